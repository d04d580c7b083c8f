namespace Vellicor.Vehicle;

/// <summary>
/// The visual and physical body of one motorbike: the parts the simulation moves, poses and colours, and the
/// markers it measures from. The controller, the rider, the AI, the race manager and the cameras reach the parts
/// through it. The skid-mark writers, the dust effects and the AI rider join it with their own components.
/// </summary>
public partial class MotorbikeModel : TuneUpBehaviour, IMotorbikeModel
{
    public static readonly float[] DISTANCE_LODS = [10f, 20f, 300f, 0f];
    public const int DEFAULT_TIRE_ID = 2;
    public const float ROAD_DUST_Y = 0.1f;

    public MotorbikeController? motorbike;
    public DistanceLOD? distanceLOD;
    public BoxCollider? bodyBoxColider;

    /// <summary>What the controller moves and turns over the ground.</summary>
    public Transform? root;

    public Position position = new();

    /// <summary>The visible body: follows the root smoothly and carries the lean.</summary>
    public Transform? render;

    public TransformHelper? body;
    public BrakeLightController? brakeLightOff;
    public BrakeLightController? brakeLightOn;
    public TransformHelper? handle;
    public TransformHelper? frontFork;
    public Transform? frontWheel;
    public Renderer?[] frontTires = new Renderer?[3];
    public Renderer? frontWheelDirt;
    public Transform? muffler;
    public TransformHelper? swingArm;
    public Transform? rearWheel;
    public Renderer?[] rearTires = new Renderer?[3];
    public Renderer? rearWheelDirt;
    public Transform? riderPosition;
    public Transform? leftHandPosition;
    public Transform? rightHandPosition;

    /// <summary>Where every sound of this motorbike is played, and the player's ears in a race.</summary>
    public Transform? audioListener;

    /// <summary>The exhaust flames, one at each outlet.</summary>
    public BackfireController[] backfires = [];

    public Transform? shadow;
    public bool updateNewDesign;
    public bool update;
    public bool updateReplacePrefab;
    public ContactPoint lastContact;
    public Transform? otherMotorbike;
    /// <summary>The AI riding this motorbike, told of every other motorbike it touches.</summary>
    public AIController? _AIController;

    IReadOnlyList<GameObject> IMotorbikeModel.frontTires => ObjectsOf(frontTires);

    IReadOnlyList<GameObject> IMotorbikeModel.rearTires => ObjectsOf(rearTires);

    static List<GameObject> ObjectsOf(Renderer?[] renderers)
    {
        var objects = new List<GameObject>(renderers.Length);
        foreach (var r in renderers)
            if (r != null) objects.Add(r!.gameObject);
        return objects;
    }
}
