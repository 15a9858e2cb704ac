namespace Kestrovar.Platform.Services.Ads;

/// <summary>
/// The desktop's ad mediation: a rewarded video is a full-screen overlay counting down
/// <see cref="VideoSeconds"/> of real time. Watching to the end pays, then closes; closing early pays
/// nothing. With <see cref="Fill"/> off, or <see cref="Offline"/>, every load fails. Nothing happens between calls: the engine
/// calls <see cref="Tick"/> every frame with the real time passed, and every event is raised there,
/// on the main thread.
/// </summary>
public sealed class SimulatedAdMediation : IAdMediation
{
    public const double DefaultVideoSeconds = 5;
    public const double DefaultLoadSeconds = 0.5;
    private const string NetworkName = "Simulated";
    private static readonly AdReward Reward = new("reward", 1);

    private readonly Queue<PendingEvent> pending = new();
    private string sdkKey = "";
    private bool initialising;
    private string? loadingUnit;
    private double loadSecondsLeft;
    private AdInfo? loadedAd;
    private AdInfo? shownAd;

    public SimulatedAdMediation(bool fill = true, double videoSeconds = DefaultVideoSeconds, double loadSeconds = DefaultLoadSeconds,
        bool offline = false)
    {
        Fill = fill;
        Offline = offline;
        VideoSeconds = videoSeconds;
        LoadSeconds = loadSeconds;
    }

    public event Action? Initialized;

    public event Action<string, AdInfo>? RewardedAdLoaded;

    public event Action<string, AdError>? RewardedAdLoadFailed;

    public event Action<string, AdError, AdInfo>? RewardedAdDisplayFailed;

    public event Action<string, AdInfo>? RewardedAdDisplayed;

    public event Action<string, AdInfo>? RewardedAdClicked;

    public event Action<string, AdInfo>? RewardedAdHidden;

    public event Action<string, AdReward, AdInfo>? RewardedAdReceivedReward;

    public event Action<string, AdInfo>? RewardedAdRevenuePaid;

    public bool Fill { get; set; }

    /// <summary>No network: every load fails as the ad servers cannot be reached.</summary>
    public bool Offline { get; set; }

    public double VideoSeconds { get; set; }

    public double LoadSeconds { get; set; }

    public bool IsInitialised { get; private set; }

    /// <summary>True while the overlay covers the screen.</summary>
    public bool IsShowing => shownAd is not null;

    /// <summary>Real seconds until the shown video pays; 0 when none is showing.</summary>
    public double SecondsLeft { get; private set; }

    public void SetSdkKey(string sdkKey) => this.sdkKey = sdkKey;

    public void Initialize() => initialising = !IsInitialised;

    public void LoadRewardedAd(string adUnitId)
    {
        if (loadingUnit is not null || loadedAd?.AdUnitIdentifier == adUnitId)
            return;
        loadedAd = null;
        loadingUnit = adUnitId;
        loadSecondsLeft = LoadSeconds;
    }

    public bool IsRewardedAdReady(string adUnitId) => loadedAd?.AdUnitIdentifier == adUnitId && !IsShowing;

    public void ShowRewardedAd(string adUnitId)
    {
        var info = new AdInfo(adUnitId, NetworkName);
        if (IsShowing)
        {
            pending.Enqueue(PendingEvent.DisplayFailed(info, AdErrorCode.AlreadyShowing));
            return;
        }
        if (!IsRewardedAdReady(adUnitId))
        {
            pending.Enqueue(PendingEvent.DisplayFailed(info, AdErrorCode.NotReady));
            return;
        }
        shownAd = loadedAd;
        loadedAd = null;
        SecondsLeft = VideoSeconds;
        pending.Enqueue(new PendingEvent(AdEventKind.Displayed, shownAd!, null));
        pending.Enqueue(new PendingEvent(AdEventKind.RevenuePaid, shownAd!, null));
    }

