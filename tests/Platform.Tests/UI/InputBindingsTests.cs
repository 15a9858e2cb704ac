/*
 * Checks how keys and controller buttons become actions, and how bindings are changed, named and
 * reset. Tests of presses feed an Engine's Input, read GetActionDown for the frame a press begins
 * or GetAction for as long as it is held, and call Tick to go on to the next frame. The order of
 * feeding, ticking and reading is therefore what these tests are about. Tests of names and
 * bindings alone need no frames and use KeyNames or a new InputBindings directly.
 */
namespace Kestrovar.Platform.Tests;

public class InputBindingsTests
{
    [Theory]
    [InlineData(InputAction.Fight, KeyCode.Space, PadButton.Start)]
    [InlineData(InputAction.Robot, KeyCode.Q, PadButton.X)]
    [InlineData(InputAction.Speed, KeyCode.S, PadButton.LB)]
    [InlineData(InputAction.Back, KeyCode.Backspace, PadButton.B)]
    [InlineData(InputAction.Press, KeyCode.Return, PadButton.A)]
    public void An_action_is_pressed_by_its_key_and_by_its_controller_button(InputAction action, KeyCode key, PadButton pad)
    {
        var engine = new Engine();
        engine.Input.TapKey(key);
        Assert.True(engine.Input.GetActionDown(action));
        // The tap belonged to the frame just ended, so its press must be gone after one tick.
        engine.Tick(1 / 60f);
        Assert.False(engine.Input.GetActionDown(action));
        engine.Input.SetPadButton(pad, true);
        // The button is read after a tick, unlike the tapped key above, which counts at once.
        engine.Tick(1 / 60f);
        Assert.True(engine.Input.GetAction(action));
        engine.Tick(1 / 60f);
        // The button is still held: the press is reported for one frame only, while GetAction
        // stays true.
        Assert.False(engine.Input.GetActionDown(action));
        Assert.True(engine.Input.GetAction(action));
    }

    [Theory]
    [InlineData("held")]
    [InlineData("tapped")]
    [InlineData("down with Enter in the window's events")]
    public void Enter_with_alt_is_fullscreen_and_presses_nothing_else(string alt)
    {
        var engine = new Engine();
        var input = engine.Input;
        if (alt == "down with Enter in the window's events")
        {
            // Alt was down at the last read and is let go again by this one.
            input.SetKey(KeyCode.LeftAlt, true);
            // Ends the frame in which Alt went down, so that after its release only TapKeyWithAlt
            // still tells that Enter came with Alt.
            engine.Tick(1 / 60f);
            input.SetKey(KeyCode.LeftAlt, false);
        }
        if (alt == "held")
            input.SetKey(KeyCode.LeftAlt, true);
        // Alt is down and up again before the read, but within the same frame as Enter, so it
        // still counts.
        if (alt == "tapped")
            input.TapKey(KeyCode.LeftAlt);
        if (alt == "down with Enter in the window's events")
            input.TapKeyWithAlt(KeyCode.Return);
        else
            input.TapKey(KeyCode.Return);

        Assert.True(input.GetActionDown(InputAction.Fullscreen));
        // Enter is also the key of Press, so the combination has to hold that action back.
        Assert.False(input.GetActionDown(InputAction.Press));
    }

    [Fact]
    public void A_plain_enter_after_alt_was_let_go_a_frame_earlier_presses()
    {
        var engine = new Engine();
        engine.Input.SetKey(KeyCode.LeftAlt, true);
        engine.Tick(1 / 60f);
        engine.Input.SetKey(KeyCode.LeftAlt, false);
        // This tick puts Alt's release into an earlier frame; without it the case would be like
        // the tapped Alt above, which means fullscreen.
        engine.Tick(1 / 60f);
        engine.Input.TapKey(KeyCode.Return);

        Assert.True(engine.Input.GetActionDown(InputAction.Press));
        Assert.False(engine.Input.GetActionDown(InputAction.Fullscreen));
    }

    [Fact]
    public void A_rebound_action_answers_its_new_key_only_and_its_prompt_names_it()
    {
        var input = new Engine().Input;
        Assert.Equal("1", input.Bindings.KeyName(InputAction.BuyNear));
        input.Bindings.SetKeys(InputAction.BuyNear, KeyCode.Q);
        input.TapKey(KeyCode.Alpha1);
        // Has to be read before Q is tapped: no tick lies between the taps, so both fall in the
        // same frame.
        Assert.False(input.GetActionDown(InputAction.BuyNear));
        input.TapKey(KeyCode.Q);
        Assert.True(input.GetActionDown(InputAction.BuyNear));
        Assert.Equal("Q", input.Bindings.KeyName(InputAction.BuyNear));
        Assert.Equal("Enter", input.Bindings.KeyName(InputAction.Press));
        Assert.Equal("RB", input.Bindings.PadName(InputAction.Freeze));
        // An action without a controller button gives an empty name.
        Assert.Equal("", input.Bindings.PadName(InputAction.BuyNear));
    }

    [Theory]
    [InlineData(KeyCode.Return, "Enter")]
    [InlineData(KeyCode.Escape, "Esc")]
    [InlineData(KeyCode.LeftArrow, "Left")]
    [InlineData(KeyCode.RightAlt, "Alt")]
    [InlineData(KeyCode.Alpha7, "7")]
    [InlineData(KeyCode.PageUp, "PageUp")]
    public void A_prompt_names_a_key_as_printed_on_it(KeyCode key, string printed) =>
        Assert.Equal(printed, KeyNames.PrintedName(key));

    [Fact]
    public void Every_name_a_prompt_shows_can_be_written_back_for_its_key()
    {
        foreach (var key in Enum.GetValues<KeyCode>())
        {
            // Both Alt keys print as "Alt", so that name cannot lead back to one of them, and None
            // is no key. Any two other keys sharing a name would fail here.
            if (key is not (KeyCode.None or KeyCode.LeftAlt or KeyCode.RightAlt))
                Assert.Equal(key, KeyNames.Parse(KeyNames.PrintedName(key)));
        }
    }

    [Fact]
    public void Binding_a_key_another_action_has_swaps_the_two_and_reset_brings_the_defaults_back()
    {
        var bindings = new InputBindings();
        // Q belongs to Robot by default and Space to Fight, so the swap leaves neither action
        // without a key.
        Assert.True(bindings.Bind(InputAction.Fight, KeyCode.Q));
        Assert.Equal([KeyCode.Q], bindings.Keys(InputAction.Fight));
        Assert.Equal([KeyCode.Space], bindings.Keys(InputAction.Robot));

        bindings.ResetKeys();
        foreach (var action in InputBindings.Actions)
            Assert.Equal([InputBindings.DefaultKey(action)], bindings.Keys(action));
    }

    [Theory]
    [InlineData(KeyCode.Escape)]
    [InlineData(KeyCode.None)]
    public void Esc_and_no_key_cannot_be_bound(KeyCode key)
    {
        var bindings = new InputBindings();
        // A refused key returns false and leaves the binding as it was, here P.
        Assert.False(bindings.Bind(InputAction.Pause, key));
        Assert.Equal([KeyCode.P], bindings.Keys(InputAction.Pause));
    }
}
