/*
 * Checks the vector types against hand-worked values in a left-handed, y-up space. Angle and
 * SignedAngle speak degrees, while the turn limit of RotateTowards is in radians. The tests stand
 * alone and share nothing but the V shorthand. Computed floats go through MathAssert.Near, because
 * Assert.Equal on a Vector3 asks for exact equality and suits values that must come out bit for
 * bit.
 */
namespace Vellicor.Engine.Tests.Mathematics;

public class VectorTests
{
    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 1f, 0f, 90f)]
    [InlineData(1f, 0f, 0f, 1f, 0f, 0f, 0f)]
    [InlineData(1f, 0f, 0f, -2f, 0f, 0f, 180f)]
    [InlineData(1f, 0f, 0f, 1f, 1f, 0f, 45f)]
    [InlineData(0f, 0f, 0f, 1f, 0f, 0f, 0f)]
    public void AngleIsUnsignedDegrees(float ax, float ay, float az, float bx, float by, float bz, float expected)
    {
        // The 45 degree row is dot 1 over lengths 1 and 1.414, so a cosine of 0.7071. A zero
        // vector has no direction, and the answer must then be 0 and not NaN.
        MathAssert.Near(expected, Vector3.Angle(V(ax, ay, az), V(bx, by, bz)), 1e-3f);
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, 0f, 1f, 0f, 90f)]    // forward to right about up: clockwise from above
    [InlineData(1f, 0f, 0f, 0f, 0f, 1f, 0f, 1f, 0f, -90f)]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, 0f, -1f, 0f, -90f)]
    [InlineData(0f, 0f, 1f, 0f, 1f, 1f, 1f, 0f, 0f, -45f)]
    public void SignedAngleFollowsLeftHandedAxis(float ax, float ay, float az, float bx, float by, float bz,
        float nx, float ny, float nz, float expected)
    {
        // The sign is that of the cross product along the axis: forward x right is up, so +90
        // about up and -90 about down. In the last row forward x (0, 1, 1) points left, against
        // the axis (1, 0, 0), which gives -45.
        MathAssert.Near(expected, Vector3.SignedAngle(V(ax, ay, az), V(bx, by, bz), V(nx, ny, nz)), 1e-3f);
    }

    [Fact]
    public void CrossIsLeftHandedBasis()
    {
        MathAssert.Near(Vector3.up, Vector3.Cross(Vector3.forward, Vector3.right));
        MathAssert.Near(Vector3.forward, Vector3.Cross(Vector3.right, Vector3.up));
        // In two dimensions a positive angle runs counter-clockwise, from right to up.
        MathAssert.Near(90f, Vector2.SignedAngle(Vector2.right, Vector2.up), 1e-3f);
    }

    [Theory]
    [InlineData(1f, 1f)]    // partial step
    [InlineData(10f, 10f)]  // exact arrival
    [InlineData(25f, 10f)]  // overshoot clamps to target
    public void MoveTowardsNeverOvershoots(float step, float expectedX)
    {
        MathAssert.Near(V(expectedX, 0f, 0f), Vector3.MoveTowards(Vector3.zero, V(10f, 0f, 0f), step));
        MathAssert.Near(Mathf.Min(step, 10f), Mathf.MoveTowards(0f, 10f, step));
        Assert.Equal(new Vector2(Mathf.Min(step, 10f), 0f), Vector2.MoveTowards(Vector2.zero, new Vector2(10f, 0f), step));
    }

    [Fact]
    public void ProjectionsAndReflection()
    {
        var v = V(3f, 4f, 5f);
        // The target need not have unit length: dot 8 over squared length 4 gives 2, and 2 * (0,
        // 2, 0) is (0, 4, 0).
        MathAssert.Near(V(0f, 4f, 0f), Vector3.Project(v, V(0f, 2f, 0f)));
        MathAssert.Near(V(3f, 0f, 5f), Vector3.ProjectOnPlane(v, Vector3.up));
        // Projecting on a zero vector must give zero, not the NaN of a division by its squared
        // length.
        MathAssert.Near(Vector3.zero, Vector3.Project(v, Vector3.zero));
        MathAssert.Near(V(1f, 1f, 0f), Vector3.Reflect(V(1f, -1f, 0f), Vector3.up));
        // The length is 5 and the limit 2, hence the factor 0.4.
        MathAssert.Near(V(0f, 3f, 4f) * 0.4f, Vector3.ClampMagnitude(V(0f, 3f, 4f), 2f));
        Assert.Equal(Vector3.zero, V(1e-7f, 0f, 0f).normalized);
    }

    [Fact]
    public void SlerpAndRotateTowardsTurnOnTheSphere()
    {
        // Direction and length blend separately: halfway through the 90 degree turn, with length
        // 1.5 between 1 and 2.
        MathAssert.Near(V(1f, 0f, 1f).normalized * 1.5f, Vector3.Slerp(Vector3.right, Vector3.forward * 2f, 0.5f));
        // The turn is capped at 45 of the 90 degrees and the length grows from 1 towards 3 by at
        // most 1, so it ends at 2.
        var r = Vector3.RotateTowards(Vector3.forward, Vector3.right * 3f, MathF.PI / 4f, 1f);
        MathAssert.Near(V(1f, 0f, 1f).normalized * 2f, r);
        MathAssert.Near(Vector3.right * 3f, Vector3.RotateTowards(Vector3.forward, Vector3.right * 3f, 10f, 10f));
        // Opposite vectors leave the plane of the turn open, so the test asks just for unit length
        // and a right angle to the start.
        var opposite = Vector3.Slerp(Vector3.forward, Vector3.back, 0.5f);
        MathAssert.Near(1f, opposite.magnitude);
        MathAssert.Near(0f, Vector3.Dot(opposite, Vector3.forward));
    }

    [Fact]
    public void OrthoNormalizeBuildsBasis()
    {
        var n = V(0f, 2f, 0f);
        var t = V(1f, 1f, 0f);
        var b = V(0f, 0f, -5f);
        // The order of arguments matters: n keeps its direction, t loses its part along n, and b
        // stays on its own side, here -z.
        Vector3.OrthoNormalize(ref n, ref t, ref b);
        MathAssert.Near(Vector3.up, n);
        MathAssert.Near(Vector3.right, t);
        MathAssert.Near(Vector3.back, b);
    }

    [Fact]
    public void SmoothDampConvergesWithoutOvershoot()
    {
        var pos = Vector3.zero;
        var velocity = Vector3.zero;
        var target = V(10f, 0f, 0f);
        for (var i = 0; i < 300; i++)
        {
            // The velocity carries over from call to call through the ref. The 300 steps make 5
            // seconds against a smoothing time of 0.3.
            pos = Vector3.SmoothDamp(pos, target, ref velocity, 0.3f, 1f / 60f);
            Assert.True(pos.x <= 10f);
        }
        MathAssert.Near(target, pos, 1e-3f);
        var slow = Vector3.zero;
        var slowVelocity = Vector3.zero;
        // One step of a whole second at top speed 2 may cover no more than 2 of the 10 units.
        slow = Vector3.SmoothDamp(slow, target, ref slowVelocity, 0.3f, 2f, 1f);
        Assert.True(slow.x <= 2f + 1e-4f);
    }

    [Fact]
    public void EqualityIsApproximateButEqualsIsExact()
    {
        var a = V(1f, 2f, 3f);
        var b = V(1f, 2f, 3.000001f);
        // The operator forgives a gap of about 1e-6 but not one of 1e-4; Equals forgives neither.
        Assert.True(a == b);
        Assert.False(a.Equals(b));
        Assert.True(a != V(1f, 2f, 3.0001f));
        Assert.True(new Vector2(1f, 1f) == new Vector2(1f, 1.000001f));
    }

    [Fact]
    public void ConversionsAndFormatting()
    {
        Vector3 fromTwo = new Vector2(1f, 2f);
        Assert.Equal(V(1f, 2f, 0f), fromTwo);
        Vector4 four = V(1f, 2f, 3f);
        Assert.Equal(new Vector4(1f, 2f, 3f, 0f), four);
        Vector3 back = new Vector4(4f, 5f, 6f, 7f);
        Assert.Equal(V(4f, 5f, 6f), back);
        var previous = Thread.CurrentThread.CurrentCulture;
        try
        {
            // German writes a decimal comma, so this shows that ToString ignores the thread's
            // culture. The finally block restores it for whatever runs on this thread next.
            Thread.CurrentThread.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            Assert.Equal("(1.00, -2.50, 3.14)", V(1f, -2.5f, 3.14159f).ToString());
            Assert.Equal("(1.0, 2.0)", new Vector2(1f, 2f).ToString("F1"));
        }
        finally
        {
            Thread.CurrentThread.CurrentCulture = previous;
        }
    }

    [Fact]
    public void IntVectorsConvertAndRound()
    {
        // The half in 2.5 rounds to the even 2, and the added 1 makes it 3.
        Assert.Equal(new Vector3Int(1, -2, 3), Vector3Int.RoundToInt(V(0.6f, -1.6f, 2.5f)) + new Vector3Int(0, 0, 1));
        // Floor goes down, not towards zero: -0.5 becomes -1.
        Assert.Equal(new Vector2Int(-1, 0), Vector2Int.FloorToInt(new Vector2(-0.5f, 0.5f)));
        Vector3 asFloat = new Vector3Int(1, 2, 3);
        Assert.Equal(V(1f, 2f, 3f), asFloat);
        Assert.Equal(5f, new Vector2Int(3, 4).magnitude);
    }
}
