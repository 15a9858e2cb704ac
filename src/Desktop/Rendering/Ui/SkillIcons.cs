/*
 * Builds each skill picture from raylib shapes placed around a centre in fractions of the size s,
 * using IconPainter's helpers for tinting, strokes and angles. IconPainter's table calls the three
 * pictures; later shapes cover earlier ones, so the order of calls matters.
 */
using System.Numerics;
using Raylib_cs;

namespace Kestrovar.Desktop.Rendering.Ui;

/// <summary>The pictures of the three battle skills: the gun robot, the bomber plane and the freeze's snowflake.</summary>
internal static class SkillIcons
{
    private static readonly Color Hull = new(120, 135, 155, 255);
    private static readonly Color Dark = new(45, 48, 60, 255);
    private static readonly Color Visor = new(125, 249, 255, 255);
    private static readonly Color Orange = new(255, 140, 0, 255);
    private static readonly Color Paint = new(224, 64, 58, 255);
    private static readonly Color Trim = new(245, 241, 232, 255);
    private static readonly Color Ice = new(200, 240, 255, 255);

    public static void Robot(Vector2 c, float s, Color tint)
    {
        // The antenna starts at -0.3s, just inside the head, whose top is at -0.32s, so the head
        // drawn later hides its foot.
        IconPainter.Stroke(c + new Vector2(s * 0.1f, -s * 0.3f), c + new Vector2(s * 0.16f, -s * 0.44f), s * 0.04f, IconPainter.Tint(Dark, tint));
        Raylib.DrawCircleV(c + new Vector2(s * 0.16f, -s * 0.44f), s * 0.05f, IconPainter.Tint(Orange, tint));
        Box(c + new Vector2(0, -s * 0.2f), s * 0.42f, s * 0.24f, Hull, tint);
        Box(c + new Vector2(0, -s * 0.2f), s * 0.32f, s * 0.07f, Visor, tint);
        Box(c + new Vector2(0, s * 0.12f), s * 0.5f, s * 0.36f, Hull, tint);
        Box(c + new Vector2(0, s * 0.1f), s * 0.24f, s * 0.14f, Orange, tint);
        // The side, -1 or 1, mirrors the x offsets, so both arms come from one set of numbers. The
        // shoulder reaches in to 0.23s and overlaps the body, which ends at 0.25s.
        foreach (var side in new[] { -1f, 1f })
        {
            var shoulder = c + new Vector2(side * s * 0.32f, s * 0.04f);
            Raylib.DrawCircleV(shoulder, s * 0.09f, IconPainter.Tint(Orange, tint));
            Box(shoulder + new Vector2(side * s * 0.04f, s * 0.2f), s * 0.1f, s * 0.3f, Dark, tint);
        }
    }

    public static void Plane(Vector2 c, float s, Color tint)
    {
        // The plane is seen from above with its nose to the right. Wing and tail are single
        // strokes across, drawn first so that the fuselage covers their middles.
        IconPainter.Stroke(c + new Vector2(-s * 0.06f, -s * 0.36f), c + new Vector2(-s * 0.06f, s * 0.36f), s * 0.14f, IconPainter.Tint(Trim, tint));
        IconPainter.Stroke(c + new Vector2(-s * 0.36f, -s * 0.14f), c + new Vector2(-s * 0.36f, s * 0.14f), s * 0.08f, IconPainter.Tint(Trim, tint));
        IconPainter.Stroke(c + new Vector2(-s * 0.38f, 0), c + new Vector2(s * 0.3f, 0), s * 0.16f, IconPainter.Tint(Paint, tint));
        // The radius is half the fuselage's width of 0.16s, which rounds off its blunt front end.
        Raylib.DrawCircleV(c + new Vector2(s * 0.3f, 0), s * 0.08f, IconPainter.Tint(Paint, tint));
        Raylib.DrawCircleV(c + new Vector2(s * 0.1f, -s * 0.03f), s * 0.05f, IconPainter.Tint(Visor, tint));
        IconPainter.Stroke(c + new Vector2(s * 0.41f, -s * 0.16f), c + new Vector2(s * 0.41f, s * 0.16f), s * 0.04f, IconPainter.Tint(Dark, tint));
        Raylib.DrawCircleV(c + new Vector2(s * 0.1f, s * 0.2f), s * 0.05f, IconPainter.Tint(Dark, tint));
    }

    public static void Snowflake(Vector2 c, float s, Color tint)
    {
        var colour = IconPainter.Tint(Ice, tint);
        for (var arm = 0; arm < 6; arm++)
        {
            var angle = arm * 60f;
            var tip = IconPainter.Polar(c, s * 0.42f, angle);
            IconPainter.Stroke(c, tip, s * 0.06f, colour);
            var fork = IconPainter.Polar(c, s * 0.26f, angle);
            // The side branches start at the fork and turn 45 degrees either way from the arm's
            // own direction: the arm at 60 degrees has branches at 15 and 105.
            IconPainter.Stroke(fork, IconPainter.Polar(fork, s * 0.12f, angle - 45f), s * 0.045f, colour);
            IconPainter.Stroke(fork, IconPainter.Polar(fork, s * 0.12f, angle + 45f), s * 0.045f, colour);
        }
        // The disc, wider than an arm, covers the joint where the six strokes meet.
        Raylib.DrawCircleV(c, s * 0.07f, colour);
    }

    /// <summary>
    /// Takes the centre, not the corner. The roundness is a share of half the shorter side, so the
    /// corners scale with the box: the body, 0.36s high, gets a radius of 0.3 * 0.18s = 0.054s.
    /// </summary>
    private static void Box(Vector2 centre, float w, float h, Color colour, Color tint) =>
        Raylib.DrawRectangleRounded(new Rectangle(centre.X - w / 2, centre.Y - h / 2, w, h), 0.3f, 4, IconPainter.Tint(colour, tint));
}
