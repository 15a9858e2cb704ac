using System.Globalization;

namespace Kestrovar.Desktop.Window;

/// <summary>
/// raylib carries on after its windowing library could not start (the display refused the connection) or could
/// not make the window with an OpenGL 3.3 context, and then crashes on the window it does not have. So while the
/// window opens, the library's errors are watched, and the first that means no window will come ends the run
/// there: one line that names the need, on Windows a message box too, exit code 1. Nothing is saved by then: the
/// save is only read before the window is open.
/// </summary>
public static class WindowOpenFailure
{
    public const int ExitCode = 1;

    private const string ErrorPrefix = "GLFW: Error: ";
    private const string DescriptionMark = " Description: ";
    private const string StartFailed = "GLFW: Failed to initialize GLFW";
    private const int ApiUnavailable = 0x00010006;
    private const int VersionUnavailable = 0x00010007;
    private const int FormatUnavailable = 0x00010009;
    private const int PlatformUnavailable = 0x0001000E;

    private static bool opening;
    private static string? platformError;

    /// <summary>The one line a run without its window prints, with the library's own words for why.</summary>
    public static string Describe(string reason) =>
        $"Cannot open the window ({reason}): Kestrovar needs a display with OpenGL 3.3, or run it with --headless.";

    /// <summary>Runs <paramref name="open"/> (raylib's window opening) with its errors watched.</summary>
    public static void During(Action open)
    {
        opening = true;
        platformError = null;
        try
        {
            open();
        }
        finally
        {
            opening = false;
        }
    }

    /// <summary>Takes a raylib message; true when it is kept back (it is then the reason of a failure, or may be one).</summary>
    public static bool Watch(string message)
    {
        if (!opening)
            return false;
        switch (Classify(message, ref platformError))
        {
            case Verdict.Fatal:
                Fail(platformError!);
                return true;
            case Verdict.Held:
                return true;
            default:
                return false;
        }
    }

    public enum Verdict
    {
        Pass,
        Held,
        Fatal,
    }

    /// <summary>
    /// What a message seen while the window opens means. A system the library cannot reach is remembered, not fatal
    /// by itself: the library tries the next one, and only its failure to start at all ends the run.
    /// </summary>
    public static Verdict Classify(string message, ref string? reason)
    {
        if (message.StartsWith(StartFailed, StringComparison.Ordinal))
        {
            reason ??= "the windowing system did not start";
            return Verdict.Fatal;
        }
        if (!message.StartsWith(ErrorPrefix, StringComparison.Ordinal))
            return Verdict.Pass;
        var mark = message.IndexOf(DescriptionMark, StringComparison.Ordinal);
        if (mark < 0 || !int.TryParse(message.AsSpan(ErrorPrefix.Length, mark - ErrorPrefix.Length), NumberStyles.None,
                CultureInfo.InvariantCulture, out var code))
            return Verdict.Pass;
        var description = message[(mark + DescriptionMark.Length)..];
        switch (code)
        {
            case PlatformUnavailable:
                reason = description;
                return Verdict.Held;
            case ApiUnavailable or VersionUnavailable or FormatUnavailable:
                reason = description;
                return Verdict.Fatal;
            default:
                return Verdict.Pass;
        }
    }

    private static void Fail(string reason)
    {
        var line = Describe(reason);
        Console.Error.WriteLine(line);
        if (OperatingSystem.IsWindows())
            WindowsMessageBox.ShowError("Kestrovar", line);
        // raylib would go on into the window it does not have; there is no way back into it.
        Environment.Exit(ExitCode);
    }
}
