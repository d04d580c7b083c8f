namespace Vellicor.Content;

/// <summary>
/// Reads every circuit a race can be held on when the game starts, so a broken install stops the start with the
/// file and the field instead of failing when a race loads.
/// </summary>
public static class CircuitCheck
{
    /// <summary>Parses, checks and closes the loop of each circuit of the index and of the race tables; builds nothing.</summary>
    public static void Run(GameData data)
    {
        var maps = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        void Add(string mapName)
        {
            if (seen.Add(mapName)) maps.Add(mapName);
        }
        foreach (var entry in CircuitIndex.Load().circuits) Add(entry.mapName);
        foreach (var group in data.campaignGroupDatas)
            for (var tier = 0; tier < 3; tier++)
                foreach (var race in group.Tier(tier)) Add(race.mapName);
        foreach (var race in data.practiceDatas) Add(race.mapName);
        foreach (var race in data.worldRecordDatas) Add(race.mapName);
        foreach (var mapName in maps) _ = new CircuitLayout(CircuitFile.Load(mapName), CircuitFile.PathOf(mapName));
    }
}
