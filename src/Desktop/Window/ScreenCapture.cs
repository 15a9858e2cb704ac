using Raylib_cs;

namespace Kestrovar.Desktop.Window;

/// <summary>
/// Saves the picture being drawn as PNG. Called after the frame is drawn and before it is shown, since the
/// back buffer's content is undefined once swapped.
/// </summary>
public static unsafe class ScreenCapture
{
    /// <summary>Writes the current frame to <paramref name="file"/> (folders made as needed); false with a reason when it fails.</summary>
    public static bool Save(string file, out string error)
    {
        error = "";
        var png = EncodeFrame();
        if (png is null)
        {
            error = $"cannot encode screenshot {file}";
            return false;
        }
        try
        {
            var fullPath = Path.GetFullPath(file);
            var folder = Path.GetDirectoryName(fullPath);
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            File.WriteAllBytes(fullPath, png);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"cannot write screenshot {file}: {e.Message}";
            return false;
        }
    }

    private static byte[]? EncodeFrame()
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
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
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
