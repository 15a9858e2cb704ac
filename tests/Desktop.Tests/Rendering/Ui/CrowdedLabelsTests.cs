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
        Assert.True(crowd.Keep(new Vector4(100f, 100f, 172f, 111f)));
        Assert.Equal(kept, crowd.Keep(new Vector4(100f + dx, 100f + dy, 172f + dx, 111f + dy)));
    }

    [Fact]
    public void A_units_parts_go_or_stay_together()
    {
        var crowd = new CrowdedLabels();
        object front = new(), behind = new();
        Assert.True(crowd.Keep(new Vector4(100f, 100f, 172f, 111f), front));
        // The unit behind: its bar is under the front one's, its badge clear of it, and the badge goes with the bar.
        Assert.False(crowd.Keep(new Vector4(104f, 101f, 176f, 112f), behind));
        Assert.False(crowd.Keep(new Vector4(40f, 98f, 64f, 122f), behind));
        // The front unit's badge stays even where it would touch something kept.
        Assert.True(crowd.Keep(new Vector4(101f, 100f, 125f, 111f), front));
    }

    [Fact]
    public void A_new_picture_starts_with_nothing_kept()
    {
        var crowd = new CrowdedLabels();
        for (var i = 0; i < 40; i++)
            Assert.True(crowd.Keep(new Vector4(i * 20f, 0f, i * 20f + 18f, 10f)));
        crowd.Clear();
        Assert.True(crowd.Keep(new Vector4(0f, 0f, 18f, 10f)));
    }
}
