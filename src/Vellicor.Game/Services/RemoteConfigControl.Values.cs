using System.Globalization;
using System.Text;

namespace Vellicor.Services;

/// <summary>The eight remote values with their built-in defaults and cache, and the three lists parsed from them.</summary>
public partial class RemoteConfigControl
{
    public const int DEFAULT_REQUIRE_INTERNET = 1;
    public const int DEFAULT_INTERSTITIAL_ADS_INTERVAL = 30;
    public const int DEFAULT_INTERSTITIAL_ADS_MIN_LEVEL = 1;
    public const string DEFAULT_LEVEL_RATE_DATA = "2|6|13";
    public const int DEFAULT_LEVEL_REQUIRE_INTERNET = 3;
    public const float DEFAULT_TAICHI_THRESHOLD = 0.01f;

    /// <summary>Placeholders in the ad network's unit form (publisher prefix, account, "/", unit); the real ones come remotely.</summary>
    public const string DEFAULT_ID_ADMOB_BIDDING =
        "pub-0000000000000000/0000000001|pub-0000000000000000/0000000002|pub-0000000000000000/0000000003";

    public const int RACE_COUNT = 28;
    public const int REWARDS_PER_RACE = 4;
    public const int LEVEL_REWARD_COUNT = RACE_COUNT * REWARDS_PER_RACE;
    static readonly int[] FALLBACK_RATE_LEVELS = [3, 10, 20];

    /// <summary>The connectivity gate is on only when this is 1.</summary>
    public static int require_internet;
    /// <summary>Real-time seconds between two interstitials.</summary>
    public static int interstitialAds_Interval;
    /// <summary>Fetched, cached and logged; no rule of the game reads it.</summary>
    public static int interstitialAds_MinLevel;
    public static string levelRateData = "";
    /// <summary>The count of unlocked races from which the connectivity gate applies.</summary>
    public static int level_require_internet;
    public static float taichi_Threshold;
    public static string id_Admob_Bidding = "";
    public static string level_reward = "";

    /// <summary>Track indexes after whose race the rating prompt is offered.</summary>
    public static readonly List<int> rateLevels = new();
    /// <summary>Bidding ad-unit identifiers of the one ad network whose other impressions are not reported.</summary>
    public static readonly List<string> IdsAdmobBidding = new();
    /// <summary>Four coin amounts per race in track order: first, second and third place, then any lower place.</summary>
    public static readonly List<int> listLevelReward = new();

    static RemoteConfigControl()
    {
        ResetToDefaults();
        EngineWorld.AfterReset += ResetToDefaults;
    }

    /// <summary>
    /// 28 groups, one per race k: 800 + 35k, 750 + 35k, 700 + 35k and 200 + 8k; every group after the first
    /// begins with three spaces, which the parse removes.
    /// </summary>
    public static string DefaultLevelReward()
    {
        var text = new StringBuilder();
        for (var k = 0; k < RACE_COUNT; k++)
        {
            if (k > 0) text.Append("|   ");
            text.Append(CultureInfo.InvariantCulture, $"{800 + 35 * k}|{750 + 35 * k}|{700 + 35 * k}|{200 + 8 * k}");
        }
        return text.ToString();
    }

    /// <summary>The built-in defaults, already parsed, so a run without a fetch still has its lists.</summary>
    static void ResetToDefaults()
    {
        initialized = false;
        require_internet = DEFAULT_REQUIRE_INTERNET;
        interstitialAds_Interval = DEFAULT_INTERSTITIAL_ADS_INTERVAL;
        interstitialAds_MinLevel = DEFAULT_INTERSTITIAL_ADS_MIN_LEVEL;
        levelRateData = DEFAULT_LEVEL_RATE_DATA;
        level_require_internet = DEFAULT_LEVEL_REQUIRE_INTERNET;
        taichi_Threshold = DEFAULT_TAICHI_THRESHOLD;
        id_Admob_Bidding = DEFAULT_ID_ADMOB_BIDDING;
        level_reward = DefaultLevelReward();
        ParseAll();
    }

    internal void ReadFetchedValues()
    {
        interstitialAds_Interval = (int)service.GetValue(nameof(interstitialAds_Interval)).longValue;
        interstitialAds_MinLevel = (int)service.GetValue(nameof(interstitialAds_MinLevel)).longValue;
        taichi_Threshold = (float)service.GetValue(nameof(taichi_Threshold)).doubleValue;
        levelRateData = service.GetValue(nameof(levelRateData)).stringValue;
        id_Admob_Bidding = service.GetValue(nameof(id_Admob_Bidding)).stringValue;
        level_reward = service.GetValue(nameof(level_reward)).stringValue;
        require_internet = (int)service.GetValue(nameof(require_internet)).doubleValue;
        level_require_internet = (int)service.GetValue(nameof(level_require_internet)).doubleValue;
        ParseAll();
        Debug.LogWarning("Fetch Values: ");
        Debug.LogWarning(string.Concat("interstitialAds_Interval: ", Text(interstitialAds_Interval)));
        Debug.LogWarning(string.Concat("interstitialAds_MinLevel: ", Text(interstitialAds_MinLevel)));
        Debug.LogWarning(string.Concat("taichi_Threshold: ", taichi_Threshold.ToString(CultureInfo.InvariantCulture)));
        Debug.LogWarning(string.Concat("levelRateData: ", levelRateData));
        Debug.LogWarning(string.Concat("id_Admob_Bidding: ", id_Admob_Bidding));
        Debug.LogWarning(string.Concat("level_reward: ", level_reward));
        SaveCache();
        isDataFetched = true;
    }

