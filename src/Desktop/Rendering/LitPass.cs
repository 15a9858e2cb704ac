using System.Numerics;
using Kestrovar.Platform;
using Raylib_cs;

namespace Kestrovar.Desktop.Rendering;

/// <summary>
/// The lit primitives in three passes: the ground (planes and flat slabs that cast no shadow), the blob shadows over
/// it, the solid rest, then the translucent. Drawn inside the 3D pass of <see cref="WorldRenderer"/>.
/// </summary>
public sealed unsafe class LitPass : IDisposable
{
    private static readonly Vector3 DefaultLight = Vector3.Normalize(new Vector3(0.3f, -1f, 0.45f));

    private readonly LitShader shader = new();
    private readonly PrimitiveMeshes meshes = new();
    private readonly BlobShadows shadows = new();
    private readonly LitMeshDrawer drawer;
    private const int CullFront = 0;
    private const int CullBack = 1;
    /// <summary>A queued body's key: its GPU mesh and detail above these bits, its place in the scene below.</summary>
    private const int IndexBits = 20;
    private const int IndexMask = (1 << IndexBits) - 1;

    private bool culling;
    private int[] queue = new int[256];
    private int queued;
    private ViewProjection view;
    private Kestrovar.Platform.Transform? held;
    private bool drawingHeld;
    private Matrix4x4 lift;
    private int cullFace = -1;

    private readonly RenderStats stats;

    public LitPass(RenderStats stats)
    {
        this.stats = stats;
        drawer = new LitMeshDrawer(shader.Shader, stats);
    }

    public void Draw(Engine engine, in ViewProjection view)
    {
        this.view = view;
        held = engine.DrawnInFront;
        SetLight(engine);
        // Shadows lie on the ground and the board, under everything standing on them.
        DrawMeshes(engine.Renderers, MeshPass.Ground);
        shadows.Draw(engine.Renderers);
        DrawMeshes(engine.Renderers, MeshPass.Solid);
        DrawMeshes(engine.Renderers, MeshPass.Translucent);
        DrawHeld(engine);
    }

    /// <summary>The object in the player's hand, over everything drawn before and a little raised.</summary>
    private void DrawHeld(Engine engine)
    {
        if (held is null)
            return;
        lift = Matrix4x4.CreateTranslation(0f, engine.DrawnInFrontLift, 0f);
        drawingHeld = true;
        DrawMeshes(engine.Renderers, MeshPass.Solid);
        DrawMeshes(engine.Renderers, MeshPass.Translucent);
        drawingHeld = false;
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
        // Solid bodies are closed, so their far sides need no drawing; planes are one-sided and the translucent
        // show their far sides through.
        culling = pass == MeshPass.Solid;
        if (culling)
            Rlgl.EnableBackfaceCulling();
        drawer.Begin(drawingHeld);
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            var look = r.material;
            if (look is null || !r.enabled || MeshPasses.Of(r, look) != pass || !r.gameObject.activeInHierarchy)
                continue;
            // The held object is left out of the ordinary passes and drawn alone after them.
            if (held is not null && r.transform.IsChildOf(held) != drawingHeld)
                continue;
            if (culling)
                Queue(r, i);
            else
                DrawRenderer(r, look);
        }
        DrawQueued(renderers);
        LitMeshDrawer.End();
        if (culling)
        {
            // 2D drawing expects raylib's own culling state back.
            Rlgl.DisableBackfaceCulling();
            Rlgl.SetCullFace(CullBack);
            cullFace = CullBack;
            culling = false;
        }
        if (pass == MeshPass.Translucent)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthMask();
        }
    }

    /// <summary>
    /// Solid bodies hide each other by depth alone, so they are drawn in the order of their GPU mesh, which then stays
    /// bound from one to the next; within a mesh, in the scene's order, so equal depths resolve the same every frame.
    /// </summary>
    private void Queue(MeshRenderer renderer, int index)
    {
        if (queued == queue.Length)
            Array.Resize(ref queue, queued * 2);
        var level = DetailFor(renderer.mesh, WorldOf(renderer));
        queue[queued++] = (((int)renderer.mesh * PrimitiveMeshes.LevelCount + level) << IndexBits) | index;
    }

    private void DrawQueued(ComponentSet<MeshRenderer> renderers)
    {
        Array.Sort(queue, 0, queued);
        for (var k = 0; k < queued; k++)
        {
            var key = queue[k];
            var r = renderers[key & IndexMask];
            DrawRenderer(r, r.material!, (key >> IndexBits) % PrimitiveMeshes.LevelCount);
        }
        queued = 0;
    }

    private void DrawRenderer(MeshRenderer renderer, Kestrovar.Platform.Material look) =>
        DrawRenderer(renderer, look, DetailFor(renderer.mesh, WorldOf(renderer)));

    private void DrawRenderer(MeshRenderer renderer, Kestrovar.Platform.Material look, int level)
    {
        stats.Bodies++;
        var color = look.color.ToRaylib();
        drawer.SetColor(new Vector4(color.R, color.G, color.B, color.A) / 255f);
        shader.SetEmission(look.emission);
        var world = WorldOf(renderer);
        if (culling)
            CullFor(world);
        var part = meshes.PartOf(renderer.mesh, level);
        drawer.Draw(part.Mesh, ViewProjection.ForRaylib(part.Local * world));
    }

    /// <summary>Where the body is drawn: the held object a little raised.</summary>
    private Matrix4x4 WorldOf(MeshRenderer renderer) =>
        drawingHeld ? renderer.transform.localToWorldMatrix * lift : renderer.transform.localToWorldMatrix;

    /// <summary>The detail <paramref name="mesh"/> under <paramref name="world"/> needs at its size on screen.</summary>
    private int DetailFor(PrimitiveMesh mesh, in Matrix4x4 world)
    {
        var depth = Vector3.Dot(world.Translation - view.Position, view.Forward);
        if (depth <= 0f)
            return 0;
        var radius = PrimitiveMeshes.RoundRadius(mesh, new Vector3(world.M11, world.M12, world.M13).Length(),
            new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length());
        return PrimitiveMeshes.LevelFor(radius * view.PixelsPerUnitAt(depth));
    }

    /// <summary>
    /// Meshes wind counter-clockwise about their outward normals; in our left-handed world GL sees that as clockwise,
    /// so its front faces are the far ones, unless a mirroring transform turns the winding back.
    /// </summary>
    private void CullFor(in Matrix4x4 world)
    {
        var face = world.GetDeterminant() >= 0f ? CullFront : CullBack;
        if (face == cullFace)
            return;
        Rlgl.SetCullFace(face);
        cullFace = face;
    }

    private static Vector3 ToVector(Kestrovar.Platform.Color c) => new(c.r, c.g, c.b);

    public void Dispose()
    {
        shadows.Dispose();
        meshes.Dispose();
        shader.Dispose();
    }
}
