/*
 * Checks TimeItemData, a counter that regains charges over time and can limit the tries per day,
 * and the ClockCountdown that measures its intervals. Time passes only when a test moves the
 * clock; UpdateCharge then turns the elapsed intervals into charges and returns true while the
 * counter is still below its charge limit. CheckDayReset refills the daily tries by calendar date.
 * The countdown is stored with the value, so charging goes on across runs.
 */
using Vellicor.Data;

namespace Vellicor.Game.Tests.Data;

public sealed class TimeItemDataTests : PrefsTest
{
    /// <summary>
    /// With max at -1 only maxCharge limits the charging, and a dayMaxTry of -1 means no daily
    /// limit. Reset runs last because it takes the value, the tries and the interval from the
    /// fields set before it.
    /// </summary>
    static TimeItemData Helmets(int chargeTime = 600, int maxCharge = 10, int dayMaxTry = -1)
    {
        var counter = new TimeItemData
        {
            key = "helmet", default_ = maxCharge, max = -1, chargeTime = chargeTime, maxCharge = maxCharge,
            dayMaxTry = dayMaxTry,
        };
        counter.Reset();
        return counter;
    }

    void Wait(double seconds) => clock.Advance(TimeSpan.FromSeconds(seconds));

    string Stored(string suffix) => FilePrefs.GetString("[GameData] helmet" + suffix, "missing");
    int StoredInt(string suffix) => FilePrefs.GetInt("[GameData] helmet" + suffix, int.MinValue);

    /// <summary>
    /// With 100 s left of 600, 1300 s pass the ends at 100, 700 and 1300: three taken and a full
    /// 600 left. A clock set back adds to the time left, and -550 s gives 650, which is one
    /// interval too many: -1 taken and 50 left. An interval of 0 yields one per call.
    /// </summary>
    [Theory]
    [InlineData(600, 100, 250, 1, 450)]
    [InlineData(600, 100, 1300, 3, 600)]
    [InlineData(600, 100, 100, 1, 600)]
    [InlineData(600, 100, 99, 0, 1)]
    [InlineData(600, 100, 2000, 4, 500)]
    [InlineData(600, 100, -50, 0, 150)]
    [InlineData(600, 100, -550, -1, 50)]
    [InlineData(0, 0, 5, 1, -5)]
    public void TakingIntervalsCountsWholeIntervalEnds(long interval, long remaining, int elapsed, long taken, long left)
    {
        var countdown = new ClockCountdown(interval) { remaining = remaining };
        // The extra fraction must not show, since time counts in whole seconds: 99.4 s still
        // leaves 1 of 100.
        Wait(elapsed + 0.4);
        Assert.Equal(taken, countdown.TakeElapsedIntervals());
        Assert.Equal(left, countdown.remaining);
    }

    [Fact]
    public void AFullCounterStopsAndRestartsWithAFullIntervalWhenSpent()
    {
        var helmets = Helmets();
        helmets.value = 9;
        Assert.True(helmets.UpdateCharge());
        helmets.value = 10;
        Assert.False(helmets.UpdateCharge());
        Assert.True(helmets.countdown.stopped);
        // A stopped countdown is stored as -1 in place of a clock reading.
        Assert.Equal("-1", Stored(".ticks"));

        // Time spent while full must not count towards the next charge, so spending one afterwards
        // starts a whole new interval.
        Wait(1000);
        helmets.value = 9;
        Assert.True(helmets.UpdateCharge());
        Assert.Equal(600, helmets.countdown.remaining);
        // Despite its key, the stored number is the clock in whole seconds.
        Assert.Equal((clock.now.Ticks / TimeSpan.TicksPerSecond).ToString(System.Globalization.CultureInfo.InvariantCulture),
            Stored(".ticks"));
        Assert.Equal("600", Stored(".countTicks"));
        Wait(599);
        Assert.True(helmets.UpdateCharge());
        Assert.Equal(9, helmets.value);
        Wait(1);
        Assert.False(helmets.UpdateCharge());
        Assert.Equal(10, StoredInt(".value"));
    }

    [Fact]
    public void ChargesComeByWholeIntervalsAndStopAtTheLimit()
    {
        var helmets = Helmets(chargeTime: 60);
        helmets.value = 8;
        helmets.UpdateCharge();
        Wait(130);
        Assert.False(helmets.UpdateCharge());
        Assert.Equal(10, helmets.value);
        // Two intervals of 60 s fill the counter from 8 to 10, and the remaining 10 s are dropped
        // because a full counter stops.
        Assert.True(helmets.countdown.stopped);
        // This is the change from 10 to 8 made by the assignment; charges gained over time leave
        // it alone.
        Assert.Equal(-2, helmets.different);
    }

    [Fact]
    public void ChargesGoOnWhileTheGameIsClosed()
    {
        var helmets = Helmets();
        helmets.value = 2;
        helmets.UpdateCharge();
        Wait(250);
        helmets.UpdateCharge();

        Restart();
        // Together with the 250 s before the restart, 2150 s have passed since the countdown
        // began: three charges, 2 to 5, and 350 s into the fourth interval, which leaves 250 s or
        // "04:10".
        Wait(3 * 600 + 100);
        var next = Helmets();
        next.Load();
        Assert.True(next.UpdateCharge());
        Assert.Equal(5, next.value);
        Assert.Equal(250, next.countdown.remaining);
        Assert.Equal("04:10", next.viewTime);
    }

