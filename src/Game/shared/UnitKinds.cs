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

    /// <summary>The row of a kind. A value outside the three is a fault of the code that made it, so it fails here.</summary>
    public static UnitKind Of(TYPE_PLAYER type) => (uint)type < (uint)All.Length
        ? All[(int)type]
        : throw new ArgumentOutOfRangeException(nameof(type), type, "A unit is near, far or magic.");

    /// <summary>
    /// The kind of a saved board's word. The save is the player's file and its format reads any other word as near,
    /// so a misspelt word keeps its unit instead of failing the board.
    /// </summary>
    public static UnitKind FromSaveWord(string word) => word switch
    {
        "far" => Far,
        "phep" => Phep,
        _ => Near,
    };

    /// <summary>The kind of a level table's letter. The table is the game's own data: another letter is a fault in it.</summary>
    public static UnitKind FromTableLetter(string letter) => letter switch
    {
        "f" => Far,
        "n" => Near,
        "p" => Phep,
        _ => throw new ArgumentException($"The level table names kinds by n, f or p, not '{letter}'.", nameof(letter)),
    };
}
