namespace Vellicor.Content;

/// <summary>The road's meshes in chunks of about 100 m: one coloured mesh to draw and one mesh per surface layer.</summary>
public sealed class CircuitGeometry
{
    public const int STEPS_PER_CHUNK = 25;
    /// <summary>Steps of the near mesh that one band of the far mesh spans.</summary>
    public const int FAR_STEPS = 3;
    public const float CURB_WIDTH = 1f;
    public const float RUNOFF_EDGE = 2f;
    /// <summary>Samples over which the limit closes in where a run-off ends (about 24 m).</summary>
    public const int RUNOFF_TAPER_STEPS = 6;
    public const float WALL_HEIGHT = 1.1f;
    /// <summary>
    /// The limit the physics meets reaches this far below and above the road's edge, so the riders' level
    /// look-ahead still finds it where the road climbs or falls towards a corner, and no rider leaves the circuit.
    /// </summary>
    public const float LIMIT_BELOW = 3f;
    public const float LIMIT_ABOVE = 5f;
    const float MARK_LIFT = 0.02f;
    /// <summary>Above the other markings, which it crosses.</summary>
    const float START_LINE_LIFT = 0.03f;
    const float START_LINE_SQUARE = 0.5f;

    public sealed class Chunk
    {
        public int firstStep;
        public ColouredMesh render = new();
        /// <summary>The chunk seen from afar: no markings, plain bands spanning several steps; curbs and barriers as near.</summary>
        public readonly ColouredMesh far = new();
        /// <summary>Painted lines, drawn but not ridden on: the wheels meet the flat asphalt under them.</summary>
        public readonly ColouredMesh markings = new();
        public readonly Dictionary<int, ColouredMesh> surfaces = new();

        public ColouredMesh Surface(int layer)
        {
            if (!surfaces.TryGetValue(layer, out var mesh)) surfaces[layer] = mesh = new ColouredMesh();
            return mesh;
        }
    }

    public readonly List<Chunk> chunks = new();
    /// <summary>Distance of the road limit from the centre line at each sample, left (negative) and right.</summary>
    public float[] leftLimit = [];
    public float[] rightLimit = [];
    /// <summary>Distance of the outer edge of the ridden ground, left (negative) and right: the limit, or beyond it
    /// where the limit closes in across the end of a run-off. Scenery keeps off up to here.</summary>
    public float[] leftEdge = [];
    public float[] rightEdge = [];

    readonly CircuitLayout layout;
    readonly CircuitFile file;
    readonly CircuitPalette palette;
    readonly System.Random noise;

    public CircuitGeometry(CircuitLayout layout, CircuitPalette palette)
    {
        this.layout = layout;
        file = layout.file;
        this.palette = palette;
        noise = new System.Random(file.seed);
        var n = layout.samples.Length;
        leftLimit = new float[n];
        rightLimit = new float[n];
        leftEdge = new float[n];
        rightEdge = new float[n];
        for (var i = 0; i < n; i++)
        {
            leftLimit[i] = -Limit(i, -1);
            rightLimit[i] = Limit(i, 1);
            leftEdge[i] = -Outer(i, -1);
            rightEdge[i] = Outer(i, 1);
        }
        for (var first = 0; first < n; first += STEPS_PER_CHUNK)
        {
            var chunk = new Chunk { firstStep = first };
            for (var i = first; i < Math.Min(n, first + STEPS_PER_CHUNK); i++) BuildStep(chunk, i);
            foreach (var surface in chunk.surfaces)
                if (surface.Key != GameLayers.ROAD_LIMIT) chunk.render.Append(surface.Value);
            chunk.render.Append(chunk.markings);
            chunks.Add(chunk);
        }
        // Its own colour noise, so the near meshes look as they did without it; the barrier panels draw from the
        // shared random sequence, which is left as the near meshes left it, so that the race after draws as it did.
        var farNoise = new System.Random(file.seed + 1);
        var shared = Random.state;
        foreach (var chunk in chunks)
        {
            var end = Math.Min(n, chunk.firstStep + STEPS_PER_CHUNK);
            for (var i = chunk.firstStep; i < end; i += FAR_STEPS) BuildFarSteps(chunk.far, i, Math.Min(end, i + FAR_STEPS), farNoise);
        }
        Random.state = shared;
    }

    float halfWidth => file.roadWidth * 0.5f;

    bool IsCorner(int i) => layout.samples[i].turn != 0;

    /// <summary>Run-off lies on the outside of a corner that asks for it: the left of a right-hand turn.</summary>
    bool IsRunoff(int i, int side)
    {
        var s = layout.samples[i];
        return s.turn != 0 && s.turn == -side && file.segments[s.segment].runoff;
    }

    float SurfaceWidth(int i, int side) => IsRunoff(i, side) ? file.runoffWidth : file.shoulderWidth;
    float EdgeWidth(int i, int side) => IsRunoff(i, side) ? RUNOFF_EDGE : 0f;
    float Outer(int i, int side) => halfWidth + CURB_WIDTH + SurfaceWidth(i, side) + EdgeWidth(i, side);

