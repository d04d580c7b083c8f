namespace Vellicor.Game.Tests.Services;

/// <summary>
/// An advertisement test: the tracker and the hub (with its overlay) in a fresh scene, the ad stand-in set up by the
/// test's "ads" section (no delays unless it says so), and the manager started and initialised. Time runs in steps
/// of 50 ms, real and game time alike.
/// </summary>
public abstract class AdTest : ServiceTest
{
    protected const float STEP = 0.05f;
    protected const string NO_AD_DELAYS = """{ "initDelay": 0, "loadDelay": 0 }""";

    protected AdManager manager = null!;
    protected readonly List<string> calls = new();

    protected static LocalAdMediation mediation => (LocalAdMediation)PlatformServices.ads;
    protected static LocalAttribution attribution => (LocalAttribution)PlatformServices.attribution;
    protected static AdsSettings defaults => new();

    /// <summary>Everything up, then the frames for the manager to start and the service to initialise and load;
    /// <paramref name="beforeStart"/> can watch the stand-in's events from the start.</summary>
    protected void StartAds(string adsSection = NO_AD_DELAYS, Action? beforeStart = null)
    {
        WriteServices($$"""{ "remoteConfig": { "delay": 0 }, "analytics": { "delay": 0 }, "ads": {{adsSection}} }""");
        host.LoadScene(SceneOf(static () =>
        {
            new GameObject(nameof(Analytics)).AddComponent<Analytics.TrackerController>();
            BootScenes.PlaceHub();
        }));
        Settle();
        RemoteConfigControl.interstitialAds_Interval = 30;
        beforeStart?.Invoke();
        manager = AdManager.Instance;
        Run(0.2f);
    }

    protected void Run(float seconds) => host.RunSeconds(seconds, STEP);

    protected void RequestInterstitial(string name) =>
        manager.ShowInterstitialAd(() => calls.Add(name + ":done"), () => calls.Add(name + ":shown"), () => calls.Add(name + ":failed"));

    protected void RequestReward(string name, string placement = AdManager.PLACEMENT_DAILY_REWARD) =>
        manager.ShowRewardedAd(() => calls.Add(name + ":reward"), placement);

    /// <summary>Records the stand-in's events of one kind as "kind:event", in the order raised.</summary>
    protected void Record(AdEvents events, string kind)
    {
        events.Displayed += (_, _) => calls.Add(kind + ":displayed");
        events.DisplayFailed += (_, _, _) => calls.Add(kind + ":displayFailed");
        events.RevenuePaid += (_, _) => calls.Add(kind + ":revenue");
        events.RewardReceived += (_, _) => calls.Add(kind + ":rewardReceived");
        events.Hidden += (_, _) => calls.Add(kind + ":hidden");
    }

    protected static AdImpression Impression(string network, string placement, double revenue) =>
        new(defaults.interstitialAdUnit, "INTER", network, placement, "", revenue);

    protected static string noticeText => KelvoManager.Instance!.tempText!.GetComponent<UILabel>()!.text;
}
