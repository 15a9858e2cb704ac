namespace Kestrovar.Platform.Services.Online;

/// <summary>
/// The desktop needs no dependencies: the check answers at once with the status it was given, so a
/// test can also play a machine where the services are missing.
/// </summary>
public sealed class LocalServicesSdk : IServicesSdk
{
    private readonly DependencyStatus status;

    public LocalServicesSdk(DependencyStatus status = DependencyStatus.Available)
    {
        this.status = status;
    }

    public bool IsStarted { get; private set; }

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(status);

    public void StartDefaultInstance() => IsStarted = status == DependencyStatus.Available;
}
