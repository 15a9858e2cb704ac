namespace Kestrovar.Platform;

/// <summary>
/// The length of one game frame. Every host advances the game in these fixed steps, in the window and headless
/// alike, so per-frame steps keep their pace on every display and runs repeat.
/// </summary>
public static class FixedFrame
{
    public const int PerSecond = 60;

    public const float Seconds = 1f / PerSecond;
}
