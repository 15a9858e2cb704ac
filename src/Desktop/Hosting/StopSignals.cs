using System.Runtime.InteropServices;

namespace Kestrovar.Desktop.Hosting;

/// <summary>
/// A shutdown's SIGTERM, a closed terminal's hang-up or Ctrl+C ends a run as closing its window does, so the save
/// is written last; a second signal ends it at once.
/// </summary>
public sealed class StopSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private volatile bool requested;

    public StopSignals() =>
        registrations = [Listen(PosixSignal.SIGTERM), Listen(PosixSignal.SIGHUP), Listen(PosixSignal.SIGINT)];

    public bool Requested => requested;

    private PosixSignalRegistration Listen(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        if (requested)
            return;
        requested = true;
        context.Cancel = true;
    });

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }
}
