using System.Text;
using Raylib_cs;

namespace Kestrovar.Desktop.Rendering.Ui;

/// <summary>
/// A label broken into lines that fit its width (at spaces and line breaks), each line kept as zero-terminated
/// UTF-8 for raylib. A word longer than the width stays whole and the label shrinks until it fits, down to
/// <see cref="SmallestFit"/> of its size or the smallest size asked for. Rebuilt only when the text, size, width or font change; drawing it
/// allocates nothing.
/// </summary>
public sealed unsafe class TextLayout
{
    public const float LineHeight = 1.18f;

    /// <summary>How far a label may shrink to fit; below this it would no longer read at the smallest window.</summary>
    public const float SmallestFit = 0.7f;

    private Rune[] runes = new Rune[32];
    private float[] advances = new float[32];
    private byte[] bytes = new byte[64];
    private int[] lineStarts = new int[4];
    private float[] lineWidths = new float[4];
    private int byteCount;

    private int version = -1;
    private float laidSize;
    private float laidWidth;
    private uint laidFont;
    private bool laidWraps;

    public int LineCount { get; private set; }

    /// <summary>The size the label is drawn at: its own, or smaller where a word is wider than the box.</summary>
    public float Size { get; private set; }

    /// <summary>
    /// Lays the text out again if anything it depends on changed. A label that does not <paramref name="wraps"/> (its
    /// box holds one line) keeps to its line breaks and only shrinks to fit.
    /// </summary>
    public void Update(string text, int textVersion, Font font, float size, float maxWidth, float smallest = 0f, bool wraps = true)
    {
        if (textVersion == version && size == laidSize && maxWidth == laidWidth && font.Texture.Id == laidFont && wraps == laidWraps)
            return;
        version = textVersion;
        laidSize = size;
        laidWidth = maxWidth;
        laidFont = font.Texture.Id;
        laidWraps = wraps;
        var wrapWidth = wraps ? maxWidth : 0f;
        LayOut(text, font, size, wrapWidth);
        var widest = WidestLine();
        if (maxWidth > 0f && widest > maxWidth)
            LayOut(text, font, Math.Max(Math.Max(size * SmallestFit, Math.Min(smallest, size)), size * maxWidth / widest), wrapWidth);
    }

    public float Height => LineCount * Size * LineHeight;

    public float LineWidth(int line) => lineWidths[line];

    /// <summary>The zero-terminated bytes of a line.</summary>
    public ReadOnlySpan<byte> Line(int line) => bytes.AsSpan(lineStarts[line]);

    private void LayOut(string text, Font font, float size, float maxWidth)
    {
        Size = size;
        BreakLines(Decode(text, font, size), maxWidth);
    }

    private float WidestLine()
    {
        var widest = 0f;
        for (var i = 0; i < LineCount; i++)
            widest = Math.Max(widest, lineWidths[i]);
        return widest;
    }

    private int Decode(string text, Font font, float size)
    {
        var count = 0;
        var scale = size / Math.Max(font.BaseSize, 1);
        var spacing = Fonts.UiFont.Spacing(size);
        foreach (var rune in text.EnumerateRunes())
        {
            Grow(ref runes, count + 1);
            Grow(ref advances, count + 1);
            runes[count] = rune;
            advances[count] = rune.Value == '\n' ? 0f : Advance(font, rune.Value) * scale + spacing;
            count++;
        }
        return count;
    }

    private static float Advance(Font font, int codepoint)
    {
        var index = Raylib.GetGlyphIndex(font, codepoint);
        var advance = font.Glyphs[index].AdvanceX;
        return advance != 0 ? advance : font.Recs[index].Width;
    }

    private void BreakLines(int count, float maxWidth)
    {
        LineCount = 0;
        byteCount = 0;
        var start = 0;
        var width = 0f;
        var lastSpace = -1;
        for (var i = 0; i < count; i++)
        {
            var value = runes[i].Value;
            if (value == '\n')
            {
                AddLine(start, i);
                start = i + 1;
                width = 0f;
                lastSpace = -1;
                continue;
            }
            if (maxWidth > 0f && width + advances[i] > maxWidth && lastSpace > start)
            {
                AddLine(start, lastSpace);
                start = lastSpace + 1;
                width = Sum(start, i);
                lastSpace = -1;
            }
            if (value == ' ')
                lastSpace = i;
            width += advances[i];
        }
        AddLine(start, count);
    }

    private void AddLine(int from, int to)
    {
        Grow(ref lineStarts, LineCount + 1);
        Grow(ref lineWidths, LineCount + 1);
        lineStarts[LineCount] = byteCount;
        lineWidths[LineCount] = Math.Max(0f, Sum(from, to) - (to > from ? Fonts.UiFont.Spacing(Size) : 0f));
        for (var i = from; i < to; i++)
        {
            Grow(ref bytes, byteCount + 5);
            byteCount += runes[i].EncodeToUtf8(bytes.AsSpan(byteCount));
        }
        Grow(ref bytes, byteCount + 1);
        bytes[byteCount++] = 0;
        LineCount++;
    }

    private float Sum(int from, int to)
    {
        var total = 0f;
        for (var i = from; i < to; i++)
            total += advances[i];
        return total;
    }

    private static void Grow<T>(ref T[] array, int needed)
    {
        if (array.Length < needed)
            Array.Resize(ref array, Math.Max(needed, array.Length * 2));
    }
}
