/*
 * Turns a sprite id into a picture made of raylib shapes. Draw reduces the image's rectangle to a
 * centre and the length of its shorter side, then hands these to the painter registered under the
 * id, or fills the rectangle when there is none. Most painters give positions and sizes as
 * fractions of that side, with y growing downwards, so an icon keeps its proportions at any size.
 * Shapes are painted back to front, so the order of calls inside a painter decides what stays
 * visible. The one piece of changing state is UnitsPerPixel, which must match the current matrix
 * before an icon with strokes is drawn.
 */
using System.Numerics;
using Kestrovar.Game.Shared;
using Raylib_cs;

namespace Kestrovar.Desktop.Rendering.Ui;

/// <summary>
/// Draws the game's pictures by sprite id as vector shapes, so the game needs no art files. Each icon has
/// its own colours, multiplied by the image's colour as a tint; an image without an id is a plain rectangle.
/// </summary>
public static class IconPainter
{
    /// <summary>
    /// The palette entries are opaque, so after Tint the result carries exactly the alpha of the
    /// image's own tint and a fading image fades its icon evenly.
    /// </summary>
    private static readonly Color Gold = new(255, 200, 40, 255);
    private static readonly Color GoldDark = new(200, 130, 20, 255);
    private static readonly Color GoldLight = new(255, 236, 140, 255);
    private static readonly Color Ink = new(40, 44, 60, 255);
    private static readonly Color Paper = new(245, 245, 250, 255);
    private static readonly Color Steel = new(200, 210, 225, 255);
    private static readonly Color Wood = new(150, 95, 50, 255);
    private static readonly Color Red = new(225, 60, 70, 255);
    private static readonly Color Violet = new(150, 90, 240, 255);

    /// <summary>
    /// One signature serves two kinds of painter: icons with fixed proportions use the centre and
    /// the shorter side, while shapes that stretch with the image, such as Badge and Stripes, use
    /// the whole rectangle.
    /// </summary>
    private delegate void Paint(Vector2 centre, float size, Rectangle rect, Color tint);

    /// <summary>
    /// Entries go through the indexer, so a second entry with the same id would silently replace
    /// the first instead of throwing. Star takes a radius rather than a full size, hence the half
    /// passed to it.
    /// </summary>
    private static readonly Dictionary<string, Paint> Painters = new()
    {
        [SpriteIds.Coin] = static (c, s, _, tint) => Coin(c, s, tint),
        [SpriteIds.Video] = static (c, s, _, tint) => Video(c, s, tint),
        [SpriteIds.Star] = static (c, s, _, tint) => Star(c, s * 0.5f, tint),
        [SpriteIds.Lock] = static (c, s, _, tint) => Lock(c, s, tint),
        [SpriteIds.Gift] = static (c, s, _, tint) => Gift(c, s, tint),
        [SpriteIds.SpeakerOn] = static (c, s, _, tint) => Speaker(c, s, tint, on: true),
        [SpriteIds.SpeakerOff] = static (c, s, _, tint) => Speaker(c, s, tint, on: false),
        [SpriteIds.Gear] = static (c, s, _, tint) => Gear(c, s, tint),
        [SpriteIds.Sword] = static (c, s, _, tint) => Sword(c, s, tint),
        [SpriteIds.Bow] = static (c, s, _, tint) => Bow(c, s, tint),
        [SpriteIds.Staff] = static (c, s, _, tint) => Staff(c, s, tint),
        [SpriteIds.Robot] = static (c, s, _, tint) => SkillIcons.Robot(c, s, tint),
        [SpriteIds.Plane] = static (c, s, _, tint) => SkillIcons.Plane(c, s, tint),
        [SpriteIds.Snowflake] = static (c, s, _, tint) => SkillIcons.Snowflake(c, s, tint),
        [SpriteIds.Rounded] = static (_, _, rect, tint) => ImageShape.Rounded(rect, MathF.Min(rect.Width, rect.Height) * 0.2f, tint),
        [SpriteIds.Circle] = static (c, s, _, tint) => Raylib.DrawCircleV(c, s / 2, tint),
        [SpriteIds.Badge] = static (_, _, rect, tint) => Badge(rect, tint),
        [SpriteIds.FocusRing] = static (_, _, rect, tint) => FocusRing(rect, tint),
        [SpriteIds.Stripes] = static (_, s, rect, tint) => Stripes(rect, s, tint),
        [SpriteIds.Tick] = static (c, s, _, tint) => Tick(c, s, tint),
    };

