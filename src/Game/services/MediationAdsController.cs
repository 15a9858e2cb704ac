using Kestrovar.Game.Shared;
using Kestrovar.Platform;
using Kestrovar.Platform.Services.Ads;
using Kestrovar.Platform.Threading;

namespace Kestrovar.Game.Services;

/// <summary>
/// The game's only link to the ad mediation SDK: keeps one rewarded video loaded, shows it on request and
/// routes the reward to the screen that asked. A screen asks with <see cref="Show"/> and the purpose it pays for;
/// nothing is paid for a video that is not ready, fails or is closed early.
/// </summary>
public sealed class MediationAdsController : MonoBehaviour
{
    private static readonly RunLocal<MediationAdsController> Registered = new();

    public static MediationAdsController? instance { get => Registered.Value; set => Registered.Value = value; }

    public TYPEREWARDVIDEO currentTYPEREWARDVIDEO = TYPEREWARDVIDEO.NONE;

    private IAdMediation ads = null!;
    private AdSettings settings = null!;
    private IDeferredActionQueue mainThread = null!;
    private bool rewardedSubscribed;

    private string MediationSdkKey => settings.SdkKey;

    private string RewardedAdUnitId => settings.RewardedAdUnitId;

    protected override void Start()
    {
        // A second controller would subscribe the SDK's events again and every reward would pay twice,
        // so only the registered one talks to the SDK; a newcomer stays idle in its own scene.
        if (instance.Exists())
            return;
        instance = this;
        var services = Engine.Current.Services;
        ads = services.Get<IAdMediation>();
        settings = services.Get<AdSettings>();
        mainThread = services.Get<IDeferredActionQueue>();

        ads.Initialized += OnSdkInitialized;
        ads.SetSdkKey(MediationSdkKey);
        ads.Initialize();
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        if (instance != this)
            return;
        ads.Initialized -= OnSdkInitialized;
        if (rewardedSubscribed)
            SubscribeRewarded(false);
        instance = null;
    }

    public void InitializeRewardedAds()
    {
        if (rewardedSubscribed)
            return;
        SubscribeRewarded(true);
        LoadRewardedAd();
    }

    public void LoadRewardedAd() => ads.LoadRewardedAd(RewardedAdUnitId);

    /// <summary>Shows a video that pays for <paramref name="purpose"/> once watched to the end.</summary>
    public void Show(TYPEREWARDVIDEO purpose)
    {
        currentTYPEREWARDVIDEO = purpose;
        ShowRewardedAd();
    }

    public void ShowRewardedAd()
    {
        if (ads.IsRewardedAdReady(RewardedAdUnitId))
            ads.ShowRewardedAd(RewardedAdUnitId);
        else
            Debug.Log("Rewarded Ad not ready");
    }

    private void OnSdkInitialized()
    {
        Debug.Log("Ad mediation SDK initialised");
        InitializeRewardedAds();
    }

    private void SubscribeRewarded(bool subscribe)
    {
        rewardedSubscribed = subscribe;
        if (subscribe)
        {
            ads.RewardedAdLoaded += OnRewardedAdLoadedEvent;
            ads.RewardedAdLoadFailed += OnRewardedAdFailedEvent;
            ads.RewardedAdDisplayFailed += OnRewardedAdFailedToDisplayEvent;
            ads.RewardedAdDisplayed += OnRewardedAdDisplayedEvent;
            ads.RewardedAdClicked += OnRewardedAdClickedEvent;
            ads.RewardedAdHidden += OnRewardedAdDismissedEvent;
            ads.RewardedAdReceivedReward += OnRewardedAdReceivedRewardEvent;
            ads.RewardedAdRevenuePaid += OnRewardedAdRevenuePaidEvent;
            return;
        }
        ads.RewardedAdLoaded -= OnRewardedAdLoadedEvent;
        ads.RewardedAdLoadFailed -= OnRewardedAdFailedEvent;
        ads.RewardedAdDisplayFailed -= OnRewardedAdFailedToDisplayEvent;
        ads.RewardedAdDisplayed -= OnRewardedAdDisplayedEvent;
        ads.RewardedAdClicked -= OnRewardedAdClickedEvent;
        ads.RewardedAdHidden -= OnRewardedAdDismissedEvent;
        ads.RewardedAdReceivedReward -= OnRewardedAdReceivedRewardEvent;
        ads.RewardedAdRevenuePaid -= OnRewardedAdRevenuePaidEvent;
    }

    private void OnRewardedAdLoadedEvent(string adUnitId, AdInfo adInfo) => Debug.Log("Rewarded ad loaded");

    // No retry: the next load waits for a close or a display failure.
    private void OnRewardedAdFailedEvent(string adUnitId, AdError error) =>
        Debug.Log("Rewarded ad failed to load with error code: " + error.Code);

    private void OnRewardedAdFailedToDisplayEvent(string adUnitId, AdError error, AdInfo adInfo)
    {
        Debug.Log("Rewarded ad failed to display with error code: " + error.Code);
        LoadRewardedAd();
    }

    private void OnRewardedAdDisplayedEvent(string adUnitId, AdInfo adInfo) => Debug.Log("Rewarded ad displayed");

    private void OnRewardedAdClickedEvent(string adUnitId, AdInfo adInfo) => Debug.Log("Rewarded ad clicked");

    private void OnRewardedAdDismissedEvent(string adUnitId, AdInfo adInfo)
    {
        Debug.Log("Rewarded ad dismissed");
        LoadRewardedAd();
    }

    private void OnRewardedAdReceivedRewardEvent(string adUnitId, AdReward reward, AdInfo adInfo)
    {
        Debug.Log("Rewarded ad received reward");
        RewardVideoDispatch.Pay(currentTYPEREWARDVIDEO, mainThread);
    }

    private void OnRewardedAdRevenuePaidEvent(string adUnitId, AdInfo adInfo) => Debug.Log("Rewarded ad revenue paid");
}
