/*
 * Turns the pointer source's state into handler calls on objects with touch areas. Process
 * refreshes the typed text, updates the hover from the mouse, runs each pointer through its finger
 * slot and sends scrolling to the hovered object. Raycast picks the object, and the slot holds it
 * from press to release, so drags and the release go to it even when the finger has left it.
 * Notify calls the handlers on one object; Bubble also passes the event to an enclosing scroll
 * view.
 */
namespace Vellicor.Engine;

public enum UITouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>Sends touches to the top-most touch area by draw order: press, release, click, drag, scroll, hover.</summary>
public static class UIEvents
{
    public const int MAX_FINGERS = 10;
    public const float DEFAULT_DRAG_THRESHOLD = 8f;

    /// <summary>Frame pixels a finger must move before a press becomes a drag (and no longer clicks).</summary>
    public static float dragThreshold = DEFAULT_DRAG_THRESHOLD;

    public static IUIPointerSource? pointerSource;

    /// <summary>
    /// What one finger is doing between its press and its release; pressed is null when it came
    /// down outside every touch area.
    /// </summary>
    sealed class Finger
    {
        public GameObject? pressed;
        public Vector2 start;
        public Vector2 last;
        public bool dragging;
        public bool down;
    }

    static readonly Finger[] fingers = CreateFingers();
    static readonly List<Component> buffer = new();
    static GameObject? hovered;
    static GameObject? selected;

    public static GameObject? hoveredObject => hovered;
    public static GameObject? selectedObject => selected;

    /// <summary>The pointer whose event is being delivered.</summary>
    public static UIPointer currentTouch { get; private set; }

    /// <summary>Characters typed this frame, for the focused input field.</summary>
    public static string typedText { get; private set; } = "";

    static Finger[] CreateFingers()
    {
        var f = new Finger[MAX_FINGERS];
        for (var i = 0; i < f.Length; i++) f[i] = new Finger();
        return f;
    }

    /// <summary>Whether the mouse is over a touch area or a finger is holding one.</summary>
    public static bool IsPointerOverUI()
    {
        if (hovered != null) return true;
        foreach (var f in fingers) if (f.down && f.pressed != null) return true;
        return false;
    }

    public static bool IsOverUI(Vector2 screenPosition) => Raycast(screenPosition) != null;

    internal static void Process()
    {
        var source = activeSource;
        typedText = source.typedText;
        var busy = source.pointerCount > 0 || source.mousePresent || source.scrollDelta != 0f || typedText.Length > 0;
        if (!busy) return;
        // Comes before any hit test, because Raycast ranks areas by the drawIndex of their
        // widgets.
        UIRenderer.EnsureBuiltForEvents();
        if (source.mousePresent) UpdateHover(source.mousePosition);
        for (var i = 0; i < source.pointerCount; i++) ProcessPointer(source.GetPointer(i));
        if (source.scrollDelta != 0f && hovered != null)
        {
            currentTouch = new UIPointer(0, source.mousePosition, UITouchPhase.Stationary);
            Bubble(hovered!, Kind.Scroll, false, source.scrollDelta, default);
        }
    }

    static void UpdateHover(Vector2 position)
    {
        var hit = Raycast(position);
        // Handlers hear of a hover only when the object changes: the old one gets false, then the
        // new one true.
        if (hit == hovered) return;
        currentTouch = new UIPointer(0, position, UITouchPhase.Stationary);
        if (hovered != null) Notify(hovered!, Kind.Hover, false, 0f, default);
        hovered = hit;
        if (hit != null) Notify(hit!, Kind.Hover, true, 0f, default);
    }

    static void ProcessPointer(UIPointer p)
    {
        // Maps any id, negative ones included, to a slot: 13 gives 3, and -1 gives -1 + 10 = 9.
        // Ids ten apart share a slot.
        var f = fingers[(p.fingerId % MAX_FINGERS + MAX_FINGERS) % MAX_FINGERS];
        currentTouch = p;
        switch (p.phase)
        {
            case UITouchPhase.Began:
                f.down = true;
                f.dragging = false;
                f.start = f.last = p.position;
                f.pressed = Raycast(p.position);
                // The focus moves before the press is delivered, and a press on empty space clears
                // it.
                Select(f.pressed);
                if (f.pressed != null) Bubble(f.pressed!, Kind.Press, true, 0f, default);
                break;
            case UITouchPhase.Moved:
            case UITouchPhase.Stationary:
                // A move without a press seen before it is dropped, as there is no start position
                // to measure from.
                if (!f.down) break;
                Move(f, p.position);
                break;
            default:
                if (!f.down) break;
                // The last stretch of movement counts too, so a finger that jumps past the
                // threshold on release drags and does not click.
                Move(f, p.position);
                f.down = false;
                var target = f.pressed;
                f.pressed = null;
                if (target == null) break;
                // Handlers get the end of the drag before the release.
                if (f.dragging) Bubble(target!, Kind.DragEnd, false, 0f, default);
                Bubble(target!, Kind.Press, false, 0f, default);
                // A click needs a finger that never became a drag, was not cancelled, and still
                // hits the same object. The hit test runs after the release handlers, so an area
                // they hid or moved no longer clicks.
                if (!f.dragging && p.phase == UITouchPhase.Ended && Raycast(p.position) == target) Notify(target!, Kind.Click, false, 0f, default);
                break;
        }
    }

