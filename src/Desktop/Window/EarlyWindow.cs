using Kestrovar.Desktop.Options;

namespace Kestrovar.Desktop.Window;

/// <summary>
/// Opening a window takes about as long as reading the options, so the window is opened while they are read.
/// This guesses from the raw arguments whether the run will want one, and at what size; a wrong guess costs
/// only a window that is closed again unseen.
/// </summary>
public static class EarlyWindow
{
    private static readonly string[] WindowlessSwitches = ["--headless", "--help", "-h", "-?", "/?", "/h", "--version"];

    /// <summary>The size to open at, or null when the run surely has no window.</summary>
    public static WindowSize? Guess(IReadOnlyList<string> args)
    {
        var size = WindowSize.Portrait;
        for (var i = 0; i < args.Count; i++)
        {
            if (Array.IndexOf(WindowlessSwitches, args[i]) >= 0)
                return null;
            if (args[i] == "--size" && i + 1 < args.Count && WindowSize.TryParse(args[i + 1], out var asked))
                size = asked;
        }
        return size;
    }
}
