/*
 * Describes one argument a command accepts, with a factory for each kind; ScriptCommand checks the
 * order of these descriptions, and the parser walks them to split and check a line. Building one
 * checks nothing by itself.
 */
namespace Kestrovar.Platform.Scripting;

/// <summary>One argument of a script command: its name (shown in the usage), its kind, and whether it may be left out.</summary>
public sealed record ScriptParameter(string Name, ScriptParameterKind Kind, bool Optional = false)
{
    public static ScriptParameter Number(string name, bool optional = false) => new(name, ScriptParameterKind.Number, optional);

    public static ScriptParameter Integer(string name, bool optional = false) => new(name, ScriptParameterKind.Integer, optional);

    public static ScriptParameter Seconds(string name, bool optional = false) => new(name, ScriptParameterKind.Seconds, optional);

    public static ScriptParameter Count(string name, bool optional = false) => new(name, ScriptParameterKind.Count, optional);

    public static ScriptParameter Word(string name, bool optional = false) => new(name, ScriptParameterKind.Word, optional);

    public static ScriptParameter Key(string name, bool optional = false) => new(name, ScriptParameterKind.Key, optional);

    public static ScriptParameter Pad(string name) => new(name, ScriptParameterKind.Pad);

    public static ScriptParameter Text(string name, bool optional = false) => new(name, ScriptParameterKind.Text, optional);

    /// <summary>
    /// ScriptCommand joins these texts into its usage, so brackets mark what may be left out: a
    /// required X1 and an optional SECONDS give "X1 [SECONDS]".
    /// </summary>
    public override string ToString() => Optional ? $"[{Name}]" : Name;
}
