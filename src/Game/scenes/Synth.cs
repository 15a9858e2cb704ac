using Kestrovar.Platform;

namespace Kestrovar.Game.Scenes;

/// <summary>
/// A tiny additive synthesiser for the game's cues: voices are mixed into one mono buffer, each with
/// its own waveform, pitch glide and attack/decay envelope, so no sound files are needed.
/// </summary>
public sealed class Synth
{
    public const int SampleRate = 22050;

    private readonly float[] buffer;
    private uint noiseState = 0x9E3779B9u;

    public Synth(float seconds) => buffer = new float[(int)(seconds * SampleRate)];

    public enum Wave
    {
        Sine,
        Triangle,
        Square,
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
        var smoothing = lowPassHz > 0f ? 1f - MathF.Exp(-2f * MathF.PI * lowPassHz / SampleRate) : 1f;
        var phase = 0.0;
        var smoothed = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SampleRate;
            var hz = fromHz * MathF.Pow(toHz / fromHz, t / length);
            phase += hz / SampleRate;
            smoothed += smoothing * (Sample(wave, phase) - smoothed);
            var envelope = (t < attack ? t / attack : MathF.Exp(-(t - attack) / decay)) * FadeOut(i, count);
            buffer[first + i] += level * envelope * smoothed;
        }
        return this;
    }

    /// <summary>The mix, clipped softly to -1..1.</summary>
    public AudioClip ToClip(string name)
    {
        var samples = new float[buffer.Length];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = MathF.Tanh(buffer[i]);
        return new AudioClip(name, SampleRate, samples);
    }

    private float Sample(Wave wave, double phase)
    {
        var p = (float)(phase - Math.Floor(phase));
        return wave switch
        {
            Wave.Sine => MathF.Sin(2f * MathF.PI * p),
            Wave.Triangle => 4f * MathF.Abs(p - 0.5f) - 1f,
            Wave.Square => p < 0.5f ? 0.6f : -0.6f,
            _ => NextNoise(),
        };
    }

    // A fixed xorshift: the cues sound the same every run and the game's random source is left alone.
    private float NextNoise()
    {
        noiseState ^= noiseState << 13;
        noiseState ^= noiseState >> 17;
        noiseState ^= noiseState << 5;
        return noiseState / (float)uint.MaxValue * 2f - 1f;
    }

    // The last few milliseconds of a voice fade to zero so no voice ends on a click.
    private static float FadeOut(int i, int count)
    {
        const int fadeSamples = SampleRate / 200;
        var left = count - i;
        return left >= fadeSamples ? 1f : left / (float)fadeSamples;
    }
}
