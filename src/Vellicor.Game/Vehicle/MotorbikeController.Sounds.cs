namespace Vellicor.Vehicle;

/// <summary>
/// The sounds and small effects the drive and pose stages drive: the brake light, the brake-skid sound with its
/// smoke and marks, the gear sounds with the backfire, the two cross-faded engine sounds, the player's wind and
/// motion blur, the curve-skid sound and the shaking muffler. The players started at set-up only ever have their
/// volume and pitch changed.
/// </summary>
public partial class MotorbikeController
{
    void UpdateBrakeLight()
    {
        var m = model!;
        if (m.brakeLightOff == null) return;
        var braking = brakeOilPressure > 0f;
        m.brakeLightOff!.active = !braking;
        if (m.brakeLightOn != null) m.brakeLightOn!.active = braking;
    }

    /// <summary>
    /// After the brake force and the tyre lock. A slipping tyre squeals and smokes whether braking or not; a locked
    /// one only on firm ground and while the motorbike moves.
    /// </summary>
    void UpdateBrakeSkidSoundAndDust()
    {
        float volume;
        if (tireSlip > 0f) volume = tireSlip;
        else if (!accelerationBrakeHandleEnable || brakeOilPressure <= 0f || frameState.dirtResistance > 0f) volume = 0f;
        else volume = wheelOnGround != 0 && speed.uNow != 0f ? tireLock : 0f;
        frameState.brakeSkidVolume = volume;
        tireBrakeSkidAudio.SetVolume(volume);
        var dust = model!.roadSkidDust;
        if (dust != null) dust!.quantity = volume;
    }

    /// <summary>After the revolutions, while the engine runs: gear sounds, backfire and the engine sound.</summary>
    void UpdateEngineSounds()
    {
        var s = frameState;
        if (s.gearChanged) GearSounds(s);
        var onGround = wheelOnGround != 0 ? 1f : 0f;
        s.engineGroundBlend = Mathf.MoveTowards(s.engineGroundBlend, onGround, s.deltaTime / ENGINE_AUDIO_RATIO_FADE_TIME);
        var b = s.engineGroundBlend;
        // On the ground the note follows the revolutions; in the air mostly the throttle.
        s.enginePitchRatio =
            b * (nowRPMRatio * ENGINE_AUDIO_PITCH_RATIO_BY_RPM_ON_GROUND + fuelInjection * ENGINE_AUDIO_PITCH_RATIO_BY_FUEL_INJECTION_ON_GROUND)
            + (1f - b) * (fuelInjection * ENGINE_AUDIO_PITCH_RATIO_BY_FUEL_INJECTION_ON_FLY + nowRPMRatio * ENGINE_AUDIO_PITCH_RATIO_BY_RPM_ON_FLY);
        var low = engineCrossAudioVolumeGraph == null ? 0f : engineCrossAudioVolumeGraph!.Evaluate(s.enginePitchRatio);
        engineAudio1.SetVolume(low);
        engineAudio2.SetVolume(engineAudioMasterVolume * (1f - low));
        engineAudio2.SetPitch(enginePitchGraph == null ? s.enginePitchRatio : enginePitchGraph!.Evaluate(s.enginePitchRatio));
    }

    /// <summary>Every down-shift clunks; an up-shift only now and then. Either may backfire.</summary>
    void GearSounds(MotorbikeFrameState s)
    {
        var at = model!.audioListener;
        if (s.gearShiftDelta < 0) gearDownAudio.Play(at, 1f);
        else if (s.gearUpSoundCheck.Check()) gearUpAudio.Play(at, 1f);
        PlayBackfire();
    }

    /// <summary>Every fourth call, on a 30 % draw, the exhaust pops and its flames flicker.</summary>
    public void PlayBackfire()
    {
        if (!frameState.backfireCheck.Check()) return;
        var m = model!;
        if (m.backfires.Length == 0) return;
        backfireAudio.Play(m.audioListener, 1f);
        foreach (var flame in m.backfires)
            if (flame != null) flame!.active = true;
    }

    /// <summary>The player's motorbike only: the wind sound and the motion blur.</summary>
    void UpdateWindAndMotionBlur()
    {
        var v = speed.now;
        windAudio.SetVolume(v > 0f ? v / WIND_AUDIO_VOLUME_VALUE : 0f);
        windAudio.SetPitch(v > 0f ? v / WIND_AUDIO_PITCH_VALUE : 0f);
        var effects = InGameCameraEffect.instance;
        if (effects == null || effects!.motionBlur == null || speed.top <= 0f) return;
        effects.motionBlur!.SetFade(speed.uNow / speed.top);
    }

    /// <summary>Set to 0 before every move and to the share of the steering the grip did not allow on an arc.</summary>
    void SetCurveSkidVolume(float volume) => tireCurveSkidAudio.SetVolume(volume);

    /// <summary>When the engine stops: both engine sounds to silence.</summary>
    void SilenceEngineSounds()
    {
        engineAudio1.SetVolume(0f);
        engineAudio2.SetVolume(0f);
    }

    /// <summary>Pose stage: the exhaust shakes, harder and faster with the engine.</summary>
    void UpdateMuffler()
    {
        var muffler = model!.muffler;
        if (muffler == null) return;
        var s = frameState;
        var amplitude = MUFFLER_WAVE_AMPLITUDE_BY_RPM * s.enginePitchRatio + MUFFLER_WAVE_BASE_AMPLITUDE;
        var step = (s.enginePitchRatio * MUFFLER_WAVE_FREQUENCY + MUFFLER_WAVE_BASE_FREQUENCY) * s.deltaTime;
        s.mufflerWaveX.range = amplitude;
        s.mufflerWaveY.range = MUFFLER_WAVE_AMPLITUDE_X_TO_Y_RATIO * amplitude;
        muffler!.localEulerAngles = new Vector3(s.mufflerWaveX.Tick(step), s.mufflerWaveY.Tick(step), 0f);
    }

    /// <summary>Pose stage: the brake skid marks follow the brake-skid sound, offset with the lean.</summary>
    void UpdateBrakeSkid()
    {
        var pair = model!.frontRearTireSkid;
        if (pair == null) return;
        var v = frameState.brakeSkidVolume;
        if (v <= 0f)
        {
            pair!.UnactiveBrake();
            return;
        }
        pair!.brakeRightOffset = lean.nowRatio * TIRE_BRAKE_SKID_RIGHT_OFFSET;
        pair.brakeWidth = TIRE_BRAKE_SKID_WIDTH * v;
        if (willy.nowRatio != 0f && pair.rearTireBrakeSkid != null) pair.rearTireBrakeSkid!.AddSkid();
        else pair.AddBrake();
    }
}
