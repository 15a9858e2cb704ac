/*
 * Checks the rules for moving and merging heroes by dragging from cell to cell: free cells accept
 * a hero, equal heroes merge, and other drops put it back. Most tests boot a board written as
 * text, call DragCell, then compare the hero on each cell with the saved text. Several also read
 * listPlayerGrid, the heroes a cell counts as standing on it, because later drops depend on it.
 * The last tests cover presses that must not move anything: during the fight, under a panel, or on
 * an enemy.
 */
using Kestrovar.Platform;

namespace Kestrovar.Game.Tests.Board;

public sealed class DragAndMergeTests
{
    [Fact]
    public void Carrying_the_far_hero_to_the_free_cell_moves_it_and_saves_the_board()
    {
        using var game = GameHost.BootToLevel();

        game.DragCell((1, 0), (0, 0));

        Assert.Null(game.HeroOn(1, 0));
        var far = game.HeroOn(0, 0)!;
        Assert.Equal(TYPE_PLAYER.ATK_FAR, far.typePlayer);
        BoardAssert.StandsOnItsCell(game.Board, far.gameObject);
        // The comparison includes the order: the moved hero's record comes last, behind the one
        // that stayed.
        Assert.Equal("2,0,near,0_0,0,far,0", game.SavedBoard);
        Assert.False(far.isSelected);
        // The cells count it where it stands now.
        Assert.Equal([far.gameObject], game.Cell(0, 0).listPlayerGrid);
        Assert.Empty(game.Cell(1, 0).listPlayerGrid);
    }

    [Fact]
    public void Dropping_a_near_hero_on_an_equal_one_merges_them_into_the_next_level()
    {
        using var game = GameHost.BootToLevel(SaveSetup.Returning("1,0,far,0_2,0,near,0_3,0,near,0"));
        var audio = game.Engine.Audio;

        game.DragCell((2, 0), (3, 0));

        Assert.Null(game.HeroOn(2, 0));
        var merged = game.HeroOn(3, 0)!;
        Assert.Equal((TYPE_PLAYER.ATK_NEAR, 1), (merged.typePlayer, merged.indexLevel));
        // Three heroes become two: the held one is gone and the one on the target cell stands a
        // level higher.
        Assert.Equal(2, game.Board.listAllPlayer.Count);
        Assert.Equal("1,0,far,0_3,0,near,1", game.SavedBoard);
        // Level 1 is now listed as unlocked for near heroes, and this first time opens the
        // announcement in place of the main panel.
        Assert.Equal("0,1", game.Prefs.GetString("ListUnlockedPlayerNear"));
        Assert.Contains("MergePlayer", audio.Played);
        Assert.True(game.Find("UnlockedPlayerPanel").activeSelf);
        Assert.Equal("SQUIRE", game.Label("NamePlayer_Txt"));
        Assert.False(game.Board.MainPanel!.activeSelf);

        Assert.True(merged.EffectMerge!.activeSelf);
        // 0.9 and then 0.2 seconds place the end of the merge effect between 0.9 and 1.1 seconds
        // after the check above.
        game.RunSeconds(0.9f);
        Assert.True(merged.EffectMerge.activeSelf);
        game.RunSeconds(0.2f);
        Assert.False(merged.EffectMerge.activeSelf);
        Assert.Equal([merged.gameObject], game.Cell(3, 0).listPlayerGrid);
    }

    [Fact]
    public void A_merge_to_a_level_reached_before_announces_nothing()
    {
        using var game = GameHost.BootToLevel(prefs =>
        {
            // Returning gives an action that fills the prefs, so it runs first and the unlocked
            // list set after it is the one that counts.
            SaveSetup.Returning("0,0,far,2_1,0,far,2")(prefs);
            // Two heroes of level 2 merge into level 3, which is already in this list, so the text
            // must stay as it is.
            prefs.SetString("ListUnlockedPlayerFar", "0,1,3");
        });

        game.DragCell((0, 0), (1, 0));
        Assert.Equal("0,1,3", game.Prefs.GetString("ListUnlockedPlayerFar"));
        Assert.Null(GameObject.Find("UnlockedPlayerPanel"));
        Assert.Equal((TYPE_PLAYER.ATK_FAR, 3), (game.HeroOn(1, 0)!.typePlayer, game.HeroOn(1, 0)!.indexLevel));
    }

