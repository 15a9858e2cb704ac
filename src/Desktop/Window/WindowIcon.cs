using Raylib_cs;

namespace Kestrovar.Desktop.Window;

/// <summary>The game's icon, shipped beside the program, on its window; without the file the window keeps the desktop's default.</summary>
public static unsafe class WindowIcon
{
    public const string FileName = "kestrovar.png";

    public static void Set()
    {
        var path = Path.Combine(AppContext.BaseDirectory, FileName);
        if (!File.Exists(path))
            return;
        var image = Raylib.LoadImageFromMemory(".png", File.ReadAllBytes(path));
        if (image.Data == null)
            return;
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
