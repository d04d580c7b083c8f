/*
 * Covers how GameData stores the player's progress and counts runs and days. Most tests load,
 * change the tables, save, and then use Relaunch, which returns the tables of a new run over the
 * same store. The test clock is moved between runs to cross a day or a year. Day checks use a full
 * date where the file has one and the day of the year where it has not, and saving adds the full
 * date.
 */
namespace Vellicor.Game.Tests.Data;

public class StorageTests : DataTest
{
    [Fact]
    public void AFirstRunOwnsTheDefaultsAndCountsItsFirstDay()
    {
        GameData.Load();
        Assert.True(data.load);
        Assert.Equal([0], data.purchaseMotorbikes.Select(m => m.ID));
        Assert.Equal((0, 0), (data.purchaseMotorbikes[0].engineOilID, data.purchaseMotorbikes[0].tireID));
        Assert.Single(data.purchaseRiders);
        Assert.Single(data.purchaseSuits);
        Assert.Single(data.purchaseHelmets);
        Assert.Equal((0, 0, 0, 0), (data.selectPurchaseMotorbikeIndex, data.selectPurchaseRiderIndex,
            data.selectPurchaseSuitIndex, data.selectPurchaseHelmetIndex));
        // The run itself is already counted as a session and a day, while sessionToday starts at 0
        // and reaches 1 only with the second run of the day.
        Assert.Equal((1, 0, 1), (data.session, data.sessionToday, data.totalDayOnline));
        Assert.Equal((2, 1, -1, -1), (data.lastLevelUnlock, data.numLevelUnlock, data.dailyRewardLastDay, data.receiveRewardIndex));
        Assert.Equal((1, 2000, 10), (data.level.value, data.coin.value, data.oil.value));
        Assert.Equal("[GameData] ", GameData.playerPrefsCategory);
    }

    [Fact]
    public void EveryStoredValueSurvivesASaveAndAReload()
    {
        GameData.Load();
        // The values differ from those of a first run, so a field that was never stored can't pass
        // by falling back to its default.
        data.coin.value = 1234;
        data.oil.value = 56;
        data.experience.value = 300;
        data.mileage.value = 4000;
        data.upgradeBrakePiece.value = 7;
        data.removeAdvertise = true;
        data.isUnlockAllCampaign = true;
        data.isTutBrakeDone = data.isTutBrakeDone2 = data.isTutAcclerateDone = data.isRated = true;
        data.lastLevelUnlock = 9;
        data.numLevelUnlock = 11;
        data.receiveRewardIndex = 3;
        data.AddPurchaseMotorbike(3, 1, 1);
        data.purchaseMotorbikes[1].upgradeTorqueLevel = 4;
        data.purchaseMotorbikes[1].mileageAfterTireChange = 77;
        // The first run already owns one motorbike, rider, suit and helmet at index 0, so the
        // added motorbike and suit are at index 1.
        data.selectPurchaseMotorbikeIndex = 1;
        data.AddPurchaseSuit(2);
        data.selectPurchaseSuitIndex = 1;
        data.campaignGroupDatas[0].amateurs[0].star = 3;
        data.eventDatas.Add(new EventData { name = "e" });
        data.eventDatas[0].state = EventState.Achieve;
        data.GetLapTimeRecord(RaceType.Practice, "Map1").totalTimes.Add(new LapTime(83.5f));
        data.notifyRewardDatas["coin"] = 5000L;
        data.SetMotoData(2, 1f, 2f, 3f, 4f);
        GameData.Save();

        var back = Relaunch();
        Assert.Equal((1234, 56, 300, 4000, 7), (back.coin.value, back.oil.value, back.experience.value, back.mileage.value, back.upgradeBrakePiece.value));
        Assert.True(back.removeAdvertise && back.isUnlockAllCampaign && back.isTutBrakeDone && back.isTutBrakeDone2
            && back.isTutAcclerateDone && back.isRated);
        // Session was never set by hand: it is 2 because the reload counts as a second run.
        Assert.Equal((9, 11, 3, 2), (back.lastLevelUnlock, back.numLevelUnlock, back.receiveRewardIndex, back.session));
        Assert.Equal([0, 3], back.purchaseMotorbikes.Select(m => m.ID));
        Assert.Equal((4, 77), (back.purchaseMotorbikes[1].upgradeTorqueLevel, back.purchaseMotorbikes[1].mileageAfterTireChange));
        Assert.Equal(1, back.selectPurchaseMotorbikeIndex);
        Assert.Equal(1, back.selectPurchaseSuitIndex);
        Assert.Equal(3, back.campaignGroupDatas[0].amateurs[0].star);
        Assert.Equal(83.5f, back.GetLapTimeRecord(RaceType.Practice, "Map1").totalTimes[0].time);
        // Compared as text, which leaves open the number type the value has after the reload.
        Assert.Equal("5000", back.notifyRewardDatas["coin"]!.ToString());
        Assert.Equal([1f, 2f, 3f, 4f], back.GetMotoData(2)!);
    }

    /// <summary>
    /// Saving before the load would write tables that never took in the stored progress, so Save
    /// has to do nothing until Load has run.
    /// </summary>
    [Fact]
    public void ASaveBeforeTheLoadWritesNothing()
    {
        data.coin.ResetValue();
        GameData.Save();
        Assert.Equal(0, SaveCount());
        Assert.False(FilePrefs.HasKey("[GameData] session"));
    }

