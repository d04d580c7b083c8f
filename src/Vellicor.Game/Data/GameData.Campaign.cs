/*
 * Keeps each campaign race's star value, saves all of them as one string and derives group totals.
 * A star of -1 means locked, 0 open but not completed, and above 0 completed. AllCampaignRaces
 * fixes the order shared by loading and saving, since the string holds values without keys. A
 * group's counts do not follow a race by themselves; RefreshCampaignGroupCounts has to run after
 * stars change.
 */
namespace Vellicor.Data;

public partial class GameData
{
    const string CAMPAIGN_DATAS = "campaignDatas";
    internal const string EVENT_DATAS = "eventDatas";

    /// <summary>Every race of every group in stored order: groups in order, each amateur, pro, then championship.</summary>
    IEnumerable<CampaignData> AllCampaignRaces()
    {
        foreach (var group in campaignGroupDatas)
            for (var tier = 0; tier < 3; tier++)
                foreach (var race in group.Tier(tier))
                    yield return race;
    }

    /// <summary>Locks every race but the first amateur race of the first group; refills the extra oil table.</summary>
    void LockCampaign()
    {
        foreach (var race in AllCampaignRaces()) race.star = -1;
        if (campaignGroupDatas.Count > 0 && campaignGroupDatas[0].amateurs.Count > 0)
            campaignGroupDatas[0].amateurs[0].star = 0;
        campaignETCRewardData.Refill();
    }

    void LoadCampaignStars()
    {
        PrefsFacade.category = playerPrefsCategory;
        var text = PrefsFacade.GetString(CAMPAIGN_DATAS, "");
        if (text.Length == 0) return;
        var position = 0;
        foreach (var race in AllCampaignRaces())
        {
            // A text shorter than the campaign leaves the remaining races at their present value.
            if (position >= text.Length) return;
            // A text of "20-" gives the first three races 2, 0 and -1.
            race.star = DigitValue.FromChar(text[position++]);
        }
    }

    public string campaignStarText
    {
        get
        {
            var sb = SharedStringBuilder.Get();
            foreach (var race in AllCampaignRaces()) AppendDigit(sb, race.star);
            var text = sb.ToString();
            sb.Clear();
            return text;
        }
    }

    static void AppendDigit(System.Text.StringBuilder sb, int value)
    {
        // One character per race keeps positions aligned when loading, so a star must not exceed
        // 9; a negative one becomes "-" and loads as -1.
        if (value < 0) sb.Append('-');
        else sb.Append(value);
    }

    public void SaveCampaignStars() => SaveText(CAMPAIGN_DATAS, campaignStarText);

    public void RefreshCampaignGroupCounts()
    {
        foreach (var g in campaignGroupDatas)
        {
            // CountTier adds to these fields, so they start from zero on each refresh.
            g.isEnable = g.isAmateurEnable = g.isProEnable = g.isChampionshipEnable = false;
            g.starCount = g.completeCount = 0;
            g.amateurStarCount = g.amateurCompleteCount = 0;
            g.proStarCount = g.proCompleteCount = 0;
            g.championshipStarCount = g.championshipCompleteCount = 0;
            CountTier(g, g.amateurs, ref g.isAmateurEnable, ref g.amateurStarCount, ref g.amateurCompleteCount);
            CountTier(g, g.pros, ref g.isProEnable, ref g.proStarCount, ref g.proCompleteCount);
            CountTier(g, g.championships, ref g.isChampionshipEnable, ref g.championshipStarCount, ref g.championshipCompleteCount);
        }
    }

    static void CountTier(CampaignGroupData g, List<CampaignData> races, ref bool enable, ref int stars, ref int complete)
    {
        // Stars of -1, 0 and 2 enable the tier, add 2 stars and count one completed race.
        foreach (var race in races)
        {
            if (race.star == -1) continue;
            g.isEnable = enable = true;
            g.starCount += race.star;
            stars += race.star;
            if (race.star <= 0) continue;
            g.completeCount++;
            complete++;
        }
    }

    /// <summary>The last group, counted from the end, that has an unlocked race; -1 when none.</summary>
    public int lastOpenCampaignGroupIndex
    {
        get
        {
            for (var i = campaignGroupDatas.Count - 1; i >= 0; i--)
                if (campaignGroupDatas[i].IsAnyRaceOpen()) return i;
            return -1;
        }
    }

    public static int GetLastPlayedCampaignIndex(List<CampaignData> races)
    {
        // Searches from the end for an unlocked race, whether or not it has stars; -1 also covers
        // an empty list.
        for (var i = races.Count - 1; i >= 0; i--)
            if (races[i].star != -1) return i;
        return -1;
    }

    public void UnlockAllCampaignRaces()
    {
        // Changes memory alone; the group counts and the save need their own calls afterwards.
        foreach (var race in AllCampaignRaces()) race.star = 0;
    }
}
