/*
 * Rotates a polygon until its normal points along world forward, then reads x and y as texture
 * coordinates, one unit per unit of length.
 */
namespace Vellicor.Road;

/// <summary>Planar texture coordinates for a polygon, seen along its own normal.</summary>
public static class PlanarUVProjector
{
    /// <summary>Null for fewer than three vertices.</summary>
    public static Vector2[]? Project(Vector3[] vertices, Vector2 origin, Vector3 axis)
    {
        var n = vertices.Length;
        if (n < 3) return null;
        var normal = Vector3.zero;
        // Each product is perpendicular to one triangle on the edge 0-1, and larger triangles
        // weigh more.
        for (var i = 2; i < n; i++) normal += Vector3.Cross(vertices[0] - vertices[i], vertices[1] - vertices[i]);
        normal /= n;
        var toAxis = Quaternion.FromToRotation(normal, axis);
        // Turning by way of the given axis, not straight to forward, lets the axis influence how
        // the texture lies in the plane.
        var toForward = Quaternion.FromToRotation(toAxis * normal, Vector3.forward);
        var q = toForward * toAxis;
        var result = new Vector2[n];
        result[0] = origin;
        for (var i = 1; i < n; i++)
        {
            var p = q * (vertices[i] - vertices[0]);
            result[i] = origin + new Vector2(p.x, p.y);
        }
        return result;
    }
}
