/*
 * Checks the game's geometry, angle, rounding and number text helpers against values worked out by
 * hand. The tests are independent of each other, and many rows sit on a boundary: a shared end
 * point, an angle of exactly 180, a step longer than the way left. The XZ helpers look from above
 * and ignore y, which several tests prove by giving the points different heights.
 */
namespace Vellicor.Game.Tests.Core;

public class GeometryAndMathTests : GameTest
{
    /// <summary>
    /// The reference line runs along +z, so points with negative x are on its left.
    /// </summary>
    static readonly Vector3 a = new(0f, 0f, 0f), b = new(0f, 0f, 1f);

    /// <summary>
    /// The first point lies 5 above the line and still counts as left. The last lies on the line's
    /// extension and is not left, so the test is strict.
    /// </summary>
    [Theory]
    [InlineData(-1f, 5f, 0f, true)]
    [InlineData(1f, 0f, 0f, false)]
    [InlineData(0f, 0f, 7f, false)]
    public void LeftOfALineSeenFromAbove(float x, float y, float z, bool left) =>
        Assert.Equal(left, Vector3Math.IsLeftOfLineXZ(new Vector3(x, y, z), a, b));

    /// <summary>
    /// Two segments, whether they meet, and the x and z of the meeting point. Touching at an end
    /// counts, as at (2, 0). Parallel segments do not meet even when they overlap, as 0 to 2 and 1
    /// to 3 on one line. The last pair would cross only at x = 3, beyond the end of the first.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3, Vector3, bool, float, float> segments => new()
    {
        { new(0, 0, 0), new(2, 0, 0), new(1, 0, -1), new(1, 0, 1), true, 1f, 0f },
        { new(0, 0, 0), new(2, 0, 0), new(2, 0, 0), new(2, 0, 5), true, 2f, 0f },
        { new(0, 0, 0), new(2, 0, 0), new(0, 0, 1), new(2, 0, 1), false, 0f, 0f },
        { new(0, 0, 0), new(2, 0, 0), new(1, 0, 0), new(3, 0, 0), false, 0f, 0f },
        { new(0, 0, 0), new(2, 0, 0), new(3, 0, -1), new(3, 0, 1), false, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(segments))]
    public void SegmentsMeetWithInclusiveEndsAndParallelOnesNever(Vector3 p1, Vector3 p2, Vector3 p3, Vector3 p4,
        bool meet, float x, float z)
    {
        // The 9 marks y as untouched: the helper writes x and z only and leaves the caller's
        // height alone.
        var point = new Vector3(0f, 9f, 0f);
        Assert.Equal(meet, Vector3Math.SegmentIntersectionXZ(p1, p2, p3, p4, ref point));
        Assert.Equal(9f, point.y);
        if (!meet) return;
        Assert.Equal(x, point.x, 5);
        Assert.Equal(z, point.z, 5);
        Assert.True(Vector2Math.SegmentIntersection(new(p1.x, p1.z), new(p2.x, p2.z), new(p3.x, p3.z), new(p4.x, p4.z), out var flat));
        Assert.Equal(new Vector2(x, z), flat);
    }

    /// <summary>
    /// The point (1.5, 1.5) shows the difference: 1.5 + 1.5 = 3 is over the triangle's slanted edge
    /// at 2, but the square of side 2 contains it.
    /// </summary>
    [Fact]
    public void TrianglesAndQuadsUseTheSameSideTest()
    {
        Vector3 p0 = new(0, 0, 0), p1 = new(2, 0, 0), p2 = new(0, 0, 2);
        Assert.True(Vector3Math.PointInTriangleXZ(new(0.5f, 3f, 0.5f), p0, p1, p2));
        Assert.False(Vector3Math.PointInTriangleXZ(new(1.5f, 0f, 1.5f), p0, p1, p2));
        Assert.True(Vector2Math.PointInQuad(new(1.5f, 1.5f), new(0, 0), new(2, 0), new(2, 2), new(0, 2)));
        Assert.True(Vector3Math.PointInQuadXY(new(1.5f, 1.5f, 4f), new(0, 0, 0), new(2, 0, 0), new(2, 2, 0), new(0, 2, 0)));
        Assert.False(Vector3Math.PointInTriangleXY(new(3f, 3f, 0f), p0, new(2, 0, 0), new(0, 2, 0)));
    }

    [Fact]
    public void VectorHelpersFollowTheirRules()
    {
        // Only angles above 180 are turned back: 350 becomes -10, 180 stays, and 540 becomes 180.
        Assert.Equal(new Vector3(-10f, 180f, 180f), Vector3Math.WrapAngles(new Vector3(350f, 180f, 540f)));
        Assert.Equal(90f, Vector3Math.SignedAngle(Vector3Math.forward, Vector3Math.right, Vector3Math.up), 4);
        Assert.Equal(-90f, Vector3Math.SignedAngle(Vector3Math.forward, Vector3Math.left, Vector3Math.up), 4);
        // The step of 2 holds for each axis alone: x and z reach their targets while y stops at 2
        // on its way to 5.
        Assert.Equal(new Vector3(1f, 2f, -1f), Vector3Math.MoveTowards(a, new Vector3(1f, 5f, -1f), 2f));
        Assert.Equal(Vector3Math.right, Vector3Math.RotateRight90(Vector3Math.forward));
        Assert.Equal(new Vector2(1f, 1f), Vector2Math.Lerp(Vector2Math.zero, Vector2Math.one, 1.5f));
        Assert.Equal(Vector2Math.zero, Vector2Math.Lerp(Vector2Math.zero, Vector2Math.one, -1f));
    }

