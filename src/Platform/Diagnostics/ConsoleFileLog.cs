using Kestrovar.Platform.Storage;

namespace Kestrovar.Platform.Diagnostics;

/// <summary>
/// Writes each line to standard output and appends it to a log file in the data folder. A log file that cannot be
/// opened or written (a full disk, a link in its place) leaves the console alone working: logging never stops the
/// game. A log over <see cref="KeptBytes"/> at start moves to the ".old" name, so the file never grows without end.
/// </summary>
public sealed class ConsoleFileLog : ILog, IDisposable
{
    public const string DefaultFileName = "kestrovar.log";
    public const string OldSuffix = ".old";
    public const long KeptBytes = 4 * 1024 * 1024;
    private const string ErrorPrefix = "Error: ";

    private readonly object gate = new();
    private readonly TextWriter console;
    private readonly Func<string, Stream> open;
    private StreamWriter? file;

    public ConsoleFileLog(string dataFolder, string fileName = DefaultFileName)
        : this(dataFolder, fileName, Console.Out)
    {
    }

    internal ConsoleFileLog(string dataFolder, string fileName, TextWriter console)
        : this(Path.Combine(dataFolder, fileName), console, OpenFile)
    {
    }

    /// <param name="open">Opens the log file for appending; throws <see cref="IOException"/> when it cannot.</param>
    internal ConsoleFileLog(string filePath, TextWriter console, Func<string, Stream> open)
    {
        this.console = console;
        this.open = open;
        FilePath = filePath;
        file = TryOpen();
    }

    public string FilePath { get; }

    public void Log(string line) => Write(line);

    public void LogError(string line) => Write(ErrorPrefix + line);

    /// <summary>Opens the log file again at its path: the data folder it was in was replaced by a new one.</summary>
    public void Reopen()
    {
        lock (gate)
        {
            Drop();
            file = TryOpen();
        }
    }

    public void Dispose()
    {
        lock (gate)
            Drop();
    }

    private StreamWriter? TryOpen()
    {
        try
        {
            return new StreamWriter(open(FilePath)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            console.WriteLine($"{ErrorPrefix}log file {FilePath} could not be opened: {e.Message}");
            return null;
        }
    }

    private static Stream OpenFile(string path)
    {
        var folder = Path.GetDirectoryName(path)!;
        DataFile.CreateFolder(folder);
        if (new FileInfo(path) is { Exists: true, LinkTarget: null, Length: > KeptBytes })
            KeepAsOld(path);
        return DataFile.OpenToAppend(path);
    }

    private static void KeepAsOld(string path)
    {
        try
        {
            File.Move(path, path + OldSuffix, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Then this run appends to the long file; the next start tries again.
        }
    }

    private void Write(string line)
    {
        lock (gate)
        {
            console.WriteLine(line);
            if (file is null)
                return;
            try
            {
                file.WriteLine(line);
            }
            catch (IOException)
            {
                // A full disk must not take the game down; the console still has the line.
                Drop();
            }
        }
    }

    /// <summary>Lets go of the file; its last, unwritable lines are lost, not retried.</summary>
    private void Drop()
    {
        var closing = file;
        file = null;
        try
        {
            closing?.Dispose();
        }
        catch (IOException)
        {
            // Closing flushes what the full disk refused: refused again, and nothing more to do.
        }
    }
}
