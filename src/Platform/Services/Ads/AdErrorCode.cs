/*
 * Gives the reasons a rewarded ad fails to load or show; SimulatedAdMediation also prints the
 * member's name in its messages.
 */
namespace Kestrovar.Platform.Services.Ads;

public enum AdErrorCode
{
    NoFill,
    NotInitialised,
    InvalidSdkKey,
    InvalidAdUnitId,
    NotReady,
    AlreadyShowing,
    NoNetwork,
}
