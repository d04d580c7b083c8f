/*
 * Runs one endless routine per surface beside a loop that adds up their results. Each routine
 * compares road with its own surface and moves between waiting, riding and leaving, through
 * OnSurface and LeaveSurface. The wheel bounce offset, sign and timer in frameState are shared by
 * the routines, which works because a routine gives way as soon as road names another surface.
 * Resistances are kept per surface instead, so one can fade while the next builds up.
 */
using System.Collections;

namespace Vellicor.Vehicle;

/// <summary>
/// The surface routines, one step per frame after the frame step: per loose surface its sound, wheel bounce and a
/// resistance that builds up while on it and fades after, and each frame the resistances summed and the wheels
/// dirtied with them.
/// </summary>
public partial class MotorbikeController
{
    /// <summary>
    /// Compared with a sum of squared channel differences, so it stands for a colour distance of
    /// 0.00001.
    /// </summary>
    const float WHEEL_COLOR_SAME_SQR = 1e-10f;

    IEnumerator RoadSurfaceLoop()
    {
        var s = frameState;
        var rear = model!.rearWheelDirt;
        s.wheelDirtMaterial = rear != null ? rear!.sharedMaterial : null;
        s.wheelDirtColor = WHEEL_DEFAULT_COLOR;
        var m = model!;
        // The dust controllers are captured here, so a later change of model does not reach
        // running routines. Each surface passes either a flag or a distance resistance and null
        // for the other; only the curb uses a flag, and it has no dust.
        StartCoroutine(RoadSurfaceEffect(RoadSurface.NormalDirt, roadNormalDirtAudio, m.roadNormalDirtDust, ROAD_NORMAL_DIRT_WHEEL_BOUNCE,
            ROAD_NORMAL_DIRT_WHEEL_BOUNCE_SPEED, ROAD_NORMAL_DIRT_WHEEL_BOUNCE_POSITION_LIMIT, null, roadNormalDirtResistance));
        StartCoroutine(RoadSurfaceEffect(RoadSurface.Curb, roadCurbAudio, null, ROAD_CURB_WHEEL_BOUNCE,
            ROAD_CURB_WHEEL_BOUNCE_SPEED, ROAD_CURB_WHEEL_BOUNCE_POSITION_LIMIT, roadCurbResistance, null));
        StartCoroutine(RoadSurfaceEffect(RoadSurface.Dirt, roadDirtAudio, m.roadDirtDust, ROAD_DIRT_WHEEL_BOUNCE,
            ROAD_DIRT_WHEEL_BOUNCE_SPEED, ROAD_DIRT_WHEEL_BOUNCE_POSITION_LIMIT, null, roadDirtResistance));
        StartCoroutine(RoadSurfaceEffect(RoadSurface.Grass, roadGrassAudio, m.roadGrassDust, ROAD_GRASS_WHEEL_BOUNCE,
            ROAD_GRASS_WHEEL_BOUNCE_SPEED, ROAD_GRASS_WHEEL_BOUNCE_POSITION_LIMIT, null, roadGrassResistance));
        while (true)
        {
            CombineSurfaceResistances();
            yield return null;
        }
    }

    void CombineSurfaceResistances()
    {
        var s = frameState;
        var nd = roadNormalDirtResistance;
        var dirt = roadDirtResistance;
        var grass = roadGrassResistance;
        var curb = roadCurbResistance;
        var c = s.combinedResistance;
        // Leaves the curb out, unlike the total below. Neither sum is capped: grass fading at 0.7
        // while dirt has reached 0.5 gives 1.2.
        s.dirtResistance = nd.resistance + dirt.resistance + grass.resistance;
        c.resistance = s.dirtResistance + curb.resistance;
        c.brakeResistanceOffset = nd.brakeResistanceOffset + dirt.brakeResistanceOffset + grass.brakeResistanceOffset
                                  + curb.brakeResistanceOffset;
        c.handleResistanceOffset = nd.handleResistanceOffset + dirt.handleResistanceOffset + grass.handleResistanceOffset
                                   + curb.handleResistanceOffset;
        c.moveResistanceOffset = nd.moveResistanceOffset + dirt.moveResistanceOffset + grass.moveResistanceOffset
                                 + curb.moveResistanceOffset;
        c.curveMoveResistanceOffset = nd.curveMoveResistanceOffset + dirt.curveMoveResistanceOffset
                                      + grass.curveMoveResistanceOffset + curb.curveMoveResistanceOffset;
        c.curveResistanceOffset = nd.curveResistanceOffset + dirt.curveResistanceOffset + grass.curveResistanceOffset
                                  + curb.curveResistanceOffset;
        var target = ROAD_NORMAL_DIRT_RESISTANCE_WHEEL_COLOR * nd.resistance + ROAD_DIRT_RESISTANCE_WHEEL_COLOR * dirt.resistance
                     + ROAD_GRASS_RESISTANCE_WHEEL_COLOR * grass.resistance;
        // Measured against the last colour applied, not the last one computed, so a slow fade
        // still adds up to a repaint.
        var d = target - s.wheelDirtColor;
        if (d.r * d.r + d.g * d.g + d.b * d.b + d.a * d.a < WHEEL_COLOR_SAME_SQR) return;
        s.wheelDirtColor = target;
        if (s.wheelDirtMaterial != null) s.wheelDirtMaterial!.color = target;
    }

