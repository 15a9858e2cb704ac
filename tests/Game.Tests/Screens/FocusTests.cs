/*
 * Plays the game through its focus, the marked button or board cell that a controller or the
 * keyboard moves and presses. FocusHand turns one set of actions into pad buttons or keys, so most
 * tests run the same steps for both devices and then read the focus, the board, the save or the
 * panels. They cover carrying and merging heroes, how panels take the focus and give it back,
 * videos, pausing, held directions, and the ring and prompts that depend on the device used last.
 * Steering goes by positions on the canvas, so a change of layout can change the path or make a
 * target unreachable.
 */
using Kestrovar.Platform;

namespace Kestrovar.Game.Tests.Screens;

/// <summary>The whole game played with the controller, or with the arrows, Enter and Backspace.</summary>
public sealed class FocusTests
{
    /// <summary>
    /// Theories that take their data from here run once per device.
    /// </summary>
    public static TheoryData<InputDevice> Hands => new() { InputDevice.Pad, InputDevice.Keys };

    [Theory]
    [MemberData(nameof(Hands))]
    public void The_focus_starts_on_fight_and_pressing_it_fights(InputDevice device)
    {
        using var game = GameHost.BootToLevel();
        var hand = new FocusHand(game, device);
        Assert.Equal("Fight_Btn", hand.Focus.Name);

        hand.Press();

        Assert.True(game.Board.isStartFight);
    }

    [Fact]
    public void An_arrow_tapped_between_two_reads_of_the_keys_moves_the_focus_and_a_held_one_repeats()
    {
        using var game = GameHost.BootToLevel();
        // The key goes down and up before any frame runs, so the frame below has to pick up a
        // press that is already over.
        game.Engine.Input.TapKey(KeyCode.DownArrow);
        game.RunFrames(1);
        Assert.Equal("CreatePlayerFar_Btn", FocusControl.instance!.Current.Name);

        // Held from here on: the first step comes at once, and 0.3 seconds more bring no second
        // one.
        game.Engine.Input.SetKey(KeyCode.LeftArrow, true);
        game.RunFrames(1);
        var first = FocusControl.instance.Current.Name;
        Assert.NotEqual("CreatePlayerFar_Btn", first);
        game.RunSeconds(0.3f);
        Assert.Equal(first, FocusControl.instance.Current.Name);
        // Left is let go before Up goes down, so only one direction is held while the repeat is
        // measured.
        game.Engine.Input.SetKey(KeyCode.LeftArrow, false);
        game.Engine.Input.SetKey(KeyCode.UpArrow, true);
        game.RunFrames(1);
        // Up from the shop's buttons enters the board at row 2, and going on up lowers the row
        // number.
        Assert.Equal((true, 2), (FocusControl.instance.Current.IsCell, FocusControl.instance.Current.Row));
        // Long enough for exactly one repeat, from row 2 to row 1; a second would reach row 0.
        game.RunSeconds(0.45f);
        Assert.Equal((true, 1), (FocusControl.instance.Current.IsCell, FocusControl.instance.Current.Row));
    }

    [Theory]
    [MemberData(nameof(Hands))]
    public void A_hero_is_picked_up_carried_and_merged_onto_its_equal(InputDevice device)
    {
        // Units are written as column, row, kind and level, joined by underscores. The two near
        // heroes of level 0 are equals; the far one only stands by and must come through
        // unchanged.
        using var game = GameHost.BootToLevel(SaveSetup.Returning("1,0,far,0_2,0,near,0_4,1,near,0"));
        var hand = new FocusHand(game, device);
        var held = game.HeroOn(2, 0)!;

        hand.SteerTo(2, 0);
        hand.Press();
        Assert.Same(held.gameObject, DragPlayer.instance!.target);
        Assert.True(DragPlayer.instance.HeldByFocus);
        Assert.Same(held.transform, game.Engine.DrawnInFront);
        hand.SteerTo(4, 1);
        // Over an equal hero the carried one is marked as able to move there; over an unequal one,
        // in the next test, the mark stays false.
        Assert.True(held.isMovedPlayer);
        hand.Press();
        game.RunFrames(2);

        // Two near heroes of level 0 become one of level 1 on the target cell, and the cell at 2,0
        // is left empty.
        Assert.Equal("1,0,far,0_4,1,near,1", game.SavedBoard);
        Assert.Null(game.Engine.DrawnInFront);
    }

