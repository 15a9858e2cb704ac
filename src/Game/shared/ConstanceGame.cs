using Kestrovar.Platform;

namespace Kestrovar.Game.Shared;

/// <summary>
/// Values that live for the whole run, across scene loads. Kept by the engine, so every run (and every parallel test
/// host) starts from its own fresh set.
/// </summary>
public static class ConstanceGame
{
    /// <summary>Unit levels per kind: 0 to 9.</summary>
    public const int NUMBER_PLAYER = 10;

    private static readonly RunLocal<RunValues> Run = new();

    public static bool IS_MODE_PVP { get => Values.IS_MODE_PVP; set => Values.IS_MODE_PVP = value; }

    public static string? NAME_PLAYER_1 { get => Values.NAME_PLAYER_1; set => Values.NAME_PLAYER_1 = value; }

    public static bool IS_COMPLETE_SERVICES { get => Values.IS_COMPLETE_SERVICES; set => Values.IS_COMPLETE_SERVICES = value; }

    private static RunValues Values => Run.GetOrCreate(static () => new RunValues());

    private sealed class RunValues
    {
        public bool IS_MODE_PVP;
        public string? NAME_PLAYER_1;
        public bool IS_COMPLETE_SERVICES;
    }
}
