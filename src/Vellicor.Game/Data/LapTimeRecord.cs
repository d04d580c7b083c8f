/*
 * Converts two lists of times to a single line of text and back. Times are separated by spaces and
 * the two lists by an ampersand, and numbers use the invariant culture. ToText and Parse must
 * agree on all three, or stored texts stop loading.
 */
using System.Globalization;
using System.Text;

namespace Vellicor.Data;

/// <summary>The race times and best lap times of one circuit and race type.</summary>
[Serializable]
public class LapTimeRecord
{
    public List<LapTime> totalTimes = new();
    public List<LapTime> bestLapTimes = new();

    public string ToText()
    {
        // The builder is shared, so the text is copied out before the builder is cleared.
        var sb = SharedStringBuilder.GetSecond();
        AppendTimes(sb, totalTimes);
        sb.Append('&');
        AppendTimes(sb, bestLapTimes);
        var text = sb.ToString();
        sb.Clear();
        return text;
    }

    static void AppendTimes(StringBuilder sb, List<LapTime> times)
    {
        for (var i = 0; i < times.Count; i++)
        {
            if (i > 0) sb.Append(' ');
            sb.Append(times[i].time.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>Replaces both lists from a record text; an unreadable time empties the record.</summary>
    public void Parse(string text)
    {
        totalTimes.Clear();
        bestLapTimes.Clear();
        if (string.IsNullOrEmpty(text)) return;
        var parts = text.Split('&');
        // "61.5 60&29.8" gives the total times 61.5 and 60 and the best lap 29.8; without an
        // ampersand both lists stay empty.
        if (parts.Length < 2) return;
        // ParseTimes adds as it reads, so a failure can leave either list partly filled.
        if (!ParseTimes(parts[0], totalTimes) || !ParseTimes(parts[1], bestLapTimes))
        {
            totalTimes.Clear();
            bestLapTimes.Clear();
        }
    }

    static bool ParseTimes(string part, List<LapTime> into)
    {
        foreach (var piece in part.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (!float.TryParse(piece, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)) return false;
            into.Add(new LapTime(seconds));
        }
        return true;
    }
}
