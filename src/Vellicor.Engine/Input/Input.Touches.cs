/*
 * Turns mouse, device, key and gesture input into one list of touches, held in the first
 * fingerCount slots of fingers. BeginTouchFrame opens a frame: it drops fingers whose end has been
 * shown, publishes pending ends and resets the rest to stationary. BeginFinger, MoveFinger and
 * EndFinger then apply the frame's events, so they must come after it or their phases would be
 * overwritten. A finger is tracked by its source and source id; the fingerId in its Touch is what
 * game code sees.
 */
namespace Vellicor.Engine;

public static partial class Input
{
    public const int MAX_TOUCHES = 16;
    const float TAP_TIME = 0.5f;
    /// <summary>
    /// In the units of touch positions, measured from where the last finger ended to where the next
    /// one begins.
    /// </summary>
    const float TAP_DISTANCE = 30f;

    internal enum FingerSource : byte { Mouse, Device, Key, Gesture }

    struct Finger
    {
        public FingerSource source;
        public int sourceId;
        /// <summary>
        /// Set while the end is known but not yet shown; BeginTouchFrame turns it into Ended or
        /// Canceled.
        /// </summary>
        public bool endPending;
        public bool cancelled;
        /// <summary>
        /// Position when the frame began, or where the finger landed; deltaPosition is measured
        /// from it.
        /// </summary>
        public Vector2 frameStart;
        public Touch touch;
        public bool finished => touch.phase is TouchPhase.Ended or TouchPhase.Canceled;
    }

    static readonly Finger[] fingers = new Finger[MAX_TOUCHES];
    /// <summary>
    /// One array for each length from 0 to MAX_TOUCHES, so touches can return an array of exact
    /// length without allocating.
    /// </summary>
    static readonly Touch[][] touchArrays = BuildTouchArrays();
    static int fingerCount;
    static float lastTapTime = float.NegativeInfinity;
    static Vector2 lastTapPosition;
    static int lastTapCount;

    /// <summary>Only the first finger counts while this is false.</summary>
    public static bool multiTouchEnabled { get; set; } = true;

    /// <summary>The left mouse button acts as finger 0, so touch-only code works with a mouse.</summary>
    public static bool simulateMouseWithTouches { get; set; } = true;

    public static bool touchSupported => true;

    public static int touchCount => fingerCount;

    public static Touch GetTouch(int index)
    {
        // The cast to uint turns a negative index into a huge one, so a single comparison rejects
        // both ends.
        if ((uint)index >= (uint)fingerCount) throw new ArgumentOutOfRangeException(nameof(index), "No touch with that index this frame.");
        return fingers[index].touch;
    }

    /// <summary>This frame's touches in a reused array: read it within the frame, do not keep it.</summary>
    public static Touch[] touches
    {
        get
        {
            var array = touchArrays[fingerCount];
            for (var i = 0; i < fingerCount; i++) array[i] = fingers[i].touch;
            return array;
        }
    }

    static Touch[][] BuildTouchArrays()
    {
        var arrays = new Touch[MAX_TOUCHES + 1][];
        for (var i = 0; i <= MAX_TOUCHES; i++) arrays[i] = new Touch[i];
        return arrays;
    }

    static void BeginTouchFrame()
    {
        var kept = 0;
        for (var i = 0; i < fingerCount; i++)
        {
            ref var f = ref fingers[i];
            // An ended finger has been visible for one frame by now, so it is left out here and
            // its slot is reused.
            if (f.finished) continue;
            if (f.endPending) f.touch.phase = f.cancelled ? TouchPhase.Canceled : TouchPhase.Ended;
            else f.touch.phase = TouchPhase.Stationary;
            f.touch.deltaPosition = default;
            f.frameStart = f.touch.position;
            // Moves survivors down in their order; kept never passes i, so no unread slot is
            // overwritten.
            fingers[kept++] = f;
        }
        for (var i = kept; i < fingerCount; i++) fingers[i] = default;
        fingerCount = kept;
    }

    static int Find(FingerSource source, int sourceId)
    {
        for (var i = 0; i < fingerCount; i++)
        {
            ref var f = ref fingers[i];
            // Ending fingers are skipped, so a source can press again while its previous finger is
            // still listed.
            if (f.source == source && f.sourceId == sourceId && !f.finished && !f.endPending) return i;
        }
        return -1;
    }

