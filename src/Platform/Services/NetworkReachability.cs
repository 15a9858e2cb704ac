/*
 * Tells how the network is reached; SystemNetworkReachability never answers ViaCarrier.
 */
namespace Kestrovar.Platform.Services;

public enum NetworkReachability
{
    NotReachable,
    ViaCarrier,
    ViaLocalArea,
}
