/*
 * Decides throttle and swerve from two rays cast forward from the body centre, one for motorbikes
 * and one for road edges. Both reach as far as the bike needs to stop from top speed.
 * UpdateThrottle joins their results with the remembered contact, sets lateralTarget for the
 * steering stage and sends a signed throttle, negative for braking.
 */
namespace Vellicor.Control;

public partial class AIController
{
    void UpdateThrottle(RoadData road)
    {
        var end = bodyCentre + flatForward * fullBrakingDistance;
        var spare = RoadLineSpareDistance(road, end);
        var frontBrake = false;
        var obstacle = 0f;
        var obstaclePoint = Vector3Math.zero;
        if (CastAlong(motorbikeRay, end, raycastMotorbikeLayerMask))
        {
            var o = motorbikeRay.hit.distance;
            frontBrake = o <= MOTORBIKE_TO_MOTORBIKE_FRONT_BRAKING_SPACE;
            // Up to 1.5 the bike ahead asks for braking, up to 4 it is also looked up as a racer
            // to swerve round; at 3 it is passed with the throttle still open.
            var link = o > MOTORBIKE_TO_MOTORBIKE_FRONT_SPACE ? null : InGameManager.instance!.MotorbikePhysicsRootToLink(motorbikeRay.hit.transform);
            if (link != null)
            {
                obstacle = o;
                obstaclePoint = BodyCentreOf(link!.motorbike);
            }
        }
        if (!CheckContact(ref obstacle, ref obstaclePoint)) return;
        // An obstacle distance of 0 means none was found, which brings the bike back to its lane.
        lateralTarget = obstacle <= 0f ? 0f : SwerveTarget(bodyCentre, end, obstaclePoint, dt);
        throttle = NextThrottle(throttle, frontBrake, spare, motorbike!.speed.now, dt);
        SendThrottle(throttle);
    }

    /// <summary>Metres to spare before braking for the road edge ahead; 0 when no edge within reach counts.</summary>
    float RoadLineSpareDistance(RoadData road, Vector3 end)
    {
        if (!CastAlong(roadLineRay, end, raycastRoadLineLayerMask)) return 0f;
        var h = roadLineRay.hit.distance;
        if (h < ROAD_LINE_SKIP_DISTANCE) return 0f;
        // The angle between normal and heading sets the share: 180 degrees gives 0, 135 gives half
        // and 90 the full corner speed.
        var target = CornerTargetSpeed(cachedCornerTopSpeed, roadLineRay.hit.normal, flatForward);
        var env = GameEnvironment.instance;
        return h - (env.GetBrakingDistance(motorbike!.speed.now, target, brakeTorqueNow) + road.halfWidth);
    }

    /// <summary>A wall met head on asks for a stop, one met side on for the full corner speed.</summary>
    public static float CornerTargetSpeed(float cornerTopSpeed, Vector3 normal, Vector3 flatForward) =>
        cornerTopSpeed * (180f - AngleBetween(normal, flatForward)) / 90f;

    static float AngleBetween(Vector3 a, Vector3 b)
    {
        var d = MathF.Sqrt(a.sqrMagnitude * b.sqrMagnitude);
        // Guards the division against a zero vector; the clamp below keeps rounding from pushing
        // Acos out of its domain and yielding NaN.
        if (d < 1e-15f) return 0f;
        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / d, -1f, 1f)) * Mathf.RAD2DEG;
    }

    /// <summary>Away from the obstacle, to the left when it sits on the line.</summary>
    public static float SwerveTarget(Vector3 start, Vector3 end, Vector3 point, float dt)
    {
        // The sign of the flat cross product gives the side. Heading along +z with the point at x
        // = -1, it is positive, so the target is to the right: 3.06 at a dt of 0.02.
        var left = (point.z - start.z) * (end.x - start.x) - (point.x - start.x) * (end.z - start.z) > 0f;
        return left
            ? DRIVING_POINT_RIGHT_BASE_RANGE.max + DRIVING_POINT_RIGHT_ADD_RANGE.max * dt
            : DRIVING_POINT_RIGHT_BASE_RANGE.min + DRIVING_POINT_RIGHT_ADD_RANGE.min * dt;
    }

    /// <summary>Slow braking for a motorbike just ahead, full brake at once for a wall that comes too close.</summary>
    public float NextThrottle(float current, bool frontBrake, float spare, float speedNow, float step)
    {
        // Checked first, so it holds at any speed, while a road edge brakes only from MIN_SPEED
        // up. Going from 1 to -1 takes one second here.
        if (frontBrake) return Mathf.MoveTowards(current, -1f, step / BRAKE_FADE_TIME);
        if (spare >= 0f || speedNow < MIN_SPEED) return Mathf.MoveTowards(current, 1f, step / ACCELERATOR_FADE_TIME);
        return -1f;
    }

    bool CastAlong(Vector3Raycast ray, Vector3 end, int mask)
    {
        ray.before = bodyCentre;
        ray.now = end;
        ray.UpdateDirection(0f);
        return ray.Cast(mask);
    }

    static Vector3 BodyCentreOf(MotorbikeController other)
    {
        var model = other.model!;
        var centre = model.position.bodyBoxColiderCenter;
        return centre != null ? centre!.position : model.root!.position;
    }
}
