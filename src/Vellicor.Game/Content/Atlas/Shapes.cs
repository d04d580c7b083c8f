namespace Vellicor.Content;

/// <summary>A shape as a signed distance in pixels at a point: negative inside, positive outside, 0 on the edge.</summary>
public delegate float Shape(float x, float y);

/// <summary>The shapes atlas recipes draw from, in canvas pixels (origin top left, y down). Distances are exact
/// or close to it, so every edge gets the same one-pixel anti-aliasing.</summary>
public static class Shapes
{
    public static Shape Circle(float cx, float cy, float radius) =>
        (x, y) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - radius;

    /// <summary>A circle's outline of the given thickness, centred on the radius.</summary>
    public static Shape Ring(float cx, float cy, float radius, float thickness)
    {
        var circle = Circle(cx, cy, radius);
        return (x, y) => MathF.Abs(circle(x, y)) - thickness * 0.5f;
    }

    /// <summary>The rectangle from (x0, y0) to (x1, y1) with its corners rounded by the radius.</summary>
    public static Shape RoundRect(float x0, float y0, float x1, float y1, float radius)
    {
        float cx = (x0 + x1) * 0.5f, cy = (y0 + y1) * 0.5f;
        float hx = (x1 - x0) * 0.5f - radius, hy = (y1 - y0) * 0.5f - radius;
        return (x, y) =>
        {
            var qx = MathF.Abs(x - cx) - hx;
            var qy = MathF.Abs(y - cy) - hy;
            var outside = MathF.Sqrt(MathF.Max(qx, 0f) * MathF.Max(qx, 0f) + MathF.Max(qy, 0f) * MathF.Max(qy, 0f));
            return outside + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
        };
    }

    public static Shape Rect(float x0, float y0, float x1, float y1) => RoundRect(x0, y0, x1, y1, 0f);

    /// <summary>A stroke from a to b with round ends, <paramref name="width"/> wide.</summary>
    public static Shape Segment(float ax, float ay, float bx, float by, float width) =>
        (x, y) => SegmentDistance(x, y, ax, ay, bx, by) - width * 0.5f;

    /// <summary>A stroke through the points in order (closed back to the first when asked), such as a circuit's
    /// outline.</summary>
    public static Shape Polyline(IReadOnlyList<Vector2> points, float width, bool closed = false)
    {
        var p = points.ToArray();
        return (x, y) =>
        {
            var best = float.MaxValue;
            var n = closed ? p.Length : p.Length - 1;
            for (var i = 0; i < n; i++)
            {
                var a = p[i];
                var b = p[(i + 1) % p.Length];
                best = MathF.Min(best, SegmentDistance(x, y, a.x, a.y, b.x, b.y));
            }
            return best - width * 0.5f;
        };
    }

    /// <summary>A filled polygon (any winding, may be concave).</summary>
    public static Shape Polygon(params Vector2[] points)
    {
        var p = (Vector2[])points.Clone();
        return (x, y) =>
        {
            var best = float.MaxValue;
            var inside = false;
            for (int i = 0, j = p.Length - 1; i < p.Length; j = i++)
            {
                best = MathF.Min(best, SegmentDistance(x, y, p[j].x, p[j].y, p[i].x, p[i].y));
                if ((p[i].y > y) != (p[j].y > y) && x < (p[j].x - p[i].x) * (y - p[i].y) / (p[j].y - p[i].y) + p[i].x)
                    inside = !inside;
            }
            return inside ? -best : best;
        };
    }

    /// <summary>A star of <paramref name="points"/> points, the first pointing up.</summary>
    public static Shape Star(float cx, float cy, float outer, float inner, int points = 5)
    {
        var corners = new Vector2[points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var angle = MathF.PI * i / points - MathF.PI * 0.5f;
            corners[i] = new Vector2(cx + r * MathF.Cos(angle), cy + r * MathF.Sin(angle));
        }
        return Polygon(corners);
    }

    /// <summary>The shape turned by the angle (degrees, clockwise on the canvas) about a point.</summary>
    public static Shape Rotate(Shape shape, float cx, float cy, float degrees)
    {
        var rad = -degrees * MathF.PI / 180f;
        float cos = MathF.Cos(rad), sin = MathF.Sin(rad);
        return (x, y) =>
        {
            float dx = x - cx, dy = y - cy;
            return shape(cx + dx * cos - dy * sin, cy + dx * sin + dy * cos);
        };
    }

    public static Shape Union(params Shape[] shapes) => (x, y) =>
    {
        var d = float.MaxValue;
        foreach (var s in shapes) d = MathF.Min(d, s(x, y));
        return d;
    };

    public static Shape Intersect(Shape a, Shape b) => (x, y) => MathF.Max(a(x, y), b(x, y));

    public static Shape Subtract(Shape from, Shape cut) => (x, y) => MathF.Max(from(x, y), -cut(x, y));

    /// <summary>The shape grown (positive) or shrunk (negative) by the distance.</summary>
    public static Shape Grow(Shape shape, float by) => (x, y) => shape(x, y) - by;

    /// <summary>Everything above the line y = <paramref name="y0"/>, for bands along a shape's top.</summary>
    public static Shape Above(float y0) => (_, y) => y - y0;

    static float SegmentDistance(float px, float py, float ax, float ay, float bx, float by)
    {
        float abx = bx - ax, aby = by - ay;
        var len = abx * abx + aby * aby;
        var t = len > 0f ? Math.Clamp(((px - ax) * abx + (py - ay) * aby) / len, 0f, 1f) : 0f;
        float dx = px - (ax + abx * t), dy = py - (ay + aby * t);
        return MathF.Sqrt(dx * dx + dy * dy);
    }
}
