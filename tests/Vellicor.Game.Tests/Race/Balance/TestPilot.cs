/*
 * Rides the player's motorbike through a race by turning road geometry into throttle and steering
 * input. Initialize must supply the motorbike first; until then LateUpdate does nothing. Each
 * frame, the distance to spare before the road edge sets the throttle, a point ahead on the middle
 * lane sets the steering, and Send passes on only values that changed.
 */
namespace Vellicor.Game.Tests.Race.Balance;

/// <summary>
/// A steady rider for the player's motorbike that is not an AI controller, so the AI's rubber band stays on: it keeps
/// to the middle lane, brakes for the road's edges as an AI does and never rides faster than its limit.
/// </summary>
public class TestPilot : InputController
{
    /// <summary>
    /// Multiplied by the road width to give the speed from which the corner target is worked out.
    /// </summary>
    const float CORNER_SPEED_PER_WIDTH = 2.42f;

    /// <summary>Km/h the pilot never goes above.</summary>
    public float speedLimit = float.MaxValue;

    MotorbikeController? motorbike;
    float fullBrakingDistance;
    /// <summary>
    /// The throttle is fed back into the next frame's calculation; the other two hold what was last
    /// sent.
    /// </summary>
    float throttle, lastThrottle, lastSteer;
    readonly Vector3Raycast roadLineRay = new();
    /// <summary>
    /// Lends its throttle, look-ahead and steering rules; it is not the rider's controller.
    /// </summary>
    readonly AIController rules = new GameObject("Pilot rules").AddComponent<AIController>();

    public override void Initialize(int index, MotorbikeController motorbike)
    {
        this.motorbike = motorbike;
        var top = motorbike.speed.totalTopSub;
        // Stopping distance from top speed, worked out once here; it sets the length of the edge
        // ray.
        fullBrakingDistance = GameEnvironment.instance.GetBrakingDistance(top, 0f, motorbike.TotalBrakeTorque(top));
    }

    protected override void LateUpdate()
    {
        var road = InGameManager.instance?.roadData;
        if (motorbike == null || road == null || !motorbike!.accelerationBrakeHandleEnable) return;
        var root = motorbike.model!.root!;
        var f = root.forward;
        var forward = new Vector3(f.x, 0f, f.z).normalized;
        var p = root.position;
        var flat = new Vector3(p.x, 0f, p.z);
        var dt = CTime.deltaTime;
        var spare = SpareDistance(road!, BodyCentre(), forward);
        throttle = rules.NextThrottle(throttle, false, spare, motorbike.speed.now, dt);
        // At the limit only drive is cut; a negative throttle, which is braking, passes through.
        if (motorbike.speed.now >= speedLimit) throttle = MathF.Min(throttle, 0f);
        Send(InputCode.AcceleratorBrake, ref lastThrottle, throttle);
        // Picks the middle lane before the driving point is asked for: index 1 of 3, 2 of 4, and 0
        // when there are none.
        road!.drivingIndex = Math.Max(0, road.drivingsLength / 2);
        var ahead = rules.LookAheadDistance(motorbike.speed.now);
        var point = road.GetDrivingPoint(ahead + motorbike.roadDistanceFromLine, 0f, motorbike.roadLineIndex);
        // The heading error as a share of the full-lock angle: half that angle gives 0.5, and
        // larger errors stop at 1.
        var steer = Math.Clamp(AIController.HeadingError(forward, point - flat) / rules.drivingPointAngleToHandleAngle, -1f, 1f);
        Send(InputCode.Handle, ref lastSteer, steer);
    }

    /// <summary>
    /// Room left before braking must begin. With the edge 80 away, 50 needed for braking and a half
    /// width of 6, it is 24; a negative result means braking is due. No hit, or one nearer than the
    /// skip distance, gives 0.
    /// </summary>
    float SpareDistance(RoadData road, Vector3 from, Vector3 forward)
    {
        roadLineRay.before = from;
        roadLineRay.now = from + forward * fullBrakingDistance;
        roadLineRay.UpdateDirection(0f);
        if (!roadLineRay.Cast(RaceContent.ROAD_LINE_LAYER_MASK)) return 0f;
        var h = roadLineRay.hit.distance;
        if (h < AIController.ROAD_LINE_SKIP_DISTANCE) return 0f;
        var target = AIController.CornerTargetSpeed(road.width * CORNER_SPEED_PER_WIDTH, roadLineRay.hit.normal, forward);
        var m = motorbike!;
        var braking = GameEnvironment.instance.GetBrakingDistance(m.speed.now, target, m.TotalBrakeTorque(m.speed.now));
        return h - (braking + road.halfWidth);
    }

    Vector3 BodyCentre()
    {
        var model = motorbike!.model!;
        var centre = model.position.bodyBoxColiderCenter;
        return centre != null ? centre!.position : model.root!.position;
    }

    void Send(InputCode code, ref float last, float value)
    {
        // The stored values start at 0, so a first value of 0 is not sent either.
        if (value == last) return;
        last = value;
        Send(code, value);
    }
}
