using System.Globalization;
using Kestrovar.Game.Board;
using Kestrovar.Game.Shared;
using Kestrovar.Platform;

namespace Kestrovar.Game.Scenes.Enemy;

/// <summary>
/// The enemy side mirrors the board: a 5 x 3 field of tiles facing the player, row 0 in front. The fifteen
/// standing places fill it as the board fills, from the middle of the front row outwards, so small formations
/// stand centred before the heroes. The plane's waypoints are three of these tiles and "PosEndPlane".
/// </summary>
public static class EnemySideArea
{
    private const float FrontZ = 1.3f;
    private const float RowStep = 0.7f;
    private const float ColumnStep = 0.5f;
    private static readonly int[] FillColumns = [2, 1, 3, 0, 4];

    public static void Build(CreateGridPlayer board)
    {
        Shapes.Part(null, "EnemyBase", PrimitiveMesh.Cube, Palette.Stone, new Vector3(0f, 0.74f, FrontZ + RowStep),
            new Vector3(2.75f, 0.06f, 2.4f), shadow: false);
        var field = new GameObject("EnemyField");
        for (var r = 0; r < 3; r++)
        {
            for (var c = 0; c < 5; c++)
                Tile(field.transform, c, r);
        }
        // The field's tiles wear the level's ground, as the board's cells do.
        field.AddComponent<GroundController>().isPlayer = true;

        var slots = new List<GameObject>();
        for (var r = 0; r < 3; r++)
        {
            foreach (var c in FillColumns)
                slots.Add(Shapes.Node(null, "PosEnemy_" + slots.Count.ToString(CultureInfo.InvariantCulture), TileCentre(c, r)));
        }
        board.listPosShowEnemy = slots.ToArray();

        Shapes.Node(null, "PosEndPlane", new Vector3(4.5f, 2f, 5f));
        board.PosStartPlane = Shapes.Node(null, "PosStartPlane", new Vector3(-4.5f, 3f, -1f)).transform;
    }

    public static Vector3 TileCentre(int column, int row) =>
        new(-1.0f + ColumnStep * column, Ground.UnitHeight, FrontZ + RowStep * row);

    /// <summary>
    /// The tiles are numbered as they were laid: back row first, each row starting at column 1, so the front right
    /// corner (4,0) is number 13.
    /// </summary>
    private static void Tile(Transform field, int column, int row)
    {
        var number = 5 * (2 - row) + (column + 4) % 5;
        var name = $"Ground_{number} ({column},{row})_Enemy";
        var tile = Shapes.Part(field, name, PrimitiveMesh.Cube, Palette.DefaultGround, TileCentre(column, row) + new Vector3(0f, 0.005f, 0f),
            new Vector3(0.45f, 0.01f, 0.62f), shadow: false);
        tile.tag = "MeshGrid";
        tile.AddComponent<BoxCollider>();
    }
}
