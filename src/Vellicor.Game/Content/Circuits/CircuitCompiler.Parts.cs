namespace Vellicor.Content;

public static partial class CircuitCompiler
{
    public const float LAP_LINE_DEPTH = 0.4f;
    public const float LAP_LINE_HEIGHT = 4f;
    public const float TUT_BRAKE_DEPTH = 2f;

    /// <summary>One vertex-colour material for all the circuit's flat-coloured geometry, shared by every chunk.</summary>
    static Material? worldMaterial;

    public static Material WorldMaterial()
    {
        if (worldMaterial == null) worldMaterial = new Material(Shader.VERTEX_COLOR) { name = "Circuit" };
        return worldMaterial!;
    }

    static void AddChunkRenderer(CompiledCircuit circuit, GameObject chunk) =>
        chunk.AddComponent<MeshRenderer>().sharedMaterial = WorldMaterial();

    /// <summary>The mesh with its vertices given from a centre, for an object standing there.</summary>
    static Mesh BuildAround(ColouredMesh source, string name, Vector3 centre)
    {
        var mesh = source.Build(name);
        var offset = Matrix4x4.Translate(-centre);
        var vertices = mesh.vertices;
        for (var v = 0; v < vertices.Length; v++) vertices[v] = offset.MultiplyPoint3x4(vertices[v]);
        mesh.vertices = vertices;
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>Up to its distance from the race camera a road chunk is drawn whole, beyond it by its far mesh.</summary>
    public static readonly float[] ROAD_LEVELS = [300f, 100_000f];

    /// <summary>
    /// A child at the middle of a drawn piece of the circuit that swaps the piece's renderer for a coarser mesh far
    /// from the race camera. The detail levels measure from the child's own position, the middle; the piece itself
    /// stays where it is, with the colliders under it.
    /// </summary>
    public static void AddFarLevel(GameObject piece, ColouredMesh far, float[] levels)
    {
        var near = piece.GetComponent<MeshRenderer>()!;
        var nearMesh = piece.GetComponent<MeshFilter>()!.sharedMesh!;
        // A sliver of ground at the landscape's edge has more in its skirts than it saves.
        if (far.editor.indexCount >= nearMesh.triangles.Length) return;
        var centre = nearMesh.bounds.center;
        var go = new GameObject("Far") { layer = piece.layer };
        go.SetActive(false);
        go.transform.SetParent(piece.transform, false);
        go.transform.localPosition = centre;
        go.AddComponent<MeshFilter>().sharedMesh = BuildAround(far, piece.name + " far", centre);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = near.sharedMaterial;
        var lod = go.AddComponent<DistanceLOD>();
        lod.Initialize(levels);
        lod.Add(0, near);
        lod.Add(1, renderer);
        go.SetActive(true);
    }

    static void AddSurfaceCollider(GameObject part, Mesh mesh) =>
        part.AddComponent<MeshCollider>().sharedMesh = mesh;

    /// <summary>
    /// A thin trigger along cross line 0 from one road limit to the other, so a rider off the asphalt crosses it too;
    /// its forward axis is the driving direction there.
    /// </summary>
    static void BuildLapLine(CompiledCircuit circuit)
    {
        var go = AcrossTheRoad(circuit, 0, "LapLine", LAP_LINE_DEPTH, GameLayers.LAP_LINE);
        circuit.lapLine = go.GetComponent<BoxCollider>()!;
    }

    /// <summary>The brake tutorial's trigger, across the road before the corner its file names.</summary>
    static void BuildBrakeHint(CompiledCircuit circuit)
    {
        if (circuit.layout.file.tutBrake is not { } hint) return;
        var samples = circuit.layout.samples;
        var corner = Array.FindIndex(samples, s => s.segment == hint.segment);
        var length = circuit.layout.length;
        var at = ((samples[corner].distance - hint.before) % length + length) % length;
        var nearest = 0;
        for (var i = 1; i < samples.Length; i++)
            if (MathF.Abs(samples[i].distance - at) < MathF.Abs(samples[nearest].distance - at)) nearest = i;
        circuit.brakeHint = AcrossTheRoad(circuit, nearest, MotorbikeModel.TUT_BRAKE_TAG, TUT_BRAKE_DEPTH, 0).GetComponent<BoxCollider>();
        circuit.brakeHint!.gameObject.tag = MotorbikeModel.TUT_BRAKE_TAG;
    }

    /// <summary>A trigger box along cross line i from one road limit to the other, facing the driving direction.</summary>
    static GameObject AcrossTheRoad(CompiledCircuit circuit, int i, string name, float depth, int layer)
    {
        var line = circuit.roadData.datas[i];
        // The limits lie along the cross line, measured from its middle.
        var middle = (line.lineLeft + line.lineRight) * 0.5f;
        var left = middle + line.lineRightDirection * circuit.geometry.leftLimit[i];
        var right = middle + line.lineRightDirection * circuit.geometry.rightLimit[i];
        var go = new GameObject(name) { layer = layer };
        go.transform.SetParent(circuit.root.transform, false);
        go.transform.SetPositionAndRotation((left + right) * 0.5f + Vector3.up * (LAP_LINE_HEIGHT * 0.5f - 0.5f),
            Quaternion.LookRotation(line.lineForwardDirection));
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(Vector3.Distance(left, right), LAP_LINE_HEIGHT, depth);
        box.center = Vector3.zero;
        box.isTrigger = true;
        return go;
    }
}
