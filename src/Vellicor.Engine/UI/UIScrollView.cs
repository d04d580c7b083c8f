/*
 * Turns presses, drags, wheel pushes and bar changes into moves of the panel, which all end in
 * MoveRelative. OnDrag moves at once and records a velocity, OnScroll only adds velocity, and
 * UIUpdate spends it once the press ends, then pulls the view back inside the content. The view
 * and the content bounds are both in the panel's space, and their difference gives the limits,
 * drag amounts and bar values. The bounds are cached, so code that changes the content must call
 * InvalidateBounds, UpdateScrollbars(true) or ResetPosition.
 */
namespace Vellicor.Engine;

public enum UIScrollMovement { Horizontal, Vertical, Unrestricted }
public enum UIScrollDragEffect { None, Momentum, MomentumAndSpring }
public enum UIScrollBarVisibility { Always, OnlyIfNeeded }

/// <summary>Drags the content of its clipping panel: moves the panel and shifts its clip offset the other way, so the
/// view stays put while the content slides. Coasts with momentum and springs back inside the content.</summary>
public class UIScrollView : Behaviour, IUIEventHandler, IUIUpdatable
{
    const float DECAY = 6f;
    const float SPRING = 13f;
    const float HELD_DECAY = 9f;

    public UIScrollMovement movement = UIScrollMovement.Vertical;
    public UIScrollDragEffect dragEffect = UIScrollDragEffect.MomentumAndSpring;
    public float momentumAmount = 35f;
    public bool restrictWithinPanel = true;
    public bool disableDragIfFits;
    public float scrollWheelFactor = 0.25f;
    public UIProgressBar? horizontalScrollBar;
    public UIProgressBar? verticalScrollBar;
    public UIScrollBarVisibility showScrollBars = UIScrollBarVisibility.OnlyIfNeeded;

    [NonSerialized] Vector3 velocity;
    [NonSerialized] bool pressed;
    [NonSerialized] bool draggedThisFrame;
    /// <summary>
    /// Breaks the loop between view and bars: while set, bar changes do not move the view and moves
    /// do not write the bars.
    /// </summary>
    [NonSerialized] bool ignoreBars;
    [NonSerialized] bool boundsValid;
    [NonSerialized] Vector4 cachedBounds;
    [NonSerialized] bool hooked;
    [NonSerialized] Action? barChanged;

    public UIPanel panel => gameObject.GetComponent<UIPanel>() ?? gameObject.AddComponent<UIPanel>();

    public bool isDragging => pressed;
    public Vector3 currentMomentum => velocity;

    public bool canMoveHorizontally => movement != UIScrollMovement.Vertical;
    public bool canMoveVertically => movement != UIScrollMovement.Horizontal;

    internal override void EngineEnable()
    {
        UIUpdater.Add(this);
        HookBars();
    }

    /// <summary>Bars may be assigned after the view is enabled, so the link is refreshed whenever it is used.</summary>
    void HookBars()
    {
        if (!hooked)
        {
            hooked = true;
            barChanged = OnScrollBarChanged;
        }
        // A bar holds one valueChanged delegate, so the last view to hook it receives its changes.
        // Reusing barChanged keeps this per-frame call from making new delegates.
        if (horizontalScrollBar != null) horizontalScrollBar!.valueChanged = barChanged;
        if (verticalScrollBar != null) verticalScrollBar!.valueChanged = barChanged;
    }

    internal override void EngineDisable()
    {
        UIUpdater.Remove(this);
        velocity = Vector3.zero;
        pressed = false;
    }

    /// <summary>Content bounds (x0, y0, x1, y1) in the panel's space, from every widget under it.</summary>
    public Vector4 bounds
    {
        get
        {
            if (!boundsValid)
            {
                cachedBounds = UIBounds.OfContent(transform);
                boundsValid = true;
            }
            return cachedBounds;
        }
    }

    public void InvalidateBounds() => boundsValid = false;

    Vector4 View()
    {
        var r = panel.finalClipRegion;
        return new Vector4(r.x - r.z * 0.5f, r.y - r.w * 0.5f, r.x + r.z * 0.5f, r.y + r.w * 0.5f);
    }

    bool fits
    {
        get
        {
            var b = bounds;
            var v = View();
            // An axis that cannot move counts as fitting, and 0.01 of slack absorbs rounding.
            var fx = !canMoveHorizontally || b.z - b.x <= v.z - v.x + 0.01f;
            var fy = !canMoveVertically || b.w - b.y <= v.w - v.y + 0.01f;
            return fx && fy;
        }
    }

