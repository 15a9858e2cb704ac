using System.Numerics;
using Kestrovar.Desktop.Fonts;
using Kestrovar.Platform;
using Raylib_cs;
using PColor = Kestrovar.Platform.Color;
using PImage = Kestrovar.Platform.Image;
using PText = Kestrovar.Platform.Text;
using Transform = Kestrovar.Platform.Transform;

namespace Kestrovar.Desktop.Rendering.Ui;

/// <summary>
/// Draws the canvases: world canvases (bars and labels over units) far to near at their projected points,
/// then screen canvases by sorting order over the letterboxed reference frame. Each rectangle is drawn in
/// its own local space under its canvas matrix, so turns and scales come for free.
/// </summary>
public sealed class CanvasRenderer(UiFont font)
{
    private readonly LabelCache labels = new();
    private readonly CrowdedLabels crowd = new();
    private float[] keys = new float[8];
    private int[] order = new int[8];
    private Matrix3x2[] placed = new Matrix3x2[8];
    private int[] slots = new int[8];

    /// <summary>The bars and labels over the units keep their size; the screens' text grows by the player's text size.</summary>
    private TextScale textScale = TextScale.Normal;

    public void Draw(Engine engine, Letterbox frame, ViewProjection? view)
    {
        textScale = TextScale.Normal;
        if (view is { } v)
            DrawWorldCanvases(engine.Canvases, v);
        textScale = TextScale.Of(engine);
        DrawScreenCanvases(engine.Canvases, frame);
        labels.EndFrame();
    }

    private void DrawWorldCanvases(ComponentSet<Canvas> canvases, in ViewProjection view)
    {
        var count = 0;
        for (var i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (!c.worldSpace || !c.isActiveAndEnabled)
                continue;
            var depth = Vector3.Dot(c.transform.position - view.Position, view.Forward);
            if (depth <= 0.05f)
                continue;
            Reserve(count + 1);
            keys[count] = -depth;
            order[count++] = i;
        }
        Array.Sort(keys, order, 0, count);
        // Nearest first, so a knot of units shows the front one's bar whole rather than a pile of all of them.
        crowd.Clear();
        for (var k = count - 1; k >= 0; k--)
        {
            var canvas = canvases[order[k]];
            placed[k] = CanvasToScreen(canvas, view);
            slots[k] = crowd.Offer(ScreenBox(canvas, placed[k]), canvas.transform.parent);
        }
        crowd.Decide();
        for (var k = 0; k < count; k++)
        {
            if (crowd.IsKept(slots[k]))
                DrawTree(canvases[order[k]].transform, placed[k], isRoot: true);
        }
    }

    /// <summary>A world canvas at its projected point, scaled by its distance.</summary>
    private static Matrix3x2 CanvasToScreen(Canvas canvas, in ViewProjection view)
    {
        var point = view.ToScreen(canvas.transform.position);
        var scale = canvas.worldUnitsPerUnit * view.PixelsPerUnitAt(point.Z);
        return Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(point.X, point.Y);
    }

    private static Vector4 ScreenBox(Canvas canvas, Matrix3x2 canvasToScreen)
    {
        var at = canvasToScreen.Translation;
        if (canvas.transform is not RectTransform rect)
            return new Vector4(at.X, at.Y, at.X, at.Y);
        var min = at + rect.LocalMin * canvasToScreen.M11;
        var max = min + rect.rectSize * canvasToScreen.M11;
        return new Vector4(min.X, min.Y, max.X, max.Y);
    }

    private void DrawScreenCanvases(ComponentSet<Canvas> canvases, Letterbox frame)
    {
        var count = 0;
        for (var i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (c.worldSpace || !c.isActiveAndEnabled)
                continue;
            Reserve(count + 1);
            // Equal orders keep their creation order.
            keys[count] = c.sortingOrder * 65536f + i;
            order[count++] = i;
        }
        Array.Sort(keys, order, 0, count);
        var toScreen = Matrix3x2.CreateScale(frame.Scale) * Matrix3x2.CreateTranslation(frame.OffsetX, frame.OffsetY);
        for (var k = 0; k < count; k++)
            DrawTree(canvases[order[k]].transform, toScreen, isRoot: true);
    }

