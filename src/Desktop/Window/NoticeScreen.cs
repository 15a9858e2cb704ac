using System.Numerics;
using Kestrovar.Desktop.Fonts;
using Kestrovar.Desktop.Hosting;
using Kestrovar.Desktop.Rendering.Ui;
using Raylib_cs;

namespace Kestrovar.Desktop.Window;

/// <summary>
/// A message in place of the game, for a run that cannot start (the data folder is taken): shown until the player
/// closes the window, presses a key or clicks, or a few seconds pass; with a frame count, for that many frames.
/// </summary>
public static class NoticeScreen
{
    private const float ShownSeconds = 10f;
    private const float TextSize = 26f;
    private const float Margin = 40f;

    /// <summary>Shows <paramref name="message"/>; saves the last picture to <paramref name="screenshot"/> when set.</summary>
    public static void Show(GameWindow window, UiFont font, string message, int? frames, string? screenshot)
    {
        var layout = new TextLayout();
        var shown = 0f;
        for (var frame = 1; !window.CloseRequested; frame++)
        {
            var last = frames is { } n ? frame >= n : shown >= ShownSeconds || PlayerDismissed();
            GameWindow.BeginPicture();
            Draw(layout, font, message);
            Image? shot = last && screenshot is not null ? ScreenCapture.Grab() : null;
            Raylib.EndDrawing();
            if (shot is { } image)
                TrySave(image, screenshot!);
            if (last)
                return;
            shown += Raylib.GetFrameTime();
        }
    }

    private static bool PlayerDismissed() =>
        Raylib.GetKeyPressed() != 0 || Raylib.IsMouseButtonPressed(MouseButton.Left);

    private static void Draw(TextLayout layout, UiFont font, string message)
    {
        var width = GameWindow.PictureWidth;
        var height = GameWindow.PictureHeight;
        var scale = GameWindow.PixelsPerPoint;
        Raylib.ClearBackground(new Color(24, 28, 40, 255));
        layout.Update(message, 0, font.Regular, TextSize * scale, Math.Max(width - 2 * Margin * scale, TextSize * scale));
        var y = (height - layout.Height) / 2f;
        for (var i = 0; i < layout.LineCount; i++)
        {
            var x = (width - layout.LineWidth(i)) / 2f;
            font.Draw(font.Regular, layout.Line(i), new Vector2(x, y), layout.Size, Color.RayWhite);
            y += layout.Size * TextLayout.LineHeight;
        }
    }

    private static void TrySave(Image image, string screenshot)
    {
        try
        {
            ScreenCapture.Save(image, screenshot);
        }
        catch (Exception e) when (RunOutputFile.IsWriteFailure(e))
        {
            Console.Error.WriteLine($"cannot write the screenshot: {e.Message}");
        }
    }
}
