using System.Runtime.InteropServices;

namespace Kestrovar.Desktop.Window;

/// <summary>
/// Opening the window opens the X input method, which parses the locale's whole compose table (a UTF-8 locale's runs
/// to thousands of lines, read several times): a fifth of the wait for the first frame. The game takes no typed text,
/// so unless the player names a table of their own, the window gets an empty one.
/// </summary>
public static partial class ComposeTable
{
    /// <summary>
    /// Call first thing in Main: it writes the C library's environment, which no other thread may be reading then.
    /// </summary>
    public static void SkipForTheWindow()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return;
        // Taking the whole environment now keeps it for the game's own reads and for the programs it starts.
        _ = Environment.GetEnvironmentVariables();
        try
        {
            _ = SetEnvironment("XCOMPOSEFILE", "/dev/null", overwrite: 0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Then the window opens as any other would.
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);
}
