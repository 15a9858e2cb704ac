namespace Kestrovar.Platform.Diagnostics;

/// <summary>Drops every line, for runs that keep no log.</summary>
public sealed class NullLog : ILog
{
    public static readonly NullLog Instance = new();

    public void Log(string line)
    {
    }

    public void LogError(string line)
    {
    }
}