    /// <summary>
    /// In uniform mode one draw from the x range serves all three axes, so the larger y and z
    /// bounds have no effect. The ring draws its axes separately, which a differing x and y among
    /// the 100 vectors shows.
    /// </summary>
    [Fact]
    public void BoxDrawsStayInsideAndUniformDrawsIgnoreYAndZ()
    {
        var uniform = Vector3Math.RandomInBox(a, new Vector3(1f, 2f, 3f), true);
        Assert.Equal(uniform.x, uniform.y);
        Assert.Equal(uniform.x, uniform.z);
        Assert.InRange(uniform.x, 0f, 1f);
        var ring = new Vector3RandomBox();
        var drawn = Enumerable.Range(0, 100).Select(_ => ring.random).ToList();
        Assert.All(drawn, v =>
        {
            Assert.InRange(v.x, 0f, 1f);
            Assert.InRange(v.y, 0f, 1f);
            Assert.InRange(v.z, 0f, 1f);
        });
        Assert.Contains(drawn, v => v.x != v.y);
        Assert.All(Enumerable.Range(0, 10), _ => Assert.True(float.IsFinite(Vector3Math.RandomFull().x)));
    }

    /// <summary>
    /// One turn is subtracted at most, and only above 180: 720 becomes 360, not 0, and -200 is left
    /// as it is.
    /// </summary>
    [Theory]
    [InlineData(180f, 180f)]
    [InlineData(181f, -179f)]
    [InlineData(720f, 360f)]
    [InlineData(-200f, -200f)]
    public void WrapAngleSubtractsOnce(float angle, float expected) => Assert.Equal(expected, FloatMath.WrapAngle(angle));

    /// <summary>
    /// The value is scaled, cut and scaled back: 1.26 x 10 = 12.6, cut to 12, gives 1.2. The
    /// negative row sets this apart from rounding down, which would give -1.3.
    /// </summary>
    [Theory]
    [InlineData(0.99f, 1f, 0f)]
    [InlineData(1.26f, 10f, 1.2f)]
    [InlineData(-1.26f, 10f, -1.2f)]
    [InlineData(0.37f, 10f, 0.3f)]
    public void TruncationCutsTowardZero(float value, float scale, float expected) =>
        Assert.Equal(expected, FloatMath.TruncateToStep(value, scale), 5);

    /// <summary>
    /// The result lands on the target when the step is longer than the way left: 0.9 + 0.3 stops at
    /// 1, and from 1 a step of 5 stops at 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0.3f, 0.3f)]
    [InlineData(0.9f, 1f, 0.3f, 1f)]
    [InlineData(1f, 0f, 5f, 0f)]
    [InlineData(2f, 2f, 1f, 2f)]
    public void MoveTowardsStopsOnTheTarget(float from, float to, float step, float expected) =>
        Assert.Equal(expected, FloatMath.MoveTowards(from, to, step), 5);

    [Theory]
    [InlineData(0.5f, 3f)]
    [InlineData(2f, 4f)]
    [InlineData(-1f, 2f)]
    public void LerpClamps(float t, float expected) => Assert.Equal(expected, FloatMath.Lerp(2f, 4f, t));

    /// <summary>
    /// One decimal is kept and dropped when it is zero, so 0.04 becomes "0" and 16.66 becomes
    /// "16.7". German writes these signs the other way round, so "2.5" and "1,000" prove that the
    /// current culture is not used.
    /// </summary>
    [Theory]
    [InlineData(2.0, "2")]
    [InlineData(2.5, "2.5")]
    [InlineData(0.04, "0")]
    [InlineData(1000.0, "1,000")]
    [InlineData(16.66, "16.7")]
    [InlineData(-3.0, "-3")]
    public void ShortTextsDropTheZeroDecimalWhateverTheCulture(double value, string expected)
    {
        var saved = System.Globalization.CultureInfo.CurrentCulture;
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        try
        {
            Assert.Equal(expected, NumberText.ToShortText(value));
            // The finally restores the culture even after a failed assert, because it would
            // otherwise stay changed for later code on this thread.
            Assert.Equal(expected, FloatMath.ToShortText((float)value));
        }
        finally { System.Globalization.CultureInfo.CurrentCulture = saved; }
    }

    /// <summary>
    /// The smallest int has no positive counterpart in 32 bits, so it comes back unchanged and not
    /// as an overflow exception.
    /// </summary>
    [Theory]
    [InlineData(-3, 3)]
    [InlineData(0, 0)]
    [InlineData(int.MinValue, int.MinValue)]
    public void IntegerAbsoluteValues(int x, int expected) => Assert.Equal(expected, AbsUtil.Abs(x));

    [Fact]
    public void FloatAbsoluteValues()
    {
        Assert.Equal(3f, AbsUtil.Abs(-3f));
        Assert.Equal(0f, AbsUtil.Abs(0f));
        Assert.True(float.IsNaN(AbsUtil.Abs(float.NaN)));
        Assert.Equal(QuaternionUtil.identity, QuaternionUtil.Lerp(QuaternionUtil.identity, QuaternionUtil.identity, 3f));
    }

    /// <summary>
    /// The constant is the float nearest to 111319.9, so it is compared exactly, while one degree
    /// in meters is compared to the whole meter.
    /// </summary>
    [Fact]
    public void GeodesyConstants()
    {
        Assert.Equal(111319.9f, GeoMath.DegreesToMeters(1f), 0);
        Assert.Equal(111319.8984375f, GeoMath.METERS_PER_DEGREE);
    }
}
