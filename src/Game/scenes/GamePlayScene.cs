using Kestrovar.Game.Scenes.Board;
using Kestrovar.Game.Scenes.Enemy;
using Kestrovar.Game.Scenes.Hud;
using Kestrovar.Game.Scenes.Panels;
using Kestrovar.Game.Scenes.Skills;
using Kestrovar.Game.Scenes.World;
using Kestrovar.Game.Screens;
using Kestrovar.Platform;

namespace Kestrovar.Game.Scenes;

/// <summary>
/// The level scene, read top to bottom: the board (built first, so it has started before the ground reads its
/// material), the world around it, the enemy side, the main panel, the hidden panels that later screens fill and
/// the hand that carries heroes, the keys that press the buttons, and the focus of the keys and the controller.
/// </summary>
public static class GamePlayScene
{
    public static void Build()
    {
        var refs = new GamePlayRefs(BoardArea.Build());
        refs.BattleCamera = WorldArea.Build(refs.Board);
        EnemySideArea.Build(refs.Board);
        SkillArea.Build(refs.Board);
        MainPanelArea.Build(refs);
        HiddenPanels.Build(refs);
        DragControllerBuilder.Build(refs);
        new GameObject("KeyButtons").AddComponent<KeyButtons>();
        FocusRingBuilder.Build();
    }
}
