/*
 * Draws the trails and then the particles as quads in raylib's batch, using the camera's position
 * and axes from the view to turn them towards it. Draw flushes the batch before and after, because
 * the depth mask takes effect when a batch is drawn, not when vertices are queued. With the mask
 * off, these quads leave no depth behind and so cannot hide one another.
 */
using System.Numerics;
using Kestrovar.Platform;
using Raylib_cs;
using PColor = Kestrovar.Platform.Color;

namespace Kestrovar.Desktop.Rendering;

/// <summary>Trails as ribbons facing the camera and particles as camera-facing squares, unlit and blended.</summary>
public static class EffectsRenderer
{
    public static void Draw(Engine engine, in ViewProjection view)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        for (var i = 0; i < engine.Trails.Count; i++)
            Trail(engine.Trails[i], view);
        for (var i = 0; i < engine.Particles.Count; i++)
            Particles(engine.Particles[i], view);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    private static void Trail(TrailRenderer trail, in ViewProjection view)
    {
        // A segment needs two points, and time is a divisor below.
        if (!trail.enabled || trail.PointCount < 2 || trail.time <= 0f)
            return;
        var (previous, previousAge) = trail.GetPoint(0);
        for (var i = 1; i < trail.PointCount; i++)
        {
            var (point, age) = trail.GetPoint(i);
            var along = point - previous;
            // Perpendicular to both the segment and the line of sight. It shrinks to zero when the
            // segment has no length or points at the eye; normalising it would then give NaN, so
            // that segment is skipped.
            var side = Vector3.Cross(along, view.Position - point);
            if (side.LengthSquared() > 1e-10f)
            {
                side = Vector3.Normalize(side) * (trail.startWidth * 0.5f);
                var t0 = previousAge / trail.time;
                var t1 = age / trail.time;
                var c0 = PColor.Lerp(trail.startColor, trail.endColor, t0);
                var c1 = PColor.Lerp(trail.startColor, trail.endColor, t1);
                // Width tapers with age: with time 2 and startWidth 0.4, a point aged 0.5 has t
                // 0.25 and reaches 0.15 to each side.
                Quad(previous + side * (1f - t0), previous - side * (1f - t0), point - side * (1f - t1), point + side * (1f - t1), c0, c1);
            }
            previous = point;
            previousAge = age;
        }
    }

    private static void Particles(ParticleEmitter emitter, in ViewProjection view)
    {
        if (!emitter.enabled)
            return;
        var right = view.Right * (emitter.size * 0.5f);
        var up = view.Up * (emitter.size * 0.5f);
        var live = emitter.Live;
        for (var i = 0; i < live.Length; i++)
        {
            ref readonly var p = ref live[i];
            // Without a positive lifetime there is nothing to divide by, so alpha stays whole; age
            // 1 of lifetime 4 keeps 0.75 of it.
            var fade = emitter.lifetime > 0f ? 1f - p.age / emitter.lifetime : 1f;
            var given = emitter.ColorOf(p);
            var color = given.WithAlpha(given.a * fade);
            Quad(p.position - right - up, p.position + right - up, p.position + right + up, p.position - right + up, color, color);
        }
    }

    /// <summary>a and b carry the first colour, c and d the second.</summary>
    private static void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, PColor first, PColor second)
    {
        // Makes room for all four vertices before Begin, so that a full batch is not split inside
        // a quad.
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin(DrawMode.Quads);
        Vertex(a, first);
        Vertex(b, first);
        Vertex(c, second);
        Vertex(d, second);
        Rlgl.End();
    }

    private static void Vertex(Vector3 p, PColor color)
    {
        Rlgl.Color4f(color.r, color.g, color.b, color.a);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
