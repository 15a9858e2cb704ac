using System.Numerics;
using Raylib_cs;

namespace Kestrovar.Desktop.Rendering;

/// <summary>
/// A capsule as one closed mesh, 0.5 across and 1 tall: a tube with a half ball at each end. A tube and two
/// whole balls would draw each ball's hidden half and take three draws.
/// </summary>
public static class CapsuleMesh
{
    private const float Radius = 0.25f;
    private const float HalfTube = 0.25f;

    /// <summary>Unindexed triangles with smooth normals, not yet uploaded; <paramref name="slices"/> around.</summary>
    public static Mesh Build(int slices)
    {
        var profile = Profile(Math.Max(2, slices / 4));
        var triangles = new List<(Vector3 Position, Vector3 Normal)>();
        for (var band = 0; band + 1 < profile.Length; band++)
        {
            var (low, high) = (profile[band], profile[band + 1]);
            for (var s = 0; s < slices; s++)
            {
                var a = Around(s, slices);
                var b = Around(s + 1, slices);
                // At a pole a ring is a point: its quad is one triangle.
                if (low.Ring > 0f)
                    Add(triangles, Corner(low, a), Corner(low, b), Corner(high, b));
                if (high.Ring > 0f)
                    Add(triangles, Corner(low, a), Corner(high, b), Corner(high, a));
            }
        }
        return ToMesh(triangles);
    }

    /// <summary>The outline from the bottom pole to the top: ring radius, height and normal angle up from level.</summary>
    private static (float Ring, float Y, float Angle)[] Profile(int capRings)
    {
        var points = new List<(float, float, float)>();
        for (var i = 0; i <= capRings; i++)
        {
            var angle = -MathF.PI / 2f + MathF.PI / 2f * i / capRings;
            points.Add((i == 0 ? 0f : Radius * MathF.Cos(angle), -HalfTube + Radius * MathF.Sin(angle), angle));
        }
        for (var i = 0; i <= capRings; i++)
        {
            var angle = MathF.PI / 2f * i / capRings;
            points.Add((i == capRings ? 0f : Radius * MathF.Cos(angle), HalfTube + Radius * MathF.Sin(angle), angle));
        }
        return points.ToArray();
    }

    private static Vector2 Around(int slice, int slices)
    {
        var turn = 2f * MathF.PI * (slice % slices) / slices;
        return new Vector2(MathF.Cos(turn), MathF.Sin(turn));
    }

    private static (Vector3, Vector3) Corner((float Ring, float Y, float Angle) at, Vector2 around)
    {
        var level = MathF.Cos(at.Angle);
        return (new Vector3(around.X * at.Ring, at.Y, around.Y * at.Ring),
            new Vector3(around.X * level, MathF.Sin(at.Angle), around.Y * level));
    }

    private static void Add(List<(Vector3, Vector3)> triangles, (Vector3, Vector3) a, (Vector3, Vector3) b, (Vector3, Vector3) c)
    {
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
    }

    private static Mesh ToMesh(List<(Vector3 Position, Vector3 Normal)> corners)
    {
        var mesh = new Mesh(corners.Count, corners.Count / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        var positions = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        for (var i = 0; i < corners.Count; i++)
        {
            positions[i] = corners[i].Position;
            normals[i] = corners[i].Normal;
        }
        return mesh;
    }
}
