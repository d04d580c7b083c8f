/*
 * Builds a camera-facing triangle strip from points that a subclass supplies through pointCount
 * and WorldPoint. PrepareDraw puts two vertices at each point, one on either side, using Tangent
 * for the direction and PointFraction to look up width and colour. PointFraction need not follow
 * the index, so a subclass can fade the ribbon by something else. The vertices are in world space,
 * and bounds is worked out from the same points and widths.
 */
namespace Vellicor.Engine;

/// <summary>Shared by lines and trails: a strip of points turned to face the camera.</summary>
public abstract class RibbonRenderer : Renderer
{
    public float startWidth = 1f;
    public float endWidth = 1f;
    public float widthMultiplier = 1f;
    public AnimationCurve? widthCurve;
    public Color startColor = Color.white;
    public Color endColor = Color.white;
    public Gradient? colorGradient;
    public LineAlignment alignment = LineAlignment.View;

    /// <summary>
    /// Made on the first draw and refilled by each later one, so its contents fit only the last
    /// camera it was built for.
    /// </summary>
    [NonSerialized] Mesh? strip;

    internal abstract int pointCount { get; }
    internal abstract Vector3 WorldPoint(int index);

    /// <summary>Where along the ribbon a point sits, 0 at its start and 1 at its end.</summary>
    internal virtual float PointFraction(int index) => pointCount <= 1 ? 0f : index / (float)(pointCount - 1);

    /// <summary>
    /// A curve replaces both end widths, but widthMultiplier still applies: widths 1 to 0 with
    /// multiplier 2 give 1.5 at t = 0.25.
    /// </summary>
    internal float WidthAt(float t) =>
        (widthCurve is null ? Mathf.Lerp(startWidth, endWidth, t) : widthCurve.Evaluate(t)) * widthMultiplier;

    internal Color ColorAt(float t) => colorGradient is null ? Color.Lerp(startColor, endColor, t) : colorGradient.Evaluate(t);

    internal override bool Sign(ref HashCode hash)
    {
        SignCommon(ref hash);
        hash.Add(startWidth);
        hash.Add(endWidth);
        hash.Add(widthMultiplier);
        hash.Add(widthCurve);
        hash.Add(startColor);
        hash.Add(endColor);
        hash.Add(colorGradient);
        hash.Add(alignment);
        var n = pointCount;
        hash.Add(n);
        for (var i = 0; i < n; i++)
        {
            hash.Add(WorldPoint(i));
            hash.Add(PointFraction(i));
        }
        return true;
    }

    public override Bounds bounds
    {
        get
        {
            var n = pointCount;
            if (n == 0) return new Bounds(transform.position, Vector3.zero);
            var b = new Bounds(WorldPoint(0), Vector3.zero);
            var widest = 0f;
            for (var i = 1; i < n; i++) b.Encapsulate(WorldPoint(i));
            for (var i = 0; i < n; i++) widest = Math.Max(widest, WidthAt(PointFraction(i)));
            // Each edge lies half a width from its point, and Expand adds its amount to the whole
            // size, so the widest full width covers both sides.
            b.Expand(widest);
            return b;
        }
    }

    internal override Mesh? PrepareDraw(Camera camera, out Matrix4x4 model)
    {
        model = Matrix4x4.identity;
        var n = pointCount;
        if (n < 2) return null;
        strip ??= new Mesh { name = "Ribbon", isDynamic = true };
        // Three points need 6 vertices and 12 indices. The index pattern depends only on the
        // segment number, so it is written only when EnsureCapacity returns true; activeIndexCount
        // below cuts it to the segments in use.
        if (strip.EnsureCapacity(n * 2, (n - 1) * 6, true, true, false)) FillIndices(strip.EditIndices());
        var eye = camera.cameraToWorldMatrix.MultiplyPoint3x4(Vector3.zero);
        var verts = strip.EditVertices();
        var colors = strip.EditColors();
        var uvs = strip.EditUVs();
        for (var i = 0; i < n; i++)
        {
            var p = WorldPoint(i);
            var tangent = Tangent(i, n);
            var facing = alignment == LineAlignment.View ? p - eye : -transform.forward;
            var side = Vector3.Cross(tangent, facing).normalized;
            var t = PointFraction(i);
            var half = side * (WidthAt(t) * 0.5f);
            verts[i * 2] = p - half;
            verts[i * 2 + 1] = p + half;
            colors[i * 2] = colors[i * 2 + 1] = ColorAt(t);
            uvs[i * 2] = new Vector2(t, 0f);
            uvs[i * 2 + 1] = new Vector2(t, 1f);
        }
        strip.activeIndexCount = (n - 1) * 6;
        strip.activeVertexCount = n * 2;
        strip.SetBoundsFromEngine(bounds);
        return strip;
    }

    // A trail's head sits on its newest point right after it is dropped; a wider look keeps the ribbon's width there.
    Vector3 Tangent(int i, int n)
    {
        // Looks k points either way, clamped to the ends, until the two differ by more than about
        // 1e-6. For the last of 5 points it tries P4 - P3, then P4 - P2.
        for (var k = 1; k < n; k++)
        {
            var t = WorldPoint(Math.Min(i + k, n - 1)) - WorldPoint(Math.Max(i - k, 0));
            if (t.sqrMagnitude > 1e-12f) return t;
        }
        return Vector3.zero;
    }

    // Segment i joins points i and i+1: (left i, left i+1, right i) and (right i, left i+1, right i+1).
    static void FillIndices(Span<int> indices)
    {
        for (var s = 0; s * 6 + 5 < indices.Length; s++)
        {
            var v = s * 2;
            var o = s * 6;
            indices[o] = v;
            indices[o + 1] = v + 2;
            indices[o + 2] = v + 1;
            indices[o + 3] = v + 1;
            indices[o + 4] = v + 2;
            indices[o + 5] = v + 3;
        }
    }
}
