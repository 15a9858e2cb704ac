namespace Kestrovar.Desktop.Window;

/// <summary>
/// Whether an X server is there to open a window on. raylib carries on past a failed platform start and
/// crashes, so the host looks first. A local display is looked up by its socket, which costs nothing at start;
/// a display on another host is taken on trust.
/// </summary>
public static class X11Display
{
    private const string SocketFolder = "/tmp/.X11-unix";

    public static bool IsReachable() =>
        IsReachable(Environment.GetEnvironmentVariable("DISPLAY"), File.Exists);

    /// <summary>Why <see cref="IsReachable()"/> found no display, in a few words.</summary>
    public static string Describe() =>
        Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } display ? $"no X display answers at {display}" : "DISPLAY is not set";

    /// <summary>For a DISPLAY value such as ":0", ":1.0", "unix:2" or "host:0".</summary>
    public static bool IsReachable(string? display, Func<string, bool> socketExists)
    {
        if (string.IsNullOrWhiteSpace(display))
            return false;
        var colon = display.LastIndexOf(':');
        if (colon < 0)
            return false;
        var host = display[..colon];
        if (host.Length > 0 && host != "unix")
            return true;
        var number = display[(colon + 1)..];
        var dot = number.IndexOf('.');
        if (dot >= 0)
            number = number[..dot];
        return number.Length > 0 && number.All(char.IsAsciiDigit) && socketExists($"{SocketFolder}/X{number}");
    }
}
