/*
 * Checks how campaign stars and event states are stored, restored and counted. Both are kept in
 * FilePrefs as texts with one character per race or event, matched by position. Tests put their
 * events into data before calling GameData.Load, change stars or levels directly, and then call
 * the refresh or update method that derives counts and progress from them. Relaunch plays the next
 * start and returns the data loaded there.
 */
namespace Vellicor.Game.Tests.Data;

public class CampaignTests : DataTest
{
    IEnumerable<CampaignData> Races() =>
        data.campaignGroupDatas.SelectMany(g => g.amateurs.Concat(g.pros).Concat(g.championships));

    [Fact]
    public void AnEmptyStoreUnlocksOnlyTheFirstAmateurRace()
    {
        GameData.Load();
        // A "-" is a locked race with star -1, and "0" is an open race without stars. One open
        // race and 27 locked ones make the 28 characters.
        Assert.Equal("0" + new string('-', 27), data.campaignStarText);
        Assert.Equal(0, data.lastOpenCampaignGroupIndex);
        Assert.Equal(0, GameData.GetLastPlayedCampaignIndex(data.campaignGroupDatas[0].amateurs));
        Assert.Equal(-1, GameData.GetLastPlayedCampaignIndex(data.campaignGroupDatas[1].pros));
    }

    [Fact]
    public void StarsAreOneCharacterPerRaceAndAShortOrOddTextFillsWhatItCovers()
    {
        GameData.Load();
        data.campaignGroupDatas[0].amateurs[0].star = 3;
        data.campaignGroupDatas[0].amateurs[1].star = 0;
        data.SaveCampaignStars();
        Assert.Equal("30" + new string('-', 26), FilePrefs.GetString("[GameData] campaignDatas"));
        // The text covers three races: "2" gives 2, the unreadable "x" gives 0, and "-" gives -1.
        // The fourth race lies past its end and stays at -1, yet the text built afterwards has its
        // full length again.
        FilePrefs.SetString("[GameData] campaignDatas", "2x-");
        FilePrefs.Save();
        var back = Relaunch();
        Assert.Equal([2, 0, -1, -1], back.campaignGroupDatas[0].amateurs.Take(4).Select(r => r.star));
        Assert.Equal(28, back.campaignStarText.Length);
    }

    [Fact]
    public void AStoredEventStateIsTheValueOfItsCharacterAndSavesBackTheSame()
    {
        FilePrefs.SetString("[GameData] eventDatas", "-0127");
        FilePrefs.Save();
        var back = Relaunch();
        // States are matched to events by position, so the events are added first and Load then
        // runs again to fill them. The 7 has no named state but is kept as a number, which lets
        // the text come back unchanged.
        for (var i = 0; i < 5; i++) back.eventDatas.Add(new EventData { name = "e" + i });
        GameData.Load();
        Assert.Equal([(EventState)(-1), EventState.None, EventState.Reward, EventState.Achieve, (EventState)7],
            back.eventDatas.Select(e => e.state));
        Assert.Equal("-0127", back.eventStateText);
    }

    [Fact]
    public void GroupCountsFollowTheStars()
    {
        GameData.Load();
        data.UnlockAllCampaignRaces();
        data.campaignGroupDatas[1].pros[0].star = 3;
        data.campaignGroupDatas[1].pros[1].star = 1;
        data.RefreshCampaignGroupCounts();
        var g = data.campaignGroupDatas[1];
        // The 3 and 1 stars make 4 stars in 2 completed races, all in the pro tier, so the group
        // and pro counts agree. Group 3 below stays closed even after unlocking, so the last open
        // index 4 is not a count of open groups.
        Assert.Equal((true, true, false, 4, 2, 4, 2), (g.isEnable, g.isProEnable, g.isAmateurEnable, g.starCount, g.completeCount, g.proStarCount, g.proCompleteCount));
        Assert.False(data.campaignGroupDatas[3].isEnable);
        Assert.Equal(4, data.lastOpenCampaignGroupIndex);
    }

