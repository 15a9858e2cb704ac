using Kestrovar.Platform;

namespace Kestrovar.Desktop.Hosting;

/// <summary>A headless run with nothing to steer it: frames until the game quits.</summary>
public sealed class UntilQuit : IFrameDriver
{
    public bool Lockstep => true;

    public int ExitCode => 0;

    public bool BeforeFrame(Engine engine) => true;

    public string? TakeScreenshotRequest() => null;
}