    [Fact]
    public void AZeroChargeTimeAddsOneChargePerUpdate()
    {
        var helmets = Helmets(chargeTime: 0, maxCharge: 3);
        helmets.value = 0;
        // Without an interval to wait for, each update adds one charge and the third reaches the
        // limit of 3.
        Assert.True(helmets.UpdateCharge());
        Assert.True(helmets.UpdateCharge());
        Assert.False(helmets.UpdateCharge());
        Assert.Equal(3, helmets.value);
        Assert.Equal("00:00", helmets.viewTime);
    }

    [Fact]
    public void AValueAboveTheChargeLimitIsKept()
    {
        var helmets = Helmets();
        helmets.value = 25;
        // The charge limit only ends charging; it must not pull a higher value down to 10, however
        // long the wait.
        Wait(100_000);
        Assert.False(helmets.UpdateCharge());
        Assert.Equal(25, helmets.value);
    }

    [Fact]
    public void AClockSetBackAddsNothingAndSavesNothing()
    {
        var helmets = Helmets();
        helmets.value = 3;
        helmets.UpdateCharge();
        Wait(500);
        File.Delete(savePath);
        // The clock now stands 50 s before the start of the countdown. That makes 650 s left,
        // folded back to 50, and the interval taken as -1 must not cost a charge.
        clock.Advance(TimeSpan.FromSeconds(-550));
        Assert.True(helmets.UpdateCharge());
        Assert.Equal(3, helmets.value);
        Assert.Equal(50, helmets.countdown.remaining);
        Assert.False(File.Exists(savePath));
    }

    [Fact]
    public void WithoutADailyLimitTriesAreNeitherCountedNorStored()
    {
        var helmets = Helmets();
        var held = helmets.dayTry;
        // Without a daily limit the assignment is ignored, and a try is still allowed.
        helmets.dayTry = 3;
        helmets.Save();
        Assert.Equal(held, helmets.dayTry);
        Assert.True(helmets.isDayTry);
        Assert.False(FilePrefs.HasKey("[GameData] helmet.dayTry"));
        Assert.False(FilePrefs.HasKey("[GameData] helmet.day"));
        Assert.False(FilePrefs.HasKey("[GameData] helmet.date"));
    }

    [Fact]
    public void DailyTriesRefillOnceEachCalendarDate()
    {
        var record = Helmets(dayMaxTry: 3);
        // Tries stop at 0, and a check on the same date must not refill them.
        record.dayTry = -1;
        Assert.Equal(0, record.dayTry);
        Assert.False(record.isDayTry);
        record.CheckDayReset();
        Assert.Equal(0, record.dayTry);

        clock.now = new DateTime(2024, 3, 11, 0, 0, 1);
        record.CheckDayReset();
        Assert.Equal(3, record.dayTry);
        Assert.Equal((3, 11, 20240311), (StoredInt(".dayTry"), StoredInt(".day"), StoredInt(".date")));
        record.dayTry = 1;
        record.CheckDayReset();
        Assert.Equal(1, record.dayTry);

        // The same day of the month in the next month is another day.
        clock.now = new DateTime(2024, 4, 11, 9, 0, 0);
        // Both dates have the day 11, so only the full date can tell them apart; Refresh includes
        // the day check.
        record.Refresh();
        Assert.Equal(3, record.dayTry);
    }

    [Fact]
    public void AFileFromBeforeTheFullDateComparesTheDayOfTheMonthThenGainsTheDate()
    {
        // The file has a day but no date. On the 10th the stored 10 counts as today and the tries
        // stay at 0; on the 11th they refill, and the full date is stored.
        WriteSave(Record("i", "[GameData] helmet.value", "4") + Record("i", "[GameData] helmet.dayTry", "0")
            + Record("i", "[GameData] helmet.day", "10") + Record("s", "[GameData] helmet.ticks", "-1")
            + Record("s", "[GameData] helmet.countTicks", "600"));
        clock.now = new DateTime(2024, 4, 10, 8, 0, 0);
        var record = Helmets(dayMaxTry: 2);
        record.Load();
        record.CheckDayReset();
        Assert.Equal((4, 0), (record.value, record.dayTry));

        clock.now = new DateTime(2024, 4, 11, 8, 0, 0);
        record.CheckDayReset();
        Assert.Equal(2, record.dayTry);
        Assert.Equal(20240411, StoredInt(".date"));
    }

    [Fact]
    public void AResetCounterStartsWithItsDesignValuesWithoutSaving()
    {
        var record = Helmets(chargeTime: 300, dayMaxTry: 2);
        record.value = 1;
        record.dayTry = 0;
        File.Delete(savePath);
        record.Reset();
        Assert.Equal((10, 0, 2), (record.value, record.different, record.dayTry));
        Assert.True(record.countdown.stopped);
        Assert.Equal(300, record.countdown.interval);
        // Reset changes memory only, so the deleted file must not come back.
        Assert.False(File.Exists(savePath));
    }

    /// <summary>
    /// Hours appear from 3600 s on and start again after a day: 90000 s are 25 hours and read
    /// "01:00:00". Negative time reads as zero.
    /// </summary>
    [Theory]
    [InlineData(4205, "01:10:05")]
    [InlineData(125, "02:05")]
    [InlineData(90_000, "01:00:00")]
    [InlineData(59, "00:59")]
    [InlineData(3600, "01:00:00")]
    [InlineData(86_399, "23:59:59")]
    [InlineData(0, "00:00")]
    [InlineData(-30, "00:00")]
    public void TheTimeToTheNextChargeReadsAsAClock(long remaining, string text)
    {
        var helmets = Helmets();
        helmets.countdown.remaining = remaining;
        Assert.Equal(text, helmets.viewTime);
    }
}
