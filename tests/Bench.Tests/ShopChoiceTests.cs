/*
 * Checks which unit kind a shop strategy buys with its coins, and which it asks a video for when
 * the price is out of reach. Each row of data is turned into a ShopView by View and a strategy by
 * Strategy, and the answer is compared by its save word, null meaning no choice.
 */
using Kestrovar.Bench.Balance;
using Kestrovar.Game.Shared;

namespace Kestrovar.Bench.Tests;

/// <summary>
/// With one free cell, careful takes only a kind that has a lone hero to pair with; with two free
/// cells and no lone hero it takes the cheapest in reach.
/// </summary>
public sealed class ShopChoiceTests
{
    /// <summary>Prices near/far/magic, the coins, the free cells and which kinds have a lone level-0 hero.</summary>
    [Theory]
    [InlineData("cheapest", "100,50,70", 80, 1, "", "far")]
    [InlineData("cheapest", "100,50,70", 40, 5, "", null)]
    [InlineData("careful", "100,50,70", 200, 1, "near", "near")]
    [InlineData("careful", "100,50,70", 200, 1, "", null)]
    [InlineData("careful", "100,50,70", 200, 2, "", "far")]
    [InlineData("careful", "100,50,70", 80, 1, "near", null)]
    [InlineData("careful", "100,50,70", 200, 3, "near,phep", "phep")]
    [InlineData("cheapest", "10,10,10", 200, 0, "", null)]
    public void A_purchase_is_the_strategys_kind_among_those_the_coins_reach(string strategy, string prices, long coins, int free,
        string lone, string? bought) =>
        Assert.Equal(bought, ShopChoice.ToBuy(Strategy(strategy), View(prices, coins, free, lone))?.SaveWord);

    /// <summary>
    /// With 60 coins, far at 50 is in reach and drops out, which leaves phep at 70 as the cheapest
    /// of the rest.
    /// </summary>
    [Theory]
    [InlineData("cheapest", "100,50,70", 60, 4, "", "phep")]
    [InlineData("careful", "100,50,70", 60, 1, "near", "near")]
    [InlineData("careful", "100,50,70", 60, 1, "far", null)]
    [InlineData("careful", "100,50,70", 60, 2, "", "phep")]
    public void A_video_is_asked_of_a_kind_whose_price_the_coins_do_not_reach(string strategy, string prices, long coins, int free,
        string lone, string? watched) =>
        Assert.Equal(watched, ShopChoice.ToWatch(Strategy(strategy), View(prices, coins, free, lone))?.SaveWord);

    private static ShopStrategy Strategy(string name) => Enum.Parse<ShopStrategy>(name, ignoreCase: true);

    private static ShopView View(string prices, long coins, int free, string lone)
    {
        // Dropping empty entries makes "" an empty set instead of a lookup of an empty save word.
        var alone = lone.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(w => UnitKinds.FromSaveWord(w).Index).ToHashSet();
        return new ShopView(coins, prices.Split(',').Select(int.Parse).ToArray(), free,
            UnitKinds.All.Select(k => alone.Contains(k.Index)).ToArray());
    }
}
