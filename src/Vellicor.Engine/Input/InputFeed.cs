namespace Vellicor.Engine;

/// <summary>
/// Everything that reaches <see cref="Input"/> goes through here, from a device or a test: events queued now are
/// applied in order at the start of the next frame.
/// </summary>
public static class InputFeed
{
    internal enum Kind : byte { KeyDown, KeyUp, Pointer, MouseButton, Scroll, TouchDown, TouchMove, TouchUp, TouchCancel, Character, Stick }

    internal struct Event
    {
        public Kind kind;
        public int code;
        public bool flag;
        public Vector2 value;
    }

    static Event[] queue = new Event[64];
    static int count;

    internal static int pending => count;
    internal static ref Event At(int index) => ref queue[index];

    /// <summary>Raw acceleration that replaces the keys-and-stick tilt while set (tests of tilt steering).</summary>
    public static Vector3? accelerationOverride { get; set; }

    public static void KeyDown(KeyCode key) => Push(Kind.KeyDown, (int)key, false, default);
    public static void KeyUp(KeyCode key) => Push(Kind.KeyUp, (int)key, false, default);

    /// <summary>Presses and releases within one frame.</summary>
    public static void KeyTap(KeyCode key)
    {
        KeyDown(key);
        KeyUp(key);
    }

    /// <summary>Pointer position in render pixels, origin bottom left.</summary>
    public static void Pointer(Vector2 position) => Push(Kind.Pointer, 0, false, position);

    /// <summary>Mouse button 0 (left), 1 (right) or 2 (middle) went down or up.</summary>
    public static void MouseButton(int button, bool down) => Push(Kind.MouseButton, button, down, default);

    public static void Scroll(Vector2 delta) => Push(Kind.Scroll, 0, false, delta);

    /// <summary>A device finger (its own id) touched down; the engine gives it a finger id.</summary>
    public static void TouchDown(int deviceId, Vector2 position) => Push(Kind.TouchDown, deviceId, false, position);
    public static void TouchMove(int deviceId, Vector2 position) => Push(Kind.TouchMove, deviceId, false, position);
    public static void TouchUp(int deviceId) => Push(Kind.TouchUp, deviceId, false, default);
    public static void TouchCancel(int deviceId) => Push(Kind.TouchCancel, deviceId, false, default);

    public static void Character(char c) => Push(Kind.Character, c, false, default);

    /// <summary>Gamepad axis value, -1..1 (sticks: right and up are positive).</summary>
    public static void Stick(GamepadAxis axis, float value) => Push(Kind.Stick, (int)axis, false, new Vector2(value, 0f));

    static void Push(Kind kind, int code, bool flag, Vector2 value)
    {
        if (count == queue.Length) Array.Resize(ref queue, count * 2);
        queue[count++] = new Event { kind = kind, code = code, flag = flag, value = value };
    }

    internal static void Clear() => count = 0;

    internal static void ResetState()
    {
        count = 0;
        accelerationOverride = null;
    }
}
