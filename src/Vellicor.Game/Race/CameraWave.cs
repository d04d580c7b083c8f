using System.Text.Json.Serialization;

namespace Vellicor.Race;

/// <summary>
/// The race camera's yaw shake: a looping wave scaled by speed, coming in bursts that jump back to full strength at
/// random intervals drawn in advance and fade between them.
/// </summary>
public class CameraWave
{
    public const float AMPLITUDE_MAX_SPEED = 300f;
    public const float LOOP_TIME = 3f;
    public const float CHECK_TIME = 3f;
    public const float BURST_MIN = 0.1f, BURST_MAX = 1f;
    public const int BURST_PRESETS = 50;
    const float FADE_RATE = 0.5f;

    public AnimationCurve baseWaveGraph = AnimationCurve.Constant(0f, LOOP_TIME, 0f);
    public float frequency = 20f;
    public AnimationCurve amplitudeGraph = AnimationCurve.Constant(0f, 1f, 0f);
    public float amplitude = 1f;

    [JsonIgnore] public TimeCount _amplitudeRatioUpdateTimeCount = new(CHECK_TIME, true);
    [JsonIgnore] public floatRandomBox? _amplitudeRatioUpdateTimeRandomBox;
    [JsonIgnore] public float _amplitudeRatio = 1f;
    [JsonIgnore] public TimeLoop _timeLoop = new(LOOP_TIME);

    public void Setup() => _amplitudeRatioUpdateTimeRandomBox = new floatRandomBox(BURST_MIN, BURST_MAX, BURST_PRESETS);

    /// <summary>The shake angle in degrees for this frame step at this speed (km/h).</summary>
    public float SampleWave(float frameStep, float speed)
    {
        if (_amplitudeRatioUpdateTimeCount.Tick(frameStep))
        {
            if (_amplitudeRatioUpdateTimeRandomBox != null)
                _amplitudeRatioUpdateTimeCount.checkTime = _amplitudeRatioUpdateTimeRandomBox.random;
            _amplitudeRatio = 1f;
        }
        else _amplitudeRatio = FloatMath.Lerp(_amplitudeRatio, 0f, frameStep * FADE_RATE);
        var w = baseWaveGraph.Evaluate(_timeLoop.Tick(frequency * frameStep));
        var a = amplitudeGraph.Evaluate(speed / AMPLITUDE_MAX_SPEED);
        return w * a * amplitude * _amplitudeRatio;
    }
}
