/*
 * Ends a battle in a full game host, presses the multiplier button and follows the rewarded video
 * to its payment. The needle on the result panel chooses the factor, so the tests read it both as
 * a stored value and as an angle, and compare the saved coins before and after. They cover a video
 * watched to its end, one closed early, and a needle that meets no piece. Balances are read after
 * the battle has ended, so the differences hold only what the video adds.
 */
using Kestrovar.Platform;
using Kestrovar.Platform.Services.Ads;

namespace Kestrovar.Game.Tests.Screens;

/// <summary>The multiplier video through the real ad stand-in, its overlay and the reward dispatch.</summary>
public class MultiplierVideoTests
{
    private const float VideoSeconds = (float)SimulatedAdMediation.DefaultVideoSeconds;

    private static GameHost BootWithVideos() =>
        GameHost.BootToLevel(SaveSetup.Returning("1,0,far,0_2,0,near,0", coins: "500"));

    private static long SavedCoins(GameHost host) => long.Parse(host.Prefs.GetString("mCoin", "0"));

    /// <summary>
    /// Works out the piece from the drawn angle alone, as a check independent of the value the
    /// needle has stored.
    /// </summary>
    private static int PieceUnder(KimSpinControl needle)
    {
        var pieces = MultiplierWheel.Multipliers;
        // The remainder keeps the sign of its operand, so a full turn is added before the second
        // one: Z = 350 gives -350, then 10 degrees clockwise. Rounding picks the nearest piece,
        // and the last modulo brings a result equal to the length back to index 0.
        var clockwise = ((-needle.rectTransform.localEulerAngles.Z % 360f) + 360f) % 360f;
        return pieces[(int)MathF.Round(clockwise / (360f / pieces.Length)) % pieces.Length];
    }

    /// <summary>
    /// A won battle shows ten times its coins and a lost one shows them as they are. The video adds
    /// the shown amount times (piece - 1): 30 won is 300, and piece 3 pays 600 more for +900; 12
    /// lost with piece 5 pays 48 more for +60.
    /// </summary>
    [Theory]
    [InlineData(true, 30, 3, 600, "+900")]
    [InlineData(false, 12, 5, 48, "+60")]
    [InlineData(true, 0, 4, 0, "+0")]
    public void The_video_pays_the_piece_under_the_needle_and_the_level_reloads_one_and_a_half_seconds_later(bool won,
        long battleCoins, int piece, long paidMore, string shown)
    {
        using var host = BootWithVideos();
        var panel = host.EndBattle(won, battleCoins);
        var needle = panel.kimSpinControl;
        var board = host.Board;
        var before = SavedCoins(host);
        Assert.True(host.RunUntil(() => needle.valueNhanCoin == piece, 1f));

        host.Click("ClampMulCoin_VideoAds_Btn");
        Assert.True(host.RunUntil(() => needle.isStop, VideoSeconds + 0.5f), "The video did not pay.");

        Assert.Equal(piece, needle.valueNhanCoin);
        Assert.Equal(piece, PieceUnder(needle));
        Assert.Equal(before + paidMore, SavedCoins(host));
        Assert.Equal(shown, panel.CoinEarned_Txt.text);
        Assert.True(panel.animatorZoom.GetBool("isZoom"));
        Assert.False(panel.ClampMulCoin_Btn!.interactable);

        // The two waits bracket the reload at 1.5 seconds: the same board stands after 1.4 and a
        // new one after 1.6.
        var stoppedAt = needle.rectTransform.localEulerAngles.Z;
        host.RunSeconds(1.4f);
        Assert.Equal(stoppedAt, needle.rectTransform.localEulerAngles.Z);
        Assert.Same(board, CreateGridPlayer.instance);
        host.RunSeconds(0.2f);
        Assert.NotSame(board, CreateGridPlayer.instance);
        Assert.Equal(before + paidMore, SavedCoins(host));
        Assert.Equal(won ? "LEVEL 2" : "LEVEL 1", host.Label("Level_Txt"));
    }

    [Fact]
    public void A_video_closed_early_pays_nothing_and_the_needle_and_the_replay_go_on()
    {
        using var host = BootWithVideos();
        var panel = host.EndBattle(won: true, coinsPaid: 30);
        var needle = panel.kimSpinControl;
        var before = SavedCoins(host);

        host.Click("ClampMulCoin_VideoAds_Btn");
        host.RunSeconds(0.5f);
        host.Click("CloseVideo_Btn");
        var angle = needle.rectTransform.localEulerAngles.Z;
        host.RunFrames(3);

        Assert.NotEqual(angle, needle.rectTransform.localEulerAngles.Z);
        Assert.False(needle.isStop);
        Assert.Equal(before, SavedCoins(host));
        Assert.Equal("+300", panel.CoinEarned_Txt.text);
        // Running on for a whole video length shows that no late reward arrives after the early
        // close.
        host.RunSeconds(VideoSeconds);
        Assert.Equal(before, SavedCoins(host));

        var board = host.Board;
        host.Click("Replay_Btn");
        host.RunFrames(1);
        Assert.NotSame(board, CreateGridPlayer.instance);
    }

    [Fact]
    public void A_needle_that_has_crossed_no_piece_pays_its_scene_value()
    {
        using var host = BootWithVideos();
        var needle = host.Board.WinGamePanel!.GetComponentInChildren<KimSpinControl>(includeInactive: true)!;
        // Both changes come before the battle ends. With the collider off, no crossing can replace
        // the 6, so 300 shown coins earn 300 * 5 = 1500 more, and the total of 1800 is printed as
        // +1.8K.
        needle.valueNhanCoin = 6;
        needle.GetComponent<BoxCollider2D>()!.enabled = false;
        var panel = host.EndBattle(won: true, coinsPaid: 30);
        var before = SavedCoins(host);

        host.Click("ClampMulCoin_VideoAds_Btn");
        Assert.True(host.RunUntil(() => needle.isStop, VideoSeconds + 0.5f));

        Assert.Equal(before + 1500, SavedCoins(host));
        Assert.Equal("+1.8K", panel.CoinEarned_Txt.text);
    }
}
