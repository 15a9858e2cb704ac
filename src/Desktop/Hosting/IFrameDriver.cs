using Kestrovar.Platform;

namespace Kestrovar.Desktop.Hosting;

/// <summary>
/// What steers a run frame by frame: the player's mouse, a frame count, or a script. The host asks it for
/// each game frame's input and whether to go on, and saves a picture when it asks for one.
/// </summary>
public interface IFrameDriver
{
    /// <summary>One game frame per drawn picture, whatever the real time (screenshots and scripts repeat exactly).</summary>
    bool Lockstep { get; }

    /// <summary>
    /// Takes what the window's events brought since the last picture, once a picture, also for a picture that runs no game
    /// frame (a display faster than 60 Hz): a press of such a picture then reaches the next frame instead of being lost.
    /// </summary>
    void ReadPicture(Engine engine)
    {
    }

    /// <summary>
    /// Writes this frame's input into the engine; false ends the run before the frame.
    /// </summary>
    bool BeforeFrame(Engine engine);

    /// <summary>After the frame: a file to save the drawn picture to, or null. Asked once per picture.</summary>
    string? TakeScreenshotRequest();

    /// <summary>The process exit code once the run has ended.</summary>
    int ExitCode { get; }
}
