/*
 * Stores the points of a line and feeds them to the RibbonRenderer base through pointCount and
 * WorldPoint, which also close the loop and apply the transform.
 */
namespace Vellicor.Engine;

public enum LineAlignment { View, TransformZ }

/// <summary>A polyline through set points, in world or local space.</summary>
public sealed class LineRenderer : RibbonRenderer
{
    Vector3[] points = [];
    int count;
    public bool useWorldSpace = true;
    public bool loop;

    public int positionCount
    {
        get => count;
        set
        {
            count = Math.Max(0, value);
            // The array only grows, so it can be longer than count; lowering the count keeps the
            // old points behind it, and raising it again brings them back.
            if (points.Length < count) Array.Resize(ref points, count);
        }
    }

    public void SetPosition(int index, Vector3 position) => points[index < count ? index : throw new ArgumentOutOfRangeException(nameof(index))] = position;
    public Vector3 GetPosition(int index) => points[index];

    public void SetPositions(Vector3[] positions)
    {
        positionCount = positions.Length;
        Array.Copy(positions, points, positions.Length);
    }

    public int GetPositions(Vector3[] positions)
    {
        var n = Math.Min(positions.Length, count);
        Array.Copy(points, positions, n);
        return n;
    }

    /// <summary>
    /// A loop needs at least three points and reports one extra: 3 points give 4, and WorldPoint(3)
    /// wraps by 3 % 3 to point 0, closing the line.
    /// </summary>
    internal override int pointCount => loop && count > 2 ? count + 1 : count;

    internal override Vector3 WorldPoint(int index)
    {
        var p = points[index % count];
        return useWorldSpace ? p : transform.TransformPoint(p);
    }
}
