using Kestrovar.Game.Shared;
using Raylib_cs;
using PImage = Kestrovar.Platform.Image;

namespace Kestrovar.Desktop.Rendering.Ui;

/// <summary>An image drawn whole: a rounded panel when it has a corner radius, else its icon or a plain rectangle.</summary>
public static class ImageShape
{
    public static void Draw(PImage image, Rectangle local, Color tint)
    {
        if (image.cornerRadius > 0f)
            Rounded(local, image.cornerRadius, tint);
        else
            IconPainter.Draw(image.sprite, local, tint);
    }

    public static bool IsRectangular(PImage image) => image.sprite is null or SpriteIds.Rounded || image.cornerRadius > 0f;

    public static void Rounded(Rectangle local, float radius, Color tint)
    {
        var shorter = MathF.Min(local.Width, local.Height);
        if (shorter <= 0f)
            return;
        Raylib.DrawRectangleRounded(local, MathF.Min(1f, 2f * radius / shorter), 8, tint);
    }
}
