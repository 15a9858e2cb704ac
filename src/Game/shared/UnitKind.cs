namespace Kestrovar.Game.Shared;

/// <summary>One kind of unit as the game stores, sells and names it; <see cref="UnitKinds"/> holds the three.</summary>
public sealed class UnitKind
{
    public UnitKind(TYPE_PLAYER type, string saveWord, string tableLetter, string priceKey, string unlockKey,
        TYPEREWARDVIDEO shopVideo, string duelName)
    {
        Type = type;
        SaveWord = saveWord;
        TableLetter = tableLetter;
        PriceKey = priceKey;
        UnlockKey = unlockKey;
        ShopVideo = shopVideo;
        DuelName = duelName;
    }

    public TYPE_PLAYER Type { get; }

    /// <summary>Place in the per-kind lists (shop buttons, prices, unlocks): 0 near, 1 far, 2 magic.</summary>
    public int Index => (int)Type;

    /// <summary>The kind's word in the saved board: "near", "far", "phep".</summary>
    public string SaveWord { get; }

    /// <summary>The kind's letter in the level table: "n", "f", "p".</summary>
    public string TableLetter { get; }

    /// <summary>The saved key of the shop's next price.</summary>
    public string PriceKey { get; }

    /// <summary>The saved key of the levels reached.</summary>
    public string UnlockKey { get; }

    /// <summary>What a video asked for by the shop button pays.</summary>
    public TYPEREWARDVIDEO ShopVideo { get; }

    /// <summary>The name of a duel opponent of the kind, before its number.</summary>
    public string DuelName { get; }

    /// <summary>The one of three values that belongs to this kind.</summary>
    public T Pick<T>(T near, T far, T phep) => Type switch
    {
        TYPE_PLAYER.ATK_FAR => far,
        TYPE_PLAYER.ATK_PHEP => phep,
        _ => near,
    };
}
