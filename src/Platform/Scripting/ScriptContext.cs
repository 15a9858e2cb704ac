using System.Diagnostics.CodeAnalysis;

namespace Kestrovar.Platform.Scripting;

/// <summary>
/// What a command handler or a dump section works with: the host to act through, the line being run, and helpers to
/// find objects and where they are on screen. Handlers end the run with <see cref="Fail"/> or
/// <see cref="FailExpectation"/>; the runner turns both into "line N: message" and the exit code.
/// </summary>
public sealed class ScriptContext
{
    internal ScriptContext(HeadlessHost host, Action<string>? screenshot, Action<int, int>? resize = null)
    {
        Host = host;
        Screenshot = screenshot;
        Resize = resize;
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    /// <summary>The line number of the command being run.</summary>
    public int Line { get; internal set; }

    internal Action<string>? Screenshot { get; }

    internal Action<int, int>? Resize { get; }

    internal bool StopRequested { get; private set; }

    /// <summary>A line that cannot be carried out (unknown object, nothing on that cell...): exit code 2.</summary>
    [DoesNotReturn]
    public void Fail(string message) => throw new ScriptException(message, ScriptExitCode.BadLine);

    /// <summary>The game is not in the state the script expects: exit code 1.</summary>
    [DoesNotReturn]
    public void FailExpectation(string message) => throw new ScriptException(message, ScriptExitCode.ExpectationFailed);

    /// <summary>The shown UI object of that name on a screen canvas, else the shown object of that name.</summary>
    public GameObject FindObject(string name) =>
        Host.FindShown(name) ?? throw new ScriptException($"no active object named '{name}'");

    /// <summary>Where an object is clicked, in reference-canvas units: a UI rectangle's centre, else its projected position.</summary>
    public Vector2 CanvasPointOf(GameObject obj) => CanvasPoints.Of(obj) ?? throw NotShown(obj.name);

    /// <summary>A world point as the main camera shows it, in reference-canvas units; fails when it is not on screen.</summary>
    public Vector2 CanvasPointOf(Vector3 world, string what = "that point") => CanvasPoints.OfWorld(world) ?? throw NotShown(what);

    private static ScriptException NotShown(string what) =>
        new(Camera.main is null ? $"no camera shows '{what}'" : $"'{what}' is not on screen");

    internal void RequestStop() => StopRequested = true;
}
