namespace Vellicor.Engine;

/// <summary>Cuts quads to a panel's view on the CPU, so clipped widgets need no special drawing.</summary>
internal static class UIClip
{
    const float EPSILON = 0.001f;

    /// <summary>Clips the quad in place; false when nothing of it is left. A quad that is not axis-aligned in the
    /// panel's space is kept whole unless it lies entirely outside.</summary>
    internal static bool ClipQuad(Span<Vector3> p, Span<Vector2> uv, Vector4 clip)
    {
        float minX = p[0].x, maxX = p[0].x, minY = p[0].y, maxY = p[0].y;
        for (var k = 1; k < 4; k++)
        {
            minX = MathF.Min(minX, p[k].x); maxX = MathF.Max(maxX, p[k].x);
            minY = MathF.Min(minY, p[k].y); maxY = MathF.Max(maxY, p[k].y);
        }
        if (maxX <= clip.x || minX >= clip.z || maxY <= clip.y || minY >= clip.w) return false;
        if (minX >= clip.x && maxX <= clip.z && minY >= clip.y && maxY <= clip.w) return true;
        var aligned = MathF.Abs(p[0].x - p[1].x) < EPSILON && MathF.Abs(p[2].x - p[3].x) < EPSILON
            && MathF.Abs(p[0].y - p[3].y) < EPSILON && MathF.Abs(p[1].y - p[2].y) < EPSILON;
        if (!aligned) return true;
        // Corners: 0 (x0, y0), 1 (x0, y1), 2 (x1, y1), 3 (x1, y0), where x0 may be greater than x1 for mirrored quads.
        float x0 = p[0].x, x1 = p[3].x, y0 = p[0].y, y1 = p[1].y;
        float u0 = uv[0].x, u1 = uv[3].x, v0 = uv[0].y, v1 = uv[1].y;
        var nx0 = Clamp(x0, clip.x, clip.z);
        var nx1 = Clamp(x1, clip.x, clip.z);
        var ny0 = Clamp(y0, clip.y, clip.w);
        var ny1 = Clamp(y1, clip.y, clip.w);
        if (MathF.Abs(nx1 - nx0) < EPSILON || MathF.Abs(ny1 - ny0) < EPSILON) return false;
        var nu0 = Lerp(u0, u1, x0, x1, nx0);
        var nu1 = Lerp(u0, u1, x0, x1, nx1);
        var nv0 = Lerp(v0, v1, y0, y1, ny0);
        var nv1 = Lerp(v0, v1, y0, y1, ny1);
        var z = p[0].z;
        p[0] = new Vector3(nx0, ny0, z); uv[0] = new Vector2(nu0, nv0);
        p[1] = new Vector3(nx0, ny1, z); uv[1] = new Vector2(nu0, nv1);
        p[2] = new Vector3(nx1, ny1, z); uv[2] = new Vector2(nu1, nv1);
        p[3] = new Vector3(nx1, ny0, z); uv[3] = new Vector2(nu1, nv0);
        return true;
    }

    static float Clamp(float v, float a, float b) => v < a ? a : v > b ? b : v;

    static float Lerp(float a, float b, float from, float to, float at) =>
        MathF.Abs(to - from) < EPSILON ? a : a + (b - a) * ((at - from) / (to - from));
}
