/*
 * Feeds hand-set controller readings to one PadFeed and checks which controller it follows and
 * what reaches the input. The tests change the readings in place between calls to Feed, because
 * the feed remembers the playing controller from one call to the next. Playing is -1 while no
 * controller has been chosen.
 */
using System.Numerics;
using Kestrovar.Desktop.Hosting;
using Kestrovar.Platform;

namespace Kestrovar.Desktop.Tests.Hosting;

/// <summary>Which controller plays, read as the window reads them each picture.</summary>
public sealed class PadFeedTests
{
    private readonly PadReading[] pads = [new(), new(), new()];
    private readonly PadFeed feed = new();
    private readonly InputState input = new Engine().Input;

    [Fact]
    public void The_first_controller_to_press_a_button_plays_and_the_others_are_not_heard()
    {
        pads[0].Available = pads[1].Available = true;
        // A pushed stick alone does not choose a controller; that takes a button.
        pads[0].Left = new Vector2(0.9f, 0f);
        feed.Feed(input, pads);
        Assert.Equal(-1, feed.Playing);
        Assert.Equal(Vector2.Zero, input.GetStick(PadStick.Left));

        pads[1].Held[(int)PadButton.A] = true;
        feed.Feed(input, pads);
        Assert.Equal(1, feed.Playing);
        Assert.True(input.GetPadButton(PadButton.A));

        // Controller 1 already plays, so this press neither takes over nor reaches the input.
        pads[0].Held[(int)PadButton.B] = true;
        feed.Feed(input, pads);
        Assert.False(input.GetPadButton(PadButton.B));
    }

    [Fact]
    public void A_controller_pulled_out_lets_go_of_everything_and_one_plugged_in_takes_over_on_its_first_press()
    {
        pads[0].Available = true;
        pads[0].Held[(int)PadButton.RT] = true;
        pads[0].Right = new Vector2(0f, -1f);
        feed.Feed(input, pads);
        Assert.True(input.GetPadButton(PadButton.RT));

        // The button and stick were held until now, so the next Feed has to release them itself.
        pads[0].Clear();
        feed.Feed(input, pads);
        Assert.Equal(-1, feed.Playing);
        Assert.False(input.GetPadButton(PadButton.RT));
        Assert.Equal(Vector2.Zero, input.GetStick(PadStick.Right));

        pads[2].Available = true;
        pads[2].Held[(int)PadButton.Start] = true;
        feed.Feed(input, pads);
        Assert.Equal(2, feed.Playing);
        Assert.True(input.GetPadButton(PadButton.Start));
    }

    /// <summary>
    /// The middle row shows that the push is rescaled: a straight ramp from 0.2 to 1, for one,
    /// gives (0.6 - 0.2) / 0.8 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.15f, 0f)]
    [InlineData(0.6f, 0.5f)]
    [InlineData(1f, 1f)]
    public void A_stick_reads_nothing_at_rest_and_full_at_its_edge(float pushed, float read)
    {
        pads[0].Available = true;
        // Without a held button no controller would be chosen, and the stick would read zero in
        // all three rows.
        pads[0].Held[(int)PadButton.A] = true;
        pads[0].Left = new Vector2(0f, pushed);
        feed.Feed(input, pads);

        Assert.Equal(read, input.GetStick(PadStick.Left).Y, 3);
    }
}
