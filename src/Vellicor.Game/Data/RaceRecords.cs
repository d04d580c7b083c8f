/*
 * Defines the races, the campaign's league groups and the event goals, along with the enums they
 * use. Campaign, practice and world-record races add their own fields to RaceData. A campaign
 * group keeps its races in three tiers and works out from their stars which tiers are open. World
 * records and events pick their service ID through GameServiceIDs, and events build their shown
 * title from localised text whenever it is read.
 */
using System.Text.Json.Serialization;

namespace Vellicor.Data;

/// <summary>
/// The numbers are written out, so reordering the names does not change values stored as numbers.
/// </summary>
public enum RaceRule { Free = 0, NPC = 1, TimeAttack = 2 }

public enum RaceType { Campaign = 0, WorldRecord = 1, Practice = 2 }

/// <summary>One race: the base of the campaign, practice and world-record records.</summary>
[Serializable]
public class RaceData
{
    public string title = "";
    public int level;
    public string class_ = "";
    public int helmet = 1;
    public int star;
    public string mapName = "";
    public RaceRule raceRule = RaceRule.NPC;
    public int lapCount = 2;
    public int playerCount = GameData.PLAYER_MAX_COUNT;
    public string AIClass = "";
    public float AILevel = -1f;

    /// <summary>
    /// Assigns the shared fields one by one; rewards, service IDs and other subclass fields of the
    /// target stay as they were.
    /// </summary>
    public void CopyFrom(RaceData other)
    {
        title = other.title;
        level = other.level;
        class_ = other.class_;
        helmet = other.helmet;
        star = other.star;
        mapName = other.mapName;
        raceRule = other.raceRule;
        lapCount = other.lapCount;
        playerCount = other.playerCount;
        AIClass = other.AIClass;
        AILevel = other.AILevel;
    }
}

[Serializable]
public class CampaignData : RaceData
{
    public int rewardExperience;
    public int reward1PositionCoin;
    public int reward2PositionCoin;
    public int reward3PositionCoin;
    public int rewardElsePositionCoin;
    public int rewardClearCoin;
}

[Serializable]
public class PracticeData : RaceData
{
    public bool newProduct;
}

[Serializable]
public class WorldRecordData : RaceData
{
    public bool newProduct;
    public string googlePlayGamesID = "";
    public string appleGameCenterID = "";
    // The leaderboard record belongs to the online services; they set it when they list the boards.
    [JsonIgnore] public object? leaderboard;

    /// <summary>
    /// Picked on each read, so it follows the current platform, and is null when that platform has
    /// no service.
    /// </summary>
    public string? gameServiceID => GameServiceIDs.For(googlePlayGamesID, appleGameCenterID);
}

/// <summary>One league group of the campaign, for one motorbike class.</summary>
[Serializable]
public class CampaignGroupData
{
    public string class_ = "";
    public List<string> images = new();
    public List<CampaignData> amateurs = new();
    public List<CampaignData> pros = new();
    public List<CampaignData> championships = new();
    /// <summary>
    /// The fields from here to the last count are left out of the JSON and must be worked out again
    /// after loading. This class sets only the enable flags; the star and complete counts come from
    /// its users.
    /// </summary>
    [JsonIgnore] public bool isEnable;
    [JsonIgnore] public int starCount;
    [JsonIgnore] public int completeCount;
    [JsonIgnore] public bool isAmateurEnable;
    [JsonIgnore] public int amateurStarCount;
    [JsonIgnore] public int amateurCompleteCount;
    [JsonIgnore] public bool isProEnable;
    [JsonIgnore] public int proStarCount;
    [JsonIgnore] public int proCompleteCount;
    [JsonIgnore] public bool isChampionshipEnable;
    [JsonIgnore] public int championshipStarCount;
    [JsonIgnore] public int championshipCompleteCount;

    public int raceCount => amateurs.Count + pros.Count + championships.Count;

