using System.Numerics;
using Kestrovar.Desktop.Rendering.Ui;

namespace Kestrovar.Desktop.Tests.Rendering.Ui;

public class CrowdedLabelsTests
{
    [Theory]
    [InlineData(0f, 0f, false)] // right under the nearer bar
    [InlineData(30f, 0f, false)] // more than half under it
    [InlineData(50f, 0f, true)] // a third under it: still readable
    [InlineData(0f, 12f, true)] // just below it
    [InlineData(200f, 40f, true)] // elsewhere
    public void A_bar_mostly_under_a_nearer_one_is_dropped(float dx, float dy, bool kept)
    {
        var crowd = new CrowdedLabels();
        var near = crowd.Offer(new Vector4(100f, 100f, 172f, 111f));
        var far = crowd.Offer(new Vector4(100f + dx, 100f + dy, 172f + dx, 111f + dy));
        crowd.Decide();
        Assert.True(crowd.IsKept(near));
        Assert.Equal(kept, crowd.IsKept(far));
    }

    [Fact]
    public void A_units_parts_go_or_stay_together()
    {
        var crowd = new CrowdedLabels();
        object front = new(), behind = new();
        var frontBar = crowd.Offer(new Vector4(100f, 100f, 172f, 111f), front);
        // The unit behind: its bar is under the front one's, its badge clear of it, and the badge goes with the bar.
        var behindBar = crowd.Offer(new Vector4(104f, 101f, 176f, 112f), behind);
        var behindBadge = crowd.Offer(new Vector4(40f, 98f, 64f, 122f), behind);
        // The front unit's badge stays even where it touches its own bar.
        var frontBadge = crowd.Offer(new Vector4(101f, 100f, 125f, 111f), front);
        crowd.Decide();
        Assert.Equal([true, false, false, true], new[] { frontBar, behindBar, behindBadge, frontBadge }.Select(crowd.IsKept));
    }

    [Fact]
    public void A_far_units_badge_over_a_nearer_bar_drops_that_unit_though_its_own_bar_is_clear()
    {
        var crowd = new CrowdedLabels();
        object front = new(), behind = new();
        var frontBar = crowd.Offer(new Vector4(100f, 100f, 172f, 111f), front);
        // Its bar sits just above the front bar, clear of it; its badge, offered later, lies over the front bar.
        var behindBar = crowd.Offer(new Vector4(130f, 86f, 202f, 97f), behind);
        var behindBadge = crowd.Offer(new Vector4(104f, 92f, 124f, 112f), behind);
        crowd.Decide();
        Assert.True(crowd.IsKept(frontBar));
        Assert.False(crowd.IsKept(behindBar));
        Assert.False(crowd.IsKept(behindBadge));
    }

    [Fact]
    public void A_new_picture_starts_with_nothing_kept()
    {
        var crowd = new CrowdedLabels();
        var slots = Enumerable.Range(0, 40).Select(i => crowd.Offer(new Vector4(i * 20f, 0f, i * 20f + 18f, 10f))).ToArray();
        crowd.Decide();
        Assert.All(slots, slot => Assert.True(crowd.IsKept(slot)));
        crowd.Clear();
        var again = crowd.Offer(new Vector4(0f, 0f, 18f, 10f));
        crowd.Decide();
        Assert.True(crowd.IsKept(again));
    }
}
