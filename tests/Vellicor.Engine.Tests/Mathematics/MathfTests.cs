/*
 * Checks the scalar helpers in Mathf: wrapping, angles, rounding, interpolation, powers of two,
 * damping and noise. Most cases are pure input and output pairs. The damping test instead feeds
 * each result and its ref velocity into the next call, as a frame loop would, and the noise test
 * samples many points because it checks properties and not a table of values.
 */
namespace Vellicor.Engine.Tests.Mathematics;

public class MathfTests
{
    [Theory]
    [InlineData(5.5f, 2f, 1.5f)]
    [InlineData(-0.5f, 2f, 1.5f)]
    [InlineData(4f, 2f, 0f)]
    [InlineData(-720f, 360f, 0f)]
    [InlineData(370f, 360f, 10f)]
    public void RepeatWrapsIntoRange(float t, float length, float expected) =>
        MathAssert.Near(expected, Mathf.Repeat(t, length));

    [Theory]
    [InlineData(0.5f, 1f, 0.5f)]
    [InlineData(1.5f, 1f, 0.5f)]
    [InlineData(2f, 1f, 0f)]
    [InlineData(3f, 2f, 1f)]
    [InlineData(-0.25f, 1f, 0.25f)]
    public void PingPongBouncesBetweenZeroAndLength(float t, float length, float expected) =>
        MathAssert.Near(expected, Mathf.PingPong(t, length));

    /// <summary>
    /// Results lie above -180 and up to 180, so an exact half turn comes out positive: both 0 to
    /// 180 and -90 to 90 give 180, while 190 becomes -170.
    /// </summary>
    [Theory]
    [InlineData(10f, 350f, -20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0f, 190f, -170f)]
    [InlineData(720f, 0f, 0f)]
    [InlineData(-90f, 90f, 180f)]
    public void DeltaAngleTakesShortestWay(float current, float target, float expected) =>
        MathAssert.Near(expected, Mathf.DeltaAngle(current, target));

    /// <summary>
    /// The result is the start plus part of the shortest difference and is not wrapped back: 350 +
    /// 20 * 0.5 = 360, and 0 to 270 goes backwards to -45. A t of 2 is clamped to 1.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 0.5f, 360f)]
    [InlineData(10f, 350f, 0.5f, 0f)]
    [InlineData(0f, 90f, 2f, 90f)]
    [InlineData(0f, 270f, 0.5f, -45f)]
    public void LerpAngleCrossesZero(float a, float b, float t, float expected) =>
        MathAssert.Near(expected, Mathf.LerpAngle(a, b, t));

    /// <summary>
    /// When the step covers the whole difference, the target itself is returned, so the second row
    /// gives 10 and not 370.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 5f, 355f)]
    [InlineData(350f, 10f, 50f, 10f)]
    [InlineData(10f, 350f, 5f, 5f)]
    public void MoveTowardsAngleStepsShortWay(float current, float target, float step, float expected) =>
        MathAssert.Near(expected, Mathf.MoveTowardsAngle(current, target, step));

    [Theory]
    [InlineData(2.5f, 2f)]
    [InlineData(3.5f, 4f)]
    [InlineData(-2.5f, -2f)]
    [InlineData(2.6f, 3f)]
    public void RoundGoesToEven(float value, float expected)
    {
        Assert.Equal(expected, Mathf.Round(value));
        Assert.Equal((int)expected, Mathf.RoundToInt(value));
    }

