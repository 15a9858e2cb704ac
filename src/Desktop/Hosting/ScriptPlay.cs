using Kestrovar.Platform;
using Kestrovar.Platform.Scripting;

namespace Kestrovar.Desktop.Hosting;

/// <summary>Plays a script file against the engine through the real input path, in the window or headless.</summary>
public static class ScriptPlay
{
    /// <summary>The script's text, or null after saying why it cannot be read.</summary>
    public static string? Read(string file)
    {
        try
        {
            return File.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"cannot read script {file}: {e.Message}");
            return null;
        }
    }

    /// <summary>Runs the script; <paramref name="screenshot"/> is null without a window. Returns the exit code.</summary>
    public static int Run(Engine engine, string script, Action<string>? screenshot) =>
        new ScriptRunner(new HeadlessHost(engine), new ScriptRunnerOptions { Screenshot = screenshot }).Run(script);
}
