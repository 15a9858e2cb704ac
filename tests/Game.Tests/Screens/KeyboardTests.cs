/*
 * Plays a booted level through key taps, clicks and pad buttons, then checks the board, the engine
 * and the saved choices. Each test boots its own GameHost and disposes it at the end. The speed
 * comparison goes through Battle, which fights one seeded battle to its end and returns the
 * figures to compare.
 */
using Kestrovar.Platform;
using Kestrovar.Platform.Storage;

namespace Kestrovar.Game.Tests.Screens;

public class KeyboardTests
{
    [Fact]
    public void Keys_press_the_buttons_a_click_would_reach_and_nothing_under_a_panel()
    {
        using var host = GameHost.BootToLevel();
        var board = host.Board;
        var units = board.listAllPlayer.Count;

        // The gift panel now lies over the level, so 1 and Space must neither buy nor fight until
        // Backspace has closed it.
        host.Click("DailyGift_Btn");
        host.TapKey(KeyCode.Alpha1);
        host.TapKey(KeyCode.Space);
        Assert.Equal(units, board.listAllPlayer.Count);
        Assert.False(board.isStartFight);
        host.TapKey(KeyCode.Backspace);
        Assert.False(board.DailyPanel!.activeSelf);

        // The same key that did nothing under the panel now buys one unit, which shows the panel
        // was what held it back.
        host.TapKey(KeyCode.Alpha1);
        Assert.Equal(units + 1, board.listAllPlayer.Count);
        // The first near purchase opens the tutorial over the level.
        host.TapKey(KeyCode.Space);
        Assert.False(board.isStartFight);
        host.TapKey(KeyCode.Backspace);
        Assert.False(board.TutorialPanel!.activeSelf);
        // Alt+Enter is the window's.
        host.Engine.Input.SetKey(KeyCode.LeftAlt, true);
        // Alt stays held across this tap, so Return must not start the fight; it does so only
        // after the release below.
        host.TapKey(KeyCode.Return);
        host.Engine.Input.SetKey(KeyCode.LeftAlt, false);
        Assert.False(board.isStartFight);
        host.TapKey(KeyCode.Return);
        Assert.True(board.isStartFight);
    }

    [Fact]
    public void Pause_holds_the_battle_still_and_only_p_and_esc_reach_the_game()
    {
        using var host = GameHost.BootToLevel();
        var board = host.Board;
        host.TapKey(KeyCode.Space);
        host.RunSeconds(1f);
        host.TapKey(KeyCode.P);
        Assert.True(host.Engine.Paused);
        Assert.True(host.Find("Paused_Panel").activeSelf);
        var frame = Time.frameCount;
        // ToArray takes the positions now. A lazy query would read them again at the comparison
        // and match whatever had happened.
        var places = board.listAllPlayer.Concat(board.listAllEnemy).Select(u => u.transform.position).ToArray();
        var coins = board.coinGame;

        host.RunSeconds(2f);
        host.TapKey(KeyCode.Q);
        host.Click("MayBaySkill_Btn");
        Assert.Equal(frame, Time.frameCount);
        Assert.Equal(places, board.listAllPlayer.Concat(board.listAllEnemy).Select(u => u.transform.position));
        Assert.Equal(coins, board.coinGame);

        host.TapKey(KeyCode.P);
        Assert.False(host.Engine.Paused);
        Assert.Null(GameObject.Find("Paused_Panel"));
        host.RunSeconds(0.5f);
        // Movement after resuming proves that the equal positions above came from the pause and
        // not from a battle that stands still anyway.
        Assert.NotEqual(places, board.listAllPlayer.Concat(board.listAllEnemy).Select(u => u.transform.position));

        host.TapKey(KeyCode.P);
        host.TapKey(KeyCode.Escape);
        Assert.True(host.Engine.QuitRequested);
    }

    [Fact]
    public void A_battle_at_x2_ends_as_at_x1_in_half_the_real_frames_and_the_end_runs_at_x1()
    {
        // Both runs use the same seed, so speed is the only difference. Game frames must match
        // while ticks halve: 601 ticks at x1 would allow 299 to 301 at x2.
        var x1 = Battle(speed: 1);
        var x2 = Battle(speed: 2);
        Assert.Equal(x1.Coins, x2.Coins);
        Assert.Equal(x1.Survivors, x2.Survivors);
        Assert.Equal(x1.GameFrames, x2.GameFrames);
        Assert.InRange(x2.Ticks, x1.Ticks / 2 - 1, x1.Ticks / 2 + 1);
        Assert.Equal(1, x2.FramesPerTickAtEnd);
    }

    [Fact]
    public void The_speed_button_shows_in_battle_and_s_toggles_the_kept_choice()
    {
        using var host = GameHost.BootToLevel();
        var choices = host.Engine.Services.Get<PlayerChoices>();
        Assert.Null(GameObject.Find("BattleSpeed_Btn"));
        // Chosen before the fight, the placing still runs at x1.
        host.TapKey(KeyCode.S);
        Assert.Equal(2, choices.BattleSpeed);
        Assert.Equal("SPEED x2", host.Label("SpeedNotice_Txt"));
        Assert.Equal(1, host.Engine.FramesPerTick);
        // Back to x1, so the battle below starts at the normal speed and its button must read x1.
        host.TapKey(KeyCode.S);
        Assert.Equal(1, choices.BattleSpeed);
        host.TapKey(KeyCode.Space);
        host.RunFrames(1);
        Assert.Equal("x1", host.Label("BattleSpeed_Txt"));
        host.TapKey(KeyCode.S);
        Assert.Equal(2, choices.BattleSpeed);
        Assert.Equal("x2", host.Label("BattleSpeed_Txt"));
        Assert.Equal("SPEED x2", host.Label("SpeedNotice_Txt"));
        Assert.Equal(2, host.Engine.FramesPerTick);
        host.Click("BattleSpeed_Btn");
        Assert.Equal(1, choices.BattleSpeed);
        Assert.Equal(1, host.Engine.FramesPerTick);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_speed_key_does_nothing_under_the_end_panel(bool won, bool pad)
    {
        using var host = GameHost.BootToLevel();
        var choices = host.Engine.Services.Get<PlayerChoices>();
        host.TapKey(KeyCode.Space);
        host.EndBattle(won, coinsPaid: 10);

        if (pad)
            host.TapPad(PadButton.LB);
        else
            host.TapKey(KeyCode.S);

        // The choice starts at 1, so a toggle that still worked here would have left 2.
        Assert.Equal(1, choices.BattleSpeed);
    }

    /// <summary>
    /// Fights one battle at the given speed. The loop stops on a win, a loss or after 60 * 120 =
    /// 7200 ticks, so a battle that never ends cannot hang the run.
    /// </summary>
    private static (long Coins, int Survivors, int GameFrames, int Ticks, int FramesPerTickAtEnd) Battle(int speed)
    {
        using var host = GameHost.BootToLevel(seed: 7);
        host.Engine.Services.Get<PlayerChoices>().SetBattleSpeed(speed);
        var board = host.Board;
        host.TapKey(KeyCode.Space);
        var ticks = 0;
        while (!board.isWinGame && !board.isLoseGame && ticks < 60 * 120)
        {
            host.RunFrames(1);
            ticks++;
        }
        // Read before the extra frame, so that frame is not counted. The extra frame lets the
        // engine's rate follow the end of the battle; coins and survivors are read after it.
        var frames = Time.frameCount;
        host.RunFrames(1);
        return (board.coinGame, board.listAllPlayer.Count, frames, ticks, host.Engine.FramesPerTick);
    }
}
