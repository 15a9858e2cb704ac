/*
 * Reports whatever value was last assigned, starting from ViaLocalArea unless the constructor is
 * given another, so reachability can change mid-run.
 */
namespace Kestrovar.Platform.Services;

/// <summary>Reachability that a test sets.</summary>
public sealed class FixedNetworkReachability : INetworkReachability
{
    public FixedNetworkReachability(NetworkReachability reachability = NetworkReachability.ViaLocalArea)
    {
        Reachability = reachability;
    }

    public NetworkReachability Reachability { get; set; }
}
