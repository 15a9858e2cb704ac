using Kestrovar.Platform.Tests.Storage;

/// <summary>
/// Lets the test assembly act as a child process for the kill test: the runtime calls this before
/// the assembly's (empty) entry point when DOTNET_STARTUP_HOOKS names the assembly. The runtime
/// looks for this exact name outside any namespace.
/// </summary>
internal static class StartupHook
{
    public static void Initialize()
    {
        var folder = Environment.GetEnvironmentVariable(PreferenceSaveLoop.FolderVariable);
        if (folder is not null)
            PreferenceSaveLoop.Run(folder);
    }
}