    [Theory]
    [MemberData(nameof(Hands))]
    public void Back_puts_a_carried_hero_where_it_was_and_an_unequal_cell_refuses_it(InputDevice device)
    {
        // The hero on 4,1 has the same level but another kind, which is enough to refuse the
        // merge.
        const string board = "1,0,far,0_2,0,near,0_4,1,far,0";
        using var game = GameHost.BootToLevel(SaveSetup.Returning(board));
        var hand = new FocusHand(game, device);
        var held = game.HeroOn(2, 0)!;
        var start = held.transform.position;

        hand.SteerTo(2, 0);
        hand.Press();
        hand.SteerTo(4, 1);
        Assert.False(held.isMovedPlayer);
        hand.Press();
        game.RunFrames(2);
        Assert.Equal(start, held.transform.position);
        Assert.Equal(board, game.SavedBoard);

        hand.Press();
        // Cell 0,2 is empty in this save, so no refused drop plays a part here and Back alone ends
        // the carry.
        hand.SteerTo(0, 2);
        hand.Back();
        Assert.False(DragPlayer.instance!.IsHolding);
        Assert.Equal(start, held.transform.position);
        Assert.False(held.isSelected);
    }

    [Fact]
    public void A_panel_that_opens_over_a_carried_hero_puts_it_back_first()
    {
        using var game = GameHost.BootToLevel(SaveSetup.Returning("1,0,far,0_2,0,near,0"));
        var hand = new FocusHand(game, InputDevice.Pad);
        var held = game.HeroOn(2, 0)!;
        var start = held.transform.position;
        hand.SteerTo(2, 0);
        hand.Press();
        // Carried away from its own cell first, so that the position check below proves a return.
        hand.SteerTo(3, 2);

        // Clicked by name, because steering to the button would move the focus, and the hero with
        // it, off cell 3,2.
        game.Click("Setting_Btn");
        game.RunFrames(1);

        Assert.False(DragPlayer.instance!.IsHolding);
        Assert.Equal(start, held.transform.position);
        Assert.Equal("SelectSound_Btn", hand.Focus.Name);
        hand.Back();
        // The focus comes back to the cell it was on when the panel opened, neither to the hero's
        // own cell nor to the settings button.
        Assert.Equal("cell 3,2", hand.Focus.Name);
    }

    [Theory]
    [MemberData(nameof(Hands))]
    public void A_panel_takes_the_focus_to_its_main_button_and_gives_it_back_on_closing(InputDevice device)
    {
        using var game = GameHost.BootToLevel();
        var hand = new FocusHand(game, device);

        hand.SteerTo("DailyGift_Btn");
        hand.Press();
        Assert.True(game.Board.DailyPanel!.activeSelf);
        Assert.Equal("GetGiftByDay1_Btn", hand.Focus.Name);
        // The focus already stands on day 1's button, so this press claims the gift; the coins
        // then differ from the starting 50.
        hand.Press();
        Assert.NotEqual("50", game.Prefs.GetString("mCoin", "50"));
        hand.Back();

        Assert.False(game.Board.DailyPanel.activeSelf);
        Assert.Equal("DailyGift_Btn", hand.Focus.Name);
    }

    [Theory]
    [MemberData(nameof(Hands))]
    public void The_shop_buys_from_the_focus(InputDevice device)
    {
        // One hero and 500 coins, enough for a purchase, so a second hero on the board shows that
        // the press bought one.
        using var game = GameHost.BootToLevel(SaveSetup.Returning("2,0,near,0", coins: "500"));
        var hand = new FocusHand(game, device);

        hand.SteerTo("CreatePlayerFar_Btn");
        hand.Press();

        Assert.Equal(2, game.Board.listAllPlayer.Count);
    }

    /// <summary>
    /// The wheel is opened with both devices, the cards with the keys and the settings with the
    /// controller. The daily panel has its own test above.
    /// </summary>
    [Theory]
    [InlineData(InputDevice.Pad, "SpinLucky_Btn", "SpinPanel", "TurnWheel_Btn")]
    [InlineData(InputDevice.Keys, "MyCard_Btn", "MyCardPanel", "ATKNear_Btn")]
    [InlineData(InputDevice.Pad, "Setting_Btn", "SettingPanel", "SelectSound_Btn")]
    [InlineData(InputDevice.Keys, "SpinLucky_Btn", "SpinPanel", "TurnWheel_Btn")]
    public void The_menus_open_on_their_main_button_and_back_closes_them(InputDevice device, string menu, string panel, string main)
    {
        using var game = GameHost.BootToLevel();
        var hand = new FocusHand(game, device);

        hand.SteerTo(menu);
        hand.Press();
        Assert.True(game.Find(panel).activeSelf);
        Assert.Equal(main, hand.Focus.Name);
        hand.Back();

        // FindShown gives null for a closed panel, where Find would throw.
        Assert.Null(game.FindShown(panel));
        Assert.Equal(menu, hand.Focus.Name);
    }

