/*
 * Puts network state behind an interface, so FixedNetworkReachability can supply a chosen value.
 */
namespace Kestrovar.Platform.Services;

public interface INetworkReachability
{
    NetworkReachability Reachability { get; }
}
