namespace Vellicor.Vehicle;

/// <summary>The drive stage: forces, brakes, resistances and the speed, in the order every frame runs them.</summary>
public partial class MotorbikeController
{
    /// <summary>The first stage of the frame step; public so that it can be timed on its own.</summary>
    public void UpdateDrive()
    {
        var s = frameState;
        var dt = s.deltaTime;
        UpdateDriveForces();
        UpdateBrakeLight();
        UpdateBrakes();
        s.wheelRollRatio = 1f - tireLock;
        handle.Steer(s.combinedResistance.handleResistanceOffset, dt);
        UpdateResistances();
        UpdateGrip();
        UpdateLean(dt);
        // A wheelie would start here; nothing starts one, so its ratio and boost stay 0.
        torqueOffset3 = s.wheelieTorque * willy.nowRatio;
        curve.SetAngles(handle.nowAngle, s.maxSteerAngle * handle.now);
        IntegrateSpeed(dt);
        if (CVT) UpdateCvt(dt);
        else UpdateGears(dt);
        UpdateRpm();
        if (user) UpdateWindAndMotionBlur();
        UpdateTravelDirection(dt);
        SetCurveSkidVolume(0f);
        MoveAlongGround();
        if (speed.now != 0f) mileage = Math.Min(mileage + speed.now_mms, MAX_MILEAGE);
    }

    void UpdateDriveForces()
    {
        accelerationForce = 0f;
        reverseForce = 0f;
        if (!accelerationBrakeHandleEnable) return;
        if (_turnOn && (wheelOnGround & 2) != 0 && fuelInjection > 0f)
            accelerationForce = TotalTorque(speed.now) * fuelInjection * clutch;
        if (_reverse && wheelOnGround != 0) reverseForce = reverseTorque;
    }

    void UpdateBrakes()
    {
        brakeForce = 0f;
        tireLock = 0f;
        if (accelerationBrakeHandleEnable && brakeOilPressure > 0f)
        {
            var b = TotalBrakeTorque(speed.uNow) * brakeOilPressure;
            b *= wheelOnGround switch
            {
                0 => 0f,
                1 => frontBrakePerformanceRatio,
                2 => rearBrakePerformanceRatio,
                _ => 1f,
            };
            // A surface that takes more than the whole brake leaves none.
            var c = frameState.combinedResistance.brakeResistanceOffset;
            brakeForce = c > 1f ? 0f : b - c * b;
            var lockBy = brakeOilPressure - tireLockBrakeOilPressure;
            tireLock = lockBy < 0f ? 0f : lockBy / tireLockBrakeOilPressureElse;
        }
        UpdateBrakeSkidSoundAndDust();
    }

    void UpdateResistances()
    {
        var u = speed.uNow;
        if (u == 0f)
        {
            moveResistanceForce = 0f;
            angleMoveResistanceForce = 0f;
            curveMoveResistanceForce = 0f;
            return;
        }
        var t = tuning;
        var surface = frameState.combinedResistance;
        moveResistanceForce = Math.Max(u * (t.moveResistance + surface.moveResistanceOffset), t.moveResistanceMinForce);
        // Nose up (a negative pitch) climbs and slows the motorbike; nose down helps it.
        var pitch = FloatMath.WrapAngle(root.localEulerAngles.x);
        var slope = Mathf.Clamp(pitch / -90f, -1f, 1f);
        angleMoveResistanceForce = slope * u * t.angleMoveResistance;
        curveMoveResistanceForce = handle.uNow * u * (curveMoveResistance + surface.curveMoveResistanceOffset);
    }

    /// <summary>The resistances and brakes take the speed towards 0, never across it; the top speed caps it.</summary>
    void IntegrateSpeed(float dt)
    {
        var v = (accelerationForce - reverseForce) * dt + speed.now;
        if (v < reverseTopSpeed) v = reverseTopSpeed;
        totalMoveResistanceForce = moveResistanceForce + angleMoveResistanceForce + curveMoveResistanceForce;
        var drag = dt * (totalMoveResistanceForce + brakeForce);
        if (v >= 0f)
        {
            v -= drag;
            if (v < 0f) v = 0f;
        }
        else
        {
            v += drag;
            if (v > 0f) v = 0f;
        }
        var cap = speed.totalTopSub;
        if (v > cap) v = cap;
        speed.UpdateSpeed(v, dt);
        followSpeed.Follow(speed.now, dt);
    }
}
