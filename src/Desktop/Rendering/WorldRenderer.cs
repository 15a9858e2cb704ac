using System.Numerics;
using Kestrovar.Platform;
using Raylib_cs;
using Material = Raylib_cs.Material;

namespace Kestrovar.Desktop.Rendering;

/// <summary>
/// The 3D pass: the main camera's letterboxed frame cleared to its background, then lit primitives in three
/// passes (the ground: planes and flat slabs that cast no shadow; the blob shadows over them; the solid
/// rest; the translucent), then trails and particles.
/// </summary>
public sealed unsafe class WorldRenderer : IDisposable
{
    private static readonly Vector3 DefaultLight = Vector3.Normalize(new Vector3(0.3f, -1f, 0.45f));

    private readonly LitShader shader = new();
    private readonly PrimitiveMeshes meshes = new();
    private readonly BlobShadows shadows = new();
    private Material material;

    public WorldRenderer()
    {
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader.Shader;
    }

    /// <summary>Draws the scene through <paramref name="camera"/>; returns the view used, for world-space UI.</summary>
    public ViewProjection Draw(Engine engine, Camera camera, Letterbox frame, int framebufferHeight)
    {
        var view = new ViewProjection(camera, frame);
        Raylib.DrawRectangleRec(new Rectangle(frame.OffsetX, frame.OffsetY, frame.Width, frame.Height), camera.backgroundColor.ToRaylib());
        Begin3D(view, framebufferHeight);
        SetLight(engine);
        // Shadows lie on the ground and the board, under everything standing on them.
        DrawMeshes(engine.Renderers, MeshPass.Ground);
        shadows.Draw(engine.Renderers);
        DrawMeshes(engine.Renderers, MeshPass.Solid);
        DrawMeshes(engine.Renderers, MeshPass.Translucent);
        EffectsRenderer.Draw(engine, view);
        End3D();
        return view;
    }

    private static void Begin3D(in ViewProjection view, int framebufferHeight)
    {
        Rlgl.DrawRenderBatchActive();
        var vp = view.Viewport;
        // GL counts viewport rows from the bottom.
        Rlgl.Viewport((int)MathF.Round(vp.OffsetX), framebufferHeight - (int)MathF.Round(vp.OffsetY + vp.Height),
            (int)MathF.Round(vp.Width), (int)MathF.Round(vp.Height));
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(ViewProjection.ForRaylib(view.Projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(ViewProjection.ForRaylib(view.View));
        Rlgl.EnableDepthTest();
        // raylib builds meshes for a right-handed world; seen in ours their winding is reversed, and the
        // planes are one-sided anyway, so draw both faces.
        Rlgl.DisableBackfaceCulling();
    }

    private static void End3D()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.Viewport(0, 0, Rlgl.GetFramebufferWidth(), Rlgl.GetFramebufferHeight());
        Rlgl.DisableDepthTest();
        Rlgl.EnableBackfaceCulling();
    }

    private void SetLight(Engine engine)
    {
        for (var i = 0; i < engine.Lights.Count; i++)
        {
            var light = engine.Lights[i];
            if (!light.gameObject.activeInHierarchy)
                continue;
            var color = ToVector(light.color) * light.intensity;
            var ambient = ToVector(light.ambient);
            shader.SetLight(light.transform.forward, color, ambient * 1.1f, ambient * 0.75f);
            return;
        }
        shader.SetLight(DefaultLight, new Vector3(0.9f), new Vector3(0.5f), new Vector3(0.35f));
    }

    private void DrawMeshes(ComponentSet<MeshRenderer> renderers, MeshPass pass)
    {
        if (pass == MeshPass.Translucent)
            Rlgl.DisableDepthMask();
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            var look = r.material;
            if (look is null || !r.enabled || MeshPasses.Of(r, look) != pass || !r.gameObject.activeInHierarchy)
                continue;
            DrawRenderer(r, look);
        }
        if (pass == MeshPass.Translucent)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthMask();
        }
    }

    private void DrawRenderer(MeshRenderer renderer, Kestrovar.Platform.Material look)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Color = look.color.ToRaylib();
        shader.SetEmission(look.emission);
        var world = renderer.transform.localToWorldMatrix;
        foreach (var part in meshes.PartsOf(renderer.mesh))
            Raylib.DrawMesh(part.Mesh, material, ViewProjection.ForRaylib(part.Local * world));
    }

    private static Vector3 ToVector(Kestrovar.Platform.Color c) => new(c.r, c.g, c.b);

    public void Dispose()
    {
        shadows.Dispose();
        meshes.Dispose();
        shader.Dispose();
    }
}
