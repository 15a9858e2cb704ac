namespace Kestrovar.Game.Shared;

/// <summary>
/// Values that live for the whole run, across scene loads. Per thread, like the engine itself, so parallel test
/// hosts never see each other's run; <see cref="Reset"/> puts them back as a fresh run starts.
/// </summary>
public static class ConstanceGame
{
    /// <summary>Unit levels per kind: 0 to 9.</summary>
    public const int NUMBER_PLAYER = 10;

    [ThreadStatic]
    public static bool IS_MODE_PVP;

    [ThreadStatic]
    public static string? NAME_PLAYER_1;

    [ThreadStatic]
    public static bool IS_COMPLETE_SERVICES;

    public static void Reset()
    {
        IS_MODE_PVP = false;
        NAME_PLAYER_1 = null;
        IS_COMPLETE_SERVICES = false;
    }
}
