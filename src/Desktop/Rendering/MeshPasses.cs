/*
 * Picks a mesh renderer's draw pass by the first test that matches: alpha, then shadow casting,
 * then shape.
 */
using System.Numerics;
using Kestrovar.Platform;

namespace Kestrovar.Desktop.Rendering;

internal enum MeshPass
{
    /// <summary>Planes and flat slabs that cast no shadow: what shadows fall on.</summary>
    Ground,
    Solid,
    Translucent,
}

internal static class MeshPasses
{
    public static MeshPass Of(MeshRenderer renderer, Kestrovar.Platform.Material look)
    {
        if (look.color.a < 0.999f)
            return MeshPass.Translucent;
        if (renderer.castShadow)
            return MeshPass.Solid;
        if (renderer.mesh == PrimitiveMesh.Plane)
            return MeshPass.Ground;
        if (renderer.mesh != PrimitiveMesh.Cube)
            return MeshPass.Solid;
        var scale = Vector3.Abs(renderer.transform.lossyScale);
        // A cube scaled 4 x 1 x 4 is just flat enough for Ground (1 <= 0.25 * 4), while 4 x 1.1 x
        // 4 is Solid.
        return scale.Y <= 0.25f * MathF.Min(scale.X, scale.Z) ? MeshPass.Ground : MeshPass.Solid;
    }
}
