namespace Vellicor.Content;

/// <summary>What a compiled circuit hands to the race scene.</summary>
public sealed class CompiledCircuit
{
    public GameObject root = null!;
    public RoadData roadData = null!;
    public Transform startPosition = null!;
    public Vector2 lineupSpace;
    public Landscape landscape;
    public CircuitLayout layout = null!;
    public CircuitGeometry geometry = null!;
    public CircuitPalette palette = null!;
    public BoxCollider lapLine = null!;
    /// <summary>The brake tutorial's trigger; none on a circuit without one.</summary>
    public BoxCollider? brakeHint;
    public TerrainGrid terrain = null!;
}
