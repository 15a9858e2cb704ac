using System.Numerics;
using Raylib_cs;

namespace Kestrovar.Desktop.Benchmarks;

/// <summary>
/// The yardstick of the window benchmark: a bare raylib program drawing a given number of lit bodies, each a
/// sphere of raylib's own default detail drawn with <c>DrawMesh</c> and a plain per-vertex light, laid out over
/// a field seen as the game's camera sees its battle. It shares nothing with the game's renderer.
/// </summary>
public sealed unsafe class BareBodies : IDisposable
{
    private const string VertexCode = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        out vec4 fragColor;
        void main()
        {
            vec3 n = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            float light = 0.45 + 0.55 * max(dot(n, normalize(vec3(-0.3, 1.0, -0.45))), 0.0);
            fragColor = vec4(colDiffuse.rgb * light, colDiffuse.a);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentCode = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    private static readonly Color[] Tints = [Color.Red, Color.SkyBlue, Color.Gold, Color.Lime, Color.Violet, Color.Orange];

    private readonly Mesh sphere;
    private readonly Material[] materials;
    private readonly Matrix4x4[] placements;
    private Camera3D camera;

    public BareBodies(int count)
    {
        sphere = Raylib.GenMeshSphere(0.5f, 16, 16);
        var shader = Raylib.LoadShaderFromMemory(VertexCode, FragmentCode);
        materials = new Material[Tints.Length];
        for (var i = 0; i < materials.Length; i++)
        {
            materials[i] = Raylib.LoadMaterialDefault();
            materials[i].Shader = shader;
            materials[i].Maps[(int)MaterialMapIndex.Albedo].Color = Tints[i];
        }
        placements = Lay(count);
        camera = new Camera3D(new Vector3(0f, 11f, -11f), new Vector3(0f, 0f, 1f), Vector3.UnitY, 40f, CameraProjection.Perspective);
    }

    public int Count => placements.Length;

    public int TrianglesPerBody => sphere.TriangleCount;

    public void Draw()
    {
        Raylib.ClearBackground(new Color(90, 140, 90, 255));
        Raylib.BeginMode3D(camera);
        for (var i = 0; i < placements.Length; i++)
            Raylib.DrawMesh(sphere, materials[i % materials.Length], placements[i]);
        Raylib.EndMode3D();
    }

    /// <summary>Bodies of unit-part size in rows over a field 8 wide and 12 deep, smaller the more there are.</summary>
    private static Matrix4x4[] Lay(int count)
    {
        var placements = new Matrix4x4[count];
        var columns = Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(count * 8f / 12f)));
        var rows = Math.Max(1, (count + columns - 1) / columns);
        for (var i = 0; i < count; i++)
        {
            var x = -4f + 8f * (i % columns + 0.5f) / columns;
            var z = -6f + 12f * (i / columns + 0.5f) / rows;
            var y = 0.3f + 0.4f * (i % 3);
            // raylib takes matrices in its column-vector layout.
            placements[i] = Matrix4x4.Transpose(Matrix4x4.CreateScale(0.45f) * Matrix4x4.CreateTranslation(x, y, z));
        }
        return placements;
    }

    public void Dispose()
    {
        Raylib.UnloadShader(materials[0].Shader);
        foreach (var material in materials)
            Raylib.MemFree(material.Maps);
        Raylib.UnloadMesh(sphere);
    }
}