    static bool IdInUse(int id)
    {
        for (var i = 0; i < fingerCount; i++)
            if (fingers[i].touch.fingerId == id && !fingers[i].finished) return true;
        return false;
    }

    static int FreeId(FingerSource source)
    {
        if (source == FingerSource.Mouse) return 0;
        // While the mouse may act as a finger, id 0 is kept for it and the others count from 1.
        var id = simulateMouseWithTouches ? 1 : 0;
        while (IdInUse(id)) id++;
        return id;
    }

    internal static void BeginFinger(FingerSource source, int sourceId, Vector2 position, int fingerId = -1)
    {
        if (fingerCount == MAX_TOUCHES || Find(source, sourceId) >= 0) return;
        // In single-touch mode a new finger is refused, not queued, while another is active.
        if (!multiTouchEnabled && ActiveFingers() > 0) return;
        var now = Time.unscaledTime;
        // The time runs from the last release to this press. After a release with tapCount 1, a
        // press 0.3 s later and 12 units away gets 2; after 0.7 s the count starts again at 1.
        var tap = now - lastTapTime <= TAP_TIME && (position - lastTapPosition).magnitude <= TAP_DISTANCE ? lastTapCount + 1 : 1;
        fingers[fingerCount++] = new Finger
        {
            source = source,
            sourceId = sourceId,
            frameStart = position,
            touch = new Touch
            {
                fingerId = fingerId >= 0 ? fingerId : FreeId(source),
                position = position,
                rawPosition = position,
                phase = TouchPhase.Began,
                tapCount = tap,
            },
        };
    }

    internal static void MoveFinger(FingerSource source, int sourceId, Vector2 position)
    {
        var i = Find(source, sourceId);
        if (i < 0) return;
        ref var f = ref fingers[i];
        f.touch.position = position;
        // Measured from the frame's start, so several moves add up: 100 to 104 to 110 gives 10,
        // not 6.
        f.touch.deltaPosition = position - f.frameStart;
        // Began is kept even if the finger moves in its first frame, so code waiting for that
        // phase does not miss it.
        if (f.touch.phase != TouchPhase.Began && f.touch.deltaPosition != Vector2.zero) f.touch.phase = TouchPhase.Moved;
    }

    internal static void EndFinger(FingerSource source, int sourceId, bool cancelled)
    {
        var i = Find(source, sourceId);
        if (i < 0) return;
        ref var f = ref fingers[i];
        // The tap memory is written here and not in EndFingerNextFrame, so a finger ended that way
        // does not count towards a multiple tap.
        lastTapTime = Time.unscaledTime;
        lastTapPosition = f.touch.position;
        lastTapCount = f.touch.tapCount;
        if (f.touch.phase == TouchPhase.Began)
        {
            // A finger that came and went within one frame still shows its began, and ends next frame.
            f.endPending = true;
            f.cancelled = cancelled;
            return;
        }
        f.touch.phase = cancelled ? TouchPhase.Canceled : TouchPhase.Ended;
    }

    /// <summary>Ends a finger from outside the input step: the end shows in the next frame.</summary>
    static void EndFingerNextFrame(FingerSource source, int sourceId, bool cancelled)
    {
        var i = Find(source, sourceId);
        if (i < 0) return;
        // From here on Find skips this finger, so later moves and ends do not reach it, though it
        // stays listed until its end has been shown.
        fingers[i].endPending = true;
        fingers[i].cancelled = cancelled;
    }

    static int ActiveFingers()
    {
        var n = 0;
        for (var i = 0; i < fingerCount; i++)
            if (!fingers[i].finished && !fingers[i].endPending) n++;
        return n;
    }

    static void MouseFingerDown()
    {
        if (!simulateMouseWithTouches) return;
        EndWheelGesture();
        BeginFinger(FingerSource.Mouse, 0, pointer);
    }

    /// <summary>
    /// Does not check simulateMouseWithTouches, so a finger begun before that was switched off
    /// still ends; with no mouse finger down, EndFinger does nothing.
    /// </summary>
    static void MouseFingerUp() => EndFinger(FingerSource.Mouse, 0, false);

    static void ResetTouches()
    {
        Array.Clear(fingers);
        fingerCount = 0;
        // Negative infinity makes the time test in BeginFinger fail, so the next press counts as a
        // first tap and lastTapPosition needs no reset.
        lastTapTime = float.NegativeInfinity;
        lastTapCount = 0;
        ResetTouchAreas();
        ResetWheelGesture();
    }
}