    /// <summary>
    /// One surface: waiting until the motorbike is on it, then on it until it is on another surface; a wheel in
    /// the air (no surface) keeps it on.
    /// </summary>
    IEnumerator RoadSurfaceEffect(RoadSurface surface, Audio sound, ParticleController? dust, float bounce, float bounceSpeed,
        float bounceLimit, FlagResistance? flag, RoadDistanceResistance? distance)
    {
        var s = frameState;
        while (true)
        {
            if (road != surface)
            {
                LeaveSurface(flag, distance);
                yield return null;
                continue;
            }
            // Counts entries to the curb too. A hop that lands on the same surface adds nothing,
            // since the inner loop holds through None.
            roadDirtEnterCount++;
            sound.Play(model!.audioListener, 1f);
            s.wheelBounceTimer.Reset(false);
            while (road == surface || road == RoadSurface.None)
            {
                OnSurface(sound, dust, bounce, bounceSpeed, bounceLimit, flag, distance);
                yield return null;
            }
            sound.Stop();
            if (dust != null) dust!.quantity = 0f;
            s.wheelBounceOffset = 0f;
            LeaveSurface(flag, distance);
            // Without this wait the outer loop would call LeaveSurface again in the same frame and
            // fade the distance twice.
            yield return null;
        }
    }

    void OnSurface(Audio sound, ParticleController? dust, float bounce, float bounceSpeed, float bounceLimit, FlagResistance? flag,
        RoadDistanceResistance? distance)
    {
        var s = frameState;
        var u = speed.uNow;
        sound.SetVolume(Math.Min(u / ROAD_AUDIO_FADE_OUT_SPEED, 1f));
        if (dust != null) dust!.quantity = Math.Min(u / ROAD_EFFECT_FADE_OUT_SPEED, 1f);
        // The height grows with speed up to the limit, and the sign makes it swing up and down:
        // speed 20 with bounce 1000 gives 0.02 either way.
        s.wheelBounceOffset = Math.Min(u / bounce, bounceLimit) * s.wheelBounceSign;
        var timer = s.wheelBounceTimer;
        // Faster riding shortens the interval: bounceSpeed 5 at speed 50 gives 0.1. At or below
        // bounceSpeed the interval is 1 or more, infinite at standstill, and the timer is not
        // ticked, so the sign stays.
        timer.checkTime = bounceSpeed / u;
        if (timer.checkTime < 1f && timer.Tick(s.deltaTime)) s.wheelBounceSign = -s.wheelBounceSign;
        flag?.SetResistance(1f);
        distance?.Advance(speed, 1f, false);
    }

    /// <summary>Off the surface its resistance fades, faster than it built up, and not while the tyres are locked.</summary>
    void LeaveSurface(FlagResistance? flag, RoadDistanceResistance? distance)
    {
        if (flag != null && flag.resistance > 0f) flag.SetResistance(0f);
        // Fading goes by distance, so a standing motorbike keeps its resistance. With the default
        // limit of 10, overflow of 5 and reduce of 1, a fully built-up surface stays at full
        // strength for the first 5 of travel and fades over the next 5. At zero Advance resets it
        // and this check ends the calls.
        if (distance != null && distance.resistance > 0f) distance.Advance(speed, frameState.wheelRollRatio, true);
    }
}
