/*
 * Holds the state of keys, pointer, wheel, typed text and gamepad axes for one frame, fed from the
 * InputFeed queue. Update runs once per frame: it advances the frame counter, clears the per-frame
 * values, polls the device, applies the queued events in order and then derives gesture, axes and
 * tilt. Apply routes each event; Press and Release change key state and stamp the frame number,
 * which the Down and Up queries compare with the current frame.
 */
namespace Vellicor.Engine;

/// <summary>Keys, pointer, touches, named axes and tilt as they stand this frame (read in the frame's input step).</summary>
public static partial class Input
{
    const int KEY_SLOTS = 512;
    const int MOUSE_BUTTONS = 3;

    /// <summary>
    /// These three arrays share one index, the KeyCode number; slot 0 stays unused because Press
    /// and Release refuse it.
    /// </summary>
    static readonly bool[] held = new bool[KEY_SLOTS];
    static readonly int[] downFrame = new int[KEY_SLOTS];
    static readonly int[] upFrame = new int[KEY_SLOTS];
    static readonly float[] sticks = new float[8];
    static readonly char[] typed = new char[32];
    static int typedCount;
    static string typedText = "";
    /// <summary>
    /// Starts at 1 so that the zeroed stamps in downFrame and upFrame do not read as pressed or
    /// released now.
    /// </summary>
    static int frame = 1;
    static int heldCount;
    static int lastAnyDownFrame;
    static Vector2 pointer;
    static Vector2 scroll;
    static IInputDevice? inputDevice;

    static Input()
    {
        ResetAxes();
        ResetTilt();
    }

    public static IInputDevice? device => inputDevice;

    /// <summary>The window host installs its device; tests leave none and use <see cref="InputFeed"/>.</summary>
    public static void InstallDevice(IInputDevice? value) => inputDevice = value;

    public static bool GetKey(KeyCode key) => Slot(key) is var i && i >= 0 && held[i];
    /// <summary>
    /// A tap queued within one frame makes both this and GetKeyUp true, while GetKey is already
    /// false.
    /// </summary>
    public static bool GetKeyDown(KeyCode key) => Slot(key) is var i && i >= 0 && downFrame[i] == frame;
    public static bool GetKeyUp(KeyCode key) => Slot(key) is var i && i >= 0 && upFrame[i] == frame;

    public static bool anyKey => heldCount > 0;
    public static bool anyKeyDown => lastAnyDownFrame == frame;

    /// <summary>Characters typed this frame.</summary>
    public static string inputString => typedText;

    /// <summary>
    /// Without the IsMouse check, button 3 would read whichever key follows the mouse buttons in
    /// KeyCode.
    /// </summary>
    public static bool GetMouseButton(int button) => IsMouse(button) && GetKey(KeyCode.Mouse0 + button);
    public static bool GetMouseButtonDown(int button) => IsMouse(button) && GetKeyDown(KeyCode.Mouse0 + button);
    public static bool GetMouseButtonUp(int button) => IsMouse(button) && GetKeyUp(KeyCode.Mouse0 + button);

    /// <summary>Pointer in render pixels, origin bottom left, z 0.</summary>
    public static Vector3 mousePosition => new(pointer.x, pointer.y, 0f);

    /// <summary>Wheel movement this frame; y is the usual wheel.</summary>
    public static Vector2 mouseScrollDelta => scroll;

    public static float GetGamepadAxis(GamepadAxis axis) => sticks[(int)axis];

    /// <summary>
    /// Maps None and codes outside 1..511 to -1, so queries answer false instead of throwing.
    /// </summary>
    static int Slot(KeyCode key)
    {
        var i = (int)key;
        return i > 0 && i < KEY_SLOTS ? i : -1;
    }

    static bool IsMouse(int button) => button >= 0 && button < MOUSE_BUTTONS;

    static bool shiftHeld => held[(int)KeyCode.LeftShift] || held[(int)KeyCode.RightShift];
    static bool controlHeld => held[(int)KeyCode.LeftControl] || held[(int)KeyCode.RightControl];

