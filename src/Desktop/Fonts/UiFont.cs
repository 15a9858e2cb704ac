using System.Numerics;
using Raylib_cs;

namespace Kestrovar.Desktop.Fonts;

/// <summary>
/// The fonts of the UI: a system TrueType face (and its bold) rasterised once with only the glyphs the game
/// shows, else raylib's built-in font.
/// </summary>
public sealed unsafe class UiFont : IDisposable
{
    private const string ExtraGlyphs = "×•…←→↑↓✓★♥°·";

    private readonly bool ownsFonts;
    private readonly Font? regularOutline;
    private readonly Font? boldOutline;

    public Font Regular { get; }
    public Font Bold { get; }

    private UiFont(Font regular, Font bold, Font? regularOutline, Font? boldOutline, bool ownsFonts)
    {
        Regular = regular;
        Bold = bold;
        this.regularOutline = regularOutline;
        this.boldOutline = boldOutline;
        this.ownsFonts = ownsFonts;
    }

    /// <summary>Makes the GL fonts from the rasters (the built-in font when there is none); needs the window.</summary>
    internal static UiFont FromRasters(FontRaster? regular, FontRaster? bold)
    {
        if (regular is null)
        {
            var builtIn = Raylib.GetFontDefault();
            return new UiFont(builtIn, builtIn, null, null, ownsFonts: false);
        }
        var r = regular.Upload();
        var b = bold?.Upload() ?? r;
        return new UiFont(r.Font, b.Font, r.Outline, b.Outline, ownsFonts: true);
    }

    /// <summary>The rim of <paramref name="face"/>'s glyphs, drawn at the same place and size; null for the built-in font.</summary>
    public Font? OutlineOf(Font face) => face.Texture.Id == Bold.Texture.Id ? boldOutline : regularOutline;

    public static int[] GameCodepoints()
    {
        var codepoints = new List<int>();
        for (var c = 32; c < 127; c++)
            codepoints.Add(c);
        foreach (var rune in ExtraGlyphs.EnumerateRunes())
            codepoints.Add(rune.Value);
        return [.. codepoints];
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
        {
            Raylib.UnloadTexture(boldOutline!.Value.Texture);
            Raylib.UnloadFont(Bold);
        }
        Raylib.UnloadTexture(regularOutline!.Value.Texture);
        Raylib.UnloadFont(Regular);
    }
}
