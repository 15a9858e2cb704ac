using Kestrovar.Platform.Audio;

namespace Kestrovar.Desktop.Audio;

/// <summary>
/// The samples between the game, which makes them frame by frame on the main thread, and the device, which takes
/// them on its own thread as it needs them. One writer and one reader and no lock: each side moves only its own
/// count. The queue is deep enough that a stall of the main thread of over a tenth of a second goes unheard. The
/// frames keep to the clock only on average, so the queue is held near its target by reading it up to 1% faster or
/// slower (a pitch change nobody hears) instead of cutting samples out or leaving gaps. Only a longer stall empties
/// it: the sound then fades out, and fades back in once the queue holds half its target again (the catch-up frames
/// after a stall bring that at once; waiting for all of it would lengthen the gap). At the start it waits for the
/// whole target. A burst beyond the limit, or beyond the target while the device waited, is dropped down to the
/// target, so the sound never lags far behind.
/// </summary>
public sealed class StreamQueue
{
    private const float MaxRateChange = 0.01f;

    /// <summary>This far from the target the rate changes fully.</summary>
    private const int RateSpan = 1024;

    private const int Capacity = 1 << 14;
    private const int FadeSamples = (int)(AudioMixer.FadeSeconds * AudioMixer.SampleRate);

    /// <summary>What the queue steers towards: 130 ms, about the longest the game may leave it without samples.</summary>
    public const int Target = 13 * AudioMixer.SampleRate / 100;

    /// <summary>After running dry the sound comes back once this many samples are there.</summary>
    public const int Resume = Target / 2;

    /// <summary>Beyond this many samples the oldest go, down to the target.</summary>
    public const int Limit = Target + AudioMixer.SampleRate / 10;

    private readonly float[] ring = new float[Capacity];

    // Each count only grows and only its own side writes it; the ring index is the count modulo the capacity.
    private long written;
    private long read;

    // The reader's alone.
    private double readAt;
    private bool dry = true;
    private int fillsAt = Target;
    private int fadedIn;

    public int Queued => (int)(Volatile.Read(ref written) - Volatile.Read(ref read));

    /// <summary>The game's side: appends the samples; if the device has stopped taking them, the newest that do not fit go.</summary>
    public void Write(ReadOnlySpan<float> samples)
    {
        var start = written;
        var room = Capacity - (int)(start - Volatile.Read(ref read));
        samples = samples[..Math.Min(samples.Length, room)];
        var at = (int)(start % Capacity);
        var first = Math.Min(samples.Length, Capacity - at);
        samples[..first].CopyTo(ring.AsSpan(at));
        samples[first..].CopyTo(ring);
        // Publishes the samples only once they are in the ring.
        Volatile.Write(ref written, start + samples.Length);
    }

    /// <summary>
    /// The device's side: fills <paramref name="output"/>, a little faster when the queue is fuller than the target,
    /// with silence where it has run dry.
    /// </summary>
    public void Read(Span<float> output)
    {
        var queued = (int)(Volatile.Read(ref written) - read);
        if (queued > Limit || (dry && queued > Target))
        {
            Consume(queued - Target);
            queued = Target;
        }
        if (dry && queued < fillsAt)
        {
            output.Clear();
            return;
        }
        dry = false;
        var rate = 1.0 + Math.Clamp((queued - Target) / (double)RateSpan, -1.0, 1.0) * MaxRateChange;
        var played = 0;
        for (; played < output.Length && (int)readAt + 1 < queued; played++)
        {
            var at = (int)readAt;
            var here = ring[(read + at) % Capacity];
            var next = ring[(read + at + 1) % Capacity];
            output[played] = (here + (next - here) * (float)(readAt - at)) * FadeIn();
            readAt += rate;
        }
        var used = (int)readAt;
        readAt -= used;
        Consume(used);
        if (played < output.Length)
            RunDry(output, played);
    }

    private float FadeIn() => fadedIn < FadeSamples ? fadedIn++ / (float)FadeSamples : 1f;

    /// <summary>Fades out the last samples played instead of cutting them off, and waits for the queue to fill again.</summary>
    private void RunDry(Span<float> output, int played)
    {
        var fade = Math.Min(FadeSamples, played);
        for (var i = 0; i < fade; i++)
            output[played - fade + i] *= (fade - i) / (float)(fade + 1);
        output[played..].Clear();
        dry = true;
        fillsAt = Resume;
        fadedIn = 0;
    }

    private void Consume(int count) => Volatile.Write(ref read, read + count);
}
