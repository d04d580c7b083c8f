/*
 * Covers the rewarded video from request to payout, where the reward must be paid once or not at
 * all. Record logs the mediation's events beside the game's own reward callback in one list, so
 * their order can be compared. The failure cases check the player's notice, the analytics status
 * and that the next video loads.
 */
namespace Vellicor.Game.Tests.Services;

public class AdRewardedTests : AdTest
{
    /// <summary>
    /// A success carries three parameters; the internet status is added only to failures.
    /// </summary>
    static readonly (string, string)[] SUCCEEDED =
        [("action_name", "_ads_reward"), ("status_Ad_position", AdManager.PLACEMENT_RESULT_REWARD), ("status_result", "_succeed")];

    [Fact]
    public void AWatchedVideoPaysOnceAfterItsCountdownEvenWhenTheRewardIsReportedTwice()
    {
        StartAds();
        Record(mediation.rewardedEvents, "video");
        RequestReward("r", AdManager.PLACEMENT_RESULT_REWARD);
        Run(1f);
        Assert.Equal(["video:displayed", "video:revenue"], calls);
        Assert.Equal(0f, AudioListener.volume);
        // Stops 0.3 s after the countdown: the reward has been paid, but the card is still up with
        // its message.
        Run(defaults.countdown - 0.7f);
        Assert.Equal(["video:displayed", "video:revenue", "video:rewardReceived", "r:reward"], calls);
        Assert.Equal(LocalAdCard.REWARD_RECEIVED, mediation.card!.status!.text);
        var info = Impression("Local Network", "local-placement", 0.004);
        // The second report reaches the recorder but pays nothing, since the first one used up the
        // pending reward. Only one success is logged as well.
        mediation.rewardedEvents.RaiseRewardReceived(defaults.rewardedAdUnit, info);
        Run(LocalAdCard.REWARD_LINGER);
        Assert.Null(mediation.card);
        Assert.Equal(1f, AudioListener.volume);
        Assert.Equal(["video:displayed", "video:revenue", "video:rewardReceived", "r:reward", "video:rewardReceived", "video:hidden"], calls);
        Assert.Equal([SUCCEEDED], Sent("ad_status"));
        Assert.True(mediation.IsRewardedReady(defaults.rewardedAdUnit));
    }

    [Fact]
    public void SkippingPaysNothingAndARequestWithoutFillLeavesNoRewardForAStrayEvent()
    {
        StartAds("""{ "initDelay": 0, "loadDelay": 0.5 }""");
        Run(1f);
        Record(mediation.rewardedEvents, "video");
        RequestReward("r");
        Run(1f);
        mediation.card!.UI_OnSkipClick();
        // One step is far shorter than the 0.5 s load, so the next request finds no video. It must
        // not stay pending, or the event raised below would pay it.
        Run(STEP);
        // The next video is still loading.
        RequestReward("next");
        mediation.rewardedEvents.RaiseRewardReceived(defaults.rewardedAdUnit, Impression("Local Network", "local-placement", 0.004));
        Run(1f);
        Assert.Equal(["video:displayed", "video:revenue", "video:hidden", "video:rewardReceived"], calls);
        Assert.Equal(AdManager.NO_ADS_MESSAGE, noticeText);
    }

    [Fact]
    public void WithAdsSwitchedOffTheRewardComesATenthOfASecondLaterWithoutAnAdvertisement()
    {
        StartAds();
        manager.adsEnable = false;
        RequestReward("r");
        // Nothing has been paid at 0.05 s; by 0.15 s the reward is there, with no card, status
        // event or notice.
        Run(0.05f);
        Assert.Empty(calls);
        Run(0.1f);
        Assert.Equal(["r:reward"], calls);
        Assert.Null(mediation.card);
        Assert.Empty(Sent("ad_status"));
        Assert.Equal("", noticeText);
    }

    /// <summary>
    /// With no fill, the status names the real state of the network, while the player sees the same
    /// message either way.
    /// </summary>
    [Theory]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork, "_yes")]
    [InlineData(NetworkReachability.NotReachable, "_no")]
    public void NoFillTellsThePlayerAndPaysNothing(NetworkReachability network, string internet)
    {
        StartAds("""{ "initDelay": 0, "loadDelay": 0, "rewarded": { "loadFailures": 100 } }""");
        Network.reachabilityOverride = network;
        RequestReward("r", AdManager.PLACEMENT_CASH_OFFER_MAIN);
        Run(1f);
        Assert.Empty(calls);
        Assert.Equal(AdManager.NO_ADS_MESSAGE, noticeText);
        Assert.Equal([[("action_name", "_ads_reward"), ("status_Ad_position", AdManager.PLACEMENT_CASH_OFFER_MAIN),
            ("status_result", "_fail"), ("status_internet", internet)]], Sent("ad_status"));
    }

    [Fact]
    public void ADisplayFailureReportsAFailureWithANetworkAndLoadsTheNext()
    {
        StartAds("""{ "initDelay": 0, "loadDelay": 0, "rewarded": { "outcome": "displayFailed" } }""");
        // The network is off on purpose: a display failure still reports "_yes", unlike a request
        // without fill.
        Network.reachabilityOverride = NetworkReachability.NotReachable;
        RequestReward("r", AdManager.PLACEMENT_CASH_OFFER_POPUP);
        Run(1f);
        Assert.Empty(calls);
        Assert.Equal([[("action_name", "_ads_reward"), ("status_Ad_position", AdManager.PLACEMENT_CASH_OFFER_POPUP),
            ("status_result", "_fail"), ("status_internet", "_yes")]], Sent("ad_status"));
        // The failed video is replaced at once, and the sound is back on.
        Assert.True(mediation.IsRewardedReady(defaults.rewardedAdUnit));
        Assert.Equal(1f, AudioListener.volume);
    }
}
