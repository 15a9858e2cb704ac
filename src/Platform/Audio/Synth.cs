namespace Kestrovar.Platform.Audio;

/// <summary>
/// A small synthesiser for the game's cues: voices are summed into one mono buffer, each with its own waveform,
/// pitch glide and attack/decay envelope, plus plucked strings; the finished clip is set to a loudness, so no
/// sound files are needed.
/// </summary>
public sealed class Synth
{
    public const int SampleRate = AudioMixer.SampleRate;

    /// <summary>No clip peaks above this: the mixer, not the cue, decides how loud things get together.</summary>
    public const float PeakLimit = 0.95f;

    private readonly float[] buffer;
    // Fixed seed: the cues sound the same every run and the game's random source is left alone.
    private LooksRandom noise = new(0x9E3779B9u);

    public Synth(float seconds) => buffer = new float[(int)(seconds * SampleRate)];

    public enum Wave
    {
        Sine,
        Triangle,
        Noise,
    }

    /// <summary>
    /// Adds a voice starting at <paramref name="start"/> seconds: pitch glides exponentially from
    /// <paramref name="fromHz"/> to <paramref name="toHz"/>, the level rises over <paramref name="attack"/>
    /// and then falls off with the time constant <paramref name="decay"/>. A <paramref name="lowPassHz"/>
    /// above zero smooths the voice (noise then thumps or whooshes rather than hisses).
    /// </summary>
    public Synth Add(Wave wave, float start, float length, float fromHz, float toHz, float level,
        float attack = 0.003f, float decay = 0.1f, float lowPassHz = 0f)
    {
        var first = (int)(start * SampleRate);
        var count = Math.Min((int)(length * SampleRate), buffer.Length - first);
        var smoothing = Smoothing(lowPassHz);
        var phase = 0.0;
        var smoothed = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SampleRate;
            var hz = fromHz * MathF.Pow(toHz / fromHz, t / length);
            phase += hz / SampleRate;
            smoothed += smoothing * (Sample(wave, phase) - smoothed);
            buffer[first + i] += level * Envelope(t, attack, decay) * FadeOut(i, count) * smoothed;
        }
        return this;
    }

    /// <summary>
    /// Adds a plucked string at <paramref name="hz"/>: a burst of noise circulating in a delay line one period
    /// long, losing its highs on every pass, so it starts bright and mellows as it dies away over about
    /// <paramref name="decay"/> seconds (time constant).
    /// </summary>
    public Synth Pluck(float start, float length, float hz, float level, float decay, float brightness = 0.5f)
    {
        var first = (int)(start * SampleRate);
        var count = Math.Min((int)(length * SampleRate), buffer.Length - first);
        var period = Math.Max(2, (int)MathF.Round(SampleRate / hz));
        var line = new float[period];
        var smoothing = Math.Clamp(brightness, 0.05f, 1f);
        var smoothed = 0f;
        for (var i = 0; i < period; i++)
        {
            smoothed += smoothing * (noise.NextSigned() - smoothed);
            line[i] = smoothed;
        }
        // Each pass through the line loses this much, so the string falls by 1/e in `decay` seconds.
        var loss = MathF.Exp(-period / (decay * SampleRate));
        for (var i = 0; i < count; i++)
        {
            var at = i % period;
            var next = line[(at + 1) % period];
            var output = line[at];
            line[at] = loss * 0.5f * (output + next);
            buffer[first + i] += level * FadeOut(i, count) * output;
        }
        return this;
    }

    /// <summary>
    /// The mix as a clip, scaled so its RMS over its whole length is <paramref name="loudnessDb"/> dB of full scale,
    /// unless that would push its peak over <see cref="PeakLimit"/>.
    /// </summary>
    public AudioClip ToClip(string name, float loudnessDb)
    {
        var sum = 0.0;
        var peak = 0f;
        foreach (var s in buffer)
        {
            sum += s * s;
            peak = MathF.Max(peak, MathF.Abs(s));
        }
        var rms = Math.Sqrt(sum / Math.Max(1, buffer.Length));
        var gain = rms > 0 ? (float)(Math.Pow(10, loudnessDb / 20) / rms) : 0f;
        if (peak * gain > PeakLimit)
            gain = PeakLimit / peak;
        var samples = new float[buffer.Length];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = buffer[i] * gain;
        return new AudioClip(name, samples);
    }

    private float Sample(Wave wave, double phase)
    {
        var p = (float)(phase - Math.Floor(phase));
        return wave switch
        {
            Wave.Sine => MathF.Sin(2f * MathF.PI * p),
            Wave.Triangle => 4f * MathF.Abs(p - 0.5f) - 1f,
            _ => noise.NextSigned(),
        };
    }

    private static float Smoothing(float lowPassHz) =>
        lowPassHz > 0f ? 1f - MathF.Exp(-2f * MathF.PI * lowPassHz / SampleRate) : 1f;

    private static float Envelope(float t, float attack, float decay) =>
        t < attack ? t / attack : MathF.Exp(-(t - attack) / decay);

    // The last few milliseconds of a voice fade to zero so no voice ends on a click.
    private static float FadeOut(int i, int count)
    {
        const int fadeSamples = SampleRate / 200;
        var left = count - i;
        return left >= fadeSamples ? 1f : left / (float)fadeSamples;
    }
}
