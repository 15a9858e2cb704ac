namespace Kestrovar.Desktop.Audio;

/// <summary>
/// The samples between the game, which makes them frame by frame, and the device, which takes them a buffer at a
/// time. The frames keep to the clock only on average, so the queue is held near its target by reading it up to 1%
/// faster or slower (a pitch change nobody hears) instead of cutting samples out or leaving gaps. Only a stall
/// empties it, and a burst of catch-up frames beyond the limit is dropped so the sound never lags far behind.
/// </summary>
public sealed class StreamQueue(int bufferFrames)
{
    private const float MaxRateChange = 0.01f;

    private readonly float[] queue = new float[9 * bufferFrames];
    private int queued;
    private double readAt;

    /// <summary>
    /// What the queue steers towards: two and a half buffers, so that even when the game runs 1% slow and the queue
    /// settles a buffer lower, the device's next request is there.
    /// </summary>
    public int Target { get; } = 5 * bufferFrames / 2;

    /// <summary>Beyond this many samples the oldest go.</summary>
    public int Limit { get; } = 8 * bufferFrames;

    public int Queued => queued;

    /// <summary>Whether a whole buffer can be read, also at the fastest rate.</summary>
    public bool HasBuffer => queued > bufferFrames * (1 + MaxRateChange) + 1;

    public void Write(ReadOnlySpan<float> samples)
    {
        while (!samples.IsEmpty)
        {
            if (queued == queue.Length)
                Drop(queued - Target);
            var n = Math.Min(samples.Length, queue.Length - queued);
            samples[..n].CopyTo(queue.AsSpan(queued));
            queued += n;
            samples = samples[n..];
        }
        if (queued > Limit)
            Drop(queued - Target);
    }

    /// <summary>Fills <paramref name="output"/> (one buffer) from the queue, a little faster when it is fuller than the target.</summary>
    public void Read(Span<float> output)
    {
        // Full speed change a buffer away from the target.
        var rate = 1.0 + Math.Clamp((queued - Target) / (double)bufferFrames, -1.0, 1.0) * MaxRateChange;
        for (var i = 0; i < output.Length; i++)
        {
            var at = (int)readAt;
            var next = Math.Min(at + 1, queued - 1);
            output[i] = queue[at] + (queue[next] - queue[at]) * (float)(readAt - at);
            readAt = Math.Min(readAt + rate, queued - 1);
        }
        var used = (int)readAt;
        readAt -= used;
        Drop(used);
    }

    private void Drop(int count)
    {
        queue.AsSpan(count, queued - count).CopyTo(queue);
        queued -= count;
    }
}
