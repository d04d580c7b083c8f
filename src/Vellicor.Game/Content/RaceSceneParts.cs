namespace Vellicor.Content;

/// <summary>What the race scene builder made, for the steps after it and for tests.</summary>
public sealed class RaceSceneParts
{
    public InGameCameraEffect cameraEffect = null!;
    public CompiledCircuit circuit = null!;
    public InGameManager manager = null!;
    public RaceStandIn standIn = null!;
}
