/*
 * Checks the level of detail that PrimitiveMeshes.LevelFor picks from a radius in pixels, where 0
 * is the finest and higher numbers are coarser.
 */
using Kestrovar.Desktop.Rendering;

namespace Kestrovar.Desktop.Tests;

/// <summary>How much detail a round shape gets for its size on screen.</summary>
public sealed class PrimitiveMeshesTests
{
    [Theory]
    [InlineData(0f, 2)]
    [InlineData(10f, 2)]
    [InlineData(20f, 1)]
    [InlineData(40f, 0)]
    [InlineData(2000f, 0)]
    public void Smaller_shapes_get_coarser_meshes(float radiusPixels, int level) =>
        Assert.Equal(level, PrimitiveMeshes.LevelFor(radiusPixels));

    [Fact]
    public void Detail_never_drops_as_a_shape_grows()
    {
        var previous = int.MaxValue;
        // Steps of a quarter are exact in a float, so the radii carry no rounding error.
        for (var radius = 0f; radius < 200f; radius += 0.25f)
        {
            var level = PrimitiveMeshes.LevelFor(radius);
            Assert.True(level <= previous, $"level rose to {level} at {radius} px");
            previous = level;
        }
    }
}
