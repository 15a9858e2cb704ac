using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Kestrovar.Platform.Audio;
using Raylib_cs;

namespace Kestrovar.Desktop.Audio;

/// <summary>
/// Plays the game's mix on the sound device as one raylib stream. The game writes each frame's samples into a
/// <see cref="StreamQueue"/>; the device's own thread takes them out as it plays, so a slow frame, a collection or a
/// scene load on the main thread does not starve it.
/// </summary>
public sealed unsafe class DeviceStream : IAudioOutput, IDisposable
{
    /// <summary>The queue the device's thread reads: there is one stream, and the callback cannot carry an object.</summary>
    private static StreamQueue? playing;

    private readonly StreamQueue queue = new();
    private readonly AudioStream stream;

    public DeviceStream()
    {
        stream = Raylib.LoadAudioStream(AudioMixer.SampleRate, 32, 1);
        if (!Raylib.IsAudioStreamValid(stream))
            return;
        Volatile.Write(ref playing, queue);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
    }

    public void Write(ReadOnlySpan<float> samples) => queue.Write(samples);

    /// <summary>Runs on the device's thread, under the audio system's lock, whenever the stream needs more samples.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* data, uint frames)
    {
        var output = new Span<float>(data, (int)frames);
        if (Volatile.Read(ref playing) is { } queue)
            queue.Read(output);
        else
            output.Clear();
    }

    public void Dispose()
    {
        if (!Raylib.IsAudioStreamValid(stream))
            return;
        // Unloading takes the stream out of the device's list under its lock, so no callback runs after it.
        Raylib.UnloadAudioStream(stream);
        Volatile.Write(ref playing, null);
    }
}
