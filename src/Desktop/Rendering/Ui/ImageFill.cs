using System.Numerics;
using Kestrovar.Platform;
using Raylib_cs;
using Color = Raylib_cs.Color;
using PImage = Kestrovar.Platform.Image;

namespace Kestrovar.Desktop.Rendering.Ui;

/// <summary>
/// A partly filled image: bars shrink from the left (horizontal) or from the top (vertical, filling up from
/// the bottom); a radial fill is a pie from twelve o'clock, clockwise. Icons are cut with a scissor instead.
/// </summary>
public static class ImageFill
{
    public static void Draw(PImage image, Rectangle local, Color tint, Matrix3x2 localToScreen)
    {
        var fill = image.fillAmount;
        if (image.fillMethod == FillMethod.Radial360)
        {
            var center = new Vector2(local.X + local.Width / 2, local.Y + local.Height / 2);
            var radius = MathF.Min(local.Width, local.Height) / 2;
            Raylib.DrawCircleSector(center, radius, -90f, -90f + 360f * fill, 36, tint);
            return;
        }
        var part = image.fillMethod == FillMethod.Horizontal
            ? local with { Width = local.Width * fill }
            : local with { Y = local.Y + local.Height * (1f - fill), Height = local.Height * fill };
        if (ImageShape.IsRectangular(image))
        {
            if (image.cornerRadius > 0f)
                ImageShape.Rounded(part, image.cornerRadius, tint);
            else
                Raylib.DrawRectangleRec(part, tint);
            return;
        }
        Clipped(image, local, part, tint, localToScreen);
    }

    private static void Clipped(PImage image, Rectangle whole, Rectangle part, Color tint, Matrix3x2 localToScreen)
    {
        var a = Vector2.Transform(new Vector2(part.X, part.Y), localToScreen);
        var b = Vector2.Transform(new Vector2(part.X + part.Width, part.Y + part.Height), localToScreen);
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        // In the picture's pixels: raylib's own scissor takes points on a high-density display.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        var height = (int)MathF.Ceiling(max.Y - min.Y);
        Rlgl.Scissor((int)min.X, Raylib.GetRenderHeight() - ((int)min.Y + height), (int)MathF.Ceiling(max.X - min.X), height);
        IconPainter.Draw(image.sprite, whole, tint);
        Raylib.EndScissorMode();
    }
}
