using Kestrovar.Game.Combat;
using Kestrovar.Game.Shared;
using Kestrovar.Platform;

namespace Kestrovar.Game.Board;

/// <summary>The 15 cells and the saved heroes standing on them.</summary>
public partial class CreateGridPlayer
{
    private void CreateGrid()
    {
        GameGrid = new GameObject[numberColumn, numberRow];
        for (var c = 0; c < numberColumn; c++)
        {
            for (var r = 0; r < numberRow; r++)
            {
                var cell = Instantiate(ObjectGroundGrid!);
                GameGrid[c, r] = cell;
                cell.transform.position = new Vector3(c * 0.2f, 0f, r * 0.33333334f);
                cell.transform.SetParent(transform, false);
                cell.name = "Ground (" + c + "," + r + ")";
                PaintGround(cell);
                var info = GetInfoPlayerFromList(c, r);
                if (info is not null)
                    PlaceSavedUnit(info, cell);
                var item = cell.GetComponent<ItemGridControl>()!;
                item.Index = r switch { 0 => c, 1 => c + 5, 2 => c + 10, _ => 0 };
                item.indexColumn = c;
                item.indexRow = r;
            }
        }
    }

    private void PlaceSavedUnit(EntityInfoPlayer info, GameObject cell)
    {
        var at = cell.transform.position;
        CreateHero(info.typePlayer, info.indexLevel, info.indexColumn, info.indexRow, new Vector3(at.X, Ground.UnitHeight, at.Z));
    }

    /// <summary>
    /// Every hero comes onto the board this way, saved, bought or merged: cloned from its kind's template of that
    /// level, loaded, put under the unit parent and listed as living.
    /// </summary>
    public GameObject CreateHero(TYPE_PLAYER kind, int level, int column, int row, Vector3 at)
    {
        var unit = Instantiate(TemplatesOf(kind)[level], at, Quaternion.Identity);
        var pc = unit.GetComponent<PlayerController>()!;
        pc.typePlayer = kind;
        pc.indexLevel = level;
        pc.indexColumn = column;
        pc.indexRow = row;
        pc.LoadPlayer();
        unit.transform.SetParent(ParentListPlayer, true);
        listAllPlayer.Add(unit);
        return unit;
    }

    /// <summary>Whether (column, row) is one of the board's cells.</summary>
    public bool IsCell(int column, int row) =>
        column >= 0 && row >= 0 && column < GameGrid.GetLength(0) && row < GameGrid.GetLength(1);

    /// <summary>The living hero the board has on that cell, other than <paramref name="except"/>, or null.</summary>
    public PlayerController? HeroOn(int column, int row, GameObject? except = null)
    {
        foreach (var hero in listAllPlayer)
        {
            if (hero != except && hero.Exists() && hero.GetComponent<PlayerController>() is { } unit
                && unit.indexColumn == column && unit.indexRow == row)
                return unit;
        }
        return null;
    }

    public Prefab[] TemplatesOf(TYPE_PLAYER kind) => KindShelves.Of(kind).Templates(this);
}
