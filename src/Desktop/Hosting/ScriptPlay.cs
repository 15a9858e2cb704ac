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

    /// <summary>
    /// Runs the script; <paramref name="screenshot"/> and <paramref name="resize"/> are null without a window. Returns the exit code. The save
    /// and the player's choices are written only when the script ends without error: a run that stops on a line leaves them as they were.
    /// </summary>
    public static int Run(DesktopSession session, string script, Action<string>? screenshot, Action<int, int>? resize = null)
    {
        session.Prefs.HoldSaves();
        session.Choices.HoldSaves();
        ReplayOptions.AddCommand(ScriptExtensions.Of(session.Engine), session.Options);
        var options = new ScriptRunnerOptions { Screenshot = screenshot, Resize = resize };
        var code = new ScriptRunner(new HeadlessHost(session.Engine), options).Run(script);
        if (code == ScriptExitCode.Ok)
        {
            session.Prefs.ReleaseSaves();
            session.Choices.ReleaseSaves();
        }
        else
            Console.Error.WriteLine("The save is left as it was before the script.");
        return code;
    }
}
