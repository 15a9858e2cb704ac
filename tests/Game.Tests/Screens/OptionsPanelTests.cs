/*
 * Drives the options panel and checks its effect on PlayerChoices, the service that holds
 * bindings, volumes and display choices, and on the engine or level that follows them. Clicking a
 * key button makes the panel wait, and the next key is bound instead of doing its usual work.
 * Tests of the keys page start with OpenKeys, while those of the general page open it with O. Each
 * test boots its own host, so one test's bindings do not reach the next.
 */
using Kestrovar.Platform;
using Kestrovar.Platform.Storage;

namespace Kestrovar.Game.Tests.Screens;

public class OptionsPanelTests
{
    [Fact]
    public void A_rebound_fight_key_fights_and_the_old_one_no_longer_does()
    {
        using var host = GameHost.BootToLevel();
        OpenKeys(host);
        host.Click("FightKey_Btn");
        Assert.Contains("press a key", host.Label("Key_Txt"));
        host.TapKey(KeyCode.F);
        Assert.Equal("Fight\nF", host.Find("FightKey_Btn").GetComponentInChildren<Text>()!.text);
        // The options key closes the panel again, once no key is awaited.
        host.TapKey(KeyCode.O);
        Assert.Null(GameObject.Find("OptionsPanel"));
        // The options were reached through the settings panel, so that is closed as well. Under an
        // open panel Space would do nothing anyway, and the check below would prove nothing about
        // the binding.
        host.Click("Close_Btn");

        host.TapKey(KeyCode.Space);
        Assert.False(host.Board.isStartFight);
        host.TapKey(KeyCode.F);
        Assert.True(host.Board.isStartFight);
    }

    [Fact]
    public void A_key_another_action_has_swaps_with_it_and_reset_brings_every_default_back()
    {
        using var host = GameHost.BootToLevel();
        var choices = host.Engine.Services.Get<PlayerChoices>();
        OpenKeys(host);
        // Q belongs to Robot, so Robot receives Fight's old Space. Without the swap, one key would
        // serve two actions or Robot would have none.
        host.Click("FightKey_Btn");
        host.TapKey(KeyCode.Q);
        Assert.Equal([KeyCode.Q], choices.Keys.Keys(InputAction.Fight));
        Assert.Equal([KeyCode.Space], choices.Keys.Keys(InputAction.Robot));

        // Backspace binds too while the panel waits for a key, instead of closing it.
        host.Click("BuyNearKey_Btn");
        host.TapKey(KeyCode.Backspace);
        Assert.True(host.Find("OptionsPanel").activeSelf);
        Assert.Equal([KeyCode.Backspace], choices.Keys.Keys(InputAction.BuyNear));
        // Back lost Backspace to BuyNear and holds the 1 that BuyNear had.
        Assert.Equal([KeyCode.Alpha1], choices.Keys.Keys(InputAction.Back));

        // So does P, which binds instead of pausing.
        host.Click("SpeedKey_Btn");
        host.TapKey(KeyCode.P);
        Assert.False(host.Engine.Paused);
        Assert.Equal([KeyCode.P], choices.Keys.Keys(InputAction.Speed));
        Assert.Equal([KeyCode.S], choices.Keys.Keys(InputAction.Pause));
        host.TapKey(KeyCode.S);
        Assert.True(host.Engine.Paused);
        // S carries Pause since the swap, so this second tap resumes the game; a paused game would
        // not take the click on reset.
        host.TapKey(KeyCode.S);

        host.Click("ResetKeys_Btn");
        foreach (var action in InputBindings.Actions)
            Assert.Equal([InputBindings.DefaultKey(action)], choices.Keys.Keys(action));

        // Esc quits, so it binds nothing.
        host.Click("PauseKey_Btn");
        // Esc keeps its own meaning even while a key is awaited, and Pause stays on P.
        host.TapKey(KeyCode.Escape);
        Assert.True(host.Engine.QuitRequested);
        Assert.Equal([KeyCode.P], choices.Keys.Keys(InputAction.Pause));
    }

    [Fact]
    public void The_general_page_changes_each_choice_at_once()
    {
        using var host = GameHost.BootToLevel();
        var choices = host.Engine.Services.Get<PlayerChoices>();
        host.TapKey(KeyCode.O);
        Assert.True(host.Find("OptionsPanel").activeSelf);

        // Volumes start at 100 and move by 10 a click, so two clicks give 80 and one gives 90.
        host.Click("MasterDown_Btn");
        host.Click("MasterDown_Btn");
        host.Click("EffectsDown_Btn");
        host.Click("TextSize125_Btn");
        host.Click("SidesSHAPETOO_Btn");
        host.Click("FrameCap30_Btn");
        host.Click("VsyncOFF_Btn");
        host.Click("PauseInBackgroundOFF_Btn");
        host.RunSeconds(0.1f);

        Assert.Equal((80, 90, 125, SidesLook.Shape, 30, false, false),
            (choices.MasterVolume, choices.EffectsVolume, choices.TextSize, choices.Sides, choices.FrameCap, choices.Vsync, choices.PauseInBackground));
        // The choices hold percentages while the mixer works from 0 to 1, so 80 must arrive as
        // 0.8.
        Assert.Equal(0.8f, host.Engine.Audio.MasterVolume, 3);
        Assert.Equal(0.9f, host.Engine.Audio.EffectsVolume, 3);
        Assert.Equal("80", host.Find("MasterVolume_Btn").GetComponentInChildren<Text>()!.text);
    }

