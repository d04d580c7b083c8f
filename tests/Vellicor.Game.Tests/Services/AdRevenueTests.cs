/*
 * Follows one paid impression through the manager to its outputs: analytics events, the stored
 * revenue counters, the attribution record and the log. Most tests raise the revenue event
 * straight on the mediation's interstitial channel, so no advertisement has to be shown and the
 * amount, network and placement are free to choose. The last one watches a rewarded video to check
 * the order of events.
 */
namespace Vellicor.Game.Tests.Services;

public class AdRevenueTests : AdTest
{
    const string ADMOB = "Google AdMob";

    void Pay(AdImpression info) => mediation.interstitialEvents.RaiseRevenuePaid(info.adUnitIdentifier, info);

    [Fact]
    public void TheThresholdCounterSendsItsSumOnceItIsReachedAndStartsAgainWhileTheLifetimeCounterGrows()
    {
        StartAds();
        // Two payments of 0.004 reach 0.008, below the threshold, and are only stored. The third
        // makes 0.012, which is sent whole, and the cache drops to 0 rather than keeping the 0.002
        // excess. The lifetime total goes from 1 to 1.012.
        RemoteConfigControl.taichi_Threshold = 0.01f;
        KeyValueStore.SetFloat(AdManager.KEY_TOTAL_REVENUE, 1f);
        var info = Impression("Other", "p", 0.004);
        Pay(info);
        Pay(info);
        Assert.Empty(Sent("ad_revenue_with_threshold"));
        Assert.Equal(0.008f, KeyValueStore.GetFloat(AdManager.KEY_TAICHI_TROAS_CACHE), 5);
        Pay(info);
        var sent = Assert.Single(analytics.Events("ad_revenue_with_threshold"));
        Assert.Equal("usd", sent["currency"]);
        Assert.Equal(0.012, sent.parameters[1].number, 5);
        Assert.Equal(0f, KeyValueStore.GetFloat(AdManager.KEY_TAICHI_TROAS_CACHE));
        Assert.Equal(1.012f, KeyValueStore.GetFloat(AdManager.KEY_TOTAL_REVENUE), 5);
    }

    [Fact]
    public void AnImpressionSendsThreePaidEventsWithTheirFactorsAndOneAttributionLine()
    {
        StartAds();
        Pay(new AdImpression(defaults.interstitialAdUnit, "INTER", "Other", "p", "end_of_race", 0.3));
        // Values are compared as text, so the invariant culture is needed to get a decimal point
        // on any machine.
        string[] Head(double value) =>
        [
            "ad_platform=" + defaults.platformName, "ad_unit=" + defaults.interstitialAdUnit, "ad_format=INTER",
            "ad_network=Other", "currency=usd", "value=" + value.ToString(System.Globalization.CultureInfo.InvariantCulture),
        ];
        string[] Of(string name) => Assert.Single(Sent(name)).Select(static p => p.name + "=" + p.value).ToArray();
        Assert.Equal(Head(0.3), Of("paid_ad_impression"));
        // The factors are applied in single precision. The expected value has to use the same
        // float product, since 0.3 × 0.8 in double would print different digits.
        Assert.Equal(Head(0.3f * 0.8f), Of("paid_ad_impression_80"));
        Assert.Equal(Head(0.3f * 1.2f), Of("paid_ad_impression_120"));
        Assert.Equal(Head(0.3), Of("ad_impression"));
        // Attribution gets the unscaled amount once, with the currency in capitals, unlike the
        // analytics events. The same record is also written as one JSON line.
        Assert.Equal([new AdRevenueRecord(defaults.attributionSource, 0.3, "USD", "Other", defaults.interstitialAdUnit, "end_of_race")],
            attribution.records);
        Assert.Equal(
            [$$"""{"source":"{{defaults.attributionSource}}","revenue":0.3,"currency":"USD","network":"Other","adUnit":"{{defaults.interstitialAdUnit}}","placement":"end_of_race"}"""],
            File.ReadAllLines(Path.Combine(dataFolder, LocalAttribution.FILE_NAME)));
    }

    /// <summary>
    /// The network name must match exactly, so the lower-case spelling counts as another network
    /// and is sent. For a matching network the placement has to be in the bar-separated list; an
    /// empty list therefore holds back b1 too.
    /// </summary>
    [Theory]
    [InlineData(ADMOB, "b1", "b1|b2", true)]
    [InlineData(ADMOB, "n1", "b1|b2", false)]
    [InlineData("AdMob Native", "n1", "b1|b2", false)]
    [InlineData("google admob", "n1", "b1|b2", true)]
    [InlineData("Other", "n1", "b1|b2", true)]
    [InlineData(ADMOB, "b1", "", false)]
    public void OnlyTheListedNetworksNonBiddingImpressionsAreNoAdImpression(string network, string placement, string bidding, bool sent)
    {
        StartAds();
        RemoteConfigControl.id_Admob_Bidding = bidding;
        // The list is read from its parsed form, so parsing must follow the assignment.
        RemoteConfigControl.ParseAdmobBiddingIds();
        Pay(Impression(network, placement, 0.001));
        // The filter touches only ad_impression; the paid event goes out in either case.
        Assert.Single(Sent("paid_ad_impression"));
        Assert.Equal(sent ? 1 : 0, Sent("ad_impression").Count);
        Assert.Equal(1, LinesContaining(sent ? "ad_impression: Non Admob" : "ad_impression: Admob"));
    }

    [Fact]
    public void AWatchedVideoReportsItsRevenueAndThenItsSuccess()
    {
        StartAds();
        RequestReward("r");
        Run(1f);
        // Skips whatever was logged before the payment, so the comparison covers the sequence from
        // the first paid event on.
        var names = analytics.records.Select(static r => r.name).SkipWhile(static n => n != "paid_ad_impression").ToArray();
        Assert.Equal(["paid_ad_impression", "paid_ad_impression_80", "paid_ad_impression_120", "ad_impression", "ad_status"], names);
        Assert.Single(attribution.records);
    }
}
