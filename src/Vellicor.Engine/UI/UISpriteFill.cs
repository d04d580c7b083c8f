/*
 * Builds the geometry of a sprite: one quad, a nine-part grid, repeated tiles or a partial fill,
 * all in white or whatever colour is passed. The rect is a Vector4 holding left, bottom, right and
 * top in x, y, z and w. Linear fills cut both the quad and its texture coordinates; radial ones
 * choose a centre, a start angle and a signed sweep, and Radial turns these into a triangle fan
 * with the help of Exit and UVAt. Mirror works on vertices already added, so it has to follow the
 * fill.
 */
namespace Vellicor.Engine;

/// <summary>Quads of the sprite kinds. Texture rows run top to bottom, so a quad's bottom uses the larger v.</summary>
internal static class UISpriteFill
{
    /// <summary>
    /// Converts the pixel region to texture fractions. In a 100 pixel high bitmap, a region with y
    /// 20 and height 30 gives v 0.5 at its bottom and 0.2 at its top.
    /// </summary>
    internal static void UV(UISpriteData s, UIBitmap b, out Vector2 bottomLeft, out Vector2 topRight)
    {
        bottomLeft = new Vector2(s.x / (float)b.width, (s.y + s.height) / (float)b.height);
        topRight = new Vector2((s.x + s.width) / (float)b.width, s.y / (float)b.height);
    }

    internal static void Simple(UIGeometry g, Vector4 d, UISpriteData s, UIBitmap b, Color32 c)
    {
        UV(s, b, out var uv0, out var uv1);
        g.AddQuad(d.x, d.y, d.z, d.w, uv0, uv1, c);
    }

    internal static void Sliced(UIGeometry g, Vector4 d, UISpriteData s, UIBitmap b, bool fillCenter, Color32 c)
    {
        if (!s.hasBorder) { Simple(g, d, s, b, c); return; }
        float l = s.borderLeft, r = s.borderRight, bt = s.borderBottom, t = s.borderTop;
        var w = d.z - d.x;
        var h = d.w - d.y;
        // Borders that don't fit are shrunk in proportion so they never overlap. Left and right
        // borders of 20 in a width of 30 give k = 0.75 and become 15 each, which leaves the middle
        // column empty.
        if (l + r > w && l + r > 0f) { var k = w / (l + r); l *= k; r *= k; }
        if (bt + t > h && bt + t > 0f) { var k = h / (bt + t); bt *= k; t *= k; }
        Span<float> xs = [d.x, d.x + l, d.z - r, d.z];
        Span<float> ys = [d.y, d.y + bt, d.w - t, d.w];
        float W = b.width, H = b.height;
        // Texture cuts use the unshrunk borders, so a shrunk corner shows its whole image squeezed
        // rather than cropped.
        Span<float> us = [s.x / W, (s.x + s.borderLeft) / W, (s.x + s.width - s.borderRight) / W, (s.x + s.width) / W];
        Span<float> vs = [(s.y + s.height) / H, (s.y + s.height - s.borderBottom) / H, (s.y + s.borderTop) / H, s.y / H];
        for (var iy = 0; iy < 3; iy++)
        for (var ix = 0; ix < 3; ix++)
        {
            if (ix == 1 && iy == 1 && !fillCenter) continue;
            // Columns and rows without size, from a missing border or a shrunk middle, add no
            // quad.
            if (xs[ix + 1] - xs[ix] <= 0f || ys[iy + 1] - ys[iy] <= 0f) continue;
            g.AddQuad(xs[ix], ys[iy], xs[ix + 1], ys[iy + 1], new Vector2(us[ix], vs[iy]), new Vector2(us[ix + 1], vs[iy + 1]), c);
        }
    }

    internal static void Tiled(UIGeometry g, Vector4 d, UISpriteData s, UIBitmap b, Color32 c)
    {
        // The sizes are the loop steps below; a step of zero would never reach the far edge.
        if (s.width <= 0 || s.height <= 0) return;
        UV(s, b, out var uv0, out var uv1);
        // Tiles start at the bottom left and keep their pixel size; the last column and row are
        // cut, image included. A width of 100 with a 40 wide sprite gives 40, 40 and 20, the last
        // with fx = 0.5.
        for (var y = d.y; y < d.w; y += s.height)
        {
            var y1 = MathF.Min(y + s.height, d.w);
            var fy = (y1 - y) / s.height;
            for (var x = d.x; x < d.z; x += s.width)
            {
                var x1 = MathF.Min(x + s.width, d.z);
                var fx = (x1 - x) / s.width;
                g.AddQuad(x, y, x1, y1, uv0, new Vector2(uv0.x + (uv1.x - uv0.x) * fx, uv0.y + (uv1.y - uv0.y) * fy), c);
            }
        }
    }

