namespace Kestrovar.Platform.Scripting;

/// <summary>
/// A script command: its name, its parameters (required ones first, then optional ones; a
/// <see cref="ScriptParameterKind.Text"/> parameter only last, as it takes the rest of the line) and what it does.
/// <see cref="Check"/> looks at the arguments together when the line is read, and names what is wrong with them.
/// A <see cref="BeforeFirstFrame"/> command sets the run up: it comes before every other line and runs before the
/// first frame builds the first scene.
/// </summary>
internal sealed class ScriptCommand
{
    public ScriptCommand(string name, IReadOnlyList<ScriptParameter> parameters, Action<ScriptContext, ScriptArguments> handler,
        Func<ScriptArguments, string?>? check = null, bool beforeFirstFrame = false)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(handler);
        if (name.Any(char.IsWhiteSpace) || name.StartsWith('#'))
            throw new ArgumentException($"A script command name is one word not starting with '#': '{name}'.", nameof(name));
        CheckParameters(name, parameters);
        Name = name;
        Parameters = parameters;
        Handler = handler;
        Check = check;
        BeforeFirstFrame = beforeFirstFrame;
        MinArguments = parameters.Count(p => !p.Optional);
        Usage = parameters.Count == 0 ? name : $"{name} {string.Join(' ', parameters)}";
    }

    public string Name { get; }

    public IReadOnlyList<ScriptParameter> Parameters { get; }

    public Action<ScriptContext, ScriptArguments> Handler { get; }

    public Func<ScriptArguments, string?>? Check { get; }

    public bool BeforeFirstFrame { get; }

    public int MinArguments { get; }

    public int MaxArguments => Parameters.Count;

    /// <summary>How the command is written, e.g. "drag X1 Y1 X2 Y2 [SECONDS]".</summary>
    public string Usage { get; }

    private static void CheckParameters(string name, IReadOnlyList<ScriptParameter> parameters)
    {
        for (var i = 0; i < parameters.Count; i++)
        {
            if (i > 0 && parameters[i - 1].Optional && !parameters[i].Optional)
                throw new ArgumentException($"{name}: required parameter {parameters[i].Name} follows an optional one.");
            if (parameters[i].Kind == ScriptParameterKind.Text && i != parameters.Count - 1)
                throw new ArgumentException($"{name}: text parameter {parameters[i].Name} takes the rest of the line, so it must be last.");
        }
    }
}
