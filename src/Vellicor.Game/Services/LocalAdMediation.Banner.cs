namespace Vellicor.Services;

/// <summary>The stand-in's one banner: drawn while it is filled and asked to show. A show or hide asked before the
/// banner exists takes effect when it is created, as the boot sequence expects.</summary>
public sealed partial class LocalAdMediation
{
    /// <summary>Seconds of real time between the banner's failed loads and its next try.</summary>
    public const float BANNER_RETRY = 2f;

    readonly Dictionary<string, bool> bannerWanted = new(StringComparer.Ordinal);
    string? bannerUnit;
    BannerPosition bannerPosition;
    GameObject? bannerView;
    bool bannerPaid;

    /// <summary>The banner strip when it is on screen now, else null.</summary>
    public GameObject? banner => EngineObject.IsAlive(bannerView) && bannerView!.activeSelf ? bannerView : null;

    public void CreateBanner(string adUnit, BannerPosition position)
    {
        if (!initialized)
        {
            Debug.LogWarning("Local ads: a banner cannot be created before the service is initialised.");
            return;
        }
        if (EngineObject.IsAlive(bannerView)) EngineObject.Destroy(bannerView!);
        bannerView = null;
        filled.Remove((AdKind.Banner, bannerUnit ?? ""));
        bannerUnit = adUnit;
        bannerPosition = position;
        bannerPaid = false;
        Load(AdKind.Banner, adUnit);
    }

    public void ShowBanner(string adUnit)
    {
        bannerWanted[adUnit] = true;
        UpdateBanner();
    }

    public void HideBanner(string adUnit)
    {
        bannerWanted[adUnit] = false;
        UpdateBanner();
    }

    void BannerLoaded(string adUnit)
    {
        if (adUnit != bannerUnit) return;
        UpdateBanner();
    }

    /// <summary>Banners keep trying on their own; the game never asks them to load again.</summary>
    void BannerLoadFailed(string adUnit)
    {
        if (adUnit == bannerUnit) Later(BANNER_RETRY, () => { if (adUnit == bannerUnit) Load(AdKind.Banner, adUnit); });
    }

    void UpdateBanner()
    {
        if (bannerUnit == null || !filled.Contains((AdKind.Banner, bannerUnit))) return;
        var visible = bannerWanted.TryGetValue(bannerUnit, out var wanted) && wanted;
        if (!EngineObject.IsAlive(bannerView))
        {
            var layer = HubOverlay.instance == null ? null : HubOverlay.instance!.banner;
            if (layer == null) return;
            bannerView = AdOverlayLayout.BuildBanner(layer!, bannerPosition, SettingsOf(AdKind.Banner).networkName);
        }
        bannerView!.SetActive(visible);
        if (!visible || bannerPaid) return;
        // One impression per fill, paid when it first shows.
        bannerPaid = true;
        var unit = bannerUnit;
        var info = Impression(AdKind.Banner, unit);
        Later(0f, () => bannerEvents.RaiseRevenuePaid(unit, info));
    }
}
