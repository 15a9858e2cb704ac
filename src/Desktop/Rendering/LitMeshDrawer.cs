using System.Numerics;
using Raylib_cs;

namespace Kestrovar.Desktop.Rendering;

/// <summary>
/// Draws meshes with the lit shader the way raylib's DrawMesh does, but keeps the shader bound across a pass and
/// sends the colour only when it changes: on software GL, switching programs and textures per mesh costs more
/// than the drawing of a small mesh.
/// </summary>
internal sealed unsafe class LitMeshDrawer(Shader shader, RenderStats stats)
{
    private readonly int mvpLoc = shader.Locs[(int)ShaderLocationIndex.MatrixMvp];
    private readonly int normalLoc = shader.Locs[(int)ShaderLocationIndex.MatrixNormal];
    private readonly int colorLoc = shader.Locs[(int)ShaderLocationIndex.ColorDiffuse];
    private Vector4 sentColor = new(float.NaN);
    private uint boundVertexArray;
    private Matrix4x4 viewProjection;

    /// <summary>
    /// The share of the depth range, nearest the eye, that a mesh drawn in front keeps: it sorts among its own parts
    /// and lies over everything drawn at full depth.
    /// </summary>
    private const float InFrontDepthShare = 0.02f;

    /// <summary>
    /// Binds the shader and takes the current view; raylib's 2D batch unbinds it again when it draws. In front, the
    /// clip depth is squeezed towards the near plane: z' = k z + (k - 1) w.
    /// </summary>
    public void Begin(bool inFront = false)
    {
        Rlgl.EnableShader(shader.Id);
        boundVertexArray = 0;
        viewProjection = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        if (!inFront)
            return;
        var squeeze = Matrix4x4.Identity;
        squeeze.M33 = InFrontDepthShare;
        squeeze.M43 = InFrontDepthShare - 1f;
        viewProjection = Raymath.MatrixMultiply(viewProjection, ViewProjection.ForRaylib(squeeze));
    }

    public void SetColor(Vector4 color)
    {
        if (color == sentColor)
            return;
        sentColor = color;
        Rlgl.SetUniform(colorLoc, &color, (int)ShaderUniformDataType.Vec4, 1);
    }

    /// <summary>Draws <paramref name="mesh"/> under <paramref name="model"/>, in raylib's matrix layout.</summary>
    public void Draw(in Mesh mesh, in Matrix4x4 model)
    {
        var world = Raymath.MatrixMultiply(model, Rlgl.GetMatrixTransform());
        Rlgl.SetUniformMatrix(normalLoc, Raymath.MatrixTranspose(Raymath.MatrixInvert(world)));
        Rlgl.SetUniformMatrix(mvpLoc, Raymath.MatrixMultiply(world, viewProjection));
        // Binding a vertex array makes the driver look at its buffers anew: meshes drawn in a row bind it once.
        if (mesh.VaoId != boundVertexArray)
        {
            Rlgl.EnableVertexArray(mesh.VaoId);
            boundVertexArray = mesh.VaoId;
        }
        stats.CountDraw(mesh.TriangleCount);
        if (mesh.Indices != null)
            Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
        else
            Rlgl.DrawVertexArray(0, mesh.VertexCount);
    }

    public static void End()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }
}
