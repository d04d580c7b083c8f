namespace Vellicor.Engine;

public enum UIFillDirectionBar { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>A value from 0 to 1 shown by a foreground widget over a background, with an optional thumb. Every change,
/// from code too, runs the change handlers.</summary>
public class UIProgressBar : Behaviour
{
    public UIWidget? foregroundWidget;
    public UIWidget? backgroundWidget;
    public Transform? thumb;
    public UIFillDirectionBar fillDirection = UIFillDirectionBar.LeftToRight;

    /// <summary>Above 1, the value snaps to that many evenly spaced steps.</summary>
    public int numberOfSteps;
    public List<EventDelegate> onChange = new();

    float barValue = 1f;

    [NonSerialized] internal Action? valueChanged;

    public static UIProgressBar? current { get; private set; }

    public float value
    {
        get => barValue;
        set => Set(value, true);
    }

    protected bool isHorizontal => fillDirection is UIFillDirectionBar.LeftToRight or UIFillDirectionBar.RightToLeft;
    protected bool isInverted => fillDirection is UIFillDirectionBar.RightToLeft or UIFillDirectionBar.TopToBottom;

    protected float Snap(float v)
    {
        // A ratio of nothing (0 / 0) shows an empty bar rather than drawing nowhere and reporting every set.
        v = float.IsNaN(v) ? 0f : Mathf.Clamp01(v);
        if (numberOfSteps > 1) v = MathF.Round(v * (numberOfSteps - 1)) / (numberOfSteps - 1);
        return v;
    }

    public void Set(float v, bool notify = true)
    {
        v = Snap(v);
        if (v == barValue) { ForceUpdate(); return; }
        barValue = v;
        ForceUpdate();
        if (!notify) return;
        valueChanged?.Invoke();
        var previous = current;
        current = this;
        try { EventDelegate.Execute(onChange, gameObject); }
        finally { current = previous; }
    }

    internal override void EngineEnable() => ForceUpdate();

    /// <summary>Shows the value on the foreground and the thumb.</summary>
    public virtual void ForceUpdate()
    {
        if (foregroundWidget != null)
        {
            if (foregroundWidget is UISprite { type: UISpriteType.Filled } s) s.fillAmount = barValue;
            else foregroundWidget!.drawRegion = Region(isInverted ? 1f - barValue : 0f, isInverted ? 1f : barValue);
        }
        PlaceThumb(isInverted ? 1f - barValue : barValue);
    }

    protected Vector4 Region(float from, float to) => isHorizontal ? new Vector4(from, 0f, to, 1f) : new Vector4(0f, from, 1f, to);

    protected void PlaceThumb(float along)
    {
        var frame = backgroundWidget != null ? backgroundWidget : foregroundWidget;
        if (thumb == null || frame == null) return;
        var r = frame!.localRect;
        var local = isHorizontal
            ? new Vector3(r.x + (r.z - r.x) * along, (r.y + r.w) * 0.5f, 0f)
            : new Vector3((r.x + r.z) * 0.5f, r.y + (r.w - r.y) * along, 0f);
        thumb!.position = frame.transform.TransformPoint(local);
    }

    /// <summary>Where a frame-image position falls along the bar, 0 to 1 from its start.</summary>
    protected float ScreenToAlong(Vector2 screen)
    {
        var frame = backgroundWidget != null ? backgroundWidget : foregroundWidget;
        if (frame == null) return barValue;
        var root = GetComponentInParent<UIRoot>(true);
        if (root == null) return barValue;
        var local = frame!.transform.InverseTransformPoint(root!.ScreenToWorld(screen));
        var r = frame.localRect;
        return isHorizontal ? Mathf.InverseLerp(r.x, r.z, local.x) : Mathf.InverseLerp(r.y, r.w, local.y);
    }

    internal static void ResetCurrent() => current = null;
}
