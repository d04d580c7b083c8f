/*
 * Holds a 4x4 matrix of floats as sixteen named fields, with access by element, row or column,
 * products with matrices, points and vectors, and comparison and printing. The flat indexer
 * defines the numbering and the row and column indexer maps onto it. Equality and hashing work
 * through GetColumn, so they rest on how Vector4 compares and hashes. Because this is a mutable
 * struct, the setters change the variable they are called on, and an assigned copy is independent
 * of it.
 */
using System.Globalization;

namespace Vellicor.Engine;

// Column vectors: M * v, and P * V applies V first. Fields are m<row><column>.
[Serializable]
public partial struct Matrix4x4 : IEquatable<Matrix4x4>
{
    /// <summary>
    /// Declared column by column, in the same order as the flat index.
    /// </summary>
    public float m00, m10, m20, m30;
    public float m01, m11, m21, m31;
    public float m02, m12, m22, m32;
    public float m03, m13, m23, m33;

    public Matrix4x4(Vector4 column0, Vector4 column1, Vector4 column2, Vector4 column3)
    {
        // The x, y, z and w of each argument become rows 0 to 3 of that column, so a call written
        // out line by line shows the transpose of the usual notation.
        m00 = column0.x; m10 = column0.y; m20 = column0.z; m30 = column0.w;
        m01 = column1.x; m11 = column1.y; m21 = column1.z; m31 = column1.w;
        m02 = column2.x; m12 = column2.y; m22 = column2.z; m32 = column2.w;
        m03 = column3.x; m13 = column3.y; m23 = column3.z; m33 = column3.w;
    }

    public float this[int row, int column]
    {
        // Element [1, 3] is flat index 1 + 3 * 4 = 13, which is m13. Both arguments must be 0 to
        // 3, because only the combined index is checked.
        readonly get => this[row + column * 4];
        set => this[row + column * 4] = value;
    }

    // Column-major: 0..3 is the first column.
    public float this[int index]
    {
        readonly get => index switch
        {
            0 => m00, 1 => m10, 2 => m20, 3 => m30,
            4 => m01, 5 => m11, 6 => m21, 7 => m31,
            8 => m02, 9 => m12, 10 => m22, 11 => m32,
            12 => m03, 13 => m13, 14 => m23, 15 => m33,
            _ => throw new IndexOutOfRangeException("Invalid matrix index."),
        };
        // Must list the fields in the same order as the getter, or a value written at an index
        // would be read back from another.
        set
        {
            switch (index)
            {
                case 0: m00 = value; break;
                case 1: m10 = value; break;
                case 2: m20 = value; break;
                case 3: m30 = value; break;
                case 4: m01 = value; break;
                case 5: m11 = value; break;
                case 6: m21 = value; break;
                case 7: m31 = value; break;
                case 8: m02 = value; break;
                case 9: m12 = value; break;
                case 10: m22 = value; break;
                case 11: m32 = value; break;
                case 12: m03 = value; break;
                case 13: m13 = value; break;
                case 14: m23 = value; break;
                case 15: m33 = value; break;
                default: throw new IndexOutOfRangeException("Invalid matrix index.");
            }
        }
    }

    /// <summary>
    /// The default value of the struct, so a matrix that was never assigned is all zeros and not
    /// the identity.
    /// </summary>
    public static Matrix4x4 zero => default;

    public static Matrix4x4 identity => new(new Vector4(1f, 0f, 0f, 0f), new Vector4(0f, 1f, 0f, 0f),
        new Vector4(0f, 0f, 1f, 0f), new Vector4(0f, 0f, 0f, 1f));

    // Columns and rows by field, not through the switch of the indexer: they sit on every hot path.
    public readonly Vector4 GetColumn(int index) => index switch
    {
        0 => new Vector4(m00, m10, m20, m30),
        1 => new Vector4(m01, m11, m21, m31),
        2 => new Vector4(m02, m12, m22, m32),
        3 => new Vector4(m03, m13, m23, m33),
        _ => throw new IndexOutOfRangeException("Invalid column index."),
    };

    /// <summary>
    /// Gathers one field from each column, so x to w of the result are columns 0 to 3.
    /// </summary>
    public readonly Vector4 GetRow(int index) => index switch
    {
        0 => new Vector4(m00, m01, m02, m03),
        1 => new Vector4(m10, m11, m12, m13),
        2 => new Vector4(m20, m21, m22, m23),
        3 => new Vector4(m30, m31, m32, m33),
        _ => throw new IndexOutOfRangeException("Invalid row index."),
    };

