namespace Kestrovar.Platform.Scripting;

/// <summary>What a script run returns, for the process to exit with.</summary>
public static class ScriptExitCode
{
    public const int Ok = 0;

    /// <summary>An <c>expect</c> (or a game check) found another value.</summary>
    public const int ExpectationFailed = 1;

    /// <summary>A line that cannot run: unknown command, wrong arguments, unknown object, unwritable file.</summary>
    public const int BadLine = 2;
}
