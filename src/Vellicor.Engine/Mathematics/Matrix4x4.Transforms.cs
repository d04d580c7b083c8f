/*
 * Builds transform and projection matrices and takes them apart again. TRS starts from Rotate and
 * writes scale and position into the result, and LookAt goes through TRS with a rotation from
 * Quaternion. In the other direction, determinant and inverse share the adjugate computed by
 * Cofactors, while rotation divides the columns by lossyScale and hands them to QuaternionEuler.
 * The factories write only the fields that differ from the identity, zero or rotation matrix they
 * start with.
 */
namespace Vellicor.Engine;

public partial struct Matrix4x4
{
    public static Matrix4x4 TRS(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        // Equals Translate * Rotate * Scale without the two products: scaling on the right
        // multiplies whole columns, and the translation simply fills the last one. A point is
        // therefore scaled first, then rotated, then moved.
        var m = Rotate(rotation);
        m.m00 *= scale.x; m.m10 *= scale.x; m.m20 *= scale.x; m.m30 *= scale.x;
        m.m01 *= scale.y; m.m11 *= scale.y; m.m21 *= scale.y; m.m31 *= scale.y;
        m.m02 *= scale.z; m.m12 *= scale.z; m.m22 *= scale.z; m.m32 *= scale.z;
        m.m03 = position.x; m.m13 = position.y; m.m23 = position.z; m.m33 = 1f;
        return m;
    }

    public void SetTRS(Vector3 position, Quaternion rotation, Vector3 scale) => this = TRS(position, rotation, scale);

    public static Matrix4x4 Translate(Vector3 vector)
    {
        var m = identity;
        m.m03 = vector.x;
        m.m13 = vector.y;
        m.m23 = vector.z;
        return m;
    }

    public static Matrix4x4 Scale(Vector3 vector)
    {
        var m = identity;
        m.m00 = vector.x;
        m.m11 = vector.y;
        m.m22 = vector.z;
        return m;
    }

    public static Matrix4x4 Rotate(Quaternion q)
    {
        // Expects a unit quaternion, since nothing here divides by its length; any other length
        // gives a matrix that is not a pure rotation.
        float x2 = q.x * 2f, y2 = q.y * 2f, z2 = q.z * 2f;
        float xx = q.x * x2, yy = q.y * y2, zz = q.z * z2;
        float xy = q.x * y2, xz = q.x * z2, yz = q.y * z2;
        float wx = q.w * x2, wy = q.w * y2, wz = q.w * z2;
        var m = identity;
        m.m00 = 1f - (yy + zz); m.m01 = xy - wz; m.m02 = xz + wy;
        m.m10 = xy + wz; m.m11 = 1f - (xx + zz); m.m12 = yz - wx;
        m.m20 = xz - wy; m.m21 = yz + wx; m.m22 = 1f - (xx + yy);
        return m;
    }

    // Clip-space z runs from -1 at the near plane to +1 at the far plane; the view looks down -z.
    public static Matrix4x4 Perspective(float fov, float aspect, float zNear, float zFar)
    {
        // fov is the full vertical angle in degrees, halved here; at 90 degrees f is 1. Dividing
        // by aspect narrows x to suit the width.
        var f = 1f / MathF.Tan(fov * Mathf.DEG2RAD * 0.5f);
        var m = zero;
        m.m00 = f / aspect;
        m.m11 = f;
        // With near 1 and far 3, m22 is -2 and m23 is -3. A point at z = -1 gets z -1 and w 1, so
        // -1 after the divide; one at z = -3 gets 3 and 3, so +1.
        m.m22 = (zFar + zNear) / (zNear - zFar);
        m.m23 = 2f * zFar * zNear / (zNear - zFar);
        // Puts -z into w, so the later divide by w shrinks things with distance.
        m.m32 = -1f;
        return m;
    }

    public static Matrix4x4 Ortho(float left, float right, float bottom, float top, float zNear, float zFar)
    {
        // Each pair of bounds must differ, or the divisions have a zero divisor. With left 0 and
        // right 10, m00 is 0.2 and m03 is -1, so x = 0 lands on -1 and x = 10 on +1. As m32 stays
        // 0, w stays 1 and there is no perspective.
        var m = identity;
        m.m00 = 2f / (right - left);
        m.m11 = 2f / (top - bottom);
        m.m22 = -2f / (zFar - zNear);
        m.m03 = -(right + left) / (right - left);
        m.m13 = -(top + bottom) / (top - bottom);
        m.m23 = -(zFar + zNear) / (zFar - zNear);
        return m;
    }

    // Places an object at `from` with its z axis toward `to` (local to world, not a view matrix).
    public static Matrix4x4 LookAt(Vector3 from, Vector3 to, Vector3 up) =>
        TRS(from, Quaternion.LookRotation(to - from, up), Vector3.one);

    public readonly float determinant
    {
        get
        {
            // The first row of the matrix times the first column of its adjugate is the
            // determinant.
            var c = Cofactors(this);
            return m00 * c.m00 + m01 * c.m10 + m02 * c.m20 + m03 * c.m30;
        }
    }

