/*
 * Supplies the approximate comparisons used by the maths tests, each failing through Assert.True
 * with both values in the message. Rotations are compared by the size of their dot product, which
 * assumes unit quaternions and lets through differences of about half a degree.
 */
namespace Vellicor.Engine.Tests.Mathematics;

internal static class MathAssert
{
    /// <summary>
    /// The bound is inclusive, and a NaN on either side fails because the comparison is then false.
    /// </summary>
    public static void Near(float expected, float actual, float tolerance = 1e-4f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True((expected - actual).magnitude <= tolerance, $"expected {expected:F5}, got {actual:F5}");

    public static void Near(Vector4 expected, Vector4 actual, float tolerance = 1e-4f) =>
        Assert.True((expected - actual).magnitude <= tolerance, $"expected {expected:F5}, got {actual:F5}");

    // Same rotation, allowing the sign flip q ~ -q.
    public static void SameRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.99999f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Goes through Vector4, so the tolerance limits the combined distance over all four channels,
    /// alpha included.
    /// </summary>
    public static void Near(Color expected, Color actual, float tolerance = 1e-4f) =>
        Near((Vector4)expected, (Vector4)actual, tolerance);
}
