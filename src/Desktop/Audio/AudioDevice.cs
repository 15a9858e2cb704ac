using Raylib_cs;

namespace Kestrovar.Desktop.Audio;

/// <summary>The sound output: opened once; when muted or when no device is ready, every audio call is skipped.</summary>
public sealed class AudioDevice : IDisposable
{
    public bool IsReady { get; }

    private AudioDevice(bool ready) => IsReady = ready;

    /// <summary>Opens the default device unless <paramref name="mute"/>; says once in the log when there is none.</summary>
    public static AudioDevice Open(bool mute, Action<string> log)
    {
        if (mute)
            return new AudioDevice(false);
        // The device layers report their own failures in many lines; our single line says it plainly instead.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        using (new QuietStandardError())
            Raylib.InitAudioDevice();
        var ready = Raylib.IsAudioDeviceReady();
        Raylib.SetTraceLogLevel(RaylibLog.Level);
        if (!ready)
            log("Audio: no sound device is ready, playing silently");
        return new AudioDevice(ready);
    }

    public void Dispose()
    {
        if (IsReady)
            Raylib.CloseAudioDevice();
    }
}
