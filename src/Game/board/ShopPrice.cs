using Kestrovar.Game.Combat;
using Kestrovar.Game.Shared;
using Kestrovar.Platform;

namespace Kestrovar.Game.Board;

/// <summary>The shop's price of a unit, one per kind, saved under the kind's price key; it starts at 50.</summary>
public static class ShopPrice
{
    public const int First = 50;
    private const int Step = 50;

    /// <summary>The price to pay; a negative one, which only a hand edit makes, reads as the first price.</summary>
    public static int Of(UnitKind kind) => AsSaved(kind) is var price and >= 0 ? price : First;

    /// <summary>The saved price as it is, for the label the board shows before the shop refreshes it.</summary>
    public static int AsSaved(UnitKind kind) => PlayerPrefs.GetInt(kind.PriceKey, First);

    /// <summary>A first run's prices: every kind at the first price.</summary>
    public static void WriteFirst()
    {
        foreach (var kind in UnitKinds.All)
            PlayerPrefs.SetInt(kind.PriceKey, First);
    }

    /// <summary>
    /// After a purchase at <paramref name="paid"/>: the coins left as saved plus what the whole board gives per hit,
    /// or the old price plus 50 when that is no more. Stored in 32 bits, a larger price stays at the top rather than
    /// wrapping to a negative price that would pay the buyer.
    /// </summary>
    public static void Raise(UnitKind kind, int paid, List<GameObject> heroes)
    {
        // Held at the 64-bit top, as the coins are, so a hand-edited fortune cannot wrap the sum to a low price.
        var worth = CreateGridPlayer.Sum(CreateGridPlayer.ParseCoins(PlayerPrefs.GetString(SaveKeys.mCoin, "0")), GiftPerHit(heroes));
        var next = worth > paid ? worth : (long)paid + Step;
        PlayerPrefs.SetInt(kind.PriceKey, (int)Math.Min(next, int.MaxValue));
    }

    private static long GiftPerHit(List<GameObject> heroes)
    {
        long gift = 0;
        foreach (var hero in heroes)
        {
            if (hero.GetComponent<PlayerController>() is { } unit)
                gift += (long)unit.listCoinGift_PlayerByLevel[unit.indexLevel];
        }
        return gift;
    }
}
