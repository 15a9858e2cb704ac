namespace Kestrovar.Game.Shared;

/// <summary>The names the scenes are registered and loaded under.</summary>
public static class SceneNames
{
    /// <summary>The start screen; it makes the kept service objects once, then loads the level.</summary>
    public const string Splash = "Splash";

    /// <summary>The level: reloaded for every battle.</summary>
    public const string GamePlay = "GamePlay";
}
