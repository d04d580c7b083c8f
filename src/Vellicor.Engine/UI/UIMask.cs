namespace Vellicor.Engine;

/// <summary>Shows the widgets below it only where its own widget's image is opaque (the image stretched over the
/// widget's rectangle). The innermost mask applies; the mask's own image draws unless told not to.</summary>
public sealed class UIMask : Behaviour
{
    public bool showMaskGraphic = true;

    /// <summary>The widget whose image is the mask: the first enabled one on the mask's object.</summary>
    public UIWidget? graphic
    {
        get
        {
            var components = gameObject.components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is UIWidget { enabled: true } w) return w;
            return null;
        }
    }

    /// <summary>The part of the graphic's bitmap used as the mask, in bitmap fractions (left, top, right, bottom).</summary>
    public Vector4 bitmapRect
    {
        get
        {
            var w = graphic;
            if (w is UISprite s && s.GetAtlasSprite() is { } d && s.bitmap is { } b)
                return new Vector4(d.x / (float)b.width, d.y / (float)b.height,
                    (d.x + d.width) / (float)b.width, (d.y + d.height) / (float)b.height);
            return new Vector4(0f, 0f, 1f, 1f);
        }
    }

    /// <summary>Whether the innermost mask above an object leaves a world point out (its rectangle decides).</summary>
    internal static bool Hides(Transform t, Vector3 world)
    {
        for (var p = t.parent; p is not null; p = p.parent)
        {
            var components = p.gameObject.components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not UIMask { enabled: true } m) continue;
                var w = m.graphic;
                if (w is null) return false;
                var local = w.transform.InverseTransformPoint(world);
                var r = w.localRect;
                return local.x < r.x || local.x > r.z || local.y < r.y || local.y > r.w;
            }
        }
        return false;
    }
}
