using Kestrovar.Game.Screens;
using Kestrovar.Platform;

namespace Kestrovar.Game.Scenes.Panels;

/// <summary>
/// The panels the level opens later, each built hidden by its own builder so each screen's work replaces just
/// that file. Built last, so they lie over the main panel.
/// </summary>
public static class HiddenPanels
{
    public static void Build(GamePlayRefs refs)
    {
        var board = refs.Board;
        var canvas = refs.Canvas;
        board.DailyPanel = DailyPanelBuilder.Build(refs);
        board.SpinPanel = SpinPanelBuilder.Build(refs);
        board.FindUserPVPPanel = FindUserPVPPanelBuilder.Build(canvas);
        board.MyCardPanel = MyCardPanelBuilder.Build(canvas);
        var setting = SettingPanelBuilder.Build(canvas);
        board.SettingPanel = setting.gameObject;
        board.TutorialPanel = TutorialPanelBuilder.Build(canvas, board.MainPanel!);
        refs.UnlockedPlayerPanel = UnlockedPlayerPanelBuilder.Build(canvas, board.MainPanel!);
        board.WinGamePanel = WinGamePanelBuilder.Build(canvas);
        board.LoseGamePanel = LoseGamePanelBuilder.Build(canvas);
        board.CheckInternet_Panel = CheckInternetPanelBuilder.Build(canvas);
        // Last, so it opens over every other panel.
        setting.OptionsPanel = OptionsPanelBuilder.Build(canvas);
        new GameObject("OptionsKey").AddComponent<OptionsKey>().OptionsPanel = setting.OptionsPanel;
    }
}
