/*
 * Buys units through the shop buttons and checks coins, prices, placement, unlocks and the saved
 * board. With enough coins a press pays at once and raises that kind's price; with too few it
 * turns to a rewarded video, which places units without touching coins or price. A full board
 * stops both ways. The tests set coins, prices and the Tutorial mark in the save before the boot,
 * then read the result from the board and the preferences.
 */
using Kestrovar.Platform;
using Kestrovar.Platform.Services.Ads;

namespace Kestrovar.Game.Tests.Board;

public sealed class ShopTests
{
    [Fact]
    public void The_first_near_purchase_spends_the_fifty_coins_on_cell_3_0_and_leaves_video_icons_everywhere()
    {
        using var game = GameHost.BootToLevel();

        game.Click("CreatePlayerNear_Btn");
        game.RunFrames(1);

        Assert.Equal("0", game.Prefs.GetString("mCoin"));
        Assert.Equal("0", game.Board.Coin_Txt!.text);
        // Cells (1, 0) and (2, 0) are taken by the starting heroes, so the new unit gets (3, 0).
        // The other tests here show the same filling order: (2, 0) on an empty board, then (1, 0),
        // then (3, 0).
        Assert.Equal((TYPE_PLAYER.ATK_NEAR, 0), Kind(game.HeroOn(3, 0)));
        BoardAssert.StandsOnItsCell(game.Board, game.HeroOn(3, 0)!.gameObject);
        Assert.Equal("1,0,far,0_2,0,near,0_3,0,near,0", game.SavedBoard);
        // Coins left (0) plus the board's gifts (two started heroes at 100K, the new one at 50K) is above 50.
        Assert.Equal(250_000, game.Prefs.GetInt("CurrentCoinBuyNear", 0));
        Assert.Equal(50, game.Prefs.GetInt("CurrentCoinBuyFar", 50));
        // With no coins left, not one of the kinds can be paid for, so each button trades its
        // price for the video icon.
        Assert.All(game.Board.listObjVideoAdsPlayer, video => Assert.True(video.activeSelf));
        Assert.All(game.Board.listCoinBuyPlayer, price => Assert.False(price.gameObject.activeSelf));
        // The tutorial opens over the board until it has been closed once.
        Assert.True(game.Board.TutorialPanel!.activeSelf);
        Assert.False(game.Board.MainPanel!.activeSelf);
    }

    /// <summary>
    /// The new price is coins left plus gifts when that exceeds the old price, otherwise the old
    /// price plus 50, and at most int.MaxValue. In the fifth row 5,000,000,000 - 2,000,000,000
    /// leaves 3,000,000,000, which is above 2,147,483,647 and so is capped.
    /// </summary>
    [Theory]
    // coins, price, board -> coins left, new price
    // A level-0 unit gives 50K a hit as its template has it, 100K once it has started; a level-1 one 1.6M.
    [InlineData("2000000", 100, "2,0,near,1", 1999900, 3649900)] // 1,999,900 left + 1.6M + 50K > 100
    [InlineData("300000", 290000, "2,0,near,0_1,0,far,0", 10000, 290050)] // 10K + 100K + 100K + 50K, not above 290K: +50
    [InlineData("100000", 100000, "", 0, 100050)] // the only unit is the new one: 50K
    [InlineData("3000000000", 2000000000, "", 1000000000, 2000000050)]
    [InlineData("5000000000", 2000000000, "", 3000000000, int.MaxValue)] // a price beyond 32 bits stays at the top
    [InlineData("9223372036854775807", 0, "", long.MaxValue, int.MaxValue)] // a free unit from the most coins: no wrap either
    public void A_purchase_with_coins_raises_the_price_to_the_coins_left_plus_the_board_gifts(string coins, int price,
        string board, long left, int newPrice)
    {
        using var game = GameHost.BootToLevel(prefs =>
        {
            SaveSetup.Returning(board, coins: coins)(prefs);
            prefs.SetInt("CurrentCoinBuyNear", price);
            // Marks the tutorial as done, so its panel does not open over the board after the
            // purchase.
            prefs.SetInt("Tutorial", 1);
        });

        game.Click("CreatePlayerNear_Btn");

        // Coins are a 64-bit number saved as text, while the price is saved as a 32-bit int; that
        // is why only the price needs a cap.
        Assert.Equal(left, game.Board.coinGame);
        Assert.Equal(left.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Prefs.GetString("mCoin"));
        Assert.Equal(newPrice, game.Prefs.GetInt("CurrentCoinBuyNear", 0));
        Assert.False(game.Board.TutorialPanel!.activeSelf);
    }

