namespace Kestrovar.Platform;

/// <summary>
/// A small seeded random source for looks and sounds (particles, synthesised noise), kept apart from the game's own
/// so that effects never move the run's random numbers. Xorshift: four bytes of state, no allocation.
/// </summary>
public struct LooksRandom(uint seed)
{
    private uint state = seed == 0 ? 1u : seed;

    /// <summary>Uniform in [0, 1).</summary>
    public float NextFloat() => (Next() >> 8) * (1f / (1 << 24));

    /// <summary>Uniform in [-1, 1].</summary>
    public float NextSigned() => Next() / (float)uint.MaxValue * 2f - 1f;

    /// <summary>Uniform in [0, count); 0 when count is not positive.</summary>
    public int Next(int count) => count <= 0 ? 0 : (int)((ulong)Next() * (uint)count >> 32);

    private uint Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state;
    }
}