    [Fact]
    public void An_equal_hero_that_claims_the_cell_before_the_cell_counts_it_still_merges()
    {
        // On this board the held far hero's callbacks come before the cell's as it arrives over (3,1).
        using var game = GameHost.BootToLevel(SaveSetup.Returning(
            "0,0,near,2_1,0,near,2_2,0,far,3_3,0,far,6_4,0,far,8_0,1,far,2_1,1,near,5_2,1,near,3_3,1,far,3_4,1,near,5_0,2,far,5_2,2,near,5_3,2,far,3_4,2,far,6"));

        game.DragCell((3, 2), (3, 1));

        Assert.Null(game.HeroOn(3, 2));
        Assert.Equal((TYPE_PLAYER.ATK_FAR, 4), (game.HeroOn(3, 1)!.typePlayer, game.HeroOn(3, 1)!.indexLevel));
        // The board starts with 14 heroes, (1,2) being empty, and one merge leaves 13.
        Assert.Equal(13, game.Board.listAllPlayer.Count);
        Assert.Contains("3,1,far,4", game.SavedBoard);
    }

    /// <summary>
    /// In the third case kind and level are equal, yet level 9 is the top and has no next level to
    /// merge into.
    /// </summary>
    [Theory]
    [InlineData("2,0,near,0_3,0,far,0", "unequal kind")]
    [InlineData("2,0,near,0_3,0,near,1", "unequal level")]
    [InlineData("2,0,near,9_3,0,near,9", "top level")]
    [InlineData("2,0,phep,9_3,0,far,9", "big unequal heroes")]
    public void Dropping_on_a_hero_it_cannot_merge_with_puts_it_back(string board, string why)
    {
        using var game = GameHost.BootToLevel(SaveSetup.Returning(board));
        var held = game.HeroOn(2, 0)!.gameObject;

        game.DragCell((2, 0), (3, 0));

        Assert.True(held.Exists(), why);
        // The same object must be back, not a new hero made from the saved record.
        Assert.Same(held, game.HeroOn(2, 0)!.gameObject);
        BoardAssert.StandsOnItsCell(game.Board, held);
        Assert.Equal(board, game.SavedBoard);
        Assert.Equal(2, game.Board.listAllPlayer.Count);
        // Both still count where they stand, so the next drop on either is judged right.
        Assert.Equal([held], game.Cell(2, 0).listPlayerGrid);
        Assert.Single(game.Cell(3, 0).listPlayerGrid);
    }

    [Fact]
    public void Letting_go_off_the_board_or_on_its_own_cell_puts_the_hero_back()
    {
        using var game = GameHost.BootToLevel();
        var far = game.HeroOn(1, 0)!;
        var onScreen = game.CanvasPointOf(far.gameObject);

        // Only Y changes, taking the pointer straight off the board in the hero's own column.
        game.Drag(onScreen, new Vector2(onScreen.X, 300f), 0.5f);
        game.RunFrames(2);
        BoardAssert.StandsOnItsCell(game.Board, far.gameObject);
        Assert.Equal((1, 0), (far.indexColumn, far.indexRow));

        // A few canvas units keep the hero over its own cell, so this drop must count as no move.
        game.Drag(onScreen, onScreen + new Vector2(6f, 4f), 0.3f);
        game.RunFrames(2);
        BoardAssert.StandsOnItsCell(game.Board, far.gameObject);
        Assert.Equal(FirstRunBoard, game.SavedBoard);

        // Still movable afterwards.
        game.DragCell((1, 0), (1, 1));
        Assert.Same(far, game.HeroOn(1, 1));
    }

    /// <summary>
    /// Runs at a low and a high level, as passing contact with neighbours must not block the drop
    /// in either.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    public void A_hero_carried_past_other_heroes_lands_on_the_free_cell(int level)
    {
        // Unequal heroes all around the path: the held one crosses (1,0) and (2,1) on its ways.
        var board = $"0,0,near,{level}_1,0,far,{level}_2,1,phep,{level}_3,1,far,{level}_1,1,far,{level}";
        using var game = GameHost.BootToLevel(SaveSetup.Returning(board));

        game.DragCell((0, 0), (2, 0));
        Assert.Equal(TYPE_PLAYER.ATK_NEAR, game.HeroOn(2, 0)?.typePlayer);
        game.DragCell((2, 0), (2, 2));
        Assert.Equal(TYPE_PLAYER.ATK_NEAR, game.HeroOn(2, 2)?.typePlayer);
        // On the straight line from (2,2) to (4,0) the midpoint is (3,1), where another unequal
        // hero stands.
        game.DragCell((2, 2), (4, 0));
        Assert.Equal(TYPE_PLAYER.ATK_NEAR, game.HeroOn(4, 0)?.typePlayer);
        Assert.Equal(5, game.Board.listAllPlayer.Count);
    }

