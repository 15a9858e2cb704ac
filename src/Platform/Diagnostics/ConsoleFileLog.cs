namespace Kestrovar.Platform.Diagnostics;

/// <summary>
/// Writes each line to standard output and appends it to a log file in the data folder.
/// A log file that cannot be opened leaves the console alone working: logging never stops the game.
/// </summary>
public sealed class ConsoleFileLog : ILog, IDisposable
{
    public const string DefaultFileName = "kestrovar.log";
    private const string ErrorPrefix = "Error: ";

    private readonly object gate = new();
    private readonly TextWriter console;
    private StreamWriter? file;

    public ConsoleFileLog(string dataFolder, string fileName = DefaultFileName)
        : this(dataFolder, fileName, Console.Out)
    {
    }

    internal ConsoleFileLog(string dataFolder, string fileName, TextWriter console)
    {
        this.console = console;
        FilePath = Path.Combine(dataFolder, fileName);
        try
        {
            Directory.CreateDirectory(dataFolder);
            file = new StreamWriter(new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read))
            {
                AutoFlush = true,
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            console.WriteLine($"{ErrorPrefix}log file {FilePath} could not be opened: {e.Message}");
        }
    }

    public string FilePath { get; }

    public void Log(string line) => Write(line);

    public void LogError(string line) => Write(ErrorPrefix + line);

    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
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
                file.Dispose();
                file = null;
            }
        }
    }
}
