using Raylib_cs;

namespace Kestrovar.Desktop.Window;

/// <summary>
/// Saves the picture being drawn as PNG. Called after the frame is drawn and before it is shown, since the
/// back buffer's content is undefined once swapped.
/// </summary>
public static unsafe class ScreenCapture
{
    /// <summary>Writes the current frame to <paramref name="file"/>, making its folder; throws IOException and kin when it cannot.</summary>
    public static void Save(string file)
    {
        var png = EncodeFrame() ?? throw new IOException("the picture could not be encoded");
        var fullPath = Path.GetFullPath(file);
        var folder = Path.GetDirectoryName(fullPath);
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        File.WriteAllBytes(fullPath, png);
    }

    /// <summary>True for the failures <see cref="Save"/> reports: a bad path or a folder that cannot be written.</summary>
    public static bool IsSaveFailure(Exception e) =>
        e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;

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