    [Theory]
    [MemberData(nameof(Hands))]
    public void Back_goes_on_from_the_win_panel_to_the_next_level(InputDevice device)
    {
        using var game = GameHost.BootToLevel(SaveSetup.Returning("1,0,far,0_2,0,near,0"));
        var hand = new FocusHand(game, device);
        game.EndBattle(won: true, coinsPaid: 30);
        Assert.Equal("ClampMulCoin_VideoAds_Btn", hand.Focus.Name);

        // The focus is on the video button, but Back leaves the panel without playing a video.
        hand.Back();
        game.RunFrames(2);

        // The save's level 0 is shown as level 1, so one win leads to "LEVEL 2".
        Assert.Equal("LEVEL 2", game.Label("Level_Txt"));
        Assert.Equal("Fight_Btn", hand.Focus.Name);
    }

    [Theory]
    [MemberData(nameof(Hands))]
    public void In_a_video_a_press_does_nothing_and_back_ends_it(InputDevice device)
    {
        using var game = GameHost.BootToLevel(SaveSetup.Returning("1,0,far,0_2,0,near,0"));
        var hand = new FocusHand(game, device);
        // Taken from the running engine's services, so IsShowing tells about the video the game
        // itself started.
        var ads = game.Engine.Services.Get<Kestrovar.Platform.Services.Ads.SimulatedAdMediation>();
        game.EndBattle(won: true, coinsPaid: 30);
        hand.Press();
        Assert.True(ads.IsShowing);

        // Nothing has the focus during a video, which is why the next press finds no button to act
        // on.
        Assert.True(hand.Focus.IsNone);
        hand.Press();
        Assert.True(ads.IsShowing);
        hand.Back();

        Assert.False(ads.IsShowing);
        // The win panel is still open under the video, and its video button has the focus again.
        Assert.Equal("ClampMulCoin_VideoAds_Btn", hand.Focus.Name);
    }

    [Fact]
    public void The_controller_pauses_and_the_overlay_names_its_button()
    {
        using var game = GameHost.BootToLevel();
        // This is the controller's button named Back, not the hand's Back(), which taps B.
        game.TapPad(PadButton.Back);
        Assert.True(game.Engine.Paused);
        Assert.Equal("PRESS BACK TO RESUME", game.Label("Resume_Txt"));
        game.TapPad(PadButton.Back);
        Assert.False(game.Engine.Paused);

        // The game was resumed just before, so P pauses it anew, and the overlay now names the key
        // instead of the controller's button.
        game.TapKey(KeyCode.P);
        Assert.Equal("PRESS P TO RESUME", game.Label("Resume_Txt"));
    }

    [Fact]
    public void Every_button_and_cell_of_the_placing_screen_is_reached_by_steering_toward_it()
    {
        using var game = GameHost.BootToLevel(SaveSetup.Returning("1,0,far,0_2,0,near,0"));
        var hand = new FocusHand(game, InputDevice.Pad);
        // Copied to an array before the steering starts, so the list of targets stays fixed while
        // the focus moves.
        var all = new FocusTargets().Collect().ToArray();
        // Makes sure the cells were collected at all; with a short list the loop below would pass
        // without trying them.
        Assert.Equal(15, all.Count(t => t.IsCell));

        // The focus is not reset between targets, so each trip starts where the last one ended,
        // and SteerTo fails after 30 steps without arriving.
        foreach (var target in all)
        {
            if (target.Button is { } button)
                hand.SteerTo(button.gameObject.name);
            else
                hand.SteerTo(target.Column, target.Row);
        }
    }

    [Fact]
    public void Prompts_and_the_ring_follow_the_hand_used_last()
    {
        using var game = GameHost.BootToLevel();
        // No key, button or pointer has been used yet, so there is neither a prompt nor a ring.
        Assert.Null(Prompt(game, "Fight_Btn"));
        Assert.False(FocusControl.instance!.Shown);

        game.TapKey(KeyCode.UpArrow);
        Assert.Equal(InputDevice.Keys, game.Engine.Input.LastInput);
        Assert.True(FocusControl.instance.Shown);
        Assert.True(game.Find("FocusRing").activeSelf);
        Assert.Equal("Space", Prompt(game, "Fight_Btn"));
        Assert.Equal("1", Prompt(game, "CreatePlayerNear_Btn"));

        // The prompts change with the device: FIGHT has a button of its own on the controller,
        // while the shop's button has a key but no controller button, so its prompt goes away.
        game.TapPad(PadButton.Down);
        Assert.Equal("Start", Prompt(game, "Fight_Btn"));
        Assert.Null(Prompt(game, "CreatePlayerNear_Btn"));
        game.Click("DailyGift_Btn");
        // Makes the controller the device used last while the panel is open; its prompts then name
        // B for closing and A for the gift in focus.
        game.TapPad(PadButton.LT);
        Assert.Equal("B", Prompt(game, "Close_Btn"));
        Assert.Equal("A", Prompt(game, "GetGiftByDay1_Btn"));

        game.Move(new Vector2(100f, 100f));
        Assert.Equal(InputDevice.Mouse, game.Engine.Input.LastInput);
        Assert.Null(Prompt(game, "Close_Btn"));
        Assert.Null(game.FindShown("FocusRing"));
    }

