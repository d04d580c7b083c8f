/*
 * Fills the land around a compiled road with light, terrain, plants, rocks, fences, buildings,
 * grandstands and a gantry. BuildScenery drives the work and reads the circuit's layout, road data
 * and geometry, so those must be set first. The placing methods only append meshes and matrices to
 * square cells, made on first use; once all placing is done, BuildCell turns each cell into one
 * object. Random placement comes from a single generator seeded by the circuit file, so adding,
 * removing or reordering a draw changes everything placed after it.
 */
namespace Vellicor.Content;

public static partial class CircuitCompiler
{
    public const float SCENERY_CELL = 150f;
    /// <summary>
    /// BuildCell gives renderers to the first two levels; the third entry gets none.
    /// </summary>
    public static readonly float[] SCENERY_LEVELS = [260f, 800f, 100_000f];
    /// <summary>
    /// A height difference across the building's reach, not an angle or a gradient.
    /// </summary>
    const float MAX_BUILDING_SLOPE = 2.5f;

    /// <summary>Everything placed in one square of the landscape, drawn as one detail-levelled root object.</summary>
    sealed class Cell
    {
        public readonly ColouredMesh near = new();
        public readonly ColouredMesh far = new();
        /// <summary>
        /// Matrices hold world positions, unlike the two meshes, which BuildCell shifts to be
        /// relative to the centre.
        /// </summary>
        public readonly List<Matrix4x4> plants = new();
        public readonly List<Matrix4x4> rocks = new();
        public Vector3 centre;
    }

    static void BuildScenery(CompiledCircuit circuit)
    {
        var proximity = new RoadProximity(circuit.layout.samples);
        BuildAtmosphere(circuit);
        // Placement reads heights from this terrain, so it has to exist before anything is placed.
        circuit.terrain = CircuitTerrain.Build(circuit, proximity);
        var cells = new Dictionary<(int, int), Cell>();
        Cell CellAt(Vector3 p)
        {
            // Floor rather than a plain cast, which rounds towards zero and would merge the cells
            // on either side of an axis. At x = -10 the key is -1 and the centre -75; at x = 160
            // the key is 1 and the centre 225.
            var key = ((int)MathF.Floor(p.x / SCENERY_CELL), (int)MathF.Floor(p.z / SCENERY_CELL));
            if (!cells.TryGetValue(key, out var cell))
                cells[key] = cell = new Cell { centre = new Vector3((key.Item1 + 0.5f) * SCENERY_CELL, 0f, (key.Item2 + 0.5f) * SCENERY_CELL) };
            return cell;
        }
        PlaceAlongTheRoad(circuit, proximity, CellAt);
        PlaceStartArea(circuit, CellAt);
        foreach (var cell in cells.Values) BuildCell(circuit, cell);
    }

    static void BuildAtmosphere(CompiledCircuit circuit)
    {
        var atmosphere = circuit.root.AddComponent<CircuitAtmosphere>();
        var palette = circuit.palette;
        atmosphere.skyColor = palette.sky;
        atmosphere.fogColor = palette.fog;
        atmosphere.fogDensity = palette.fogDensity;
        atmosphere.ambientLight = palette.ambient;
        var sun = new GameObject("Sun");
        sun.transform.SetParent(circuit.root.transform, false);
        // The seed also picks the compass direction of the light: seed 725 gives a yaw of 5
        // degrees.
        sun.transform.rotation = Quaternion.Euler(48f, circuit.layout.file.seed % 360, 0f);
        var light = sun.AddComponent<Light>();
        light.type = LightType.Directional;
        light.color = circuit.layout.file.landscape == Landscape.Mountain ? new Color(0.92f, 0.95f, 1f) : new Color(1f, 0.96f, 0.88f);
        atmosphere.sun = light;
    }

