using System.Numerics;
using Kestrovar.Platform;
using Raylib_cs;
using Color = Raylib_cs.Color;
using Transform = Kestrovar.Platform.Transform;

namespace Kestrovar.Desktop.Rendering;

/// <summary>
/// Soft round shadows: a dark disc, fading at its rim, on the ground under each body, smaller and fainter the
/// higher the body is. A body is the nearest object with a rigidbody above a shadow caster (a unit with all
/// its parts), else the caster alone, so a model of many parts casts one shadow. The disc lies on the top of
/// the highest ground piece under the body and is drawn over the ground without a depth test; the bodies
/// drawn afterwards cover it. Nothing under a body, no shadow.
/// </summary>
public sealed class BlobShadows : IDisposable
{
    private const float FadeHeight = 3f;
    private const byte Darkness = 120;

    private readonly Texture2D disc;
    private readonly List<Footprint> ground = new();
    private readonly List<Body> bodies = new();
    private readonly Dictionary<Transform, int> bodyIndex = new();

    public BlobShadows()
    {
        var image = Raylib.GenImageGradientRadial(64, 64, 0.3f, new Color(0, 0, 0, 255), new Color(0, 0, 0, 0));
        disc = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(disc, TextureFilter.Bilinear);
    }

    /// <summary>Draws the shadows; call inside the 3D pass, after the ground.</summary>
    public void Draw(ComponentSet<MeshRenderer> renderers)
    {
        Collect(renderers);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.DisableDepthMask();
        foreach (var body in bodies)
            DrawBody(body);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableDepthTest();
    }

    private void Collect(ComponentSet<MeshRenderer> renderers)
    {
        ground.Clear();
        bodies.Clear();
        bodyIndex.Clear();
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.enabled || r.material is not { } look || !r.gameObject.activeInHierarchy)
                continue;
            if (r.castShadow)
                AddCaster(r.transform);
            else if (MeshPasses.Of(r, look) == MeshPass.Ground)
                ground.Add(Footprint.Of(r));
        }
    }

    private void AddCaster(Transform caster)
    {
        var key = BodyOf(caster);
        var scale = caster.lossyScale;
        var radius = 0.6f * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z));
        if (bodyIndex.TryGetValue(key, out var index))
        {
            var body = bodies[index];
            bodies[index] = body with { Radius = MathF.Max(body.Radius, radius) };
            return;
        }
        bodyIndex.Add(key, bodies.Count);
        bodies.Add(new Body(key.position, radius));
    }

    private static Transform BodyOf(Transform caster)
    {
        for (var t = caster; t is not null; t = t.parent)
        {
            if (t.gameObject.GetComponent<Rigidbody>() is not null)
                return t;
        }
        return caster;
    }

    private void DrawBody(Body body)
    {
        if (!GroundUnder(body.Position, out var groundY))
            return;
        var height = MathF.Max(0f, body.Position.Y - groundY);
        if (height > FadeHeight)
            return;
        var fade = 1f - height / FadeHeight;
        var radius = body.Radius * (0.6f + 0.4f * fade);
        var p = body.Position;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(disc.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, (byte)(Darkness * fade));
        Corner(p.X - radius, groundY, p.Z - radius, 0, 0);
        Corner(p.X - radius, groundY, p.Z + radius, 0, 1);
        Corner(p.X + radius, groundY, p.Z + radius, 1, 1);
        Corner(p.X + radius, groundY, p.Z - radius, 1, 0);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>The top of the highest ground piece under a point and not above it.</summary>
    private bool GroundUnder(Vector3 point, out float top)
    {
        top = float.NegativeInfinity;
        foreach (var piece in ground)
        {
            if (piece.Top <= point.Y + 0.05f && piece.Top > top && piece.Contains(point.X, point.Z))
                top = piece.Top;
        }
        return !float.IsNegativeInfinity(top);
    }

    private static void Corner(float x, float y, float z, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(x, y, z);
    }

    public void Dispose() => Raylib.UnloadTexture(disc);

    private readonly record struct Body(Vector3 Position, float Radius);

    /// <summary>The world box a ground piece covers, seen from above, and the height of its top.</summary>
    private readonly record struct Footprint(float MinX, float MaxX, float MinZ, float MaxZ, float Top)
    {
        public bool Contains(float x, float z) => x >= MinX && x <= MaxX && z >= MinZ && z <= MaxZ;

        public static Footprint Of(MeshRenderer renderer)
        {
            var world = renderer.transform.localToWorldMatrix;
            var y = renderer.mesh == PrimitiveMesh.Plane ? 0f : 0.5f;
            var a = Vector3.Transform(new Vector3(-0.5f, y, -0.5f), world);
            var b = Vector3.Transform(new Vector3(0.5f, y, -0.5f), world);
            var c = Vector3.Transform(new Vector3(-0.5f, y, 0.5f), world);
            var d = Vector3.Transform(new Vector3(0.5f, y, 0.5f), world);
            var min = Vector3.Min(Vector3.Min(a, b), Vector3.Min(c, d));
            var max = Vector3.Max(Vector3.Max(a, b), Vector3.Max(c, d));
            return new Footprint(min.X, max.X, min.Z, max.Z, max.Y);
        }
    }
}
