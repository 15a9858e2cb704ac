using Kestrovar.Game.Board;
using Kestrovar.Platform;

namespace Kestrovar.Game.Scripting;

/// <summary>
/// Carries a hero from one cell to another the way a player's hand does, through the real pointer: press on the
/// hero where the screen shows its body, move in even steps to a point of the target cell's tile that no other
/// hero's body hides, hold there a moment so the cells see it, release, and let the save happen. Scripts and tests
/// share it.
/// </summary>
public static class CellDragPath
{
    public const float DefaultSeconds = 0.5f;

    /// <summary>The pause over the target before letting go.</summary>
    private const int SettleFrames = 20;

    /// <summary>Returns why the drag cannot start (no board, nothing on the cell, off screen), or null once done.</summary>
    public static string? Run(HeadlessHost host, int fromColumn, int fromRow, int toColumn, int toRow,
        float seconds = DefaultSeconds)
    {
        if (CreateGridPlayer.instance is not { } board || Camera.main is not { } camera)
            return "no board is being played";
        if (!board.IsCell(fromColumn, fromRow) || !board.IsCell(toColumn, toRow))
            return "cells are columns 0-4 and rows 0-2";
        if (board.HeroOn(fromColumn, fromRow)?.gameObject is not { } hero)
            return $"nothing stands on cell ({fromColumn},{fromRow})";
        var from = VisiblePoint(camera, hero);
        var to = from is null ? null : AimFor(camera, board, hero, toColumn, toRow);
        if (from is null || to is null)
            return $"the hero on ({fromColumn},{fromRow}) or the cell ({toColumn},{toRow}) cannot be pressed on screen";
        host.Press(from.Value);
        var steps = Math.Max(2, (int)MathF.Ceiling(seconds / FixedFrame.Seconds));
        for (var i = 1; i <= steps; i++)
            host.Move(Vector2.Lerp(from.Value, to.Value, i / (float)steps));
        for (var i = 0; i < SettleFrames; i++)
            host.Move(to.Value);
        host.Release();
        // The board is saved through the main-thread queue: let it run, so what follows sees the saved board.
        host.RunFrames(2);
        return null;
    }

    /// <summary>Heights up the body to press at, middle first: a bigger hero in front may hide the rest.</summary>
    private static readonly float[] PressHeights = [0.5f, 0.65f, 0.8f, 0.92f, 0.35f, 0.2f];

    /// <summary>A point of the hero's body that the pointer's ray reaches before anything else, or null.</summary>
    private static Vector2? VisiblePoint(Camera camera, GameObject hero)
    {
        if (hero.GetComponent<CapsuleCollider>() is not { } body)
            return CanvasPoints.OfWorld(hero.transform.position);
        var feet = hero.transform.position;
        var height = body.height * hero.transform.lossyScale.Y;
        foreach (var share in PressHeights)
        {
            var point = CanvasPoints.OfWorld(feet + new Vector3(0f, share * height, 0f));
            if (point is null)
                continue;
            var ray = camera.ScreenPointToRay(new Vector3(Letterbox.Current.ToScreen(point.Value), 0f));
            if (Physics.Raycast(ray, out var hit) && hit.collider.gameObject == hero)
                return point;
        }
        return null;
    }

    /// <summary>Where on a cell's tile to point, as shares of the cell's width and depth: its centre first.</summary>
    private static readonly (float Across, float Along)[] TilePoints =
        [(0f, 0f), (0f, 0.3f), (0f, -0.3f), (0.3f, 0f), (-0.3f, 0f), (0f, 0.42f), (0.3f, 0.3f), (-0.3f, 0.3f),
            (0.42f, 0f), (-0.42f, 0f), (0.42f, 0.3f), (-0.42f, 0.3f), (0.42f, -0.3f), (-0.42f, -0.3f)];

    /// <summary>
    /// Where to let go so that the hero lands on the cell: a point of its tile that the body of no hero standing
    /// elsewhere covers on screen (a hand aims at the hero under the pointer before the tile).
    /// </summary>
    private static Vector2? AimFor(Camera camera, CreateGridPlayer board, GameObject held, int column, int row)
    {
        var grid = board.GameGrid;
        var centre = grid[column, row].transform.position;
        var across = grid[1, 0].transform.position - grid[0, 0].transform.position;
        var along = grid[0, 1].transform.position - grid[0, 0].transform.position;
        var occupant = board.HeroOn(column, row)?.gameObject;
        foreach (var (a, b) in TilePoints)
        {
            if (CanvasPoints.OfWorld(centre + across * a + along * b) is not { } point)
                continue;
            var ray = camera.ScreenPointToRay(new Vector3(Letterbox.Current.ToScreen(point), 0f));
            if (!CoveredByAnother(board, ray, held, occupant))
                return point;
        }
        return null;
    }

    private static bool CoveredByAnother(CreateGridPlayer board, Ray ray, GameObject held, GameObject? occupant)
    {
        foreach (var hero in board.listAllPlayer)
        {
            if (hero == held || hero == occupant || !hero.Exists() || !hero.activeInHierarchy)
                continue;
            if (hero.GetComponent<CapsuleCollider>() is { } body && body.Raycast(ray, out _, float.PositiveInfinity))
                return true;
        }
        return false;
    }
}
