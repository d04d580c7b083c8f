/*
 * Walks the active objects under a root, maps each enabled widget's rectangle into the root's
 * space and grows one box around them. The root's own widget is left out.
 */
namespace Vellicor.Engine;

/// <summary>Bounds of the widgets under a transform, in that transform's space.</summary>
internal static class UIBounds
{
    internal static Vector4 OfContent(Transform root)
    {
        // Starts inside out, so the first point sets all four sides. With no widget found x stays
        // above z, which is how the empty case is told apart and returned as zero.
        var b = new Vector4(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        var inverse = root.worldToLocalMatrix;
        Add(root, root, inverse, ref b);
        return b.x > b.z ? Vector4.zero : b;
    }

    static void Add(Transform t, Transform root, Matrix4x4 inverse, ref Vector4 b)
    {
        if (t != root)
        {
            var w = t.gameObject.GetComponent<UIWidget>();
            if (w != null && w!.enabled)
            {
                var m = inverse * t.localToWorldMatrix;
                var r = w.localRect;
                // All four corners are needed once a widget is turned: two opposite corners of a
                // square at 45 degrees share one x and would give width 0.
                Grow(ref b, m.MultiplyPoint3x4(new Vector3(r.x, r.y, 0f)));
                Grow(ref b, m.MultiplyPoint3x4(new Vector3(r.z, r.w, 0f)));
                Grow(ref b, m.MultiplyPoint3x4(new Vector3(r.x, r.w, 0f)));
                Grow(ref b, m.MultiplyPoint3x4(new Vector3(r.z, r.y, 0f)));
            }
        }
        var children = t.children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].gameObject.activeSelf) Add(children[i], root, inverse, ref b);
    }

    static void Grow(ref Vector4 b, Vector3 p)
    {
        b.x = MathF.Min(b.x, p.x);
        b.y = MathF.Min(b.y, p.y);
        b.z = MathF.Max(b.z, p.x);
        b.w = MathF.Max(b.w, p.y);
    }
}
