/*
 * Loads and shows are requests made per ad unit, and their outcomes come back through that
 * format's events. Callers subscribe, initialize, load, check readiness, then show.
 */
namespace Vellicor.Services;

/// <summary>What the game needs of an ad-mediation service: banner, interstitial and rewarded advertisements.</summary>
public interface IAdMediationService
{
    event Action? Initialized;

    void SetSdkKey(string key);

    void Initialize();

    AdEvents interstitialEvents { get; }
    AdEvents rewardedEvents { get; }
    AdEvents bannerEvents { get; }

    void LoadInterstitial(string adUnit);
    bool IsInterstitialReady(string adUnit);
    void ShowInterstitial(string adUnit);

    void LoadRewarded(string adUnit);
    bool IsRewardedReady(string adUnit);
    void ShowRewarded(string adUnit);

    /// <summary>
    /// Creating also starts the load in LocalAdMediation, so banners have no load call.
    /// </summary>
    void CreateBanner(string adUnit, BannerPosition position);
    void ShowBanner(string adUnit);
    void HideBanner(string adUnit);
}
