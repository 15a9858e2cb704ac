/*
 * Tests the panel shown after a battle: its payout, the level change, the logged event, the replay
 * button and the multiplier needle. The local BootToLevel prepares a board and the duel flag, then
 * host.EndBattle opens the panel with a result and the coins already earned in the fight.
 * ConstanceGame.IS_MODE_PVP is static and the panel clears it, so it must be set before each
 * EndBattle. The small angle helpers at the end serve the needle test only.
 */
using Kestrovar.Platform;

namespace Kestrovar.Game.Tests.Screens;

public class EndPanelTests
{
    /// <summary>
    /// Two heroes: a far one in column 1 and a near one in column 2, which the replay test counts
    /// again.
    /// </summary>
    private const string FirstBoard = "1,0,far,0_2,0,near,0";

    /// <summary>
    /// Boots a saved level, then sets the duel flag. The flag is written in both cases, because it
    /// is static and could otherwise carry over from an earlier test.
    /// </summary>
    private static GameHost BootToLevel(int level, bool duel, string coins = "500")
    {
        var host = GameHost.BootToLevel(SaveSetup.Returning(FirstBoard, level, coins));
        // The panels read the duel flag only when they open, so a level with enemies stands in for the duel's board.
        ConstanceGame.IS_MODE_PVP = duel;
        return host;
    }

    /// <summary>
    /// Coins are saved as text; a missing entry counts as 0.
    /// </summary>
    private static long SavedCoins(GameHost host) => long.Parse(host.Prefs.GetString("mCoin", "0"));

    /// <summary>
    /// A win is worth ten times the battle's coins, but those were paid during the fight: 30 coins
    /// show as +300 and add 270 more. A loss shows its 12 and adds nothing. Only a normal win
    /// raises the saved level, and the event names the level after that change, counted from one.
    /// Duels keep the level.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0, 30, 270, "+300", 1, "Win_Level_2")]
    [InlineData(false, false, 2, 12, 0, "+12", 2, "Lose_Level_3")]
    [InlineData(true, true, 4, 30, 270, "+300", 4, "Win_Mode_PVP")]
    [InlineData(false, true, 4, 12, 0, "+12", 4, "Lose_Mode_PVP")]
    [InlineData(true, false, 0, 0, 0, "+0", 1, "Win_Level_2")]
    public void The_panel_pays_the_level_moves_the_level_on_and_logs_the_result(bool won, bool duel, int level, long battleCoins,
        long paidMore, string shown, int levelAfter, string analyticsEvent)
    {
        using var host = BootToLevel(level, duel);
        var before = SavedCoins(host);

        var panel = host.EndBattle(won, battleCoins);

        Assert.Equal(before + paidMore, SavedCoins(host));
        Assert.Equal(before + paidMore, host.Board.coinGame);
        Assert.Equal(shown, panel.CoinEarned_Txt.text);
        Assert.Equal(levelAfter, host.Prefs.GetInt("level", 0));
        Assert.Equal(analyticsEvent, host.AnalyticsEvents()[^1]);
        Assert.False(ConstanceGame.IS_MODE_PVP);
        Assert.Same(panel, WinLoseControl.instance);
        var paid = won ? 10 * battleCoins : battleCoins;
        // No frame runs between opening the panel and this line, since the needle's next step
        // could change the multiplier behind the label.
        Assert.Equal(CoinFormat.Format(paid * panel.kimSpinControl.valueNhanCoin), panel.ValueMulCoin_Txt.text);
    }

    [Fact]
    public void After_a_duel_win_the_replay_starts_a_normal_level_at_once()
    {
        using var host = BootToLevel(4, duel: true);
        host.EndBattle(won: true, coinsPaid: 30);

        host.Click("Replay_Btn");
        host.RunFrames(1);

        Assert.Null(GameObject.Find("WinGamePanel"));
        Assert.False(host.Board.isWinGame);
        // The duel did not raise the saved level, so index 4 still reads LEVEL 5.
        Assert.Equal("LEVEL 5", host.Label("Level_Txt"));
    }

    [Fact]
    public void The_replay_after_a_loss_plays_the_same_level_with_the_same_board()
    {
        using var host = BootToLevel(2, duel: false);
        var first = host.Board;
        host.EndBattle(won: false, coinsPaid: 12);

        host.Click("Replay_Btn");
        host.RunFrames(1);

        // A new board object shows that the level was really loaded again, not just cleared.
        Assert.NotSame(first, host.Board);
        Assert.Equal("LEVEL 3", host.Label("Level_Txt"));
        Assert.Equal(2, host.Board.listAllPlayer.Count);
    }

    [Fact]
    public void The_needle_turns_ten_degrees_a_frame_and_reads_the_piece_it_is_drawn_on()
    {
        using var host = BootToLevel(0, duel: false);
        var needle = host.EndBattle(won: true, coinsPaid: 30).kimSpinControl;
        var pieces = MultiplierWheel.Multipliers;
        var sector = 360f / pieces.Length;
        var seen = new HashSet<int>();

        var start = ClockwiseAngle(needle);
        // 72 frames of ten degrees make two full turns, so each piece is passed more than once.
        for (var frame = 1; frame <= 72; frame++)
        {
            host.RunFrames(1);
            var angle = ClockwiseAngle(needle);
            // Offset compares across the wrap. An angle of 10 against 350 gives 10 - 350 + 180 =
            // -160, which Mod makes 200, and less 180 that is 20 degrees.
            Assert.Equal(0f, Offset(angle, start + 10f * frame), 0.5f);
            // Piece k is centred on k times the sector width. Rounding near a full turn yields the
            // piece count itself, and the remainder brings that back to piece 0.
            var index = (int)MathF.Round(angle / sector) % pieces.Length;
            // Well inside a piece; at its borders either neighbour may be read.
            if (MathF.Abs(Offset(angle, index * sector)) <= sector / 2f - 5f)
            {
                Assert.Equal(pieces[index], needle.valueNhanCoin);
                seen.Add(index);
            }
        }
        // Readings near borders are skipped, so this makes sure no piece was left out altogether.
        Assert.Equal(pieces.Length, seen.Count);
    }

    /// <summary>
    /// The z angle grows counter-clockwise, so it is negated to follow the needle clockwise; a z of
    /// 30 becomes 330.
    /// </summary>
    private static float ClockwiseAngle(KimSpinControl needle) => Mod(-needle.rectTransform.localEulerAngles.Z);

    /// <summary>
    /// In C# the remainder keeps the sign of its left side, hence the added turn: -30 stays -30,
    /// becomes 330 and ends in the range from 0 up to 360.
    /// </summary>
    private static float Mod(float degrees) => ((degrees % 360f) + 360f) % 360f;

    /// <summary>How far <paramref name="angle"/> lies past <paramref name="from"/>, between -180 and 180 degrees.</summary>
    private static float Offset(float angle, float from) => Mod(angle - from + 180f) - 180f;
}
