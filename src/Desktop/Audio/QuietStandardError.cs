using System.Runtime.InteropServices;

namespace Kestrovar.Desktop.Audio;

/// <summary>
/// Holds the process's standard error shut for a moment. The sound libraries probed while the audio device
/// opens write their own complaints there (a dozen lines on a machine without sound), where the game says
/// it once in its log instead. Unix only; elsewhere a no-op.
/// </summary>
internal sealed partial class QuietStandardError : IDisposable
{
    private const int StandardError = 2;
    private const int WriteOnly = 1;
    private readonly int saved = -1;

    public QuietStandardError()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS() && !OperatingSystem.IsFreeBSD())
            return;
        try
        {
            Console.Error.Flush();
            var devNull = Open("/dev/null", WriteOnly);
            if (devNull < 0)
                return;
            saved = Dup(StandardError);
            if (saved >= 0)
                Dup2(devNull, StandardError);
            Close(devNull);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            saved = -1;
        }
    }

    public void Dispose()
    {
        if (saved < 0)
            return;
        Dup2(saved, StandardError);
        Close(saved);
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int from, int to);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
