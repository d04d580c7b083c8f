/*
 * Fills mesh buffers with quads of four vertices and six indices each. Quad q owns vertices from
 * 4q and indices from 6q, and both methods must keep to that layout and corner order for the
 * triangles to match.
 */
namespace Vellicor.Engine;

/// <summary>Camera-facing quads: vertices bottom-left, bottom-right, top-left, top-right; clockwise triangles.</summary>
internal static class Quads
{
    internal static void FillIndices(Span<int> indices)
    {
        // Writes whole quads only: 14 indices hold two quads, and the last two entries stay
        // untouched. Quad 1 gets 6, 7, 5, 6, 5, 4.
        for (var q = 0; q * 6 + 5 < indices.Length; q++)
        {
            var v = q * 4;
            var o = q * 6;
            indices[o] = v + 2;
            indices[o + 1] = v + 3;
            indices[o + 2] = v + 1;
            indices[o + 3] = v + 2;
            indices[o + 4] = v + 1;
            indices[o + 5] = v;
        }
    }

    /// <summary>
    /// The offsets run from the centre to the edges, so the quad is twice as wide and high as they
    /// are long. Each span needs at least 4 * (quad + 1) elements.
    /// </summary>
    internal static void Write(Span<Vector3> verts, Span<Color> colors, Span<Vector2> uvs, int quad, Vector3 center,
        Vector3 halfRight, Vector3 halfUp, Color color)
    {
        var v = quad * 4;
        verts[v] = center - halfRight - halfUp;
        verts[v + 1] = center + halfRight - halfUp;
        verts[v + 2] = center - halfRight + halfUp;
        verts[v + 3] = center + halfRight + halfUp;
        colors[v] = colors[v + 1] = colors[v + 2] = colors[v + 3] = color;
        uvs[v] = new Vector2(0f, 0f);
        uvs[v + 1] = new Vector2(1f, 0f);
        uvs[v + 2] = new Vector2(0f, 1f);
        uvs[v + 3] = new Vector2(1f, 1f);
    }
}
