using Kestrovar.Game.Combat;
using Kestrovar.Platform;

namespace Kestrovar.Game.Scenes.Effects;

/// <summary>Pieces the effect templates share: particle bursts and fading flashes, each with its own material.</summary>
public static class EffectParts
{
    public static ParticleEmitter Sparks(GameObject obj, Color[] palette, int burst, float speed, float lifetime, float size,
        float gravity = 3f, float rate = 0f)
    {
        var sparks = obj.AddComponent<ParticleEmitter>();
        sparks.palette = palette;
        sparks.burst = burst;
        sparks.speed = speed;
        sparks.lifetime = lifetime;
        sparks.size = size;
        sparks.gravity = gravity;
        sparks.ratePerSecond = rate;
        return sparks;
    }

    /// <summary>A glowing, see-through shape that swells and fades; its material is its own, as it fades.</summary>
    public static GameObject Flash(Transform parent, string name, PrimitiveMesh mesh, string hex, float alpha, Vector3 scale,
        float seconds, float growTo)
    {
        var look = new Material(name, Color.FromHex(hex).WithAlpha(alpha)) { emission = 1f };
        var flash = Shapes.Part(parent, name, mesh, look, Vector3.Zero, scale, shadow: false);
        var fade = flash.AddComponent<FlashFade>();
        fade.seconds = seconds;
        fade.growTo = growTo;
        return flash;
    }
}
