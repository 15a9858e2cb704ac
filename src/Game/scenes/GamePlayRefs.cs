using Kestrovar.Game.Board;
using Kestrovar.Game.Combat;
using Kestrovar.Game.Screens;
using Kestrovar.Platform;

namespace Kestrovar.Game.Scenes;

/// <summary>What the areas of the level scene hand each other while it is built.</summary>
public sealed class GamePlayRefs(CreateGridPlayer board)
{
    public CreateGridPlayer Board { get; } = board;

    /// <summary>The screen canvas every panel hangs under.</summary>
    public Transform Canvas { get; set; } = null!;

    /// <summary>The orbit camera, switched on by Fight so that dragging heroes before it never turns the view.</summary>
    public CameraControll BattleCamera { get; set; } = null!;

    /// <summary>The unlock announcement, shown by merges and first purchases.</summary>
    public GameObject UnlockedPlayerPanel { get; set; } = null!;

    /// <summary>The main screen's badges, which the daily gift and the wheel set too.</summary>
    public CheckNotice Notice { get; set; } = null!;
}
