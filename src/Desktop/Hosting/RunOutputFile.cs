namespace Kestrovar.Desktop.Hosting;

/// <summary>A file a run writes besides the game's own (a recording, a sound capture): one it could not write fails the run.</summary>
internal static class RunOutputFile
{
    public static int ExitCode(int exitCode, string what, string path, string? failure)
    {
        if (failure is null)
            return exitCode;
        Console.Error.WriteLine($"cannot write the {what} {path}: {failure}");
        return exitCode == 0 ? 1 : exitCode;
    }
}
