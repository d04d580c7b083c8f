/*
 * Converts between quaternions and the two forms people think in, Euler angles and basis vectors.
 * ToEuler derives the rotation matrix entries it needs and reads the angles from them, passing
 * each through Wrap, while FromBasis goes from a matrix to a unit quaternion.
 */
namespace Vellicor.Engine;

internal static class QuaternionEuler
{
    // Pitch at or beyond this sine is treated as gimbal lock: roll folds into yaw.
    private const double GIMBAL_SINE = 0.9999995;

    // R = Ry * Rx * Rz, so m12 = -sin(pitch), yaw from (m02, m22), roll from (m10, m11).
    public static Vector3 ToEuler(Quaternion q)
    {
        double x = q.x, y = q.y, z = q.z, w = q.w;
        var n = x * x + y * y + z * z + w * w;
        if (n < 1e-20) return Vector3.zero;
        // Dividing by the squared length lets quaternions of any usable length through.
        var s = 2.0 / n;
        var m00 = 1 - s * (y * y + z * z);
        var m01 = s * (x * y - w * z);
        var m02 = s * (x * z + w * y);
        var m10 = s * (x * y + w * z);
        var m11 = 1 - s * (x * x + z * z);
        var m12 = s * (y * z - w * x);
        var m22 = 1 - s * (x * x + y * y);
        double pitch, yaw, roll;
        var sinPitch = Math.Clamp(-m12, -1.0, 1.0);
        // Close to straight up or down m10 and m11 both shrink towards 0, so roll can no longer be
        // read from them.
        if (Math.Abs(sinPitch) < GIMBAL_SINE)
        {
            pitch = Math.Asin(sinPitch);
            yaw = Math.Atan2(m02, m22);
            roll = Math.Atan2(m10, m11);
        }
        else
        {
            pitch = Math.PI / 2 * Math.Sign(sinPitch);
            // Only the difference or sum of yaw and roll is left here. Yaw 50 with roll 20 reads
            // back as yaw 30 at pitch 90, and as yaw 70 at pitch -90.
            yaw = sinPitch > 0 ? Math.Atan2(m01, m00) : Math.Atan2(-m01, m00);
            roll = 0;
        }
        return new Vector3(Wrap(pitch), Wrap(yaw), Wrap(roll));
    }

    private static float Wrap(double radians)
    {
        var degrees = radians * (180.0 / Math.PI) % 360.0;
        if (degrees < 0) degrees += 360.0;
        var f = (float)degrees;
        // A tiny negative angle becomes just under 360 as a double and can round up to 360 as a
        // float, so it is folded to 0.
        return f >= 360f ? 0f : f;
    }

    public static Quaternion FromBasis(Vector3 right, Vector3 up, Vector3 forward)
    {
        float m00 = right.x, m10 = right.y, m20 = right.z;
        float m01 = up.x, m11 = up.y, m21 = up.z;
        float m02 = forward.x, m12 = forward.y, m22 = forward.z;
        // The arguments must be perpendicular unit vectors. Each branch first finds a component
        // that is safely large and divides by s, four times that component. Identity has trace 3,
        // so s = 4 and w = 1; a half turn about x has trace -1 and takes the second branch with x
        // = 1.
        var trace = m00 + m11 + m22;
        Quaternion q;
        if (trace > 0f)
        {
            var s = MathF.Sqrt(trace + 1f) * 2f;
            q = new Quaternion((m21 - m12) / s, (m02 - m20) / s, (m10 - m01) / s, 0.25f * s);
        }
        else if (m00 > m11 && m00 > m22)
        {
            var s = MathF.Sqrt(1f + m00 - m11 - m22) * 2f;
            q = new Quaternion(0.25f * s, (m01 + m10) / s, (m02 + m20) / s, (m21 - m12) / s);
        }
        else if (m11 > m22)
        {
            var s = MathF.Sqrt(1f + m11 - m00 - m22) * 2f;
            q = new Quaternion((m01 + m10) / s, 0.25f * s, (m12 + m21) / s, (m02 - m20) / s);
        }
        else
        {
            var s = MathF.Sqrt(1f + m22 - m00 - m11) * 2f;
            q = new Quaternion((m02 + m20) / s, (m12 + m21) / s, 0.25f * s, (m10 - m01) / s);
        }
        return Quaternion.Normalize(q);
    }
}
