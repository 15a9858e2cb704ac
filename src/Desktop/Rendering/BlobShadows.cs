using System.Numerics;
using Kestrovar.Platform;
using Raylib_cs;
using Color = Raylib_cs.Color;
using Transform = Kestrovar.Platform.Transform;

namespace Kestrovar.Desktop.Rendering;

/// <summary>
/// Soft round shadows: a dark disc, fading at its rim, on the ground under each shadow caster, smaller and
/// fainter the higher the caster is. Drawn over the ground without a depth test, so a board standing a
/// little above the ground plane still shows them; the casters drawn afterwards cover them.
/// </summary>
public sealed class BlobShadows : IDisposable
{
    /// <summary>Height of the ground the shadows fall on.</summary>
    public const float GroundHeight = 0f;
    private const float FadeHeight = 4f;
    private const byte Darkness = 110;

    private readonly Texture2D disc;

    public BlobShadows()
    {
        var image = Raylib.GenImageGradientRadial(64, 64, 0.3f, new Color(0, 0, 0, 255), new Color(0, 0, 0, 0));
        disc = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(disc, TextureFilter.Bilinear);
    }

    /// <summary>Draws the shadows of every caster; call inside the 3D pass, after the ground.</summary>
    public void Draw(ComponentSet<MeshRenderer> renderers)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.DisableDepthMask();
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.castShadow && r.enabled && r.mesh != PrimitiveMesh.Plane && r.gameObject.activeInHierarchy)
                Blob(r.transform, disc.Id);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableDepthTest();
    }

    private static void Blob(Transform transform, uint texture)
    {
        var position = transform.position;
        var height = position.Y - GroundHeight;
        if (height < -0.05f || height > FadeHeight)
            return;
        var scale = transform.lossyScale;
        var fade = 1f - MathF.Max(height, 0f) / FadeHeight;
        var radius = 0.6f * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)) * (0.6f + 0.4f * fade);
        const float y = GroundHeight;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, (byte)(Darkness * fade));
        Corner(position.X - radius, y, position.Z - radius, 0, 0);
        Corner(position.X - radius, y, position.Z + radius, 0, 1);
        Corner(position.X + radius, y, position.Z + radius, 1, 1);
        Corner(position.X + radius, y, position.Z - radius, 1, 0);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(float x, float y, float z, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(x, y, z);
    }

    public void Dispose() => Raylib.UnloadTexture(disc);
}
