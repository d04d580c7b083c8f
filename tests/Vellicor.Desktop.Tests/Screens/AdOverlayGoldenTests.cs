namespace Vellicor.Desktop.Tests.Screens;

// The engine tests' UI namespace beside this one would hide the screen class.
using UI = Vellicor.UIFramework.UI;

/// <summary>The ad stand-in over a screen, as the window shows it, compared with images reviewed by eye.</summary>
public class AdOverlayGoldenTests
{
    static readonly AdImpression SAMPLE = new("0000000000000001", "INTER", "Local Network", "local-placement", "", 0.004);

    [SkippableFact]
    public void AnInterstitialMidCountdownCoversTheScreen()
    {
        var host = OverMenu();
        AdOverlayLayout.BuildCard(HubOverlay.instance!.adOverlay!, AdKind.Interstitial, SAMPLE, 5f, float.PositiveInfinity);
        // About two seconds in, the bar three fifths full.
        ScreenGolden.Match(host, "ad-interstitial", 120);
    }

    [SkippableFact]
    public void TheBannerSitsAtTheBottomCentre()
    {
        var host = OverMenu();
        AdOverlayLayout.BuildBanner(HubOverlay.instance!.banner!, BannerPosition.BottomCenter, "Local Network").SetActive(true);
        ScreenGolden.Match(host, "ad-banner");
    }

    static Engine.RaylibBackend.StepHost OverMenu()
    {
        var host = ScreenGolden.Open();
        SampleScreens.Register();
        BootScenes.PlaceHub();
        UI.Show<SampleMenu>();
        return host;
    }
}
