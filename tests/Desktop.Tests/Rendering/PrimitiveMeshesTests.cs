using Kestrovar.Desktop.Rendering;
using Kestrovar.Platform;

namespace Kestrovar.Desktop.Tests.Rendering;

/// <summary>How much detail a round shape gets for its size on screen.</summary>
public sealed class PrimitiveMeshesTests
{
    [Theory]
    [InlineData(0f, 4)]
    [InlineData(5f, 4)]
    [InlineData(8f, 3)]
    [InlineData(15f, 2)]
    [InlineData(30f, 1)]
    [InlineData(60f, 0)]
    [InlineData(2000f, 0)]
    public void Smaller_shapes_get_coarser_meshes(float radiusPixels, int level) =>
        Assert.Equal(level, PrimitiveMeshes.LevelFor(radiusPixels));

    /// <summary>A long thin limb is as coarse as its girth allows: its length is not curved.</summary>
    [Theory]
    [InlineData(PrimitiveMesh.Capsule, 1f, 4f, 1f, 0.25f)]
    [InlineData(PrimitiveMesh.Cylinder, 2f, 5f, 1f, 1f)]
    [InlineData(PrimitiveMesh.Cone, 1f, 3f, 1f, 0.5f)]
    [InlineData(PrimitiveMesh.Sphere, 1f, 2f, 1f, 1f)]
    [InlineData(PrimitiveMesh.Cube, 3f, 3f, 3f, 0f)]
    public void Round_shapes_are_measured_across_their_curve(PrimitiveMesh mesh, float x, float y, float z, float radius) =>
        Assert.Equal(radius, PrimitiveMeshes.RoundRadius(mesh, x, y, z));

    [Fact]
    public void Detail_never_drops_as_a_shape_grows()
    {
        var previous = int.MaxValue;
        for (var radius = 0f; radius < 200f; radius += 0.25f)
        {
            var level = PrimitiveMeshes.LevelFor(radius);
            Assert.True(level <= previous, $"level rose to {level} at {radius} px");
            previous = level;
        }
    }
}
