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
        engine.Tick(1 / 60f);
        Assert.False(engine.Input.GetActionDown(action));
        engine.Input.SetPadButton(pad, true);
        engine.Tick(1 / 60f);
        Assert.True(engine.Input.GetAction(action));
        engine.Tick(1 / 60f);
        Assert.False(engine.Input.GetActionDown(action));
        Assert.True(engine.Input.GetAction(action));
    }

    [Fact]
    public void Enter_with_alt_is_fullscreen_and_presses_nothing_else()
    {
        var input = new Engine().Input;
        input.SetKey(KeyCode.LeftAlt, true);
        input.TapKey(KeyCode.Return);
        Assert.True(input.GetActionDown(InputAction.Fullscreen));
        Assert.False(input.GetActionDown(InputAction.Press));
    }

    [Fact]
    public void A_rebound_action_answers_its_new_key_only_and_its_prompt_names_it()
    {
        var input = new Engine().Input;
        Assert.Equal("1", input.Bindings.KeyName(InputAction.BuyNear));
        input.Bindings.SetKeys(InputAction.BuyNear, KeyCode.Q);
        input.TapKey(KeyCode.Alpha1);
        Assert.False(input.GetActionDown(InputAction.BuyNear));
        input.TapKey(KeyCode.Q);
        Assert.True(input.GetActionDown(InputAction.BuyNear));
        Assert.Equal("Q", input.Bindings.KeyName(InputAction.BuyNear));
        Assert.Equal("Enter", input.Bindings.KeyName(InputAction.Press));
        Assert.Equal("RB", input.Bindings.PadName(InputAction.Freeze));
        Assert.Equal("", input.Bindings.PadName(InputAction.BuyNear));
    }
}
