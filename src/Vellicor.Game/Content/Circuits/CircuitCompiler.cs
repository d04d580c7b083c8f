/*
 * Builds a circuit's object tree under one root by passing a single CompiledCircuit through a
 * fixed series of steps, each reading what earlier ones stored in it. Compile makes the layout,
 * then road data and start point, then the geometry, and from these the drawn chunks, triggers and
 * scenery. The cross lines come straight from the layout's samples, so index i means the same
 * place in samples, road data and geometry limits.
 */
namespace Vellicor.Content;

/// <summary>Turns a circuit file into the road's objects: meshes by chunk, road data, start point and lap line.</summary>
public static partial class CircuitCompiler
{
    /// <summary>How far behind line 0 the start point stands, on the middle lane.</summary>
    public const float START_BEHIND_LINE = 1f;

    public static CompiledCircuit Compile(string mapName) => Compile(CircuitFile.Load(mapName), CircuitFile.PathOf(mapName));

    public static CompiledCircuit Compile(CircuitFile file, string fileName)
    {
        // Laid out before any object is created, so a layout that throws leaves no half-built root
        // behind.
        var layout = new CircuitLayout(file, fileName);
        var circuit = new CompiledCircuit
        {
            layout = layout,
            root = new GameObject("Circuit " + file.mapName),
            lineupSpace = new Vector2(file.lineupSpace[0], file.lineupSpace[1]),
            palette = CircuitPalette.For(file.landscape),
            landscape = file.landscape,
        };
        // Order matters from here: the start point and lap line read the road data, the chunks and
        // lap line read the geometry, and scenery needs both.
        circuit.roadData = BuildRoadData(circuit.root.transform, layout);
        circuit.startPosition = BuildStart(circuit.root.transform, circuit.roadData);
        circuit.geometry = new CircuitGeometry(layout, circuit.palette);
        BuildChunks(circuit);
        BuildLapLine(circuit);
        BuildBrakeHint(circuit);
        BuildScenery(circuit);
        return circuit;
    }

    /// <summary>The cross lines and lanes straight from the samples, as left and right point pairs.</summary>
    static RoadData BuildRoadData(Transform parent, CircuitLayout layout)
    {
        var file = layout.file;
        var samples = layout.samples;
        var lines = new Vector3[samples.Length * 2];
        var lanes = new Vector3[samples.Length * 2];
        for (var i = 0; i < samples.Length; i++)
        {
            var s = samples[i];
            // Each sample fills two slots, left at 2i and right at 2i + 1. A road width of 10 puts
            // them 5 either side of the centre line.
            lines[2 * i] = s.position - s.right * (file.roadWidth * 0.5f);
            lines[2 * i + 1] = s.position + s.right * (file.roadWidth * 0.5f);
            lanes[2 * i] = s.position - s.right * file.laneOffset;
            lanes[2 * i + 1] = s.position + s.right * file.laneOffset;
        }
        var go = new GameObject("RoadData");
        go.transform.SetParent(parent, false);
        var road = go.AddComponent<RoadData>();
        road.GenDataFromPoints(lines, lanes);
        // Directions must be ready before the road is returned, since the start point and the
        // triggers are turned by them.
        road.GenDirections();
        return road;
    }

    static Transform BuildStart(Transform parent, RoadData road)
    {
        var line = road.datas[0];
        var go = new GameObject("StartPosition");
        go.transform.SetParent(parent, false);
        go.transform.SetPositionAndRotation(line.drivings[1].point - line.lineForwardDirection * START_BEHIND_LINE,
            Quaternion.LookRotation(line.lineForwardDirection));
        return go.transform;
    }

    static void BuildChunks(CompiledCircuit circuit)
    {
        var road = new GameObject("Road");
        road.transform.SetParent(circuit.root.transform, false);
        var chunks = circuit.geometry.chunks;
        for (var c = 0; c < chunks.Count; c++)
        {
            var chunk = chunks[c];
            var go = new GameObject("Chunk " + c.ToString(System.Globalization.CultureInfo.InvariantCulture));
            go.layer = GameLayers.NORMAL;
            go.transform.SetParent(road.transform, false);
            go.AddComponent<MeshFilter>().sharedMesh = chunk.render.Build(go.name);
            AddChunkRenderer(circuit, go);
            // Reads the chunk's mesh and renderer, so both must already be attached.
            AddFarLevel(go, chunk.far, ROAD_LEVELS);
            foreach (var surface in chunk.surfaces)
            {
                // An object has one layer, so each surface gets its own child, with the surface's
                // key as its layer. These children get a collider but no renderer; the chunk above
                // them does the drawing.
                var part = new GameObject(GameLayers.NameOf(surface.Key));
                part.layer = surface.Key;
                part.transform.SetParent(go.transform, false);
                var mesh = surface.Value.Build(part.name);
                part.AddComponent<MeshFilter>().sharedMesh = mesh;
                AddSurfaceCollider(part, mesh);
            }
        }
    }
}
