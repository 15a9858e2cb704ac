namespace Kestrovar.Game.Shared;

/// <summary>One kind of unit as the game stores, sells and names it; <see cref="UnitKinds"/> holds the three.</summary>
/// <param name="Type">The kind.</param>
/// <param name="SaveWord">The kind's word in the saved board: "near", "far", "phep".</param>
/// <param name="TableLetter">The kind's letter in the level table: "n", "f", "p".</param>
/// <param name="PriceKey">The saved key of the shop's next price.</param>
/// <param name="UnlockKey">The saved key of the levels reached.</param>
/// <param name="ShopVideo">What a video asked for by the shop button pays.</param>
/// <param name="DuelName">The name of a duel opponent of the kind, before its number.</param>
/// <param name="ShopButton">The name of the kind's shop button.</param>
public sealed record UnitKind(TYPE_PLAYER Type, string SaveWord, string TableLetter, string PriceKey, string UnlockKey,
    TYPEREWARDVIDEO ShopVideo, string DuelName, string ShopButton)
{
    /// <summary>Place in the per-kind lists (shop buttons, prices, unlocks): 0 near, 1 far, 2 magic.</summary>
    public int Index => (int)Type;

    /// <summary>The kind's name in its template names: "Near", "Far", "Phep".</summary>
    public string TemplateWord => char.ToUpperInvariant(SaveWord[0]) + SaveWord[1..];
}
