using System.Collections;

namespace Vellicor.Vehicle;

/// <summary>The routines that follow the controls every frame: steering and head lean, the right leg and throttle hand.</summary>
public partial class RiderController
{
    /// <summary>The relay to the motorbike, the steering motions by the steering now, and the head into the lean.</summary>
    IEnumerator SteerPoseLoop()
    {
        while (true)
        {
            if (!seated) yield break;
            if (accelerationBrakeHandleEnable) ApplyAcceleratorBrake();
            var bike = motorbike!;
            if (!reversing) SteerMotions(bike.handle.now);
            var r = bike.lean.nowRatio;
            var lean = LEAN_HEAD_ROTATION * r;
            lean.z = AbsUtil.Abs(lean.z);
            headAngles[LEAN] = lean;
            yield return null;
        }
    }

    void SteerMotions(float h)
    {
        var b = bip!;
        if (h < 0f)
        {
            b.base1Motion = hangOffLeftLegDownMotion;
            b.base2Motion = hangOffLeftMotion;
            b.baseMotionFrameRatio = -h;
            return;
        }
        b.base1Motion = hangOffRightLegDownMotion;
        b.base2Motion = hangOffRightMotion;
        b.baseMotionFrameRatio = h;
    }

    /// <summary>
    /// Speed cross-fades from the foot-down pose to the riding one; the throttle twists the right hand, the brake
    /// pulls its fingers and, while riding, presses the rear brake with the right foot.
    /// </summary>
    IEnumerator LegThrottlePoseLoop()
    {
        while (true)
        {
            rightHandTwist.z = 0f;
            rightHandShift = Vector3Math.zero;
            if (!reversing) PoseLegAndThrottle(acceleratorBrakeInput.now, motorbike!.speed.now);
            yield return null;
        }
    }

    void PoseLegAndThrottle(float v, float s)
    {
        rightFootAngles.z = 0f;
        rightFinger1Angles.z = 0f;
        rightFinger11Angles.z = 0f;
        var c = s > LEG_DOWN_SPEED ? 1f : s < 0f ? 0f : s / LEG_DOWN_SPEED;
        bip!.base1ToBase2CrossFadeRatio = c;
        var preset = motorbike!.riderPosition;
        rightThighAngles[BASE] = Vector3Math.Lerp(preset.BIP_STOP_R_THIGH, preset.BIP_R_THIGH, c);
        rightCalfAngles[BASE] = Vector3Math.Lerp(preset.BIP_STOP_R_CALF, preset.BIP_R_CALF, c);
        if (v >= 0f)
        {
            rightHandTwist.z = 30f * v;
            rightHandShift = RIGHT_HAND_ACCELERATOR_POSITION * v;
            return;
        }
        rightFinger1Angles.z = 30f;
        rightFinger11Angles.z = 54f + 30f * v;
        if (s >= LEG_DOWN_SPEED) rightFootAngles.z = -15f * v;
    }
}
