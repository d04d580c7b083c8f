namespace Vellicor.Vehicle;

/// <summary>
/// What the stages of one motorbike's frame step keep between frames and the vectors they reuse, so that the step
/// allocates nothing. Created with the motorbike; never copied with it.
/// </summary>
public sealed class MotorbikeFrameState
{
    public float deltaTime;

    public readonly Vector3Raycast frontGroundRay = new();
    public readonly Vector3Raycast rearGroundRay = new();
    public readonly Vector3Raycast forwardRay = new();

    /// <summary>The root's path against the road limits, so the tail cannot swing through a wall either.</summary>
    public readonly Vector3Raycast rearLimitRay = new();

    // Gearbox and engine.
    public float[] gearSpeeds = [];
    public int lastGear = 1;
    public bool gearChanged;
    public int gearShiftDelta;
    public bool clutchDipping;
    public bool cvtReady = true;
    public bool cvtFlaring;
    public float cvtFlareHold;
    public float cvtFlareFadeTime;
    public float cvtFlareLevel;
    public float cvtSpin;
    public bool revLimiterPhase;
    public readonly RandomBoxCheck gearUpSoundCheck = new(MotorbikeController.GEAR_UP_AUDIO_RANDOM_COUNT,
        MotorbikeController.GEAR_UP_AUDIO_RANDOM_PERCENT, MotorbikeController.RANDOM_BOX_SIZE);
    public readonly RandomBoxCheck backfireCheck = new(MotorbikeController.BACKFIRE_RANDOM_COUNT,
        MotorbikeController.BACKFIRE_RANDOM_PERCENT, MotorbikeController.RANDOM_BOX_SIZE);
    public float engineGroundBlend;
    public float enginePitchRatio;

    /// <summary>The brake-skid sound's volume factor this frame, which the skid marks follow.</summary>
    public float brakeSkidVolume;
    public float wheelRollRatio;

    // Ground.
    public int groundHitMask;
    public int surfaceLayer;
    public Vector3 groundForward;
    public Vector3 groundNormal;
    public Vector3 groundAlong;
    public float groundRollAngle;
    public float fallStep;
    public float frontGap;
    public float rearGap;

    // Turning.
    public float maxSteerAngle;
    public float turnRadius;
    public Vector3 turnSide;
    public Vector3 turnAxis;
    public Vector3 turnPivot;
    public float slideRatio;

    // Surfaces.
    public readonly MotorbikeController.FlagResistance combinedResistance = new();
    public float dirtResistance;
    public Material? wheelDirtMaterial;
    public Color wheelDirtColor;
    public float wheelBounceOffset;
    public float wheelBounceSign;
    public readonly TimeCount wheelBounceTimer = new();

    // Wall contact.
    public float wallSpeedLoss;
    public float jackknifeRatio;
    public float lastCrashSoundTime;

    // Pose.
    public float steerAngle;
    public float handleBarAngle;
    public Vector3 shadowBaseScale = Vector3Math.one;
    public Transform? shadowRoot;
    public Transform? shadowHalfMirrored;
    public Transform? shadowHalf;
    public float shadowHeight;
    public Vector3 shadowForward;
    public float shadowRoll;
    public Quaternion renderRotation = QuaternionUtil.identity;

    // Suspension.
    public float frontWheelDrop;
    public float rearWheelDrop;
    public float seatOffset;
    public float appliedSeatOffset;

    // Start-line tyre slip after neutral revving.
    public float neutralRevRatio;
    public readonly TimeCount neutralSlipTimer = new();

    public readonly floatPingPong mufflerWaveX = new();
    public readonly floatPingPong mufflerWaveY = new();
    public float wheelieTorque;

    /// <summary>The state a race starts from; the gear table follows the motorbike's total top speed at this moment.</summary>
    public void Reset(MotorbikeController bike)
    {
        groundForward = Vector3Math.forward;
        groundNormal = Vector3Math.up;
        turnAxis = Vector3Math.up;
        clutchDipping = false;
        cvtReady = true;
        cvtFlaring = false;
        cvtSpin = 0f;
        var ratios = bike.changeGearSpeedRatios;
        if (gearSpeeds.Length != ratios.Length) gearSpeeds = new float[ratios.Length];
        var top = bike.speed.totalTop;
        for (var i = 0; i < ratios.Length; i++) gearSpeeds[i] = top * ratios[i];
        gearChanged = false;
        lastGear = 1;
        gearUpSoundCheck.Reset();
        gearUpSoundCheck.RefreshPresets();
        backfireCheck.Reset();
        backfireCheck.RefreshPresets();
        revLimiterPhase = false;
        wheelRollRatio = 1f;
        engineGroundBlend = 1f;
        enginePitchRatio = 0f;
        brakeSkidVolume = 0f;
        frontGroundRay.Reset();
        rearGroundRay.Reset();
        forwardRay.Reset();
        rearLimitRay.Reset();
        wheelBounceSign = 1f;
        combinedResistance.Reset();
        dirtResistance = 0f;
        wheelBounceOffset = 0f;
        lastCrashSoundTime = 0f;
        frontWheelDrop = 0f;
        rearWheelDrop = 0f;
        seatOffset = 0f;
        appliedSeatOffset = 0f;
        wheelieTorque = (bike.torque + bike.torqueOffset1) * MotorbikeController.WILLY_ACTION_TORQUE_RATIO;
    }
}
