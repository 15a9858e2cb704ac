using System.Globalization;

namespace Kestrovar.Desktop.Options;

/// <summary>A window size in points (pixels on a plain display), written "WxH" on the command line.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public const int Smallest = 64;
    public const int Largest = 16384;

    public static readonly WindowSize Portrait = new(540, 960);

    // Points of a screen left to the title bar and the desktop's panels when a window is fitted to it.
    private const int ScreenMargin = 48;

    public static bool TryParse(string text, out WindowSize size)
    {
        size = default;
        var parts = text.Trim().Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            || !InRange(width) || !InRange(height))
        {
            return false;
        }
        size = new WindowSize(width, height);
        return true;
    }

    /// <summary>
    /// This size, or when it would not fit on a screen of <paramref name="screen"/> (with room left for the title bar
    /// and the desktop's panels) the largest of its shape that does: a window taller than its screen hides the shop
    /// below the edge.
    /// </summary>
    public WindowSize FittedWithin(WindowSize screen)
    {
        var scale = Math.Min(Math.Min(1.0, (double)(screen.Width - ScreenMargin) / Width), (double)(screen.Height - ScreenMargin) / Height);
        if (scale >= 1.0)
            return this;
        return new WindowSize(Math.Max(Smallest, (int)(Width * scale)), Math.Max(Smallest, (int)(Height * scale)));
    }

    public override string ToString() => $"{Width}x{Height}";

    private static bool InRange(int pixels) => pixels is >= Smallest and <= Largest;
}