    /// <summary>
    /// Where the limit stands: at the outer edge, except over the last samples of a run-off, where it closes in
    /// across the run-off towards the shoulder's edge that follows. A limit stepping in at once would stand across
    /// the way of a rider who ran wide, and pin him against it head on.
    /// </summary>
    float Limit(int i, int side)
    {
        var outer = Outer(i, side);
        if (!IsRunoff(i, side)) return outer;
        var n = layout.samples.Length;
        for (var ahead = 1; ahead <= RUNOFF_TAPER_STEPS; ahead++)
        {
            var k = (i + ahead) % n;
            if (IsRunoff(k, side)) continue;
            var after = Outer(k, side);
            return after + (outer - after) * ahead / (RUNOFF_TAPER_STEPS + 1f);
        }
        return outer;
    }

    Vector3 At(int i, float offset, float lift = 0f)
    {
        var s = layout.samples[i];
        return s.position + s.right * offset + new Vector3(0f, lift, 0f);
    }

    /// <summary>A band from offset a to b (a &lt; b) between sample i and the next; offsets may differ at each end.</summary>
    void Band(ColouredMesh mesh, int i, float a0, float b0, float a1, float b1, Color color, float lift = 0f) =>
        Band(mesh, i, (i + 1) % layout.samples.Length, a0, b0, a1, b1, color, lift);

    void Band(ColouredMesh mesh, int i, int j, float a0, float b0, float a1, float b1, Color color, float lift = 0f) =>
        mesh.AddQuad(At(i, a0, lift), At(i, b0, lift), At(j, a1, lift), At(j, b1, lift), color);

    /// <summary>Steps first..end (exclusive) of the far mesh: one band across where the sides stay plain, step by step
    /// where a curb or a run-off changes them.</summary>
    void BuildFarSteps(ColouredMesh mesh, int first, int end, System.Random random)
    {
        var last = end % layout.samples.Length;
        var w = halfWidth;
        Band(mesh, first, last, -w, w, -w, w, palette.Asphalt(random));
        for (var side = -1; side <= 1; side += 2)
        {
            if (PlainSide(first, end, side))
            {
                float start = halfWidth + CURB_WIDTH, far0 = start + SurfaceWidth(first, side), far1 = start + SurfaceWidth(last, side);
                var shoulder = palette.Shoulder(file.shoulder, random);
                if (side > 0) Band(mesh, first, last, halfWidth, far0, halfWidth, far1, shoulder);
                else Band(mesh, first, last, -far0, -halfWidth, -far1, -halfWidth, shoulder);
            }
            else
            {
                for (var i = first; i < end; i++)
                {
                    var j = (i + 1) % layout.samples.Length;
                    BuildCurbBand(_ => mesh, i, side, IsCorner(i) || IsCorner(j), random);
                    BuildOuterBands(_ => mesh, i, j, side, random);
                }
            }
            for (var i = first; i < end; i++) WallPanels(mesh, i, (i + 1) % layout.samples.Length, side);
        }
    }

    /// <summary>No curb and no run-off on this side from sample first to end.</summary>
    bool PlainSide(int first, int end, int side)
    {
        for (var i = first; i <= end; i++)
        {
            var k = i % layout.samples.Length;
            if (IsCorner(k) || IsRunoff(k, side)) return false;
        }
        return true;
    }

    void BuildStep(Chunk chunk, int i)
    {
        var j = (i + 1) % layout.samples.Length;
        var w = halfWidth;
        Band(chunk.Surface(GameLayers.NORMAL), i, -w, w, -w, w, palette.Asphalt(noise));
        BuildMarkings(chunk.markings, i);
        if (i == 0) BuildStartLine(chunk.markings);
        var curb = IsCorner(i) || IsCorner(j);
        for (var side = -1; side <= 1; side += 2)
        {
            BuildCurbBand(chunk.Surface, i, side, curb, noise);
            BuildOuterBands(chunk.Surface, i, j, side, noise);
            BuildWall(chunk, i, j, side);
        }
    }

    void BuildMarkings(ColouredMesh road, int i)
    {
        var edge = halfWidth - 0.4f;
        Band(road, i, -edge - 0.2f, -edge, -edge - 0.2f, -edge, palette.marking, MARK_LIFT);
        Band(road, i, edge, edge + 0.2f, edge, edge + 0.2f, palette.marking, MARK_LIFT);
        if (i % 2 == 0) Band(road, i, -0.08f, 0.08f, -0.08f, 0.08f, palette.marking, MARK_LIFT);
    }

