namespace Vellicor.Engine;

/// <summary>A touch area: a box in its object's space. It takes the draw order of its object's widget, else of the
/// topmost widget under it, and the top-most area under a touch gets it.</summary>
public sealed class UIBoxCollider : Behaviour
{
    /// <summary>Below this final alpha a widget counts as not shown.</summary>
    public const float INVISIBLE_ALPHA = 0.001f;

    public Vector3 center;
    public Vector3 size = new(100f, 100f, 0f);

    /// <summary>Follows the size of the widget on the same object each time the UI is laid out.</summary>
    public bool autoResize;

    static readonly List<UIBoxCollider> all = new();

    public static IReadOnlyList<UIBoxCollider> list => all;

    internal override void EngineEnable() => all.Add(this);
    internal override void EngineDisable() => all.Remove(this);

    /// <summary>Fits the box to the widget on this object.</summary>
    public void ResizeToWidget()
    {
        var w = gameObject.GetComponent<UIWidget>();
        if (w == null) return;
        var r = w!.localRect;
        center = new Vector3((r.x + r.z) * 0.5f, (r.y + r.w) * 0.5f, 0f);
        size = new Vector3(r.z - r.x, r.w - r.y, 0f);
    }

    internal bool Contains(Vector3 world)
    {
        var l = transform.InverseTransformPoint(world);
        return MathF.Abs(l.x - center.x) <= MathF.Abs(size.x) * 0.5f && MathF.Abs(l.y - center.y) <= MathF.Abs(size.y) * 0.5f;
    }

    /// <summary>The widget that stands for this area: its object's own, else the topmost one under it.</summary>
    internal UIWidget? StandIn()
    {
        var own = gameObject.GetComponent<UIWidget>();
        if (own != null && own!.enabled) return own;
        return TopChild(transform, null);
    }

    static UIWidget? TopChild(Transform t, UIWidget? best)
    {
        var children = t.children;
        for (var i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (!c.gameObject.activeSelf) continue;
            var w = c.gameObject.GetComponent<UIWidget>();
            if (w != null && w!.enabled && (best is null || w.drawIndex > best.drawIndex)) best = w;
            best = TopChild(c, best);
        }
        return best;
    }

    /// <summary>An area whose widget was drawn faded out takes no touch, so an invisible popup lets taps through.</summary>
    internal static bool Invisible(UIWidget? w) => w is not null && w.drawIndex >= 0 && w.computedAlpha < INVISIBLE_ALPHA;

    internal static void AutoResizeAll()
    {
        for (var i = 0; i < all.Count; i++) if (all[i].autoResize) all[i].ResizeToWidget();
    }

    internal static void ResetAll() => all.Clear();
}
