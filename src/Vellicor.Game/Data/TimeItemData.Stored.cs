/*
 * Stores a TimeItemData under its key and formats its countdown. Save and Load use the same key
 * suffixes, so a suffix changed in one place loses values already stored. Both set the shared
 * PrefsFacade category before touching a key, and both skip the daily fields when there is no
 * daily limit.
 */
using System.Text;

namespace Vellicor.Data;

public partial class TimeItemData
{
    const string DAY_TRY_SUFFIX = ".dayTry";
    const string DAY_SUFFIX = ".day";
    const string DATE_SUFFIX = ".date";
    const string TICKS_SUFFIX = ".ticks";
    const string COUNT_TICKS_SUFFIX = ".countTicks";

    static readonly StringBuilder viewBuilder = new();

    /// <summary>
    /// Holds the remaining time that viewText was built from; long.MinValue makes the first read
    /// build the text.
    /// </summary>
    [NonSerialized] long viewRemaining = long.MinValue;
    [NonSerialized] string viewText = "";

    public void Save()
    {
        PrefsFacade.category = GameData.playerPrefsCategory;
        PrefsFacade.Set(key + intItemData.VALUE_SUFFIX, _value);
        if (hasDailyLimit)
        {
            PrefsFacade.Set(key + DAY_TRY_SUFFIX, _dayTry);
            PrefsFacade.Set(key + DAY_SUFFIX, _day);
            PrefsFacade.Set(key + DATE_SUFFIX, _date);
        }
        PrefsFacade.Set(key + TICKS_SUFFIX, _timeToCount.stamp);
        PrefsFacade.Set(key + COUNT_TICKS_SUFFIX, _timeToCount.remaining);
        PrefsFacade.Save();
    }

    /// <summary>
    /// Writes the fields directly, not through the setters, so loading triggers no Save; a missing
    /// key keeps the current value.
    /// </summary>
    public void Load()
    {
        PrefsFacade.category = GameData.playerPrefsCategory;
        _value = PrefsFacade.GetInt(key + intItemData.VALUE_SUFFIX, _value);
        if (hasDailyLimit)
        {
            _dayTry = PrefsFacade.GetInt(key + DAY_TRY_SUFFIX, _dayTry);
            var storedDay = PrefsFacade.HasKey(key + DAY_SUFFIX);
            _day = PrefsFacade.GetInt(key + DAY_SUFFIX, _day);
            // A stored day without a stored date must be compared as a day of the month.
            _date = PrefsFacade.GetInt(key + DATE_SUFFIX, storedDay ? -1 : _date);
        }
        _timeToCount.stamp = PrefsFacade.GetLong(key + TICKS_SUFFIX, _timeToCount.stamp);
        _timeToCount.remaining = PrefsFacade.GetLong(key + COUNT_TICKS_SUFFIX, _timeToCount.remaining);
    }

    /// <summary>The time to the next charge as "HH:MM:SS", or "MM:SS" under an hour; whole days are dropped.</summary>
    public string viewTime
    {
        // Rebuilds the text only when the remaining seconds change: 90061 leaves 3661 after whole
        // days, giving "01:01:01", and zero or less gives "00:00".
        get
        {
            var remaining = _timeToCount.remaining;
            if (remaining == viewRemaining) return viewText;
            var seconds = remaining <= 0 ? 0 : (int)(remaining % 86400);
            var sb = viewBuilder.Clear();
            if (seconds >= 3600) AppendTwoDigits(sb, seconds / 3600).Append(':');
            AppendTwoDigits(sb, seconds / 60 % 60).Append(':');
            AppendTwoDigits(sb, seconds % 60);
            viewText = sb.ToString();
            viewRemaining = remaining;
            sb.Clear();
            return viewText;
        }
    }

    /// <summary>
    /// Expects 0 to 99, so 7 becomes "07".
    /// </summary>
    static StringBuilder AppendTwoDigits(StringBuilder sb, int value) =>
        sb.Append((char)('0' + value / 10)).Append((char)('0' + value % 10));
}
