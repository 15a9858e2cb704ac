using System.Numerics;
using Kestrovar.Platform;
using Raylib_cs;

namespace Kestrovar.Desktop.Rendering;

/// <summary>
/// The GPU meshes of the platform's primitives, each unit-sized around its origin: cube 1 x 1 x 1; sphere,
/// cylinder and cone 1 across and 1 tall (the cone's tip up); capsule 0.5 across and 1 tall; torus 1 across,
/// lying flat; plane 1 x 1 on XZ facing up. raylib's generators place and size shapes their own way, so each
/// mesh is fitted into its box from its measured bounds.
/// </summary>
public sealed class PrimitiveMeshes : IDisposable
{
    private const int Slices = 24;
    private readonly MeshPart[][] parts;
    private readonly List<Mesh> owned = new();

    public PrimitiveMeshes()
    {
        var count = Enum.GetValues<PrimitiveMesh>().Length;
        parts = new MeshPart[count][];
        parts[(int)PrimitiveMesh.Cube] = [Fit(Raylib.GenMeshCube(1, 1, 1), Vector3.One, Vector3.Zero)];
        parts[(int)PrimitiveMesh.Sphere] = [Fit(Raylib.GenMeshSphere(0.5f, 16, Slices), Vector3.One, Vector3.Zero)];
        parts[(int)PrimitiveMesh.Cylinder] = [Fit(Raylib.GenMeshCylinder(0.5f, 1, Slices), Vector3.One, Vector3.Zero)];
        parts[(int)PrimitiveMesh.Cone] = [Fit(Raylib.GenMeshCone(0.5f, 1, Slices), Vector3.One, Vector3.Zero)];
        parts[(int)PrimitiveMesh.Plane] = [Fit(Raylib.GenMeshPlane(1, 1, 1, 1), new Vector3(1, 0, 1), Vector3.Zero)];
        parts[(int)PrimitiveMesh.Torus] = [FitFlatRing(Raylib.GenMeshTorus(0.25f, 1f, Slices, 12))];
        // A capsule is a tube with a ball at each end.
        var ball = Raylib.GenMeshSphere(0.25f, 12, Slices);
        owned.Add(ball);
        parts[(int)PrimitiveMesh.Capsule] =
        [
            Fit(Raylib.GenMeshCylinder(0.25f, 1, Slices), new Vector3(0.5f, 0.5f, 0.5f), Vector3.Zero),
            Fit(ball, new Vector3(0.5f), new Vector3(0, 0.25f, 0), own: false),
            Fit(ball, new Vector3(0.5f), new Vector3(0, -0.25f, 0), own: false),
        ];
    }

    public ReadOnlySpan<MeshPart> PartsOf(PrimitiveMesh mesh) => parts[(int)mesh];

    public void Dispose()
    {
        foreach (var mesh in owned)
            Raylib.UnloadMesh(mesh);
        owned.Clear();
    }

    private MeshPart Fit(Mesh mesh, Vector3 size, Vector3 center, bool own = true)
    {
        if (own)
            owned.Add(mesh);
        var bounds = Raylib.GetMeshBoundingBox(mesh);
        var extent = bounds.Max - bounds.Min;
        var scale = new Vector3(Ratio(size.X, extent.X), Ratio(size.Y, extent.Y), Ratio(size.Z, extent.Z));
        var middle = (bounds.Min + bounds.Max) / 2f;
        return new MeshPart(mesh, Matrix4x4.CreateTranslation(-middle) * Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(center));
    }

    /// <summary>Lays the ring flat whichever axis the generator chose for it, then fits it 1 across.</summary>
    private MeshPart FitFlatRing(Mesh mesh)
    {
        owned.Add(mesh);
        var bounds = Raylib.GetMeshBoundingBox(mesh);
        var extent = bounds.Max - bounds.Min;
        // The thinnest axis is the ring's thickness; turn it onto Y.
        var turn = extent.X < extent.Y && extent.X < extent.Z ? Matrix4x4.CreateRotationZ(MathF.PI / 2f)
            : extent.Z < extent.Y && extent.Z < extent.X ? Matrix4x4.CreateRotationX(MathF.PI / 2f)
            : Matrix4x4.Identity;
        var middle = (bounds.Min + bounds.Max) / 2f;
        var turned = Vector3.Abs(Vector3.TransformNormal(extent, turn));
        var across = MathF.Max(turned.X, turned.Z);
        return new MeshPart(mesh, Matrix4x4.CreateTranslation(-middle) * turn * Matrix4x4.CreateScale(Ratio(1f, across)));
    }

    private static float Ratio(float wanted, float measured) => measured > 1e-5f ? wanted / measured : 1f;
}

/// <summary>One GPU mesh of a primitive and where it sits inside the primitive's unit box.</summary>
public readonly record struct MeshPart(Mesh Mesh, Matrix4x4 Local);
