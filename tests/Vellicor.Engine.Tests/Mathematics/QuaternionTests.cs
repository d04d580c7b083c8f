/*
 * Fixes the rotation conventions of Quaternion: left-handed axes, Euler angles in degrees applied
 * as roll, pitch, then yaw, and products that apply the right operand first. Most tests compare
 * rotations through MathAssert.SameRotation, because q and -q turn vectors identically, or check
 * where a vector ends up. Euler angles are read back and rebuilt into a quaternion, since several
 * angle triples can describe one rotation. Edge cases cover zero, parallel and opposite
 * directions.
 */
namespace Vellicor.Engine.Tests.Mathematics;

public class QuaternionTests
{
    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    [Theory]
    [InlineData(0f, 90f, 0f, 0f, 0f, 1f, 1f, 0f, 0f)]   // yaw right turns forward to right
    [InlineData(90f, 0f, 0f, 0f, 0f, 1f, 0f, -1f, 0f)]  // pitch down turns forward to down
    [InlineData(0f, 0f, 90f, 1f, 0f, 0f, 0f, 1f, 0f)]   // roll turns right to up
    [InlineData(0f, -90f, 0f, 0f, 0f, 1f, -1f, 0f, 0f)]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f, 0f, 0f, -1f)]
    [InlineData(90f, 90f, 0f, 0f, 0f, 1f, 0f, -1f, 0f)]
    [InlineData(0f, 180f, 0f, 0f, 1f, 1f, 0f, 1f, -1f)]
    public void EulerRotatesVectorsLeftHanded(float ex, float ey, float ez, float vx, float vy, float vz,
        float rx, float ry, float rz)
    {
        MathAssert.Near(V(rx, ry, rz), Quaternion.Euler(ex, ey, ez) * V(vx, vy, vz));
    }

    [Fact]
    public void EulerAppliesRollThenPitchThenYaw()
    {
        var q = Quaternion.Euler(30f, 40f, 50f);
        // The product reads right to left, so the roll of 50 acts first and the yaw of 40 last.
        var composed = Quaternion.Euler(0f, 40f, 0f) * Quaternion.Euler(30f, 0f, 0f) * Quaternion.Euler(0f, 0f, 50f);
        MathAssert.SameRotation(composed, q);
        // Roll 90 then yaw 90: right -> up (roll) -> up (yaw leaves it); forward -> forward -> right.
        var rollThenYaw = Quaternion.Euler(0f, 90f, 90f);
        MathAssert.Near(Vector3.up, rollThenYaw * Vector3.right);
        MathAssert.Near(Vector3.right, rollThenYaw * Vector3.forward);
    }

    [Fact]
    public void ProductAppliesRightOperandFirst()
    {
        var yaw = Quaternion.Euler(0f, 90f, 0f);
        var pitch = Quaternion.Euler(90f, 0f, 0f);
        var v = V(0.2f, 0.3f, 0.9f);
        MathAssert.Near(yaw * (pitch * v), yaw * pitch * v);
        // Pitch acts first and turns forward to down, which lies on the yaw axis and so stays put.
        // In the swapped product, yaw turns forward to right, which the pitch leaves alone.
        MathAssert.Near(Vector3.down, yaw * pitch * Vector3.forward);
        MathAssert.Near(Vector3.right, pitch * yaw * Vector3.forward);
    }

    /// <summary>
    /// Pitch is read back within 90 degrees of level, so 100 returns as 80 with yaw and roll turned
    /// by 180. At straight down, only yaw minus roll matters: 30 - 20 = 10. At straight up it is
    /// their sum: 30 + 20 = 50.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, 30f, 10f, 20f, 30f)]
    [InlineData(-30f, 0f, 0f, 330f, 0f, 0f)]
    [InlineData(0f, -90f, 0f, 0f, 270f, 0f)]
    [InlineData(0f, 0f, -10f, 0f, 0f, 350f)]
    [InlineData(0f, 360f, 0f, 0f, 0f, 0f)]
    [InlineData(0f, 725f, 0f, 0f, 5f, 0f)]
    [InlineData(100f, 0f, 0f, 80f, 180f, 180f)]
    [InlineData(90f, 30f, 0f, 90f, 30f, 0f)]
    [InlineData(89.5f, 30f, 20f, 89.5f, 30f, 20f)]
    [InlineData(90f, 30f, 20f, 90f, 10f, 0f)]     // gimbal: roll folds into yaw
    [InlineData(-90f, 30f, 20f, 270f, 50f, 0f)]
    [InlineData(-45f, -45f, -45f, 315f, 315f, 315f)]
    public void EulerAnglesReadBackInZeroTo360(float x, float y, float z, float ex, float ey, float ez)
    {
        var q = Quaternion.Euler(x, y, z);
        var e = q.eulerAngles;
        // The upper limit keeps 360 itself out: a full turn must read as 0.
        for (var i = 0; i < 3; i++) Assert.InRange(e[i], 0f, 359.9999f);
        MathAssert.Near(V(ex, ey, ez), e, 2e-3f);
        // Proves the angles still describe the same rotation even where they differ from the ones
        // put in.
        MathAssert.SameRotation(q, Quaternion.Euler(e));
    }

    [Fact]
    public void EulerAnglesSetterRoundTrips()
    {
        var q = Quaternion.identity;
        q.eulerAngles = V(15f, 250f, 300f);
        MathAssert.SameRotation(Quaternion.Euler(15f, 250f, 300f), q);
    }

    /// <summary>
    /// Directions need not have unit length: (0, -1, 1) looks 45 degrees down, and positive pitch
    /// means down.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 90f, 0f)]
    [InlineData(-1f, 0f, 0f, 0f, -90f, 0f)]
    [InlineData(0f, 0f, -1f, 0f, 180f, 0f)]
    [InlineData(0f, -1f, 1f, 45f, 0f, 0f)]
    [InlineData(0f, 0f, 1f, 0f, 0f, 0f)]
    public void LookRotationMatchesEuler(float fx, float fy, float fz, float ex, float ey, float ez)
    {
        MathAssert.SameRotation(Quaternion.Euler(ex, ey, ez), Quaternion.LookRotation(V(fx, fy, fz)));
    }

    [Fact]
    public void LookRotationKeepsUpAndHandlesDegenerateInput()
    {
        var q = Quaternion.LookRotation(V(1f, 0f, 1f), Vector3.up);
        MathAssert.Near(V(1f, 0f, 1f).normalized, q * Vector3.forward);
        MathAssert.Near(Vector3.up, q * Vector3.up);
        // A zero vector has no direction, so identity is returned, compared here exactly.
        Assert.Equal(Quaternion.identity, Quaternion.LookRotation(Vector3.zero));
        // Forward is parallel to the default up here, which leaves roll undetermined, so the check
        // covers only where forward goes.
        MathAssert.Near(Vector3.up, Quaternion.LookRotation(Vector3.up) * Vector3.forward);
    }

    /// <summary>
    /// The second row holds opposite vectors, whose cross product is zero and gives no axis, so any
    /// half turn that reaches the target passes. The last row covers equal vectors.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 1f, 0f)]
    [InlineData(0f, 0f, 1f, 0f, 0f, -1f)]
    [InlineData(1f, 2f, 3f, -3f, 1f, 0.5f)]
    [InlineData(0f, 1f, 0f, 0f, 1f, 0f)]
    public void FromToRotationMapsDirection(float ax, float ay, float az, float bx, float by, float bz)
    {
        var from = V(ax, ay, az);
        var to = V(bx, by, bz);
        // A rotation keeps length, so both sides are normalised before they are compared.
        MathAssert.Near(to.normalized, Quaternion.FromToRotation(from, to) * from.normalized);
    }

    [Fact]
    public void AngleAxisRoundTripsAndInverseUndoes()
    {
        var q = Quaternion.AngleAxis(70f, V(1f, 1f, 0f));
        q.ToAngleAxis(out var angle, out var axis);
        MathAssert.Near(70f, angle, 1e-3f);
        MathAssert.Near(V(1f, 1f, 0f).normalized, axis);
        var v = V(3f, -2f, 5f);
        MathAssert.Near(v, Quaternion.Inverse(q) * (q * v));
        MathAssert.Near(70f, Quaternion.Angle(Quaternion.identity, q), 1e-2f);
    }

    [Fact]
    public void SlerpAndRotateTowardsStepByAngle()
    {
        var a = Quaternion.identity;
        var b = Quaternion.Euler(0f, 90f, 0f);
        MathAssert.SameRotation(Quaternion.Euler(0f, 45f, 0f), Quaternion.Slerp(a, b, 0.5f));
        MathAssert.SameRotation(b, Quaternion.Slerp(a, b, 2f));
        // The unclamped form carries on past b: 1.5 * 90 = 135 degrees, whereas Slerp with t = 2
        // stops at b.
        MathAssert.SameRotation(Quaternion.Euler(0f, 135f, 0f), Quaternion.SlerpUnclamped(a, b, 1.5f));
        MathAssert.SameRotation(Quaternion.Euler(0f, 30f, 0f), Quaternion.RotateTowards(a, b, 30f));
        // A step larger than the remaining angle stops at the target.
        MathAssert.SameRotation(b, Quaternion.RotateTowards(a, b, 500f));
        // Lerp agrees with Slerp at the midpoint by symmetry; at other t values the two can
        // differ.
        MathAssert.SameRotation(Quaternion.Euler(0f, 45f, 0f), Quaternion.Lerp(a, b, 0.5f));
    }

    [Fact]
    public void EqualityIsByDotProduct()
    {
        var q = Quaternion.Euler(10f, 20f, 30f);
        var nearly = Quaternion.Euler(10f, 20f, 30.01f);
        // A difference of 0.01 degrees moves the dot product by only about 4e-9, less than a float
        // near 1 can show, so == treats the two as equal. Equals still sees the different
        // components, and a whole degree is enough for != to notice.
        Assert.True(q == nearly);
        Assert.False(q.Equals(nearly));
        Assert.True(q != Quaternion.Euler(10f, 20f, 31f));
    }
}
