/*
 * Reads the campaign's circuit list from the content folder and hands it out only once checked.
 * Load parses the JSON, then Check goes through the entries in order and throws at the first
 * broken rule, with the JSON path of the value in the error. The order of the array is kept as
 * read.
 */
namespace Vellicor.Content;

/// <summary>The campaign's circuits in race order, with the laps and racers each was laid out for.</summary>
public sealed class CircuitIndex
{
    public const string FOLDER = "circuits";
    public const string FILE = FOLDER + "/index.json";

    public Entry[] circuits = [];

    public sealed class Entry
    {
        public string mapName = "";
        public League league;
        public int laps = 1;
        public int racers = 6;
    }

    public static CircuitIndex Load()
    {
        var json = ContentFolder.ReadAllText(FILE);
        var index = ContentReader.Parse<CircuitIndex>(json, FILE);
        index.Check(json);
        return index;
    }

    void Check(string json)
    {
        void Require(bool ok, string path, string problem)
        {
            if (!ok) throw ContentReader.Error(FILE, json, path, problem);
        }
        Require(circuits.Length > 0, "$.circuits", "is empty");
        // Ordinal comparison tells upper from lower case, so "Bay" and "bay" count as two names.
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < circuits.Length; i++)
        {
            var c = circuits[i];
            var at = $"$.circuits[{i}]";
            // An empty name is caught here, before it is used to form a file path.
            Require(c.mapName.Length > 0, at + ".mapName", "is empty");
            Require(names.Add(c.mapName), at + ".mapName", $"\"{c.mapName}\" is given twice");
            Require(ContentFolder.Resolve(CircuitFile.PathOf(c.mapName)) is not null, at + ".mapName",
                $"\"{c.mapName}\" has no circuit file {ContentFolder.DisplayPath(CircuitFile.PathOf(c.mapName))}");
            Require(c.laps >= 1, at + ".laps", "must be at least 1");
            Require(c.racers is >= 1 and <= GameData.PLAYER_MAX_COUNT, at + ".racers", $"must lie in 1 to {GameData.PLAYER_MAX_COUNT}");
        }
    }
}