    [Fact]
    public void ALevelEventIsRewardedOnceAndTheCountsStay()
    {
        var e = new EventData { name = "Level 10", check = EventCheck.Level, value = 10 };
        data.eventDatas.Add(e);
        data.level.max = 20;
        GameData.Load();
        data.level.value = 9;
        data.UpdateEventProgress();
        Assert.Equal(EventState.None, e.state);
        data.level.value = 10;
        data.UpdateEventProgress();
        // The second update at the same level must change nothing: the event is already in Reward,
        // so neither the counts nor the list of shown rewards may grow.
        data.UpdateEventProgress();
        Assert.Equal(EventState.Reward, e.state);
        Assert.Equal((1, 1), (data.rewardEventCount, data.achieveEventCount));
        Assert.Single(data.showRewardEventDatas);
        Assert.Equal("1", FilePrefs.GetString("[GameData] eventDatas"));
    }

    [Fact]
    public void ANamedEventIsReachedOnceAndCollectingPaysCoinsBeforeOil()
    {
        var reported = new List<EventData>();
        GameDataLinks.gameServicePlatform = () => 1;
        GameDataLinks.reportAchievement = reported.Add;
        var e = new EventData { name = "First ad viewing", rewardCoin = 100, rewardOil = 5, googlePlayGamesID = "g" };
        data.eventDatas.Add(e);
        GameData.Load();
        data.AchieveEvent("No such event");
        data.AchieveEvent("First ad viewing");
        data.AchieveEvent("First ad viewing");
        Assert.Equal((1, 1), (data.rewardEventCount, data.achieveEventCount));
        data.CollectEventReward(e);
        Assert.Equal((EventState.Achieve, 2100, 10, 0), (e.state, data.coin.value, data.oil.value, data.rewardEventCount));
        Assert.Empty(data.showRewardEventDatas);
        Assert.Same(e, Assert.Single(reported));
        Assert.Equal("2", FilePrefs.GetString("[GameData] eventDatas"));
    }

    [Fact]
    public void EventsSortRewardsFirstThenOpenByProgressThenCollected()
    {
        // "wait" comes first despite index 9 because its reward is due. Open events follow by
        // falling progress, and the tie at 0.5 is settled by index, 1 before 5. The collected one
        // goes last.
        var list = new List<EventData>
        {
            new() { name = "done", index = 0, state = EventState.Achieve },
            new() { name = "half", index = 1, complete = 0.5f },
            new() { name = "wait", index = 9, state = EventState.Reward },
            new() { name = "quarter", index = 2, complete = 0.25f },
            new() { name = "half-later", index = 5, complete = 0.5f },
        };
        list.Sort(GameData.CompareEvents);
        Assert.Equal(["wait", "half", "half-later", "quarter", "done"], list.Select(e => e.name));
    }

    [Fact]
    public void CampaignChecksReadTheGroupOfTheClassLetter()
    {
        var stars = new EventData { check = EventCheck.CampaignStar, class_ = "SS", value = 4 };
        var unknown = new EventData { check = EventCheck.CampaignAmateurClear, class_ = "X" };
        data.eventDatas.AddRange([stars, unknown]);
        GameData.Load();
        data.campaignGroupDatas[4].championships[0].star = 2;
        // The star was set on the race itself, so the group counts are refreshed before progress
        // is worked out. "SS" leads to group 4, where 2 of 4 stars give 0.5; "X" has no group and
        // stays at 0.
        data.RefreshCampaignGroupCounts();
        data.UpdateEventProgress();
        Assert.Equal(0.5f, stars.complete);
        Assert.Equal(0f, unknown.complete);
    }

    /// <summary>
    /// None leaves the placeholders as they are. ClassValue puts the class into {0} and ValueClass
    /// puts the value there. A level is written with thousands separators, a mileage in kilometres
    /// with one decimal: 12345 becomes 12.3km.
    /// </summary>
    [Theory]
    [InlineData(EventTitleFormat.None, EventCheck.Level, 12000, "T {0} {1}")]
    [InlineData(EventTitleFormat.ClassValue, EventCheck.Level, 12000, "T B 12,000")]
    [InlineData(EventTitleFormat.ValueClass, EventCheck.Mileage, 12345, "T 12.3km B")]
    public void TitlesFormatTheClassAndTheValue(EventTitleFormat format, EventCheck check, int value, string expected)
    {
        var e = new EventData { title = "T {0} {1}", titleFormat = format, check = check, class_ = "B", value = value };
        Assert.Equal(expected, e.localizeTitle);
    }
}
