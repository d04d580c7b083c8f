/*
 * Turns the chosen lane and the swerve offset into a steering value from -1 to 1. It runs last in
 * the driving step, since it needs the position and heading from ReadFrame and the lateralTarget
 * that UpdateThrottle has just set.
 */
namespace Vellicor.Control;

public partial class AIController
{
    void UpdateSteering(RoadData road)
    {
        // The lane timer does not tick until steering has fully faded in, so no lane change
        // happens during the pull-away.
        if (handleFactor >= 1f && laneTimer.Tick(dt)) ChangeLane();
        var ahead = LookAheadDistance(motorbike!.speed.now);
        // The road object is shared by the racers, so this one's lane is written right before the
        // point is asked for.
        road.drivingIndex = lane;
        lateralOffset = Mathf.Lerp(lateralOffset, lateralTarget, dt / DRIVING_POINT_RIGHT_FADE_TIME);
        var point = road.GetDrivingPoint(ahead + motorbike.roadDistanceFromLine, lateralOffset, motorbike.roadLineIndex);
        // With 10 degrees for full steering, an error of 5 gives 0.5, and anything past 10 is
        // clamped below.
        var raw = HeadingError(flatForward, point - flatPosition) / drivingPointAngleToHandleAngle;
        if (laneBlending)
        {
            var step = dt / laneBlendTime;
            laneBlendProgress += step;
            steer = Mathf.Lerp(steer, raw, step);
            if (laneBlendProgress >= 1f) laneBlending = false;
        }
        else steer = raw;
        steer = Math.Clamp(steer, -1f, 1f);
        SendSteer(steer * handleFactor);
    }

    void ChangeLane()
    {
        laneBlending = true;
        laneBlendTime = laneBlendTimeBox.random;
        laneBlendProgress = 0f;
        laneTimer.checkTime = laneTimeBox.random;
        lane = laneBox.random;
    }

    public float LookAheadDistance(float speedNow) => DRIVING_POINT_PRE_DISTANCE.Clamp(speedNow / drivingPointPreDistancePerSpeed);

    /// <summary>Degrees from the flat forward to the direction, positive to the right.</summary>
    public static float HeadingError(Vector3 flatForward, Vector3 towards)
    {
        var direction = new Vector3(towards.x, 0f, towards.z).normalized;
        var cross = Vector3.Cross(flatForward, direction);
        return MathF.Atan2(Vector3.Dot(Vector3.up, cross), Vector3.Dot(flatForward, direction)) * Mathf.RAD2DEG;
    }
}
