using Kestrovar.Platform.Audio;

namespace Kestrovar.Platform.Tests.Audio;

/// <summary>Keeps everything the mixer writes, as a capture file would.</summary>
internal sealed class MixRecorder : IAudioOutput
{
    public List<float> Samples { get; } = new();

    public void Write(ReadOnlySpan<float> samples)
    {
        foreach (var s in samples)
            Samples.Add(s);
    }

    /// <summary>The largest change from one sample to the next: a cut shows as a jump.</summary>
    public float LargestStep(int from = 0)
    {
        var largest = 0f;
        for (var i = Math.Max(1, from); i < Samples.Count; i++)
            largest = MathF.Max(largest, MathF.Abs(Samples[i] - Samples[i - 1]));
        return largest;
    }
}
