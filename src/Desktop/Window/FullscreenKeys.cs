using Kestrovar.Platform;
using Kestrovar.Platform.Storage;

namespace Kestrovar.Desktop.Window;

/// <summary>F11 and Alt+Enter switch the window to fullscreen and back; the choice is kept for the next run.</summary>
public sealed class FullscreenKeys(Engine engine, PlayerChoices choices)
{
    /// <summary>Opens fullscreen when the player left it so last time.</summary>
    public void Restore()
    {
        if (choices.Fullscreen && !GameWindow.IsFullscreen)
            GameWindow.ToggleFullscreen();
    }

    /// <summary>An input hook: runs every frame, also while the game is paused.</summary>
    public void Poll()
    {
        if (!engine.Input.GetActionDown(InputAction.Fullscreen))
            return;
        GameWindow.ToggleFullscreen();
        choices.SetFullscreen(GameWindow.IsFullscreen);
    }
}