    [Fact]
    public void RunsOnTheSameDayAndOnALaterDayCountAsThePartsSay()
    {
        GameData.Load();
        GameData.Save();
        var second = Relaunch();
        Assert.Equal((2, 1, 1), (second.session, second.sessionToday, second.totalDayOnline));
        GameData.Save();
        clock.Advance(TimeSpan.FromDays(1));
        var third = Relaunch();
        // A new date sets sessionToday back to 0 and adds one to totalDayOnline, while session
        // goes on counting across days.
        Assert.Equal((3, 0, 2), (third.session, third.sessionToday, third.totalDayOnline));
    }

    /// <summary>
    /// From 31 December to 1 January the day of the year drops from 365 to 1, so a comparison of
    /// those days alone would miss the new day. The full dates, 20251231 and 20260101, keep the
    /// order.
    /// </summary>
    [Fact]
    public void ANewYearIsANewDayForTheCountersAndTheDailyReward()
    {
        clock.now = new DateTime(2025, 12, 31, 20, 0, 0);
        GameData.Load();
        data.ClaimDailyReward();
        Assert.False(data.IsDailyRewardAvailable);
        GameData.Save();
        clock.now = new DateTime(2026, 1, 1, 9, 0, 0);
        var next = Relaunch();
        Assert.Equal((0, 2), (next.sessionToday, next.totalDayOnline));
        Assert.True(next.IsDailyRewardAvailable);
    }

    [Fact]
    public void AFileWithoutTheFullDatesComparesDaysOfTheYearAndGainsThemOnSave()
    {
        // Day 60 lies before today's 69, so a new day is counted; the reward was taken on day 69,
        // which is today, so it is not available.
        FilePrefs.SetInt("[GameData] lastDayOnline", 60);
        FilePrefs.SetInt("[GameData] dailyRewardLastDay", 69);
        GameData.Load(); // 10 March is day 69
        Assert.Equal(1, data.totalDayOnline);
        Assert.False(data.IsDailyRewardAvailable);
        GameData.Save();
        // Full dates are stored as year, month and day in one number, so a later date is a larger
        // number.
        Assert.Equal(20250310, FilePrefs.GetInt("[GameData] lastDateOnline", 0));
        Assert.Equal(20250310, FilePrefs.GetInt("[GameData] dailyRewardLastDate", 0));
    }

    [Fact]
    public void AnOldFilesDayOfTheYearLaterThanTodaysIsSavedAsLastYearsDateSoTheNextRunCountsANewDay()
    {
        FilePrefs.SetInt("[GameData] lastDayOnline", 364);
        FilePrefs.SetInt("[GameData] dailyRewardLastDay", 364);
        FilePrefs.SetInt("[GameData] totalDayOnline", 5);
        GameData.Load(); // day 69: by days of the year, 364 is not before it
        Assert.Equal(5, data.totalDayOnline);
        Assert.False(data.IsDailyRewardAvailable);
        GameData.Save();
        // Day 364 can't have come yet this year, so it is taken as a day of 2024. That was a leap
        // year, which makes it 29 December.
        Assert.Equal(20241229, FilePrefs.GetInt("[GameData] lastDateOnline", 0));
        Assert.Equal(20241229, FilePrefs.GetInt("[GameData] dailyRewardLastDate", 0));
        var next = Relaunch();
        // The clock has not moved, but this run compares full dates: 20250310 is after 20241229,
        // so the day the first run could not see is counted now and the reward opens.
        Assert.Equal(6, next.totalDayOnline);
        Assert.True(next.IsDailyRewardAvailable);
    }

    [Fact]
    public void TheDeviceIdentifierIsMadeOnceUnderABareKey()
    {
        // Reading the property creates the identifier and saves it at once, under a key without
        // the "[GameData] " prefix. Later reads return the stored one, even after ID has changed.
        var id = GameData.deviceUniqueID;
        Assert.Equal(40, id.Length);
        Assert.Equal(id, FilePrefs.GetString("deviceUniqueID"));
        Assert.Equal(1, SaveCount());
        GameData.ID = "player";
        Assert.Equal(id, GameData.deviceUniqueID);
    }

    [Fact]
    public void DifferencesAreClearedAndReportedWithoutTheMileage()
    {
        GameData.Load();
        data.mileage.value = 100;
        GameData.ClearDifferences();
        // Mileage alone must not mark the data as different; the oil change below shows that other
        // values still do.
        data.mileage.value = 200;
        Assert.False(GameData.isDifferent);
        data.oil.value += 1;
        Assert.True(GameData.isDifferent);
    }

    [Fact]
    public void TheRestartSavesHidesTheModelsAndLoadsInitialize()
    {
        var statics = new List<bool>();
        GameDataLinks.resetScreenStatics = statics.Add;
        GameData.Load();
        data.selectMotorbike = new GameObject("bike");
        GameData.RestartGame(true, true, true);
        // Checked before the host steps, so hiding the model, resetting the statics and saving all
        // belong to RestartGame itself; the scene is checked only after a step.
        Assert.False(data.selectMotorbike.activeSelf);
        Assert.Equal([true], statics);
        Assert.True(FilePrefs.HasKey("[GameData] session"));
        host.Step();
        Assert.Equal(GameScenes.INITIALIZE, SceneManager.GetActiveScene().name);
        // The hook is static and would otherwise keep adding to this test's list.
        GameDataLinks.resetScreenStatics = null;
    }
}
