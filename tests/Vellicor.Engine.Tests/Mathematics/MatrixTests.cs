/*
 * Checks Matrix4x4 against the vector and quaternion types and against hand-worked projections.
 * The shared trsCases rows drive both the composition and the inverse tests, so a new row must
 * have non-zero scale on each axis to be invertible. The remaining tests fix the conventions
 * callers rely on: operand order, index layout, clip range, and what decomposition returns.
 */
namespace Vellicor.Engine.Tests.Mathematics;

public class MatrixTests
{
    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>
    /// The columns are position, Euler angles, scale and the point to transform. The last row
    /// mirrors x, which makes the determinant negative.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3, Vector3> trsCases => new()
    {
        { V(1f, 2f, 3f), V(0f, 90f, 0f), V(1f, 1f, 1f), V(0f, 0f, 1f) },
        { V(0f, 0f, 0f), V(30f, 45f, 60f), V(2f, 3f, 4f), V(1f, -1f, 0.5f) },
        { V(-5f, 0f, 2f), V(0f, 0f, 90f), V(1f, 2f, 1f), V(1f, 1f, 1f) },
        { V(0f, 10f, 0f), V(0f, 0f, 0f), V(-1f, 1f, 1f), V(2f, 0f, 0f) },
    };

    [Theory]
    [MemberData(nameof(trsCases))]
    public void TrsScalesThenRotatesThenTranslates(Vector3 position, Vector3 euler, Vector3 scale, Vector3 point)
    {
        var rotation = Quaternion.Euler(euler);
        var m = Matrix4x4.TRS(position, rotation, scale);
        var expected = position + rotation * Vector3.Scale(scale, point);
        MathAssert.Near(expected, m.MultiplyPoint3x4(point));
        MathAssert.Near(expected, m.MultiplyPoint(point));
        // MultiplyVector leaves out the translation, so position is missing from the expected
        // value.
        MathAssert.Near(rotation * Vector3.Scale(scale, point), m.MultiplyVector(point));
        var composed = Matrix4x4.Translate(position) * Matrix4x4.Rotate(rotation) * Matrix4x4.Scale(scale);
        Assert.True(composed == m);
        MathAssert.Near(position, m.GetPosition());
    }

    [Theory]
    [MemberData(nameof(trsCases))]
    public void InverseUndoesTransform(Vector3 position, Vector3 euler, Vector3 scale, Vector3 point)
    {
        var m = Matrix4x4.TRS(position, Quaternion.Euler(euler), scale);
        MathAssert.Near(point, m.inverse.MultiplyPoint(m.MultiplyPoint(point)), 1e-3f);
        var product = m * m.inverse;
        for (var i = 0; i < 16; i++) MathAssert.Near(Matrix4x4.identity[i], product[i], 1e-4f);
        // Rotation and translation leave volume unchanged, so the determinant is the product of
        // the scales: 2 * 3 * 4 = 24 in the second row.
        MathAssert.Near(scale.x * scale.y * scale.z, m.determinant, 1e-3f);
    }

    [Fact]
    public void SingularMatrixInvertsToZero()
    {
        var flat = Matrix4x4.Scale(V(1f, 0f, 1f));
        Assert.Equal(0f, flat.determinant);
        // A flattened axis can't be undone; the inverse is then the zero matrix, not an exception
        // or NaN values. The comparison is exact.
        Assert.Equal(Matrix4x4.zero, flat.inverse);
    }

