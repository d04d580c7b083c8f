/*
 * Wires the manager to the mediation service once that service reports it is initialised, then
 * keeps the two full-screen kinds stocked: closing or failing to display asks for the next
 * advertisement, and a failed load is tried again after a wait. The callbacks that
 * ShowInterstitialAd and ShowRewardedAd leave in static fields are taken here when the matching
 * event arrives. The banner is only created, after a short delay.
 */
using System.Collections;

namespace Vellicor.Services;

/// <summary>The manager's answers to the mediation service's events, which arrive on the main thread.</summary>
public partial class AdManager
{
    void OnSdkInitialized()
    {
        Debug.Log("Ads initialised: loading interstitial, rewarded and banner.");
        // Handlers go on before the first load, so its result cannot be missed.
        SubscribeInterstitial(mediation.interstitialEvents);
        mediation.LoadInterstitial(settings.interstitialAdUnit);
        SubscribeRewarded(mediation.rewardedEvents);
        mediation.LoadRewarded(settings.rewardedAdUnit);
        mediation.bannerEvents.RevenuePaid += OnAdRevenuePaid;
        mediation.bannerEvents.Loaded += static (_, _) => Debug.Log("Load success");
        StartCoroutine(CreateBannerLater());
    }

    IEnumerator CreateBannerLater()
    {
        yield return new WaitForSeconds(BANNER_DELAY);
        mediation.CreateBanner(settings.bannerAdUnit, BannerPosition.BottomCenter);
    }

    void SubscribeInterstitial(AdEvents events)
    {
        events.Loaded += (_, _) => interstitialRetryAttempt = 0;
        events.LoadFailed += (_, _) =>
        {
            // Counted before the delay is worked out: a third failure in a row makes this 3 and
            // waits 8 seconds. A successful load sets it back to 0.
            interstitialRetryAttempt++;
            StartCoroutine(LoadLater(RetryDelay(interstitialRetryAttempt), () => mediation.LoadInterstitial(settings.interstitialAdUnit)));
        };
        events.Displayed += (_, _) =>
        {
            AudioListener.volume = 0f;
            Take(ref pendingOnShown)?.Invoke();
        };
        events.DisplayFailed += (_, _, _) =>
        {
            // Same order as in ShowInterstitialAd when nothing is loaded: onFailed, then onDone,
            // so the caller still continues.
            Take(ref pendingOnFailed)?.Invoke();
            Take(ref pendingOnDone)?.Invoke();
            SetAdsInterval();
            mediation.LoadInterstitial(settings.interstitialAdUnit);
        };
        events.Clicked += static (_, _) => { };
        events.Hidden += (_, _) =>
        {
            AudioListener.volume = 1f;
            SetAdsInterval();
            mediation.LoadInterstitial(settings.interstitialAdUnit);
            // Runs last, with the interval already closed, so an interstitial requested from
            // inside onDone is answered at once instead of showing back to back.
            Take(ref pendingOnDone)?.Invoke();
        };
        events.RevenuePaid += OnAdRevenuePaid;
    }

    void SubscribeRewarded(AdEvents events)
    {
        events.Loaded += (_, _) => rewardedRetryAttempt = 0;
        events.LoadFailed += (_, _) =>
        {
            rewardedRetryAttempt++;
            StartCoroutine(LoadLater(RetryDelay(rewardedRetryAttempt), () => mediation.LoadRewarded(settings.rewardedAdUnit)));
        };
        events.Displayed += static (_, _) => AudioListener.volume = 0f;
        events.DisplayFailed += (_, _, _) =>
        {
            mediation.LoadRewarded(settings.rewardedAdUnit);
            AudioListener.volume = 1f;
            LogRewardStatus(Analytics.AdResult._fail, Analytics.InternetStatus._yes);
        };
        events.Clicked += static (_, _) => { };
        events.Hidden += (_, _) =>
        {
            // The pending reward is left alone, so it is paid whether it arrives before or after
            // closing; an unearned one is cleared or replaced by the next request.
            AudioListener.volume = 1f;
            mediation.LoadRewarded(settings.rewardedAdUnit);
        };
        events.RewardReceived += (_, _) =>
        {
            StartRewardDelay();
            SetAdsInterval();
        };
        events.RevenuePaid += (_, info) =>
        {
            OnAdRevenuePaid(null, info);
            // Success is tied to the paid impression, not to the earned reward. The internet
            // status NONE is left out of the event.
            LogRewardStatus(Analytics.AdResult._succeed, Analytics.InternetStatus.NONE);
        };
    }

    /// <summary>2, 4, 8, 16, 32, then 64 seconds for every further failure.</summary>
    public static float RetryDelay(int attempt) => MathF.Pow(2f, Math.Min(MAX_RETRY_POWER, attempt));

    static IEnumerator LoadLater(float seconds, Action load)
    {
        yield return new WaitForSeconds(seconds);
        load();
    }

    /// <summary>The callback, cleared, so it runs at most once.</summary>
    static Action? Take(ref Action? pending)
    {
        // Cleared before the caller invokes it, so a callback that starts a new request can store
        // its own without having it wiped.
        var callback = pending;
        pending = null;
        return callback;
    }
}
