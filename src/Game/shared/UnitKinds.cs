namespace Kestrovar.Game.Shared;

/// <summary>The three unit kinds, in the order of <see cref="TYPE_PLAYER"/>: the one table of what differs by kind.</summary>
public static class UnitKinds
{
    public static readonly UnitKind Near = new(TYPE_PLAYER.ATK_NEAR, "near", "n", SaveKeys.CurrentCoinBuyNear,
        SaveKeys.ListUnlockedPlayerNear, TYPEREWARDVIDEO.GET_NEAR, "EnemyNear", "CreatePlayerNear_Btn");

    public static readonly UnitKind Far = new(TYPE_PLAYER.ATK_FAR, "far", "f", SaveKeys.CurrentCoinBuyFar,
        SaveKeys.ListUnlockedPlayerFar, TYPEREWARDVIDEO.GET_FAR, "EnemyFar", "CreatePlayerFar_Btn");

    public static readonly UnitKind Phep = new(TYPE_PLAYER.ATK_PHEP, "phep", "p", SaveKeys.CurrentCoinBuyPhep,
        SaveKeys.ListUnlockedPlayerPhep, TYPEREWARDVIDEO.GET_PHEP, "EnemyPhep", "CreatePhep_Btn");

    public static readonly UnitKind[] All = [Near, Far, Phep];

    /// <summary>The row of a kind; a value outside the three reads as near, as the lists always have.</summary>
    public static UnitKind Of(TYPE_PLAYER type) => (uint)type < (uint)All.Length ? All[(int)type] : Near;

    /// <summary>The kind of a saved board's word; an unknown word reads as near, as saves always have.</summary>
    public static UnitKind FromSaveWord(string word) => word switch
    {
        "far" => Far,
        "phep" => Phep,
        _ => Near,
    };

    /// <summary>The kind of a level table's letter; anything but "f" and "n" is magic, as the table always read.</summary>
    public static UnitKind FromTableLetter(string letter) => letter switch
    {
        "f" => Far,
        "n" => Near,
        _ => Phep,
    };
}
