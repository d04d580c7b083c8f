namespace Vellicor.Content;

public static partial class CircuitCompiler
{
    public const float LAP_LINE_DEPTH = 0.4f;
    public const float LAP_LINE_HEIGHT = 4f;

    /// <summary>One vertex-colour material for all the circuit's flat-coloured geometry, shared by every chunk.</summary>
    static Material? worldMaterial;

    public static Material WorldMaterial()
    {
        if (worldMaterial == null) worldMaterial = new Material(Shader.VERTEX_COLOR) { name = "Circuit" };
        return worldMaterial!;
    }

    static void AddChunkRenderer(CompiledCircuit circuit, GameObject chunk) =>
        chunk.AddComponent<MeshRenderer>().sharedMaterial = WorldMaterial();

    static void AddSurfaceCollider(GameObject part, Mesh mesh) =>
        part.AddComponent<MeshCollider>().sharedMesh = mesh;

    /// <summary>
    /// A thin trigger along cross line 0 from one road limit to the other, so a rider off the asphalt crosses it too;
    /// its forward axis is the driving direction there.
    /// </summary>
    static void BuildLapLine(CompiledCircuit circuit)
    {
        var line = circuit.roadData.datas[0];
        // The limits lie along the cross line, measured from its middle.
        var middle = (line.lineLeft + line.lineRight) * 0.5f;
        var left = middle + line.lineRightDirection * circuit.geometry.leftLimit[0];
        var right = middle + line.lineRightDirection * circuit.geometry.rightLimit[0];
        var go = new GameObject("LapLine") { layer = GameLayers.LAP_LINE };
        go.transform.SetParent(circuit.root.transform, false);
        go.transform.SetPositionAndRotation((left + right) * 0.5f + Vector3.up * (LAP_LINE_HEIGHT * 0.5f - 0.5f),
            Quaternion.LookRotation(line.lineForwardDirection));
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(Vector3.Distance(left, right), LAP_LINE_HEIGHT, LAP_LINE_DEPTH);
        box.center = Vector3.zero;
        box.isTrigger = true;
        circuit.lapLine = box;
    }
}
