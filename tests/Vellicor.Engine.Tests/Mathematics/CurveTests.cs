/*
 * Checks AnimationCurve and Gradient at times whose results can be worked out by hand. Curve tests
 * build keys, evaluate between and beyond them, then edit them and check that order and indices
 * hold. Gradient tests share RedToBlue, which passes its colour keys in reverse order, so the
 * expected values also depend on the gradient sorting them. Both types are also checked for what
 * they return with no keys and for handing out copies of their key arrays.
 */
namespace Vellicor.Engine.Tests.Mathematics;

public class CurveTests
{
    private static AnimationCurve ThreeKeys() => new(
        new Keyframe(0f, 0f, 0f, 0f),
        new Keyframe(1f, 2f, 0f, 0f),
        new Keyframe(3f, -1f, 0f, 0f));

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 2f)]
    [InlineData(3f, -1f)]
    [InlineData(0.5f, 1f)]      // flat tangents: Hermite midpoint is the mean
    [InlineData(2f, 0.5f)]
    [InlineData(0.25f, 0.3125f)] // 2 * (3s^2 - 2s^3) at s = 0.25
    public void EvaluateHitsKeysAndBlendsBetween(float time, float expected) =>
        MathAssert.Near(expected, ThreeKeys().Evaluate(time));

    /// <summary>
    /// The slope is (5 - 1) / (2 - 0) = 2, so time 1.75 gives 1 + 1.75 * 2 = 4.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.5f, 2f)]
    [InlineData(1.75f, 4.5f)]
    public void LinearCurveIsAStraightLine(float time, float expected) =>
        MathAssert.Near(expected, AnimationCurve.Linear(0f, 1f, 2f, 5f).Evaluate(time));

    [Fact]
    public void TangentsShapeTheSegmentAndInfinityMakesAStep()
    {
        var sloped = new AnimationCurve(new Keyframe(0f, 0f, 0f, 4f), new Keyframe(1f, 0f, 4f, 0f));
        // h10 * out + h11 * in at s = 0.5: 0.125 * 4 - 0.125 * 4
        MathAssert.Near(0f, sloped.Evaluate(0.5f));
        MathAssert.Near(0.375f, sloped.Evaluate(0.25f)); // 0.140625 * 4 - 0.046875 * 4
        // An infinite out tangent turns off blending for the segment: the left value 1 holds right
        // up to the next key, and 3 appears only at time 1 itself.
        var step = new AnimationCurve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 3f));
        Assert.Equal(1f, step.Evaluate(0.99f));
        Assert.Equal(3f, step.Evaluate(1f));
    }

    [Fact]
    public void EmptyAndSingleKeyCurves()
    {
        Assert.Equal(0f, new AnimationCurve().Evaluate(5f));
        var one = new AnimationCurve(new Keyframe(2f, 7f));
        Assert.Equal(7f, one.Evaluate(-10f));
        Assert.Equal(7f, one.Evaluate(10f));
        // Equal start and end times leave no span to divide by, so Linear must fall back to a
        // single key.
        Assert.Equal(1, AnimationCurve.Linear(1f, 4f, 1f, 9f).length);
    }

    /// <summary>
    /// The keys span 0 to 2. Loop shifts by whole lengths, so -0.5 becomes 1.5; PingPong mirrors at
    /// each end, so 2.25 becomes 4 - 2.25 = 1.75. Once and Default hold the end value, just as
    /// ClampForever does.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.ClampForever, -1f, 0f)]
    [InlineData(WrapMode.Once, 5f, 2f)]
    [InlineData(WrapMode.Default, 9f, 2f)]
    [InlineData(WrapMode.Loop, 2.5f, 0.5f)]
    [InlineData(WrapMode.Loop, -0.5f, 1.5f)]
    [InlineData(WrapMode.PingPong, 3f, 1f)]
    [InlineData(WrapMode.PingPong, 2.25f, 1.75f)]
    [InlineData(WrapMode.PingPong, -0.25f, 0.25f)]
    public void WrapModesOutsideTheKeys(WrapMode mode, float time, float expected)
    {
        var curve = AnimationCurve.Linear(0f, 0f, 2f, 2f);
        curve.preWrapMode = mode;
        curve.postWrapMode = mode;
        MathAssert.Near(expected, curve.Evaluate(time));
    }

    [Fact]
    public void KeyEditingKeepsKeysSorted()
    {
        var curve = new AnimationCurve(new Keyframe(2f, 20f), new Keyframe(0f, 0f));
        Assert.Equal(0f, curve[0].time);
        Assert.Equal(1, curve.AddKey(1f, 10f));
        // A key already sits at time 1, so the add is refused with -1 and the stored value stays
        // 10, as the value check further down confirms.
        Assert.Equal(-1, curve.AddKey(1f, 99f));
        // Moving the key from time 0 to time 5 re-sorts the array, so the call returns the key's
        // new index, 2. An index held from before the move may no longer point at the same key.
        Assert.Equal(2, curve.MoveKey(0, new Keyframe(5f, 50f)));
        Assert.Equal(new[] { 1f, 2f, 5f }, curve.keys.Select(k => k.time));
        curve.RemoveKey(1);
        Assert.Equal(new[] { 10f, 50f }, curve.keys.Select(k => k.value));
        var copy = curve.keys;
        // Writing to the returned array must leave the curve alone; edits have to go back through
        // the curve's own members.
        copy[0].value = -1f;
        Assert.Equal(10f, curve[0].value);
        Assert.Throws<ArgumentOutOfRangeException>(() => curve.RemoveKey(5));
    }

    [Fact]
    public void PresetsAndSmoothTangents()
    {
        var ease = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        MathAssert.Near(0.5f, ease.Evaluate(0.5f));
        // Flat end tangents keep the start below the straight line: 3 * 0.01 - 2 * 0.001 = 0.028
        // at time 0.1.
        Assert.True(ease.Evaluate(0.1f) < 0.1f);
        Assert.Equal(3f, AnimationCurve.Constant(0f, 1f, 3f).Evaluate(0.4f));
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 1f), new Keyframe(2f, 3f));
        // Weight 0 averages the slopes on either side, (1 + 2) / 2 = 1.5, while weight 1 flattens
        // the tangent to 0.
        curve.SmoothTangents(1, 0f);
        Assert.Equal(1.5f, curve[1].inTangent);
        Assert.Equal(1.5f, curve[1].outTangent);
        curve.SmoothTangents(1, 1f);
        Assert.Equal(0f, curve[1].outTangent);
    }

    private static Gradient RedToBlue(GradientMode mode)
    {
        var g = new Gradient { mode = mode };
        g.SetKeys(
            [new GradientColorKey(Color.blue, 1f), new GradientColorKey(Color.red, 0f)],
            [new GradientAlphaKey(1f, 0.5f), new GradientAlphaKey(0f, 1f)]);
        return g;
    }

    /// <summary>
    /// Alpha has its own keys, so it moves separately from colour: in Blend at 0.75 it is halfway
    /// from 1 at 0.5 to 0 at 1, hence 0.5, while red is already down to 0.25.
    /// </summary>
    [Theory]
    [InlineData(GradientMode.Blend, 0f, 1f, 0f, 1f)]
    [InlineData(GradientMode.Blend, 0.25f, 0.75f, 0.25f, 1f)]
    [InlineData(GradientMode.Blend, 0.75f, 0.25f, 0.75f, 0.5f)]
    [InlineData(GradientMode.Blend, 1f, 0f, 1f, 0f)]
    [InlineData(GradientMode.Blend, -1f, 1f, 0f, 1f)]
    [InlineData(GradientMode.Blend, 2f, 0f, 1f, 0f)]
    [InlineData(GradientMode.Fixed, 0f, 1f, 0f, 1f)]
    [InlineData(GradientMode.Fixed, 0.25f, 0f, 1f, 1f)]  // a key's colour holds up to that key
    [InlineData(GradientMode.Fixed, 0.75f, 0f, 1f, 0f)]
    public void GradientEvaluates(GradientMode mode, float time, float red, float blue, float alpha) =>
        MathAssert.Near(new Color(red, 0f, blue, alpha), RedToBlue(mode).Evaluate(time));

    [Fact]
    public void GradientDefaultsAndCopies()
    {
        var g = new Gradient();
        MathAssert.Near(Color.white, g.Evaluate(0.3f));
        // Empty key arrays are accepted and still evaluate to white, the same as a new gradient.
        g.SetKeys([], []);
        MathAssert.Near(Color.white, g.Evaluate(0.3f));
        g.colorKeys = [new GradientColorKey(Color.green, 0.5f)];
        var keys = g.colorKeys;
        keys[0].color = Color.red;
        MathAssert.Near(Color.green, g.Evaluate(0.9f));
    }
}
