/*
 * Checks how TextLayout breaks, shrinks and measures labels, without a window or a real font file.
 * The constructor builds a Raylib font in native memory, and Dispose frees it after the test. Each
 * test calls Update with a text, a size and a box width, then reads the lines, the size, the
 * height or the line widths. Since all glyphs are equally wide, the expected numbers can be worked
 * out by hand.
 */
using System.Runtime.InteropServices;
using System.Text;
using Kestrovar.Desktop.Fonts;
using Kestrovar.Desktop.Rendering.Ui;
using Raylib_cs;

namespace Kestrovar.Desktop.Tests.Rendering.Ui;

/// <summary>Layout against a made-up font whose every glyph is 10 units wide at size 10.</summary>
public sealed unsafe class TextLayoutTests : IDisposable
{
    private const float Size = 10f;
    /// <summary>
    /// The step from one glyph to the next: its width of 10 plus the spacing, 10.2 in all. A line
    /// has no spacing after its last glyph.
    /// </summary>
    private static readonly float Advance = 10f + UiFont.Spacing(Size);
    private readonly Font font;

    public TextLayoutTests()
    {
        var codepoints = UiFont.GameCodepoints();
        // The memory must be zeroed: only Value and AdvanceX are filled in below, and the
        // rectangles are not written at all, so anything else would be read as garbage.
        var glyphs = (GlyphInfo*)NativeMemory.AllocZeroed((nuint)(codepoints.Length * sizeof(GlyphInfo)));
        var recs = (Rectangle*)NativeMemory.AllocZeroed((nuint)(codepoints.Length * sizeof(Rectangle)));
        for (var i = 0; i < codepoints.Length; i++)
        {
            glyphs[i].Value = codepoints[i];
            glyphs[i].AdvanceX = 10;
        }
        font = new Font { BaseSize = 10, GlyphCount = codepoints.Length, Glyphs = glyphs, Recs = recs };
    }

    /// <summary>
    /// At width 95, "one two" (7 * 10.2 - 0.2 = 71.2) fits and the whole text (132.4) does not, so
    /// the break falls before "three". An empty text still gives one empty line, and a word with no
    /// space in it stays whole even if it is too wide.
    /// </summary>
    [Theory]
    [InlineData("hello world", 1000f, new[] { "hello world" })]
    [InlineData("hello world", 60f, new[] { "hello", "world" })]
    [InlineData("one two three", 95f, new[] { "one two", "three" })]
    [InlineData("a\nb", 1000f, new[] { "a", "b" })]
    [InlineData("unbreakable", 20f, new[] { "unbreakable" })]
    [InlineData("", 100f, new[] { "" })]
    [InlineData("x", 0f, new[] { "x" })]
    public void Lines_break_at_spaces_and_line_breaks(string text, float width, string[] expected)
    {
        var layout = new TextLayout();
        layout.Update(text, 1, font, Size, width);

        Assert.Equal(expected, Lines(layout));
    }

    /// <summary>Widths here: a word of n glyphs is n * 10.2 - 0.2 at size 10.</summary>
    [Theory]
    [InlineData("apprentice", 200f, 10f, new[] { "apprentice" })] // fits: its own size
    [InlineData("apprentice", 90f, 8.841f, new[] { "apprentice" })] // 101.8 wide: shrunk to fill the box
    [InlineData("ab apprentice", 90f, 8.841f, new[] { "ab", "apprentice" })] // the word that overflows sets the size
    [InlineData("hello world", 60f, 10f, new[] { "hello", "world" })] // breaking at spaces is enough
    [InlineData("unbreakable", 20f, 7f, new[] { "unbreakable" })] // shrinks no further than stays readable
    [InlineData("apprentice", 0f, 10f, new[] { "apprentice" })] // no width: nothing to fit
    public void A_word_wider_than_the_box_shrinks_the_label_to_fit(string text, float width, float size, string[] lines)
    {
        // The shrunk size is the box over the word's width: 10 * 90 / 101.8 = 8.841. For
        // "unbreakable", 112 wide, a box of 20 would ask for about 1.8, so the size stops at 7.
        var layout = new TextLayout();
        layout.Update(text, 1, font, Size, width);

        Assert.Equal(size, layout.Size, 3);
        Assert.Equal(lines, Lines(layout));
        Assert.Equal(lines.Length * size * TextLayout.LineHeight, layout.Height, 2);
        // At the smallest size a word may still stick out, and a width of zero sets no box, so
        // those rows are left out. The 0.01 allows for rounding in the float sums.
        if (size > Size * TextLayout.SmallestFit && width > 0f)
            Assert.All(Enumerable.Range(0, layout.LineCount), line => Assert.True(layout.LineWidth(line) <= width + 0.01f));
    }

