using Raylib_cs;

namespace Kestrovar.Desktop.Window;

/// <summary>
/// Saves the picture being drawn as PNG. Its pixels are read after the frame is drawn and before it is shown,
/// since the back buffer's content is undefined once swapped; encoding and writing wait until it is shown, so a
/// screenshot never holds the picture back.
/// </summary>
public static unsafe class ScreenCapture
{
    /// <summary>The pixels of the frame being drawn; hand them to <see cref="Save"/>, which frees them.</summary>
    public static Image Grab()
    {
        Rlgl.DrawRenderBatchActive();
        // raylib's own reading sizes the picture from a window size that a resize leaves in pixels on a high-density display.
        var width = GameWindow.PictureWidth;
        var height = GameWindow.PictureHeight;
        return new Image
        {
            Data = Rlgl.ReadScreenPixels(width, height),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
    }

    /// <summary>Writes <paramref name="image"/> to <paramref name="file"/>, making its folder; throws IOException and kin when it cannot.</summary>
    public static void Save(Image image, string file)
    {
        try
        {
            var png = Encode(image) ?? throw new IOException("the picture could not be encoded");
            var fullPath = Path.GetFullPath(file);
            var folder = Path.GetDirectoryName(fullPath);
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            File.WriteAllBytes(fullPath, png);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static byte[]? Encode(Image image)
    {
        var size = 0;
        var kind = ".png\0"u8;
        byte* data;
        fixed (byte* k = kind)
            data = Raylib.ExportImageToMemory(image, (sbyte*)k, &size);
        if (data == null || size <= 0)
            return null;
        var png = new ReadOnlySpan<byte>(data, size).ToArray();
        Raylib.MemFree(data);
        return png;
    }
}
