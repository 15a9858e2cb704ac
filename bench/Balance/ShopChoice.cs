using Kestrovar.Game.Board;
using Kestrovar.Game.Shared;

namespace Kestrovar.Bench.Balance;

/// <summary>What a player sees before choosing: the coins, each kind's price, the free cells, the lone level-0 heroes.</summary>
internal sealed record ShopView(long Coins, int[] Prices, int FreeCells, bool[] LoneRecruit)
{
    public static ShopView Of(CreateGridPlayer board)
    {
        var lone = new bool[UnitKinds.All.Length];
        foreach (var hero in BoardHand.Heroes(board))
        {
            if (hero.indexLevel == 0)
                lone[UnitKinds.Of(hero.typePlayer).Index] ^= true;
        }
        var prices = UnitKinds.All.Select(ShopPrice.Of).ToArray();
        return new ShopView(board.coinGame, prices, board.listPosContainerPlayer.Count - board.listInfoPlayer.Count, lone);
    }
}

/// <summary>
/// The strategies' choices. A purchase needs the price; a video is asked by pressing a kind whose price the coins do
/// not reach, and pays two of that kind (one on the last free cell).
/// </summary>
internal static class ShopChoice
{
    /// <summary>The kind to buy with coins, or null when the strategy buys nothing now.</summary>
    public static UnitKind? ToBuy(ShopStrategy strategy, ShopView view) =>
        Choose(strategy, view, kind => view.Prices[kind.Index] <= view.Coins);

    /// <summary>The kind whose video to ask for, or null.</summary>
    public static UnitKind? ToWatch(ShopStrategy strategy, ShopView view) =>
        Choose(strategy, view, kind => view.Prices[kind.Index] > view.Coins);

    private static UnitKind? Choose(ShopStrategy strategy, ShopView view, Func<UnitKind, bool> open)
    {
        if (view.FreeCells == 0)
            return null;
        var kinds = UnitKinds.All.Where(open).OrderBy(k => view.Prices[k.Index]).ThenBy(k => k.Index).ToList();
        if (strategy == ShopStrategy.Cheapest)
            return kinds.FirstOrDefault();
        // A recruit that pairs merges at once and frees its cell again; one that does not may close the board for good.
        var pairing = kinds.FirstOrDefault(k => view.LoneRecruit[k.Index]);
        return pairing ?? (view.FreeCells > 1 ? kinds.FirstOrDefault() : null);
    }
}
