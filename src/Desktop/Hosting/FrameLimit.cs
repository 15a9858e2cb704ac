using Kestrovar.Platform;

namespace Kestrovar.Desktop.Hosting;

/// <summary>Runs a set number of frames in lockstep, then (when asked) saves the last picture and ends the run.</summary>
public sealed class FrameLimit(int frames, string? screenshotFile) : IFrameDriver
{
    private int ran;
    private bool shotTaken;

    public bool Lockstep => true;

    public int ExitCode => 0;

    public bool BeforeFrame(Engine engine)
    {
        if (ran >= frames)
            return false;
        ran++;
        return true;
    }

    public string? TakeScreenshotRequest()
    {
        if (ran < frames || shotTaken || screenshotFile is null)
            return null;
        shotTaken = true;
        return screenshotFile;
    }
}
