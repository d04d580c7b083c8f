namespace Vellicor.Game.Tests.Control;

/// <summary>The tilt schemes on a fed sideways acceleration, each frame's steering written down.</summary>
public class TiltSchemeTests : GameTest
{
    readonly List<float> sent = new();

    public TiltSchemeTests() => LoadEmptyScene();

    InGameAccelerationController1 Scheme(AnimationCurve curve)
    {
        var scheme = new InGameAccelerationController1 { mulOffset = curve };
        scheme.InitInput((steering, _, _) => sent.Add(steering));
        return scheme;
    }

    void Feed(InGameAccelerationController1 scheme, params float[] readings)
    {
        foreach (var x in readings)
        {
            InputFeed.accelerationOverride = new Vector3(x, -1f, 0f);
            scheme.UpdateInput();
        }
    }

    [Fact]
    public void TheFirstFramesAverageWhatTheyHaveThenTheLastFive()
    {
        var scheme = Scheme(AnimationCurve.Linear(0f, 0f, 1f, 1f));
        scheme.sensitivity = 0.5f;
        Feed(scheme, 0.25f, 0.5f, 0.75f, 1f, 1.25f, 1.5f);
        Assert.Equal([0.125f, 0.187f, 0.25f, 0.312f, 0.375f, 0.5f], sent.Select(v => MathF.Round(v, 5)));
        // A new race empties the window.
        scheme.InitInput((steering, _, _) => sent.Add(steering));
        Feed(scheme, 0.5f);
        Assert.Equal(0.25f, sent[^1]);
    }

    [Theory]
    // Cut toward zero to thousandths; a cut to zero is not negative, so the curve's value at 0 goes out unchanged
    // and a level device steers.
    [InlineData(0.12345f, 0.423f)]
    [InlineData(-0.0009f, 0.3f)]
    [InlineData(0f, 0.3f)]
    [InlineData(-0.2f, -0.3f)]
    public void TheReadingIsCutThenShapedAndANegativeOneNegated(float reading, float expected)
    {
        // 0.3 + t from 0 up, held at 0.3 below.
        Feed(Scheme(AnimationCurve.Linear(0f, 0.3f, 1f, 1.3f)), reading);
        Assert.Equal(expected, sent[^1], 5);
    }

    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.2f)]
    [InlineData(0.5f)]
    public void TheTemplatesCurveSteersEqualTiltsAlikeWithTheTiltsSign(float tilt)
    {
        var curve = PlayerInputTuning.Load().mulOffset!;
        Feed(Scheme(curve), tilt);
        Feed(Scheme(curve), -tilt);
        Assert.True(sent[0] > 0f, $"{sent[0]}");
        Assert.Equal(-sent[0], sent[1], 5);
    }

    [Fact]
    public void TheTemplatesCurveHasADeadZoneAndFullLockByTwentyFiveDegrees()
    {
        var curve = PlayerInputTuning.Load().mulOffset!;
        Assert.Equal(0f, curve.Evaluate(0.02f));
        Assert.Equal(1f, curve.Evaluate(MathF.Sin(25f * Mathf.DEG2RAD)), 2);
        Assert.InRange(curve.Evaluate(MathF.Sin(12f * Mathf.DEG2RAD)), 0.2f, 0.8f);
    }
}
