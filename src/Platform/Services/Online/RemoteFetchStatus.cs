/*
 * Classifies fetch results; FileRemoteConfig sets neither Pending nor Throttled.
 */
namespace Kestrovar.Platform.Services.Online;

public enum RemoteFetchStatus
{
    NoFetchYet,
    Success,
    Failure,
    Pending,
}

public enum RemoteFetchFailureReason
{
    None,
    Error,
    Throttled,
}
