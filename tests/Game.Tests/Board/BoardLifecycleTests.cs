/*
 * Follows a level from boot through fight to win or lose, and checks the buttons around it. Tests
 * boot a GameHost, with a prepared save where the board matters, then click by object name or
 * alter the board's lists, and let frames or seconds pass. Results are read from the
 * CreateGridPlayer flags, its panels and the animator states. Winning and losing are reached by
 * emptying a list, so no fight has to be played out.
 */
using Kestrovar.Platform;

namespace Kestrovar.Game.Tests.Board;

public class BoardLifecycleTests
{
    /// <summary>Fifteen units of every kind and several levels, one per cell, in no particular order.</summary>
    private const string FullBoard =
        "0,0,near,0_1,0,far,1_2,0,phep,2_3,0,near,3_4,0,far,4_0,1,phep,5_1,1,near,6_2,1,far,7_3,1,phep,8_4,1,near,9"
        + "_0,2,far,0_1,2,phep,1_2,2,near,2_3,2,far,3_4,2,phep,4";

    [Fact]
    public void A_full_board_starts_with_every_unit_standing_on_its_cell()
    {
        using var host = GameHost.BootToLevel(SaveSetup.Returning(FullBoard));
        host.RunSeconds(1f);
        var board = host.Board;

        Assert.Equal(15, board.listInfoPlayer.Count);
        Assert.Equal(15, board.listAllPlayer.Count);
        foreach (var info in board.listInfoPlayer)
        {
            // Single fails on a missing hero as well as on two heroes claiming one cell.
            var hero = Assert.Single(board.listAllPlayer, u =>
                u.GetComponent<PlayerController>() is { } p && p.indexColumn == info.indexColumn && p.indexRow == info.indexRow);
            var unit = hero.GetComponent<PlayerController>()!;
            Assert.Equal((info.typePlayer, info.indexLevel), (unit.typePlayer, unit.indexLevel));
            Assert.Equal("Player", hero.tag);
            BoardAssert.StandsOnItsCell(board, hero);
        }
        Assert.False(board.isWinGame || board.isLoseGame);
    }

    [Fact]
    public void Cells_are_named_and_numbered_by_column_and_row()
    {
        using var host = GameHost.BootToLevel();
        var cell = host.Board.GameGrid[3, 2];
        Assert.Equal("Ground (3,2)", cell.name);
        var item = cell.GetComponent<ItemGridControl>()!;
        // Cells are numbered along the rows, five to a row: 2 * 5 + 3 = 13.
        Assert.Equal((13, 3, 2), (item.Index, item.indexColumn, item.indexRow));
        Assert.Equal(new Vector3(3 * 0.2f, 0f, 2 * 0.33333334f), cell.transform.localPosition);
    }

    [Fact]
    public void A_board_without_units_is_lost_in_its_first_frame_and_the_lose_panel_opens_after_three_and_a_half_seconds()
    {
        // An empty board text is kept as a board without heroes, not replaced by the first-run
        // board.
        using var host = GameHost.BootToLevel(SaveSetup.Returning(""));
        var board = host.Board;

        Assert.True(board.isLoseGame);
        Assert.False(board.isWinGame);
        Assert.Empty(board.listInfoPlayer);
        // The enemies are the ones to celebrate when the player loses.
        Assert.All(board.listAllEnemy, e => Assert.Equal("Win", e.GetComponent<Animator>()!.State));
        // 3.4 seconds and then 0.2 more enclose the delay of three and a half seconds from both
        // sides.
        host.RunSeconds(3.4f);
        Assert.False(board.LoseGamePanel!.activeSelf);
        host.RunSeconds(0.2f);
        Assert.True(board.LoseGamePanel.activeSelf);
        Assert.False(board.WinGamePanel!.activeSelf);
    }

    [Fact]
    public void A_board_whose_enemies_are_gone_is_won_in_that_frame_and_never_ends_twice()
    {
        using var host = GameHost.BootToLevel();
        var board = host.Board;
        host.Click("Fight_Btn");
        // Makes sure the win below comes from the emptied list and not from starting the fight.
        Assert.False(board.isWinGame);

        // Emptying the list stands for the last enemy's death; one frame must be enough for the
        // board to notice.
        board.listAllEnemy.Clear();
        host.RunFrames(1);
        Assert.True(board.isWinGame);
        Assert.True(board.Confetti_WinGame!.activeSelf);
        Assert.All(board.listSkillBtn, skill => Assert.False(skill.activeSelf));
        Assert.All(board.listAllPlayer, h => Assert.Equal("Win", h.GetComponent<Animator>()!.State));

        // Without heroes the board would now count as lost, had it not been won already. Running
        // past the panel's delay shows that the first result stands.
        board.listAllPlayer.Clear();
        host.RunSeconds(3.6f);
        Assert.False(board.isLoseGame);
        Assert.True(board.WinGamePanel!.activeSelf);
        Assert.False(board.LoseGamePanel!.activeSelf);
    }

    [Fact]
    public void Fight_shows_the_skills_and_hides_the_shop_the_menu_and_the_cell_frames()
    {
        using var host = GameHost.BootToLevel();
        var board = host.Board;
        host.Click("Fight_Btn");

        Assert.True(board.isStartFight);
        Assert.All(board.listSkillBtn, skill => Assert.True(skill.activeInHierarchy));
        // Asks activeInHierarchy, so a button hidden through its parent counts as hidden too.
        Assert.All(board.listObjectButton, button => Assert.False(button.activeInHierarchy));
        foreach (var cell in board.GameGrid)
            Assert.All(cell.GetComponent<ItemGridControl>()!.listLines, line => Assert.False(line.activeSelf));
        Assert.Null(GameObject.Find("CreatePlayerNear_Btn"));
    }

    [Theory]
    [InlineData("DailyGift_Btn", "DailyPanel")]
    [InlineData("SpinLucky_Btn", "SpinPanel")]
    [InlineData("MyCard_Btn", "MyCardPanel")]
    [InlineData("Setting_Btn", "SettingPanel")]
    public void Menu_buttons_open_their_panels(string button, string panel)
    {
        using var host = GameHost.BootToLevel();
        // If the panel were open from the start, finding it after the click would prove nothing.
        Assert.Null(GameObject.Find(panel));
        host.Click(button);
        Assert.True(host.Find(panel).activeInHierarchy);
    }

    [Theory]
    [InlineData(true, "FindUserPVPPanel")]
    [InlineData(false, "CheckInternet_Panel")]
    public void The_duel_button_searches_an_opponent_only_with_a_network(bool online, string panel)
    {
        using var host = GameHost.BootToLevel(SaveSetup.Returning(CreateGridPlayer.FirstRunBoard, level: 9));
        // Set after the boot, so the button must ask for the network state when clicked and not
        // rely on one read at startup.
        host.Network.Reachability = online ? Platform.Services.NetworkReachability.ViaLocalArea
            : Platform.Services.NetworkReachability.NotReachable;
        host.Click("PVP_Btn");
        Assert.True(host.Find(panel).activeInHierarchy);
        // Exactly one of the two panels may be open, so the wrong one must not appear beside the
        // right one.
        Assert.Single(new[] { "FindUserPVPPanel", "CheckInternet_Panel" }, p => GameObject.Find(p) is not null);
    }
}
