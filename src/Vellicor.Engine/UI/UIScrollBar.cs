/*
 * Draws the value as a handle covering barSize of the bar, and turns presses and drags back into a
 * value in Follow, whose assignment runs the inherited change handlers.
 */
namespace Vellicor.Engine;

/// <summary>A scroll view's bar: the foreground is a handle of <see cref="barSize"/> that slides along the bar.</summary>
public class UIScrollBar : UIProgressBar, IUIEventHandler
{
    float size = 1f;
    [NonSerialized] float grabOffset;

    public float barSize
    {
        get => size;
        set
        {
            var v = Mathf.Clamp01(value);
            if (v == size) return;
            size = v;
            ForceUpdate();
        }
    }

    public override void ForceUpdate()
    {
        // The handle travels only the free 1 - size: value 0.5 at size 0.2 spans 0.4 to 0.6.
        var start = value * (1f - size);
        var from = isInverted ? 1f - start - size : start;
        if (foregroundWidget != null) foregroundWidget!.drawRegion = Region(from, from + size);
        PlaceThumb(from + size * 0.5f);
    }

    public void OnPress(bool isPressed)
    {
        if (!isPressed || !enabled) return;
        var along = Along();
        var start = value * (1f - size);
        var from = isInverted ? 1f - start - size : start;
        // A press on the handle keeps its grip point; one elsewhere centres the handle there.
        grabOffset = along >= from && along <= from + size ? along - from : size * 0.5f;
        Follow(along);
    }

    public void OnDrag(Vector2 delta)
    {
        if (enabled) Follow(Along());
    }

    float Along() => ScreenToAlong(UIEvents.currentTouch.position);

    void Follow(float along)
    {
        // A full handle has no travel, and 0 / 0 below would snap the value to 0.
        if (size >= 1f) return;
        var from = Mathf.Clamp(along - grabOffset, 0f, 1f - size);
        var start = isInverted ? 1f - from - size : from;
        value = start / (1f - size);
    }
}
