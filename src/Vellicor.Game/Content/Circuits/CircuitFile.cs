using System.Text.Json;

namespace Vellicor.Content;

/// <summary>One circuit as its file describes it: the centre line as straights and arcs, heights, surfaces, scenery.</summary>
public sealed class CircuitFile
{
    public string mapName = "";
    public string landscape = Landscape.COUNTRYSIDE;
    public int seed;
    public float roadWidth = 10f;
    public float laneOffset = 3f;
    public float shoulderWidth = 4f;
    public float runoffWidth = 12f;
    public string shoulder = "grass";
    /// <summary>When above 0 the layout is scaled so the middle lane of one lap is this long.</summary>
    public float lapLength;
    public float[] lineupSpace = [2f, 5f];
    public int gridSlots = 8;
    public Segment[] segments = [];
    /// <summary>Pairs of (fraction of the lap, height in metres), eased between keys around the loop.</summary>
    public float[][] heights = [];
    public Scenery scenery = new();

    public sealed class Segment
    {
        /// <summary>Length of a straight; 0 for an arc.</summary>
        public float straight;
        /// <summary>Turn of an arc in degrees, positive to the right.</summary>
        public float arc;
        public float radius;
        /// <summary>Straights marked so take up whatever length closes the loop.</summary>
        public bool fit;
        /// <summary>A dirt-edged run-off area on the outside of this corner.</summary>
        public bool runoff;

        public bool isArc => arc != 0f;
    }

    public sealed class Scenery
    {
        public float trees = 1f;
        public float rocks = 0.3f;
        public float buildings = 0.2f;
        public int stands = 2;
        public bool fences = true;
    }

    static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static CircuitFile Parse(string json, string fileName)
    {
        CircuitFile? file;
        try { file = JsonSerializer.Deserialize<CircuitFile>(json, options); }
        catch (JsonException e) { throw new ContentException(fileName, $"{e.Message} (at {e.Path})", e); }
        if (file is null) throw new ContentException(fileName, "The file holds no circuit.");
        file.Check(fileName);
        return file;
    }

    /// <summary>The circuit's file in the content folder, as every error about it names it.</summary>
    public static string PathOf(string mapName) => CircuitIndex.FOLDER + "/" + mapName + ".json";

    public static CircuitFile Load(string mapName)
    {
        var fileName = PathOf(mapName);
        return Parse(ContentFolder.ReadAllText(fileName), fileName);
    }

    void Check(string fileName)
    {
        void Fail(string message) => throw new ContentException(fileName, message);
        if (mapName.Length == 0) Fail("mapName is empty.");
        if (!Landscape.IsKnown(landscape)) Fail($"landscape '{landscape}' is not one of {string.Join(", ", Landscape.ALL)}.");
        if (!(roadWidth > 2f * laneOffset) || !(laneOffset > 0f)) Fail("roadWidth must hold the lanes at laneOffset either side.");
        if (shoulder != "grass" && shoulder != "dirt") Fail($"shoulder '{shoulder}' must be grass or dirt.");
        if (lineupSpace.Length != 2 || !(lineupSpace[1] > 0f)) Fail("lineupSpace must be [sideways, back] with back above 0.");
        if (segments.Length < 3) Fail("segments must hold at least three pieces.");
        var turn = 0f;
        var fits = 0;
        for (var i = 0; i < segments.Length; i++)
        {
            var s = segments[i];
            if (s.isArc == s.straight > 0f) Fail($"segments[{i}] must be either a straight or an arc.");
            if (s.isArc && !(s.radius >= CircuitLayout.MIN_RADIUS)) Fail($"segments[{i}].radius is below {CircuitLayout.MIN_RADIUS} m.");
            if (s.fit && s.isArc) Fail($"segments[{i}] is an arc and cannot fit the loop.");
            if (s.fit) fits++;
            turn += s.arc;
        }
        if (MathF.Abs(MathF.Abs(turn) - 360f) > 0.01f) Fail($"the arcs turn {turn} degrees in all, not 360.");
        if (fits != 2) Fail("exactly two straights must be marked fit.");
        if (segments[0].isArc || segments[^1].isArc) Fail("the loop must start and end on a straight.");
        foreach (var key in heights)
            if (key.Length != 2 || !(key[0] >= 0f && key[0] < 1f)) Fail("heights must be [fraction in 0..1, height] pairs.");
    }
}

/// <summary>The landscapes a circuit can stand in.</summary>
public static class Landscape
{
    public const string COAST = "coast";
    public const string COUNTRYSIDE = "countryside";
    public const string DESERT = "desert";
    public const string MOUNTAIN = "mountain";
    public static readonly string[] ALL = [COAST, COUNTRYSIDE, DESERT, MOUNTAIN];

    public static bool IsKnown(string name) => Array.IndexOf(ALL, name) >= 0;
}
