using Kestrovar.Game.Board;
using Kestrovar.Game.Scenes.Units;
using Kestrovar.Platform;

namespace Kestrovar.Game.Scenes.Board;

/// <summary>
/// A board cell in board units (the board scales it by 2.5): a tile, a frame of four lines that light up under a
/// held unit, and a trigger volume at its centre.
/// </summary>
public static class CellTemplate
{
    private const float Width = 0.18f;
    private const float Depth = 0.3f;
    private const float Line = 0.008f;

    public static Prefab Create() => new("Ground", () =>
    {
        var cell = new GameObject("Ground") { tag = "Grid" };
        var tile = Shapes.Part(cell.transform, "GroundMaterial", PrimitiveMesh.Cube, Palette.DefaultGround,
            new Vector3(0f, 0.004f, 0f), new Vector3(Width, 0.008f, Depth), shadow: false);
        var lines = new[]
        {
            LinePart(cell, "LineFront", new Vector3(0f, 0.01f, Depth / 2f), new Vector3(Width, Line, Line)),
            LinePart(cell, "LineBack", new Vector3(0f, 0.01f, -Depth / 2f), new Vector3(Width, Line, Line)),
            LinePart(cell, "LineLeft", new Vector3(-Width / 2f, 0.01f, 0f), new Vector3(Line, Line, Depth)),
            LinePart(cell, "LineRight", new Vector3(Width / 2f, 0.01f, 0f), new Vector3(Line, Line, Depth)),
        };
        Volume(cell);
        var body = cell.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
        var item = cell.AddComponent<ItemGridControl>();
        item.listLines = lines;
        item.GroundMaterial = tile;
        item.listMatLine = [Palette.CellLine, Palette.CellLineLit];
        item.listGroundMaterial = [Palette.DefaultGround, Palette.CellGroundLit];
        return cell;
    });

    /// <summary>
    /// A ball at the cell's centre, on the ground, as wide as a hero's body (<see cref="UnitTemplates.BodyRadius"/>):
    /// a hero's body reaches it exactly when it would touch the body of a hero standing on the cell, so a held hero
    /// over an occupied cell always touches its occupant (and an unequal one marks it as not droppable), and stops
    /// touching it as it leaves. Low enough that no blade of a standing hero reaches it.
    /// </summary>
    private static void Volume(GameObject cell)
    {
        var volume = cell.AddComponent<SphereCollider>();
        volume.isTrigger = true;
        volume.radius = UnitTemplates.BodyRadius / BoardArea.CellScale;
    }

    private static GameObject LinePart(GameObject cell, string name, Vector3 at, Vector3 size) =>
        Shapes.Part(cell.transform, name, PrimitiveMesh.Cube, Palette.CellLine, at, size, shadow: false);
}
