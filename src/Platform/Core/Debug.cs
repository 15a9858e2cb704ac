namespace Kestrovar.Platform;

/// <summary>The platform log: plain text lines.</summary>
public static class Debug
{
    public static void Log(string line) => Engine.Current.Log(line);

    public static void LogError(string line) => Engine.Current.LogError(line);
}
