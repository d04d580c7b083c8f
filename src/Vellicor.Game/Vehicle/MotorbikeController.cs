/*
 * Keeps the settings and running state that the stages of one motorbike's simulation share, and
 * builds the parts that belong to it alone. The rider sets the throttle and brake here and reads
 * speed, gear and lean back for its poses, while the model reports contacts. Values that the frame
 * step carries over or reuses sit in frameState, whose Reset works out the gear table and the
 * wheelie torque from the fields here. Top speed, gear ratios and torque must therefore be set
 * before that Reset, and model must be assigned before root is read.
 */
namespace Vellicor.Vehicle;

/// <summary>
/// The simulation of one motorbike: an arcade, kinematic model. The physics body is held still and the controller
/// moves the model's root itself once per frame, by its own drive, ground, steering and surface stages. The class
/// spans several files, one per stage; this one holds the fields in their order.
/// </summary>
public partial class MotorbikeController : GameBehaviour, IAdminTunable
{
    public bool viewDefaultInspector;
    public bool informationView = true;
    public bool showGizmos;
    /// <summary>
    /// May be null; the rider's StartSequence then plays the engine start sound, as it does for
    /// each type but Scooter.
    /// </summary>
    public MotorbikeData? data;
    public MotorbikeModel? modelOriginal;
    public MotorbikeModel? model;
    public float bodyHeight;
    public Vector3 frontWheelPosition = Vector3Math.zero;
    public Vector3 rearWheelPosition = Vector3Math.zero;
    public float wheelBase;
    public Vector3 leftBankSensorPosition = Vector3Math.zero;
    public Vector3 rightBankSensorPosition = Vector3Math.zero;

    /// <summary>Wheel contact: bit 0 the front wheel, bit 1 the rear wheel.</summary>
    public int wheelOnGround;

    public float speedToFrontWheelRotateAngle;
    public float speedToRearWheelRotateAngle;
    public float speedToFrontWheelRotateAngleOffset;
    public float speedToRearWheelRotateAngleOffset;
    /// <summary>
    /// The rider's preset joint angles. The breathing and hang-off routines read them afresh as
    /// they run, so a change shows in those poses without seating the rider again.
    /// </summary>
    public RiderPosition riderPosition = new();
    /// <summary>
    /// MotorbikeModel.TriggerEnter asks for the brake hint only when this is set.
    /// </summary>
    public bool user;

    /// <summary>Racing: the frame step and the physics-step hold run only while this is set.</summary>
    public bool play;

