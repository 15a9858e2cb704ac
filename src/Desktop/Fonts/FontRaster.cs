using Raylib_cs;

namespace Kestrovar.Desktop.Fonts;

/// <summary>
/// The CPU half of loading a font: glyphs rasterised into an atlas image. It needs no window, so it runs
/// on a worker thread while the window opens; only the texture upload waits for the GL context.
/// </summary>
public sealed unsafe class FontRaster
{
    /// <summary>Pixel size the glyphs are rasterised at; the UI scales them, so large enough to stay sharp.</summary>
    public const int PixelSize = 48;
    private const int Padding = 4;
    // rlgl's name for the level-of-detail bias, in hundredths of a level.
    private const int MipmapBiasRatio = 0x4000;

    public GlyphInfo* Glyphs { get; private init; }
    public Rectangle* Recs { get; private init; }
    public int GlyphCount { get; private init; }
    public Image Atlas { get; private init; }
    /// <summary>The glyphs grown into their rims (<see cref="GlyphOutline"/>), on the same places as in the atlas.</summary>
    public Image OutlineAtlas { get; private init; }

    /// <summary>Rasterises <paramref name="codepoints"/> of the TrueType file; null when it cannot be read or parsed.</summary>
    public static FontRaster? FromFile(string path, int[] codepoints)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        GlyphInfo* glyphs;
        fixed (byte* file = data)
        fixed (int* cps = codepoints)
            glyphs = Raylib.LoadFontData(file, data.Length, PixelSize, cps, codepoints.Length, FontType.Default);
        if (glyphs == null)
            return null;
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, PixelSize, Padding, 0);
        var outline = GlyphOutline.Grow(atlas);
        // Small labels show the glyphs at a fifth of their size: without smaller levels a thin stroke (an l) can fall
        // between the samples. Made here, on the worker, as the GL driver would make them slowly at the start.
        Raylib.ImageMipmaps(&atlas);
        Raylib.ImageMipmaps(&outline);
        return new FontRaster
        {
            Glyphs = glyphs,
            Recs = recs,
            GlyphCount = codepoints.Length,
            Atlas = atlas,
            OutlineAtlas = outline,
        };
    }

    /// <summary>
    /// Makes the GL font and its outline, which shares its glyphs; the font then owns the glyphs. Needs the
    /// window's context.
    /// </summary>
    public (Font Font, Font Outline) Upload()
    {
        var font = new Font
        {
            BaseSize = PixelSize,
            GlyphCount = GlyphCount,
            GlyphPadding = Padding,
            Glyphs = Glyphs,
            Recs = Recs,
            Texture = Texture(Atlas),
        };
        return (font, font with { Texture = Texture(OutlineAtlas) });
    }

    private static Texture2D Texture(Image image)
    {
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        // Half a level sharper than the plain choice, so labels near their raster size stay crisp.
        Rlgl.TextureParameters(texture.Id, MipmapBiasRatio, -50);
        return texture;
    }
}
