using Kestrovar.Platform.Audio;
using Raylib_cs;

namespace Kestrovar.Desktop.Audio;

/// <summary>
/// Plays the game's mix on the sound device as one raylib stream. The mix arrives frame by frame and waits in a
/// short queue until the stream wants its next buffer. When the game runs ahead of the device (frames caught up
/// after a stall) the oldest samples are dropped, so the sound never lags far behind the picture.
/// </summary>
public sealed unsafe class DeviceStream : IAudioOutput, IDisposable
{
    /// <summary>About 23 ms: the stream double-buffers this much, and the queue holds at most three more.</summary>
    private const int BufferFrames = 1024;
    private const int MaxQueued = 3 * BufferFrames;

    private readonly float[] queue = new float[MaxQueued];
    private readonly AudioStream stream;
    private int queued;

    public DeviceStream()
    {
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        stream = Raylib.LoadAudioStream(AudioMixer.SampleRate, 32, 1);
        Raylib.SetAudioStreamBufferSizeDefault(0);
        if (Raylib.IsAudioStreamValid(stream))
            Raylib.PlayAudioStream(stream);
    }

    public void Write(ReadOnlySpan<float> samples)
    {
        while (!samples.IsEmpty)
        {
            if (queued == MaxQueued)
                Drop(BufferFrames);
            var n = Math.Min(samples.Length, MaxQueued - queued);
            samples[..n].CopyTo(queue.AsSpan(queued));
            queued += n;
            samples = samples[n..];
            Feed();
        }
    }

    public void Dispose()
    {
        if (Raylib.IsAudioStreamValid(stream))
            Raylib.UnloadAudioStream(stream);
    }

    private void Feed()
    {
        while (queued >= BufferFrames && Raylib.IsAudioStreamProcessed(stream))
        {
            // The stream copies the samples into its own buffer.
            fixed (float* data = queue)
                Raylib.UpdateAudioStream(stream, data, BufferFrames);
            Drop(BufferFrames);
        }
    }

    private void Drop(int count)
    {
        queue.AsSpan(count, queued - count).CopyTo(queue);
        queued -= count;
    }
}
