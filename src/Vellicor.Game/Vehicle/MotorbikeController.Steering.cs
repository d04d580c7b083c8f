namespace Vellicor.Vehicle;

/// <summary>
/// Steering within the grip left at the speed, the lean into the turn, and the movement along an arc whose radius
/// follows from the wheel base and the ridden angle.
/// </summary>
public partial class MotorbikeController
{
    /// <summary>The grip falls with the square of the speed; full lock is allowed only while it lasts.</summary>
    void UpdateGrip()
    {
        var s = frameState;
        var u = speed.uNow;
        if (u == 0f)
        {
            s.maxSteerAngle = handle.maxAngle;
            return;
        }
        curveResistanceForce = (totalCurveResistance + s.combinedResistance.curveResistanceOffset) / (u * u);
        s.maxSteerAngle = Math.Min(curveResistanceForce * handle.maxAngle, handle.maxAngle);
    }

    /// <summary>The lean grows in with speed; once fully in, the grip left limits it.</summary>
    void UpdateLean(float dt)
    {
        var graph = tuning.beginLeanAngleRatioGraph;
        var f = graph == null ? 1f : graph.Evaluate(speed.now);
        if (f >= 1f) f = Math.Min(curveResistanceForce / lean.limitAngleRatio, 1f);
        lean.targetAngle = f * lean.maxAngle * handle.now;
        lean.SetAngle(FloatMath.Lerp(lean.nowAngle, lean.targetAngle, lean.fade * dt));
    }

    /// <summary>Over a crest the travel keeps its upward part for a while, so the motorbike flies off it.</summary>
    void UpdateTravelDirection(float dt)
    {
        var ground = frameState.groundForward;
        translateForward.x = ground.x;
        translateForward.z = ground.z;
        if (ground.y >= translateForward.y) translateForward.y = ground.y;
        else translateForward.y = FloatMath.Lerp(translateForward.y, ground.y, dt / tuning.translateVectorFadeTime);
    }

    void MoveAlongGround()
    {
        if (speed.now == 0f) return;
        var s = frameState;
        var t = root;
        s.turnRadius = wheelBase * MathF.Tan((90f - curve.uNowAngle) * Mathf.DEG2RAD);
        if (curve.uNowAngle == 0f || s.turnRadius < 0f || s.turnRadius >= CURVE_PIVOT_POINT_MAX_WIDTH)
        {
            t.position += translateForward * speed.now_mms;
            return;
        }
        s.turnRadius *= handle.sign;
        var degreesPerMetre = Mathf.RAD2DEG / s.turnRadius;
        s.turnSide = Vector3Math.Normalize(Vector3Math.Cross(s.groundNormal, translateForward));
        s.turnAxis = Vector3Math.Normalize(Vector3Math.Cross(translateForward, s.turnSide));
        // A sliding motorbike turns about a point nearer its front wheel, so its tail swings out.
        s.slideRatio = tireSlip + s.dirtResistance;
        var origin = t.position;
        if (s.slideRatio > 0f)
        {
            var frontContact = model!.position.frontWheelBottom;
            if (frontContact != null) origin = Vector3Math.Lerp(origin, frontContact!.position, s.slideRatio);
        }
        s.turnPivot = origin + s.turnSide * s.turnRadius;
        t.RotateAround(s.turnPivot, s.turnAxis, degreesPerMetre * speed.now_mms);
        var skid = wheelOnGround == 0 || s.dirtResistance > 0f ? 0f : curve.uLosingAngle / handle.maxAngle;
        SetCurveSkidVolume(skid);
    }
}
