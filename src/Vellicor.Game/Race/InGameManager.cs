namespace Vellicor.Race;

/// <summary>
/// The race scene's manager and registry: builds the grid and one link per racer, AI racers first and the player
/// last, charges the provisional mileage and picks the game speed; the motorbikes, the AI riders and the race
/// screens consult it during the race, and its end settles the mileage and restores the global state.
/// </summary>
public partial class InGameManager : GameBehaviour
{
    public const int PENALTY_MILEAGE = 3000;
    public static readonly Vector3 MOTORBIKE_CORVER_COLLIDER_SIZE = new(1.5f, 1f, 4f);
    public const float MOTORBIKE_BEGIN_ENGINE_AUDIO_VOLUME = 0.7f;

    /// <summary>The manager of the race scene; none outside a race.</summary>
    public static InGameManager? instance;

    public string mapName = "";
    public float timeScale = 1f;
    public Light? light;
    public LensFlareHelper? lensFlare;
    /// <summary>The circuit's road model; a test scene may have none.</summary>
    public RoadData? roadData;
    public MapAIBalanceData mapAIBalanceData = new();
    public Vector2 motorbikeLineupSpace = new(2f, 5f);
    public Transform? motorbikeStartPosition;
    public string audioID = "";
    public int lapCount;
    public int lapPosition = -1;
    public float mileage;
    public bool mileageSave;
    public RiderLink[] allLinks = [];
    public int allLinkCount;
    public RiderLink[] AILinks = [];
    public int AILinkCount;
    public RiderLink? userLink;
    public Transform?[] motorbikePhysicsRoots = [];
    public MiniMapController? minimap;
    public readonly List<MotorbikeController> listMotoAI = new();
    public readonly List<string> listBotNamesInRace = new();
    /// <summary>The racers' rider models in the order they were seated, the player's last; the podium copies them.</summary>
    public readonly List<GameObject> listRiders = new();
    public GameObject? goMinimap;

    static InGameManager() => EngineWorld.AfterReset += static () => instance = null;

    /// <summary>Screens of the race go under the 3D root while the race scene lasts.</summary>
    protected override void Awake()
    {
        instance = this;
        UI.rootChannel = RootChannel._3D;
    }

    public RiderLink? MotorbikePhysicsRootToLink(Transform? t)
    {
        for (var i = 0; i < allLinkCount; i++)
            if (motorbikePhysicsRoots[i] == t) return allLinks[i];
        return null;
    }

    public MotorbikeController? MotorbikePhysicsRootToMotorbike(Transform? t) => MotorbikePhysicsRootToLink(t)?.motorbike;

    /// <summary>
    /// Settles the ridden distance, then puts the game clock, the screens' root and the sound back. The player's
    /// motorbike and rider outlive the scene, their racing clones do not: they stop stepping here.
    /// </summary>
    protected override void OnDestroy()
    {
        SetMileage();
        CTime.timeScale = 1f;
        UI.rootChannel = RootChannel._2D;
        var sound = FindObjectOfType<AudioController>();
        if (sound != null) sound!.allVolume = 1f;
        StopPlayer();
        if (ReferenceEquals(instance, this)) instance = null;
    }

    void StopPlayer()
    {
        if (userLink == null) return;
        userLink.motorbike.play = false;
        userLink.motorbike.StopAllCoroutines();
        userLink.rider.play = false;
        userLink.rider.StopAllCoroutines();
    }
}
