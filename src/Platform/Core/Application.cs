namespace Kestrovar.Platform;

/// <summary>What the game asks of the application it runs in.</summary>
public static class Application
{
    /// <summary>True where pointer input comes from a mouse (the desktop), false on a touch device.</summary>
    public static bool isEditor => Engine.Current.Options.IsEditor;

    /// <summary>Asks the host to close at the end of this frame.</summary>
    public static void Quit() => Engine.Current.QuitRequested = true;
}
