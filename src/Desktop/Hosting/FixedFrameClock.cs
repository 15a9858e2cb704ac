using Kestrovar.Platform;

namespace Kestrovar.Desktop.Hosting;

/// <summary>
/// Turns the real time between drawn pictures into a whole number of fixed 1/60 s game frames. Time that
/// would need more than <see cref="MaxFramesPerPicture"/> frames (a stall, a dragged window) is dropped, so
/// the game slows down for a moment instead of racing to catch up.
/// </summary>
public sealed class FixedFrameClock
{
    private const double FrameSeconds = 1.0 / FixedFrame.PerSecond;
    public const int MaxFramesPerPicture = 4;

    // A display running a hair faster than 60 Hz must not make frames skip, nor a hair slower make them double.
    private const double Tolerance = FrameSeconds * 0.25;

    private double owed;

    /// <summary>Adds the real seconds since the last call and says how many game frames to run now.</summary>
    public int Advance(double realSeconds)
    {
        if (double.IsFinite(realSeconds) && realSeconds > 0)
            owed += realSeconds;
        var frames = (int)Math.Floor((owed + Tolerance) / FrameSeconds);
        if (frames > MaxFramesPerPicture)
        {
            owed = 0;
            return MaxFramesPerPicture;
        }
        owed -= frames * FrameSeconds;
        return frames;
    }
}
