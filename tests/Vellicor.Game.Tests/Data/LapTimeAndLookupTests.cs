/*
 * Covers the lookup and formatting side of GameData: lap time records and their text form, class
 * letters, balance records, time scale, country, price and language choice. Much of it is
 * table-driven, with rows chosen at the edges where a lookup falls back to a default. Lap records
 * are tested both ways, from objects to the stored text and from stored text to objects. The
 * lookups differ in what they give when nothing matches: the first record, the last record, null
 * or -1.
 */
namespace Vellicor.Game.Tests.Data;

public class LapTimeAndLookupTests : DataTest
{
    [Fact]
    public void LapTimesRoundTripAndRecordsWithoutTotalsAreDropped()
    {
        GameData.Load();
        var r = data.GetLapTimeRecord(RaceType.Practice, "Map1");
        r.totalTimes.AddRange([new LapTime(83.5f), new LapTime(84.25f)]);
        r.bestLapTimes.Add(new LapTime(27.75f));
        // This record has a best lap but no totals, and the next one is empty, so neither reaches
        // the text. A written record is its key, a colon, the totals parted by spaces, an
        // ampersand and the best laps.
        data.GetLapTimeRecord(RaceType.Campaign, "Map2").bestLapTimes.Add(new LapTime(12.5f));
        data.GetLapTimeRecordByKey("Missing");
        Assert.Equal("Practice - Map1:83.5 84.25&27.75", data.lapTimeText);
        Assert.Equal("01:23.500", r.totalTimes[0].sTime);
    }

    /// <summary>
    /// Reading accepts a record without totals, although writing leaves such records out. When a
    /// key occurs twice the later line counts, giving one total and two bests. A part that is not a
    /// number, or a missing ampersand, leaves the record empty.
    /// </summary>
    [Theory]
    [InlineData("Practice - Map1:&12.5", 0, 1)]
    [InlineData("Practice - Map1:1 2&3\nPractice - Map1:4&5 6", 1, 2)]
    [InlineData("Practice - Map1:1 x&3", 0, 0)]
    [InlineData("Practice - Map1:1 2", 0, 0)]
    [InlineData("no colon\n:1&2\nPractice - Map1:", 0, 0)]
    public void StoredLapTimesReadAsThePartSays(string stored, int totals, int bests)
    {
        FilePrefs.SetString("[GameData] lapTimeDatas", stored);
        GameData.Load();
        var r = data.GetLapTimeRecordByKey("Practice - Map1");
        Assert.Equal((totals, bests), (r.totalTimes.Count, r.bestLapTimes.Count));
    }

    /// <summary>
    /// Hours appear only once they are reached: 3725 s is 1 h, 2 min and 5 s. Rounding to
    /// milliseconds carries over, so 59.9996 s reads as a full minute and not as 60 seconds.
    /// </summary>
    [Theory]
    [InlineData(75.5f, "01:15.500")]
    [InlineData(0.25f, "00:00.250")]
    [InlineData(3725f, "01:02:05.000")]
    [InlineData(59.9996f, "01:00.000")]
    public void LapTimeTexts(float seconds, string text) => Assert.Equal(text, new LapTime(seconds).sTime);

    [Theory]
    [InlineData("C", 0)]
    [InlineData("B", 1)]
    [InlineData("A", 2)]
    [InlineData("S", 3)]
    [InlineData("SS", 4)]
    [InlineData("X", 0)]
    [InlineData(null, 0)]
    public void ClassLettersGiveGroupPositions(string? letter, int index)
    {
        Assert.Equal(index, GameData.GetClassIndex(letter));
        // Unknown and null letters share position 0 with C, so they cannot be turned back into the
        // letter they came from.
        if (letter is not null && letter != "X") Assert.Equal(letter, GameData.GetClassName(index));
    }

    [Fact]
    public void ClassNamesOutsideTheTableAreC() => Assert.Equal(["C", "C", "SS"], new[] { 0, 7, 4 }.Select(GameData.GetClassName));

    [Fact]
    public void AIPositionBalanceClampsToTheLastRecord()
    {
        // With three records, positions 0 to 2 get their own and positions 3 to 7 repeat p2.
        for (var i = 0; i < 3; i++) data.mapAIPositionBalanceDatas.Add(new MapAIPositionBalanceData { name = "p" + i });
        Assert.Equal(["p0", "p1", "p2", "p2", "p2", "p2", "p2", "p2"], Enumerable.Range(0, 8).Select(p => data.GetMapAIPositionBalance(p)!.name));
    }

    /// <summary>
    /// A torque of 150 gives 1.25, midway between 1.5 and 1. The last argument of the check
    /// compares to five decimals.
    /// </summary>
    [Theory]
    [InlineData(100f, 1.5f)]
    [InlineData(150f, 1.25f)]
    [InlineData(250f, 1f)]
    public void TimeScaleFollowsTorque(float torque, float scale) => Assert.Equal(scale, data.GetTimeScaleForTorque(torque), 5);

    [Theory]
    [InlineData(10, "United-States")]
    [InlineData(42, "World")]
    [InlineData(-1, "World")]
    [InlineData(22, "Japan")]
    public void CountriesFollowTheLanguageNumber(int language, string country) => Assert.Equal(country, GameData.CountryOfLanguage(language));

    [Theory]
    [InlineData("Korean", "￦3,300")]
    [InlineData("Japanese", "￥360")]
    [InlineData("English", "$2.99")]
    public void AdRemovalPriceFollowsTheLanguage(string language, string price)
    {
        GameSetting.instance.language = language;
        Assert.Equal(price, GameData.removeAdvertiseInappPurchasePrice);
    }

    [Fact]
    public void ClassLookupsOfOilAndTyresSearchFromTheEndAndFallBackToTheFirst()
    {
        Assert.Same(data.engineOilDatas[1], data.GetEngineOilDataForClass("B"));
        // No tyre record matches SS, so the first one comes back. The lookup by number in the next
        // check has no such fallback and gives null.
        Assert.Same(data.tireDatas[0], data.GetTireDataForClass("SS"));
        Assert.Null(data.GetTireData(9));
        Assert.Equal(1, GameData.IndexOfUsableTire(data.motorbikeDatas[0], 1));
        // The result is a position in a list, and -1 says that the item is not usable on this
        // motorbike.
        Assert.Equal(-1, GameData.IndexOfUsableEngineOil(data.motorbikeDatas[0], 1));
        Assert.Equal((5, 4), (data.newMotorbikeID, data.newHelmetID));
    }

    [Fact]
    public void LanguageRecordsFallBackToEnglishAndThenStay()
    {
        data.localizeDatas.Add(new LocalizeData { language = "English", speedUnit = SpeedUnit.MPH });
        // Adding a record is not enough: the unit stays KPH until a record is selected. An unknown
        // language then selects the English one, and a selection that finds nothing returns null
        // but keeps the earlier choice, so the unit stays MPH.
        Assert.Equal(SpeedUnit.KPH, data.speedUnit);
        Assert.Equal("English", data.SelectLocalizeData("Klingon")!.language);
        Assert.Equal(SpeedUnit.MPH, data.speedUnit);
        data.localizeDatas.Clear();
        Assert.Null(data.SelectLocalizeData("German"));
        Assert.Equal(SpeedUnit.MPH, data.speedUnit);
    }
}
