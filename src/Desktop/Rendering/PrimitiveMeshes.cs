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
    /// <summary>Slices of the round shapes at each level of detail, finest first.</summary>
    private static readonly int[] LevelSlices = [24, 16, 12, 8, 6];
    /// <summary>How far, in pixels, a round outline may fall inside the true curve: less than a pixel is not seen.</summary>
    private const float OutlineTolerance = 0.75f;

    public static int LevelCount => LevelSlices.Length;

    private readonly MeshPart[][] parts;
    private readonly List<Mesh> owned = new();

    public PrimitiveMeshes()
    {
        var count = Enum.GetValues<PrimitiveMesh>().Length;
        parts = new MeshPart[count][];
        for (var mesh = 0; mesh < count; mesh++)
        {
            parts[mesh] = new MeshPart[LevelSlices.Length];
            for (var level = 0; level < LevelSlices.Length; level++)
                parts[mesh][level] = level > 0 && !IsRound((PrimitiveMesh)mesh) ? parts[mesh][0] : Build((PrimitiveMesh)mesh, LevelSlices[level]);
        }
    }

    private static bool IsRound(PrimitiveMesh mesh) => mesh is not (PrimitiveMesh.Cube or PrimitiveMesh.Plane);

    /// <summary>
    /// The radius of the round cross-section of <paramref name="mesh"/> under world axes of these lengths: the
    /// sphere is round every way, the others about their upright axis. 0 for the flat shapes.
    /// </summary>
    public static float RoundRadius(PrimitiveMesh mesh, float axisX, float axisY, float axisZ) => mesh switch
    {
        PrimitiveMesh.Sphere => 0.5f * MathF.Max(axisX, MathF.Max(axisY, axisZ)),
        PrimitiveMesh.Capsule => 0.25f * MathF.Max(axisX, axisZ),
        PrimitiveMesh.Cube or PrimitiveMesh.Plane => 0f,
        _ => 0.5f * MathF.Max(axisX, axisZ),
    };

    /// <summary>
    /// The coarsest level whose outline stays within the tolerance of the true curve for a round shape of
    /// radius <paramref name="radiusPixels"/> on screen.
    /// </summary>
    public static int LevelFor(float radiusPixels)
    {
        for (var level = LevelSlices.Length - 1; level > 0; level--)
        {
            if (radiusPixels * (1f - MathF.Cos(MathF.PI / LevelSlices[level])) <= OutlineTolerance)
                return level;
        }
        return 0;
    }

    public MeshPart PartOf(PrimitiveMesh mesh, int level) => parts[(int)mesh][level];

    private MeshPart Build(PrimitiveMesh mesh, int slices)
    {
        // Rings as far apart as the slices, so the outline is as true seen from above as from the side.
        var rings = Math.Max(4, slices / 2);
        switch (mesh)
        {
            case PrimitiveMesh.Cube:
                return Fit(Raylib.GenMeshCube(1, 1, 1), Vector3.One);
            case PrimitiveMesh.Sphere:
                return Fit(MeshWelding.Weld(Raylib.GenMeshSphere(0.5f, rings, slices)), Vector3.One);
            case PrimitiveMesh.Cylinder:
                return Fit(MeshWelding.Weld(LatheMesh.Cylinder(slices)), Vector3.One);
            case PrimitiveMesh.Cone:
                return Fit(MeshWelding.Weld(LatheMesh.Cone(slices)), Vector3.One);
            case PrimitiveMesh.Plane:
                return Fit(Raylib.GenMeshPlane(1, 1, 1, 1), new Vector3(1, 0, 1));
            case PrimitiveMesh.Torus:
                return FitFlatRing(MeshWelding.Weld(Raylib.GenMeshTorus(0.25f, 1f, slices, slices / 2)));
            default:
                return Fit(MeshWelding.Weld(LatheMesh.Capsule(slices)), new Vector3(0.5f, 1f, 0.5f));
        }
    }

    public void Dispose()
    {
        foreach (var mesh in owned)
            Raylib.UnloadMesh(mesh);
        owned.Clear();
    }

    private MeshPart Fit(Mesh mesh, Vector3 size)
    {
        owned.Add(mesh);
        var bounds = Raylib.GetMeshBoundingBox(mesh);
        var extent = bounds.Max - bounds.Min;
        var scale = new Vector3(Ratio(size.X, extent.X), Ratio(size.Y, extent.Y), Ratio(size.Z, extent.Z));
        var middle = (bounds.Min + bounds.Max) / 2f;
        return new MeshPart(mesh, Matrix4x4.CreateTranslation(-middle) * Matrix4x4.CreateScale(scale));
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
