using Kestrovar.Game.Board;
using Kestrovar.Game.Scenes.Units;
using Kestrovar.Game.Shared;
using Kestrovar.Platform;

namespace Kestrovar.Game.Scenes.Board;

/// <summary>
/// The player's board: the controller, whose transform places and scales the 0.2 x 1/3 cell spacing into
/// 0.5 x 0.83 world cells, turned to face the enemy so row 0 is the front row; the unit parent; the templates.
/// </summary>
public static class BoardArea
{
    public const float CellScale = 2.5f;
    public static readonly Vector3 Origin = new(1.0f, Ground.UnitHeight, -0.5f);

    public static CreateGridPlayer Build()
    {
        var obj = new GameObject("GridPlayer");
        obj.transform.position = Origin;
        obj.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        obj.transform.localScale = new Vector3(CellScale, CellScale, CellScale);
        var board = obj.AddComponent<CreateGridPlayer>();
        board.ObjectGroundGrid = CellTemplate.Create();
        board.ParentListPlayer = new GameObject("ListPlayer").transform;
        board.listPlayerNear = UnitTemplates.Heroes(TYPE_PLAYER.ATK_NEAR);
        board.listPlayerFar = UnitTemplates.Heroes(TYPE_PLAYER.ATK_FAR);
        board.listPlayerPhep = UnitTemplates.Heroes(TYPE_PLAYER.ATK_PHEP);
        board.listBoss = UnitTemplates.Bosses();
        board.ObjectBoxCoinFarm = UnitTemplates.CoinBox();
        board.mat_Dung = Palette.DefaultGround;
        Base();
        return board;
    }

    /// <summary>A stone plinth under the cells, so the tiles read as a grid on any ground.</summary>
    private static void Base()
    {
        Shapes.Part(null, "BoardBase", PrimitiveMesh.Cube, Palette.Stone,
            new Vector3(0f, 0.74f, -1.33f), new Vector3(2.75f, 0.06f, 2.75f), shadow: false);
    }
}