    /// <summary>Whether the painter has a picture for the id.</summary>
    public static bool Draws(string sprite) => Painters.ContainsKey(sprite);

    /// <summary>
    /// A null or unregistered id is not an error: it fills the whole rectangle with the tint.
    /// </summary>
    public static void Draw(string? sprite, Rectangle rect, Color tint)
    {
        // For a rectangle 100 by 40 at the origin the centre is (50, 20) and the side 40, so a
        // square icon spans x from 30 to 70 and the rest stays empty.
        var c = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        var s = MathF.Min(rect.Width, rect.Height);
        // The null test has to come first, because a dictionary lookup throws on a null key.
        if (sprite is not null && Painters.TryGetValue(sprite, out var paint))
            paint(c, s, rect, tint);
        else
            Raylib.DrawRectangleRec(rect, tint);
    }

    /// <summary>
    /// Multiplies channel by channel as integers, with 255 meaning unchanged. The product is formed
    /// as an int, so it can't overflow a byte, and the division rounds down: 200 * 128 / 255 gives
    /// 100.
    /// </summary>
    public static Color Tint(Color a, Color b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));

    /// <summary>Bars as wide as a third of their spacing, the spacing set by the image's height, so a bar keeps one look at any length.</summary>
    private static void Stripes(Rectangle rect, float s, Color tint)
    {
        // The floor of 2 keeps the loop advancing: a rectangle of no height but some width would
        // otherwise have a step of zero and never finish.
        var spacing = MathF.Max(s * 0.9f, 2f);
        var right = rect.X + rect.Width;
        // In a rectangle 100 by 40 the spacing is 36, so bars 12 wide start at 10.8, 46.8 and
        // 82.8. A bar that would cross the right edge is cut to what is left.
        for (var x = rect.X + spacing * 0.3f; x < right; x += spacing)
            Raylib.DrawRectangleRec(new Rectangle(x, rect.Y, MathF.Min(spacing / 3f, right - x), rect.Height), tint);
    }

    /// <summary>A white tick on a green disc: done.</summary>
    private static void Tick(Vector2 c, float s, Color tint)
    {
        Raylib.DrawCircleV(c, s * 0.48f, Tint(new Color(46, 125, 79, 255), tint));
        var paper = Tint(Paper, tint);
        var bend = c + new Vector2(-s * 0.06f, s * 0.18f);
        // Both strokes end at the same bend point with square ends, which leaves a notch there.
        // The disc drawn last has half the stroke's width as its radius and rounds the joint.
        Raylib.DrawLineEx(c + new Vector2(-s * 0.26f, -s * 0.02f), bend, s * 0.11f, paper);
        Raylib.DrawLineEx(bend, c + new Vector2(s * 0.27f, -s * 0.22f), s * 0.11f, paper);
        Raylib.DrawCircleV(bend, s * 0.055f, paper);
    }

    private static void Coin(Vector2 c, float s, Color tint)
    {
        Raylib.DrawCircleV(c, s * 0.48f, Tint(GoldDark, tint));
        // The gold face sits 0.03 above the dark disc's centre, leaving a rim of 0.03 at the top
        // and 0.09 at the bottom, which reads as thickness. The ring and the bar share this offset
        // and must move with the face.
        Raylib.DrawCircleV(c - new Vector2(0, s * 0.03f), s * 0.42f, Tint(Gold, tint));
        Raylib.DrawRing(c - new Vector2(0, s * 0.03f), s * 0.28f, s * 0.33f, 0, 360, 24, Tint(GoldDark, tint));
        Raylib.DrawRectangleRec(Centered(c - new Vector2(0, s * 0.03f), s * 0.09f, s * 0.32f), Tint(GoldDark, tint));
        Raylib.DrawCircleV(c + new Vector2(-s * 0.2f, -s * 0.24f), s * 0.06f, Tint(GoldLight, tint));
    }

    private static void Video(Vector2 c, float s, Color tint)
    {
        // The body's right edge lies 0.23 right of the centre and the triangle's tip at 0.22, so
        // the two overlap slightly and no gap shows.
        var body = Centered(c - new Vector2(s * 0.08f, 0), s * 0.62f, s * 0.5f);
        Raylib.DrawRectangleRounded(body, 0.3f, 6, Tint(Ink, tint));
        Triangle(new Vector2(c.X + s * 0.22f, c.Y - s * 0.02f), new Vector2(c.X + s * 0.46f, c.Y - s * 0.2f),
            new Vector2(c.X + s * 0.46f, c.Y + s * 0.2f), Tint(Ink, tint));
        Triangle(new Vector2(c.X - s * 0.2f, c.Y - s * 0.14f), new Vector2(c.X - s * 0.2f, c.Y + s * 0.14f),
            new Vector2(c.X + s * 0.06f, c.Y), Tint(Paper, tint));
    }

    private static void Star(Vector2 c, float radius, Color tint)
    {
        StarShape(c, radius, Tint(GoldDark, tint));
        StarShape(c - new Vector2(0, radius * 0.06f), radius * 0.82f, Tint(Gold, tint));
    }

    private static void StarShape(Vector2 c, float outer, Color color)
    {
        // Each pass fills a kite from the centre to one tip, split along the line between the
        // neighbouring inner corners. Five kites 72 degrees apart share edges without covering
        // each other, so a translucent colour isn't doubled.
        var inner = outer * 0.45f;
        for (var i = 0; i < 5; i++)
        {
            var tip = Polar(c, outer, i * 72f);
            var left = Polar(c, inner, i * 72f - 36f);
            var right = Polar(c, inner, i * 72f + 36f);
            Triangle(tip, left, right, color);
            Triangle(c, left, right, color);
        }
    }

    private static void Lock(Vector2 c, float s, Color tint)
    {
        // raylib measures ring angles from the right, clockwise on screen, so 180 to 360 is the
        // upper half.
        Raylib.DrawRing(c - new Vector2(0, s * 0.08f), s * 0.16f, s * 0.25f, 180, 360, 16, Tint(Steel, tint));
        // The legs are as wide as the ring is thick (0.25 - 0.16 = 0.09) and start slightly above
        // its ends. They reach below the top of the body, which is painted afterwards and hides
        // their lower ends.
        Raylib.DrawRectangleRec(new Rectangle(c.X - s * 0.25f, c.Y - s * 0.1f, s * 0.09f, s * 0.12f), Tint(Steel, tint));
        Raylib.DrawRectangleRec(new Rectangle(c.X + s * 0.16f, c.Y - s * 0.1f, s * 0.09f, s * 0.12f), Tint(Steel, tint));
        Raylib.DrawRectangleRounded(Centered(c + new Vector2(0, s * 0.16f), s * 0.64f, s * 0.46f), 0.25f, 6, Tint(Gold, tint));
        Raylib.DrawCircleV(c + new Vector2(0, s * 0.12f), s * 0.07f, Tint(Ink, tint));
        Raylib.DrawRectangleRec(Centered(c + new Vector2(0, s * 0.2f), s * 0.05f, s * 0.14f), Tint(Ink, tint));
    }

    private static void Gift(Vector2 c, float s, Color tint)
    {
        Raylib.DrawRectangleRec(Centered(c + new Vector2(0, s * 0.14f), s * 0.7f, s * 0.5f), Tint(Red, tint));
        Raylib.DrawRectangleRec(Centered(c - new Vector2(0, s * 0.1f), s * 0.82f, s * 0.18f), Tint(new Color(245, 90, 95, 255), tint));
        // The ribbon runs from the lid's top (-0.19) to the box's bottom (0.39), so it has to
        // follow both.
        Raylib.DrawRectangleRec(Centered(c + new Vector2(0, s * 0.1f), s * 0.14f, s * 0.58f), Tint(Gold, tint));
        Raylib.DrawCircleV(c + new Vector2(-s * 0.12f, -s * 0.26f), s * 0.1f, Tint(Gold, tint));
        Raylib.DrawCircleV(c + new Vector2(s * 0.12f, -s * 0.26f), s * 0.1f, Tint(Gold, tint));
    }

    private static void Speaker(Vector2 c, float s, Color tint, bool on)
    {
        var color = Tint(Paper, tint);
        var left = c.X - s * 0.36f;
        Raylib.DrawRectangleRec(new Rectangle(left, c.Y - s * 0.12f, s * 0.16f, s * 0.24f), color);
        // The horn is a four-cornered shape cut along one diagonal into two triangles; they must
        // keep sharing that diagonal, or a gap or a doubled strip appears.
        Triangle(new Vector2(left + s * 0.14f, c.Y - s * 0.12f), new Vector2(left + s * 0.36f, c.Y - s * 0.32f),
            new Vector2(left + s * 0.36f, c.Y + s * 0.32f), color);
        Triangle(new Vector2(left + s * 0.14f, c.Y - s * 0.12f), new Vector2(left + s * 0.36f, c.Y + s * 0.32f),
            new Vector2(left + s * 0.14f, c.Y + s * 0.12f), color);
        var center = new Vector2(left + s * 0.38f, c.Y);
        if (on)
        {
            Raylib.DrawRing(center, s * 0.12f, s * 0.17f, -50, 50, 10, color);
            Raylib.DrawRing(center, s * 0.24f, s * 0.29f, -50, 50, 12, color);
            return;
        }
        var cross = new Vector2(c.X + s * 0.22f, c.Y);
        var d = s * 0.12f;
        var red = Tint(Red, tint);
        Stroke(cross - new Vector2(d, d), cross + new Vector2(d, d), s * 0.07f, red);
        Stroke(cross + new Vector2(-d, d), cross + new Vector2(d, -d), s * 0.07f, red);
    }

    /// <summary>A cog wheel with eight teeth around an open hub.</summary>
    private static void Gear(Vector2 c, float s, Color tint)
    {
        var color = Tint(Paper, tint);
        Raylib.DrawRing(c, s * 0.11f, s * 0.3f, 0, 360, 24, color);
        // The rectangle's position is the pivot, and the origin passed below places the tooth
        // around it: centred across, reaching from 0.25 to 0.43 out. The ring ends at 0.3, so each
        // tooth overlaps it.
        var tooth = new Rectangle(c.X, c.Y, s * 0.15f, s * 0.18f);
        for (var i = 0; i < 8; i++)
            Raylib.DrawRectanglePro(tooth, new Vector2(s * 0.075f, s * 0.43f), i * 45f, color);
    }

    private static void Sword(Vector2 c, float s, Color tint)
    {
        var dir = Vector2.Normalize(new Vector2(1, -1));
        // The direction turned by a quarter, so the blade's width and the guard stay square to the
        // blade if its direction changes.
        var across = new Vector2(-dir.Y, dir.X);
        var hilt = c - dir * s * 0.2f;
        var tip = c + dir * s * 0.42f;
        var half = across * s * 0.07f;
        Triangle(hilt + half, hilt - half, tip, Tint(Steel, tint));
        Stroke(hilt + across * s * 0.18f, hilt - across * s * 0.18f, s * 0.08f, Tint(Gold, tint));
        Stroke(hilt, hilt - dir * s * 0.2f, s * 0.08f, Tint(Wood, tint));
        Raylib.DrawCircleV(hilt - dir * s * 0.24f, s * 0.06f, Tint(Gold, tint));
    }

    private static void Bow(Vector2 c, float s, Color tint)
    {
        var center = c - new Vector2(s * 0.16f, 0);
        Raylib.DrawRing(center, s * 0.36f, s * 0.42f, -60, 60, 16, Tint(Wood, tint));
        // The string's ends sit on the middle of the ring's thickness, at 0.39. Polar counts from
        // straight up and the ring from the right, so 30 and 150 here are the arc's -60 and 60;
        // change them together.
        var top = Polar(center, s * 0.39f, 30f);
        var bottom = Polar(center, s * 0.39f, 150f);
        Stroke(top, bottom, s * 0.02f, Tint(Paper, tint));
        var shaftStart = new Vector2(c.X - s * 0.36f, c.Y);
        var shaftEnd = new Vector2(c.X + s * 0.32f, c.Y);
        Stroke(shaftStart, shaftEnd, s * 0.04f, Tint(Steel, tint));
        Triangle(shaftEnd + new Vector2(s * 0.12f, 0), shaftEnd - new Vector2(0, s * 0.07f), shaftEnd + new Vector2(0, s * 0.07f), Tint(Steel, tint));
    }

    private static void Staff(Vector2 c, float s, Color tint)
    {
        var top = c + new Vector2(s * 0.18f, -s * 0.26f);
        Stroke(c + new Vector2(-s * 0.26f, s * 0.42f), top, s * 0.08f, Tint(Wood, tint));
        // The orb is centred on the shaft's end and painted after it, covering the square tip.
        Raylib.DrawCircleV(top, s * 0.17f, Tint(Violet, tint));
        Raylib.DrawCircleV(top - new Vector2(s * 0.05f, s * 0.05f), s * 0.06f, Tint(new Color(220, 200, 255, 255), tint));
    }

    /// <summary>A key cap: a light plate with a dark rim and a deeper lower edge, so it reads on light and dark buttons.</summary>
    private static void Badge(Rectangle rect, Color tint)
    {
        var round = MathF.Min(rect.Width, rect.Height) * 0.3f;
        ImageShape.Rounded(rect, round, Tint(Ink, tint));
        var rim = MathF.Max(2f, rect.Height * 0.08f);
        // The face loses one rim at the top and 1.6 at the bottom. At a height of 50 the rim is 4,
        // so the lower edge is 6.4 deep.
        var face = new Rectangle(rect.X + rim, rect.Y + rim, rect.Width - 2 * rim, rect.Height - 2.6f * rim);
        ImageShape.Rounded(face, MathF.Max(0f, round - rim), Tint(Paper, tint));
    }

    /// <summary>
    /// The focus ring, told by its shape: a thick frame, dark outside and bright inside, with a bracket at each corner
    /// standing off the frame.
    /// </summary>
    private static void FocusRing(Rectangle rect, Color tint)
    {
        // Line and Rim are fixed lengths in the rectangle's units, so the ring doesn't thicken
        // with a larger control.
        const float Line = 5f;
        const float Rim = 3f;
        // Only the tint's alpha is taken, so the dark parts fade with the ring but keep their
        // colour.
        var dark = new Color(20, 22, 34, (int)tint.A);
        // raylib draws the frame inwards from the rectangle given. The dark band therefore runs
        // from 3 outside the edge to 8 inside, and the bright one covers 0 to 5 inside, leaving 3
        // of dark on both sides.
        Raylib.DrawRectangleLinesEx(Grown(rect, Rim), Line + 2 * Rim, dark);
        Raylib.DrawRectangleLinesEx(rect, Line, tint);
        // At most 0.4 of the shorter side, so the brackets on a small rectangle don't grow into
        // one another.
        var arm = MathF.Min(22f, MathF.Min(rect.Width, rect.Height) * 0.4f);
        var outer = Grown(rect, Line + 2 * Rim + 3f);
        for (var corner = 0; corner < 4; corner++)
        {
            // The low bit picks right and the next one bottom: 0 is top left, 1 top right, 2
            // bottom left, 3 bottom right.
            var right = (corner & 1) == 1;
            var bottom = corner >= 2;
            var x = right ? outer.X + outer.Width - Line : outer.X;
            var y = bottom ? outer.Y + outer.Height - Line : outer.Y;
            // Arms point inwards from their corner. For a 100 wide square at x = 0 the right-hand
            // x is 109, so the arm starts at 92 and ends at 114, the outer edge.
            var armX = right ? x - arm + Line : x;
            var armY = bottom ? y - arm + Line : y;
            Bracket(new Rectangle(armX, y, arm, Line), dark, tint);
            Bracket(new Rectangle(x, armY, Line, arm), dark, tint);
        }
    }

    private static void Bracket(Rectangle bar, Color dark, Color bright)
    {
        Raylib.DrawRectangleRec(Grown(bar, 2f), dark);
        Raylib.DrawRectangleRec(bar, bright);
    }

    private static Rectangle Grown(Rectangle r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);

    /// <summary>raylib wants triangles counter-clockwise on screen; this takes them either way.</summary>
    internal static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        // With y growing downwards a negative cross product means counter-clockwise on screen:
        // (0,0), (0,1), (1,0) gives -1 and is drawn as it stands. Otherwise two corners are
        // swapped, since raylib would cull the triangle.
        var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross < 0)
            Raylib.DrawTriangle(a, b, c, color);
        else
            Raylib.DrawTriangle(a, c, b, color);
    }

    /// <summary>
    /// How wide a pixel of the screen is in the units icons are drawn in; the canvas sets it before each picture.
    /// </summary>
    public static float UnitsPerPixel { get; internal set; } = 1f;

    /// <summary>A line of the icon; never thinner than a pixel, so a small icon keeps its thin parts (a bow's arrow).</summary>
    internal static void Stroke(Vector2 from, Vector2 to, float width, Color color) =>
        Raylib.DrawLineEx(from, to, MathF.Max(width, UnitsPerPixel), color);

    /// <summary>A point at <paramref name="degrees"/> clockwise from straight up.</summary>
    internal static Vector2 Polar(Vector2 c, float radius, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        // Sine drives x and negated cosine y because y grows downwards: 0 degrees lands above the
        // centre and 90 to its right.
        return c + new Vector2(MathF.Sin(a), -MathF.Cos(a)) * radius;
    }

    private static Rectangle Centered(Vector2 c, float w, float h) => new(c.X - w / 2, c.Y - h / 2, w, h);
}
