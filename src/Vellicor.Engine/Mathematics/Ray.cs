/*
 * Pairs an origin with a direction that is normalised on each write, so the argument of GetPoint
 * is a length along the ray.
 */
using System.Globalization;

namespace Vellicor.Engine;

[Serializable]
public struct Ray
{
    public Vector3 origin;
    private Vector3 directionValue;

    public Ray(Vector3 origin, Vector3 direction)
    {
        this.origin = origin;
        directionValue = direction.normalized;
    }

    public Vector3 direction
    {
        readonly get => directionValue;
        set => directionValue = value.normalized;
    }

    /// <summary>
    /// A direction too short to normalise is stored as zero, which makes this return the origin.
    /// </summary>
    public readonly Vector3 GetPoint(float distance) => origin + directionValue * distance;

    public override readonly string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"Origin: {origin}, Dir: {directionValue}");
}
