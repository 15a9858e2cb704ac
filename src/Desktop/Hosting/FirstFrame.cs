using System.Diagnostics;

namespace Kestrovar.Desktop.Hosting;

/// <summary>
/// Tells once, on standard output, how long after the process started its first picture was shown: the start-up
/// time a player waits, and what the start-up benchmark reads.
/// </summary>
public static class FirstFrame
{
    public const string Marker = "First frame shown";

    private static bool told;

    public static void Shown()
    {
        if (told)
            return;
        told = true;
        var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.WriteLine($"{Marker} {since.TotalMilliseconds:F0} ms after start");
    }
}
