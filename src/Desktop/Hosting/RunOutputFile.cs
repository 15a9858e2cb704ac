namespace Kestrovar.Desktop.Hosting;

/// <summary>
/// A file a run writes besides the game's own (a recording, a sound capture, a screenshot): one it could not write
/// fails the run.
/// </summary>
internal static class RunOutputFile
{
    /// <summary>True for the failures of writing a file the player named: a bad path or a folder that cannot be written.</summary>
    public static bool IsWriteFailure(Exception e) =>
        e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;

    public static void SayCannotWrite(string what, string path, string reason) =>
        Console.Error.WriteLine($"cannot write the {what} {path}: {reason}");

    public static int ExitCode(int exitCode, string what, string path, string? failure)
    {
        if (failure is null)
            return exitCode;
        SayCannotWrite(what, path, failure);
        return exitCode == 0 ? 1 : exitCode;
    }
}
