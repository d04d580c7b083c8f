using System.Text.Json;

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
        public string league = "";
        public int laps = 1;
        public int racers = 6;
    }

    public static CircuitIndex Load()
    {
        var index = JsonSerializer.Deserialize<CircuitIndex>(ContentFolder.ReadAllText(FILE),
            new JsonSerializerOptions { IncludeFields = true, AllowTrailingCommas = true })
            ?? throw new ContentException(FILE, "The file holds no circuits.");
        return index;
    }
}
