/*
 * Runs the remote configuration fetch against a local server file and checks which source the
 * static values end up with. Fetch writes the wanted outcome, hooks the end callback, initializes
 * the control and settles the workers. A success reads the server file, parses the lists and
 * caches the values; a throttled or failed fetch loads the cache, with defaults for missing keys;
 * an invalid or pending one leaves the values alone. The values are static and the cache is the
 * key-value store, so tests prepare both before calling Fetch.
 */
namespace Vellicor.Game.Tests.Services;

public class RemoteConfigFetchTests : ServiceTest
{
    int fetchDone;
    /// <summary>
    /// Copied inside the callback, so a test can prove that the fetched flag was already set when
    /// the end was reported.
    /// </summary>
    bool fetchedWhenDone;

    RemoteConfigControl Fetch(string outcome = "success")
    {
        WriteServices($$"""{ "remoteConfig": { "outcome": "{{outcome}}", "delay": 0 } }""");
        LoadEmptyScene();
        var control = RemoteConfigControl.Instance;
        // The callback is attached before Initialize, so the end of the fetch cannot be missed.
        control.OnFetchDone = () =>
        {
            fetchDone++;
            fetchedWhenDone = control.isDataFetched;
        };
        control.Initialize();
        Settle();
        return control;
    }

    /// <summary>
    /// The position in this tuple matters, since tests replace single entries by it: Item2 is the
    /// interstitial interval and Item4 the rate level text. The last entry is the number of parsed
    /// rewards, not their text.
    /// </summary>
    static (int, int, int, string, int, float, string, int) Values() => (RemoteConfigControl.require_internet,
        RemoteConfigControl.interstitialAds_Interval, RemoteConfigControl.interstitialAds_MinLevel,
        RemoteConfigControl.levelRateData, RemoteConfigControl.level_require_internet, RemoteConfigControl.taichi_Threshold,
        RemoteConfigControl.id_Admob_Bidding, RemoteConfigControl.listLevelReward.Count);

    static readonly (int, int, int, string, int, float, string, int) DEFAULTS =
        (1, 30, 1, "2|6|13", 3, 0.01f, RemoteConfigControl.DEFAULT_ID_ADMOB_BIDDING, 112);

    [Fact]
    public void ASuccessfulFetchActivatesReadsParsesAndCachesTheServerValues()
    {
        // The numbers run from 1 to 112, so the last reward equals the count. The spaces around
        // the bars must be ignored by the parser but kept in the cached text.
        var rewards = string.Join(" | ", Enumerable.Range(1, 112));
        WriteServerFile($$"""
            { "require_internet": 0, "interstitialAds_Interval": 45, "interstitialAds_MinLevel": 4, "levelRateData": "1|4",
              "level_require_internet": 5, "taichi_Threshold": 0.25, "id_Admob_Bidding": "u1 | u2", "level_reward": "{{rewards}}" }
            """);
        var control = Fetch();
        Assert.True(control.isDataFetched && fetchedWhenDone);
        Assert.Equal(1, fetchDone);
        Assert.Equal((0, 45, 4, "1|4", 5, 0.25f, "u1 | u2", 112), Values());
        Assert.Equal([1, 4], RemoteConfigControl.rateLevels);
        Assert.Equal(["u1", "u2"], RemoteConfigControl.IdsAdmobBidding);
        Assert.Equal(112, RemoteConfigControl.listLevelReward[^1]);
        // The fetched value is 0, so the fallback of -1 is what distinguishes a cached zero from a
        // key that was not stored.
        Assert.Equal((0, 45, 4, "1|4", 5, 0.25f, "u1 | u2", rewards), (KeyValueStore.GetInt("require_internet", -1),
            KeyValueStore.GetInt("interstitialAds_Interval"), KeyValueStore.GetInt("interstitialAds_MinLevel"),
            KeyValueStore.GetString("levelRateData"), KeyValueStore.GetInt("level_require_internet"),
            KeyValueStore.GetFloat("taichi_Threshold"), KeyValueStore.GetString("id_Admob_Bidding"), KeyValueStore.GetString("level_reward")));
        foreach (var line in new[] { "Fetching data...", "Fetch completed successfully!", "Remote data loaded and ready (last fetch time", "Fetch Values: ", "interstitialAds_Interval: 45" })
            Assert.Equal(1, LinesContaining(line));
    }

    [Fact]
    public void TheShippedServerFileHoldsTheBuiltInDefaults()
    {
        // Emptied first, so that finding the default afterwards shows the fetch wrote it.
        RemoteConfigControl.levelRateData = "";
        Fetch();
        Assert.Equal(DEFAULTS, Values());
        Assert.Equal(RemoteConfigControl.DefaultLevelReward(), RemoteConfigControl.level_reward);
    }

