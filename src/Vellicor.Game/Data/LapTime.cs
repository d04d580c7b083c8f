/*
 * Keeps a time in seconds together with its formatted text and a flag telling a set time from a
 * cleared one. Setting time updates all three.
 */
using System.Text;

namespace Vellicor.Data;

/// <summary>One lap or race time in seconds with its display text.</summary>
[Serializable]
public class LapTime
{
    public const string CLEARED_TEXT = "00:00.000";

    float _time;
    public string sTime = CLEARED_TEXT;
    public bool record;

    public LapTime() { }

    public LapTime(float seconds) => time = seconds;

    public float time
    {
        get => _time;
        set
        {
            _time = value;
            sTime = FormatTime(value);
            record = true;
        }
    }

    /// <summary>
    /// Copies the text without formatting it again, and sets record whatever the source's flag is.
    /// </summary>
    public LapTime CopyFrom(LapTime other)
    {
        _time = other._time;
        sTime = other.sTime;
        record = true;
        return this;
    }

    public void Clear()
    {
        _time = 0f;
        sTime = CLEARED_TEXT;
        record = false;
    }

    /// <summary>[HH:]mm:ss.fff, rounded to the millisecond; whole days are dropped.</summary>
    public static string FormatTime(float seconds)
    {
        // Whole milliseconds keep the later divisions exact: 75.25 gives 75250 and "01:15.250".
        var ms = (long)Math.Round(seconds * 1000.0, MidpointRounding.AwayFromZero);
        // A negative time shows its magnitude without a sign.
        if (ms < 0) ms = -ms;
        // 90000 seconds is 25 hours and shows "01:00:00.000".
        var hours = ms / 3600000 % 24;
        var sb = new StringBuilder(12);
        if (hours > 0) Two(sb, hours).Append(':');
        Two(sb, ms / 60000 % 60).Append(':');
        Two(sb, ms / 1000 % 60).Append('.');
        var f = ms % 1000;
        sb.Append((char)('0' + f / 100)).Append((char)('0' + f / 10 % 10)).Append((char)('0' + f % 10));
        return sb.ToString();
    }

    /// <summary>
    /// Expects 0 to 99, one character per digit.
    /// </summary>
    static StringBuilder Two(StringBuilder sb, long v) => sb.Append((char)('0' + v / 10)).Append((char)('0' + v % 10));
}
