namespace Kestrovar.Platform.Scripting;

/// <summary>What the host lends a script run.</summary>
public sealed class ScriptRunnerOptions
{
    /// <summary>Where "line N: message" goes; standard error by default.</summary>
    public TextWriter? Errors { get; init; }

    /// <summary>
    /// Saves the picture last drawn to the given full path. Only a window can: without it, a script with a
    /// <c>screenshot</c> line is refused before it runs.
    /// </summary>
    public Action<string>? Screenshot { get; init; }

    /// <summary>Resizes the window to a width and height in pixels and lets the game see the new size; window runs only, like <see cref="Screenshot"/>.</summary>
    public Action<int, int>? Resize { get; init; }
}
