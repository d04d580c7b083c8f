/*
 * Handles revenue for all three advertisement kinds through OnAdRevenuePaid. It first updates two
 * running sums in KeyValueStore, then sends the impression to analytics under several names and
 * values, and lastly hands it to attribution. Impression builds the parameters those events share,
 * and CountsAsAdImpression decides whether "ad_impression" is among them.
 */
namespace Vellicor.Services;

/// <summary>What every paid impression reports: the threshold and lifetime counters, the revenue events sent
/// straight to the analytics service, and the attribution record.</summary>
public partial class AdManager
{
    public const string KEY_TAICHI_TROAS_CACHE = "TaichiTroasCache";
    public const string KEY_TOTAL_REVENUE = "Total_Revenue";
    /// <summary>
    /// Analytics events carry the lower-case code, the attribution record the upper-case one.
    /// </summary>
    public const string CURRENCY = "usd";
    public const string ATTRIBUTION_CURRENCY = "USD";

    void OnAdRevenuePaid(string? adUnit, AdImpression? info)
    {
        if (info == null) return;
        var analytics = PlatformServices.analytics;
        // Narrowed for the stored float sums and the scaled events; the unscaled events and
        // attribution get the full double.
        var revenue = (float)info.revenue;

        var cache = KeyValueStore.GetFloat(KEY_TAICHI_TROAS_CACHE, 0f) + revenue;
        // The whole sum is sent and nothing carries over. With a threshold of 0.01 and impressions
        // of 0.004, the third brings 0.012, sends that and starts again from 0.
        if (cache >= RemoteConfigControl.taichi_Threshold)
        {
            analytics.LogEvent("ad_revenue_with_threshold", [new("currency", CURRENCY), AnalyticsParameter.Number("value", cache)]);
            cache = 0f;
        }
        KeyValueStore.SetFloat(KEY_TAICHI_TROAS_CACHE, cache);
        KeyValueStore.SetFloat(KEY_TOTAL_REVENUE, KeyValueStore.GetFloat(KEY_TOTAL_REVENUE, 0f) + revenue);

        analytics.LogEvent("paid_ad_impression", Impression(info, info.revenue));
        // An impression of 0.004 is reported here as 0.0032 and in the next event as 0.0048.
        analytics.LogEvent("paid_ad_impression_80", Impression(info, revenue * 0.8f));
        analytics.LogEvent("paid_ad_impression_120", Impression(info, revenue * 1.2f));
        // A listed network's impression passes only if its placement is in IdsAdmobBidding;
        // otherwise just this event is skipped.
        if (CountsAsAdImpression(info))
        {
            Debug.Log("ad_impression: Non Admob");
            analytics.LogEvent("ad_impression", Impression(info, info.revenue));
        }
        else
        {
            Debug.Log("ad_impression: Admob");
        }
        Debug.Log("NetworkName: " + info.networkName);
        Debug.Log("NetworkPlacement: " + info.networkPlacement);

        PlatformServices.attribution.TrackAdRevenue(new AdRevenueRecord(settings.attributionSource, info.revenue,
            ATTRIBUTION_CURRENCY, info.networkName, info.adUnitIdentifier, info.placement));
    }

    AnalyticsParameter[] Impression(AdImpression info, double value) =>
    [
        new("ad_platform", settings.platformName),
        new("ad_unit", info.adUnitIdentifier),
        new("ad_format", info.adFormat),
        new("ad_network", info.networkName),
        new("currency", CURRENCY),
        AnalyticsParameter.Number("value", value),
    ];

    /// <summary>Every network's impressions count, except the listed network's that are not bidding placements.</summary>
    bool CountsAsAdImpression(AdImpression info) =>
        !admobNetworkNames.Contains(info.networkName) || RemoteConfigControl.IdsAdmobBidding.Contains(info.networkPlacement);
}
