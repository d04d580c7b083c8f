/*
 * Checks the static Random generator: the bounds of its ranges, replay from a seed or saved state,
 * and the limits of its shapes and colours. Its state is shared by all callers, so tests seed it
 * with InitState before long runs of draws, and the xUnit collection keeps this class from running
 * in parallel with others of the same collection.
 */
namespace Vellicor.Engine.Tests.Mathematics;

[Collection("Random")]
public class RandomTests
{
    private const int DRAWS = 20000;

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-3f, 7f)]
    [InlineData(5f, 2f)]
    [InlineData(4f, 4f)]
    public void FloatRangeStaysInsideBothEnds(float a, float b)
    {
        Random.InitState(11);
        // The ends may arrive reversed, as in 5 and 2, and InRange needs them in order.
        float lo = MathF.Min(a, b), hi = MathF.Max(a, b);
        for (var i = 0; i < DRAWS; i++) Assert.InRange(Random.Range(a, b), lo, hi);
    }

    [Fact]
    public void ValueReachesExactlyZeroAndOne()
    {
        // Each end has a 1 in 2^24 + 1 chance per draw, so a few tens of millions of draws find both.
        bool sawZero = false, sawOne = false;
        Random.InitState(1);
        // Stops as soon as both ends have been seen; the cap only bounds a run that never finds
        // them. The seed is fixed, so the outcome is the same on each run.
        for (var i = 0; i < 200_000_000 && !(sawZero && sawOne); i++)
        {
            var v = Random.value;
            Assert.InRange(v, 0f, 1f);
            sawZero |= v == 0f;
            sawOne |= v == 1f;
        }
        Assert.True(sawZero && sawOne);
    }

    [Theory]
    [InlineData(0, 3, 0, 2)]
    [InlineData(-2, 2, -2, 1)]
    [InlineData(5, 2, 3, 5)]    // reversed bounds still include a and exclude b
    [InlineData(7, 8, 7, 7)]
    public void IntRangeIncludesAAndExcludesB(int a, int b, int expectedMin, int expectedMax)
    {
        Random.InitState(3);
        var seen = new HashSet<int>();
        for (var i = 0; i < 2000; i++) seen.Add(Random.Range(a, b));
        Assert.Equal(expectedMin, seen.Min());
        Assert.Equal(expectedMax, seen.Max());
        // Together with the minimum and maximum, the count proves there are no gaps: bounds 5 and
        // 2 must yield exactly 5, 4 and 3.
        Assert.Equal(expectedMax - expectedMin + 1, seen.Count);
    }

    [Fact]
    public void IntRangeEdgeCases()
    {
        Assert.Equal(4, Random.Range(4, 4));
        Random.InitState(5);
        for (var i = 0; i < 1000; i++)
        {
            // The width of this range, 2^32 - 1, doesn't fit in an int, so it catches overflow in
            // the range arithmetic.
            var v = Random.Range(int.MinValue, int.MaxValue);
            Assert.True(v < int.MaxValue);
        }
    }

    [Fact]
    public void EqualSeedsAndRestoredStateReplay()
    {
        Random.InitState(42);
        var first = Draw();
        Random.InitState(42);
        Assert.Equal(first, Draw());
        Random.InitState(43);
        Assert.NotEqual(first, Draw());
        // The saved state must be a snapshot that later draws don't change, or restoring it would
        // not replay the same values.
        var saved = Random.state;
        var next = Draw();
        Random.state = saved;
        Assert.Equal(next, Draw());
        Random.ResetState();
        var afterReset = Draw();
        // Seeding with 99 in between shows that ResetState returns to one fixed start, whatever
        // the last seed was.
        Random.InitState(99);
        Random.ResetState();
        Assert.Equal(afterReset, Draw());
    }

    /// <summary>
    /// Mixes four kinds of draw, so replay is checked across all of them; tuple items are evaluated
    /// left to right, which keeps the order fixed.
    /// </summary>
    private static (float, int, Vector3, Quaternion) Draw() =>
        (Random.value, Random.Range(0, 1000), Random.insideUnitSphere, Random.rotation);

    [Fact]
    public void ShapesAndColoursHaveTheirBounds()
    {
        Random.InitState(7);
        for (var i = 0; i < 2000; i++)
        {
            // No tolerance here: points must not lie outside the unit sphere even by rounding.
            Assert.True(Random.insideUnitSphere.sqrMagnitude <= 1f);
            Assert.True(Random.insideUnitCircle.sqrMagnitude <= 1f);
            MathAssert.Near(1f, Random.onUnitSphere.magnitude, 1e-5f);
            var q = Random.rotation;
            MathAssert.Near(1f, MathF.Sqrt(Quaternion.Dot(q, q)), 1e-5f);
            var c = Random.ColorHSV();
            Assert.InRange(c.r, 0f, 1f);
            Assert.InRange(c.g, 0f, 1f);
            Assert.InRange(c.b, 0f, 1f);
            Assert.Equal(1f, c.a);
        }
    }
}