    [Fact]
    public void A_price_at_the_top_stays_there_and_the_next_press_pays_nothing()
    {
        using var game = GameHost.BootToLevel(prefs =>
        {
            SaveSetup.Returning("", coins: "2147483647")(prefs);
            prefs.SetInt("CurrentCoinBuyNear", int.MaxValue);
            prefs.SetInt("Tutorial", 1);
        });

        // 0 left plus the new unit's 5 is below the price, so the price would step 50 past the largest 32-bit number.
        game.Click("CreatePlayerNear_Btn");
        Assert.Equal(0, game.Board.coinGame);
        // A step of 50 would give 2,147,483,697, which does not fit in an int, so the price holds.
        Assert.Equal(int.MaxValue, game.Prefs.GetInt("CurrentCoinBuyNear", 0));

        // With 0 coins this press cannot pay: the save keeps its single unit and the button shows
        // the video icon.
        game.Click("CreatePlayerNear_Btn");
        game.RunFrames(1);
        Assert.Equal("0", game.Prefs.GetString("mCoin"));
        Assert.Equal(int.MaxValue, game.Prefs.GetInt("CurrentCoinBuyNear", 0));
        Assert.Equal("2,0,near,0", game.SavedBoard);
        Assert.True(game.Board.listObjVideoAdsPlayer[0].activeSelf);
    }

    [Theory]
    [InlineData("CreatePlayerFar_Btn", "ListUnlockedPlayerFar", TYPE_PLAYER.ATK_FAR, "SCOUT")]
    [InlineData("CreatePhep_Btn", "ListUnlockedPlayerPhep", TYPE_PLAYER.ATK_PHEP, "APPRENTICE")]
    public void The_first_far_or_magic_unit_unlocks_its_kind_and_opens_the_unlock_panel(string button, string key,
        TYPE_PLAYER kind, string name)
    {
        using var game = GameHost.BootToLevel(prefs =>
        {
            SaveSetup.Returning("2,0,near,0", coins: "500")(prefs);
            // Emptied so that level 0 of the far kind counts as new and is announced.
            prefs.SetString("ListUnlockedPlayerFar", "");
        });

        game.Click(button);

        Assert.Equal("0", game.Prefs.GetString(key));
        Assert.Equal((kind, 0), Kind(game.HeroOn(1, 0)));
        Assert.True(game.Find("UnlockedPlayerPanel").activeSelf);
        Assert.False(game.Board.MainPanel!.activeSelf);
        Assert.Equal(name, game.Label("NamePlayer_Txt"));

        game.Click("Close_Btn");
        Assert.Null(GameObject.Find("UnlockedPlayerPanel"));
        Assert.True(game.Board.MainPanel.activeSelf);

        // Unlocked now: the next unit of the kind comes without an announcement.
        if (kind == TYPE_PLAYER.ATK_FAR)
            game.Board.CreateSuccessPlayerFar(null);
        else
            game.Board.CreateSuccessPlayerPhep(null);
        Assert.Equal(kind, Kind(game.HeroOn(3, 0)).Item1);
        Assert.Null(GameObject.Find("UnlockedPlayerPanel"));
        // The list still reads "0": a level already unlocked is not added a second time.
        Assert.Equal("0", game.Prefs.GetString(key));
    }

    [Fact]
    public void A_far_unit_with_far_level_0_unlocked_opens_no_panel()
    {
        // The first-run save already lists far level 0 as unlocked, which is why no panel is due.
        using var game = GameHost.BootToLevel();

        game.Click("CreatePlayerFar_Btn");

        Assert.Equal((TYPE_PLAYER.ATK_FAR, 0), Kind(game.HeroOn(3, 0)));
        Assert.Equal("0", game.Prefs.GetString("ListUnlockedPlayerFar"));
        Assert.Null(GameObject.Find("UnlockedPlayerPanel"));
    }

    [Fact]
    public void A_full_board_leaves_coins_prices_and_videos_alone()
    {
        // Fills all 15 cells, with i % 5 as column and i / 5 as row: i = 7 gives (2, 1).
        var full = string.Join("_", Enumerable.Range(0, 15).Select(i => $"{i % 5},{i / 5},near,9"));
        using var game = GameHost.BootToLevel(prefs => SaveSetup.Returning(full, coins: "0")(prefs));

        game.Click("CreatePlayerFar_Btn");
        game.RunSeconds(1f);

        Assert.Equal("0", game.Prefs.GetString("mCoin"));
        Assert.Equal(50, game.Prefs.GetInt("CurrentCoinBuyFar", 50));
        // With 0 coins a press would normally lead to a video. Neither a running ad nor the
        // not-ready line in the log shows that the full board ends the press before ads are asked
        // for.
        Assert.False(game.Engine.Services.Get<SimulatedAdMediation>().IsShowing);
        Assert.DoesNotContain("Rewarded Ad not ready", game.Log.Lines);
        Assert.Equal(15, game.Board.listAllPlayer.Count);
    }

