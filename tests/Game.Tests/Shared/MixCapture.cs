using Kestrovar.Platform.Audio;

namespace Kestrovar.Game.Tests.Shared;

/// <summary>The game's mix as the player hears it, kept in memory as <c>--audio-capture</c> writes it to a file.</summary>
internal sealed class MixCapture : IAudioOutput
{
    private const int Window = AudioMixer.SampleRate / 200;

    public List<float> Samples { get; } = new();

    public static MixCapture On(AudioMixer mixer)
    {
        var capture = new MixCapture();
        mixer.AddOutput(capture);
        return capture;
    }

    public void Write(ReadOnlySpan<float> samples)
    {
        foreach (var s in samples)
            Samples.Add(s);
    }

    /// <summary>How long the mix has run so far.</summary>
    public double Seconds => Samples.Count / (double)AudioMixer.SampleRate;

    public float Peak => Samples.Count == 0 ? 0f : Samples.Max(MathF.Abs);

    /// <summary>
    /// Seconds at which a sound strikes: the level over 5 ms jumps at least fourfold (12 dB) above what it was
    /// 10 ms before, and clearly above silence. One onset per 0.1 s at most.
    /// </summary>
    public List<double> Onsets(double from = 0, float floor = 0.01f)
    {
        var levels = new List<float>();
        for (var i = 0; i + Window <= Samples.Count; i += Window)
        {
            var sum = 0.0;
            for (var k = i; k < i + Window; k++)
                sum += Samples[k] * Samples[k];
            levels.Add((float)Math.Sqrt(sum / Window));
        }
        var onsets = new List<double>();
        for (var k = 2; k < levels.Count; k++)
        {
            var at = k * Window / (double)AudioMixer.SampleRate;
            if (at < from || levels[k] < floor || levels[k] < 4f * levels[k - 2])
                continue;
            if (onsets.Count == 0 || at - onsets[^1] > 0.1)
                onsets.Add(at);
        }
        return onsets;
    }

    /// <summary>
    /// How strongly the mix repeats every <paramref name="periodSeconds"/> compared with its own level, over the
    /// span given: a sound restarted every frame makes the frame rate's buzz, a periodic pattern at 60 Hz.
    /// </summary>
    public double PeriodicityAt(double periodSeconds, double from, double to)
    {
        var lag = (int)Math.Round(periodSeconds * AudioMixer.SampleRate);
        var first = (int)(from * AudioMixer.SampleRate);
        var last = Math.Min(Samples.Count - lag, (int)(to * AudioMixer.SampleRate));
        double product = 0, energy = 0;
        for (var i = first; i < last; i++)
        {
            product += Samples[i] * Samples[i + lag];
            energy += Samples[i] * Samples[i];
        }
        return energy > 0 ? product / energy : 0;
    }
}
