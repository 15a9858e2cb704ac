/*
 * Covers how the board and related values are written to the preferences and read back, damaged
 * saves included. Saving is deferred: SaveInfoPlayer only asks for it, and the text is stored when
 * the next frame runs. Damaged values are put over an otherwise good save before the boot; the
 * tests then compare the board in memory with what could be read and check that the stored text
 * was left alone.
 */
namespace Kestrovar.Game.Tests.Board;

public class SavedBoardTests
{
    [Fact]
    public void A_save_waits_for_the_main_thread_queue_and_writes_the_board_as_it_is_then()
    {
        using var host = GameHost.BootToLevel();
        var board = host.Board;

        board.SaveInfoPlayer();
        // Added after the save was requested and yet part of the stored text below, so the records
        // are read when the queue runs and not at the call.
        board.listInfoPlayer.Add(new EntityInfoPlayer(4, 2, TYPE_PLAYER.ATK_PHEP, 3));
        Assert.Equal(CreateGridPlayer.FirstRunBoard, host.Prefs.GetString("ListContainerPlayer"));

        host.RunFrames(1);
        Assert.Equal("1,0,far,0_2,0,near,0_4,2,phep,3", host.Prefs.GetString("ListContainerPlayer"));

        // An empty board is stored as empty text and does not leave the previous board in place.
        board.listInfoPlayer.Clear();
        board.SaveInfoPlayer();
        host.RunFrames(1);
        Assert.Equal("", host.Prefs.GetString("ListContainerPlayer"));
    }

    [Fact]
    public void Looking_up_a_cell_finds_its_first_record_or_none()
    {
        using var host = GameHost.BootToLevel();
        var board = host.Board;
        var first = new EntityInfoPlayer(3, 1, TYPE_PLAYER.ATK_FAR, 2);
        // Two records share cell 3,1, and the lookup must return the very object that comes first
        // in the list.
        board.listInfoPlayer.AddRange([first, new EntityInfoPlayer(3, 1, TYPE_PLAYER.ATK_NEAR, 5)]);

        Assert.Same(first, board.GetInfoPlayerFromList(3, 1));
        Assert.Null(board.GetInfoPlayerFromList(4, 2));
    }

    /// <summary>
    /// Columns run from 0 to 4, rows from 0 to 2 and levels up to 9, so 7,0 and 1,3 are dropped, as
    /// is level 12. Of two records on one cell the first stays. A record with a fifth field is
    /// skipped with a log line, whereas the unknown kind "fire" is read as near without one. Each
    /// empty record between or after underscores costs a line of its own.
    /// </summary>
    public static TheoryData<string, string, string, int> DamagedSaves => new()
    {
        // key, damaged value, the board that still stands, log lines
        { "ListContainerPlayer", "1,0,far,0_2,0", "1,0,far,0", 1 },
        { "ListContainerPlayer", "x,0,near,0_2,0,near,0_1,1,far,lv", "2,0,near,0", 2 },
        { "ListContainerPlayer", "1,0,far,12_2,0,near,-1_3,0,phep,9", "3,0,phep,9", 2 },
        { "ListContainerPlayer", "7,0,far,0_1,3,far,0_-1,0,near,0_2,0,near,0", "2,0,near,0", 3 },
        { "ListContainerPlayer", "2,0,far,1_2,0,near,0", "2,0,far,1", 1 },
        { "ListContainerPlayer", "1,0,far,0__2,0,near,0_", "1,0,far,0_2,0,near,0", 2 },
        { "ListContainerPlayer", "1,0,far,0,5_2,0,fire,0", "2,0,near,0", 1 },
        { "ListUnlockedPlayerFar", "0,a,,2", "1,0,far,0_2,0,near,0", 2 },
        { "mCoin", "lots", "1,0,far,0_2,0,near,0", 1 },
        { "mCoin", "99999999999999999999", "1,0,far,0_2,0,near,0", 1 },
    };

    [Theory]
    [MemberData(nameof(DamagedSaves))]
    public void A_damaged_save_starts_with_what_it_can_read_and_is_left_as_it_was(string key, string value, string standing, int logLines)
    {
        var save = SaveSetup.Returning(CreateGridPlayer.FirstRunBoard);
        using var host = GameHost.BootToLevel(prefs =>
        {
            save(prefs);
            // Written after the good save so that just this one key is damaged.
            prefs.SetString(key, value);
        });
        var board = host.Board;

        Assert.Equal(standing, CreateGridPlayer.BoardText(board.listInfoPlayer));
        // Each record that was kept has one hero on the board, and none stands there for a skipped
        // one.
        Assert.Equal(board.listInfoPlayer.Count, board.listAllPlayer.Count);
        foreach (var hero in board.listAllPlayer)
            BoardAssert.StandsOnItsCell(board, hero);
        Assert.Equal(logLines, host.Log.Lines.Count(l => l.StartsWith("Skipped", StringComparison.Ordinal) || l.StartsWith("Saved", StringComparison.Ordinal)));
        Assert.Equal(value, host.Prefs.GetString(key));
        Assert.Equal(1, host.Prefs.GetInt("FirstGame"));
        // Gives a deferred save time to run, so a late overwrite of the damaged text would be
        // caught as well.
        host.RunSeconds(1f);
        Assert.Equal(value, host.Prefs.GetString(key));
    }

    [Fact]
    public void Unreadable_coins_start_at_zero_with_every_shop_button_asking_for_a_video()
    {
        // The second character is the letter O, which makes the text unreadable as a number.
        using var host = GameHost.BootToLevel(SaveSetup.Returning(CreateGridPlayer.FirstRunBoard, coins: "5O"));
        Assert.Equal(0, host.Board.coinGame);
        Assert.Equal("0", host.Label("Coin_Txt"));
        Assert.All(host.Board.listObjVideoAdsPlayer, video => Assert.True(video.activeSelf));
        Assert.All(host.Board.listCoinBuyPlayer, price => Assert.False(price.gameObject.activeSelf));
    }

    [Fact]
    public void A_negative_level_plays_the_first_level()
    {
        using var host = GameHost.BootToLevel(SaveSetup.Returning(CreateGridPlayer.FirstRunBoard, level: -7));
        Assert.Equal("LEVEL 1", host.Label("Level_Txt"));
        Assert.Equal(["Enemy0", "Enemy1"], host.Board.listAllEnemy.Select(e => e.name));
        // The level is corrected for play only; the stored value stays negative.
        Assert.Equal(-7, host.Prefs.GetInt("level"));
    }

    [Fact]
    public void Unlocked_levels_are_read_in_saved_order()
    {
        using var host = GameHost.BootToLevel(prefs =>
        {
            SaveSetup.Returning(CreateGridPlayer.FirstRunBoard)(prefs);
            // Out of numeric order on purpose, so sorting while reading would fail. The near list
            // keeps the ordinary save's value.
            prefs.SetString("ListUnlockedPlayerPhep", "0,2,1");
        });
        Assert.Equal([0, 2, 1], host.Board.listUnlockedPlayerPhep);
        Assert.Equal([0], host.Board.listUnlockedPlayerNear);
    }
}