    static void Move(Finger f, Vector2 position)
    {
        var delta = position - f.last;
        // Updated before the threshold is passed as well, so the drag does not start with a jump.
        // With threshold 8, moves from 0 to 6 and then to 10 start the drag at 10 and deliver a
        // delta of 4, not 10.
        f.last = position;
        if (f.pressed == null) return;
        if (!f.dragging && (position - f.start).magnitude > dragThreshold)
        {
            f.dragging = true;
            Bubble(f.pressed!, Kind.DragStart, false, 0f, default);
        }
        if (f.dragging && delta.sqrMagnitude > 0f)
        {
            var root = f.pressed!.GetComponentInParent<UIRoot>(true);
            // Converts the movement from frame pixels to the root's units; without a root it is
            // passed on unscaled.
            var k = root != null ? root!.pixelSizeAdjustment : 1f;
            Bubble(f.pressed!, Kind.Drag, false, 0f, delta * k);
        }
    }

    static void Select(GameObject? go)
    {
        // Pressing the selected object again sends no Select events.
        if (go == selected) return;
        // The focus moves first, so the object losing it no longer reads as selected (a field drops its caret).
        var previous = selected;
        selected = go;
        if (previous != null) Notify(previous!, Kind.Select, false, 0f, default);
        if (go != null) Notify(go!, Kind.Select, true, 0f, default);
    }

    /// <summary>Moves the keyboard focus (input fields) to an object, or clears it.</summary>
    public static void SetSelection(GameObject? go) => Select(go);

    /// <summary>The top-most touch area at a frame-image position, by the order its roots and widgets draw in.</summary>
    public static GameObject? Raycast(Vector2 screenPosition)
    {
        // Tests every enabled area: it must contain the point, block touches, lie in its panel's
        // visible part and not be hidden by a mask or faded out. Among those left the highest root
        // order wins, then the highest widget order.
        GameObject? best = null;
        var bestRoot = float.MinValue;
        var bestOrder = int.MinValue;
        var all = UIBoxCollider.list;
        for (var i = 0; i < all.Count; i++)
        {
            var c = all[i];
            var root = c.GetComponentInParent<UIRoot>(true);
            if (root == null) continue;
            var world = root!.ScreenToWorld(screenPosition);
            if (!c.Contains(world)) continue;
            if (!UICanvasGroup.BlocksRaycasts(c.gameObject)) continue;
            var panel = UIPanel.Find(c.transform);
            if (panel != null && !panel!.IsVisible(world)) continue;
            if (UIMask.Hides(c.transform, world)) continue;
            var widget = c.StandIn();
            if (UIBoxCollider.Invisible(widget)) continue;
            // An area without a widget ranks at -1, below every drawn widget of its root, but can
            // still win if nothing else is hit.
            var order = widget is null ? -1 : widget.drawIndex;
            var rootOrder = root.drawOrder;
            // Root order comes first: a widget at 2 in a root of order 1 beats one at 50 in a root
            // of order 0. On a full tie the area earlier in the list stays.
            if (rootOrder > bestRoot || (rootOrder == bestRoot && order > bestOrder))
            {
                best = c.gameObject;
                bestRoot = rootOrder;
                bestOrder = order;
            }
        }
        return best;
    }

    enum Kind { Hover, Press, Click, DragStart, Drag, DragEnd, Scroll, Select }

    /// <summary>
    /// The flag is read for Hover, Press and Select, amount for Scroll and delta for Drag; other
    /// kinds ignore all three.
    /// </summary>
    static void Notify(GameObject go, Kind kind, bool flag, float amount, Vector2 delta)
    {
        if (!go.activeInHierarchy) return;
        buffer.Clear();
        buffer.AddRange(go.components);
        for (var i = 0; i < buffer.Count; i++)
        {
            // Checked at each step, since a handler that ran just before may have destroyed this
            // component.
            if (buffer[i] is not IUIEventHandler h || buffer[i].destroyed) continue;
            if (buffer[i] is Behaviour { enabled: false }) continue;
            // A handler that throws is logged here, so its exception does not end the frame's
            // event processing.
            try
            {
                switch (kind)
                {
                    case Kind.Hover: h.OnHover(flag); break;
                    case Kind.Press: h.OnPress(flag); break;
                    case Kind.Click: h.OnClick(); break;
                    case Kind.DragStart: h.OnDragStart(); break;
                    case Kind.Drag: h.OnDrag(delta); break;
                    case Kind.DragEnd: h.OnDragEnd(); break;
                    case Kind.Scroll: h.OnScroll(amount); break;
                    case Kind.Select: h.OnSelect(flag); break;
                }
            }
            catch (Exception e) { Debug.LogException(e, buffer[i]); }
        }
        buffer.Clear();
    }

    /// <summary>Delivers to the object, then to the scroll view it sits in, so rows drag their list.</summary>
    static void Bubble(GameObject go, Kind kind, bool flag, float amount, Vector2 delta)
    {
        Notify(go, kind, flag, amount, delta);
        // A tap on a row clicks the row alone, while its press, drag and scroll also reach the
        // list around it.
        if (kind is Kind.Click or Kind.Select or Kind.Hover) return;
        // An object with its own scroll view ends the delivery, so a list nested in another does
        // not move the outer one.
        if (go.GetComponent<UIScrollView>() != null) return;
        var view = go.GetComponentInParent<UIScrollView>();
        if (view != null) Notify(view!.gameObject, kind, flag, amount, delta);
    }

    /// <summary>The source read this frame: the one set for tests, else the input layer.</summary>
    public static IUIPointerSource activeSource => pointerSource ?? UIInputSource.instance;

    internal static void Reset()
    {
        // The slots are emptied, not replaced, as the array is made once; no handler is told of a
        // release or lost focus.
        foreach (var f in fingers) { f.pressed = null; f.down = false; f.dragging = false; }
        hovered = null;
        selected = null;
        typedText = "";
        pointerSource = null;
        currentTouch = default;
        dragThreshold = DEFAULT_DRAG_THRESHOLD;
    }
}
