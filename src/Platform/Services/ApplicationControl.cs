/*
 * Latches a quit request: Quit only sets a flag, which then stays set.
 */
namespace Kestrovar.Platform.Services;

public sealed class ApplicationControl : IApplicationControl
{
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;
}