    public void SetColumn(int index, Vector4 column)
    {
        switch (index)
        {
            case 0: m00 = column.x; m10 = column.y; m20 = column.z; m30 = column.w; break;
            case 1: m01 = column.x; m11 = column.y; m21 = column.z; m31 = column.w; break;
            case 2: m02 = column.x; m12 = column.y; m22 = column.z; m32 = column.w; break;
            case 3: m03 = column.x; m13 = column.y; m23 = column.z; m33 = column.w; break;
            default: throw new IndexOutOfRangeException("Invalid column index.");
        }
    }

    public void SetRow(int index, Vector4 row)
    {
        switch (index)
        {
            case 0: m00 = row.x; m01 = row.y; m02 = row.z; m03 = row.w; break;
            case 1: m10 = row.x; m11 = row.y; m12 = row.z; m13 = row.w; break;
            case 2: m20 = row.x; m21 = row.y; m22 = row.z; m23 = row.w; break;
            case 3: m30 = row.x; m31 = row.y; m32 = row.z; m33 = row.w; break;
            default: throw new IndexOutOfRangeException("Invalid row index.");
        }
    }

    /// <summary>
    /// The last column is where the matrix sends the origin, provided the bottom row is 0, 0, 0, 1.
    /// </summary>
    public readonly Vector3 GetPosition() => new(m03, m13, m23);

    /// <summary>
    /// Treats p as having w = 1 and divides by the resulting w, which projection matrices need.
    /// Where w comes out as 0, as for a point in the eye plane of Perspective, the components are
    /// infinite or NaN.
    /// </summary>
    public readonly Vector3 MultiplyPoint(Vector3 p)
    {
        var x = m00 * p.x + m01 * p.y + m02 * p.z + m03;
        var y = m10 * p.x + m11 * p.y + m12 * p.z + m13;
        var z = m20 * p.x + m21 * p.y + m22 * p.z + m23;
        var w = m30 * p.x + m31 * p.y + m32 * p.z + m33;
        return new Vector3(x / w, y / w, z / w);
    }

    /// <summary>
    /// Skips the bottom row and the divide. The result matches MultiplyPoint only when that row is
    /// 0, 0, 0, 1, as it is for matrices from TRS.
    /// </summary>
    public readonly Vector3 MultiplyPoint3x4(Vector3 p) => new(
        m00 * p.x + m01 * p.y + m02 * p.z + m03,
        m10 * p.x + m11 * p.y + m12 * p.z + m13,
        m20 * p.x + m21 * p.y + m22 * p.z + m23);

    /// <summary>
    /// Leaves out the last column, so a direction is rotated and scaled but not moved. Surface
    /// normals under uneven scale need the inverse transpose instead.
    /// </summary>
    public readonly Vector3 MultiplyVector(Vector3 v) => new(
        m00 * v.x + m01 * v.y + m02 * v.z,
        m10 * v.x + m11 * v.y + m12 * v.z,
        m20 * v.x + m21 * v.y + m22 * v.z);

    public readonly Matrix4x4 transpose
    {
        get
        {
            // Has no initial value, so the compiler insists that all sixteen fields are assigned
            // below. For a pure rotation the result is also the inverse.
            Matrix4x4 t;
            t.m00 = m00; t.m01 = m10; t.m02 = m20; t.m03 = m30;
            t.m10 = m01; t.m11 = m11; t.m12 = m21; t.m13 = m31;
            t.m20 = m02; t.m21 = m12; t.m22 = m22; t.m23 = m32;
            t.m30 = m03; t.m31 = m13; t.m32 = m23; t.m33 = m33;
            return t;
        }
    }

