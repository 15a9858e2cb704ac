namespace Kestrovar.Platform;

/// <summary>
/// One value of the run of this thread's engine, in place of a static field: each engine has its own, and a fresh
/// engine starts at null. Without an engine it reads null.
/// </summary>
public sealed class RunLocal<T>
    where T : class
{
    private readonly int slot = RunState.NewSlot();

    public T? Value
    {
        get
        {
            var engine = Engine.CurrentOrNull;
            return engine is null ? null : (T?)engine.Run.Slot(slot);
        }
        set => Engine.Current.Run.Slot(slot) = value;
    }

    /// <summary>The run's value, made on first use.</summary>
    public T GetOrCreate(Func<T> create)
    {
        ref var value = ref Engine.Current.Run.Slot(slot);
        return (T)(value ??= create());
    }
}
