namespace Kestrovar.Platform.Audio;

/// <summary>
/// Keeps the mix under <see cref="Ceiling"/> without clipping: it looks a couple of milliseconds ahead, lowers the
/// gain smoothly before a peak arrives, and lets it recover slowly after. Below the ceiling it passes the sound
/// through unchanged, only delayed by the look-ahead.
/// </summary>
public sealed class PeakLimiter
{
    /// <summary>About -1 dB of full scale.</summary>
    public const float Ceiling = 0.89f;

    private const float LookAheadSeconds = 0.002f;
    private const float ReleaseSeconds = 0.08f;

    private readonly float[] delayed;
    private readonly float[] needed;
    private readonly float[] held;
    private readonly float recovery;
    private double heldSum;
    private int loudAhead;
    private float envelope = 1f;
    private int cursor;

    public PeakLimiter(int sampleRate)
    {
        var window = Math.Max(1, (int)(LookAheadSeconds * sampleRate));
        delayed = new float[window];
        needed = new float[window];
        held = new float[window];
        Array.Fill(needed, 1f);
        Array.Fill(held, 1f);
        heldSum = window;
        recovery = 1f - MathF.Exp(-1f / (ReleaseSeconds * sampleRate));
    }

    /// <summary>Limits the samples in place.</summary>
    public void Process(Span<float> samples)
    {
        var window = delayed.Length;
        for (var i = 0; i < samples.Length; i++)
        {
            var x = samples[i];
            var magnitude = MathF.Abs(x);
            var need = magnitude > Ceiling ? Ceiling / magnitude : 1f;
            loudAhead += (need < 1f ? 1 : 0) - (needed[cursor] < 1f ? 1 : 0);
            needed[cursor] = need;
            delayed[cursor] = x;
            // The gain must be down to what the loudest sample ahead needs by the time that sample leaves.
            var lowest = 1f;
            for (var k = 0; loudAhead > 0 && k < window; k++)
                lowest = MathF.Min(lowest, needed[k]);
            envelope = MathF.Min(lowest, envelope + (1f - envelope) * recovery);
            heldSum += envelope - held[cursor];
            held[cursor] = envelope;
            cursor = cursor + 1 == window ? 0 : cursor + 1;
            var gain = (float)(heldSum / window);
            samples[i] = Math.Clamp(delayed[cursor] * gain, -Ceiling, Ceiling);
        }
    }
}