    internal static void Filled(UIGeometry g, Vector4 d, UISpriteData s, UIBitmap b, UIFillDirection dir,
        UIFillOrigin360 origin, float amount, bool invert, Color32 c)
    {
        if (amount <= 0f) return;
        UV(s, b, out var uv0, out var uv1);
        switch (dir)
        {
            case UIFillDirection.Horizontal:
            {
                var x0 = d.x; var x1 = d.z; var u0 = uv0.x; var u1 = uv1.x;
                // Inverted, the right edge stays and the left one moves: from 0 to 200 at amount
                // 0.25, the quad covers 150 to 200 and shows the last quarter of the image.
                if (invert) { x0 = d.z - (d.z - d.x) * amount; u0 = uv1.x - (uv1.x - uv0.x) * amount; }
                else { x1 = d.x + (d.z - d.x) * amount; u1 = uv0.x + (uv1.x - uv0.x) * amount; }
                g.AddQuad(x0, d.y, x1, d.w, new Vector2(u0, uv0.y), new Vector2(u1, uv1.y), c);
                return;
            }
            case UIFillDirection.Vertical:
            {
                var y0 = d.y; var y1 = d.w; var v0 = uv0.y; var v1 = uv1.y;
                if (invert) { y0 = d.w - (d.w - d.y) * amount; v0 = uv1.y - (uv1.y - uv0.y) * amount; }
                else { y1 = d.y + (d.w - d.y) * amount; v1 = uv0.y + (uv1.y - uv0.y) * amount; }
                g.AddQuad(d.x, y0, d.z, y1, new Vector2(uv0.x, v0), new Vector2(uv1.x, v1), c);
                return;
            }
        }
        // A full radial fill is the plain quad. Sent to Radial, a 360 degree sweep would start and
        // end on the same point.
        if (amount >= 1f) { g.AddQuad(d.x, d.y, d.z, d.w, uv0, uv1, c); return; }
        Vector2 centre;
        float start, sweep;
        // Angles are in degrees, 0 to the right and 90 up. The quarter fill turns about the bottom
        // left corner and the half fill about the middle of the bottom edge; only the full circle
        // reads the origin.
        switch (dir)
        {
            case UIFillDirection.Radial90: centre = new Vector2(d.x, d.y); start = 90f; sweep = 90f; break;
            case UIFillDirection.Radial180: centre = new Vector2((d.x + d.z) * 0.5f, d.y); start = 180f; sweep = 180f; break;
            default:
                centre = new Vector2((d.x + d.z) * 0.5f, (d.y + d.w) * 0.5f);
                start = origin switch { UIFillOrigin360.Bottom => 270f, UIFillOrigin360.Right => 0f, UIFillOrigin360.Left => 180f, _ => 90f };
                sweep = 360f;
                break;
        }
        // Clockwise unless inverted; for the half and quarter fills the sweep starts on the left either way.
        var sign = invert ? 1f : -1f;
        // Inverted quarter and half fills begin at 0 degrees, on the right, and turn
        // counter-clockwise, so the sweep stays inside the rect.
        if (dir != UIFillDirection.Radial360 && invert) start = 0f;
        Radial(g, d, centre, start, sign * sweep * amount, uv0, uv1, c);
    }