    [Fact]
    public void KeysTheServerLacksKeepTheirDefaults()
    {
        // Only the interval is known here; the extra key holds an array and must not disturb the
        // reading of the others.
        WriteServerFile("""{ "interstitialAds_Interval": 12, "unknown": [1, 2] }""");
        Fetch();
        Assert.Equal(DEFAULTS with { Item2 = 12 }, Values());
    }

    /// <summary>
    /// Truncation goes towards zero, so -0.5 gives 0 where rounding down would give -1. A number in
    /// quotes is still read, and text that is no number gives 0.
    /// </summary>
    [Theory]
    [InlineData("1.9", 1)]
    [InlineData("-0.5", 0)]
    [InlineData("\"2\"", 2)]
    [InlineData("\"yes\"", 0)]
    public void TheInternetValuesAreReadAsDoublesAndTruncated(string json, int expected)
    {
        WriteServerFile($$"""{ "require_internet": {{json}}, "level_require_internet": {{json}} }""");
        Fetch();
        Assert.Equal((expected, expected), (RemoteConfigControl.require_internet, RemoteConfigControl.level_require_internet));
    }

    [Theory]
    [InlineData("throttled", "Fetch throttled until ")]
    [InlineData("error", "Fetch failed for unknown reason")]
    public void AFailedFetchLoadsTheCacheWithTheDefaultsForKeysNeverCached(string outcome, string line)
    {
        // Just two keys are cached, so the expected tuple mixes both sources: 99 and "7|8" from
        // the cache, the rest from the defaults.
        KeyValueStore.SetString("levelRateData", "7|8");
        KeyValueStore.SetInt("interstitialAds_Interval", 99);
        RemoteConfigControl.level_reward = "";
        RemoteConfigControl.ParseLevelReward();
        var control = Fetch(outcome);
        Assert.False(control.isDataFetched);
        Assert.Equal(1, fetchDone);
        Assert.Equal(DEFAULTS with { Item2 = 99, Item4 = "7|8" }, Values());
        Assert.Equal([7, 8], RemoteConfigControl.rateLevels);
        Assert.Equal((1, 1), (LinesContaining("Fetch encountered an error."), LinesContaining(line)));
    }

    [Fact]
    public void AThrottledFirstRunYieldsTheParsedDefaults()
    {
        Fetch("throttled");
        Assert.Equal(DEFAULTS, Values());
        Assert.Equal([2, 6, 13], RemoteConfigControl.rateLevels);
        // The table has 112 numbers, which is 28 groups of four, so index 4 * 27 = 108 is the
        // first number of the last group.
        Assert.Equal(1745, RemoteConfigControl.listLevelReward[4 * 27]);
        // Falling back to the defaults does not write them to the cache.
        Assert.False(KeyValueStore.HasKey("levelRateData"));
    }

    [Theory]
    [InlineData("invalid", "Fetch encountered an error.")]
    [InlineData("pending", "Latest Fetch call still pending.")]
    public void AnInvalidOrPendingFetchLeavesTheValuesAndStillReportsItsEnd(string outcome, string line)
    {
        // The cached text differs from the value in memory, so it would show up if this outcome
        // loaded the cache as a throttled fetch does. Likewise 77 would be lost if the defaults
        // were restored.
        KeyValueStore.SetString("levelRateData", "7|8");
        RemoteConfigControl.interstitialAds_Interval = 77;
        var control = Fetch(outcome);
        Assert.False(control.isDataFetched);
        Assert.Equal(1, fetchDone);
        Assert.Equal(DEFAULTS with { Item2 = 77 }, Values());
        Assert.Equal(1, LinesContaining(line));
    }

    [Fact]
    public void ABrokenServerFileFailsTheFetchLikeAnError()
    {
        KeyValueStore.SetInt("interstitialAds_Interval", 99);
        // The text breaks off after a complete pair, yet 45 must not be taken: the file fails as a
        // whole and the cached 99 is used.
        WriteServerFile("""{ "interstitialAds_Interval": 45, """);
        var control = Fetch();
        Assert.False(control.isDataFetched);
        Assert.Equal(99, RemoteConfigControl.interstitialAds_Interval);
        Assert.Equal(1, LinesContaining("server file"));
        Assert.Equal(1, LinesContaining("Fetch failed for unknown reason"));
    }

    [Fact]
    public void ARunFetchesOnceAndTheFetchEndsOnlyAfterItsDelay()
    {
        // The one-second delay replaces the zero delay of the base class and keeps the fetch open
        // through the three frames below; Settle then waits for the worker to end.
        WriteServices("""{ "remoteConfig": { "delay": 1 } }""");
        LoadEmptyScene();
        var control = RemoteConfigControl.Instance;
        control.Initialize();
        // The second call must not start another fetch, which the single "Fetching data..." line
        // confirms.
        control.Initialize();
        host.RunFrames(3);
        Assert.False(control.isDataFetched);
        Settle();
        Assert.True(control.isDataFetched);
        Assert.Equal(1, LinesContaining("Fetching data..."));
        Assert.Equal(1, LinesContaining("RemoteConfig configured and ready!"));
    }
}
