namespace Vellicor.Engine;

public enum UIAnchorUpdate { OnEnable, OnUpdate }

/// <summary>Base of widgets and panels: anchors and the alpha that flows down the hierarchy.</summary>
public abstract class UIRect : Behaviour
{
    public UIAnchorPoint leftAnchor = new(0f);
    public UIAnchorPoint rightAnchor = new(1f);
    public UIAnchorPoint bottomAnchor = new(0f);
    public UIAnchorPoint topAnchor = new(1f);
    public UIAnchorUpdate updateAnchors = UIAnchorUpdate.OnUpdate;

    /// <summary>Alpha after every parent panel, widget and canvas group; refreshed each time the UI is laid out.</summary>
    [NonSerialized] internal float computedAlpha = 1f;
    [NonSerialized] bool anchoredOnce;

    public abstract float alpha { get; set; }

    public float finalAlpha => computedAlpha;

    public bool isAnchored => leftAnchor.target != null || rightAnchor.target != null || bottomAnchor.target != null
        || topAnchor.target != null;

    /// <summary>Anchors all four sides to the target's edges with pixel offsets.</summary>
    public void SetAnchor(Transform? target, int left, int bottom, int right, int top)
    {
        leftAnchor.Set(target, 0f, left);
        rightAnchor.Set(target, 1f, right);
        bottomAnchor.Set(target, 0f, bottom);
        topAnchor.Set(target, 1f, top);
        anchoredOnce = false;
    }

    public void SetAnchor(Transform? target, float leftRel, int left, float bottomRel, int bottom, float rightRel, int right,
        float topRel, int top)
    {
        leftAnchor.Set(target, leftRel, left);
        rightAnchor.Set(target, rightRel, right);
        bottomAnchor.Set(target, bottomRel, bottom);
        topAnchor.Set(target, topRel, top);
        anchoredOnce = false;
    }

    /// <summary>The rect's corners in world space: bottom left, top left, top right, bottom right.</summary>
    public abstract void GetWorldCorners(Span<Vector3> corners);

    internal override void EngineEnable()
    {
        anchoredOnce = false;
        UIRenderer.Register(this);
    }

    internal override void EngineDisable() => UIRenderer.Unregister(this);

    internal void UpdateAnchorsIfDue()
    {
        if (!isAnchored) return;
        if (updateAnchors == UIAnchorUpdate.OnEnable && anchoredOnce) return;
        anchoredOnce = true;
        ApplyAnchors();
    }

    public void UpdateAnchors() => ApplyAnchors();

    protected virtual void ApplyAnchors() { }

    /// <summary>The anchored position of one side in the parent's space, or NaN when the side has no target.</summary>
    internal float SidePosition(UIAnchorPoint point, bool horizontal)
    {
        if (point.target == null) return float.NaN;
        Span<Vector3> c = stackalloc Vector3[4];
        UIRect.TargetCorners(point.target!, c);
        var parent = transform.parent;
        for (var i = 0; i < 4; i++) if (parent != null) c[i] = parent!.InverseTransformPoint(c[i]);
        var min = horizontal ? c[0].x : c[0].y;
        var max = horizontal ? c[2].x : c[2].y;
        return min + (max - min) * point.relative + point.absolute;
    }

    /// <summary>Corners of whatever a rect is anchored to: a widget, a panel's view, or a UI root's visible area.</summary>
    internal static void TargetCorners(Transform target, Span<Vector3> corners)
    {
        var rect = target.GetComponent<UIRect>();
        if (rect != null) { rect!.GetWorldCorners(corners); return; }
        var root = target.GetComponent<UIRoot>();
        var size = root != null ? root!.visibleSize : Vector2.zero;
        var hx = size.x * 0.5f;
        var hy = size.y * 0.5f;
        corners[0] = target.TransformPoint(new Vector3(-hx, -hy, 0f));
        corners[1] = target.TransformPoint(new Vector3(-hx, hy, 0f));
        corners[2] = target.TransformPoint(new Vector3(hx, hy, 0f));
        corners[3] = target.TransformPoint(new Vector3(hx, -hy, 0f));
    }
}