    /// <summary>Seeded walks down both sides of the road: plants and rocks near, buildings further out, fences on straights.</summary>
    static void PlaceAlongTheRoad(CompiledCircuit circuit, RoadProximity proximity, Func<Vector3, Cell> cellAt)
    {
        var file = circuit.layout.file;
        var samples = circuit.layout.samples;
        var g = circuit.geometry;
        var random = new System.Random(file.seed);
        var plant = CircuitProps.Plant(file.landscape);
        // The wider of the two sides, because Clear does not know on which side of the road its
        // point lies.
        float Limit(int i) => MathF.Max(-g.leftEdge[i], g.rightEdge[i]);
        bool Clear(Vector3 p, float margin)
        {
            // Measured against the nearest cross line, not the one the point was placed from, so a
            // point thrown far out cannot land on another stretch of the loop. A negative index
            // means no line was found and counts as clear of the road.
            var d = proximity.Nearest(p.x, p.z, out var nearest);
            return (nearest < 0 || d > Limit(nearest) + margin) && !OnStandGround(circuit, p);
        }
        var terrain = circuit.terrain;
        // Sunk a little so that a trunk or a rock on a slope has no gap beneath its uphill side.
        Vector3 Ground(Vector3 p, float sink) => new(p.x, terrain.HeightAt(p.x, p.z) - sink, p.z);
        // Every second cross line, matching the fence panels that run from i to i + 2, so
        // neighbouring panels meet.
        for (var i = 0; i < samples.Length; i += 2)
        {
            var s = samples[i];
            for (var side = -1; side <= 1; side += 2)
            {
                // Left edges are negative offsets along the right vector; negating them gives a
                // distance on both sides.
                var limit = side < 0 ? -g.leftEdge[i] : g.rightEdge[i];
                if (file.scenery.fences && s.turn == 0 && i + 2 < samples.Length && samples[i + 2].turn == 0)
                {
                    var a = Ground(s.position + s.right * (side * (limit + 2.5f)), 0f);
                    var b = Ground(samples[i + 2].position + samples[i + 2].right * (side * (limit + 2.5f)), 0f);
                    if (Clear(a, 1.5f)) CircuitProps.Fence(cellAt(a).near, a, b, new Color(0.55f, 0.42f, 0.3f));
                }
                // With trees at 1 this is a 45 percent chance per side, at 5 to 75 beyond the
                // edge. The distance is drawn even if the spot is then refused.
                if (random.NextDouble() < 0.45 * file.scenery.trees)
                    AddInstance(cellAt, Ground(s.position + s.right * (side * (limit + 5f + 70f * (float)random.NextDouble())), 0.3f),
                        plant, random, Clear);
                if (random.NextDouble() < 0.2 * file.scenery.rocks)
                    AddInstance(cellAt, Ground(s.position + s.right * (side * (limit + 4f + 50f * (float)random.NextDouble())), 0.4f),
                        CircuitProps.ROCK, random, Clear);
                // The index test comes first, so a number is drawn only on every tenth cross line.
                if (i % 10 == 0 && random.NextDouble() < 0.5 * file.scenery.buildings)
                {
                    var at = s.position + s.right * (side * (limit + 28f + 60f * (float)random.NextDouble()));
                    // Building is the last step for a side, so continue gives up just this house.
                    if (!Clear(at, 20f)) continue;
                    // Angle from the z axis towards x, which lines the house up with the road: a
                    // forward of (1, 0, 0) gives 90 degrees.
                    var yaw = Mathf.Atan2(s.forward.x, s.forward.z) * Mathf.RAD2DEG;
                    var (low, high) = GroundSpan(terrain, at, CircuitProps.BUILDING_REACH);
                    // A house on a steep slope would stand on a tower of wall.
                    if (high - low > MAX_BUILDING_SLOPE) continue;
                    var cell = cellAt(at);
                    at.y = low;
                    // Both detail levels draw the same house.
                    var look = random.Next();
                    // Two generators with the same seed repeat the same numbers; sharing one would
                    // give the far house different draws. Taking a single number from the main
                    // generator also keeps later placement independent of how many draws a house
                    // uses.
                    CircuitProps.Building(cell.near, at, yaw, file.landscape, high - low, new System.Random(look));
                    CircuitProps.Building(cell.far, at, yaw, file.landscape, high - low, new System.Random(look));
                }
            }
        }
    }

    /// <summary>The lowest and highest ground within the reach of a point, on its centre and a ring around it.</summary>
    static (float low, float high) GroundSpan(TerrainGrid terrain, Vector3 at, float reach)
    {
        var low = terrain.HeightAt(at.x, at.z);
        var high = low;
        // Eight points 45 degrees apart; a bump or dip between them goes unnoticed.
        for (var k = 0; k < 8; k++)
        {
            var angle = k * MathF.PI / 4f;
            var h = terrain.HeightAt(at.x + MathF.Sin(angle) * reach, at.z + MathF.Cos(angle) * reach);
            low = MathF.Min(low, h);
            high = MathF.Max(high, h);
        }
        return (low, high);
    }

    static void AddInstance(Func<Vector3, Cell> cellAt, Vector3 at, string kind, System.Random random, Func<Vector3, float, bool> clear)
    {
        // A refused spot returns before the scale and yaw are drawn, so refusals also shift the
        // random sequence.
        if (!clear(at, kind == CircuitProps.ROCK ? 3f : 4f)) return;
        // Scale runs from 0.7 up to 1.4; a draw of 0.5 gives 1.05.
        var scale = 0.7f + 0.7f * (float)random.NextDouble();
        var matrix = Matrix4x4.TRS(at, Quaternion.Euler(0f, 360f * (float)random.NextDouble(), 0f), Vector3.one * scale);
        var cell = cellAt(at);
        (kind == CircuitProps.ROCK ? cell.rocks : cell.plants).Add(matrix);
    }

