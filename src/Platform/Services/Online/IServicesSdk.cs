namespace Kestrovar.Platform.Services.Online;

/// <summary>The services SDK's entry point: its dependency check and its default instance.</summary>
public interface IServicesSdk
{
    bool IsStarted { get; }

    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    /// <summary>Brings the services up; only meaningful after the check reported them available.</summary>
    void StartDefaultInstance();
}
