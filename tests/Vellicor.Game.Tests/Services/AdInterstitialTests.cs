/*
 * Tests when an interstitial may show and what the game hears back. A request ends in its done
 * callback, preceded by shown or failed where those apply, and the test compares the recorded call
 * order. Two things gate a showing: the 30-second interval, visible as doneAdsInterval, and a
 * loaded advertisement. Simulated time moves only through Run or RunUntil.
 */
namespace Vellicor.Game.Tests.Services;

public class AdInterstitialTests : AdTest
{
    [Fact]
    public void OnlyTheFirstOfThreeRequestsTenSecondsApartShowsAndTheGameIsSilentWhileItDoes()
    {
        StartAds();
        Run(30f);
        RequestInterstitial("a");
        Run(1f);
        Assert.NotNull(mediation.card);
        Assert.Equal(0f, AudioListener.volume);
        Run(defaults.countdown);
        // Closing lets the game go on: sound returns, the continuation runs and a new interval
        // starts. Requests b and c, about 10 and 20 s later, fall inside it and only continue.
        mediation.card!.UI_OnCloseClick();
        Run(STEP);
        Assert.Equal(1f, AudioListener.volume);
        Run(10f);
        RequestInterstitial("b");
        Run(10f);
        RequestInterstitial("c");
        Run(30f);
        Assert.Equal(["a:shown", "a:done", "b:done", "c:done"], calls);
        Assert.True(manager.doneAdsInterval);
        Assert.True(mediation.IsInterstitialReady(defaults.interstitialAdUnit));
    }

    /// <summary>
    /// The interval also applies from the start, so 29 s is too early, while 31 s would do if
    /// advertisements were not removed. Neither case uses up the loaded one.
    /// </summary>
    [Theory]
    [InlineData(false, 29f)]
    [InlineData(true, 31f)]
    public void EarlyOrWithAdvertisementsRemovedOnlyTheContinuationRuns(bool removed, float after)
    {
        StartAds();
        data.removeAdvertise = removed;
        Run(after);
        RequestInterstitial("a");
        Run(1f);
        Assert.Equal(["a:done"], calls);
        Assert.Null(mediation.card);
        Assert.True(mediation.IsInterstitialReady(defaults.interstitialAdUnit));
    }

    [Fact]
    public void NoneLoadedFailsThenContinuesAndLeavesTheIntervalOpen()
    {
        StartAds("""{ "initDelay": 0, "loadDelay": 0, "interstitial": { "loadFailures": 100 } }""");
        Run(31f);
        RequestInterstitial("a");
        // Both callbacks run inside the request itself, with no time passing, and failure comes
        // before the continuation. As nothing was displayed, the interval stays open.
        Assert.Equal(["a:failed", "a:done"], calls);
        Assert.True(manager.doneAdsInterval);
    }

    [Fact]
    public void ADisplayFailureFailsThenContinuesRestartsTheIntervalAndLoadsTheNext()
    {
        StartAds("""{ "initDelay": 0, "loadDelay": 0, "interstitial": { "outcome": "displayFailed" } }""");
        Run(31f);
        RequestInterstitial("a");
        Run(STEP * 2);
        Assert.Equal(["a:failed", "a:done"], calls);
        // A failed display counts like a shown one for the interval: it is closed again, and opens
        // only about 30 s later.
        Assert.False(manager.doneAdsInterval);
        Assert.True(mediation.IsInterstitialReady(defaults.interstitialAdUnit));
        Assert.Equal(1f, AudioListener.volume);
        Run(29.5f);
        Assert.False(manager.doneAdsInterval);
        Run(1f);
        Assert.True(manager.doneAdsInterval);
        Assert.Equal(["a:failed", "a:done"], calls);
    }

    [Fact]
    public void ARewardTwentySecondsAfterACloseDoesNotPostponeTheWaitTheCloseStarted()
    {
        StartAds("""{ "initDelay": 0, "loadDelay": 0, "countdown": 5, "interstitial": { "outcome": "closedEarly", "closeAfter": 1 } }""");
        float closed = 0f, rewarded = 0f;
        mediation.interstitialEvents.Hidden += (_, _) => closed = Time.realtimeSinceStartup;
        mediation.rewardedEvents.RewardReceived += (_, _) => rewarded = Time.realtimeSinceStartup;
        Run(31f);
        RequestInterstitial("a");
        Run(1.5f);
        Assert.Equal(["a:shown", "a:done"], calls);
        // The video's countdown of 5 s ends 20 s after the close.
        host.RunUntil(() => Time.realtimeSinceStartup >= closed + 15f, 1000, STEP);
        RequestReward("r");
        Assert.True(host.RunUntil(() => manager.doneAdsInterval, 1000, STEP));
        Assert.Equal(20f, rewarded - closed, 0.2f);
        Assert.Equal(30f, Time.realtimeSinceStartup - closed, 0.1f);
        Assert.Equal(["a:shown", "a:done", "r:reward"], calls);
    }
}
