/*
 * Covers the card collection and the panel that announces a newly merged hero. The collection
 * tests open the panel by clicks, switch tabs and read the cards back through the Cards helper.
 * The announcement tests drag one cell onto another to merge two equal heroes. Both displays share
 * UnlockedPlayerControl, and levels in saves and fields count from zero while badges and stars
 * count from one.
 */
using Kestrovar.Platform;

namespace Kestrovar.Game.Tests.Screens;

public sealed class CardCollectionTests
{
    [Fact]
    public void A_new_install_shows_one_unlocked_near_card_and_ten_locked_magic_cards()
    {
        using var game = GameHost.BootToLevel();

        game.Click("MyCard_Btn");
        // One frame is run after opening so that the cards are read once the panel has had an
        // update.
        game.RunFrames(1);

        var near = Cards(game);
        Assert.Equal(10, near.Count);
        Assert.True(near[0].UnlockedPanel!.activeSelf);
        Assert.False(near[0].LockPanel!.activeSelf);
        var first = near[0].UnlockedPanel!.GetComponent<UnlockedPlayerControl>()!;
        Assert.Equal("RECRUIT", first.NamePlayer_Txt!.text);
        Assert.Equal("sword", first.Weapon_Img!.sprite);
        Assert.Equal(1, first.listStars.Count(s => s.activeSelf));
        // The bar's right anchor is the level's share of ten: level index 0 gives 0.1 here, and
        // index 9 gives 1 in the next test.
        Assert.Equal(0.1f, first.m_RectTransform!.anchorMax.X, 5);
        // A card has two panels that must be exact opposites, so both are checked; a card showing
        // both or neither would otherwise slip through.
        Assert.All(near.Skip(1), card => Assert.True(card.LockPanel!.activeSelf && !card.UnlockedPanel!.activeSelf));
        Assert.Equal(game.Board.Coin_Txt!.text, game.Find("MyCardPanel").GetComponent<ListCardControl>()!.Coin_Txt!.text);

        game.Click("ATKPhep_Btn");
        game.RunFrames(1);
        Assert.Equal(10, Cards(game).Count);
        Assert.All(Cards(game), card => Assert.True(card.LockPanel!.activeSelf));
    }

    [Fact]
    public void Tabs_rebuild_their_ten_cards_and_keep_the_scales_the_magic_tab_set()
    {
        using var game = GameHost.BootToLevel(prefs =>
        {
            SaveSetup.Returning("2,0,far,0")(prefs);
            // Zero-based levels, which are also the cards' positions in the list, so cards 0, 3
            // and 9 must be the open ones.
            prefs.SetString("ListUnlockedPlayerFar", "0,3,9");
        });
        game.Click("MyCard_Btn");
        var list = game.Find("MyCardPanel").GetComponent<ListCardControl>()!;

        game.Click("ATKFar_Btn");
        // The second click on the same tab is deliberate: the rebuild must replace the ten cards,
        // not add ten more.
        game.Click("ATKFar_Btn");
        game.RunFrames(1);

        var far = Cards(game);
        Assert.Equal(10, far.Count);
        Assert.Equal([0, 3, 9], Enumerable.Range(0, 10).Where(i => far[i].UnlockedPanel!.activeSelf));
        var top = far[9].UnlockedPanel!.GetComponent<UnlockedPlayerControl>()!;
        Assert.Equal("STARSHOT", top.NamePlayer_Txt!.text);
        Assert.Equal("bow", top.Weapon_Img!.sprite);
        Assert.Equal(10, top.listStars.Count(s => s.activeSelf));
        Assert.Equal(1f, top.m_RectTransform!.anchorMax.X, 5);
        // In listImgSelected, entry 1 is the colour of the chosen tab and entry 0 that of the
        // others. The tabs run near, far, magic.
        Assert.Equal(list.listImgSelected[1].Color, list.ListImg_Btn[1].color);

        game.Click("ATKPhep_Btn");
        game.Click("ATKNear_Btn");
        // The magic tab sets 0.8, 0.8 and 0.9, and the near tab clicked after it changes the
        // colours only, so the magic button stays the larger one.
        Assert.Equal([0.8f, 0.8f, 0.9f], list.ListImg_Btn.Select(i => i.transform.localScale.X));
        Assert.Equal(list.listImgSelected[1].Color, list.ListImg_Btn[0].color);
        Assert.Equal(list.listImgSelected[0].Color, list.ListImg_Btn[2].color);

        game.Click("Close_Btn");
        Assert.Null(GameObject.Find("MyCardPanel"));
    }

