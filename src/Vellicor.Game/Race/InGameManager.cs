namespace Vellicor.Race;

/// <summary>The race scene's manager and registry, which the motorbikes, the AI riders and the race screens consult.</summary>
public class InGameManager : GameBehaviour
{
    /// <summary>The manager of the race scene; none outside a race.</summary>
    public static InGameManager? instance;

    /// <summary>The circuit's road model; a test scene may have none.</summary>
    public RoadData? roadData;

    static InGameManager() => EngineWorld.AfterReset += static () => instance = null;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }
}
