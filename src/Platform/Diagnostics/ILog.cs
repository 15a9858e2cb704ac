namespace Kestrovar.Platform.Diagnostics;

/// <summary>Plain text lines for the player's log. Safe to call from any thread.</summary>
public interface ILog
{
    void Log(string line);

    void LogError(string line);
}
