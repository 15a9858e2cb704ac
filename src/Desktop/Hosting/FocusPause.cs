using Raylib_cs;

namespace Kestrovar.Desktop.Hosting;

/// <summary>
/// Follows the window's focus: the game hears of each change (it saves at once on losing focus), and a player's game
/// pauses while the window is in the background, once it has had focus at all (a window that never got focus, as
/// under a bare display server, is not paused). Coming back resumes only a pause that focus began.
/// </summary>
public sealed class FocusPause(DesktopSession session, bool pausesGame)
{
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
        if (!now && !engine.Paused)
        {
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
