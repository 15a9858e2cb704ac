using Kestrovar.Desktop.Hosting;

namespace Kestrovar.Desktop.Tests.Hosting;

public class QuickClicksTests
{
    // Frames as the game sees the button: D down, u up.
    [Theory]
    [InlineData(false, 1, false, "Duuu")]
    [InlineData(false, 3, false, "DuDuDuuu")]
    [InlineData(false, 1, true, "DDDD")]
    [InlineData(false, 2, true, "DuDDDD")]
    [InlineData(true, 1, false, "uDuuu")]
    [InlineData(false, 0, false, "uuuu")]
    public void Clicks_within_one_read_are_played_one_frame_down_and_one_up(bool heldBefore, int presses, bool heldNow, string frames)
    {
        var clicks = new QuickClicks();
        clicks.Next(heldBefore);
        clicks.Add(presses, heldNow);
        Assert.Equal(frames, Play(clicks, heldNow, frames.Length));
    }

    [Fact]
    public void Dropped_clicks_are_not_played()
    {
        var clicks = new QuickClicks();
        clicks.Add(3, heldNow: false);
        Assert.Equal("Du", Play(clicks, false, 2));
        clicks.Drop();
        Assert.Equal("uu", Play(clicks, false, 2));
    }

    private static string Play(QuickClicks clicks, bool held, int frames)
    {
        var seen = new char[frames];
        for (var i = 0; i < frames; i++)
            seen[i] = clicks.Next(held) ? 'D' : 'u';
        return new string(seen);
    }
}
