namespace Kestrovar.Desktop.Benchmarks;

/// <summary>The frame times of one side of the window benchmark, and what its pictures drew.</summary>
public sealed class FrameSeries(string name, int capacity)
{
    private readonly List<double> millis = new(capacity);

    public string Name { get; } = name;
    public int Frames => millis.Count;
    public int Bodies { get; set; }
    public int DrawCalls { get; set; }
    public int Triangles { get; set; }
    public int Collections { get; set; }

    public void Add(double frameMillis) => millis.Add(frameMillis);

    public double Median => Percentile(0.5);
    public double P99 => Percentile(0.99);

    /// <summary>Frames that took over four times the median: the hitches a player sees.</summary>
    public int Spikes
    {
        get
        {
            var limit = 4 * Median;
            return millis.Count(m => m > limit);
        }
    }

    private double Percentile(double fraction)
    {
        if (millis.Count == 0)
            return double.NaN;
        var sorted = millis.Order().ToArray();
        return sorted[Math.Min(sorted.Length - 1, (int)(fraction * sorted.Length))];
    }
}
