using System.Numerics;
using Kestrovar.Platform;
using Raylib_cs;

namespace Kestrovar.Desktop.Rendering;

/// <summary>
/// The 3D pass: the main camera's letterboxed frame cleared to its background, then the lit meshes
/// (<see cref="LitPass"/>), then trails and particles. The lit pass is made with the first picture that has a mesh
/// in it: the opening screen has none, and shows sooner without compiling its shader and building its meshes.
/// </summary>
public sealed class WorldRenderer(RenderStats stats) : IDisposable
{
    private LitPass? lit;

    /// <summary>Draws the scene through <paramref name="camera"/>; returns the view used, for world-space UI.</summary>
    public ViewProjection Draw(Engine engine, Camera camera, Letterbox frame, int framebufferHeight)
    {
        var view = new ViewProjection(camera, frame);
        Raylib.DrawRectangleRec(new Rectangle(frame.OffsetX, frame.OffsetY, frame.Width, frame.Height), camera.backgroundColor.ToRaylib());
        Begin3D(view, framebufferHeight);
        if (engine.Renderers.Count > 0)
            (lit ??= new LitPass(stats)).Draw(engine, view);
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
        // rlgl's own framebuffer size is the size at start and is not updated on a resize.
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Rlgl.DisableDepthTest();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose() => lit?.Dispose();
}
