namespace Vellicor.Services;

/// <summary>
/// The ad-mediation stand-in. It initialises after a delay, fills loads (after as many failures as the settings
/// ask), shows a full-screen advertisement as a card over every screen and the banner as a strip at the bottom, and
/// raises the events a real service would, in its order, on the main thread. The "ads" section of the services
/// settings chooses every outcome.
/// </summary>
public sealed partial class LocalAdMediation : IAdMediationService
{
    readonly AdsSettings settings;
    readonly int[] failuresLeft;
    readonly HashSet<(AdKind, string)> filled = new();
    bool initialized;
    bool initializing;
    LocalAdCard? showing;

    public LocalAdMediation(AdsSettings settings)
    {
        this.settings = settings;
        failuresLeft = [settings.interstitial.loadFailures, settings.rewarded.loadFailures, settings.banner.loadFailures];
    }

    public event Action? Initialized;

    public AdEvents interstitialEvents { get; } = new();
    public AdEvents rewardedEvents { get; } = new();
    public AdEvents bannerEvents { get; } = new();

    public string sdkKey { get; private set; } = "";

    /// <summary>The full-screen advertisement on screen now, if any.</summary>
    public LocalAdCard? card => showing;

    public void SetSdkKey(string key) => sdkKey = key;

    public void Initialize()
    {
        if (initialized || initializing) return;
        initializing = true;
        Later(ServiceWorker.Seconds(settings.initDelay), () =>
        {
            initializing = false;
            initialized = true;
            Debug.Log($"Local ads initialised (SDK key of {sdkKey.Length} characters).");
            Initialized?.Invoke();
        });
    }

    public void LoadInterstitial(string adUnit) => Load(AdKind.Interstitial, adUnit);
    public bool IsInterstitialReady(string adUnit) => filled.Contains((AdKind.Interstitial, adUnit));
    public void ShowInterstitial(string adUnit) => Show(AdKind.Interstitial, adUnit);

    public void LoadRewarded(string adUnit) => Load(AdKind.Rewarded, adUnit);
    public bool IsRewardedReady(string adUnit) => filled.Contains((AdKind.Rewarded, adUnit));
    public void ShowRewarded(string adUnit) => Show(AdKind.Rewarded, adUnit);

    AdEvents EventsOf(AdKind kind) => kind switch
    {
        AdKind.Interstitial => interstitialEvents,
        AdKind.Rewarded => rewardedEvents,
        _ => bannerEvents,
    };

    AdUnitSettings SettingsOf(AdKind kind) => kind switch
    {
        AdKind.Interstitial => settings.interstitial,
        AdKind.Rewarded => settings.rewarded,
        _ => settings.banner,
    };

    /// <summary>The record every event of this kind carries; the placement is not known to the stand-in.</summary>
    AdImpression Impression(AdKind kind, string adUnit)
    {
        var unit = SettingsOf(kind);
        return new AdImpression(adUnit, FormatName(kind), unit.networkName, unit.networkPlacement, "", unit.revenue);
    }

    public static string FormatName(AdKind kind) => kind switch
    {
        AdKind.Interstitial => "INTER",
        AdKind.Rewarded => "REWARDED",
        _ => "BANNER",
    };

    /// <summary>A load ends after the load delay: filled, or one of the configured failures.</summary>
    void Load(AdKind kind, string adUnit)
    {
        var events = EventsOf(kind);
        if (!initialized)
        {
            Later(0f, () => events.RaiseLoadFailed(adUnit, new AdError(AdError.NOT_INITIALIZED, "The service is not initialised.")));
            return;
        }
        Later(ServiceWorker.Seconds(settings.loadDelay), () =>
        {
            if (failuresLeft[(int)kind] > 0)
            {
                failuresLeft[(int)kind]--;
                events.RaiseLoadFailed(adUnit, new AdError(AdError.NO_FILL, "No fill."));
                if (kind == AdKind.Banner) BannerLoadFailed(adUnit);
                return;
            }
            filled.Add((kind, adUnit));
            events.RaiseLoaded(adUnit, Impression(kind, adUnit));
            if (kind == AdKind.Banner) BannerLoaded(adUnit);
        });
    }

    /// <summary>Takes the filled advertisement and puts its card over everything, unless it fails to display.</summary>
    void Show(AdKind kind, string adUnit)
    {
        var events = EventsOf(kind);
        var info = Impression(kind, adUnit);
        var layer = HubOverlay.instance == null ? null : HubOverlay.instance!.adOverlay;
        AdError? error = null;
        if (!filled.Remove((kind, adUnit))) error = new AdError(AdError.NOT_READY, "No advertisement is loaded.");
        else if (SettingsOf(kind).outcome == AdShowOutcome.DisplayFailed) error = new AdError(AdError.DISPLAY_FAILED, "The advertisement failed to display.");
        else if (EngineObject.IsAlive(showing)) error = new AdError(AdError.DISPLAY_FAILED, "Another advertisement is showing.");
        else if (layer == null) error = new AdError(AdError.NO_SCREEN, "There is no overlay to show it on.");
        if (error != null)
        {
            Later(0f, () => events.RaiseDisplayFailed(adUnit, error, info));
            return;
        }
        var unit = SettingsOf(kind);
        var card = AdOverlayLayout.BuildCard(layer!, kind, info, ServiceWorker.Seconds(settings.countdown),
            unit.outcome == AdShowOutcome.ClosedEarly ? ServiceWorker.Seconds(unit.closeAfter) : float.PositiveInfinity);
        showing = card;
        card.onClicked = () => events.RaiseClicked(adUnit, info);
        card.onReward = () => events.RaiseRewardReceived(adUnit, info);
        card.onHidden = () =>
        {
            if (ReferenceEquals(showing, card)) showing = null;
            events.RaiseHidden(adUnit, info);
        };
        Later(0f, () =>
        {
            events.RaiseDisplayed(adUnit, info);
            events.RaiseRevenuePaid(adUnit, info);
        });
    }

    /// <summary>A delivery on the main thread: next frame, or after that many seconds.</summary>
    static void Later(float seconds, Action deliver)
    {
        if (seconds > 0f) RunOnGameThread.Run(deliver, seconds);
        else RunOnGameThread.Run(deliver);
    }
}