    /// <summary>
    /// From top to bottom the rows are sides, frame cap and vsync. Steps need not undo each other:
    /// down from COLOUR lands on 30, while up from 60 lands on COLOUR.
    /// </summary>
    [Theory]
    [InlineData("SidesCOLOUR_Btn", "down", "FrameCap30_Btn")]
    [InlineData("SidesSHAPETOO_Btn", "down", "FrameCap120_Btn")]
    [InlineData("VsyncOFF_Btn", "up", "FrameCap30_Btn")]
    [InlineData("FrameCap60_Btn", "up", "SidesCOLOUR_Btn")]
    public void A_step_lands_on_the_next_row_even_where_its_buttons_sit_off_centre(string from, string way, string to)
    {
        using var game = GameHost.BootToLevel();
        var hand = new FocusHand(game, InputDevice.Pad);
        game.TapKey(KeyCode.O);
        hand.SteerTo(from);
        // Y grows downward on the canvas, so the positive unit vector is a step down.
        hand.Step(way == "down" ? Vector2.UnitY : -Vector2.UnitY);
        Assert.Equal(to, hand.Focus.Name);
    }

    [Theory]
    [MemberData(nameof(Hands))]
    public void A_direction_held_into_the_next_level_steers_it_only_once_pressed_again(InputDevice device)
    {
        using var game = GameHost.BootToLevel(SaveSetup.Returning("1,0,far,0_2,0,near,0"));
        var hand = new FocusHand(game, device);
        game.EndBattle(won: true, coinsPaid: 30);
        var input = game.Engine.Input;
        // Both inputs are set, but just the one belonging to the tested device is true, so the
        // same lines serve both.
        input.SetPadButton(PadButton.Left, device == InputDevice.Pad);
        input.SetKey(KeyCode.LeftArrow, device == InputDevice.Keys);
        // The direction is still held while this leaves the win panel, and it stays held through
        // the load of the next level.
        hand.Back();
        // More than twice the time in which a held arrow repeats in the test above, so an ignored
        // hold cannot be mistaken for a slow one.
        game.RunSeconds(1f);
        Assert.Equal("LEVEL 2", game.Label("Level_Txt"));
        Assert.Equal("Fight_Btn", hand.Focus.Name);

        input.SetPadButton(PadButton.Left, false);
        input.SetKey(KeyCode.LeftArrow, false);
        // One frame has to read the release; without it the step below could pass for the same
        // hold going on.
        game.RunFrames(1);
        hand.Step(-Vector2.UnitX);
        Assert.NotEqual("Fight_Btn", hand.Focus.Name);
    }

    [Fact]
    public void Going_fullscreen_from_the_keys_keeps_the_ring_and_the_prompts()
    {
        using var game = GameHost.BootToLevel();
        // The pointer moves first and the key follows, so the keyboard is the device used last
        // when the window grows.
        game.Move(new Vector2(100f, 100f));
        game.TapKey(KeyCode.UpArrow);

        // The window grows under a mouse that stays put, so the pointer reads at another place in it.
        game.Engine.ScreenWidth = 1280;
        game.Engine.ScreenHeight = 1024;
        game.Engine.Input.MovePointer(new Vector2(480f, 130f));
        game.RunFrames(2);

        Assert.Equal(InputDevice.Keys, game.Engine.Input.LastInput);
        Assert.True(FocusControl.instance!.Shown);
        Assert.Equal("Space", Prompt(game, "Fight_Btn"));

        // The window keeps its size this time, so the same kind of pointer change counts as the
        // mouse being used.
        game.Engine.Input.MovePointer(new Vector2(500f, 140f));
        game.RunFrames(1);
        Assert.Equal(InputDevice.Mouse, game.Engine.Input.LastInput);
    }

    /// <summary>The badge text on the shown button of that name, or null without one.</summary>
    private static string? Prompt(GameHost game, string button) =>
        game.FindShown("Prompt_" + button)?.GetComponentInChildren<Text>()!.text;
}
