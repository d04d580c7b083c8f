namespace Vellicor.Race;

/// <summary>The race scene's manager and registry, which the motorbikes, the AI riders and the race screens consult.</summary>
public class InGameManager : GameBehaviour
{
    /// <summary>The manager of the race scene; none outside a race.</summary>
    public static InGameManager? instance;

    /// <summary>The circuit's road model; a test scene may have none.</summary>
    public RoadData? roadData;

    /// <summary>The racers' rider models in the order they were seated, the player's last; the podium copies them.</summary>
    public readonly List<GameObject> listRiders = new();

    static InGameManager() => EngineWorld.AfterReset += static () => instance = null;

    /// <summary>Screens of the race go under the 3D root while the race scene lasts.</summary>
    protected override void Awake()
    {
        instance = this;
        UI.rootChannel = RootChannel._3D;
    }

    protected override void OnDestroy()
    {
        UI.rootChannel = RootChannel._2D;
        if (ReferenceEquals(instance, this)) instance = null;
    }
}
