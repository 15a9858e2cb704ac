namespace Kestrovar.Platform;

/// <summary>The run's seeded random source, so a seed reproduces a run.</summary>
public static class Rng
{
    private static System.Random Source => Engine.Current.Random;

    /// <summary>Uniform integer with the lower bound included and the upper excluded; min when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : Source.Next(minInclusive, maxExclusive);

    /// <summary>Uniform float with both bounds possible.</summary>
    public static float Range(float minInclusive, float maxInclusive)
    {
        var t = (float)(Source.Next(0, (1 << 24) + 1) / (double)(1 << 24));
        return minInclusive + (maxInclusive - minInclusive) * t;
    }

    public static float value => Range(0f, 1f);
}
