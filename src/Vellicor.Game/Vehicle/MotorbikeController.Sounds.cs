namespace Vellicor.Vehicle;

/// <summary>
/// The sounds and small effects the drive stage drives. Still to come with the motorbike sounds and effects: the
/// engine, gear, wind and tyre sounds, the brake light, skid dust, backfire, the muffler, the brake skid marks and
/// the motion blur.
/// </summary>
public partial class MotorbikeController
{
    void UpdateBrakeLight()
    {
    }

    /// <summary>After the brake force and the tyre lock: the brake-skid sound and the skid dust.</summary>
    void UpdateBrakeSkidSoundAndDust()
    {
    }

    /// <summary>After the revolutions, while the engine runs: gear sounds, backfire and the engine sound.</summary>
    void UpdateEngineSounds()
    {
    }

    /// <summary>The player's motorbike only: the wind sound and the motion blur.</summary>
    void UpdateWindAndMotionBlur()
    {
    }

    /// <summary>Set to 0 before every move and to the share of the steering the grip did not allow on an arc.</summary>
    void SetCurveSkidVolume(float volume)
    {
    }

    /// <summary>When the engine stops: both engine sounds to silence.</summary>
    void SilenceEngineSounds()
    {
    }

    /// <summary>Pose stage: the exhaust shakes with the engine.</summary>
    void UpdateMuffler()
    {
    }

    /// <summary>Pose stage: brake skid marks follow the brake-skid sound.</summary>
    void UpdateBrakeSkid()
    {
    }
}
