/*
 * Checks the geometry types Bounds, Plane, Ray, Rect and RectInt with small shapes whose answers
 * can be worked out by hand. Much of it settles edge behaviour: which borders count as inside,
 * what the out distance holds on a miss, and which sides move when a box grows or a rectangle is
 * edited. Steps within a test often build on the same shape, so their order matters.
 */
namespace Vellicor.Engine.Tests.Mathematics;

public class ShapeTests
{
    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>
    /// The box spans 0 to 1 on each axis. Distance is measured along the normalised direction, so
    /// the diagonal from (-1, -1, -1) to the corner at the origin gives the square root of 3. A
    /// miss reports 0.
    /// </summary>
    [Theory]
    [InlineData(-5f, 0.5f, 0.5f, 1f, 0f, 0f, true, 5f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0f, 0f, 1f, true, -0.5f)]   // starting inside enters behind the origin
    [InlineData(-5f, 3f, 0.5f, 1f, 0f, 0f, false, 0f)]
    [InlineData(5f, 0.5f, 0.5f, 1f, 0f, 0f, false, 0f)]        // box behind the ray
    [InlineData(-1f, -1f, -1f, 1f, 1f, 1f, true, 1.7320508f)]
    public void BoundsIntersectRay(float ox, float oy, float oz, float dx, float dy, float dz, bool hit, float distance)
    {
        var box = new Bounds(V(0.5f, 0.5f, 0.5f), Vector3.one);
        Assert.Equal(hit, box.IntersectRay(new Ray(V(ox, oy, oz), V(dx, dy, dz)), out var d));
        MathAssert.Near(distance, d);
    }

    [Fact]
    public void BoundsGrowAndMeasure()
    {
        var b = new Bounds(Vector3.zero, V(2f, 2f, 2f));
        b.Encapsulate(V(3f, 0f, 0f));
        MathAssert.Near(V(-1f, -1f, -1f), b.min);
        MathAssert.Near(V(3f, 1f, 1f), b.max);
        b.Encapsulate(new Bounds(V(0f, 5f, 0f), Vector3.one));
        MathAssert.Near(5.5f, b.max.y);
        // This point is the max corner itself, so borders count as inside.
        Assert.True(b.Contains(V(3f, 5.5f, 1f)));
        Assert.False(b.Contains(V(3.1f, 0f, 0f)));
        MathAssert.Near(V(3f, 0f, 0f), b.ClosestPoint(V(10f, 0f, 0f)));
        // The nearest point has x = 3, which leaves (10 - 3) squared = 49. Points inside give 0.
        MathAssert.Near(49f, b.SqrDistance(V(10f, 0f, 0f)));
        Assert.Equal(0f, b.SqrDistance(Vector3.zero));
        // Expand adds to the full size, so each face moves by half: the top goes from 5.5 to 6.5.
        b.Expand(2f);
        MathAssert.Near(V(4f, 6.5f, 2f), b.max);
        // This box starts at x = 4, exactly where b ends, and touching counts as intersecting. The
        // next one starts at 5 and leaves a gap.
        Assert.True(b.Intersects(new Bounds(V(5f, 0f, 0f), V(2f, 2f, 2f))));
        Assert.False(b.Intersects(new Bounds(V(6f, 0f, 0f), V(2f, 2f, 2f))));
    }

    [Fact]
    public void PlaneFromPointsFollowsWinding()
    {
        // The normal is the cross product of the edges from the first point: z cross x gives up,
        // and swapping the last two points flips it.
        var p = new Plane(Vector3.zero, V(0f, 0f, 1f), V(1f, 0f, 0f));
        MathAssert.Near(Vector3.up, p.normal);
        var reversed = new Plane(Vector3.zero, V(1f, 0f, 0f), V(0f, 0f, 1f));
        MathAssert.Near(Vector3.down, reversed.normal);
        var raised = new Plane(V(0f, 2f, 0f), V(5f, 3f, 0f));
        MathAssert.Near(Vector3.up, raised.normal);
        // Distance is minus the dot product of the unit normal and a point on the plane: -(1 * 3)
        // = -3. The normal passed in had length 2 and is normalised first.
        MathAssert.Near(-3f, raised.distance);
        MathAssert.Near(2f, raised.GetDistanceToPoint(V(1f, 5f, 1f)));
        Assert.True(raised.GetSide(V(0f, 4f, 0f)));
        Assert.False(raised.SameSide(V(0f, 4f, 0f), V(0f, 2f, 0f)));
        MathAssert.Near(V(1f, 3f, 1f), raised.ClosestPointOnPlane(V(1f, -7f, 1f)));
    }

    /// <summary>
    /// The plane lies at y = 3. A ray pointing away returns false yet still reports a signed
    /// distance, 3 - 10 = -7, while a parallel ray reports 0. The last row hits from below, so both
    /// faces count.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 0f, 0f, -1f, 0f, true, 7f)]
    [InlineData(0f, 10f, 0f, 0f, 1f, 0f, false, -7f)]
    [InlineData(0f, 10f, 0f, 1f, 0f, 0f, false, 0f)]
    [InlineData(0f, 0f, 0f, 0f, 1f, 0f, true, 3f)]
    public void PlaneRaycast(float ox, float oy, float oz, float dx, float dy, float dz, bool hit, float enter)
    {
        var plane = new Plane(Vector3.up, V(0f, 3f, 0f));
        Assert.Equal(hit, plane.Raycast(new Ray(V(ox, oy, oz), V(dx, dy, dz)), out var e));
        MathAssert.Near(enter, e);
    }

    [Fact]
    public void RayNormalizesDirection()
    {
        var ray = new Ray(V(1f, 0f, 0f), V(0f, 0f, 5f));
        MathAssert.Near(Vector3.forward, ray.direction);
        MathAssert.Near(V(1f, 0f, 2f), ray.GetPoint(2f));
        ray.direction = V(0f, -3f, 0f);
        MathAssert.Near(Vector3.down, ray.direction);
    }

    [Fact]
    public void RectEdgesAndOverlap()
    {
        var r = Rect.MinMaxRect(1f, 2f, 5f, 4f);
        Assert.Equal(new Rect(1f, 2f, 4f, 2f), r);
        Assert.Equal(new Vector2(3f, 3f), r.center);
        Assert.True(r.Contains(new Vector2(1f, 2f)));
        // The right edge at x = 5 is outside while the min corner is inside, so adjoining
        // rectangles don't both claim a point on their shared edge.
        Assert.False(r.Contains(new Vector2(5f, 3f)));
        // The Vector3 overload ignores z.
        Assert.True(r.Contains(V(4.9f, 3.9f, 100f)));
        Assert.True(r.Overlaps(new Rect(4.5f, 3.5f, 1f, 1f)));
        // Sharing only an edge is not an overlap, unlike Bounds.Intersects.
        Assert.False(r.Overlaps(new Rect(5f, 2f, 1f, 1f)));
        // Moving xMin keeps the right edge in place and changes the width from 4 to 5.
        r.xMin = 0f;
        Assert.Equal(5f, r.xMax);
        // Setting the center keeps the size, now 5 by 2, so the position becomes (-2.5, -1).
        r.center = Vector2.zero;
        Assert.Equal(new Vector2(-2.5f, -1f), r.position);
        Assert.True(new RectInt(0, 0, 2, 2).Contains(new Vector2Int(1, 1)));
        Assert.False(new RectInt(0, 0, 2, 2).Contains(new Vector2Int(2, 1)));
    }
}
