/*
 * Checks that FittedWithin leaves a window that fits alone and shrinks a larger one by one factor:
 * 540x960 on a 1366x768 screen becomes 405x720, both sides times 0.75, with 48 of the height left
 * free.
 */
using Kestrovar.Desktop.Options;

namespace Kestrovar.Desktop.Tests.Options;

public class WindowSizeTests
{
    /// <summary>
    /// For 1000x400 the width decides: 640 - 48 = 592, and 400 * 0.592 = 236.8 is cut to 236. On a
    /// 10x10 screen the least size of 64x64 wins over both fit and shape.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 540, 960, 1920, 1080)] // a plain full-HD screen
    [InlineData(540, 960, 540, 960, 1280, 1024)]
    [InlineData(540, 960, 261, 464, 640, 512)] // 1280x1024 pixels at 200%
    [InlineData(540, 960, 405, 720, 1366, 768)] // a small laptop screen
    [InlineData(1000, 400, 592, 236, 640, 512)] // wider than the screen
    [InlineData(540, 960, 64, 64, 10, 10)]
    public void A_window_larger_than_its_screen_shrinks_to_fit_it_with_its_shape_kept(
        int width, int height, int fittedWidth, int fittedHeight, int screenWidth, int screenHeight)
    {
        var fitted = new WindowSize(width, height).FittedWithin(new WindowSize(screenWidth, screenHeight));

        Assert.Equal(new WindowSize(fittedWidth, fittedHeight), fitted);
    }
}
