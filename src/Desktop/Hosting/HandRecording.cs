using Kestrovar.Platform;
using Kestrovar.Platform.Scripting;
using Kestrovar.Platform.Services;

namespace Kestrovar.Desktop.Hosting;

/// <summary>
/// The player's hand in the window, written as a script while it plays (<c>--record</c>): <c>--script</c> plays the
/// file back, headless or in the window, to the same save from the same starting save.
/// </summary>
public sealed class HandRecording : IFrameDriver, IDisposable
{
    private readonly string file;
    private readonly IFrameDriver hand;
    private readonly ScriptRecorder recorder;
    private bool firstFrameRun;

    private HandRecording(string file, IFrameDriver hand, ScriptRecorder recorder)
    {
        this.file = file;
        this.hand = hand;
        this.recorder = recorder;
    }

    public bool Lockstep => hand.Lockstep;

    public int ExitCode => hand.ExitCode;

    /// <summary>Starts writing the file before the session's first frame; null after saying why it cannot be written.</summary>
    public static HandRecording? Start(string file, DesktopSession session, IFrameDriver hand)
    {
        StreamWriter writer;
        try
        {
            writer = new StreamWriter(file, append: false);
        }
        catch (Exception e) when (RunOutputFile.IsWriteFailure(e))
        {
            RunOutputFile.SayCannotWrite("recording", file, e.Message);
            return null;
        }
        var clock = (FrameClock)session.Engine.Services.Get<IClock>();
        var options = $"{ReplayOptions.CommandName} {ReplayOptions.Of(session.Options)}".TrimEnd();
        return new HandRecording(file, hand, ScriptRecorder.Start(session.Engine, writer, session.Seed, clock.Current, options));
    }

    public void ReadPicture(Engine engine) => hand.ReadPicture(engine);

    public bool BeforeFrame(Engine engine)
    {
        // A replay's first frame builds the first scene with no input, so the recorded one takes none either.
        if (!firstFrameRun)
        {
            firstFrameRun = true;
            return true;
        }
        var goOn = hand.BeforeFrame(engine);
        recorder.RecordFrame();
        return goOn;
    }

    public string? TakeScreenshotRequest() => hand.TakeScreenshotRequest();

    /// <summary>Closes the file; a run whose recording could not be written (a full disk) fails with exit code 1.</summary>
    public int Finish(int exitCode)
    {
        Dispose();
        return RunOutputFile.ExitCode(exitCode, "recording", file, recorder.Failure);
    }

    /// <summary>Writes the frames not yet written and closes the file.</summary>
    public void Dispose() => recorder.Dispose();
}
