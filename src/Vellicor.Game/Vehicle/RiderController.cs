namespace Vellicor.Vehicle;

/// <summary>
/// The rider of one racer: relays the racer's throttle, brake and steering to its motorbike and poses a racing
/// clone of its model on the seat, with a layer of per-bone offsets that timed routines keep moving and that is
/// written after the animation step. The class spans several files; this one holds the fields in their order.
/// </summary>
public partial class RiderController : GameBehaviour
{
    public RiderData? data;
    public RiderModel? modelOriginal;
    public RiderModel? model;

    /// <summary>Racing: the pose layer runs only while this is set.</summary>
    public bool play;

    public GameObject? shawdow;
    public MotorbikeController? motorbike;
    public Animation? modelAnimation;
    public BipController? bip;
    public float hangOffFrameStep;
    public Vector3 seatPositionOffset = MotorbikeController.SEAT_SUSPENSION_POSITION_OFFSET;
    public Vector3 seatRotationOffset = MotorbikeController.SEAT_SUSPENSION_ROTATION_OFFSET;

    /// <summary>A clip poses the skeleton; the pose layer only adds the offsets on top.</summary>
    public bool offsetsOnly;

    /// <summary>A routine blends the skeleton itself; the pose layer neither blends nor adds offsets.</summary>
    public bool motionHeld;

    /// <summary>The rider hands throttle and brake on to its motorbike.</summary>
    public bool accelerationBrakeHandleEnable;

    public floatBeforeNow acceleratorBrakeInput = new();
    public bool reverseReady;
    public bool reversing;
    public intBeforeNow gearInput = new();
    public Transform? leftHandBone;
    public Transform? rightHandBone;

    // The racing clone's offset entries of the bones the pose layer turns.
    [NonSerialized] BipData leftThighOffset = new();
    [NonSerialized] BipData leftCalfOffset = new();
    [NonSerialized] BipData leftFootOffset = new();
    [NonSerialized] BipData rightThighOffset = new();
    [NonSerialized] BipData rightCalfOffset = new();
    [NonSerialized] BipData rightFootOffset = new();
    [NonSerialized] BipData spine1Offset = new();
    [NonSerialized] BipData spine2Offset = new();
    [NonSerialized] BipData headOffset = new();
    [NonSerialized] BipData leftUpperArmOffset = new();
    [NonSerialized] BipData leftForearmOffset = new();
    [NonSerialized] BipData leftFinger1Offset = new();
    [NonSerialized] BipData leftFinger11Offset = new();
    [NonSerialized] BipData rightUpperArmOffset = new();
    [NonSerialized] BipData rightForearmOffset = new();
    [NonSerialized] BipData rightFinger1Offset = new();
    [NonSerialized] BipData rightFinger11Offset = new();

    // The pose layer: Euler offsets in degrees. The two-element ones are written as the sum of their elements.
    public Vector3 leftThighAngles;
    public Vector3 leftCalfAngles;
    public Vector3 leftFootAngles;
    public Vector3[] rightThighAngles = new Vector3[2];
    public Vector3[] rightCalfAngles = new Vector3[2];
    public Vector3 rightFootAngles;
    public Vector3 spine1Angles;
    public Vector3 spine2Angles;
    public Vector3[] headAngles = new Vector3[2];
    public Vector3 leftUpperArmAngles;
    public Vector3 leftForearmAngles;
    public Vector3 leftFinger1Angles;
    public Vector3 leftFinger11Angles;
    public Vector3 rightUpperArmAngles;
    public Vector3 rightForearmAngles;
    public Vector3 rightFinger1Angles;
    public Vector3 rightFinger11Angles;
    public Vector3 rightHandShift;
    public Vector3 rightHandTwist;

    /// <summary>Throttle (0..1) or brake (-1..0) as the input source last wrote it; the relay forwards it.</summary>
    public float acceleratorBrake
    {
        get => acceleratorBrakeInput.now;
        set => acceleratorBrakeInput.now = value;
    }

    /// <summary>The steering the motorbike turns towards, -1 (left) to 1 (right).</summary>
    public float handleTarget
    {
        get => motorbike!.handle.target;
        set => motorbike!.handle.target = value;
    }

    /// <summary>The motorbike's steering now.</summary>
    public float handle => motorbike!.handle.now;

    protected override void Awake() => LoadMotions();
}
