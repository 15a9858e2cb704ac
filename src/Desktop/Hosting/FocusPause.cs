using Raylib_cs;

namespace Kestrovar.Desktop.Hosting;

/// <summary>
/// Follows the window's focus: the game hears of each change (it saves at once on losing focus), and a player's game
/// pauses while the window is in the background (unless the player chose otherwise), once it has had focus at all (a window that never got focus, as
/// under a bare display server, is not paused). Coming back resumes only a pause that focus began.
/// </summary>
public sealed class FocusPause(DesktopSession session, bool pausesGame)
{
    /// <summary>Going to the background the sound fades away rather than stopping short, and comes back as gently.</summary>
    private const float BackgroundFadeSeconds = 0.4f;

    private bool focused = true;
    private bool hadFocus;
    private bool pausedByFocus;

    public void Track()
    {
        var now = Raylib.IsWindowFocused();
        hadFocus |= now;
        if (now == focused)
            return;
        focused = now;
        session.SetFocused(now);
        if (!pausesGame || !hadFocus)
            return;
        var engine = session.Engine;
        if (!now && !engine.Paused && session.Choices.PauseInBackground)
        {
            engine.Audio.FadeNextPause(BackgroundFadeSeconds);
            engine.Paused = true;
            pausedByFocus = true;
        }
        else if (now && pausedByFocus)
        {
            engine.Paused = false;
            pausedByFocus = false;
        }
    }
}
