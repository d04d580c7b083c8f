namespace Vellicor.UIFramework;

/// <summary>
/// Anchors the sides of a widget or panel to the visible area of the UI root it ends up under. A template is built
/// outside every scene, so it cannot point at the root itself; the anchors are set each time the object is enabled,
/// which also follows a pooled screen to the root it is shown under.
/// </summary>
public sealed class RootAnchor : GameBehaviour
{
    public UIRect? rect;
    public bool left, bottom, right, top;

    /// <summary>Where each side sits across the visible area (0..1), in the order left, bottom, right, top.</summary>
    public Vector4 relative;

    /// <summary>Pixels added to each side, in the same order.</summary>
    public Vector4 absolute;

    protected override void OnEnable() => Apply();

    public void Apply()
    {
        if (rect == null) return;
        var root = gameObject.GetComponentInParent<UIRoot>(true);
        var target = root == null ? null : root.transform;
        Side(rect.leftAnchor, left, target, relative.x, absolute.x);
        Side(rect.bottomAnchor, bottom, target, relative.y, absolute.y);
        Side(rect.rightAnchor, right, target, relative.z, absolute.z);
        Side(rect.topAnchor, top, target, relative.w, absolute.w);
    }

    static void Side(UIAnchorPoint point, bool used, Transform? target, float rel, float abs)
    {
        if (used) point.Set(target, rel, (int)abs);
    }
}
