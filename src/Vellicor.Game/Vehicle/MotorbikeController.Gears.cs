using System.Collections;

namespace Vellicor.Vehicle;

/// <summary>The gearbox or the CVT, the engine's revolutions with the rev limiter, and revving on the grid.</summary>
public partial class MotorbikeController
{
    void UpdateGears(float dt)
    {
        var s = frameState;
        s.gearChanged = false;
        if (speed.int_isDiff) ChooseGear(s);
        if (!s.clutchDipping) return;
        clutch -= dt / CHANGE_GEAR_CLUTCH_TIME;
        if (clutch > CHANGE_GEAR_CLUTCH_RATIO) return;
        clutch = 1f;
        s.clutchDipping = false;
    }

    /// <summary>Up at once; down only well below the speed at which the lower gear would shift up again.</summary>
    void ChooseGear(MotorbikeFrameState s)
    {
        var gears = s.gearSpeeds;
        var v = speed.now;
        var i = gears.Length - 1;
        while (i >= 0 && !(v >= gears[i])) i--;
        if (i < 0) return;
        var candidate = i + 1;
        if (gearPosition <= candidate) gearPosition = candidate;
        else if (v <= gears[candidate] - downGearSpeedGap) gearPosition = candidate;
        if (gearPosition == s.lastGear) return;
        clutch = 1f;
        s.clutchDipping = true;
        s.gearChanged = true;
        s.gearShiftDelta = gearPosition - s.lastGear;
        s.lastGear = gearPosition;
    }

    /// <summary>Opening the throttle after closing it flares the revolutions, the more the slower the motorbike goes.</summary>
    void UpdateCvt(float dt)
    {
        var s = frameState;
        if (!_turnOn)
        {
            s.cvtReady = true;
            s.cvtFlaring = false;
            s.cvtSpin = 0f;
            return;
        }
        if (accelerationForce <= 0f)
        {
            s.cvtReady = true;
            s.cvtFlaring = false;
        }
        else if (s.cvtReady)
        {
            s.cvtReady = false;
            s.cvtFlaring = true;
            var m = 1f - speed.now / speed.totalTop;
            s.cvtFlareHold = CVT_TOP_SPIN_TIME * m;
            s.cvtFlareFadeTime = m * CVT_FADE_SPIN_TIME;
            s.cvtFlareLevel = Math.Min(m * CVT_SPIN_RATIO, 1f);
        }
        var target = 0f;
        if (s.cvtFlaring)
        {
            s.cvtFlareHold -= dt;
            if (s.cvtFlareHold > 0f) target = s.cvtFlareLevel;
            else
            {
                s.cvtFlareHold = 0f;
                // A flare opened at the top speed has no length: it ends at once, also in a paused frame.
                s.cvtFlareLevel = s.cvtFlareFadeTime > 0f ? s.cvtFlareLevel - dt / s.cvtFlareFadeTime : 0f;
                if (s.cvtFlareLevel <= 0f)
                {
                    s.cvtFlareLevel = 0f;
                    s.cvtFlaring = false;
                }
                else target = s.cvtFlareLevel;
            }
        }
        else s.cvtFlareLevel = 0f;
        s.cvtSpin = FloatMath.Lerp(s.cvtSpin, target, dt / 0.1f);
    }

    void UpdateRpm()
    {
        if (!_turnOn)
        {
            nowRPMRatio = 0f;
            return;
        }
        var s = frameState;
        var limited = true;
        float rpm;
        if (_neutralRPMEnable) rpm = Math.Max(fuelInjection, idleRPMRatio);
        else if (CVT) rpm = CvtRpm(s);
        else
        {
            rpm = GearRpm(s);
            limited = gearPosition >= s.gearSpeeds.Length;
        }
        if (limited)
        {
            // At the limiter the revolutions flutter frame by frame between over-rev and the limit.
            if (rpm >= 1f)
            {
                s.revLimiterPhase = !s.revLimiterPhase;
                rpm = s.revLimiterPhase ? OVER_RPM_RATIO : 1f;
            }
            else s.revLimiterPhase = false;
        }
        nowRPMRatio = rpm;
        UpdateEngineSounds();
    }

    float CvtRpm(MotorbikeFrameState s)
    {
        var v = speed.now;
        if (v < 0f) return idleRPMRatio;
        var m = fuelInjection * s.cvtSpin;
        return idleRPMRatio + m * idleRPMRatioElse + (1f - m) * idleRPMRatioElse * (v / speed.totalTop);
    }

    float GearRpm(MotorbikeFrameState s)
    {
        var v = speed.now;
        if (v <= 0f) return idleRPMRatio;
        var gears = s.gearSpeeds;
        var g = gearPosition;
        if (g <= 1) return idleRPMRatio + v / gears[1] * idleRPMRatioElse;
        var lo = gears[g - 1];
        var hi = g < gears.Length ? gears[g] : speed.totalTop;
        return begin2ToNGearRPMRatio + (v - lo) / (hi - lo) * begin2ToNGearRPMRatioElse;
    }

    /// <summary>
    /// The tyre slip after revving on the grid: it lasts while the rider holds at least the throttle revved with, at
    /// most that share of a second, and ends with the revving.
    /// </summary>
    IEnumerator NeutralRpmTireSlip()
    {
        var s = frameState;
        if (!_turnOn || nowRPMRatio <= idleRPMRatio)
        {
            _neutralRPMEnable = false;
            yield break;
        }
        s.neutralRevRatio = Math.Min(nowRPMRatio, 1f);
        var timer = s.neutralSlipTimer;
        timer.checkTime = s.neutralRevRatio * NEUTRAL_RPM_TURN_OFF_TIRE_SLIP_MAX_TIME;
        timer.elapsedTime = 0f;
        while (_turnOn && s.neutralRevRatio <= nowRPMRatio && !timer.Tick(CTime.deltaTime))
        {
            var fade = tuning.neutralRPMTurnOffFadeGraph;
            tireSlip = wheelOnGround == 0 ? 0f : fade == null ? 1f : fade.Evaluate(timer.elapsedTime / timer.checkTime);
            yield return null;
        }
        _neutralRPMEnable = false;
        tireSlip = 0f;
    }
}
