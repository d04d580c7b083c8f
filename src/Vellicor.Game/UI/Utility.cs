using System.Globalization;

namespace Vellicor.UIFramework;

/// <summary>Big numbers written short with a unit suffix, durations, and the seconds since a stored time. Every
/// number is written with the invariant culture.</summary>
public static class Utility
{
    const int SUFFIX_COUNT = 30;
    const int DAY = 86400;
    const int HOUR = 3600;
    const int MINUTE = 60;

    /// <summary>K, M, B, T, then "aa" to "az".</summary>
    public static readonly string[] unitSuffixes = BuildSuffixes();

    static string[] BuildSuffixes()
    {
        var suffixes = new string[SUFFIX_COUNT];
        suffixes[0] = "K";
        suffixes[1] = "M";
        suffixes[2] = "B";
        suffixes[3] = "T";
        for (var i = 4; i < SUFFIX_COUNT; i++) suffixes[i] = "a" + (char)('a' + i - 4);
        return suffixes;
    }

    /// <summary>1.2K, 35M: one decimal while the shortened number is below 100; halves round to even. A number
    /// that rounds up to 1000 keeps its suffix (1000K).</summary>
    public static string Convert(double value)
    {
        if (value < 1000) return Text(Math.Round(value, MidpointRounding.ToEven));
        var scale = 1.0;
        for (var i = 0; i < SUFFIX_COUNT; i++)
        {
            scale *= 1000;
            var a = value / scale;
            if (a >= 1000) continue;
            var rounded = Math.Round(a, a < 100 ? 1 : 0, MidpointRounding.ToEven);
            return Text(rounded) + unitSuffixes[i];
        }
        return Text(value / scale);
    }

    static string Text(double value) => value.ToString(CultureInfo.InvariantCulture);

    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>"1d 2h", "3h 4m", "5m 6s" or "7s"; the space stays when the second part is nothing ("1h ").</summary>
    public static string ConvertTime(int seconds)
    {
        var (d, h, m, s) = Parts(seconds);
        if (seconds >= DAY) return Text(d) + "d " + (h > 0 ? Text(h) + "h" : "");
        if (seconds >= HOUR) return Text(h) + "h " + (m > 0 ? Text(m) + "m" : "");
        if (seconds >= MINUTE) return Text(m) + "m " + (s > 0 ? Text(s) + "s" : "");
        return Text(s) + "s";
    }

    /// <summary>"mm:ss", "hh:mm:ss" or "dd:hh:mm:ss", each group at least two digits.</summary>
    public static string ConvertTime2(int seconds)
    {
        var (d, h, m, s) = Parts(seconds);
        var c = CultureInfo.InvariantCulture;
        if (seconds < HOUR) return string.Format(c, "{0:D2}:{1:D2}", m, s);
        if (seconds < DAY) return string.Format(c, "{0:D2}:{1:D2}:{2:D2}", h, m, s);
        return string.Format(c, "{0:D2}:{1:D2}:{2:D2}:{3:D2}", d, h, m, s);
    }

    static (int d, int h, int m, int s) Parts(int seconds) =>
        (seconds / DAY, seconds % DAY / HOUR, seconds % HOUR / MINUTE, seconds % MINUTE);

    /// <summary>Whole seconds from a stored date and time to now (universal time); 0 for an empty or unreadable
    /// text.</summary>
    public static int Offline(string? stored)
    {
        if (string.IsNullOrEmpty(stored)) return 0;
        // Read as universal time: parsed as local time it would be off by the machine's zone.
        const DateTimeStyles UNIVERSAL = DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal;
        if (!DateTime.TryParse(stored, CultureInfo.InvariantCulture, UNIVERSAL, out var then)) return 0;
        return Seconds(Clock.utcNow, then);
    }

    /// <summary>The same for a time stored as the 64-bit form of a date and time, against local time; 0 when the
    /// text or the difference cannot be read.</summary>
    public static int OfflineV2(string? stored)
    {
        if (string.IsNullOrEmpty(stored)) return 0;
        if (!long.TryParse(stored, NumberStyles.Integer, CultureInfo.InvariantCulture, out var binary)) return 0;
        try
        {
            return Seconds(Clock.now, DateTime.FromBinary(binary));
        }
        catch (ArgumentException)
        {
            return 0;
        }
    }

    static int Seconds(DateTime now, DateTime then)
    {
        var total = Math.Round((now - then).TotalSeconds, MidpointRounding.ToEven);
        return (int)Math.Clamp(total, int.MinValue, int.MaxValue);
    }
}
