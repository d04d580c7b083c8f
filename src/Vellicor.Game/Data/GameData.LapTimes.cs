/*
 * Keeps lap time records by race type and map, and stores them as one text with a line of key,
 * colon and record for each. Lookups create missing records, saving skips the empty ones, and
 * loading replaces the whole dictionary.
 */
namespace Vellicor.Data;

public partial class GameData
{
    const string LAP_TIME_DATAS = "lapTimeDatas";

    public static string LapTimeKey(RaceType raceType, string mapName) => raceType switch
    {
        RaceType.Campaign => "Campaign - " + mapName,
        RaceType.WorldRecord => "WorldRecord - " + mapName,
        RaceType.Practice => "Practice - " + mapName,
        _ => mapName,
    };

    public LapTimeRecord GetLapTimeRecord(RaceType raceType, string mapName) =>
        GetLapTimeRecordByKey(LapTimeKey(raceType, mapName));

    /// <summary>
    /// A miss adds an empty record to the dictionary and returns that same object, so times added
    /// to it by the caller are kept and saved later.
    /// </summary>
    public LapTimeRecord GetLapTimeRecordByKey(string key)
    {
        if (!lapTimeRecords.TryGetValue(key, out var record))
        {
            record = new LapTimeRecord();
            lapTimeRecords.Add(key, record);
        }
        return record;
    }

    public string lapTimeText
    {
        get
        {
            lapTimeBuilder.Clear();
            foreach (var (key, record) in lapTimeRecords)
            {
                // Records that were only looked up have no times and would leave a key with
                // nothing behind it.
                if (record.totalTimes.Count == 0) continue;
                lapTimeBuilder.Append(key).Append(':').Append(record.ToText()).Append('\n');
            }
            while (lapTimeBuilder.Length > 0 && lapTimeBuilder[^1] == '\n') lapTimeBuilder.Length--;
            return lapTimeBuilder.ToString();
        }
    }

    public void SaveLapTimes() => SaveText(LAP_TIME_DATAS, lapTimeText);

    void LoadLapTimes()
    {
        lapTimeRecords.Clear();
        PrefsFacade.category = playerPrefsCategory;
        var text = PrefsFacade.GetString(LAP_TIME_DATAS, lapTimeBuilder.ToString());
        if (text.Length == 0) return;
        foreach (var line in text.Split('\n'))
        {
            if (line.Length == 0) continue;
            var colon = line.IndexOf(':');
            // Splits at the first colon, so a record may contain colons but a key may not. Lines
            // with no colon, an empty key or an empty record are skipped: ":x" and "x:" both fail,
            // "x:y" passes.
            if (colon <= 0 || colon == line.Length - 1) continue;
            GetLapTimeRecordByKey(line[..colon]).Parse(line[(colon + 1)..]);
        }
    }
}
