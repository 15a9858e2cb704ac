using System.Text.Json;

namespace Kestrovar.Platform.Scripting;

/// <summary>
/// The game's additions to scripted play, one set per engine, kept in <see cref="Engine.Services"/>: get it with
/// <see cref="Of"/>. The game adds its commands and dump sections while it installs itself, before the first
/// frame; the runner reads them when it starts. For example:
/// <code>
/// var script = ScriptExtensions.Of(engine);
/// script.AddCommand("drag-cell",
///     [ScriptParameter.Integer("C1"), ScriptParameter.Integer("R1"), ScriptParameter.Integer("C2"),
///      ScriptParameter.Integer("R2"), ScriptParameter.Seconds("SECONDS", optional: true)],
///     (context, args) => ...);
/// script.AddDumpSection("units", (context, json) => { json.WriteStartArray(); ...; json.WriteEndArray(); });
/// </code>
/// A command's parameters give its argument count (required ones, then optional ones) and their kinds; every
/// line is checked against them before anything runs, and by its <c>check</c> when given (null when the arguments
/// hold, else what is wrong); a <c>beforeFirstFrame</c> command sets the run up like <c>seed</c>. A dump section writes exactly one JSON value, which the
/// dump stores under the section's name after the built-in sections.
/// </summary>
public sealed class ScriptExtensions
{
    private readonly Dictionary<string, ScriptCommand> commands = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<(string Name, Action<ScriptContext, Utf8JsonWriter> Write)> sections = new();

    public static ScriptExtensions Of(Engine engine)
    {
        var found = engine.Services.Find<ScriptExtensions>();
        if (found is null)
        {
            found = new ScriptExtensions();
            engine.Services.Set(found);
        }
        return found;
    }

    internal IReadOnlyList<(string Name, Action<ScriptContext, Utf8JsonWriter> Write)> DumpSections => sections;

    public void AddCommand(string name, IReadOnlyList<ScriptParameter> parameters, Action<ScriptContext, ScriptArguments> handler,
        Func<ScriptArguments, string?>? check = null, bool beforeFirstFrame = false)
    {
        var command = new ScriptCommand(name, parameters, handler, check, beforeFirstFrame);
        if (BuiltInCommands.Find(name) is not null || !commands.TryAdd(name, command))
            throw new ArgumentException($"The script command '{name}' exists already.", nameof(name));
    }

    public void AddDumpSection(string name, Action<ScriptContext, Utf8JsonWriter> write)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(write);
        if (ScriptDump.BuiltInSections.Contains(name) || sections.Exists(s => s.Name == name))
            throw new ArgumentException($"The dump section '{name}' exists already.", nameof(name));
        sections.Add((name, write));
    }

    internal ScriptCommand? FindCommand(string name) => commands.GetValueOrDefault(name);
}
