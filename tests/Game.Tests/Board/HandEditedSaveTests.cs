/*
 * Boots the game from saves with extreme or malformed values and checks that it limits, replaces
 * or skips them.
 */
namespace Kestrovar.Game.Tests.Board;

public class HandEditedSaveTests
{
    /// <summary>
    /// In the first case 1000 more coins would pass the largest long by 193 and the level is
    /// already at its top. In the second the level still has one step left.
    /// </summary>
    [Theory]
    [InlineData("9223372036854775000", int.MaxValue)]
    [InlineData("9223372036854775807", int.MaxValue - 1)]
    public void A_win_holds_coins_and_level_at_their_limits(string coins, int level)
    {
        using var host = GameHost.BootToLevel(SaveSetup.Returning(CreateGridPlayer.FirstRunBoard, level, coins));

        host.EndBattle(won: true, coinsPaid: 1000);

        Assert.Equal(long.MaxValue.ToString(System.Globalization.CultureInfo.InvariantCulture), host.Prefs.GetString("mCoin"));
        Assert.Equal(long.MaxValue, host.Board.coinGame);
        Assert.Equal(int.MaxValue, host.Prefs.GetInt("level"));
    }

    [Fact]
    public void A_negative_price_sells_at_the_first_price()
    {
        using var host = GameHost.BootToLevel(prefs =>
        {
            SaveSetup.Returning("2,0,near,0", coins: "60")(prefs);
            // Set after the ordinary save so that it overrides the price. The sale then costs 50,
            // leaving 10 of the 60 coins.
            prefs.SetInt("CurrentCoinBuyNear", -5000);
        });
        Assert.Equal("50", host.Board.listCoinBuyPlayer[0].text);

        host.Click("CreatePlayerNear_Btn");

        Assert.Equal("10", host.Prefs.GetString("mCoin"));
        Assert.Equal(2, host.Board.listAllPlayer.Count);
    }

    [Fact]
    public void A_huge_damaged_board_costs_a_few_log_lines_and_none_is_forged()
    {
        // Only the first record is usable. The off-board record with the line break, the 200,000
        // records with column x and the empty one after the last underscore make 200,002 skipped.
        var board = "2,0,near,0_9,9,near,0\nError: forged_" + string.Concat(Enumerable.Repeat("x,0,near,0_", 200_000));
        using var host = GameHost.BootToLevel(SaveSetup.Returning(board));

        var lines = host.Log.Lines.Where(l => l.StartsWith("Skipped", StringComparison.Ordinal)).ToArray();
        // The listed records are followed by one line with the total.
        Assert.Equal(SkippedRecordsListed + 1, lines.Length);
        Assert.All(lines, l => Assert.True(l.Length < 200, l));
        Assert.DoesNotContain(host.Log.Lines, l => l.Contains('\n') || l.StartsWith("Error: forged", StringComparison.Ordinal));
        Assert.Contains("200002 in all", lines[^1]);
        Assert.Equal("2,0,near,0", CreateGridPlayer.BoardText(host.Board.listInfoPlayer));
    }

    private const int SkippedRecordsListed = Platform.Diagnostics.SkippedRecords.Listed;
}
