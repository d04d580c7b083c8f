using Vellicor.Game.Tests.UIFramework;

namespace Vellicor.Game.Tests.Services;

public class LocalAdMediationTests : AdTest
{
    /// <summary>
    /// The centre of a screen of 1280 by 720.
    /// </summary>
    static readonly Vector2 MIDDLE = new(640f, 360f);

    [Fact]
    public void TheCardTakesTheBackKeyAndTheTouchesMeantForTheScreenUnderIt()
    {
        StartAds();
        TestScreens.Register();
        // The log is static and may still hold entries from other tests.
        HookScreen.log.Clear();
        var screen = UI.Show<OnePanel>()!;
        var clicked = 0;
        // The button covers the whole screen, so a tap that gets past the card is counted wherever
        // it lands.
        var area = Layout.Button(screen, "Screen Button", FrameSprites.WHITE, 1280, 720, Vector2.zero, ColorUtil.white, screen, "");
        EventDelegate.Add(area.onClick, _ => clicked++);
        RequestReward("r");
        Run(1f);
        InputFeed.KeyTap(KeyCode.Escape);
        Run(0.2f);
        Tap(MIDDLE);
        Tap(new Vector2(20f, 20f));
        Assert.Equal(0, clicked);
        Assert.DoesNotContain("OnePanel.back", HookScreen.log);

        // Skipping closes the card without a reward. The same tap and key as before must then
        // reach the screen, which shows that the card alone had held them back.
        Tap(PixelOf(mediation.card!.skipButton!.transform));
        Run(0.2f);
        Assert.Null(mediation.card);
        Assert.DoesNotContain("r:reward", calls);
        Tap(MIDDLE);
        InputFeed.KeyTap(KeyCode.Escape);
        Run(0.2f);
        Assert.Equal(1, clicked);
        Assert.Contains("OnePanel.back", HookScreen.log);
    }

    [Fact]
    public void AnInterstitialClosesByItsButtonOnlyOnceItsCountdownHasEnded()
    {
        StartAds();
        Record(mediation.interstitialEvents, "ad");
        // Lets the interval of 30 that StartAds sets go by before the request.
        Run(30f);
        RequestInterstitial("a");
        Run(1f);
        var card = mediation.card!;
        Assert.Equal("4", card.countdownLabel!.text);
        Assert.Equal(string.Format(LocalAdCard.CLOSE_IN, 4), card.status!.text);
        // The same pixel is tapped twice: during the countdown the tap does nothing, after it the
        // tap closes the card.
        var corner = PixelOf(card.badge!.transform);
        Tap(corner);
        Assert.Same(card, mediation.card);
        Run(defaults.countdown);
        Assert.True(card.countdownEnded);
        Assert.Equal(LocalAdCard.CLOSE_NOW, card.status!.text);
        Tap(corner);
        Assert.Null(mediation.card);
        // The manager heard each event first: it subscribed first.
        Assert.Equal(["a:shown", "ad:displayed", "ad:revenue", "a:done", "ad:hidden"], calls);
    }

    [Fact]
    public void NothingLoadsBeforeTheServiceHasInitialisedAndALoadTakesItsDelay()
    {
        StartAds("""{ "initDelay": 1, "loadDelay": 0.5 }""");
        // StartAds has already run 0.2 seconds, so this is 1.1: initialised at 1, but still
        // loading. The next check comes at 1.5, just as the load ends and before it counts as
        // ready, and the last at 1.8.
        Run(0.9f);
        Assert.False(mediation.IsInterstitialReady(defaults.interstitialAdUnit));
        Run(0.4f);
        Assert.False(mediation.IsRewardedReady(defaults.rewardedAdUnit));
        Run(0.3f);
        Assert.True(mediation.IsInterstitialReady(defaults.interstitialAdUnit));
        Assert.True(mediation.IsRewardedReady(defaults.rewardedAdUnit));
    }

    [Fact]
    public void TheBannerAskedForAtBootAppearsASecondAfterTheStartAtTheBottomCentreAndPaysOnce()
    {
        var paid = 0;
        StartAds(beforeStart: () =>
        {
            // Asked for before the manager's first frames, as at boot. The wish is kept:
            // IsBannerVisible is true at once, although the banner itself comes a second later.
            AdManager.Instance.SetBannerVisibility(true);
            mediation.bannerEvents.RevenuePaid += (_, _) => paid++;
        });
        Assert.True(manager.IsBannerVisible());
        Assert.Null(mediation.banner);
        Run(1f);
        var banner = mediation.banner!;
        Assert.Same(HubOverlay.instance!.banner!.transform, banner.transform.parent);
        var corners = banner.GetComponent<UIWidget>()!.worldCorners;
        var root = banner.GetComponentInParent<UIRoot>()!;
        var (low, high) = (root.WorldToScreen(corners[0]), root.WorldToScreen(corners[2]));
        // The banner is 320 by 50 and centred: (1280 - 320) / 2 = 480 on the left, 800 on the
        // right, with its lower edge at 0.
        Assert.Equal((480f, 0f, 800f, 50f), (low.x, low.y, high.x, high.y));
        Run(0.2f);
        Assert.Equal(1, paid);

        // Hiding removes the banner object and showing creates one again, but the ad behind it has
        // already paid, so the count stays at 1.
        manager.SetBannerVisibility(false);
        Assert.Null(mediation.banner);
        manager.SetBannerVisibility(true);
        Run(0.2f);
        Assert.NotNull(mediation.banner);
        Assert.Equal(1, paid);
        Assert.Equal(2, LinesContaining("SetBannerVisibility True"));
        Assert.Equal(1, LinesContaining("HideBanner"));
    }

    [Fact]
    public void AVideoThatClosesEarlyNeverPaysEvenWhenSetToCloseAfterItsCountdown()
    {
        // The early close wins over closeAfter: the card is gone just after the countdown. Revenue
        // is paid for the display, but neither the reward event nor the manager's reward callback
        // follows.
        StartAds("""{ "initDelay": 0, "loadDelay": 0, "rewarded": { "outcome": "closedEarly", "closeAfter": 9 } }""");
        Record(mediation.rewardedEvents, "video");
        RequestReward("r");
        Run(defaults.countdown + 0.3f);
        Assert.Null(mediation.card);
        Assert.Equal(["video:displayed", "video:revenue", "video:hidden"], calls);
    }

    [Fact]
    public void ABannerWithoutFillKeepsTryingByItselfAndShowsOnceFilled()
    {
        StartAds("""{ "initDelay": 0, "loadDelay": 0, "banner": { "loadFailures": 2 } }""",
            static () => AdManager.Instance.SetBannerVisibility(true));
        // With two failures set, the first attempt and the first retry both come to nothing within
        // this time; the second retry, one BANNER_RETRY later, is filled.
        Run(1f + LocalAdMediation.BANNER_RETRY + 0.5f);
        Assert.Null(mediation.banner);
        Run(LocalAdMediation.BANNER_RETRY);
        Assert.NotNull(mediation.banner);
    }
}
