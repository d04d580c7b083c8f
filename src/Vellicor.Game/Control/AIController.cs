/*
 * Drives one AI motorbike by sending the throttle and steering codes a player's input would send.
 * Initialize takes the bike, works out its braking distance, corner speed and starting lane, and
 * starts two coroutines: one revs the engine until ready is set, the other raises handleFactor
 * with the distance ridden. Once ready, LateUpdate reads the frame's values, updates the pace
 * offsets, then does throttle and steering in that order. The stages pass data through fields, so
 * their order matters.
 */
using System.Collections;

namespace Vellicor.Control;

/// <summary>
/// The input source of an AI racer: brakes in time for the road's edges and for motorbikes just ahead, swerves round
/// them, steers for a point ahead on its lane and changes lanes now and then. Each code is sent only when it changes.
/// </summary>
public partial class AIController : InputController
{
    public const float MIN_SPEED = 50f;
    public const float ROAD_LINE_SKIP_DISTANCE = 5f;
    public const float MOTORBIKE_TO_MOTORBIKE_FRONT_BRAKING_SPACE = 1.5f;
    public const float MOTORBIKE_TO_MOTORBIKE_FRONT_SPACE = 4f;
    public const float MOTORBIKE_TO_MOTORBIKE_SPACE = 2.5f;
    public const float ENABLE_HANDLE_DISTANCE = 100f;
    public const float DRIVING_POINT_RIGHT_FADE_TIME = 0.3f;
    public static readonly floatMinMax DRIVING_POINT_PRE_DISTANCE = new(5f, 30f);
    public static readonly floatMinMax DRIVING_POINT_RIGHT_BASE_RANGE = new(-3f, 3f);
    public static readonly floatMinMax DRIVING_POINT_RIGHT_ADD_RANGE = new(-3f, 3f);

    public float ACCELERATOR_FADE_TIME = 0.333f;
    public float BRAKE_FADE_TIME = 0.5f;
    public bool ready;
    public int raycastRoadLineLayerMask;
    public int raycastMotorbikeLayerMask;
    public FollowData followFrontData = new();
    public FollowData followBackwardData = new();
    public float cornerTopSpeedRatio = 2.42f;
    public float cornerTopSpeedOffset;
    public float drivingPointPreDistancePerSpeed = 5.3f;
    public float drivingPointAngleToHandleAngle = 10f;

    MotorbikeController? motorbike;
    float cachedCornerTopSpeed;
    float fullBrakingDistance;
    /// <summary>
    /// Last values sent. The rev routine also reads lastThrottleSent as the current level to move
    /// on from, so throttle has to go through SendThrottle.
    /// </summary>
    float lastThrottleSent, lastSteerSent;
    float handleFactor;
    float throttle;
    float steer;
    /// <summary>
    /// The racer this one is touching, or null. It is dropped once this bike gets ahead or the two
    /// are more than MOTORBIKE_TO_MOTORBIKE_SPACE apart.
    /// </summary>
    RiderLink? contactLink;
    int lane;
    readonly TimeCount laneTimer = new(0f, false);
    readonly floatRandomBox laneTimeBox = new(15f, 60f, 50);
    readonly intRandomBox laneBox = new(0, 1, 50);
    bool laneBlending;
    readonly floatRandomBox laneBlendTimeBox = new(0.2f, 0.6f, 50);
    float laneBlendTime = 0.5f;
    float laneBlendProgress;
    float lateralOffset;
    float lateralTarget;
    readonly Vector3Raycast roadLineRay = new();
    readonly Vector3Raycast motorbikeRay = new();

    /// <summary>Frame values shared by the two stages of the driving step.</summary>
    float dt, brakeTorqueNow;
    Vector3 flatPosition, bodyCentre, flatForward;

    /// <summary>
    /// Computed afresh on each read, but the driving uses the copy cached by Initialize, so a later
    /// change of ratio or offset takes effect only at the next Initialize. A road width of 20 gives
    /// 48.4 with the default values.
    /// </summary>
    public float cornerTopSpeed
    {
        get
        {
            var road = InGameManager.instance?.roadData;
            return (road != null ? road!.width : 0f) * cornerTopSpeedRatio + cornerTopSpeedOffset;
        }
    }