    [Fact]
    public void Heroes_of_every_level_standing_side_by_side_count_only_on_their_own_cells()
    {
        // Fills all fifteen cells. Since 7 and 10 share no factor, (i * 7) % 10 runs through 0, 7,
        // 4, 1, 8, 5, 2, 9, 6, 3, so each level occurs; kinds change from one column to the next.
        var records = Enumerable.Range(0, 15)
            .Select(i => $"{i % 5},{i / 5},{(i % 3) switch { 0 => "near", 1 => "far", _ => "phep" }},{(i * 7) % 10}");
        using var game = GameHost.BootToLevel(SaveSetup.Returning(string.Join("_", records)));
        // Gives contacts between neighbouring heroes a few frames to be reported, so a wrong count
        // or flag would show.
        game.RunFrames(5);

        foreach (var hero in game.Board.listAllPlayer)
        {
            var unit = hero.GetComponent<PlayerController>()!;
            // Exactly its own hero: a neighbour reaching over the edge must not be counted here.
            Assert.Equal([hero], game.Cell(unit.indexColumn, unit.indexRow).listPlayerGrid);
            Assert.False(unit.isMovedPlayer);
            Assert.False(unit.isCollisionPlayer);
            Assert.Null(unit.CellSelectedObject);
        }
    }

    [Fact]
    public void A_drop_on_a_cell_whose_hero_was_just_moved_there_is_still_refused()
    {
        // The moved hero must count on its new cell, or the next hero could be dropped onto it.
        using var game = GameHost.BootToLevel(SaveSetup.Returning("0,0,near,0_1,0,near,0_4,0,far,0"));

        game.DragCell((0, 0), (2, 0));
        // The far hero is refused because the near one now stands on (2,0), and it returns to
        // (4,0). The third drag then finds an equal near hero there and merges to level 1, which
        // shows that the refusal left the cell's count intact.
        game.DragCell((4, 0), (2, 0));
        game.DragCell((1, 0), (2, 0));

        Assert.Equal(TYPE_PLAYER.ATK_FAR, game.HeroOn(4, 0)?.typePlayer);
        Assert.Equal((TYPE_PLAYER.ATK_NEAR, 1), (game.HeroOn(2, 0)!.typePlayer, game.HeroOn(2, 0)!.indexLevel));
        Assert.Equal("4,0,far,0_2,0,near,1", game.SavedBoard);
    }

    [Fact]
    public void Once_the_fight_starts_heroes_stay_where_they_are()
    {
        // The board offers both a free cell and an equal pair, so before the fight the first drag
        // would move a hero and the second would merge two.
        using var game = GameHost.BootToLevel(SaveSetup.Returning("1,0,far,0_2,0,near,0_3,0,near,0"));
        game.Click("Fight_Btn");

        game.DragCell((1, 0), (0, 0));
        game.DragCell((2, 0), (3, 0));

        Assert.Equal(3, game.Board.listAllPlayer.Count);
        Assert.All(game.Board.listAllPlayer, hero => Assert.False(hero.GetComponent<PlayerController>()!.isSelected));
        Assert.Equal("1,0,far,0_2,0,near,0_3,0,near,0", game.SavedBoard);
    }

    [Fact]
    public void A_press_on_a_panel_over_a_hero_does_not_pick_the_hero()
    {
        using var game = GameHost.BootToLevel();
        game.Click("MyCard_Btn");
        Assert.True(game.Find("MyCardPanel").activeSelf);

        // The drag starts on the far hero's cell, but the open panel lies over it and must take
        // the press.
        game.DragCell((1, 0), (0, 0));

        Assert.Equal(TYPE_PLAYER.ATK_FAR, game.HeroOn(1, 0)?.typePlayer);
        BoardAssert.StandsOnItsCell(game.Board, game.HeroOn(1, 0)!.gameObject);
        Assert.False(game.HeroOn(1, 0)!.isSelected);
        Assert.Equal(FirstRunBoard, game.SavedBoard);
    }

    [Fact]
    public void A_press_on_an_enemy_carries_nothing()
    {
        using var game = GameHost.BootToLevel();
        var enemy = game.Board.listAllEnemy[0];
        var at = enemy.transform.position;

        var onScreen = game.CanvasPointOf(enemy);
        // The pointer travels 120 canvas units, enough to show if the enemy followed it; its
        // position must stay exactly equal.
        game.Drag(onScreen, onScreen + new Vector2(0f, 120f), 0.4f);

        Assert.Equal(at, enemy.transform.position);
    }

    private const string FirstRunBoard = CreateGridPlayer.FirstRunBoard;
}