    [Fact]
    public void The_unlock_panel_shows_the_level_reached_and_gives_the_board_back_when_closed()
    {
        // Two magic heroes of level index 4 stand side by side; merging them gives index 5, shown
        // as badge 6 with six stars.
        using var game = GameHost.BootToLevel(SaveSetup.Returning("1,0,phep,4_2,0,phep,4"));

        game.DragCell((1, 0), (2, 0));
        var display = game.Find("UnlockedPlayerPanel").GetComponent<UnlockedPlayerControl>()!;
        Assert.Equal((TYPE_PLAYER.ATK_PHEP, 5), (display.typePlayer, display.indexLevel));
        Assert.Equal("WARLOCK", display.NamePlayer_Txt!.text);
        Assert.Equal("6", display.LevelBadge_Txt!.text);
        Assert.Equal(6, display.listStars.Count(s => s.activeSelf));
        Assert.Equal("staff", display.Weapon_Img!.sprite);
        // Only the level reached by merging is recorded; the index 4 heroes that the save placed
        // do not enter the list.
        Assert.Equal("5", game.Prefs.GetString("ListUnlockedPlayerPhep"));

        game.Click("Close_Btn");
        // The announcement hides the main panel, so closing it has to bring the panel back or the
        // board could not be used.
        Assert.True(game.Board.MainPanel!.activeSelf);
        Assert.Null(GameObject.Find("UnlockedPlayerPanel"));
    }

    [Fact]
    public void A_lower_level_announced_after_a_higher_one_shows_only_its_own_stars()
    {
        // The first merge reaches far index 4 with five stars, the second magic index 3 with four.
        // Going downwards is the point: a fifth star left lit from the first announcement would
        // show up.
        using var game = GameHost.BootToLevel(SaveSetup.Returning("0,0,far,3_1,0,far,3_2,0,phep,2_3,0,phep,2"));

        game.DragCell((0, 0), (1, 0));
        // The first announcement has to be closed before the board can take the second drag.
        game.Click("Close_Btn");
        game.DragCell((2, 0), (3, 0));

        var display = game.Find("UnlockedPlayerPanel").GetComponent<UnlockedPlayerControl>()!;
        Assert.Equal((TYPE_PLAYER.ATK_PHEP, 3), (display.typePlayer, display.indexLevel));
        Assert.Equal(4, display.listStars.Count(s => s.activeSelf));

        game.Click("Close_Btn");
        game.Click("MyCard_Btn");
        game.Click("ATKPhep_Btn");
        game.RunFrames(1);
        // Each unit display in the dump becomes "kind level stars". The single expected entry
        // shows that neither the locked cards nor the closed announcement are listed.
        var cards = game.ScriptDump().GetProperty("unitDisplays").EnumerateArray()
            .Select(d => $"{d.GetProperty("display").GetString()} {d.GetProperty("level").GetInt32()} {d.GetProperty("stars").GetInt32()}");
        Assert.Equal(["card 3 4"], cards);
    }

    /// <summary>
    /// Returns the cards of the open tab in child order, so an index into the list is a zero-based
    /// level. The collection panel must be open. Children that no longer exist are skipped, because
    /// a tab change rebuilds the cards.
    /// </summary>
    private static List<ItemCardControl> Cards(GameHost game)
    {
        var parent = game.Find("MyCardPanel").GetComponent<ListCardControl>()!.ParentItemCard!;
        var cards = new List<ItemCardControl>();
        for (var i = 0; i < parent.childCount; i++)
        {
            var child = parent.GetChild(i).gameObject;
            if (child.Exists())
                cards.Add(child.GetComponent<ItemCardControl>()!);
        }
        return cards;
    }
}