    /// <summary>The viewer closes the overlay before the countdown ends: no reward.</summary>
    public void CloseEarly()
    {
        if (shownAd is null)
            return;
        pending.Enqueue(new PendingEvent(AdEventKind.Hidden, shownAd, null));
        shownAd = null;
        SecondsLeft = 0;
    }

    /// <summary>The viewer clicks the overlay.</summary>
    public void Click()
    {
        if (shownAd is not null)
            pending.Enqueue(new PendingEvent(AdEventKind.Clicked, shownAd, null));
    }

    /// <summary>Engine hook, every frame, with unscaled real seconds.</summary>
    public void Tick(double realSeconds)
    {
        // Only what was waiting when the tick began: a handler that asks again is answered next frame.
        for (var n = pending.Count; n > 0; n--)
            Raise(pending.Dequeue());

        if (initialising)
        {
            initialising = false;
            IsInitialised = true;
            Initialized?.Invoke();
        }
        AdvanceLoad(realSeconds);
        AdvanceVideo(realSeconds);
    }

    private void AdvanceLoad(double realSeconds)
    {
        if (loadingUnit is null)
            return;
        loadSecondsLeft -= realSeconds;
        if (loadSecondsLeft > 0)
            return;

        var unit = loadingUnit;
        loadingUnit = null;
        if (LoadFailure(unit) is { } code)
        {
            RewardedAdLoadFailed?.Invoke(unit, new AdError(code, $"Rewarded ad could not be loaded: {code}"));
            return;
        }
        loadedAd = new AdInfo(unit, NetworkName);
        RewardedAdLoaded?.Invoke(unit, loadedAd);
    }

    private AdErrorCode? LoadFailure(string adUnitId)
    {
        if (!IsInitialised)
            return AdErrorCode.NotInitialised;
        if (!AdSettings.IsValidSdkKey(sdkKey))
            return AdErrorCode.InvalidSdkKey;
        if (!AdSettings.IsValidAdUnitId(adUnitId))
            return AdErrorCode.InvalidAdUnitId;
        if (Offline)
            return AdErrorCode.NoNetwork;
        return Fill ? null : AdErrorCode.NoFill;
    }

    private void AdvanceVideo(double realSeconds)
    {
        if (shownAd is null)
            return;
        SecondsLeft = Math.Max(0, SecondsLeft - realSeconds);
        if (SecondsLeft > 0)
            return;

        var ad = shownAd;
        shownAd = null;
        RewardedAdReceivedReward?.Invoke(ad.AdUnitIdentifier, Reward, ad);
        RewardedAdHidden?.Invoke(ad.AdUnitIdentifier, ad);
    }

    private void Raise(PendingEvent e)
    {
        var unit = e.Ad.AdUnitIdentifier;
        switch (e.Kind)
        {
            case AdEventKind.Displayed:
                RewardedAdDisplayed?.Invoke(unit, e.Ad);
                break;
            case AdEventKind.RevenuePaid:
                RewardedAdRevenuePaid?.Invoke(unit, e.Ad);
                break;
            case AdEventKind.Clicked:
                RewardedAdClicked?.Invoke(unit, e.Ad);
                break;
            case AdEventKind.Hidden:
                RewardedAdHidden?.Invoke(unit, e.Ad);
                break;
            case AdEventKind.DisplayFailed:
                RewardedAdDisplayFailed?.Invoke(unit, e.Error!, e.Ad);
                break;
        }
    }

    private enum AdEventKind
    {
        Displayed,
        RevenuePaid,
        Clicked,
        Hidden,
        DisplayFailed,
    }

    private readonly record struct PendingEvent(AdEventKind Kind, AdInfo Ad, AdError? Error)
    {
        public static PendingEvent DisplayFailed(AdInfo ad, AdErrorCode code) =>
            new(AdEventKind.DisplayFailed, ad, new AdError(code, $"Rewarded ad could not be shown: {code}"));
    }
}
