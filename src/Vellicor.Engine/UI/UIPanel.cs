namespace Vellicor.Engine;

public enum UIClipping { None, SoftClip, ConstrainButDontClip }

/// <summary>Draws the widgets under it: ordered by its depth among panels, faded by its alpha, optionally clipped.</summary>
public class UIPanel : UIRect
{
    int panelDepth;
    float panelAlpha = 1f;
    public UIClipping clipping = UIClipping.None;

    /// <summary>Centre (x, y) and size (z, w) of the view in the panel's space, before the offset.</summary>
    public Vector4 baseClipRegion = new(0f, 0f, 300f, 200f);
    public Vector2 clipOffset;
    public Vector2 clipSoftness = new(4f, 4f);

    [NonSerialized] internal readonly List<UIWidget> widgets = new();
    [NonSerialized] internal UIPanel? parentPanel;
    [NonSerialized] internal int order;

    /// <summary>Every enabled panel, in no particular order.</summary>
    public static IReadOnlyList<UIPanel> list => UIRenderer.panels;

    public int depth
    {
        get => panelDepth;
        set => panelDepth = value;
    }

    public override float alpha
    {
        get => panelAlpha;
        set => panelAlpha = Mathf.Clamp01(value);
    }

    public bool hasClipping => clipping == UIClipping.SoftClip;

    /// <summary>The view in the panel's space: centre (x, y) and size (z, w), offset applied.</summary>
    public Vector4 finalClipRegion
    {
        get
        {
            if (clipping == UIClipping.None)
            {
                var size = root != null ? root!.visibleSize : new Vector2(UIRoot.DESIGN_WIDTH, UIRoot.DESIGN_HEIGHT);
                return new Vector4(0f, 0f, size.x, size.y);
            }
            return new Vector4(baseClipRegion.x + clipOffset.x, baseClipRegion.y + clipOffset.y, baseClipRegion.z,
                baseClipRegion.w);
        }
    }

    UIRoot? root => GetComponentInParent<UIRoot>(true);

    public Vector2 GetViewSize() => clipping != UIClipping.None
        ? new Vector2(baseClipRegion.z, baseClipRegion.w)
        : root != null ? root!.visibleSize : new Vector2(UIRoot.DESIGN_WIDTH, UIRoot.DESIGN_HEIGHT);

    public IReadOnlyList<UIWidget> drawnWidgets => widgets;

    public override void GetWorldCorners(Span<Vector3> corners)
    {
        var r = finalClipRegion;
        var t = transform;
        float x0 = r.x - r.z * 0.5f, x1 = r.x + r.z * 0.5f, y0 = r.y - r.w * 0.5f, y1 = r.y + r.w * 0.5f;
        corners[0] = t.TransformPoint(new Vector3(x0, y0, 0f));
        corners[1] = t.TransformPoint(new Vector3(x0, y1, 0f));
        corners[2] = t.TransformPoint(new Vector3(x1, y1, 0f));
        corners[3] = t.TransformPoint(new Vector3(x1, y0, 0f));
    }

    /// <summary>Whether a world point lies inside this panel's view and those of its clipping parents.</summary>
    public bool IsVisible(Vector3 worldPoint)
    {
        for (var p = this; p is not null; p = p.parentPanel)
        {
            if (!p.hasClipping) continue;
            var local = p.transform.InverseTransformPoint(worldPoint);
            var r = p.finalClipRegion;
            if (MathF.Abs(local.x - r.x) > r.z * 0.5f || MathF.Abs(local.y - r.y) > r.w * 0.5f) return false;
        }
        return true;
    }

    /// <summary>Kept for callers that redraw after moving content; the panel redraws every frame anyway.</summary>
    public void Refresh() { }

    public static UIPanel? Find(Transform t) => t.GetComponentInParent<UIPanel>(true);
}
