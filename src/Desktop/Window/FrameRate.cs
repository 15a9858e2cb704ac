using Kestrovar.Platform.Storage;
using Raylib_cs;

namespace Kestrovar.Desktop.Window;

/// <summary>
/// The window's pictures a second, as the player chose: a cap (or none) and waiting for the display's refresh. Only the
/// pictures change: the game still runs in 1/60 s frames, as many as real time asks.
/// </summary>
public static class FrameRate
{
    public static void Follow(PlayerChoices choices)
    {
        Apply(choices);
        choices.Changed += () => Apply(choices);
    }

    private static void Apply(PlayerChoices choices)
    {
        Raylib.SetTargetFPS(choices.FrameCap);
        if (choices.Vsync == Raylib.IsWindowState(ConfigFlags.VSyncHint))
            return;
        if (choices.Vsync)
            Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else
            Raylib.ClearWindowState(ConfigFlags.VSyncHint);
    }
}