    /// <summary>The tiers in stored order: amateur, pro, championship.</summary>
    public List<CampaignData> Tier(int tier) => tier switch { 0 => amateurs, 1 => pros, _ => championships };

    /// <summary>
    /// Stops at the first tier with an open race and stores the answer in isEnable, but leaves the
    /// tier flags alone; RefreshEnabled is the one that sets those.
    /// </summary>
    public bool IsAnyRaceOpen()
    {
        isEnable = HasOpenRace(amateurs) || HasOpenRace(pros) || HasOpenRace(championships);
        return isEnable;
    }

    /// <summary>
    /// Looks at all three tiers even after finding an open race, because each has a flag of its own
    /// to raise. With open races only in pros, isProEnable and isEnable become true.
    /// </summary>
    public bool RefreshEnabled()
    {
        isEnable = false;
        if (HasOpenRace(amateurs)) isEnable = isAmateurEnable = true;
        if (HasOpenRace(pros)) isEnable = isProEnable = true;
        if (HasOpenRace(championships)) isEnable = isChampionshipEnable = true;
        return isEnable;
    }

    /// <summary>
    /// A star of -1 marks a closed race, so an open race without stars has 0 and counts here. An
    /// empty tier has no open race.
    /// </summary>
    static bool HasOpenRace(List<CampaignData> races)
    {
        foreach (var race in races)
            if (race.star != -1) return true;
        return false;
    }
}

public enum EventCategory { All = 0, Purchase = 1, Upgrade = 2, Campaign = 3, Mileage = 4, Level = 5 }

public enum EventState { None = 0, Reward = 1, Achieve = 2 }

/// <summary>
/// Says which argument fills {0} in the localised title and which fills {1}; None shows the title
/// without formatting.
/// </summary>
public enum EventTitleFormat { None = 0, ClassValue = 1, ValueClass = 2 }

public enum EventCheck
{
    None = 0, CampaignStar = 1, CampaignAmateurClear = 2, CampaignProClear = 3, CampaignChampionshipClear = 4,
    Mileage = 5, Level = 6,
}

/// <summary>An achievement-like goal with its reward.</summary>
[Serializable]
public class EventData
{
    public string name = "";
    public int index;
    public EventCategory category;
    public EventState state;
    public string title = "";
    public EventTitleFormat titleFormat;
    public EventCheck check;
    public string class_ = "";
    public int value;
    public int rewardCoin;
    public int rewardOil;
    public string googlePlayGamesID = "";
    public string appleGameCenterID = "";
    [JsonIgnore] public float complete;

    public string? gameServiceID => GameServiceIDs.For(googlePlayGamesID, appleGameCenterID);

    /// <summary>
    /// With the text "{0}: {1}", the class "A" and the value 1500, ClassValue gives "A: 1,500" and
    /// ValueClass gives "1,500: A". A check on mileage shows a distance text instead of the plain
    /// number.
    /// </summary>
    public string localizeTitle
    {
        get
        {
            var text = GameDataLinks.Localize(title);
            return titleFormat switch
            {
                EventTitleFormat.ClassValue => string.Format(System.Globalization.CultureInfo.InvariantCulture, text, class_, valueText),
                EventTitleFormat.ValueClass => string.Format(System.Globalization.CultureInfo.InvariantCulture, text, valueText, class_),
                _ => text,
            };
        }
    }

    /// <summary>
    /// "N0" groups thousands and drops decimals, so 12500 becomes "12,500" under every system
    /// language.
    /// </summary>
    string valueText => check == EventCheck.Mileage
        ? GameEnvironment.GetDistanceText(value, 1000.0, true)
        : value.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
}

static class GameServiceIDs
{
    /// <summary>
    /// Platforms 0 and 1 share the Google ID and 2 takes the Apple one; any other number gives
    /// null, which callers must expect. An ID that was not filled in comes back as an empty string,
    /// not null.
    /// </summary>
    internal static string? For(string google, string apple) => GameDataLinks.GameServicePlatform() switch
    {
        0 or 1 => google,
        2 => apple,
        _ => null,
    };
}
