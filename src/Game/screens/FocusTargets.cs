using Kestrovar.Game.Board;
using Kestrovar.Platform;

namespace Kestrovar.Game.Screens;

/// <summary>
/// What the focus may stand on now, found from the screen itself: every button a click at its centre would reach
/// (so the HUD's, or only those of the panel on top), and while placing, the board cells that no UI covers.
/// </summary>
public sealed class FocusTargets
{
    private readonly List<Button> buttons = new();

    public List<FocusTarget> All { get; } = new();

    /// <summary>Gathers the targets; only the cells with <paramref name="cellsOnly"/> (a hero in the focus hand).</summary>
    public List<FocusTarget> Collect(bool cellsOnly = false)
    {
        All.Clear();
        if (!cellsOnly)
        {
            Engine.Current.UI.CollectReachableButtons(buttons);
            foreach (var button in buttons)
                All.Add(FocusTarget.Of(button));
        }
        if (CreateGridPlayer.instance is { isStartFight: false } board)
        {
            for (var row = 0; row < board.GameGrid.GetLength(1); row++)
            {
                for (var column = 0; column < board.GameGrid.GetLength(0); column++)
                {
                    if (CellOpen(column, row))
                        All.Add(FocusTarget.Cell(column, row));
                }
            }
        }
        return All;
    }

    /// <summary>Whether pressing the target now would do what a click there does.</summary>
    public static bool Reachable(FocusTarget target) =>
        target.Button is { } button ? button.Exists() && Engine.Current.UI.Reaches(button)
        : target.IsCell && CreateGridPlayer.instance is { isStartFight: false } board && board.IsCell(target.Column, target.Row)
            && CellOpen(target.Column, target.Row);

    /// <summary>Whether the target is still there, only covered (by a panel): it takes the focus back when uncovered.</summary>
    public static bool StillThere(FocusTarget target) =>
        target.Button is { } button ? button.Exists() && button.gameObject.activeInHierarchy && button.interactable
        : target.IsCell && CreateGridPlayer.instance is { isStartFight: false };

    /// <summary>
    /// Where the focus goes on a fresh screen or a panel just opened: FIGHT, else the first button that does not close,
    /// else the first close button, else the first cell. The video's close button never takes it by itself, so a press meant
    /// for the game does not end a video early (Back still closes it).
    /// </summary>
    public FocusTarget Main()
    {
        Collect();
        FocusTarget? firstOpen = null;
        FocusTarget? firstClose = null;
        FocusTarget? firstCell = null;
        foreach (var target in All)
        {
            if (target.Button is not { } button)
            {
                firstCell ??= target;
                continue;
            }
            var name = button.gameObject.name;
            if (name == "Fight_Btn")
                return target;
            if (!name.StartsWith("Close", StringComparison.Ordinal))
                firstOpen ??= target;
            else if (name != "CloseVideo_Btn")
                firstClose ??= target;
        }
        return firstOpen ?? firstClose ?? firstCell ?? FocusTarget.None;
    }

    /// <summary>A cell takes the focus when the UI leaves its centre free, as a press there reaches the board.</summary>
    private static bool CellOpen(int column, int row) =>
        FocusTarget.Cell(column, row).Centre() is { } centre && Engine.Current.UI.RaycastAt(Letterbox.Current.ToScreen(centre)) is null;
}
