namespace Kestrovar.Platform.Scripting;

/// <summary>
/// Plays a script against a host through the real input path, one command a line:
/// <c>click NAME</c>, <c>press X Y</c>, <c>move X Y</c>, <c>release [X Y]</c>, <c>drag X1 Y1 X2 Y2 [SECONDS]</c>
/// (reference-canvas units, 540 x 960), <c>scroll DY [FRAMES]</c>, <c>key NAME</c>, <c>key-down NAME</c>,
/// <c>key-up NAME</c>, <c>key-tap NAME [alt]</c>, <c>pad NAME</c>, <c>pad-down NAME</c>, <c>pad-up NAME</c>,
/// <c>stick left|right X Y</c>, <c>pointer X Y down|up</c>, <c>seed N</c> and <c>clock TIME</c> (before every other line), <c>wait SECONDS</c> (game time), <c>frames N</c>, <c>screenshot FILE</c> and <c>resize W H</c>
/// (window only), <c>dump FILE</c> (indented JSON: scene, prefs, panels, buttons, labels, then the game's
/// sections), <c>expect KEY VALUE</c>, <c>quit</c>, and the game's own commands from
/// <see cref="ScriptExtensions.Of"/>. Blank lines and lines starting with '#' are skipped.
/// <para>
/// The whole script is checked first, so a line with an unknown command or wrong arguments runs nothing: call
/// <see cref="Run"/> before the host's first frame and a bad script leaves the save untouched. Failures print
/// "line N: message" and return <see cref="ScriptExitCode.BadLine"/> (2), or
/// <see cref="ScriptExitCode.ExpectationFailed"/> (1) for an <c>expect</c> that does not hold; a run that gets to
/// its end or to <c>quit</c> returns 0. Bad input never throws. Frames follow one another as fast as the host runs
/// them.
/// </para>
/// A desktop host runs a file with
/// <c>new ScriptRunner(host, new ScriptRunnerOptions { Screenshot = save }).Run(File.ReadAllText(path))</c>
/// and exits with the result.
/// </summary>
public sealed class ScriptRunner
{
    private readonly HeadlessHost host;
    private readonly ScriptRunnerOptions options;

    public ScriptRunner(HeadlessHost host, ScriptRunnerOptions? options = null)
    {
        this.host = host;
        this.options = options ?? new ScriptRunnerOptions();
    }

    private TextWriter Errors => options.Errors ?? Console.Error;

    /// <summary>Checks, then runs the script; returns the exit code.</summary>
    public int Run(string script)
    {
        var extensions = ScriptExtensions.Of(host.Engine);
        List<ScriptStep> steps;
        try
        {
            steps = new ScriptParser(name => FindCommand(extensions, name)).Parse(script);
        }
        catch (ScriptException e)
        {
            Errors.WriteLine(e.Message);
            return e.ExitCode;
        }
        return Execute(steps);
    }

    private int Execute(List<ScriptStep> steps)
    {
        var context = new ScriptContext(host, options.Screenshot, options.Resize);
        var started = false;
        foreach (var step in steps)
        {
            // The first scene is only built by the first frame; a script plays on it, not on an empty world.
            if (!started && !step.Command.BeforeFirstFrame)
            {
                started = true;
                if (host.Engine.Scenes.HasPendingLoad)
                    host.RunFrames(1);
            }
            context.Line = step.Line;
            try
            {
                step.Command.Handler(context, step.Arguments);
            }
            catch (ScriptException e)
            {
                Errors.WriteLine($"line {step.Line}: {e.Message}");
                return e.ExitCode;
            }
            if (context.StopRequested)
                break;
        }
        return ScriptExitCode.Ok;
    }

    private ScriptCommand? FindCommand(ScriptExtensions extensions, string name)
    {
        var command = BuiltInCommands.Find(name) ?? extensions.FindCommand(name);
        if (command?.Name == BuiltInCommands.ScreenshotName && options.Screenshot is null
            || command?.Name == BuiltInCommands.ResizeName && options.Resize is null)
            throw new ScriptException($"{command.Name} needs the game window; this run has none (headless)");
        return command;
    }
}
