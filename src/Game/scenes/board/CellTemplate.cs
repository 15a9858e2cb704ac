using Kestrovar.Platform;

namespace Kestrovar.Game;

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
    /// A low rod along the cell's depth, at shin height. Sized against the heroes' body radius
    /// (<see cref="UnitTemplates.BodyRadius"/>) so that a body that reaches the rod always touches the body of a
    /// hero standing on the cell (an unequal one then marks the held hero as not droppable), a body that has left
    /// the rod of one cell no longer touches that cell's hero once it reaches the next rod, and the blades of
    /// standing heroes stay above it.
    /// </summary>
    private static void Volume(GameObject cell)
    {
        const float radius = 0.04f / BoardArea.CellScale;
        const float reach = 0.19f / BoardArea.CellScale;
        var volume = cell.AddComponent<CapsuleCollider>();
        volume.isTrigger = true;
        volume.direction = 2;
        volume.center = new Vector3(0f, 0.16f / BoardArea.CellScale, 0f);
        volume.radius = radius;
        volume.height = 2f * (reach + radius);
    }

    private static GameObject LinePart(GameObject cell, string name, Vector3 at, Vector3 size) =>
        Shapes.Part(cell.transform, name, PrimitiveMesh.Cube, Palette.CellLine, at, size, shadow: false);
}
