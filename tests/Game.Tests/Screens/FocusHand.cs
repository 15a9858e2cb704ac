using Kestrovar.Platform;

namespace Kestrovar.Game.Tests.Screens;

/// <summary>A player who steers the focus and presses it with the controller or with the arrows, Enter and Backspace.</summary>
public sealed class FocusHand(GameHost game, InputDevice device)
{
    public const int MostSteps = 30;

    public FocusTarget Focus => FocusControl.instance!.Current;

    public void Press() => Tap(PadButton.A, KeyCode.Return);

    public void Back() => Tap(PadButton.B, KeyCode.Backspace);

    public void Step(Vector2 direction)
    {
        if (MathF.Abs(direction.X) > MathF.Abs(direction.Y))
            Tap(direction.X > 0 ? PadButton.Right : PadButton.Left, direction.X > 0 ? KeyCode.RightArrow : KeyCode.LeftArrow);
        else
            Tap(direction.Y > 0 ? PadButton.Down : PadButton.Up, direction.Y > 0 ? KeyCode.DownArrow : KeyCode.UpArrow);
    }

    /// <summary>Steps the focus toward the shown button of that name until it stands on it, as a player aims by eye.</summary>
    public void SteerTo(string button)
    {
        var target = game.Find(button).GetComponent<Button>()!;
        Steer(() => Focus.Button == target, ((RectTransform)target.transform).CanvasCenter);
    }

    public void SteerTo(int column, int row) =>
        Steer(() => Focus.IsCell && (Focus.Column, Focus.Row) == (column, row), FocusTarget.Cell(column, row).Centre()!.Value);

    private void Steer(Func<bool> arrived, Vector2 goal)
    {
        for (var i = 0; i < MostSteps && !arrived(); i++)
            Step(goal - Focus.Centre()!.Value);
        Assert.True(arrived(), $"The focus stopped on {Focus.Name} on its way.");
    }

    private void Tap(PadButton pad, KeyCode key)
    {
        if (device == InputDevice.Pad)
            game.TapPad(pad);
        else
            game.TapKey(key);
    }
}