    [Fact]
    public void SmallHelpersMatchTheirRules()
    {
        Assert.Equal(1f, Mathf.Sign(0f));
        Assert.Equal(-1f, Mathf.Sign(-0.1f));
        // A range of zero width has no fraction to compute, so the answer is 0 instead of a
        // division by zero.
        Assert.Equal(0f, Mathf.InverseLerp(3f, 3f, 5f));
        Assert.Equal(0.25f, Mathf.InverseLerp(2f, 6f, 3f));
        Assert.Equal(10f, Mathf.Lerp(0f, 10f, 3f));
        Assert.Equal(30f, Mathf.LerpUnclamped(0f, 10f, 3f));
        Assert.Equal(0.5f, Mathf.SmoothStep(0f, 1f, 0.5f));
        Assert.Equal(-3, Mathf.Min(4, -3, 7));
        Assert.Equal(7f, Mathf.Max(4f, -3f, 7f));
        Assert.Equal(0f, Mathf.Max(Array.Empty<float>()));
        Assert.True(Mathf.Approximately(1f, 1f + 1e-7f));
        Assert.False(Mathf.Approximately(1f, 1.0001f));
        Assert.Equal(-2, Mathf.FloorToInt(-1.5f));
        Assert.Equal(-1, Mathf.CeilToInt(-1.5f));
    }

    /// <summary>
    /// Ties in ClosestPowerOfTwo go up: 6 is 2 away from both 4 and 8 and gives 8. 5 is nearer 4,
    /// and 100 is 28 from 128 but 36 from 64. Zero is not a power, yet both searches return 1 for
    /// it.
    /// </summary>
    [Theory]
    [InlineData(0, false, 1, 1)]
    [InlineData(1, true, 1, 1)]
    [InlineData(5, false, 8, 4)]
    [InlineData(6, false, 8, 8)]
    [InlineData(64, true, 64, 64)]
    [InlineData(100, false, 128, 128)]
    public void PowersOfTwo(int value, bool isPower, int next, int closest)
    {
        Assert.Equal(isPower, Mathf.IsPowerOfTwo(value));
        Assert.Equal(next, Mathf.NextPowerOfTwo(value));
        Assert.Equal(closest, Mathf.ClosestPowerOfTwo(value));
    }

    [Fact]
    public void SmoothDampReachesTargetAndRespectsMaxSpeed()
    {
        var x = 0f;
        var velocity = 0f;
        // 240 steps of 1/60 s make 4 seconds, twenty times the smoothing time, so the value should
        // have settled. The check inside the loop rules out overshoot at every step.
        for (var i = 0; i < 240; i++)
        {
            x = Mathf.SmoothDamp(x, 5f, ref velocity, 0.2f, 1f / 60f);
            Assert.True(x <= 5f);
        }
        MathAssert.Near(5f, x, 1e-3f);
        var limited = 0f;
        var limitedVelocity = 0f;
        // One second at a top speed of 3 can cover about 3 units, however far away the target is.
        for (var i = 0; i < 60; i++) limited = Mathf.SmoothDamp(limited, 100f, ref limitedVelocity, 0.1f, 3f, 1f / 60f);
        Assert.InRange(limited, 2.5f, 3.01f);
        var angle = 350f;
        var angleVelocity = 0f;
        for (var i = 0; i < 240; i++) angle = Mathf.SmoothDampAngle(angle, 10f, ref angleVelocity, 0.2f, 1f / 60f);
        // Settles at 350 + 20 = 370 and not 10, since the damped angle is not wrapped.
        MathAssert.Near(370f, angle, 1e-2f);
    }

    [Fact]
    public void PerlinNoiseIsDeterministicBoundedAndContinuous()
    {
        var min = 1f;
        var max = 0f;
        for (var i = 0; i < 2000; i++)
        {
            var x = i * 0.137f - 50f;
            var y = i * 0.071f + 3f;
            var n = Mathf.PerlinNoise(x, y);
            Assert.InRange(n, 0f, 1f);
            Assert.Equal(n, Mathf.PerlinNoise(x, y));
            Assert.True(MathF.Abs(n - Mathf.PerlinNoise(x + 0.001f, y)) < 0.01f);
            min = MathF.Min(min, n);
            max = MathF.Max(max, n);
        }
        // A constant function would pass the checks in the loop, so the spread must be tested as
        // well.
        Assert.True(max - min > 0.4f, $"noise spans only {min}..{max}");
        // At whole-number coordinates the noise sits at its midpoint, 0.5, negative ones included.
        Assert.Equal(0.5f, Mathf.PerlinNoise(3f, -7f));
    }
}
