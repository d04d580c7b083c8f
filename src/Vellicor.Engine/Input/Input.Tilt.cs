namespace Vellicor.Engine;

public static partial class Input
{
    /// <summary>How far full left or right tilts the pretend phone, and how fast the hand gets there.</summary>
    public const float MAX_TILT_DEGREES = 40f;
    public const float TILT_SMOOTH_TIME = 0.15f;
    // A phone held in landscape, leaning back towards the player.
    const float HOLD_PITCH_DEGREES = 45f;

    static float tiltDegrees;
    static Vector3 tiltAcceleration;

    /// <summary>Gravity as a phone would feel it, in g: x follows the left and right keys or the stick.</summary>
    public static Vector3 acceleration => InputFeed.accelerationOverride ?? tiltAcceleration;

    static void UpdateTilt(float deltaTime)
    {
        var target = axes.TryGetValue(HORIZONTAL, out var h) ? (h.KeyRaw() != 0f ? h.KeyRaw() : h.StickValue()) : 0f;
        var follow = deltaTime <= 0f ? 0f : 1f - MathF.Exp(-deltaTime / TILT_SMOOTH_TIME);
        tiltDegrees += (target * MAX_TILT_DEGREES - tiltDegrees) * follow;
        tiltAcceleration = TiltVector(tiltDegrees);
    }

    static Vector3 TiltVector(float degrees)
    {
        var roll = degrees * Mathf.DEG2RAD;
        var pitch = HOLD_PITCH_DEGREES * Mathf.DEG2RAD;
        var level = MathF.Cos(roll);
        return new Vector3(MathF.Sin(roll), -level * MathF.Cos(pitch), -level * MathF.Sin(pitch));
    }

    static void ResetTilt()
    {
        tiltDegrees = 0f;
        tiltAcceleration = TiltVector(0f);
    }
}
