/*
 * Tests the progress rules of GameData: experience and levels, mileage and wear, upgrades, oil
 * offers, the daily reward and pending rewards. Tables and stored texts are usually put in place
 * before GameData.Load, because loading is what turns them into the state under test. The rules
 * are then called on data or on the selected motorbike, and the results are read from there or
 * from the keys in FilePrefs. Tests that span several days advance the clock and relaunch.
 */
namespace Vellicor.Game.Tests.Data;

public class ProgressAndOfferTests : DataTest
{
    /// <summary>
    /// Experience is a running total set against the table. 90 + 200 = 290 passes 100 and 250 but
    /// not 500, giving level 2, and 5000 passes all four and stops at 4. In the last row 270 is
    /// below the third step, yet level 3 is kept, so a grant does not lower a level.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 200, 290, 2)]
    [InlineData(0, 0, 5000, 5000, 4)]
    [InlineData(3, 260, 10, 270, 3)]
    public void ExperienceRaisesSeveralLevelsUpToTheTable(int level, int experience, int grant, int expExpected, int levelExpected)
    {
        data.levelExperienceDatas = [100, 250, 500, 1000];
        GameData.Load();
        data.level.value = level;
        data.experience.value = experience;
        data.AddExperience(grant);
        Assert.Equal((expExpected, levelExpected), (data.experience.value, data.level.value));
    }

    [Fact]
    public void ARaceChargesThePenaltyAtTheStartAndTheRestAtTheEnd()
    {
        GameData.Load();
        data.AddMileage(GameData.PENALTY_MILEAGE, true);
        // The second call adds only what the first left out, so the two sum to 7500 whatever the
        // penalty is. With a life of 10,000 that is 0.75 of the oil used.
        data.AddMileage(7500 - GameData.PENALTY_MILEAGE, false);
        var m = data.selectPurchaseMotorbike!;
        Assert.Equal((7500, 7500, 7500, 7500), (data.mileage.value, m.mileage, m.mileageAfterEngineOilChange, m.mileageAfterTireChange));
        Assert.Equal(0.75f, m.useEngineOilRatio, 5);
    }

    [Fact]
    public void MileageStopsAtTheCapButTheTyreDistanceGoesOn()
    {
        GameData.Load();
        var m = data.selectPurchaseMotorbike!;
        // All three counters start 10 below the cap. Adding 100 stops the total and the oil
        // distance at the cap, while the tyre distance ends 90 above it.
        m.mileage = m.mileageAfterEngineOilChange = m.mileageAfterTireChange = GameData.MAX_MILEAGE - 10;
        data.AddMileage(100, false);
        Assert.Equal((GameData.MAX_MILEAGE, GameData.MAX_MILEAGE, GameData.MAX_MILEAGE + 90), (m.mileage, m.mileageAfterEngineOilChange, m.mileageAfterTireChange));
        // With the flag set to true the cap does not apply, and the full 100 goes on top.
        data.AddMileage(100, true);
        Assert.Equal(GameData.MAX_MILEAGE + 100, m.mileage);
    }

    /// <summary>
    /// Both lives are 10,000 here, so 2500 is a quarter used. Beyond the full life the use stays at
    /// 1 and the condition at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 1f)]
    [InlineData(2500, 0.25f, 0.75f)]
    [InlineData(12000, 1f, 0f)]
    public void WearIsTheShareOfTheLife(int ridden, float use, float condition)
    {
        GameData.Load();
        var m = data.selectPurchaseMotorbike!;
        m.mileageAfterEngineOilChange = m.mileageAfterTireChange = ridden;
        Assert.Equal((use, condition, use, condition), (m.useEngineOilRatio, m.engineOilConditionRatio, m.useTireRatio, m.tireConditionRatio));
    }

    /// <summary>
    /// Levels are held between 0 and 15. The last row would overflow a plain int sum into a
    /// negative number, and must still end at 15.
    /// </summary>
    [Theory]
    [InlineData(2, -5, 0)]
    [InlineData(15, 3, 15)]
    [InlineData(4, 1, 5)]
    [InlineData(1, int.MaxValue, 15)]
    public void UpgradeLevelsStayWithinTheSteps(int start, int step, int expected)
    {
        GameData.Load();
        var m = data.selectPurchaseMotorbike!;
        m.upgradeCurveLevel = start;
        data.AddCurveUpgradeLevel(step);
        Assert.Equal(expected, m.upgradeCurveLevel);
    }

    [Fact]
    public void UpgradePiecesAreSharedWithoutLossInDrawsOfAtMostTen()
    {
        // The shares depend on the random state, so several seeds are tried and only the total is
        // checked: nothing may be lost or added.
        for (var seed = 0; seed < 40; seed++)
        {
            Random.InitState(seed);
            int a = 0, b = 0, c = 0, d = 0;
            GameData.DistributeUpgradePieces(25, ref a, ref b, ref c, ref d);
            Assert.Equal(25, a + b + c + d);
        }
    }

    [Fact]
    public void StatOverridesAreKeptByMotorbikeID()
    {
        GameData.Load();
        data.SetMotoData(3, 10f, 20f, 30f, 40f);
        // The key joins motorbike ID 3 and value position 2, counted from zero, with no separator;
        // the third value is 30.
        Assert.Equal(30f, FilePrefs.GetFloat("[GameData] motoDatas32", 0f));
        data.SetMotoData(9, 1f, 1f, 1f, 1f);
        Assert.Null(data.GetMotoData(9));
    }

