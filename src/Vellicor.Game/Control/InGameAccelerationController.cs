namespace Vellicor.Control;

/// <summary>
/// Tilt steering shared by both tilt schemes: the device's sideways acceleration, scaled, smoothed over five frames,
/// cut to whole steps toward zero and shaped by a curve whose output takes the sign of the tilt.
/// </summary>
[Serializable]
public abstract class InGameAccelerationController
{
    public float sensitivity = 1f;
    public AnimationCurve? mulOffset;
    public MovingAverage average = new(5);
    public float cutPoint = 1000f;
    protected float x1;
    protected float x2;

    /// <summary>The steering value of this frame; the owner has set the curve.</summary>
    protected float ReadSteering()
    {
        var a = average.Add(Input.acceleration.x * sensitivity);
        x1 = FloatMath.TruncateToStep(a, cutPoint);
        x2 = mulOffset!.Evaluate(x1);
        if (x1 < 0f) x2 = -x2;
        return x2;
    }

    protected static bool brakeHeld => KelvoManager.Instance != null && KelvoManager.Instance!.isInputBrake;
    protected static bool acceleratorHeld => KelvoManager.Instance != null && KelvoManager.Instance!.isInputAcclerator;
}
