using Kestrovar.Platform.Audio;

namespace Kestrovar.Desktop.Hosting;

/// <summary>The run's <c>--audio-capture</c> file: the mix as the player hears it, from the first frame to the last.</summary>
public sealed class SoundCapture : IDisposable
{
    private readonly string path;
    private readonly WavCapture file;
    private readonly AudioMixer mixer;

    private SoundCapture(string path, WavCapture file, AudioMixer mixer)
    {
        this.path = path;
        this.file = file;
        this.mixer = mixer;
        mixer.AddOutput(file);
    }

    /// <summary>Starts writing the mix to <paramref name="path"/> (none when null); false, said on stderr, when it cannot.</summary>
    public static bool TryStart(string? path, AudioMixer mixer, out SoundCapture? capture)
    {
        capture = null;
        if (path is null)
            return true;
        try
        {
            capture = new SoundCapture(path, WavCapture.Create(path), mixer);
            return true;
        }
        catch (Exception e) when (RunOutputFile.IsWriteFailure(e))
        {
            RunOutputFile.SayCannotWrite("audio capture", path, e.Message);
            return false;
        }
    }

    /// <summary>Closes the file; a run whose capture could not be written fails with exit code 1.</summary>
    public int Finish(int exitCode)
    {
        Dispose();
        return RunOutputFile.ExitCode(exitCode, "audio capture", path, file.Failure);
    }

    public void Dispose()
    {
        mixer.RemoveOutput(file);
        file.Dispose();
    }
}