    /// <summary>
    /// A maxTry of -1 makes an offer unlimited. Level 0 gives a range of 0 to 0, which means no
    /// level limit, and other levels give a span of five above the start.
    /// </summary>
    static OilData Oil(int maxTry, int level = 0, bool ad = false, ContentPlatform platform = ContentPlatform.All) =>
        new() { maxTry = maxTry, level = new intMinMax(level, level == 0 ? 0 : level + 5), advertise = ad, platform = platform };

    [Fact]
    public void OilTriesTakeOneCharacterPerLimitedOffer()
    {
        data.oilDatas.AddRange([Oil(-1), Oil(3), Oil(5)]);
        GameData.Load();
        data.oilDatas[1].try_ = 2;
        data.oilDatas[2].try_ = 0;
        data.SaveOilOfferTries();
        // The unlimited first offer takes no character, so the text starts with the second offer.
        // Using a try at 0 takes the third to -1, which is written as a dash to keep one character
        // per offer.
        Assert.Equal("20", FilePrefs.GetString("[GameData] oilDatas"));
        data.UseOilOfferTry(data.oilDatas[2]);
        Assert.Equal("2-", data.oilOfferTryText);
    }

    [Fact]
    public void AShortTextLeavesFullTriesAndADashReadsAsMinusOne()
    {
        data.oilDatas.AddRange([Oil(3), Oil(5)]);
        // One character serves two limited offers: the first reads as -1 and the second, having
        // none, gets its full 5 tries.
        FilePrefs.SetString("[GameData] oilDatas", "-");
        GameData.Load();
        Assert.Equal((-1, 5), (data.oilDatas[0].try_, data.oilDatas[1].try_));
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(10, true)]
    [InlineData(11, false)]
    public void LimitedOffersFollowTheLevelRange(int level, bool shown)
    {
        data.level.max = 20;
        // The first offer spans levels 5 to 10, both ends included. The next two have no level
        // limit and show in all four rows, while the iOS one is left out on the platform the test
        // runs as.
        data.oilDatas.AddRange([Oil(3, 5), Oil(-1), Oil(-1, 0, true), Oil(-1, 0, true, ContentPlatform.iOS)]);
        GameData.Load();
        data.level.value = level;
        data.RefreshShownOilOffers();
        Assert.Equal(shown, data.showOilDatas.Contains(data.oilDatas[0]));
        Assert.Contains(data.oilDatas[1], data.showOilDatas);
        Assert.Contains(data.oilDatas[2], data.showOilDatas);
        Assert.DoesNotContain(data.oilDatas[3], data.showOilDatas);
    }

    [Fact]
    public void TheDailyRewardComesOnceADayForSevenDays()
    {
        GameData.Load();
        for (var day = 0; day < 7; day++)
        {
            Assert.True(data.IsDailyRewardAvailable);
            data.ClaimDailyReward();
            Assert.False(data.IsDailyRewardAvailable);
            // Saving before the relaunch carries the claim into the next run, where the clock
            // stands one day later.
            GameData.Save();
            clock.Advance(TimeSpan.FromDays(1));
            Relaunch();
        }
        Assert.Equal(6, data.receiveRewardIndex);
        // The seven days are used up, so neither a further claim nor another day makes a reward
        // available again.
        data.ClaimDailyReward();
        clock.Advance(TimeSpan.FromDays(1));
        Assert.False(data.IsDailyRewardAvailable);
    }

    [Fact]
    public void TheExtraOilTableHoldsItsQuotas()
    {
        GameData.Load();
        var oils = data.campaignETCRewardData.oils;
        Assert.Equal(203, oils.Sum());
        // The quotas make 100 entries, and 40 + 60 + 60 + 28 + 15 gives the sum of 203. Only the
        // counts are checked, not the order.
        Assert.Equal([40, 30, 20, 7, 3], Enumerable.Range(1, 5).Select(v => oils.Count(o => o == v)));
    }

    [Fact]
    public void PendingRewardsPayKnownKindsAndDropTheRest()
    {
        FilePrefs.SetString("[GameData] notifyRewardDatas", "{\"gem\":5,\"coin\":\"300\",\"oil\":0}");
        GameData.Load();
        // A claim takes one entry in stored order. The unknown gem is dropped and reported as
        // false, the coin amount is accepted even as text and takes the balance from 2000 to 2300,
        // and the zero oil entry goes without paying.
        Assert.False(data.ClaimNotifyReward(out _, out _));
        Assert.True(data.ClaimNotifyReward(out var message, out var amount));
        Assert.Equal(("(Coin) 5000", 300, 2300), (message, amount, data.coin.value));
        Assert.Equal("{\"oil\":0}", FilePrefs.GetString("[GameData] notifyRewardDatas"));
        Assert.False(data.ClaimNotifyReward(out _, out _));
        Assert.False(data.isHaveNotifyReward);
    }

    [Fact]
    public void MalformedPendingRewardsLeaveNone()
    {
        // The text breaks off in the middle of the object; loading must get past it and simply
        // leave no pending reward.
        FilePrefs.SetString("[GameData] notifyRewardDatas", "{\"coin\":");
        GameData.Load();
        Assert.False(data.isHaveNotifyReward);
    }
}
