using System.Numerics;
using Raylib_cs;

namespace Kestrovar.Desktop.Text;

/// <summary>
/// The fonts of the UI: a system TrueType face (and its bold) rasterised once with only the glyphs the game
/// shows, else raylib's built-in font.
/// </summary>
public sealed unsafe class UiFont : IDisposable
{
    /// <summary>Pixel size the glyphs are rasterised at; the UI scales them, so large enough to stay sharp.</summary>
    private const int RasterSize = 64;
    private const string ExtraGlyphs = "×•…←→↑↓✓★♥°·";

    private readonly bool ownsFonts;

    public Font Regular { get; }
    public Font Bold { get; }
    public string Source { get; }

    private UiFont(Font regular, Font bold, bool ownsFonts, string source)
    {
        Regular = regular;
        Bold = bold;
        this.ownsFonts = ownsFonts;
        Source = source;
    }

    /// <summary>Loads the first usable system font; call after the window is open.</summary>
    public static UiFont Load()
    {
        var found = FontLocator.Find(FontLocator.StandardFolders());
        if (found is { } files)
        {
            var regular = LoadFile(files.Regular);
            if (regular is { } r)
            {
                var bold = files.Bold is null ? null : LoadFile(files.Bold);
                return new UiFont(r, bold ?? r, ownsFonts: true, files.Regular);
            }
        }
        var builtIn = Raylib.GetFontDefault();
        return new UiFont(builtIn, builtIn, ownsFonts: false, "built-in");
    }

    public static int[] GameCodepoints()
    {
        var codepoints = new List<int>();
        for (var c = 32; c < 127; c++)
            codepoints.Add(c);
        foreach (var rune in ExtraGlyphs.EnumerateRunes())
            codepoints.Add(rune.Value);
        return [.. codepoints];
    }

    /// <summary>Size in pixels of zero-terminated UTF-8 <paramref name="text"/> at <paramref name="size"/>.</summary>
    public Vector2 Measure(Font font, ReadOnlySpan<byte> text, float size)
    {
        fixed (byte* p = text)
            return Raylib.MeasureTextEx(font, (sbyte*)p, size, Spacing(size));
    }

    public void Draw(Font font, ReadOnlySpan<byte> text, Vector2 topLeft, float size, Color color)
    {
        fixed (byte* p = text)
            Raylib.DrawTextEx(font, (sbyte*)p, topLeft, size, Spacing(size), color);
    }

    public static float Spacing(float size) => size * 0.02f;

    public void Dispose()
    {
        if (!ownsFonts)
            return;
        if (Bold.Texture.Id != Regular.Texture.Id)
            Raylib.UnloadFont(Bold);
        Raylib.UnloadFont(Regular);
    }

    private static Font? LoadFile(string path)
    {
        var codepoints = GameCodepoints();
        var pathBytes = System.Text.Encoding.UTF8.GetBytes(path + "\0");
        Font font;
        fixed (byte* file = pathBytes)
        fixed (int* cps = codepoints)
            font = Raylib.LoadFontEx((sbyte*)file, RasterSize, cps, codepoints.Length);
        if (!Raylib.IsFontValid(font) || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
            return null;
        Raylib.GenTextureMipmaps(&font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }
}
