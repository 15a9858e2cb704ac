namespace Kestrovar.Platform;

/// <summary>
/// What a game keeps for one run (its registered instances, its run-wide flags), held by the engine: a new engine
/// starts with none of the previous run's values, so nothing is reset by hand. Each <see cref="RunLocal{T}"/> owns
/// one slot.
/// </summary>
public sealed class RunState
{
    private static int slotCount;
    private object?[] values = new object?[16];

    internal static int NewSlot() => Interlocked.Increment(ref slotCount) - 1;

    internal ref object? Slot(int slot)
    {
        if (slot >= values.Length)
            Array.Resize(ref values, Math.Max(slot + 1, values.Length * 2));
        return ref values[slot];
    }
}
