namespace Kestrovar.Platform.Scripting;

/// <summary>One parsed line of a script, ready to run.</summary>
internal sealed record ScriptStep(int Line, ScriptCommand Command, ScriptArguments Arguments);
