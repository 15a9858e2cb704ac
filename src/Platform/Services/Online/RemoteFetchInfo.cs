/*
 * Reports the latest fetch; FileRemoteConfig rebuilds it on success and changes only status and
 * reason on failure.
 */
namespace Kestrovar.Platform.Services.Online;

/// <summary>What the last fetch did. Times are universal.</summary>
public sealed record RemoteFetchInfo(
    RemoteFetchStatus LastFetchStatus,
    RemoteFetchFailureReason LastFetchFailureReason,
    DateTime ThrottledEndTime,
    DateTime FetchTime)
{
    public static readonly RemoteFetchInfo None =
        new(RemoteFetchStatus.NoFetchYet, RemoteFetchFailureReason.None, default, default);
}