    public float mileage;
    /// <summary>
    /// Goes up by one when a collision with a collider on the motorbike layer begins, in
    /// MotorbikeModel.CollisionEnter; a contact that lasts is not counted again there.
    /// </summary>
    public int otherMotorbikeHitCount;
    public int roadLineIndex;
    public Vector3 roadLineForwardDirection;
    public float roadDistanceFromLine;
    public float positionValue;
    public RoadSurface road;
    public int roadDirtEnterCount;
    public int checkLayerMask;
    public int limitLayerMask;
    public int forwardLayerMask;
    public int groundLayerMask;
    public float gravityToAngle;
    public float gravity;
    public floatMinMax xLimitAngleOnEnv = new(-80f, 80f);
    public floatMinMax zLimitAngleOnEnv = new(-60f, 60f);
    [SerializeField] bool _turnOn;
    /// <summary>
    /// The rider compares speed.now with exactly 0 before it asks for reverse, so with a tiny
    /// positive speed left a brake press is still a brake.
    /// </summary>
    public Speed speed = new();
    /// <summary>
    /// Changes what a brake press at a standstill means in RiderController.ApplyAcceleratorBrake.
    /// While false, the press goes to the brake; once true, it asks for reverse if the throttle was
    /// closed before it, and otherwise does nothing.
    /// </summary>
    public bool accelerationBrakeHandleEnable;
    public float torque;
    public float torqueResistance;
    public float torqueCache;
    public float torqueOffset1;
    public float torqueOffset2;
    public float torqueOffset3;
    [SerializeField] float _accelerator;
    public float fuelInjection;
    public float clutch = 1f;
    public float accelerationForce;
    public FollowSpeed followSpeed = new();
    public float reverseTorque = 5f;
    /// <summary>
    /// A negative speed, while reverseTorque is a positive number; code that combines the two must
    /// mind the sign.
    /// </summary>
    public float reverseTopSpeed = -1.2f;
    [SerializeField] bool _reverse;
    public float reverseForce;
    public float brakeTorque;
    public float brakeCache;
    public float brakeTorqueResistance;
    public float brakeTorqueOffset1;
    public float brakeTorqueOffset2;
    [SerializeField] float _brake;
    public float brakeOilPressure;
    public float brakeForce;
    /// <summary>
    /// The front and rear shares add up to 1 by default; raising one alone changes their sum as
    /// well as the balance.
    /// </summary>
    public float frontBrakePerformanceRatio = 0.9f;
    public float rearBrakePerformanceRatio = 0.1f;
    public float tireSlip;
    public float tireLockBrakeOilPressure = 0.7f;
    public float tireLockBrakeOilPressureElse = 0.3f;
    public float tireLock;
    public Handle handle = new();
    public Vector3 translateForward = Vector3Math.forward;
    public Curve curve = new();
    public bool CVT;
    /// <summary>
    /// Gear speeds as shares of the total top speed, in rising order. MotorbikeFrameState.Reset
    /// multiplies them out, so a top speed of 60 gives 0, 10.2, 19.8, 30, 40.2 and 49.8; a later
    /// change here reaches that table at the next Reset.
    /// </summary>
    public float[] changeGearSpeedRatios = [0f, 0.17f, 0.33f, 0.5f, 0.67f, 0.83f];
    public float downGearSpeedGap = 10f;
    /// <summary>
    /// A new motorbike starts in 1, like frameState.lastGear, so the two agree before the first
    /// shift. The rider's foot moves on a shift down, or on one that reaches gear 2 or higher.
    /// </summary>
    public int gearPosition = 1;
    [SerializeField] bool _neutralRPMEnable;
    public float nowRPMRatio;
    public float idleRPMRatio = 0.1f;
    public float idleRPMRatioElse;
    public float begin2ToNGearRPMRatio = 0.75f;
    public float begin2ToNGearRPMRatioElse;
    /// <summary>
    /// The hang-off takes its side from the sign of lean.nowRatio, negative putting the left knee
    /// out, and its range from lean.uNowRatio.
    /// </summary>
    public Lean lean = new();
    public float suspensionHeightForce;
    public float suspensionHeightCompressSpring;
    public float suspensionHeightDamping = 1000f;
    public float suspensionHeightSpringLength = 0.4f;
    public float suspensionHeightSpringReturn = 2.5f;
    public float suspensionHeightDownLimit = -0.15f;
    public float frontSuspensionDamping = 60f;
    public float frontSuspensionMaxAngle = 4f;
    public float frontSuspensionMaxLength = 0.04f;
    public float rearSuspensionDamping = 80f;
    public float rearSuspensionMaxAngle = 4f;
    public float rearSuspensionMaxLength = 0.04f;
    public float suspensionAngle;
    /// <summary>
    /// Its Reset clears the angles and the ratio but keeps minAngle and maxAngle, so tuned limits
    /// survive it.
    /// </summary>
    public Willy willy = new();
    public float shortShadowAddLength = -0.6f;
    public float longShadowAddLength = 2.5f;
    public float totalMoveResistanceForce;
    public float moveResistanceForce;
    public float angleMoveResistanceForce;
    public float curveMoveResistanceForce;
    public float curveMoveResistance = 0.026316f;
    public float curveAccelerationResistance = 50f;
    public float curveResistance = 600f;
    public float curveResistanceOffset1;
    public float curveResistanceOffset2;
    public float curveResistanceForce;
    public RoadDistanceResistance roadNormalDirtResistance = new();
    public RoadDistanceResistance roadDirtResistance = new();
    public RoadDistanceResistance roadGrassResistance = new();
    public FlagResistance roadCurbResistance = new();
    public AnimationCurve? engineCrossAudioVolumeGraph;
    public AnimationCurve? enginePitchGraph;
    public float engineAudioMasterVolume = 1f;
    public Audio engineAudio1 = new();
    public Audio engineAudio2 = new();
    public Audio gearUpAudio = new();
    public Audio gearDownAudio = new();
    public Audio tireBrakeSkidAudio = new();
    public Audio tireCurveSkidAudio = new();
    public Audio roadNormalDirtAudio = new();
    public Audio roadCurbAudio = new();
    public Audio roadDirtAudio = new();
    public Audio roadGrassAudio = new();
    public Audio roadLimitCrashAudio = new();
    public Audio windAudio = new();
    public Audio backfireAudio = new();

    /// <summary>This racer's laps and times; every motorbike object has its own.</summary>
    [NonSerialized] public ResultBoard resultBoard;

    /// <summary>The working state of the frame step; every motorbike object has its own.</summary>
    [NonSerialized] public readonly MotorbikeFrameState frameState = new();

    /// <summary>The speed at which the player last pressed the brake button; 0 until a press is noted.</summary>
    public float brakeStartSpeed;

    /// <summary>
    /// Field initialisers have run before this body starts, so both calls find the speed, lean and
    /// resistance objects in place. The result board receives the motorbike before the surface
    /// constants are applied, so its constructor must not rely on them.
    /// </summary>
    public MotorbikeController()
    {
        resultBoard = new ResultBoard(this);
        ApplyRoadSurfaceConstants();
    }

    /// <summary>
    /// Follows the current model on each read, so swapping the model needs no update here. The !
    /// marks check nothing at run time.
    /// </summary>
    Transform root => model!.root!;

    /// <summary>
    /// Looked up on each read instead of kept, so a replaced environment instance is picked up at
    /// once.
    /// </summary>
    static GameEnvironment.Motorbike tuning => GameEnvironment.instance.motorbike;
}
