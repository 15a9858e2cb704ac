using Kestrovar.Game.Board;
using Kestrovar.Platform;

namespace Kestrovar.Game.Screens;

/// <summary>What the focus can stand on: a button of the screen, or a board cell by its column and row.</summary>
public readonly record struct FocusTarget(Button? Button, int Column, int Row)
{
    public static readonly FocusTarget None = new(null, -1, -1);

    public static FocusTarget Of(Button button) => new(button, -1, -1);

    public static FocusTarget Cell(int column, int row) => new(null, column, row);

    public bool IsCell => Button is null && Column >= 0;

    public bool IsNone => Button is null && Column < 0;

    /// <summary>The button's object name, "cell C,R" for a cell, "" for none.</summary>
    public string Name => Button is not null ? Button.gameObject.name : IsCell ? $"cell {Column},{Row}" : "";

    /// <summary>The rectangle it covers in the 540 x 960 frame: the button's, or the cell's tile as the camera shows it.</summary>
    public (Vector2 Min, Vector2 Size)? Bounds()
    {
        if (Button?.transform is RectTransform rect)
            return rect.CanvasBounds;
        if (!IsCell || CreateGridPlayer.instance is not { } board || !board.IsCell(Column, Row) || board.GameGrid.GetLength(0) < 2
            || board.GameGrid.GetLength(1) < 2)
            return null;
        var grid = board.GameGrid;
        var centre = grid[Column, Row].transform.position;
        var across = (grid[1, 0].transform.position - grid[0, 0].transform.position) / 2f;
        var along = (grid[0, 1].transform.position - grid[0, 0].transform.position) / 2f;
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        for (var corner = 0; corner < 4; corner++)
        {
            var world = centre + across * ((corner & 1) * 2 - 1) + along * ((corner >> 1) * 2 - 1);
            if (CanvasPoints.OfWorld(world) is not { } at)
                return null;
            min = Vector2.Min(min, at);
            max = Vector2.Max(max, at);
        }
        return (min, max - min);
    }

    /// <summary>The centre of <see cref="Bounds"/>, or null when it is not on screen.</summary>
    public Vector2? Centre() => Bounds() is var (min, size) ? min + size / 2f : null;
}