    /// <summary>
    /// The marks are the multiples of ten. A value between two marks goes to the nearer end in that
    /// direction, 35 to 30 or 40, while one already on a mark moves a full step, 30 to 20.
    /// </summary>
    [Theory]
    [InlineData(35, "MasterDown_Btn", 30)]
    [InlineData(35, "MasterUp_Btn", 40)]
    [InlineData(30, "MasterDown_Btn", 20)]
    [InlineData(5, "MasterDown_Btn", 0)]
    [InlineData(95, "MasterUp_Btn", 100)]
    public void A_volume_button_steps_to_the_next_mark_that_way(int from, string button, int expected)
    {
        using var host = GameHost.BootToLevel();
        var choices = host.Engine.Services.Get<PlayerChoices>();
        // Set through the service, since the buttons alone would only reach multiples of ten.
        choices.SetMasterVolume(from);
        host.TapKey(KeyCode.O);
        host.Click(button);
        Assert.Equal(expected, choices.MasterVolume);
    }

    [Fact]
    public void Dragging_along_a_volume_track_sets_it_where_the_pointer_is()
    {
        using var host = GameHost.BootToLevel();
        var choices = host.Engine.Services.Get<PlayerChoices>();
        host.TapKey(KeyCode.O);
        var track = host.Find("EffectsVolume_Btn").rectTransform.CanvasCenter;
        // Only the end of the drag counts. It lies 75 left of the centre, which on a track 300
        // wide is (150 - 75) / 300, or 25 percent; the range allows 2 either way.
        host.Drag(track + new Vector2(100f, 0f), track + new Vector2(-75f, 0f), 0.3f);
        host.RunSeconds(0.1f);
        Assert.InRange(choices.EffectsVolume, 23, 27);
    }

    [Fact]
    public void A_script_follows_the_bindings_and_the_dump_shows_the_choices_in_force()
    {
        using var host = GameHost.BootToLevel();
        host.Engine.Services.Get<PlayerChoices>().BindKey(InputAction.Fight, KeyCode.G);

        // Fight moved to G, so a scripted Space must do nothing. Scripts press keys, not actions,
        // and so depend on the bindings in force.
        host.ScriptDump("key Space");
        Assert.False(host.Board.isStartFight);
        var dump = host.ScriptDump("key G");

        Assert.True(host.Board.isStartFight);
        var choices = dump.GetProperty("choices");
        Assert.Equal("G", choices.GetProperty("keys").GetProperty("Fight").GetString());
        // G belonged to no other action here, so nothing was swapped and Robot keeps Q.
        Assert.Equal("Q", choices.GetProperty("keys").GetProperty("Robot").GetString());
        Assert.Equal(100, choices.GetProperty("masterVolume").GetInt32());
        Assert.Equal("colour", choices.GetProperty("sides").GetString());
    }

    [Fact]
    public void A_controller_button_stops_the_wait_for_a_key_and_binds_nothing()
    {
        using var host = GameHost.BootToLevel();
        var choices = host.Engine.Services.Get<PlayerChoices>();
        var hand = new FocusHand(host, InputDevice.Pad);
        OpenKeys(host);
        hand.SteerTo("FightKey_Btn");
        hand.Press();
        Assert.Contains("press a key", host.Label("Key_Txt"));

        // No controller button can be bound, so a player with only the controller in hand is not left waiting.
        hand.Back();
        Assert.Equal("Fight\nSpace", host.Find("FightKey_Btn").GetComponentInChildren<Text>()!.text);
        Assert.Equal([KeyCode.Space], choices.Keys.Keys(InputAction.Fight));
        Assert.True(host.Find("OptionsPanel").activeSelf);

        // The first Back only ended the wait and left the panel open; this second one closes it.
        hand.Back();
        Assert.Null(GameObject.Find("OptionsPanel"));
    }

    [Fact]
    public void The_options_key_opens_nothing_behind_a_video()
    {
        using var host = GameHost.BootToLevel(SaveSetup.Returning("1,0,far,0_2,0,near,0"));
        var ads = host.Engine.Services.Get<Kestrovar.Platform.Services.Ads.SimulatedAdMediation>();
        host.EndBattle(won: true, coinsPaid: 30);
        host.Click("ClampMulCoin_VideoAds_Btn");
        Assert.True(ads.IsShowing);

        host.TapKey(KeyCode.O);
        // Checked after the video has gone, so a key press that was merely held back until then
        // would be caught too.
        Assert.True(host.RunUntil(() => !ads.IsShowing, 10f));
        Assert.Null(GameObject.Find("OptionsPanel"));

        // The same key works now, which shows that the video was what stopped it.
        host.TapKey(KeyCode.O);
        Assert.True(host.Find("OptionsPanel").activeSelf);
    }

    /// <summary>
    /// The order matters: each click opens the place where the next button is found. The options
    /// panel ends up above the settings panel, so both must be closed to get back to the level.
    /// </summary>
    private static void OpenKeys(GameHost host)
    {
        host.Click("Setting_Btn");
        host.Click("Options_Btn");
        host.Click("Keys_Btn");
    }
}