    /// <summary>Writes the eight values to the key-value store, which keeps them on disk at its next save.</summary>
    internal static void SaveCache()
    {
        KeyValueStore.SetInt(nameof(interstitialAds_Interval), interstitialAds_Interval);
        KeyValueStore.SetInt(nameof(interstitialAds_MinLevel), interstitialAds_MinLevel);
        KeyValueStore.SetFloat(nameof(taichi_Threshold), taichi_Threshold);
        KeyValueStore.SetString(nameof(levelRateData), levelRateData);
        KeyValueStore.SetString(nameof(id_Admob_Bidding), id_Admob_Bidding);
        KeyValueStore.SetString(nameof(level_reward), level_reward);
        KeyValueStore.SetInt(nameof(require_internet), require_internet);
        KeyValueStore.SetInt(nameof(level_require_internet), level_require_internet);
    }

    /// <summary>The cached values, with the values held now for keys never cached, parsed into the lists.</summary>
    public void LoadCachedData()
    {
        interstitialAds_Interval = KeyValueStore.GetInt(nameof(interstitialAds_Interval), interstitialAds_Interval);
        interstitialAds_MinLevel = KeyValueStore.GetInt(nameof(interstitialAds_MinLevel), interstitialAds_MinLevel);
        taichi_Threshold = KeyValueStore.GetFloat(nameof(taichi_Threshold), taichi_Threshold);
        levelRateData = KeyValueStore.GetString(nameof(levelRateData), levelRateData);
        id_Admob_Bidding = KeyValueStore.GetString(nameof(id_Admob_Bidding), id_Admob_Bidding);
        level_reward = KeyValueStore.GetString(nameof(level_reward), level_reward);
        require_internet = KeyValueStore.GetInt(nameof(require_internet), DEFAULT_REQUIRE_INTERNET);
        level_require_internet = KeyValueStore.GetInt(nameof(level_require_internet), DEFAULT_LEVEL_REQUIRE_INTERNET);
        ParseAll();
    }

    static void ParseAll()
    {
        ParseRateLevels();
        ParseAdmobBiddingIds();
        ParseLevelReward();
    }

    /// <summary>The track indexes of <see cref="levelRateData"/>; any piece that is not an integer gives 3, 10, 20 instead.</summary>
    public static void ParseRateLevels()
    {
        rateLevels.Clear();
        foreach (var piece in levelRateData.Split('|'))
        {
            if (TryInteger(piece, out var track))
            {
                rateLevels.Add(track);
                continue;
            }
            rateLevels.Clear();
            rateLevels.AddRange(FALLBACK_RATE_LEVELS);
            return;
        }
    }

    /// <summary>Every piece of <see cref="id_Admob_Bidding"/> without its spaces, empty pieces included.</summary>
    public static void ParseAdmobBiddingIds()
    {
        IdsAdmobBidding.Clear();
        if (string.IsNullOrEmpty(id_Admob_Bidding)) return;
        IdsAdmobBidding.AddRange(id_Admob_Bidding.Replace(" ", "").Split('|'));
    }

    /// <summary>
    /// The rewards of <see cref="level_reward"/>, taken only whole: a piece that is not an integer would shift every
    /// later reward onto the wrong place or race, so such a text, or one without four numbers for each race, leaves
    /// the list as it was.
    /// </summary>
    public static void ParseLevelReward()
    {
        Debug.Log("ParseLevelReward");
        var text = level_reward.Replace(" ", "");
        if (text.Length == 0)
        {
            Debug.Log("level_reward ignored: it is empty");
            return;
        }
        var pieces = text.Split('|');
        var rewards = new int[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            if (TryInteger(pieces[i], out rewards[i])) continue;
            Debug.Log(string.Concat("level_reward ignored: piece ", Text(i), " '", pieces[i], "' is not an integer"));
            return;
        }
        if (rewards.Length != LEVEL_REWARD_COUNT)
        {
            Debug.Log(string.Concat("level_reward ignored: ", Text(rewards.Length), " numbers instead of ", Text(LEVEL_REWARD_COUNT)));
            return;
        }
        listLevelReward.Clear();
        listLevelReward.AddRange(rewards);
        Debug.Log(string.Concat("listLevelReward ", Text(listLevelReward.Count)));
    }

    static bool TryInteger(string piece, out int value) =>
        int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