    // A singular matrix has no inverse; zero is returned then.
    public readonly Matrix4x4 inverse
    {
        get
        {
            var c = Cofactors(this);
            var det = m00 * c.m00 + m01 * c.m10 + m02 * c.m20 + m03 * c.m30;
            if (det == 0f || !float.IsFinite(det)) return zero;
            // Cofactors returns the adjugate already transposed, so dividing by the determinant is
            // all that is left. For Scale(2, 2, 2), m00 is 4 / 8 = 0.5.
            var invDet = 1f / det;
            c.m00 *= invDet; c.m10 *= invDet; c.m20 *= invDet; c.m30 *= invDet;
            c.m01 *= invDet; c.m11 *= invDet; c.m21 *= invDet; c.m31 *= invDet;
            c.m02 *= invDet; c.m12 *= invDet; c.m22 *= invDet; c.m32 *= invDet;
            c.m03 *= invDet; c.m13 *= invDet; c.m23 *= invDet; c.m33 *= invDet;
            return c;
        }
    }

    // Adjugate in column-major order (index = row + 4 * column), computed in double for stability.
    private static Matrix4x4 Cofactors(in Matrix4x4 m)
    {
        double a00 = m.m00, a01 = m.m01, a02 = m.m02, a03 = m.m03;
        double a10 = m.m10, a11 = m.m11, a12 = m.m12, a13 = m.m13;
        double a20 = m.m20, a21 = m.m21, a22 = m.m22, a23 = m.m23;
        double a30 = m.m30, a31 = m.m31, a32 = m.m32, a33 = m.m33;
        // b00 to b05 are the 2x2 minors of the top two rows and b06 to b11 those of the bottom
        // two, both over the column pairs 01, 02, 03, 12, 13, 23. Each result below combines three
        // of them.
        double b00 = a00 * a11 - a01 * a10, b01 = a00 * a12 - a02 * a10, b02 = a00 * a13 - a03 * a10;
        double b03 = a01 * a12 - a02 * a11, b04 = a01 * a13 - a03 * a11, b05 = a02 * a13 - a03 * a12;
        double b06 = a20 * a31 - a21 * a30, b07 = a20 * a32 - a22 * a30, b08 = a20 * a33 - a23 * a30;
        double b09 = a21 * a32 - a22 * a31, b10 = a21 * a33 - a23 * a31, b11 = a22 * a33 - a23 * a32;
        var r = default(Matrix4x4);
        r.m00 = (float)(a11 * b11 - a12 * b10 + a13 * b09);
        r.m01 = (float)(-a01 * b11 + a02 * b10 - a03 * b09);
        r.m02 = (float)(a31 * b05 - a32 * b04 + a33 * b03);
        r.m03 = (float)(-a21 * b05 + a22 * b04 - a23 * b03);
        r.m10 = (float)(-a10 * b11 + a12 * b08 - a13 * b07);
        r.m11 = (float)(a00 * b11 - a02 * b08 + a03 * b07);
        r.m12 = (float)(-a30 * b05 + a32 * b02 - a33 * b01);
        r.m13 = (float)(a20 * b05 - a22 * b02 + a23 * b01);
        r.m20 = (float)(a10 * b10 - a11 * b08 + a13 * b06);
        r.m21 = (float)(-a00 * b10 + a01 * b08 - a03 * b06);
        r.m22 = (float)(a30 * b04 - a31 * b02 + a33 * b00);
        r.m23 = (float)(-a20 * b04 + a21 * b02 - a23 * b00);
        r.m30 = (float)(-a10 * b09 + a11 * b07 - a12 * b06);
        r.m31 = (float)(a00 * b09 - a01 * b07 + a02 * b06);
        r.m32 = (float)(-a30 * b03 + a31 * b01 - a32 * b00);
        r.m33 = (float)(a20 * b03 - a21 * b01 + a22 * b00);
        return r;
    }

    public readonly Vector3 lossyScale
    {
        get
        {
            var s = new Vector3(new Vector3(m00, m10, m20).magnitude, new Vector3(m01, m11, m21).magnitude,
                new Vector3(m02, m12, m22).magnitude);
            // Column lengths lose their sign, and a mirrored matrix does not tell which axis was
            // flipped, so x takes the minus. Scale(1, -2, 3) reads back as (-1, 2, 3).
            if (Determinant3x3() < 0f) s.x = -s.x;
            return s;
        }
    }

    public readonly Quaternion rotation
    {
        get
        {
            var s = lossyScale;
            // A flattened axis has no direction left to divide out. Otherwise the sign that
            // lossyScale put on x turns a mirrored basis back into a proper rotation, as FromBasis
            // needs.
            if (s.x == 0f || s.y == 0f || s.z == 0f) return Quaternion.identity;
            return QuaternionEuler.FromBasis((Vector3)GetColumn(0) / s.x, (Vector3)GetColumn(1) / s.y,
                (Vector3)GetColumn(2) / s.z);
        }
    }

    /// <summary>
    /// Covers only the rotation and scale block, so its sign shows mirroring whatever the
    /// translation and bottom row hold.
    /// </summary>
    private readonly float Determinant3x3() =>
        m00 * (m11 * m22 - m12 * m21) - m01 * (m10 * m22 - m12 * m20) + m02 * (m10 * m21 - m11 * m20);
}