    private void DrawTree(Transform node, Matrix3x2 canvasToScreen, bool isRoot)
    {
        if (node is not RectTransform rect || !node.gameObject.activeSelf)
            return;
        // A nested canvas is drawn in its own turn.
        if (!isRoot && node.gameObject.GetComponent<Canvas>() is not null)
            return;
        var components = node.gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case PImage { enabled: true } image:
                    DrawImage(image, rect, canvasToScreen);
                    break;
                case PText { enabled: true } text:
                    DrawText(text, rect, canvasToScreen);
                    break;
            }
        }
        for (var i = 0; i < node.childCount; i++)
            DrawTree(node.GetChild(i), canvasToScreen, isRoot: false);
    }

    private static void DrawImage(PImage image, RectTransform rect, Matrix3x2 canvasToScreen)
    {
        var tint = image.color;
        if (image.gameObject.GetComponent<Button>() is { } button)
            tint *= button.CurrentTint;
        if (tint.a <= 0f || (image.type == ImageType.Filled && image.fillAmount <= 0f))
            return;
        var local = new Rectangle(rect.LocalMin, rect.rectSize);
        var localToScreen = PushLocal(rect, canvasToScreen);
        IconPainter.UnitsPerPixel = 1f / MathF.Max(MathF.Sqrt(MathF.Abs(localToScreen.GetDeterminant())), 1e-3f);
        if (image.type == ImageType.Filled && image.fillAmount < 1f)
            ImageFill.Draw(image, local, tint.ToRaylib(), localToScreen);
        else
            ImageShape.Draw(image, local, tint.ToRaylib());
        Rlgl.PopMatrix();
    }

    private void DrawText(PText text, RectTransform rect, Matrix3x2 canvasToScreen)
    {
        if (text.color.a <= 0f || text.text.Length == 0)
            return;
        var face = text.bold ? font.Bold : font.Regular;
        var layout = labels.For(text);
        var local = TextBox(text, rect);
        // A box made for one line of its text keeps it on one line, however large the player's text size makes it.
        var wraps = local.Height >= 2f * text.fontSize * TextLayout.LineHeight;
        layout.Update(text.text, text.Version, face, textScale.Size(text.fontSize), local.Width, textScale.Smallest(text.fontSize), wraps);
        var size = layout.Size;
        _ = PushLocal(rect, canvasToScreen);
        var top = VerticalStart(text.alignment, local, layout.Height);
        for (var line = 0; line < layout.LineCount; line++)
        {
            var x = HorizontalStart(text.alignment, local, layout.LineWidth(line));
            var at = new Vector2(x, top + line * size * TextLayout.LineHeight);
            if (text.outline)
                DrawOutline(face, layout.Line(line), at, size, text.color);
            font.Draw(face, layout.Line(line), at, size, text.color.ToRaylib());
        }
        Rlgl.PopMatrix();
    }

    private static Rectangle TextBox(PText text, RectTransform rect)
    {
        var m = text.margin;
        var size = rect.rectSize - new Vector2(m.X + m.Z, m.Y + m.W);
        return new Rectangle(rect.LocalMin + new Vector2(m.X, m.Y), Vector2.Max(size, Vector2.Zero));
    }

    /// <summary>A dark rim under the text: its grown glyphs drawn once, else (the built-in font) eight offset copies.</summary>
    private void DrawOutline(Font face, ReadOnlySpan<byte> line, Vector2 at, float size, PColor color)
    {
        var edge = new PColor(0.08f, 0.08f, 0.12f, color.a * 0.9f).ToRaylib();
        if (font.OutlineOf(face) is { } rim)
        {
            font.Draw(rim, line, at, size, edge);
            return;
        }
        var d = MathF.Max(1f, size * 0.06f);
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.PI / 4f;
            font.Draw(face, line, at + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * d, size, edge);
        }
    }

    private static float HorizontalStart(TextAnchor anchor, Rectangle r, float width) => anchor switch
    {
        TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => r.X,
        TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => r.X + r.Width - width,
        _ => r.X + (r.Width - width) / 2f,
    };

    private static float VerticalStart(TextAnchor anchor, Rectangle r, float height) => anchor switch
    {
        TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => r.Y,
        TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => r.Y + r.Height - height,
        _ => r.Y + (r.Height - height) / 2f,
    };

    /// <summary>Makes raylib's 2D drawing work in the rectangle's local space (pivot at the origin); returns that space's matrix to the screen.</summary>
    private static Matrix3x2 PushLocal(RectTransform rect, Matrix3x2 canvasToScreen)
    {
        var m = rect.CanvasMatrix * canvasToScreen;
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf(ViewProjection.ForRaylib(new Matrix4x4(
            m.M11, m.M12, 0, 0,
            m.M21, m.M22, 0, 0,
            0, 0, 1, 0,
            m.M31, m.M32, 0, 1)));
        return m;
    }

    private void Reserve(int needed)
    {
        if (keys.Length >= needed)
            return;
        Array.Resize(ref keys, needed * 2);
        Array.Resize(ref order, needed * 2);
        Array.Resize(ref placed, needed * 2);
        Array.Resize(ref slots, needed * 2);
    }
}