    [Theory]
    [InlineData(60f, 1.5f, 0.3f, 1000f)]
    [InlineData(90f, 1f, 1f, 10f)]
    [InlineData(30f, 0.5f, 0.01f, 50f)]
    public void PerspectiveMapsNearAndFarToMinusOneAndOne(float fov, float aspect, float near, float far)
    {
        var p = Matrix4x4.Perspective(fov, aspect, near, far);
        // The projection looks down negative z, so a point at the near distance has z = -near.
        // Depth maps to -1 at the near plane and 1 at the far plane.
        MathAssert.Near(-1f, p.MultiplyPoint(V(0f, 0f, -near)).z, 1e-3f);
        MathAssert.Near(1f, p.MultiplyPoint(V(0f, 0f, -far)).z, 1e-3f);
        // The field of view is vertical: half the height at the near plane is near * tan(fov / 2),
        // and aspect then scales it to the half width. That corner must land on (1, 1).
        var halfHeight = near * MathF.Tan(fov * Mathf.DEG2RAD * 0.5f);
        var corner = p.MultiplyPoint(V(halfHeight * aspect, halfHeight, -near));
        MathAssert.Near(1f, corner.x, 1e-3f);
        MathAssert.Near(1f, corner.y, 1e-3f);
    }

    [Fact]
    public void OrthoMapsBoxToUnitCube()
    {
        var o = Matrix4x4.Ortho(-4f, 4f, -2f, 2f, 1f, 11f);
        MathAssert.Near(V(-1f, -1f, -1f), o.MultiplyPoint(V(-4f, -2f, -1f)));
        MathAssert.Near(V(1f, 1f, 1f), o.MultiplyPoint(V(4f, 2f, -11f)));
    }

    [Fact]
    public void ProductAppliesRightMatrixFirst()
    {
        var t = Matrix4x4.Translate(V(10f, 0f, 0f));
        var r = Matrix4x4.Rotate(Quaternion.Euler(0f, 90f, 0f));
        // The rotation runs first and turns forward into (1, 0, 0), and the translation then adds
        // 10.
        MathAssert.Near(V(11f, 0f, 0f), (t * r).MultiplyPoint(Vector3.forward));
        // Here the move comes first, giving (10, 0, 1). The 90 degree yaw then sends its x part to
        // (0, 0, -10) and its z part to (1, 0, 0).
        MathAssert.Near(V(0f, 0f, -10f) + Vector3.right, (r * t).MultiplyPoint(Vector3.forward));
        var v = (t * r) * new Vector4(0f, 0f, 1f, 1f);
        MathAssert.Near(new Vector4(11f, 0f, 0f, 1f), v);
    }

    [Fact]
    public void IndexersRowsAndColumnsAgree()
    {
        var m = Matrix4x4.TRS(V(1f, 2f, 3f), Quaternion.Euler(10f, 20f, 30f), V(1f, 2f, 3f));
        Assert.Equal(m.m12, m[1, 2]);
        // The flat index runs down the columns: row 1, column 2 is 1 + 2 * 4 = 9.
        Assert.Equal(m.m12, m[9]);
        Assert.Equal(m.m03, m.GetColumn(3).x);
        Assert.Equal(m.m30, m.GetRow(3).x);
        Assert.Equal(m.m21, m.transpose.m12);
        var copy = Matrix4x4.zero;
        for (var i = 0; i < 4; i++) copy.SetRow(i, m.GetRow(i));
        Assert.Equal(m, copy);
        copy.SetColumn(0, new Vector4(9f, 8f, 7f, 6f));
        Assert.Equal(8f, copy.m10);
    }

    [Fact]
    public void DecomposesRotationAndScale()
    {
        var q = Quaternion.Euler(20f, 130f, -40f);
        var m = Matrix4x4.TRS(V(4f, 5f, 6f), q, V(2f, 3f, 0.5f));
        MathAssert.Near(V(2f, 3f, 0.5f), m.lossyScale);
        MathAssert.SameRotation(q, m.rotation);
        var look = Matrix4x4.LookAt(V(1f, 0f, 0f), V(1f, 0f, 5f), Vector3.up);
        // LookAt places an object in the world and is not a view matrix: local forward lands one
        // unit ahead of the eye at (1, 0, 0), giving (1, 0, 1).
        MathAssert.Near(V(1f, 0f, 1f), look.MultiplyPoint(Vector3.forward));
    }
}
