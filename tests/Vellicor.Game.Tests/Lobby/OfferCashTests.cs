/*
 * Drives the free-cash popup from opening to payment. Open starts the ads, shows a title bar and
 * then opens the popup, and each test works on the copy kept in the popup field. A watched video
 * hides the popup first and adds the coins only after the cash effect has run its delay; without a
 * video the popup stays and nothing is paid.
 */
using Vellicor.Game.Tests.Services;
using Vellicor.Game.Tests.UIFramework;

namespace Vellicor.Game.Tests.Lobby;

/// <summary>The free-cash offer made from the hub's template, over a screen with the title bar.</summary>
public class OfferCashTests : AdTest
{
    PopupOfferCash popup = null!;

    /// <summary>
    /// The title bar comes before the popup because the cash effect flies to its coin label. The
    /// ads text decides whether a video can be had.
    /// </summary>
    PopupOfferCash Open(string ads = NO_AD_DELAYS)
    {
        StartAds(ads);
        TestScreens.Register();
        UI_Top.Show("", null, null, UI.Show<OnePanel>()!, true);
        host.RunFrames(2);
        popup = PopupOfferCash.Open(PopupOfferCash.REASON_UPGRADE)!;
        host.RunFrames(2);
        return popup;
    }

    [Fact]
    public void EachOpenIsANewCopyOnTheOverlayThatFadesInWithTheAmountAndTheReason()
    {
        Open();
        Assert.Same(HubOverlay.instance!.popups!.transform, popup.transform.parent);
        Assert.Equal("1000", popup.textFreeCash!.text);
        Assert.Equal("UPGRADE", popup.textContent!.text);
        // Only the two frames from Open have passed, so the fade is still under way; 0.3 s more
        // completes it.
        Assert.True(popup.canvasGroup!.alpha < 0.5f);
        Run(0.3f);
        Assert.Equal(1f, popup.canvasGroup.alpha);
        popup.Close();
        Assert.False(popup.gameObject.activeSelf);

        // The language changes between two openings, so the new copy must take its text afresh. No
        // frame runs after it opens, hence alpha 0.
        Localization.language = "French";
        var next = PopupOfferCash.Open(PopupOfferCash.REASON_SHOPPING)!;
        Assert.NotSame(popup, next);
        Assert.Equal("BOUTIQUE", next.textContent!.text);
        Assert.Equal(0f, next.canvasGroup!.alpha);
        Assert.Empty(missingKeys);
        Assert.Empty(missingSprites);
    }

    [Fact]
    public void AWatchedVideoSwitchesThePopupOffAtOnceAndAThousandCoinsFlyInTheCounter18SecondsLater()
    {
        Open();
        var coins = data.coin.value;
        popup.OnClickGetCash();
        Assert.True(host.RunUntil(() => !popup.gameObject.activeSelf, 400, STEP), "no reward");
        Assert.Equal(coins, data.coin.value);
        var blast = KelvoManager.Instance!.fx_cash_blast!.GetComponent<ParticleLockAt>()!;
        Assert.Same(UI_Top.Instance!.UI_informationCoinLabel!.transform.parent, blast.target);
        // The payment is bracketed: two steps before the delay ends the balance is unchanged, and
        // one step after it the coins are there.
        Run(KelvoManager.CASH_BLAST_DELAY - 2 * STEP);
        Assert.Equal(coins, data.coin.value);
        Run(3 * STEP);
        Assert.Equal(coins + Constant.FREE_CASH_ADS, data.coin.value);
        var cash = Assert.Single(Sent("cash"));
        // Only the first three fields and their order are fixed here; later ones may vary.
        Assert.Equal([("position", PopupOfferCash.CASH_POSITION), ("cost", "1000"), ("type", "_in")], cash.Take(3));
        Assert.Contains(("status_Ad_position", AdManager.PLACEMENT_CASH_OFFER_POPUP), Assert.Single(Sent("ad_status")));
    }

    [Fact]
    public void WithNoVideoToShowThePlayerIsToldAndThePopupStaysOpenWithNothingPaid()
    {
        // Loading is set to fail 100 times with no delays, so no video becomes ready within the
        // three seconds run below.
        Open("""{ "initDelay": 0, "loadDelay": 0, "rewarded": { "loadFailures": 100 } }""");
        var coins = data.coin.value;
        popup.OnClickGetCash();
        Run(3f);
        Assert.Equal(AdManager.NO_ADS_MESSAGE, noticeText);
        Assert.True(popup.gameObject.activeSelf);
        Assert.Equal(coins, data.coin.value);
        Assert.Empty(Sent("cash"));
    }
}
