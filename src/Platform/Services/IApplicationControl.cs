namespace Kestrovar.Platform.Services;

public interface IApplicationControl
{
    bool QuitRequested { get; }

    /// <summary>Asks the host to end the application after the current frame.</summary>
    void Quit();
}