    /// <summary>Grandstands beside the start straight and the gantry over line 0.</summary>
    static void PlaceStartArea(CompiledCircuit circuit, Func<Vector3, Cell> cellAt)
    {
        var road = circuit.roadData;
        var line = road.datas[0];
        var facing = Quaternion.LookRotation(line.lineForwardDirection);
        var centre = (line.lineLeft + line.lineRight) * 0.5f;
        // One unit beyond the road limit on each side: limits of -9 and 9 give a span of 20.
        var span = circuit.geometry.rightLimit[0] - circuit.geometry.leftLimit[0] + 2f;
        foreach (var mesh in new[] { cellAt(centre).near, cellAt(centre).far }) CircuitProps.Gantry(mesh, centre, facing, span);
        for (var k = 0; k < circuit.layout.file.scenery.stands; k++)
        {
            var at = centre + line.lineForwardDirection * StandAlong(k)
                     + line.lineRightDirection * (circuit.geometry.rightLimit[0] + STAND_OFFSET);
            // Seats run along the road and step up away from it, the front row facing the racers.
            var awayFromRoad = Quaternion.LookRotation(line.lineRightDirection);
            // Resting on the lowest sampled ground keeps the stand from floating above a dip.
            at.y = GroundSpan(circuit.terrain, at, STAND_LENGTH * 0.5f).low;
            var cell = cellAt(at);
            CircuitProps.Stand(cell.near, at, awayFromRoad, STAND_LENGTH);
            CircuitProps.Stand(cell.far, at, awayFromRoad, STAND_LENGTH);
        }
    }

    const float STAND_LENGTH = 18f;
    const float STAND_OFFSET = 4f;
    /// <summary>From the front row to the back of the roof, with room for a tree's crown.</summary>
    const float STAND_GROUND = 12f;

    /// <summary>Where stand k stands along the start straight, from line 0.</summary>
    static float StandAlong(int k) => -12f - 22f * k;

    /// <summary>Whether a point lies on the grandstands' ground beside the start straight.</summary>
    public static bool OnStandGround(CompiledCircuit circuit, Vector3 p)
    {
        var stands = circuit.layout.file.scenery.stands;
        // Needed because StandAlong(-1) is 10, which would leave a strip from -3 to 1 reserved for
        // no stand.
        if (stands == 0) return false;
        var line = circuit.roadData.datas[0];
        var d = p - (line.lineLeft + line.lineRight) * 0.5f;
        var along = Vector3.Dot(d, line.lineForwardDirection);
        var across = Vector3.Dot(d, line.lineRightDirection) - circuit.geometry.rightLimit[0];
        // Half a stand plus 4 is added at both ends. Two stands, at -12 and -34, reserve from -47
        // to 1 along the road and from 0 to 16 beyond its right limit.
        return along < StandAlong(0) + STAND_LENGTH * 0.5f + 4f && along > StandAlong(stands - 1) - STAND_LENGTH * 0.5f - 4f
               && across > 0f && across < STAND_OFFSET + STAND_GROUND;
    }

    static void BuildCell(CompiledCircuit circuit, Cell cell)
    {
        var go = new GameObject("Scenery");
        // Inactive until the levels and instance arrays are set, so the components do not wake
        // half filled.
        go.SetActive(false);
        go.transform.position = cell.centre;
        var lod = go.AddComponent<DistanceLOD>();
        lod.Initialize(SCENERY_LEVELS);
        for (var level = 0; level < 2; level++)
        {
            var source = level == 0 ? cell.near : cell.far;
            // A cell holding only plants or rocks has no mesh to draw but still gets its instances
            // below.
            if (source.vertexCount == 0) continue;
            var part = new GameObject(level == 0 ? "Near" : "Far");
            part.transform.SetParent(go.transform, false);
            part.AddComponent<MeshFilter>().sharedMesh = BuildAround(source, part.name, cell.centre);
            var renderer = part.AddComponent<MeshRenderer>();
            renderer.sharedMaterial = WorldMaterial();
            lod.Add(level, renderer);
        }
        var instances = go.AddComponent<SceneryInstances>();
        var kinds = new List<string>();
        var sets = new List<Matrix4x4[]>();
        foreach (var (kind, list) in new[] { (CircuitProps.Plant(circuit.layout.file.landscape), cell.plants), (CircuitProps.ROCK, cell.rocks) })
        {
            // Splits a list into batches within the per-call limit: five items over the limit give
            // one full batch and one of five. An empty list adds none. Entry n of kinds names what
            // entry n of sets holds, so both must grow together.
            for (var start = 0; start < list.Count; start += Graphics.MAX_INSTANCES_PER_CALL)
            {
                kinds.Add(kind);
                sets.Add(list.GetRange(start, Math.Min(Graphics.MAX_INSTANCES_PER_CALL, list.Count - start)).ToArray());
            }
        }
        instances.kinds = kinds.ToArray();
        instances.matrices = sets.ToArray();
        instances.lod = lod;
        go.SetActive(true);
    }
}