    // Written out, summed in the same order as a row-by-column loop would, so results stay bit for bit the same.
    public static Matrix4x4 operator *(in Matrix4x4 a, in Matrix4x4 b)
    {
        // The result is built in its own local because a and b are passed by reference: in a = a *
        // b, writing straight into a would spoil elements that later sums still read.
        Matrix4x4 r;
        r.m00 = a.m00 * b.m00 + a.m01 * b.m10 + a.m02 * b.m20 + a.m03 * b.m30;
        r.m01 = a.m00 * b.m01 + a.m01 * b.m11 + a.m02 * b.m21 + a.m03 * b.m31;
        r.m02 = a.m00 * b.m02 + a.m01 * b.m12 + a.m02 * b.m22 + a.m03 * b.m32;
        r.m03 = a.m00 * b.m03 + a.m01 * b.m13 + a.m02 * b.m23 + a.m03 * b.m33;
        r.m10 = a.m10 * b.m00 + a.m11 * b.m10 + a.m12 * b.m20 + a.m13 * b.m30;
        r.m11 = a.m10 * b.m01 + a.m11 * b.m11 + a.m12 * b.m21 + a.m13 * b.m31;
        r.m12 = a.m10 * b.m02 + a.m11 * b.m12 + a.m12 * b.m22 + a.m13 * b.m32;
        r.m13 = a.m10 * b.m03 + a.m11 * b.m13 + a.m12 * b.m23 + a.m13 * b.m33;
        r.m20 = a.m20 * b.m00 + a.m21 * b.m10 + a.m22 * b.m20 + a.m23 * b.m30;
        r.m21 = a.m20 * b.m01 + a.m21 * b.m11 + a.m22 * b.m21 + a.m23 * b.m31;
        r.m22 = a.m20 * b.m02 + a.m21 * b.m12 + a.m22 * b.m22 + a.m23 * b.m32;
        r.m23 = a.m20 * b.m03 + a.m21 * b.m13 + a.m22 * b.m23 + a.m23 * b.m33;
        r.m30 = a.m30 * b.m00 + a.m31 * b.m10 + a.m32 * b.m20 + a.m33 * b.m30;
        r.m31 = a.m30 * b.m01 + a.m31 * b.m11 + a.m32 * b.m21 + a.m33 * b.m31;
        r.m32 = a.m30 * b.m02 + a.m31 * b.m12 + a.m32 * b.m22 + a.m33 * b.m32;
        r.m33 = a.m30 * b.m03 + a.m31 * b.m13 + a.m32 * b.m23 + a.m33 * b.m33;
        return r;
    }

    /// <summary>
    /// Keeps w and does not divide by it, so the caller chooses it: w = 1 lets the translation act,
    /// w = 0 cancels it.
    /// </summary>
    public static Vector4 operator *(Matrix4x4 m, Vector4 v) => new(
        m.m00 * v.x + m.m01 * v.y + m.m02 * v.z + m.m03 * v.w,
        m.m10 * v.x + m.m11 * v.y + m.m12 * v.z + m.m13 * v.w,
        m.m20 * v.x + m.m21 * v.y + m.m22 * v.z + m.m23 * v.w,
        m.m30 * v.x + m.m31 * v.y + m.m32 * v.z + m.m33 * v.w);

    /// <summary>
    /// Compares with the == operator of Vector4, while Equals below goes through Vector4.Equals;
    /// the two agree only as far as those do.
    /// </summary>
    public static bool operator ==(Matrix4x4 a, Matrix4x4 b) =>
        a.GetColumn(0) == b.GetColumn(0) && a.GetColumn(1) == b.GetColumn(1)
        && a.GetColumn(2) == b.GetColumn(2) && a.GetColumn(3) == b.GetColumn(3);

    public static bool operator !=(Matrix4x4 a, Matrix4x4 b) => !(a == b);

    public readonly bool Equals(Matrix4x4 other) =>
        GetColumn(0).Equals(other.GetColumn(0)) && GetColumn(1).Equals(other.GetColumn(1))
        && GetColumn(2).Equals(other.GetColumn(2)) && GetColumn(3).Equals(other.GetColumn(3));

    public override readonly bool Equals(object? obj) => obj is Matrix4x4 other && Equals(other);

    /// <summary>
    /// Hashes the same four columns that Equals compares, so a change to one must be made to the
    /// other.
    /// </summary>
    public override readonly int GetHashCode() =>
        HashCode.Combine(GetColumn(0), GetColumn(1), GetColumn(2), GetColumn(3));

    public override readonly string ToString()
    {
        // Invariant culture keeps the decimal point the same on every system. The text runs row by
        // row, with tabs between columns and a newline after each row, the last included.
        var inv = CultureInfo.InvariantCulture;
        return string.Create(inv,
            $"{m00:F5}\t{m01:F5}\t{m02:F5}\t{m03:F5}\n{m10:F5}\t{m11:F5}\t{m12:F5}\t{m13:F5}\n{m20:F5}\t{m21:F5}\t{m22:F5}\t{m23:F5}\n{m30:F5}\t{m31:F5}\t{m32:F5}\t{m33:F5}\n");
    }
}