    /// <summary>Two rows of squares across the road astride line 0, under the gantry, where a lap is counted.</summary>
    void BuildStartLine(ColouredMesh road)
    {
        var s = layout.samples[0];
        Vector3 P(float across, float along) =>
            s.position + s.right * across + s.forward * along + new Vector3(0f, START_LINE_LIFT, 0f);
        var squares = (int)MathF.Round(file.roadWidth / START_LINE_SQUARE);
        var size = file.roadWidth / squares;
        for (var k = 0; k < squares; k++)
        for (var row = 0; row < 2; row++)
        {
            float a = -halfWidth + k * size, near = (row - 1) * START_LINE_SQUARE;
            road.AddQuad(P(a, near), P(a + size, near), P(a, near + START_LINE_SQUARE), P(a + size, near + START_LINE_SQUARE),
                (k + row) % 2 == 0 ? palette.startLine : palette.marking);
        }
    }

    // Surfaces come from a lookup by layer, made when first asked for: the near chunk keeps one mesh per layer.
    void BuildCurbBand(Func<int, ColouredMesh> surface, int i, int side, bool curb, System.Random random)
    {
        float inner = halfWidth, outer = halfWidth + CURB_WIDTH;
        (float a, float b) = side < 0 ? (-outer, -inner) : (inner, outer);
        if (!curb)
        {
            Band(surface(shoulderLayer), i, a, b, a, b, palette.Shoulder(file.shoulder, random));
            return;
        }
        // Two blocks per step, red then white, each with its own vertices so the colours stay crisp.
        var mesh = surface(GameLayers.CURB);
        var j = (i + 1) % layout.samples.Length;
        var mid0 = Vector3.Lerp(At(i, a), At(j, a), 0.5f);
        var mid1 = Vector3.Lerp(At(i, b), At(j, b), 0.5f);
        mesh.AddQuad(At(i, a, 0.01f), At(i, b, 0.01f), mid0 + Vector3.up * 0.01f, mid1 + Vector3.up * 0.01f, palette.curbRed);
        mesh.AddQuad(mid0 + Vector3.up * 0.01f, mid1 + Vector3.up * 0.01f, At(j, a, 0.01f), At(j, b, 0.01f), palette.curbWhite);
    }

    int shoulderLayer => file.shoulder == Shoulder.Dirt ? GameLayers.DIRT : GameLayers.GRASS;

    void BuildOuterBands(Func<int, ColouredMesh> surface, int i, int j, int side, System.Random random)
    {
        var start = halfWidth + CURB_WIDTH;
        var runoff = IsRunoff(i, side) || IsRunoff(j, side);
        var mesh = surface(runoff ? GameLayers.NORMAL_DIRT : shoulderLayer);
        var color = runoff ? palette.runoff : palette.Shoulder(file.shoulder, random);
        float s0 = start + SurfaceWidth(i, side), s1 = start + SurfaceWidth(j, side);
        OuterBand(mesh, i, side, start, s0, start, s1, color);
        if (!runoff) return;
        OuterBand(surface(GameLayers.DIRT), i, side, s0, s0 + EdgeWidth(i, side), s1, s1 + EdgeWidth(j, side), palette.dirt);
    }

    /// <summary>A band on one side given by distances from the centre line.</summary>
    void OuterBand(ColouredMesh mesh, int i, int side, float near0, float far0, float near1, float far1, Color color)
    {
        if (side > 0) Band(mesh, i, near0, far0, near1, far1, color);
        else Band(mesh, i, -far0, -near0, -far1, -near1, color);
    }

    /// <summary>
    /// The road limit: a band of panels facing the road, with a back face for the view from outside, and a taller
    /// unseen band facing the road that the physics meets.
    /// </summary>
    void BuildWall(Chunk chunk, int i, int j, int side)
    {
        var a = At(i, side * Limit(i, side));
        var b = At(j, side * Limit(j, side));
        WallPanels(chunk.render, i, j, side);
        chunk.Surface(GameLayers.ROAD_LIMIT).Append(Panel(a, b, side < 0, LIMIT_BELOW, LIMIT_ABOVE), WallColor(i));
    }

    Color WallColor(int i) => i % 2 == 0 ? palette.wallA : palette.wallB;

    /// <summary>The barrier's drawn panels between samples i and j, the face to the road and the back.</summary>
    void WallPanels(ColouredMesh mesh, int i, int j, int side)
    {
        var a = At(i, side * Limit(i, side));
        var b = At(j, side * Limit(j, side));
        mesh.Append(Panel(a, b, side < 0, 0f, WALL_HEIGHT), WallColor(i));
        mesh.Append(Panel(a, b, side > 0, 0f, WALL_HEIGHT), WallColor(i) * 0.8f);
    }

    static MeshEditor Panel(Vector3 a, Vector3 b, bool winding, float below, float above)
    {
        var panel = new HeightPlaneGenerator(winding) { height = below + above };
        panel.AddPoint(a - new Vector3(0f, below, 0f));
        panel.AddPoint(b - new Vector3(0f, below, 0f));
        return panel.meshEditor;
    }
}
