/*
 * Result of the dependency check; LocalServicesSdk starts only on Available.
 */
namespace Kestrovar.Platform.Services.Online;

public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableMissing,
    UnavailableUpdateRequired,
    UnavailableOther,
}