    /// <summary>The frame's input step: poll the device, apply the queued events, then derive touches, axes and tilt.</summary>
    internal static void Update(float deltaTime)
    {
        // Must come before the events are applied, as they are stamped with this number and
        // queried against it until the next Update.
        frame++;
        scroll = default;
        typedCount = 0;
        BeginTouchFrame();
        // Polled before the loop so that what the device queues now still counts in this frame.
        inputDevice?.Poll();
        for (var i = 0; i < InputFeed.pending; i++) Apply(ref InputFeed.At(i));
        InputFeed.Clear();
        typedText = typedCount == 0 ? "" : new string(typed, 0, typedCount);
        // Needs the events applied first: it reads this frame's scroll, pointer and held keys.
        UpdateWheelGesture(deltaTime);
        UpdateAxes(deltaTime);
        UpdateTilt(deltaTime);
    }

    /// <summary>
    /// The meaning of `code` depends on the kind: key slot, mouse button, device finger id,
    /// character or stick axis.
    /// </summary>
    static void Apply(ref InputFeed.Event e)
    {
        switch (e.kind)
        {
            case InputFeed.Kind.KeyDown: Press(e.code); break;
            case InputFeed.Kind.KeyUp: Release(e.code); break;
            case InputFeed.Kind.Pointer: MovePointer(e.value); break;
            case InputFeed.Kind.MouseButton:
                if (IsMouse(e.code))
                {
                    if (e.flag) Press((int)KeyCode.Mouse0 + e.code);
                    else Release((int)KeyCode.Mouse0 + e.code);
                }
                break;
            case InputFeed.Kind.Scroll: scroll += e.value; break;
            case InputFeed.Kind.TouchDown: BeginFinger(FingerSource.Device, e.code, e.value); break;
            case InputFeed.Kind.TouchMove: MoveFinger(FingerSource.Device, e.code, e.value); break;
            case InputFeed.Kind.TouchUp: EndFinger(FingerSource.Device, e.code, false); break;
            case InputFeed.Kind.TouchCancel: EndFinger(FingerSource.Device, e.code, true); break;
            // Characters beyond the buffer's 32 in one frame are dropped.
            case InputFeed.Kind.Character: if (typedCount < typed.Length) typed[typedCount++] = (char)e.code; break;
            case InputFeed.Kind.Stick:
                // Sticks keep their last value between events, since Update does not clear them.
                if (e.code > 0 && e.code < sticks.Length) sticks[e.code] = Math.Clamp(e.value.x, -1f, 1f);
                break;
        }
    }

    static void Press(int slot)
    {
        // A repeated key-down is ignored, so downFrame keeps the first press and heldCount counts
        // the key once.
        if (slot <= 0 || slot >= KEY_SLOTS || held[slot]) return;
        held[slot] = true;
        heldCount++;
        downFrame[slot] = frame;
        lastAnyDownFrame = frame;
        if (slot == (int)KeyCode.Mouse0) MouseFingerDown();
        KeyFingerDown(slot);
    }

    static void Release(int slot)
    {
        if (slot <= 0 || slot >= KEY_SLOTS || !held[slot]) return;
        held[slot] = false;
        heldCount--;
        upFrame[slot] = frame;
        if (slot == (int)KeyCode.Mouse0) MouseFingerUp();
        KeyFingerUp(slot);
    }

    static void MovePointer(Vector2 position)
    {
        pointer = position;
        // The mouse acts as a finger only while the left button is down.
        if (held[(int)KeyCode.Mouse0]) MoveFinger(FingerSource.Mouse, 0, position);
    }

    internal static void ResetState()
    {
        // The stamps must be cleared along with the counter: an old stamp of 5 would otherwise
        // match when frame reaches 5 again.
        Array.Clear(held);
        Array.Clear(downFrame);
        Array.Clear(upFrame);
        Array.Clear(sticks);
        typedCount = 0;
        typedText = "";
        frame = 1;
        heldCount = 0;
        lastAnyDownFrame = 0;
        pointer = default;
        scroll = default;
        multiTouchEnabled = true;
        simulateMouseWithTouches = true;
        ResetTouches();
        ResetAxes();
        ResetTilt();
    }
}
