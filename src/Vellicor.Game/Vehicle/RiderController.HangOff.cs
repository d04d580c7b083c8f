/*
 * Runs the rider's hang-off as a coroutine that StartSequence starts once the start clip is over.
 * Each round waits, asks MayHangOff for a start, poses the knee once a frame while Holding agrees,
 * then eases both legs back to rest. Holding also stores the frame step that the return uses. The
 * left leg's angles are written whole, preset included, while the right leg's go into the EXTRA
 * element only, leaving BASE alone.
 */
using System.Collections;

namespace Vellicor.Vehicle;

public partial class RiderController
{
    /// <summary>
    /// Now and then, in a corner held or tightening at speed, the inside knee goes out; it comes back in when the
    /// hold time is up, the lean leaves the range, the speed drops or the rider straightens up from the peak.
    /// </summary>
    IEnumerator HangOffLoop()
    {
        var waitTime = new floatRandomBox(1f, 3f, PRESETS);
        var holdTime = new floatRandomBox(1f, 5f, PRESETS);
        var chance = new RandomBoxCheck(2, 0.3f, PRESETS);
        var holdTimer = new TimeCount();
        var wait = new GameClockWait();
        while (true)
        {
            // Sampled before the wait, so that MayHangOff can tell whether the lean was held or
            // grew meanwhile.
            var l0 = motorbike!.lean.nowRatio;
            yield return wait.For(waitTime.random);
            // A refusal leads back to the random wait, so the loop still yields on each round.
            if (!MayHangOff(chance, l0)) continue;
            holdTimer.checkTime = holdTime.random;
            // The timer is reused between rounds, so the old elapsed time has to go.
            holdTimer.elapsedTime = 0f;
            // The sign of begin fixes the side for the whole hold.
            var begin = motorbike!.lean.nowRatio;
            var peak = begin;
            while (Holding(holdTimer, begin, ref peak))
            {
                PoseKnee(motorbike!.lean);
                yield return null;
            }
            // Blending from fixed start poses keeps the return even. Both legs are taken, so no
            // test for the side is needed.
            var leftThigh = leftThighAngles;
            var leftCalf = leftCalfAngles;
            var rightThigh = rightThighAngles[EXTRA];
            var rightCalf = rightCalfAngles[EXTRA];
            var f = 0f;
            while (true)
            {
                // With a step of 1/60 s, f grows by about 0.056 a frame and reaches 1 in some 18
                // frames. Holding has run at least once by now, so the step is set.
                f += hangOffFrameStep / TAMVO_HANG_OFF_MOTION_RETURN_TIME;
                var preset = motorbike!.riderPosition;
                leftThighAngles = Vector3Math.Lerp(leftThigh, preset.BIP_L_THIGH, f);
                leftCalfAngles = Vector3Math.Lerp(leftCalf, preset.BIP_L_CALF, f);
                rightThighAngles[EXTRA] = Vector3Math.Lerp(rightThigh, Vector3Math.zero, f);
                rightCalfAngles[EXTRA] = Vector3Math.Lerp(rightCalf, Vector3Math.zero, f);
                yield return null;
                // Tested after the yield, so the last blended pose also gets its frame.
                if (f >= 1f) break;
            }
            // Sets the exact rest pose, since f can step past 1.
            leftThighAngles = motorbike!.riderPosition.BIP_L_THIGH;
            leftCalfAngles = motorbike.riderPosition.BIP_L_CALF;
            rightThighAngles[EXTRA] = Vector3Math.zero;
            rightCalfAngles[EXTRA] = Vector3Math.zero;
            yield return null;
        }
    }

    /// <summary>The start test; the chance goes first, so its counter moves on every test.</summary>
    bool MayHangOff(RandomBoxCheck chance, float l0)
    {
        if (!chance.Check()) return false;
        var bike = motorbike!;
        if (bike.speed.now < TAMVO_HANG_OFF_MIN_SPEED) return false;
        var l = bike.lean.nowRatio;
        // The lean must not have moved back towards upright: from -0.3, -0.4 passes and -0.2
        // fails. An l0 of 0 is treated as the positive side.
        if (l0 < 0f ? l > l0 : l < l0) return false;
        return bike.lean.uNowRatio >= TAMVO_HANG_OFF_LEAN_MIN_RATIO && bike.lean.uNowRatio <= TAMVO_HANG_OFF_LEAN_MAX_RATIO;
    }

    /// <summary>One hold frame's end test; the peak follows the lean outwards.</summary>
    bool Holding(TimeCount holdTimer, float begin, ref float peak)
    {
        hangOffFrameStep = CTime.deltaTime;
        var bike = motorbike!;
        var u = bike.lean.uNowRatio;
        // Tick stands first so that the timer advances on each call, whatever the other tests say.
        if (holdTimer.Tick(hangOffFrameStep) || u < TAMVO_HANG_OFF_LEAN_MIN_RATIO || u > TAMVO_HANG_OFF_LEAN_MAX_RATIO
            || bike.speed.now < TAMVO_HANG_OFF_MIN_SPEED) return false;
        var l = bike.lean.nowRatio;
        if (begin >= 0f)
        {
            // With a peak of 0.5 the hold survives a lean of 0.45 and ends at 0.39.
            if (l >= peak) peak = l;
            else if (peak - l > TAMVO_HANG_OFF_BREAK_LEAN_RANGE_RATIO) return false;
        }
        else
        {
            // The mirror case: outwards is downwards here, so a peak of -0.5 ends the hold at
            // -0.39.
            if (l <= peak) peak = l;
            else if (l - peak > TAMVO_HANG_OFF_BREAK_LEAN_RANGE_RATIO) return false;
        }
        return true;
    }

    void PoseKnee(MotorbikeController.Lean lean)
    {
        // The weight falls as the lean grows: 1 at a ratio of 0.1, 0.4 at 0.43 and 0 at 0.65. Up
        // to a ratio of about 0.32 it is at least 0.6 and is raised to 1, so the knee goes fully
        // out there and drops to under 0.6 just beyond.
        var w = 1f - (lean.uNowRatio - TAMVO_HANG_OFF_LEAN_MIN_RATIO) / TAMVO_HANG_OFF_LEAN_RANGE_RATIO;
        if (w >= TAMVO_HANG_OFF_IGNORE_LEAN_RATIO) w = 1f;
        if (lean.nowRatio < 0f)
        {
            var preset = motorbike!.riderPosition;
            leftThighAngles = preset.BIP_L_THIGH + TAMVO_HANG_OFF_THIGH[0] * w;
            leftCalfAngles = preset.BIP_L_CALF + TAMVO_HANG_OFF_CALF[0] * w;
            return;
        }
        rightThighAngles[EXTRA] = TAMVO_HANG_OFF_THIGH[1] * w;
        rightCalfAngles[EXTRA] = TAMVO_HANG_OFF_CALF[1] * w;
    }
}