    /// <summary>
    /// Fans triangles from the centre over the outline points between the two end angles. The
    /// corners passed on the way must be points of their own, or the fan would cut straight across
    /// them. Six points suffice: two ends and at most four corners.
    /// </summary>
    static void Radial(UIGeometry g, Vector4 d, Vector2 centre, float start, float sweep, Vector2 uv0, Vector2 uv1, Color32 c)
    {
        Span<Vector2> pts = stackalloc Vector2[6];
        Span<float> keys = stackalloc float[4];
        var n = 0;
        pts[n++] = Exit(d, centre, start);
        Span<Vector2> corners = [new(d.x, d.y), new(d.x, d.w), new(d.z, d.w), new(d.z, d.y)];
        var dirSign = MathF.Sign(sweep);
        var extent = MathF.Abs(sweep);
        var found = 0;
        Span<Vector2> inside = stackalloc Vector2[4];
        for (var i = 0; i < 4; i++)
        {
            var v = corners[i] - centre;
            // The quarter fill's centre is itself a corner, which has no angle from there.
            if (v.sqrMagnitude < 1e-6f) continue;
            var a = MathF.Atan2(v.y, v.x) * Mathf.RAD2DEG;
            // Angle from the start in the direction of the sweep, brought into 0 to 360. Starting
            // at 90 and going clockwise, a corner at 45 gives 45 and one at 135 gives 315, so a
            // half sweep keeps the first and drops the second.
            var rel = ((a - start) * dirSign % 360f + 360f) % 360f;
            if (rel <= 0.0001f || rel >= extent) continue;
            var k = found++;
            inside[k] = corners[i];
            keys[k] = rel;
            // Insertion sort by that angle, moving keys and corners together, as the fan needs its
            // points in sweep order.
            for (var j = k; j > 0 && keys[j - 1] > keys[j]; j--)
            {
                (keys[j - 1], keys[j]) = (keys[j], keys[j - 1]);
                (inside[j - 1], inside[j]) = (inside[j], inside[j - 1]);
            }
        }
        for (var i = 0; i < found; i++) pts[n++] = inside[i];
        pts[n++] = Exit(d, centre, start + sweep);
        var uvc = UVAt(d, centre, uv0, uv1);
        for (var i = 0; i + 1 < n; i++)
            g.AddTriangle(centre, pts[i], pts[i + 1], uvc, UVAt(d, pts[i], uv0, uv1), UVAt(d, pts[i + 1], uv0, uv1), c);
    }

    /// <summary>
    /// Finds where a ray from c leaves the rect: the nearest of the sides it heads for. A direction
    /// component within 1e-5 of zero is ignored, since dividing by the tiny cosine of 90 degrees
    /// would give a meaningless distance.
    /// </summary>
    static Vector2 Exit(Vector4 d, Vector2 c, float degrees)
    {
        var rad = degrees * Mathf.DEG2RAD;
        var dx = MathF.Cos(rad);
        var dy = MathF.Sin(rad);
        var t = float.MaxValue;
        if (dx > 1e-5f) t = MathF.Min(t, (d.z - c.x) / dx);
        else if (dx < -1e-5f) t = MathF.Min(t, (d.x - c.x) / dx);
        if (dy > 1e-5f) t = MathF.Min(t, (d.w - c.y) / dy);
        else if (dy < -1e-5f) t = MathF.Min(t, (d.y - c.y) / dy);
        if (t == float.MaxValue) t = 0f;
        return new Vector2(c.x + dx * t, c.y + dy * t);
    }

    /// <summary>
    /// Interpolates by position within the rect, so a partial radial fill reveals the image without
    /// distorting it. A rect without width or height uses uv0 on that axis instead of dividing by
    /// zero.
    /// </summary>
    static Vector2 UVAt(Vector4 d, Vector2 p, Vector2 uv0, Vector2 uv1)
    {
        var fx = d.z > d.x ? (p.x - d.x) / (d.z - d.x) : 0f;
        var fy = d.w > d.y ? (p.y - d.y) / (d.w - d.y) : 0f;
        return new Vector2(uv0.x + (uv1.x - uv0.x) * fx, uv0.y + (uv1.y - uv0.y) * fy);
    }

    /// <summary>Mirrors the widget's quads inside its drawing rect.</summary>
    internal static void Mirror(UIGeometry g, Vector4 d, UIFlip flip)
    {
        // Only positions change and texture coordinates stay with their vertices, which is what
        // mirrors the image. In a rect from 10 to 30, a vertex at 10 moves to 30.
        if (flip == UIFlip.Nothing) return;
        var verts = g.MutableVertices();
        for (var i = 0; i < verts.Length; i++)
        {
            ref var v = ref verts[i];
            if (flip is UIFlip.Horizontally or UIFlip.Both) v.position.x = d.x + d.z - v.position.x;
            if (flip is UIFlip.Vertically or UIFlip.Both) v.position.y = d.y + d.w - v.position.y;
        }
    }
}
