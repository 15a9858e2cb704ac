namespace Kestrovar.Platform.Diagnostics;

/// <summary>Keeps every line in memory so tests can read what was logged.</summary>
public sealed class MemoryLog : ILog
{
    private readonly object gate = new();
    private readonly List<LogLine> lines = [];

    public void Log(string line) => Add(new LogLine(line, IsError: false));

    public void LogError(string line) => Add(new LogLine(line, IsError: true));

    /// <summary>A copy of every line so far, errors included, in the order written.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (gate)
                return lines.Select(l => l.Text).ToArray();
        }
    }

    public IReadOnlyList<string> ErrorLines
    {
        get
        {
            lock (gate)
                return lines.Where(l => l.IsError).Select(l => l.Text).ToArray();
        }
    }

    public void Clear()
    {
        lock (gate)
            lines.Clear();
    }

    private void Add(LogLine line)
    {
        lock (gate)
            lines.Add(line);
    }

    private readonly record struct LogLine(string Text, bool IsError);
}
