namespace Vellicor.Content;

/// <summary>
/// Cross-sections for lofted bodywork: rounded rectangles whose top and bottom halves may differ in width and
/// height. The points crowd towards the top centre so a stripe there has faces of its own.
/// </summary>
public static class Sections
{
    /// <summary>Angles from the top, in degrees, of the points on each side; one more point lies at the bottom.</summary>
    static readonly float[] fromTop = [7f, 20f, 45f, 78f, 115f, 152f];

    public static int pointCount => fromTop.Length * 2 + 1;

    /// <summary>A section at the centre, in the plane of the right and up directions (x and y for lofts along z).</summary>
    public static Vector3[] Round(Vector3 centre, float halfWidthTop, float halfWidthBottom, float up, float down,
        float exponent = 2.6f) => Round(centre, Vector3.right, Vector3.up, halfWidthTop, halfWidthBottom, up, down, exponent);

    public static Vector3[] Round(Vector3 centre, Vector3 right, Vector3 upward, float halfWidthTop, float halfWidthBottom,
        float up, float down, float exponent = 2.6f)
    {
        // Round from the bottom-left over the top to the bottom-right, then the bottom point closes the ring.
        var ring = new Vector3[pointCount];
        var k = 0;
        for (var i = fromTop.Length - 1; i >= 0; i--)
            ring[k++] = Point(centre, right, upward, -fromTop[i], halfWidthTop, halfWidthBottom, up, down, exponent);
        foreach (var angle in fromTop)
            ring[k++] = Point(centre, right, upward, angle, halfWidthTop, halfWidthBottom, up, down, exponent);
        ring[k] = Point(centre, right, upward, 180f, halfWidthTop, halfWidthBottom, up, down, exponent);
        return ring;
    }

    static Vector3 Point(Vector3 centre, Vector3 right, Vector3 upward, float degreesFromTop, float wTop, float wBottom,
        float up, float down, float exponent)
    {
        var a = degreesFromTop * MathF.PI / 180f;
        var s = MathF.Sin(a);
        var c = MathF.Cos(a);
        var e = 2f / exponent;
        var x = MathF.Sign(s) * MathF.Pow(MathF.Abs(s), e);
        var y = MathF.Sign(c) * MathF.Pow(MathF.Abs(c), e);
        var w = y >= 0f ? wTop : wBottom;
        var h = y >= 0f ? up : down;
        return centre + right * (x * w) + upward * (y * h);
    }
}
