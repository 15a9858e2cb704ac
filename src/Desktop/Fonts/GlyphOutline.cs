using Raylib_cs;

namespace Kestrovar.Desktop.Fonts;

/// <summary>
/// An outline atlas: each glyph of a font atlas grown by a disc of <see cref="Radius"/> pixels. Drawn once under the
/// text in a dark colour it rims the letters, where the same text drawn in eight offset copies costs the driver
/// eight times the glyphs. The glyphs' padding in the atlas leaves room for the growth.
/// </summary>
public static unsafe class GlyphOutline
{
    /// <summary>In atlas pixels: 0.06 of the font's size, the rim the labels have always had.</summary>
    public const int Radius = 3;

    /// <summary>A grown copy of <paramref name="atlas"/>, a grey-and-alpha image as raylib makes font atlases.</summary>
    public static Image Grow(Image atlas)
    {
        var width = atlas.Width;
        var height = atlas.Height;
        var source = new ReadOnlySpan<byte>(atlas.Data, width * height * 2);
        var grown = Raylib.GenImageColor(width, height, new Color(255, 255, 255, 0));
        Raylib.ImageFormat(ref grown, PixelFormat.UncompressedGrayAlpha);
        var target = new Span<byte>(grown.Data, width * height * 2);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var alpha = source[(y * width + x) * 2 + 1];
                if (alpha != 0)
                    Stamp(target, width, height, x, y, alpha);
            }
        }
        return grown;
    }

    private static void Stamp(Span<byte> target, int width, int height, int x, int y, byte alpha)
    {
        for (var dy = -Radius; dy <= Radius; dy++)
        {
            var row = y + dy;
            if (row < 0 || row >= height)
                continue;
            for (var dx = -Radius; dx <= Radius; dx++)
            {
                var column = x + dx;
                if (column < 0 || column >= width || dx * dx + dy * dy > Radius * Radius)
                    continue;
                ref var at = ref target[(row * width + column) * 2 + 1];
                if (at < alpha)
                    at = alpha;
            }
        }
    }
}
