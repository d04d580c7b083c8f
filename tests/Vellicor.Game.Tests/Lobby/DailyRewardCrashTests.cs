/*
 * Starts a claiming child process again and again on one save folder, kills it, and loads what it
 * left. CheckSave derives the number of claimed days from the saved index and recomputes the
 * coins, items and selections that number implies. A claim saved in part would disagree with one
 * of them. The folder carries over from kill to kill, so each child begins with the save the
 * previous one left.
 */
using Vellicor.Game.Tests.Data;
using Vellicor.SaveCrash;
using Crash = Vellicor.SaveCrash.Program;

namespace Vellicor.Game.Tests.Lobby;

/// <summary>A child that claims the daily reward day after day is killed at random moments; every save it leaves
/// holds either none of a claim or all of it: the coins, the items, their selection and the claim markers.</summary>
public class DailyRewardCrashTests : GameTest
{
    const int KILLS = 16;
    const int MAX_CLAIMS_BEFORE_KILL = 4;
    /// <summary>
    /// Sixty milliseconds at most.
    /// </summary>
    const int MAX_SPIN_MICROSECONDS = 60_000;
    /// <summary>
    /// The balance before any claim. With two days claimed the save must hold 2000 + 2000 + 2500 =
    /// 6500.
    /// </summary>
    const int START_COINS = 2000;

    readonly ManualClock clock = new(DailyClaims.firstDay);

    public DailyRewardCrashTests() => Clock.current = clock;

    /// <summary>
    /// The clock is static, so the system one is put back before the base class cleans up.
    /// </summary>
    public override void Dispose()
    {
        Clock.current = SystemClock.instance;
        base.Dispose();
    }

    [Fact]
    public void AKilledClaimLeavesNoneOrAllOfIt()
    {
        var folder = Path.Combine(dataFolder, "daily");
        Directory.CreateDirectory(folder);
        // The seed repeats the drawn numbers, but where a kill lands still depends on process
        // timing.
        var random = new System.Random(4040);
        var seen = new HashSet<int>();
        for (var kill = 0; kill < KILLS; kill++)
        {
            SaveCrashChild.KillAfter(folder, random, DailyClaims.CLAIMED, MAX_CLAIMS_BEFORE_KILL, MAX_SPIN_MICROSECONDS, Crash.DAILY);
            seen.Add(CheckSave(folder));
        }
        // Fewer than three different counts would mean the kills hardly caught the child at
        // different stages, and the test would prove little.
        Assert.True(seen.Count >= 3, "claims seen: " + string.Join(", ", seen));
    }

    /// <summary>The number of days the save holds as claimed, after checking that it holds each of them whole.</summary>
    static int CheckSave(string folder)
    {
        // Drops the values held in memory first, so that everything checked below comes from the
        // folder.
        FilePrefs.ResetForTests(folder);
        PrefsFacade.ResetForTests();
        var data = GameData.instance = Resources.Load<GameData>(GameData.ASSET_PATH)!;
        GameData.Load();
        Assert.Equal(SaveLoadOutcome.Clean, FilePrefs.lastLoad);
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
        // The index is -1 before the first claim, which gives zero days.
        var claimed = data.receiveRewardIndex + 1;
        Assert.InRange(claimed, 0, GameData.DAILY_REWARD_DAYS);
        var coins = START_COINS;
        int? helmet = null, suit = null, moto = null;
        for (var day = 1; day <= GameData.DAILY_REWARD_DAYS; day++)
        {
            var r = DailyRewards.Of(day);
            var paid = day <= claimed;
            if (paid) coins += r.coins;
            if (r.helmet > 0) Owned(data.HasHelmet(data.helmetDatas[r.helmet].ID), paid, day, ref helmet, data.helmetDatas[r.helmet].ID);
            if (r.suit > 0) Owned(data.HasSuit(data.suitDatas[r.suit].ID), paid, day, ref suit, data.suitDatas[r.suit].ID);
            if (r.moto > 0) Owned(data.HasMotorbike(data.motorbikeDatas[r.moto].ID), paid, day, ref moto, data.motorbikeDatas[r.moto].ID);
        }
        Assert.Equal(coins, data.coin.value);
        // Stays null when no claimed day had a helmet, and then the selection is not checked.
        if (helmet is { } h) Assert.Equal(h, data.selectPurchaseHelmet!.ID);
        if (suit is { } s) Assert.Equal(s, data.selectPurchaseSuit!.ID);
        if (moto is { } m) Assert.Equal(m, data.selectPurchaseMotorbike!.ID);
        return claimed;
    }

    /// <summary>
    /// Checks both directions: a paid day's item must be owned and an unpaid day's must not. Days
    /// come in ascending order, so the last paid item of a kind remains in latest, as helmet 19 of
    /// day 5 replaces 13 of day 2.
    /// </summary>
    static void Owned(bool owned, bool paid, int day, ref int? latest, int id)
    {
        Assert.True(owned == paid, $"day {day}'s item owned {owned}, day paid {paid}");
        if (paid) latest = id;
    }
}
