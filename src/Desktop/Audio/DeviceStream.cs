using Kestrovar.Platform.Audio;
using Raylib_cs;

namespace Kestrovar.Desktop.Audio;

/// <summary>
/// Plays the game's mix on the sound device as one raylib stream, fed from a <see cref="StreamQueue"/> whenever the
/// stream has finished a buffer.
/// </summary>
public sealed unsafe class DeviceStream : IAudioOutput, IDisposable
{
    /// <summary>About 23 ms: the stream double-buffers this much, so the game must look in at least that often.</summary>
    private const int BufferFrames = 1024;

    private readonly StreamQueue queue = new(BufferFrames);
    private readonly float[] buffer = new float[BufferFrames];
    private readonly AudioStream stream;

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
        queue.Write(samples);
        while (queue.HasBuffer && Raylib.IsAudioStreamProcessed(stream))
        {
            queue.Read(buffer);
            // The stream copies the samples into its own buffer.
            fixed (float* data = buffer)
                Raylib.UpdateAudioStream(stream, data, BufferFrames);
        }
    }

    public void Dispose()
    {
        if (Raylib.IsAudioStreamValid(stream))
            Raylib.UnloadAudioStream(stream);
    }
}
