namespace Vellicor.Vehicle;

/// <summary>
/// The pose stage: the simulated state turned into the look of the motorbike. Lean roll, wheel spin, fork and
/// handle bars, the two-piece shadow, suspension and seat spring, pitch from speed changes, the lagged visible body,
/// and last the race position value.
/// </summary>
public partial class MotorbikeController
{
    internal void UpdatePose()
    {
        // The render (parts, shadow, rider, camera target) is only drawn: nothing the race decides reads it, so
        // headless its transforms stay put while the states the logic reads are still stepped.
        var drawn = !Application.skipsUnseenWork;
        PoseRoot();
        if (drawn) SpinWheels();
        ShowSteering(drawn);
        if (drawn) PoseShadow();
        UpdateSuspension(drawn);
        UpdateSuspensionRoll(drawn);
        if (drawn) UpdateMuffler();
        UpdateBrakeSkid();
        if (drawn) FollowWithRender();
        UpdatePositionValue();
    }

    void PoseRoot()
    {
        var t = root;
        var e = Vector3Math.WrapAngles(t.localEulerAngles);
        e.x = xLimitAngleOnEnv.Clamp(e.x);
        e.z = -lean.nowAngle;
        t.localEulerAngles = e;
    }

    /// <summary>Locked tyres do not turn: the roll ratio is 0 under full tyre lock.</summary>
    void SpinWheels()
    {
        if (speed.now == 0f) return;
        var m = model!;
        var roll = speed.now_mms * frameState.wheelRollRatio;
        if (m.frontWheel != null) m.frontWheel!.Rotate(roll * speedToFrontWheelRotateAngle, 0f, 0f, Space.Self);
        if (m.rearWheel != null) m.rearWheel!.Rotate(roll * speedToRearWheelRotateAngle, 0f, 0f, Space.Self);
    }

    /// <summary>The fork shows only the part of the turning angle that the lean does not already take.</summary>
    void ShowSteering(bool drawn)
    {
        var s = frameState;
        var beyondLean = curve.uNowAngle - lean.uNowAngle;
        if (beyondLean > 0f)
        {
            s.steerAngle = beyondLean * handle.sign;
            handle.showNow = s.steerAngle / handle.maxAngle;
            s.handleBarAngle = handle.showNow * handle.showMaxAngle;
        }
        else
        {
            s.steerAngle = 0f;
            handle.showNow = 0f;
            s.handleBarAngle = 0f;
        }
        if (!drawn) return;
        var m = model!;
        if (m.frontFork != null) m.frontFork!.RotateFixed(0f, s.steerAngle, 0f);
        if (m.handle != null) m.handle!.RotateFixed(0f, s.handleBarAngle, 0f);
    }

    /// <summary>
    /// The shadow lies on the ground under the root, turned with it; the half on the leaning side stretches and the
    /// other shrinks, as if the sun stood high and the motorbike leaned over its own shadow.
    /// </summary>
    void PoseShadow()
    {
        var s = frameState;
        var shadow = s.shadowRoot;
        if (shadow == null) return;
        var p = root.position;
        shadow!.position = new Vector3(p.x, s.shadowHeight, p.z);
        if (s.shadowForward.sqrMagnitude > 0f) shadow.forward = s.shadowForward;
        shadow.Rotate(0f, 0f, s.shadowRoll, Space.Self);
        var e = shadow.localEulerAngles;
        e.y = root.localEulerAngles.y;
        shadow.localEulerAngles = e;
        var b = s.shadowBaseScale;
        var shorter = shortShadowAddLength * lean.uNowRatio;
        if (b.x + shorter < 0f) shorter = -b.x;
        var longer = longShadowAddLength * lean.uNowRatio;
        var (mirrored, other) = lean.nowRatio >= 0f ? (shorter, longer) : (longer, shorter);
        if (s.shadowHalfMirrored != null) s.shadowHalfMirrored!.localScale = new Vector3(-(b.x + mirrored), b.y, b.z);
        if (s.shadowHalf != null) s.shadowHalf!.localScale = new Vector3(b.x + other, b.y, b.z);
    }

    /// <summary>Wheels above their ground hang down by up to their travel; the seat springs back after a landing.</summary>
    void UpdateSuspension(bool drawn)
    {
        var s = frameState;
        var m = model!;
        var dt = s.deltaTime;
        s.frontWheelDrop = Mathf.Clamp(frontContactPoint.y - s.frontGroundRay.hit.point.y, 0f, frontSuspensionMaxLength);
        s.rearWheelDrop = Mathf.Clamp(root.position.y - s.rearGroundRay.hit.point.y, 0f, rearSuspensionMaxLength);
        if (drawn && m.frontFork != null) m.frontFork!.PositionFixed(0f, s.wheelBounceOffset - s.frontWheelDrop, 0f);
        if (drawn && m.swingArm != null) m.swingArm!.PositionFixed(0f, s.wheelBounceOffset - s.rearWheelDrop, 0f);
        if (wheelOnGround != 0 && suspensionHeightForce > 0f)
        {
            suspensionHeightCompressSpring -= suspensionHeightForce * dt;
            suspensionHeightForce += dt * suspensionHeightCompressSpring * suspensionHeightDamping;
            if (suspensionHeightForce <= 0f) suspensionHeightForce = 0f;
            s.seatOffset = Math.Max(suspensionHeightCompressSpring * suspensionHeightSpringLength, suspensionHeightDownLimit);
        }
        if (suspensionHeightCompressSpring < 0f)
        {
            suspensionHeightCompressSpring = Math.Min(suspensionHeightCompressSpring + suspensionHeightSpringReturn * dt, 0f);
            s.seatOffset = Math.Max(suspensionHeightSpringLength * suspensionHeightCompressSpring, suspensionHeightDownLimit);
        }
        if (!drawn || s.seatOffset == s.appliedSeatOffset) return;
        s.appliedSeatOffset = s.seatOffset;
        if (m.body != null) m.body!.PositionFixed(0f, s.seatOffset, 0f);
    }

    /// <summary>The nose rises when speeding up and dips when slowing, within the suspension's angles.</summary>
    void UpdateSuspensionRoll(bool drawn)
    {
        var d = followSpeed.diff;
        var target = 0f;
        if (d > 0f) target = -Math.Min(rearSuspensionMaxAngle, rearSuspensionMaxAngle * d / rearSuspensionDamping);
        else if (d < 0f) target = Math.Min(frontSuspensionMaxAngle, -frontSuspensionMaxAngle * d / frontSuspensionDamping);
        suspensionAngle = FloatMath.MoveTowards(suspensionAngle, target, SUSPENSION_ROLL_FADE * frameState.deltaTime);
        var body = model!.body;
        if (drawn && body != null) body!.RotateFixed(suspensionAngle, 0f, 0f);
    }

    /// <summary>Only the height and pitch of the visible body lag behind the root; yaw and roll follow at once.</summary>
    void FollowWithRender()
    {
        var render = model!.render;
        if (render == null) return;
        var s = frameState;
        var t = root;
        var p = t.position;
        p.y += lean.tireHeightOffset * lean.uNowRatio;
        p.y = FloatMath.Lerp(render!.position.y, p.y, s.deltaTime / tuning.rednerPositionFadeTime);
        render.position = p;
        s.renderRotation = QuaternionUtil.Lerp(s.renderRotation, t.localRotation, s.deltaTime / tuning.renderRotationFadeTime);
        var e = t.localEulerAngles;
        e.x = s.renderRotation.eulerAngles.x - willy.nowAngle;
        render.localEulerAngles = e;
    }
}
