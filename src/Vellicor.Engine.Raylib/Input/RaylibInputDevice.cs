using Raylib_cs;

namespace Vellicor.Engine.RaylibBackend;

/// <summary>Keyboard, mouse and the first gamepad into the input feed. Raylib keeps only each button's state at its
/// last event poll, so every poll is followed by a latch that queues each edge: a tap shorter than a frame still goes
/// down and up.</summary>
internal sealed class RaylibInputDevice : IInputDevice
{
    static readonly (GamepadButton button, KeyCode key)[] gamepadButtons =
    {
        (GamepadButton.RightFaceDown, GamepadButtons.FACE_DOWN), (GamepadButton.RightFaceRight, GamepadButtons.FACE_RIGHT),
        (GamepadButton.RightFaceLeft, GamepadButtons.FACE_LEFT), (GamepadButton.RightFaceUp, GamepadButtons.FACE_UP),
        (GamepadButton.LeftTrigger1, GamepadButtons.LEFT_BUMPER), (GamepadButton.RightTrigger1, GamepadButtons.RIGHT_BUMPER),
        (GamepadButton.MiddleLeft, GamepadButtons.BACK), (GamepadButton.MiddleRight, GamepadButtons.START),
        (GamepadButton.LeftThumb, GamepadButtons.LEFT_STICK), (GamepadButton.RightThumb, GamepadButtons.RIGHT_STICK),
        (GamepadButton.LeftFaceUp, GamepadButtons.DPAD_UP), (GamepadButton.LeftFaceRight, GamepadButtons.DPAD_RIGHT),
        (GamepadButton.LeftFaceDown, GamepadButtons.DPAD_DOWN), (GamepadButton.LeftFaceLeft, GamepadButtons.DPAD_LEFT),
    };

    readonly bool[] keyHeld = new bool[512];
    readonly bool[] mouseHeld = new bool[3];
    internal readonly bool[] padHeld = new bool[gamepadButtons.Length];
    internal readonly float[] sticks = new float[8];
    Vector2 lastPointer = new(float.NaN, float.NaN);

    /// <summary>The frame's input step: one more event poll, then the gamepad, whose state is read once a frame.</summary>
    public void Poll()
    {
        WindowEvents.Poll();
        PollGamepad();
    }

    /// <summary>Queues the edges that the event poll which just ran brought; each poll is latched once, since the
    /// next one resets Raylib's queues and wheel.</summary>
    internal void Latch()
    {
        PollKeys();
        PollMouse();
        PollText();
    }

    void PollKeys()
    {
        // The press queue keeps a key that went down and up between two frames, which the held state alone misses.
        int raylib;
        while ((raylib = Raylib.GetKeyPressed()) != 0)
        {
            if (raylib < 0 || raylib >= RaylibKeys.byRaylib.Length) continue;
            var key = RaylibKeys.byRaylib[raylib];
            if (key == KeyCode.None || keyHeld[(int)key]) continue;
            keyHeld[(int)key] = true;
            InputFeed.KeyDown(key);
        }
        foreach (var (rk, key) in RaylibKeys.pairs)
        {
            var down = Raylib.IsKeyDown(rk);
            if (down == keyHeld[(int)key]) continue;
            keyHeld[(int)key] = down;
            if (down) InputFeed.KeyDown(key);
            else InputFeed.KeyUp(key);
        }
    }

    void PollMouse()
    {
        int w = Screen.width, h = Screen.height;
        var box = Letterbox.Fit(Math.Max(1, Raylib.GetScreenWidth()), Math.Max(1, Raylib.GetScreenHeight()), w, h);
        var position = box.WindowToImage(Raylib.GetMouseX(), Raylib.GetMouseY(), w, h);
        if (position != lastPointer)
        {
            lastPointer = position;
            InputFeed.Pointer(position);
        }
        for (var b = 0; b < mouseHeld.Length; b++)
        {
            var down = Raylib.IsMouseButtonDown((MouseButton)b);
            if (down == mouseHeld[b]) continue;
            mouseHeld[b] = down;
            InputFeed.MouseButton(b, down);
        }
        var wheel = Raylib.GetMouseWheelMoveV();
        if (wheel.X != 0f || wheel.Y != 0f) InputFeed.Scroll(new Vector2(wheel.X, wheel.Y));
    }

    static void PollText()
    {
        // The first press is a key down; a held backspace keeps erasing at the keyboard's repeat rate.
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) InputFeed.Character('\b');
        int c;
        while ((c = Raylib.GetCharPressed()) != 0)
        {
            if (c < 0x10000) InputFeed.Character((char)c);
            else if (c <= 0x10FFFF)
            {
                var pair = char.ConvertFromUtf32(c);
                InputFeed.Character(pair[0]);
                InputFeed.Character(pair[1]);
            }
        }
    }

    const int MAX_GAMEPADS = 4;

    public string[] GamepadNames()
    {
        var names = new List<string>(MAX_GAMEPADS);
        for (var i = 0; i < MAX_GAMEPADS; i++)
            if (Raylib.IsGamepadAvailable(i)) names.Add(Raylib.GetGamepadName_(i) ?? "");
        return names.ToArray();
    }

    void PollGamepad()
    {
        if (!Raylib.IsGamepadAvailable(0))
        {
            LetGoOfGamepad();
            return;
        }
        Stick(GamepadAxis.LeftStickX, Raylib.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.LeftX));
        Stick(GamepadAxis.LeftStickY, -Raylib.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.LeftY));
        Stick(GamepadAxis.RightStickX, Raylib.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.RightX));
        Stick(GamepadAxis.RightStickY, -Raylib.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.RightY));
        // Raylib's triggers rest at -1.
        Stick(GamepadAxis.LeftTrigger, (Raylib.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.LeftTrigger) + 1f) * 0.5f);
        Stick(GamepadAxis.RightTrigger, (Raylib.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.RightTrigger) + 1f) * 0.5f);
        for (var i = 0; i < gamepadButtons.Length; i++)
        {
            var (button, key) = gamepadButtons[i];
            var down = Raylib.IsGamepadButtonDown(0, button);
            if (down == padHeld[i]) continue;
            padHeld[i] = down;
            if (down) InputFeed.KeyDown(key);
            else InputFeed.KeyUp(key);
        }
    }

    // A pad unplugged mid-race lets go of what it held, so no steering or button stays on.
    void LetGoOfGamepad()
    {
        for (var axis = GamepadAxis.LeftStickX; axis <= GamepadAxis.RightTrigger; axis++) Stick(axis, 0f);
        for (var i = 0; i < gamepadButtons.Length; i++)
        {
            if (!padHeld[i]) continue;
            padHeld[i] = false;
            InputFeed.KeyUp(gamepadButtons[i].key);
        }
    }

    void Stick(GamepadAxis axis, float value)
    {
        if (sticks[(int)axis] == value) return;
        sticks[(int)axis] = value;
        InputFeed.Stick(axis, value);
    }
}
