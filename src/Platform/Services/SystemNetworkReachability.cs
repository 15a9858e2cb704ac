using System.Net.NetworkInformation;

namespace Kestrovar.Platform.Services;

/// <summary>Whether the machine has a working network interface; <c>--offline</c> forces none.</summary>
public sealed class SystemNetworkReachability : INetworkReachability
{
    private readonly bool forceOffline;

    public SystemNetworkReachability(bool forceOffline)
    {
        this.forceOffline = forceOffline;
    }

    // A desktop has no carrier network: any working interface counts as the local area.
    public NetworkReachability Reachability =>
        !forceOffline && NetworkInterface.GetIsNetworkAvailable()
            ? NetworkReachability.ViaLocalArea
            : NetworkReachability.NotReachable;
}
