/*
 * Checks what EarlyWindow.Guess makes of the raw command line: a window size, or null for runs
 * without a window.
 */
using Kestrovar.Desktop.Options;
using Kestrovar.Desktop.Window;

namespace Kestrovar.Desktop.Tests.Window;

public class EarlyWindowTests
{
    /// <summary>
    /// A missing or unreadable size, such as "huge", gives 540 x 960.
    /// </summary>
    [Theory]
    [InlineData(new string[0], 540, 960)]
    [InlineData(new[] { "--size", "800x600", "--mute" }, 800, 600)]
    [InlineData(new[] { "--size", "huge" }, 540, 960)]
    [InlineData(new[] { "--screenshot", "a.png", "--frames", "5" }, 540, 960)]
    public void Runs_with_a_window_open_it_early_at_their_size(string[] args, int width, int height)
    {
        Assert.Equal(new WindowSize(width, height), EarlyWindow.Guess(args));
    }

    [Theory]
    [InlineData("--headless")]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("-?")]
    [InlineData("--version")]
    public void Runs_that_surely_have_no_window_open_none(string flag)
    {
        // The flag stands behind another option and its value, so looking at the first argument
        // alone would miss it.
        Assert.Null(EarlyWindow.Guess(["--seed", "3", flag]));
    }
}
