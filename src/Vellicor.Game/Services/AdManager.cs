using System.Collections;

namespace Vellicor.Services;

/// <summary>
/// The game's one way to advertisements: the banner at the bottom centre, interstitials between screens spaced by
/// the remote interval of real time, and rewarded videos that pay for being watched. It reloads every kind after use
/// with a growing delay, silences the game while a full-screen advertisement plays, and reports every paid
/// impression to analytics and attribution. Made on first use and kept across scenes.
/// </summary>
public partial class AdManager : SimpleSingleton<AdManager>
{
    public const string PLACEMENT_DAILY_REWARD = "x2_daily_reward";
    public const string PLACEMENT_RESULT_REWARD = "get_multi_result_reward";
    public const string PLACEMENT_CASH_OFFER_MAIN = "get_cash_offer_main";
    public const string PLACEMENT_CASH_OFFER_POPUP = "get_cash_offer_popup";
    public const string NO_ADS_MESSAGE = "No Ads Available";

    /// <summary>Seconds of real time between a reward and its payment.</summary>
    public const float REWARD_DELAY = 0.1f;
    /// <summary>Seconds of game time between the service's start and the banner's creation.</summary>
    public const float BANNER_DELAY = 1f;
    /// <summary>A failed load is tried again after 2 to the power of the failures so far, at most this power, in seconds.</summary>
    public const int MAX_RETRY_POWER = 6;

    public bool doneAdsInterval = true;
    /// <summary>False (the cheat pad): rewarded requests pay at once without an advertisement.</summary>
    public bool adsEnable = true;
    public bool bannerVisible;
    public int interstitialRetryAttempt;
    public int rewardedRetryAttempt;
    /// <summary>The names of the one ad network whose non-bidding impressions are not sent as "ad_impression".</summary>
    public List<string> admobNetworkNames = ["Google AdMob", "Google AdMob Native", "AdMob Native", "AdMob"];

    // One request of each kind is pending at a time.
    static Action? pendingOnDone;
    static Action? pendingOnShown;
    static Action? pendingOnFailed;
    static Action? pendingOnReward;
    static string? pendingPlacement;

    AdsSettings? loadedSettings;

    static AdManager()
    {
        EngineWorld.AfterReset += static () =>
        {
            pendingOnDone = pendingOnShown = pendingOnFailed = pendingOnReward = null;
            pendingPlacement = null;
        };
    }

    static IAdMediationService mediation => PlatformServices.ads;

    AdsSettings settings => loadedSettings ??= ServicesSettings.Read<AdsSettings>(AdsSettings.SECTION);

    protected override void Start()
    {
        base.Start();
        mediation.Initialized += OnSdkInitialized;
        mediation.SetSdkKey(settings.sdkKey);
        mediation.Initialize();
        SetAdsInterval();
    }

    /// <summary>Shows an interstitial when one is loaded and the interval allows; <paramref name="onDone"/> follows
    /// every request exactly once, at once when nothing is shown, else when the advertisement ends.</summary>
    public void ShowInterstitialAd(Action onDone, Action? onShown = null, Action? onFailed = null)
    {
        var data = GameData.instance;
        if (data != null && data.removeAdvertise)
        {
            onDone?.Invoke();
            return;
        }
        if (!doneAdsInterval)
        {
            onDone?.Invoke();
            return;
        }
        if (mediation.IsInterstitialReady(settings.interstitialAdUnit))
        {
            doneAdsInterval = false;
            pendingOnDone = onDone;
            pendingOnShown = onShown;
            pendingOnFailed = onFailed;
            mediation.ShowInterstitial(settings.interstitialAdUnit);
            return;
        }
        onFailed?.Invoke();
        onDone?.Invoke();
    }

    /// <summary>Shows a rewarded video; <paramref name="onReward"/> runs once, only when it is earned. The last
    /// argument is kept for the callers that pass it and is never used.</summary>
    public void ShowRewardedAd(Action? onReward, string placement, Action? onClosed = null)
    {
        if (!adsEnable)
        {
            pendingOnReward = onReward;
            pendingPlacement = placement;
            StartRewardDelay();
            return;
        }
        pendingPlacement = placement;
        // A request that shows nothing must not leave an earlier request's reward to be paid by a stray event.
        pendingOnReward = null;
        if (mediation.IsRewardedReady(settings.rewardedAdUnit))
        {
            pendingOnReward = onReward;
            mediation.ShowRewarded(settings.rewardedAdUnit);
            return;
        }
        LogRewardStatus(Analytics.AdResult._fail, CheckInternet() ? Analytics.InternetStatus._yes : Analytics.InternetStatus._no);
        ShowMessage(NO_ADS_MESSAGE);
    }

    /// <summary>Whether a rewarded request would show a video (or, with ads switched off, pay at once) rather than
    /// only tell the player that none is there.</summary>
    public bool isRewardedAvailable => !adsEnable || mediation.IsRewardedReady(settings.rewardedAdUnit);

    public void SetBannerVisibility(bool visible)
    {
        bannerVisible = visible;
        if (visible)
        {
            mediation.ShowBanner(settings.bannerAdUnit);
            Debug.Log("ShowBanner");
        }
        else
        {
            mediation.HideBanner(settings.bannerAdUnit);
            Debug.Log("HideBanner");
        }
        Debug.Log(visible ? "SetBannerVisibility True" : "SetBannerVisibility False");
    }

    public bool IsBannerVisible() => bannerVisible;

    /// <summary>Closes interstitials for one interval from now, as after an advertisement.</summary>
    public void SetAdsInterval()
    {
        doneAdsInterval = false;
        StartCoroutine(AdsIntervalWait(RemoteConfigControl.interstitialAds_Interval));
    }

    public static bool CheckInternet() => Application.internetReachability != NetworkReachability.NotReachable;

    /// <summary>Each wait runs to its end; the first to end opens interstitials again.</summary>
    IEnumerator AdsIntervalWait(float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        doneAdsInterval = true;
    }

    /// <summary>Pays the request pending now, once: the callback is taken, so a repeated reward finds none.</summary>
    void StartRewardDelay()
    {
        var reward = pendingOnReward;
        pendingOnReward = null;
        StartCoroutine(RewardDelay(reward));
    }

    static IEnumerator RewardDelay(Action? reward)
    {
        yield return new WaitForSecondsRealtime(REWARD_DELAY);
        reward?.Invoke();
    }

    static void LogRewardStatus(Analytics.AdResult result, Analytics.InternetStatus internet) =>
        AnalyticsTracker.LogEvent(new Analytics.Feature_AD_STATUS
        {
            action_name = Analytics.AdAction._ads_reward,
            status_Ad_position = pendingPlacement,
            status_result = result,
            status_internet = internet,
        });

    static void ShowMessage(string message)
    {
        var hub = KelvoManager.Instance;
        if (hub != null) hub!.ShowMessage(message);
        else Debug.Log("Message: " + message);
    }
}