    [Theory]
    [InlineData("my cards", 50f, 0f, 7f)] // 81.4 wide: shrinks, down to what stays readable
    [InlineData("my cards", 50f, 9f, 9f)] // a larger text size asks for a smallest size of its own
    [InlineData("hello world", 200f, 0f, 10f)] // fits: its own size
    public void A_label_made_for_one_line_shrinks_instead_of_wrapping(string text, float width, float smallest, float size)
    {
        // Filling the box would take 10 * 50 / 81.4 = 6.1, which is below both limits, so the
        // result is 7 by default and 9 where the caller asks for it.
        var layout = new TextLayout();
        layout.Update(text, 1, font, Size, width, smallest, wraps: false);

        Assert.Equal([text], Lines(layout));
        Assert.Equal(size, layout.Size, 3);
    }

    [Fact]
    public void A_wider_box_gives_a_shrunk_label_its_size_back()
    {
        // Only the width differs between the two calls, so a layout that took an unchanged text as
        // nothing to do would keep the size of 8.841.
        var layout = new TextLayout();
        layout.Update("apprentice", 1, font, Size, 90f);
        layout.Update("apprentice", 1, font, Size, 200f);

        Assert.Equal(Size, layout.Size);
        Assert.Equal(10 * Advance - UiFont.Spacing(Size), layout.LineWidth(0), 3);
    }

    [Fact]
    public void Line_widths_count_glyphs_and_the_spacing_between_them()
    {
        var layout = new TextLayout();
        layout.Update("hello world", 1, font, Size, 60f);

        // "hello" measures 5 * 10.2 - 0.2 = 50.8; the space at which the line broke is not
        // counted.
        Assert.Equal(5 * Advance - UiFont.Spacing(Size), layout.LineWidth(0), 3);
        Assert.Equal(2 * Size * TextLayout.LineHeight, layout.Height, 3);
    }

    [Fact]
    public void A_changed_text_is_laid_out_again_and_keeps_its_symbols()
    {
        var layout = new TextLayout();
        layout.Update("a long first label", 1, font, Size, 1000f);
        // The shorter text must leave nothing of the longer one behind, and × takes two bytes in
        // UTF-8, so lengths counted in characters would cut it short.
        layout.Update("x2 ×", 2, font, Size, 1000f);

        Assert.Equal(["x2 ×"], Lines(layout));
    }

    /// <summary>
    /// The garbage collector does not know of this memory, so it has to be freed by hand.
    /// </summary>
    public void Dispose()
    {
        NativeMemory.Free(font.Glyphs);
        NativeMemory.Free(font.Recs);
    }

    private static string[] Lines(TextLayout layout)
    {
        var lines = new string[layout.LineCount];
        for (var i = 0; i < lines.Length; i++)
        {
            // A line comes as UTF-8 bytes ended by a zero, and the text is what stands before it.
            // Without that zero IndexOf gives -1 and the slice throws, which fails the test.
            var bytes = layout.Line(i);
            lines[i] = Encoding.UTF8.GetString(bytes[..bytes.IndexOf((byte)0)]);
        }
        return lines;
    }
}
