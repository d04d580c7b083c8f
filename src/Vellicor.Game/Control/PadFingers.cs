namespace Vellicor.Control;

/// <summary>
/// The desktop's hands on the touch pads: the steering keys and the left stick hold a finger on the steering pad,
/// the throttle and brake keys and the triggers one on the other pad (up accelerates, down brakes). On the brake
/// pad of the automatic-throttle scheme the brake simply holds a finger down.
/// </summary>
internal sealed class PadFingers
{
    // Well above any real device's finger ids.
    const int STEER_FINGER = 1 << 20;
    const int PEDAL_FINGER = STEER_FINGER + 1;
    /// <summary>Stick travel that counts as a hand on it.</summary>
    const float STICK_DEAD_ZONE = 0.1f;
    /// <summary>Fingers land this high in the race view, well below the band the pads ignore.</summary>
    const float LANDING_HEIGHT = 0.4f;

    static readonly KeyCode[] leftKeys = [KeyCode.LeftArrow, KeyCode.A, GamepadButtons.DPAD_LEFT];
    static readonly KeyCode[] rightKeys = [KeyCode.RightArrow, KeyCode.D, GamepadButtons.DPAD_RIGHT];
    static readonly KeyCode[] acceleratorKeys = [KeyCode.UpArrow, KeyCode.W, GamepadButtons.FACE_DOWN];
    static readonly KeyCode[] brakeKeys = [KeyCode.DownArrow, KeyCode.S, GamepadButtons.FACE_LEFT];

    readonly PadFinger steer = new(STEER_FINGER);
    readonly PadFinger pedal = new(PEDAL_FINGER);

    public void Step(InGamePointController pads, bool steerOnLeft, bool brakePad)
    {
        var dt = Time.unscaledDeltaTime;
        var (steerRecord, pedalRecord) = steerOnLeft ? (pads.leftArea, pads.rightArea) : (pads.rightArea, pads.leftArea);
        var steerCentre = Centre(pads, steerOnLeft);
        var pedalCentre = Centre(pads, !steerOnLeft);
        var (steering, steerWanted) = Level(leftKeys, rightKeys, Input.GetGamepadAxis(GamepadAxis.LeftStickX));
        steer.Hold(steerWanted, steerCentre, steering, steerRecord.value.x, Vector2.right, pads.x_Sensitivity, dt);
        if (brakePad)
        {
            var braking = Any(brakeKeys) || Input.GetGamepadAxis(GamepadAxis.LeftTrigger) > DriveKey.HALF_TRAVEL;
            pedal.Hold(braking, pedalCentre, 0f, 0f, Vector2.zero, 0f, dt);
            return;
        }
        var (throttle, pedalWanted) = PedalLevel();
        pedal.Hold(pedalWanted, pedalCentre, throttle, pedalRecord.value.y, Vector2.up, pads.y_Sensitivity, dt);
    }

    /// <summary>Lifts both fingers, so none is left on a pad when the scheme stops being driven.</summary>
    public void Lift()
    {
        steer.Lift();
        pedal.Lift();
    }

    static Vector2 Centre(InGamePointController pads, bool left)
    {
        var x = left ? pads.leftAreaRatio * 0.5f : (1f + pads.leftAreaRatio) * 0.5f;
        var view = pads.cameraRect;
        return new Vector2(x, view.y + view.height * LANDING_HEIGHT);
    }

    /// <summary>Keys win over the stick; opposite keys together hold the finger at the centre.</summary>
    static (float level, bool wanted) Level(KeyCode[] negative, KeyCode[] positive, float stick)
    {
        bool minus = Any(negative), plus = Any(positive);
        if (minus || plus) return ((plus ? 1f : 0f) - (minus ? 1f : 0f), true);
        return (stick, MathF.Abs(stick) > STICK_DEAD_ZONE);
    }

    /// <summary>The brake wins over the throttle, key or trigger.</summary>
    static (float level, bool wanted) PedalLevel()
    {
        var brake = Any(brakeKeys) ? 1f : Input.GetGamepadAxis(GamepadAxis.LeftTrigger);
        var throttle = Any(acceleratorKeys) ? 1f : Input.GetGamepadAxis(GamepadAxis.RightTrigger);
        if (brake > STICK_DEAD_ZONE) return (-brake, true);
        return (throttle, throttle > STICK_DEAD_ZONE);
    }

    static bool Any(KeyCode[] keys)
    {
        for (var i = 0; i < keys.Length; i++)
            if (Input.GetKey(keys[i])) return true;
        return false;
    }
}
