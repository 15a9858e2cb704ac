using Kestrovar.Desktop.Rendering.Ui;

namespace Kestrovar.Desktop.Tests.Rendering.Ui;

public class TextScaleTests
{
    [Theory]
    [InlineData(1f, 14f, 14f, 0f)] // as designed: nothing grows, nothing is held up
    [InlineData(1.25f, 40f, 50f, 23.75f)] // large print grows by the factor
    [InlineData(1.25f, 14f, 23.75f, 23.75f)] // small print grows to the readable size first
    [InlineData(1.5f, 14f, 28.5f, 28.5f)]
    public void Larger_text_grows_every_label_and_lifts_the_smallest_to_a_readable_size(float factor, float fontSize, float drawn, float smallest)
    {
        var scale = new TextScale(factor);
        Assert.Equal(drawn, scale.Size(fontSize), 3);
        Assert.Equal(smallest, scale.Smallest(fontSize), 3);
    }
}