    /// <summary>How far the view must shift (in the panel's space) to lie within the content.</summary>
    public Vector2 ConstrainOffset()
    {
        var b = bounds;
        var v = View();
        float sx = 0f, sy = 0f;
        if (canMoveHorizontally)
        {
            // Content smaller than the view is held at its left edge, and on the other axis at its
            // top. Otherwise only a gap is closed: content from 0 to 1000 with a view from -50 to
            // 350 gives 50.
            if (b.z - b.x <= v.z - v.x) sx = b.x - v.x;
            else if (v.x < b.x) sx = b.x - v.x;
            else if (v.z > b.z) sx = b.z - v.z;
        }
        if (canMoveVertically)
        {
            if (b.w - b.y <= v.w - v.y) sy = b.w - v.w;
            else if (v.w > b.w) sy = b.w - v.w;
            else if (v.y < b.y) sy = b.y - v.y;
        }
        return new Vector2(sx, sy);
    }

    /// <summary>Moves the content by an amount in the panel's parent space.</summary>
    public void MoveRelative(Vector3 relative)
    {
        if (relative.sqrMagnitude == 0f) return;
        var p = panel;
        p.transform.localPosition += relative;
        // Must mirror the line above exactly, or the visible window would slide along with the
        // content.
        p.clipOffset -= new Vector2(relative.x, relative.y);
        UpdateScrollbars(false);
    }

    public void MoveAbsolute(Vector3 absolute)
    {
        var parent = transform.parent;
        // Subtracting the converted origin cancels the parent's position, leaving only its
        // rotation and scale applied to the movement.
        var a = parent != null ? parent!.InverseTransformPoint(Vector3.zero) : Vector3.zero;
        var b = parent != null ? parent!.InverseTransformPoint(absolute) : absolute;
        MoveRelative(b - a);
    }

    /// <summary>Springs the view back inside the content; at once when asked.</summary>
    public bool RestrictWithinBounds(bool instant)
    {
        var s = ConstrainOffset();
        if (s.sqrMagnitude < 0.0001f) return false;
        // Without instant nothing moves here: the result only tells that the view is out of range,
        // and UIUpdate does the easing. The signs flip because the content moves opposite to the
        // view.
        if (instant) { MoveRelative(new Vector3(-s.x, -s.y, 0f)); velocity = Vector3.zero; }
        return true;
    }

    /// <summary>Puts the view at a drag amount per axis: 0 shows the left or top end, 1 the right or bottom end.</summary>
    public void SetDragAmount(float x, float y, bool updateScrollbars)
    {
        var b = bounds;
        var v = View();
        float sx = 0f, sy = 0f;
        if (canMoveHorizontally)
        {
            var range = (b.z - b.x) - (v.z - v.x);
            sx = range > 0f ? b.x + Mathf.Clamp01(x) * range - v.x : b.x - v.x;
        }
        if (canMoveVertically)
        {
            var range = (b.w - b.y) - (v.w - v.y);
            // Measured down from the top, as y points up: content from -1000 to 0 with a 400 high
            // view has range 600, so y 0.5 puts the view's top at -300.
            sy = range > 0f ? b.w - Mathf.Clamp01(y) * range - v.w : b.w - v.w;
        }
        // Keeps MoveRelative from writing the bars, so that a bar being dragged is not set again
        // from the position it just caused.
        ignoreBars = true;
        try { MoveRelative(new Vector3(-sx, -sy, 0f)); }
        finally { ignoreBars = false; }
        if (updateScrollbars) UpdateScrollbars(false);
        velocity = Vector3.zero;
    }

    /// <summary>Back to the start of the content.</summary>
    public void ResetPosition()
    {
        InvalidateBounds();
        SetDragAmount(0f, 0f, true);
    }

    /// <summary>Sets the bars from where the view stands; recalculates the content bounds when asked.</summary>
    public void UpdateScrollbars(bool recalculateBounds)
    {
        if (recalculateBounds) InvalidateBounds();
        HookBars();
        if (ignoreBars) return;
        var b = bounds;
        var v = View();
        ignoreBars = true;
        try
        {
            SetBar(horizontalScrollBar, b.z - b.x, v.z - v.x, v.x - b.x);
            // Taken from the top edges, so a vertical bar reads 0 when the view is at the top of
            // the content.
            SetBar(verticalScrollBar, b.w - b.y, v.w - v.y, b.w - v.w);
        }
        finally { ignoreBars = false; }
    }

    void SetBar(UIProgressBar? bar, float content, float view, float fromStart)
    {
        if (bar == null) return;
        // Content 1000, view 400 and 150 scrolled give range 600, value 0.25 and handle size 0.4.
        var range = content - view;
        var value = range > 0.01f ? Mathf.Clamp01(fromStart / range) : 0f;
        if (bar is UIScrollBar sb) sb.barSize = content > 0f ? Mathf.Clamp01(view / content) : 1f;
        // The bar's own onChange handlers still run here when the value differs; ignoreBars stops
        // only the link back to this view.
        bar!.value = value;
        if (showScrollBars == UIScrollBarVisibility.OnlyIfNeeded)
        {
            var w = bar.foregroundWidget;
            // Hides through the foreground's alpha, overwriting any alpha set on it elsewhere; the
            // background is left as it is.
            if (w != null) w!.alpha = range > 0.01f ? 1f : 0f;
        }
    }

