using Kestrovar.Platform;

namespace Kestrovar.Game;

/// <summary>
/// The level scene, read top to bottom: the board (built first, so it has started before the ground reads its
/// material), the world around it, the enemy side, the main panel, the hidden panels that later screens fill and
/// the hand that carries heroes.
/// </summary>
public static class GamePlayScene
{
    public const string Name = "GamePlay";

    public static void Build()
    {
        var refs = new GamePlayRefs(BoardArea.Build());
        refs.BattleCamera = WorldArea.Build(refs.Board);
        EnemySideArea.Build(refs.Board);
        SkillArea.Build(refs.Board);
        MainPanelArea.Build(refs);
        HiddenPanels.Build(refs);
        DragControllerBuilder.Build(refs);
    }
}
