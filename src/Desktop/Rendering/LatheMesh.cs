using System.Numerics;
using Raylib_cs;

namespace Kestrovar.Desktop.Rendering;

/// <summary>
/// Round shapes turned from an outline about the upright axis: the capsule (a tube with a half ball at each end,
/// 0.5 across and 1 tall), the cylinder and the cone (1 across and 1 tall, the cone's tip up). raylib's own cylinder
/// and cone cut their sides into eight rings, which a straight side does not need, and a capsule of a tube and two
/// whole balls draws each ball's hidden half.
/// </summary>
public static class LatheMesh
{
    /// <summary>A point of the outline: ring radius and height, and the normal there as its outward and upward parts.</summary>
    private readonly record struct Point(float Ring, float Y, float Out, float Up);

    public static Mesh Capsule(int slices)
    {
        const float radius = 0.25f;
        var capRings = Math.Max(2, slices / 4);
        var outline = new List<Point>();
        for (var i = 0; i <= capRings; i++)
            outline.Add(Ball(-MathF.PI / 2f + MathF.PI / 2f * i / capRings, -radius, radius, pole: i == 0));
        for (var i = 0; i <= capRings; i++)
            outline.Add(Ball(MathF.PI / 2f * i / capRings, radius, radius, pole: i == capRings));
        return Turn(outline, slices);
    }

    public static Mesh Cylinder(int slices) => Turn(
    [
        new(0f, -0.5f, 0f, -1f), new(0.5f, -0.5f, 0f, -1f),
        new(0.5f, -0.5f, 1f, 0f), new(0.5f, 0.5f, 1f, 0f),
        new(0.5f, 0.5f, 0f, 1f), new(0f, 0.5f, 0f, 1f),
    ], slices);

    public static Mesh Cone(int slices)
    {
        // The side leans in by half its height: its normal leans up by as much.
        var side = Vector2.Normalize(new Vector2(1f, 0.5f));
        return Turn(
        [
            new(0f, -0.5f, 0f, -1f), new(0.5f, -0.5f, 0f, -1f),
            new(0.5f, -0.5f, side.X, side.Y), new(0f, 0.5f, side.X, side.Y),
        ], slices);
    }

    /// <summary>A point on a ball's outline at <paramref name="angle"/> up from level, the ball centred at <paramref name="centre"/>.</summary>
    private static Point Ball(float angle, float centre, float radius, bool pole) =>
        new(pole ? 0f : radius * MathF.Cos(angle), centre + radius * MathF.Sin(angle), MathF.Cos(angle), MathF.Sin(angle));

    /// <summary>
    /// Unindexed triangles, not yet uploaded: each pair of neighbouring outline points turned into a band of
    /// <paramref name="slices"/> quads. Points at the same place (a sharp edge) make no band.
    /// </summary>
    private static Mesh Turn(IReadOnlyList<Point> outline, int slices)
    {
        var corners = new List<(Vector3 Position, Vector3 Normal)>();
        for (var band = 0; band + 1 < outline.Count; band++)
        {
            var (low, high) = (outline[band], outline[band + 1]);
            if (low.Ring == high.Ring && low.Y == high.Y)
                continue;
            for (var s = 0; s < slices; s++)
            {
                var a = Around(s, slices);
                var b = Around(s + 1, slices);
                // At the axis a ring is a point: its quad is one triangle.
                if (low.Ring > 0f)
                    corners.AddRange([Corner(low, a), Corner(low, b), Corner(high, b)]);
                if (high.Ring > 0f)
                    corners.AddRange([Corner(low, a), Corner(high, b), Corner(high, a)]);
            }
        }
        return ToMesh(corners);
    }

    private static Vector2 Around(int slice, int slices)
    {
        var turn = 2f * MathF.PI * (slice % slices) / slices;
        return new Vector2(MathF.Cos(turn), MathF.Sin(turn));
    }

    private static (Vector3, Vector3) Corner(Point at, Vector2 around) =>
        (new Vector3(around.X * at.Ring, at.Y, around.Y * at.Ring), new Vector3(around.X * at.Out, at.Up, around.Y * at.Out));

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
