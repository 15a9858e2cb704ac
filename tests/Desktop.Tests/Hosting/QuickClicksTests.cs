/*
 * Checks that QuickClicks spreads the button events of one read over the following frames, one
 * event a frame, and falls back to the polled button and pointer once they are used up. Add queues
 * events, Next answers for one frame, and Drop discards what is queued. Events builds the input
 * from letters and Play writes the answers as letters, so each case reads as a timeline.
 */
using System.Numerics;
using Kestrovar.Desktop.Hosting;
using Kestrovar.Desktop.Window;

namespace Kestrovar.Desktop.Tests.Hosting;

public class QuickClicksTests
{
    /// <summary>
    /// Lies away from all event positions, so a place taken from the poll cannot be mistaken for
    /// one taken from an event.
    /// </summary>
    private static readonly Vector2 Polled = new(500f, 500f);

    // Events of one read: P pressed, R released. Frames as the game sees the button: D down, u up.
    [Theory]
    [InlineData(false, "PR", false, "Duuu")]
    [InlineData(false, "PRPRPR", false, "DuDuDuuu")]
    [InlineData(false, "P", true, "DDDD")]
    [InlineData(false, "PRP", true, "DuDDDD")]
    [InlineData(true, "RPR", false, "uDuuu")]
    [InlineData(false, "", false, "uuuu")]
    // The release of a press the game saw went unreported: the game sees it let go before the next press.
    [InlineData(true, "PR", false, "uDuu")]
    public void Events_within_one_read_are_played_one_a_frame(bool heldBefore, string events, bool heldNow, string frames)
    {
        var clicks = new QuickClicks();
        // One frame before the events tells the clicks which state the game saw last. With the
        // button held, "PR" then needs an extra release first and plays as u, D, u.
        clicks.Next(heldBefore, Polled);
        clicks.Add(Events(events));
        Assert.Equal(frames, Play(clicks, heldNow, frames.Length).Buttons);
    }

    [Fact]
    public void Each_event_is_seen_where_it_happened_and_then_the_pointer_where_it_is()
    {
        var clicks = new QuickClicks();
        clicks.Add([new MouseButtonEvent(true, new Vector2(10f, 20f)), new MouseButtonEvent(false, new Vector2(30f, 40f)),
            new MouseButtonEvent(true, new Vector2(50f, 60f))]);

        var (_, places) = Play(clicks, held: true, frames: 4);

        Assert.Equal([new Vector2(10f, 20f), new Vector2(30f, 40f), new Vector2(50f, 60f), Polled], places);
    }

    [Fact]
    public void Events_not_yet_played_go_first_and_dropped_ones_are_not_played()
    {
        var clicks = new QuickClicks();
        clicks.Add(Events("PRPRPR"));
        Assert.Equal("Du", Play(clicks, false, 2).Buttons);
        clicks.Add(Events("PR"));
        // Four events are left from the first read and two come from the second: six frames play
        // them in order, and the seventh shows the polled button.
        Assert.Equal("DuDuDuu", Play(clicks, false, 7).Buttons);
        clicks.Add(Events("PRPR"));
        Assert.Equal("Du", Play(clicks, false, 2).Buttons);
        clicks.Drop();
        // The second press and release were still queued, and without the drop these two frames
        // would read "Du".
        Assert.Equal("uu", Play(clicks, false, 2).Buttons);
    }

    /// <summary>
    /// The index serves as x, which gives each event a place of its own.
    /// </summary>
    private static MouseButtonEvent[] Events(string events) =>
        events.Select((e, i) => new MouseButtonEvent(e == 'P', new Vector2(i, 0f))).ToArray();

    private static (string Buttons, Vector2[] Places) Play(QuickClicks clicks, bool held, int frames)
    {
        var seen = new char[frames];
        var places = new Vector2[frames];
        for (var i = 0; i < frames; i++)
        {
            var (down, place) = clicks.Next(held, Polled);
            seen[i] = down ? 'D' : 'u';
            places[i] = place;
        }
        return (new string(seen), places);
    }
}
