using Kestrovar.Platform;

namespace Kestrovar.Game;

/// <summary>
/// Carries a hero from one cell to another the way a player's hand does, through the real pointer: press on the
/// hero where the screen shows its body, move in even steps to the target cell's screen point, hold there a
/// moment so the hero settles under the pointer and the cells see it, release. Scripts and tests share it.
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
        if (!IsCell(board, fromColumn, fromRow) || !IsCell(board, toColumn, toRow))
            return "cells are columns 0-4 and rows 0-2";
        if (HeroOn(board, fromColumn, fromRow) is not { } hero)
            return $"nothing stands on cell ({fromColumn},{fromRow})";
        var from = CanvasPoint(camera, BodyCentre(hero));
        var to = CanvasPoint(camera, board.GameGrid[toColumn, toRow].transform.position);
        if (from is null || to is null)
            return "the hero or the target cell is not on screen";
        host.Press(from.Value);
        var steps = Math.Max(2, (int)MathF.Ceiling(seconds / HeadlessHost.FrameSeconds));
        for (var i = 1; i <= steps; i++)
            host.Move(Vector2.Lerp(from.Value, to.Value, i / (float)steps));
        for (var i = 0; i < SettleFrames; i++)
            host.Move(to.Value);
        host.Release();
        return null;
    }

    /// <summary>The living hero the board has on that cell, or null.</summary>
    public static GameObject? HeroOn(CreateGridPlayer board, int column, int row)
    {
        foreach (var hero in board.listAllPlayer)
        {
            if (hero.Exists() && hero.GetComponent<PlayerController>() is { } unit && unit.indexColumn == column
                && unit.indexRow == row)
                return hero;
        }
        return null;
    }

    private static bool IsCell(CreateGridPlayer board, int column, int row) =>
        column >= 0 && row >= 0 && column < board.GameGrid.GetLength(0) && row < board.GameGrid.GetLength(1);

    private static Vector3 BodyCentre(GameObject hero) =>
        hero.GetComponent<CapsuleCollider>() is { } body ? hero.transform.TransformPoint(body.center) : hero.transform.position;

    private static Vector2? CanvasPoint(Camera camera, Vector3 world)
    {
        var screen = camera.WorldToScreenPoint(world);
        if (screen.Z <= 0f)
            return null;
        var canvas = Letterbox.Current.ToCanvas(new Vector2(screen.X, screen.Y));
        var inside = canvas.X is >= 0f and <= Letterbox.ReferenceWidth && canvas.Y is >= 0f and <= Letterbox.ReferenceHeight;
        return inside ? canvas : null;
    }
}
