namespace Kestrovar.Platform.Services.Ads;

/// <summary>
/// The ad mediation SDK, rewarded videos only. Every event is raised on the main thread.
/// A closed video raises <see cref="RewardedAdHidden"/>; one watched to the end raises
/// <see cref="RewardedAdReceivedReward"/> first.
/// </summary>
public interface IAdMediation
{
    event Action? Initialized;

    event Action<string, AdInfo>? RewardedAdLoaded;

    event Action<string, AdError>? RewardedAdLoadFailed;

    event Action<string, AdError, AdInfo>? RewardedAdDisplayFailed;

    event Action<string, AdInfo>? RewardedAdDisplayed;

    event Action<string, AdInfo>? RewardedAdClicked;

    event Action<string, AdInfo>? RewardedAdHidden;

    event Action<string, AdReward, AdInfo>? RewardedAdReceivedReward;

    event Action<string, AdInfo>? RewardedAdRevenuePaid;

    bool IsInitialised { get; }

    void SetSdkKey(string sdkKey);

    /// <summary>Starts the SDK; <see cref="Initialized"/> follows when it is ready.</summary>
    void Initialize();

    void LoadRewardedAd(string adUnitId);

    bool IsRewardedAdReady(string adUnitId);

    void ShowRewardedAd(string adUnitId);
}