    void OnScrollBarChanged()
    {
        if (ignoreBars) return;
        var x = horizontalScrollBar != null ? horizontalScrollBar!.value : 0f;
        var y = verticalScrollBar != null ? verticalScrollBar!.value : 0f;
        var b = bounds;
        var v = View();
        // An axis without a bar passes its present position back, so moving the other bar does not
        // throw it to the start.
        if (horizontalScrollBar == null) x = (b.z - b.x) - (v.z - v.x) > 0f ? (v.x - b.x) / ((b.z - b.x) - (v.z - v.x)) : 0f;
        if (verticalScrollBar == null) y = (b.w - b.y) - (v.w - v.y) > 0f ? (b.w - v.w) / ((b.w - b.y) - (v.w - v.y)) : 0f;
        SetDragAmount(x, y, false);
    }

    Vector3 Axis(Vector2 d) => new(canMoveHorizontally ? d.x : 0f, canMoveVertically ? d.y : 0f, 0f);

    public void OnPress(bool isPressed)
    {
        if (!enabled) return;
        pressed = isPressed;
        draggedThisFrame = false;
        // Catches a coasting list and remeasures content that may have changed. Release keeps the
        // velocity, which becomes the fling.
        if (isPressed) { velocity = Vector3.zero; InvalidateBounds(); }
    }

    public void OnDrag(Vector2 delta)
    {
        if (!enabled || (disableDragIfFits && fits)) return;
        var move = Axis(delta);
        // Past the edge the content follows at half speed, so the drag feels resisted.
        if (restrictWithinPanel && ConstrainOffset().sqrMagnitude > 0.01f) move *= 0.5f;
        MoveRelative(move);
        draggedThisFrame = true;
        // The floor on the frame time keeps a zero or tiny delta from producing a huge velocity.
        var dt = MathF.Max(Time.deltaTime, 1f / 120f);
        // Averages half old, half new: from rest, a move of 10 in 1/60 s is 600 units a second and
        // records 300 at the default momentumAmount.
        velocity = Vector3.Lerp(velocity, move / dt * (momentumAmount / 35f), 0.5f);
    }

    public void OnScroll(float delta)
    {
        if (!enabled || (disableDragIfFits && fits)) return;
        var push = delta * scrollWheelFactor * 2000f;
        // Unrestricted movement scrolls vertically too; the horizontal push applies only when
        // vertical movement is off.
        velocity += canMoveVertically ? new Vector3(0f, -push, 0f) : new Vector3(push, 0f, 0f);
    }

    void IUIUpdatable.UIUpdate(float dt)
    {
        HookBars();
        if (pressed)
        {
            // A finger held still takes the fling out, so letting go of a list it stopped does not throw it.
            if (!draggedThisFrame) velocity *= MathF.Exp(-HELD_DECAY * dt);
            // Cleared each update, so only an OnDrag since the last one spares the velocity.
            // Returning here also keeps the spring from fighting the finger.
            draggedThisFrame = false;
            return;
        }
        if (dt <= 0f) return;
        if (dragEffect == UIScrollDragEffect.None) velocity = Vector3.zero;
        if (velocity.sqrMagnitude > 1f)
        {
            var k = MathF.Exp(-DECAY * dt);
            // The exact distance covered under exponential decay, so the coast is the same at any
            // frame rate: 600 units a second runs about 100 units in all.
            MoveRelative(velocity * ((1f - k) / DECAY));
            velocity *= k;
        }
        else velocity = Vector3.zero;
        if (!restrictWithinPanel) return;
        var s = ConstrainOffset();
        if (s.sqrMagnitude < 0.0001f) return;
        if (dragEffect != UIScrollDragEffect.MomentumAndSpring) { RestrictWithinBounds(true); return; }
        velocity *= 0.5f;
        // Within half a unit the view snaps into place, since easing by a fraction would never
        // quite arrive.
        if (s.sqrMagnitude < 0.25f) { MoveRelative(new Vector3(-s.x, -s.y, 0f)); return; }
        // The share of the gap closed this frame: about 0.19 at 1/60 s, so 40 units out moves back
        // nearly 8.
        var f = 1f - MathF.Exp(-SPRING * dt);
        MoveRelative(new Vector3(-s.x * f, -s.y * f, 0f));
    }
}
