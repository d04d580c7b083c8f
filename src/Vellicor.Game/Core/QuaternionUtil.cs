/*
 * Exposes the engine's identity rotation and its quaternion interpolation under one helper.
 */
namespace Vellicor.Core;

public static class QuaternionUtil
{
    public static readonly Quaternion identity = Quaternion.identity;

    public static Quaternion Lerp(Quaternion a, Quaternion b, float t) => Quaternion.Lerp(a, b, t);
}