    public override void Initialize(int index, MotorbikeController motorbike)
    {
        ready = false;
        SetUpFollow(motorbike);
        this.motorbike = motorbike;
        // Needs the road to be in place already: without it the width counts as 0 here and
        // LaneCount below falls back to one lane.
        cachedCornerTopSpeed = cornerTopSpeed;
        var top = motorbike.speed.totalTopSub;
        // Distance to stop from top speed; it is also the length of both forward rays.
        fullBrakingDistance = GameEnvironment.instance.GetBrakingDistance(top, 0f, motorbike.TotalBrakeTorque(top));
        lastThrottleSent = lastSteerSent = 0f;
        // Folds the bike's separate accelerator and brake into one signed value, so a brake of 0.4
        // becomes -0.4 and the driving carries on from there.
        throttle = motorbike.accelerator > 0f ? motorbike.accelerator : motorbike.brake > 0f ? -motorbike.brake : 0f;
        laneBlending = false;
        laneTimeBox.UpdatePreset();
        laneTimer.checkTime = laneTimeBox.random;
        laneTimer.Reset(false);
        var lanes = LaneCount();
        // The upper bound goes in before UpdatePreset, so the preset is renewed for this road's
        // lanes.
        laneBox.presetMaxRange = lanes;
        laneBox.UpdatePreset();
        lane = StartLane(index, lanes, Random.value < 0.5f);
        if (motorbike.model != null) motorbike.model!._AIController = this;
        // Stops the routines of an earlier Initialize, which would otherwise run beside the new
        // ones and send throttle twice. The fade-in routine reads motorbike, so that field is set
        // before this point.
        StopAllCoroutines();
        StartCoroutine(StartRevRoutine());
        StartCoroutine(HandleFadeInRoutine());
    }

    /// <summary>Odd racers take lane 0 or 1, even ones 1 or 2, so the grid's two columns keep apart.</summary>
    public static int StartLane(int index, int lanes, bool lower)
    {
        // An even racer with lower false picks 2; on a two-lane road that is cut to 1, and on a
        // single lane everyone gets 0.
        var pick = (index % 2 == 1 ? 0 : 1) + (lower ? 0 : 1);
        return pick < lanes ? pick : lanes - 1;
    }

    static int LaneCount()
    {
        var road = InGameManager.instance?.roadData;
        return road != null ? Math.Max(1, road!.drivingsLength) : 1;
    }

    /// <summary>Steering fades in over the first metres so the grid pulls away straight.</summary>
    IEnumerator HandleFadeInRoutine()
    {
        while (true)
        {
            var ridden = motorbike!.mileage;
            if (ridden >= ENABLE_HANDLE_DISTANCE)
            {
                handleFactor = 1f;
                yield break;
            }
            // At a quarter of ENABLE_HANDLE_DISTANCE a quarter of the steering gets through. The
            // exact 1 set above is what allows lane changes to begin.
            handleFactor = ridden / ENABLE_HANDLE_DISTANCE;
            yield return null;
        }
    }

    protected override void LateUpdate()
    {
        if (!ready || motorbike == null || motorbike!.model == null || motorbike.model!.root == null) return;
        var road = InGameManager.instance?.roadData;
        if (road == null) return;
        // Has to come first, as both driving stages work from the values it stores.
        ReadFrame();
        UpdateFollowOffsets();
        UpdateThrottle(road!);
        UpdateSteering(road!);
    }

    void ReadFrame()
    {
        var model = motorbike!.model!;
        var root = model.root!;
        dt = CTime.deltaTime;
        var p = root.position;
        flatPosition = new Vector3(p.x, 0f, p.z);
        var centre = model.position.bodyBoxColiderCenter;
        bodyCentre = centre != null ? centre!.position : root.position;
        var f = root.forward;
        // Height is dropped and the length restored to 1, so a slope or a wheelie does not bend
        // the heading or shorten the rays.
        flatForward = new Vector3(f.x, 0f, f.z).normalized;
        brakeTorqueNow = motorbike.TotalBrakeTorque(motorbike.speed.now);
    }

    void SendThrottle(float value)
    {
        // Both trackers start at 0, so a first value of 0 is not sent either.
        if (value == lastThrottleSent) return;
        lastThrottleSent = value;
        Send(InputCode.AcceleratorBrake, value);
    }

    void SendSteer(float value)
    {
        if (value == lastSteerSent) return;
        lastSteerSent = value;
        Send(InputCode.Handle, value);
    }
}