    /// <summary>
    /// The second board holds 14 heroes and leaves only (4, 2) free, so one of the two units finds
    /// a place.
    /// </summary>
    [Theory]
    [InlineData("", 2)]
    [InlineData("0,0,near,0_1,0,near,0_2,0,near,0_3,0,near,0_4,0,near,0_0,1,near,0_1,1,near,0_2,1,near,0_3,1,near,0_4,1,near,0_0,2,near,0_1,2,near,0_2,2,near,0_3,2,near,0", 1)]
    public void A_watched_near_video_places_two_units_on_free_cells_without_taking_coins(string board, int placed)
    {
        using var game = GameHost.BootToLevel(prefs =>
        {
            // 10 coins are below the price of 50, so the press goes to the video.
            SaveSetup.Returning(board, coins: "10")(prefs);
            prefs.SetInt("Tutorial", 1);
        });
        var before = game.Board.listAllPlayer.Count;
        var ads = game.Engine.Services.Get<SimulatedAdMediation>();
        // The ad has to be loaded before the click; a press without one only logs that it is not
        // ready.
        Assert.True(game.RunUntil(() => ads.IsRewardedAdReady(game.Engine.Services.Get<AdSettings>().RewardedAdUnitId), 3f));

        game.Click("CreatePlayerNear_Btn");
        Assert.True(ads.IsShowing);
        // The kind of reward is noted when the video starts, as the units are placed only after it
        // has ended.
        Assert.Equal(TYPEREWARDVIDEO.GET_NEAR, MediationAdsController.instance!.currentTYPEREWARDVIDEO);
        Assert.True(game.RunUntil(() => !ads.IsShowing, 6f));
        game.RunFrames(2);

        Assert.Equal(before + placed, game.Board.listAllPlayer.Count);
        Assert.Equal(before + placed, game.Board.listInfoPlayer.Count);
        Assert.All(game.Board.listAllPlayer, hero => Assert.Equal(TYPE_PLAYER.ATK_NEAR, Kind(hero.GetComponent<PlayerController>()).Item1));
        Assert.Equal("10", game.Prefs.GetString("mCoin"));
        // The price key was not written at all, so a video leaves the price where it was.
        Assert.Null(game.Prefs.Snapshot().Select(e => e.Key).FirstOrDefault(k => k == "CurrentCoinBuyNear"));
        var cells = game.Board.listAllPlayer.Select(h => h.GetComponent<PlayerController>()!).Select(u => (u.indexColumn, u.indexRow));
        // Two units placed in one go must not land on the same cell.
        Assert.Equal(game.Board.listAllPlayer.Count, cells.Distinct().Count());
    }

    [Fact]
    public void A_video_closed_early_or_never_filled_places_nothing()
    {
        // Without fill no ad ever loads, so the press ends in the log line and no unit comes,
        // however long the wait.
        using (var game = GameHost.BootToLevel(prefs => SaveSetup.Returning("", coins: "0")(prefs), adsFill: false))
        {
            game.Click("CreatePhep_Btn");
            game.RunSeconds(7f);
            Assert.Empty(game.Board.listAllPlayer);
            Assert.Contains("Rewarded Ad not ready", game.Log.Lines);
        }
        using (var game = GameHost.BootToLevel(prefs => SaveSetup.Returning("", coins: "0")(prefs)))
        {
            game.RunSeconds(1f);
            game.Click("CreatePhep_Btn");
            game.RunSeconds(1f);
            // Closed after about one second, before the video has run out, so no reward is due.
            // The 6 seconds that follow would reveal a late one.
            game.Click("CloseVideo_Btn");
            game.RunSeconds(6f);
            Assert.Empty(game.Board.listAllPlayer);
            // Nor may the missed reward unlock the magic kind.
            Assert.Null(game.Prefs.Snapshot().Select(e => e.Key).FirstOrDefault(k => k == "ListUnlockedPlayerPhep"));
        }
    }

    /// <summary>
    /// Fails on an empty cell before kind and level are read, so callers can pass HeroOn's result
    /// unchecked.
    /// </summary>
    private static (TYPE_PLAYER, int) Kind(PlayerController? unit)
    {
        Assert.NotNull(unit);
        return (unit.typePlayer, unit.indexLevel);
    }
}
