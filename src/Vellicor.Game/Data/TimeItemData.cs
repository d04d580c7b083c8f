namespace Vellicor.Data;

/// <summary>
/// A stored count that gains one unit per whole charge time of the device clock while below its charge limit, also
/// while the game is closed, and optionally counts tries per calendar day.
/// </summary>
[Serializable]
public partial class TimeItemData
{
    public const int NO_DAILY_LIMIT = -1;

    public string key = "";
    public int default_;
    int _value;
    public int max;
    int _dayTry;
    public int dayMaxTry = NO_DAILY_LIMIT;
    public int chargeTime;
    public int maxCharge;
    public int different;
    public string overMessage = "";
    int _day = -1;
    // The full date (yyyymmdd) of the last daily refill, beside the day of the month; -1 when unknown.
    int _date = -1;
    readonly ClockCountdown _timeToCount = new();

    public int value
    {
        get => _value;
        set
        {
            if (intItemData.Assign(ref _value, value, max, overMessage, ref different)) Save();
        }
    }

    public int dayTry
    {
        get => _dayTry;
        set
        {
            if (!hasDailyLimit) return;
            if (value < 0) value = 0;
            if (value == _dayTry) return;
            _dayTry = value;
            Save();
        }
    }

    public bool isDayTry => !hasDailyLimit || _dayTry > 0;

    public ClockCountdown countdown => _timeToCount;

    bool hasDailyLimit => dayMaxTry != NO_DAILY_LIMIT;

    /// <summary>Adds the charges that came due; true while the value is still below the charge limit.</summary>
    public bool UpdateCharge()
    {
        if (_value < maxCharge)
        {
            if (_timeToCount.stopped)
            {
                _timeToCount.Restart();
                Save();
            }
            var n = _timeToCount.TakeElapsedIntervals();
            if (n <= 0) return true;
            var charged = _value + n;
            if (charged < maxCharge)
            {
                _value = (int)charged;
                Save();
                return true;
            }
            _value = maxCharge;
            Save();
        }
        StopCountdown();
        return false;
    }

    /// <summary>Refills the daily tries when the calendar date differs from that of the last refill.</summary>
    public void CheckDayReset()
    {
        if (!hasDailyLimit) return;
        var today = Clock.now;
        var date = DateNumber(today);
        // A file from before the full date was kept knows only the day of the month.
        var newDay = _date >= 0 ? _date != date : _day != today.Day;
        if (!newDay) return;
        _dayTry = Math.Max(0, dayMaxTry);
        _day = today.Day;
        _date = date;
        Save();
    }

    public bool Refresh()
    {
        CheckDayReset();
        return UpdateCharge();
    }

    public void StopCountdown()
    {
        if (_timeToCount.stopped) return;
        _timeToCount.stamp = ClockCountdown.STOPPED;
        Save();
    }

    public void Reset()
    {
        _value = default_;
        different = 0;
        _dayTry = dayMaxTry;
        var today = Clock.now;
        _day = hasDailyLimit ? today.Day : -1;
        _date = hasDailyLimit ? DateNumber(today) : -1;
        _timeToCount.Reset(chargeTime);
        _timeToCount.stamp = ClockCountdown.STOPPED;
    }

    static int DateNumber(DateTime date) => date.Year * 10000 + date.Month * 100 + date.Day;
}
