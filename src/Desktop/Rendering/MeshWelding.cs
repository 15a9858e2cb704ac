using System.Numerics;
using Raylib_cs;

namespace Kestrovar.Desktop.Rendering;

/// <summary>
/// Turns a mesh of separate triangles into an indexed one whose corners of equal position and normal are one
/// vertex. The triangles stay exactly the same, but a software GL shades each shared corner once instead of up
/// to six times.
/// </summary>
public static unsafe class MeshWelding
{
    /// <summary>Returns the welded mesh, uploaded; the unindexed one given is unloaded. Indexed meshes pass through.</summary>
    public static Mesh Weld(Mesh mesh)
    {
        if (mesh.Indices != null || mesh.VertexCount == 0)
            return mesh;
        var positions = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var corners = new Dictionary<(Vector3, Vector3), ushort>();
        var unique = new List<int>();
        var indices = new ushort[mesh.VertexCount];
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var key = (positions[i], normals[i]);
            if (!corners.TryGetValue(key, out var index))
            {
                index = checked((ushort)unique.Count);
                corners.Add(key, index);
                unique.Add(i);
            }
            indices[i] = index;
        }
        Orient(positions, normals, indices);
        var welded = Build(mesh, unique, indices);
        Raylib.UnloadMesh(mesh);
        return welded;
    }

    /// <summary>
    /// Winds every triangle the same way about its outward normal, so that back faces can be culled; the
    /// generators do not all agree on a winding.
    /// </summary>
    private static void Orient(Span<Vector3> positions, Span<Vector3> normals, ushort[] indices)
    {
        for (var t = 0; t + 2 < indices.Length; t += 3)
        {
            var a = positions[t];
            var face = Vector3.Cross(positions[t + 1] - a, positions[t + 2] - a);
            if (Vector3.Dot(face, normals[t] + normals[t + 1] + normals[t + 2]) < 0f)
                (indices[t + 1], indices[t + 2]) = (indices[t + 2], indices[t + 1]);
        }
    }

    private static Mesh Build(Mesh source, List<int> unique, ushort[] indices)
    {
        var mesh = new Mesh(unique.Count, source.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        var positions = source.VerticesAs<Vector3>();
        var normals = source.NormalsAs<Vector3>();
        var uvs = source.TexCoordsAs<Vector2>();
        var toPositions = mesh.VerticesAs<Vector3>();
        var toNormals = mesh.NormalsAs<Vector3>();
        var toUvs = mesh.TexCoordsAs<Vector2>();
        for (var i = 0; i < unique.Count; i++)
        {
            toPositions[i] = positions[unique[i]];
            toNormals[i] = normals[unique[i]];
            toUvs[i] = source.TexCoords != null ? uvs[unique[i]] : Vector2.Zero;
        }
        indices.CopyTo(mesh.IndicesAs<ushort>());
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
