namespace Vellicor.Content;

/// <summary>One circuit as its file describes it: the centre line as straights and arcs, heights, surfaces, scenery.</summary>
public sealed class CircuitFile
{
    public string mapName = "";
    public Landscape landscape = Landscape.Countryside;
    public int seed;
    public float roadWidth = 10f;
    public float laneOffset = 3f;
    public float shoulderWidth = 4f;
    public float runoffWidth = 12f;
    public Shoulder shoulder = Shoulder.Grass;
    /// <summary>When above 0 the layout is scaled so the middle lane of one lap is this long.</summary>
    public float lapLength;
    public float[] lineupSpace = [2f, 5f];
    public int gridSlots = 8;
    public Segment[] segments = [];
    /// <summary>Pairs of (fraction of the lap, height in metres), eased between keys around the loop.</summary>
    public float[][] heights = [];
    public Scenery scenery = new();
    /// <summary>Where the brake tutorial stops the player to show the brake: none on most circuits.</summary>
    public BrakeHint? tutBrake;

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

    public sealed class BrakeHint
    {
        /// <summary>The corner that needs braking.</summary>
        public int segment;
        /// <summary>How far before the corner's start, along the centre line, the hint's trigger lies.</summary>
        public float before;
    }

    public sealed class Scenery
    {
        public float trees = 1f;
        public float rocks = 0.3f;
        public float buildings = 0.2f;
        public int stands = 2;
        public bool fences = true;
    }

    public static CircuitFile Parse(string json, string fileName)
    {
        var file = ContentReader.Parse<CircuitFile>(json, fileName);
        file.Check(json, fileName);
        return file;
    }

    /// <summary>The circuit's file in the content folder, as every error about it names it.</summary>
    public static string PathOf(string mapName) => CircuitIndex.FOLDER + "/" + mapName + ".json";

    public static CircuitFile Load(string mapName)
    {
        var fileName = PathOf(mapName);
        return Parse(ContentFolder.ReadAllText(fileName), fileName);
    }

    void Check(string json, string fileName)
    {
        void Fail(string path, string problem) => throw ContentReader.Error(fileName, json, path, problem);
        if (mapName.Length == 0) Fail("$.mapName", "is empty");
        if (!(laneOffset > 0f)) Fail("$.laneOffset", "must be above 0");
        if (!(roadWidth > 2f * laneOffset)) Fail("$.roadWidth", "must hold the lanes at laneOffset either side");
        if (lineupSpace.Length != 2 || !(lineupSpace[1] > 0f)) Fail("$.lineupSpace", "must be [sideways, back] with back above 0");
        if (segments.Length < 3) Fail("$.segments", "must hold at least three pieces");
        var turn = 0f;
        var fits = 0;
        for (var i = 0; i < segments.Length; i++)
        {
            var s = segments[i];
            var at = $"$.segments[{i}]";
            if (s.isArc == s.straight > 0f) Fail(at, "must be either a straight or an arc");
            if (s.isArc && !(s.radius >= CircuitLayout.MIN_RADIUS)) Fail(at + ".radius", $"is below {CircuitLayout.MIN_RADIUS} m");
            if (s.fit && s.isArc) Fail(at + ".fit", "marks an arc, which cannot fit the loop");
            if (s.fit) fits++;
            turn += s.arc;
        }
        if (MathF.Abs(MathF.Abs(turn) - 360f) > 0.01f) Fail("$.segments", $"turn {turn} degrees in all, not 360");
        if (fits != 2) Fail("$.segments", "must mark exactly two straights fit");
        if (segments[0].isArc) Fail("$.segments[0]", "must be a straight: the loop starts on one");
        if (segments[^1].isArc) Fail($"$.segments[{segments.Length - 1}]", "must be a straight: the loop ends on one");
        if (tutBrake is { } hint)
        {
            if (hint.segment < 0 || hint.segment >= segments.Length || !segments[hint.segment].isArc)
                Fail("$.tutBrake.segment", "must name a corner of the segments");
            if (!(hint.before >= 0f)) Fail("$.tutBrake.before", "must not be below 0");
        }
        for (var i = 0; i < heights.Length; i++)
            if (heights[i].Length != 2 || !(heights[i][0] >= 0f && heights[i][0] < 1f))
                Fail($"$.heights[{i}]", "must be a [fraction in 0..1, height] pair");
    }
}
