/*
 * Builds each turned shape with LatheMesh and checks its triangle count, its size and the
 * direction of its normals. One theory walks all corners of the mesh, gathering the box as it
 * goes, and compares that box at the end.
 */
using System.Numerics;
using Kestrovar.Desktop.Rendering;
using Raylib_cs;

namespace Kestrovar.Desktop.Tests.Rendering;

/// <summary>The turned shapes fill their box, face outwards everywhere and spend no triangles on straight sides.</summary>
public sealed class LatheMeshTests
{
    /// <summary>
    /// The counts are written as a product with the slices: a cylinder's slice takes four
    /// triangles, so 8 slices give 32.
    /// </summary>
    public static TheoryData<string, int, float, int> Shapes => new()
    {
        // shape, slices, width across, triangles
        { "cylinder", 8, 1f, 8 * 4 },
        { "cylinder", 24, 1f, 24 * 4 },
        { "cone", 12, 1f, 12 * 2 },
        { "capsule", 8, 0.5f, 8 * 2 * 4 },
        { "capsule", 24, 0.5f, 24 * 6 * 4 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_turned_shape_fills_its_box_and_faces_outwards(string shape, int slices, float across, int triangles)
    {
        var mesh = shape switch
        {
            "cylinder" => LatheMesh.Cylinder(slices),
            "cone" => LatheMesh.Cone(slices),
            _ => LatheMesh.Capsule(slices),
        };
        try
        {
            Assert.Equal(triangles, mesh.TriangleCount);
            var positions = mesh.VerticesAs<Vector3>();
            var normals = mesh.NormalsAs<Vector3>();
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            for (var i = 0; i < mesh.VertexCount; i++)
            {
                min = Vector3.Min(min, positions[i]);
                max = Vector3.Max(max, positions[i]);
                // The shapes lie around the origin, so a normal that points outwards makes a
                // positive product with its corner's position.
                Assert.True(Vector3.Dot(positions[i], normals[i]) > 0f, $"corner {i} of the {shape} faces inwards");
                Assert.Equal(1f, normals[i].Length(), 3);
            }
            Assert.Equal(new Vector3(across, 1f, across), max - min, new Vector3Tolerance());
        }
        finally
        {
            // The mesh data lies in native memory that the garbage collector does not free, so it
            // is released even when a check fails.
            Raylib.UnloadMesh(mesh);
        }
    }

    private sealed class Vector3Tolerance : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;

        /// <summary>
        /// Values within the tolerance count as equal and must share a hash, which a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
