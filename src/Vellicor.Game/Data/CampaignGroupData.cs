/*
 * Holds the races of one motorbike class in three tiers, along with progress figures for the group
 * and for each tier. The race lists are serialized, while the flags and counts are not and have to
 * be worked out again after a load. Both open-race checks rest on the same test of a race's star
 * value.
 */
using System.Text.Json.Serialization;

namespace Vellicor.Data;

/// <summary>One league group of the campaign, for one motorbike class.</summary>
[Serializable]
public class CampaignGroupData
{
    public string class_ = "";
    public List<string> images = new();
    public List<CampaignData> amateurs = new();
    public List<CampaignData> pros = new();
    public List<CampaignData> championships = new();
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
    /// Stops at the first tier with an open race and sets only the group's flag; the tier flags are
    /// left as they were.
    /// </summary>
    public bool IsAnyRaceOpen()
    {
        isEnable = HasOpenRace(amateurs) || HasOpenRace(pros) || HasOpenRace(championships);
        return isEnable;
    }

    /// <summary>
    /// Tests each tier without stopping early, because each has its own flag to raise.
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
    /// A star of -1 marks a closed race, so 0 stars still counts as open; an empty list gives
    /// false.
    /// </summary>
    static bool HasOpenRace(List<CampaignData> races)
    {
        foreach (var race in races)
            if (race.star != -1) return true;
        return false;
    }
}
