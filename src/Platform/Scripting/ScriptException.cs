namespace Kestrovar.Platform.Scripting;

/// <summary>Ends a script run: the runner prints "line N: message" and returns the exit code.</summary>
public sealed class ScriptException(string message, int exitCode = ScriptExitCode.BadLine) : Exception(message)
{
    public int ExitCode { get; } = exitCode;
}
