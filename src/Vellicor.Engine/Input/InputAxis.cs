namespace Vellicor.Engine;

/// <summary>A named button or axis of the input table: keys for each direction and an optional gamepad axis.</summary>
public sealed class InputAxis
{
    public string name;
    public KeyCode positiveButton;
    public KeyCode negativeButton;
    public KeyCode altPositiveButton;
    public KeyCode altNegativeButton;
    public GamepadAxis gamepadAxis;
    public bool invert;
    /// <summary>Units per second the keyboard value moves towards its target, and back to 0 when released.</summary>
    public float sensitivity = 3f;
    public float gravity = 3f;
    public float dead = 0.19f;
    /// <summary>Pressing the opposite direction jumps through 0 at once.</summary>
    public bool snap = true;

    internal float smoothed;

    public InputAxis(string name) => this.name = name;

    internal bool Held(KeyCode key) => key != KeyCode.None && Input.GetKey(key);

    internal float KeyRaw()
    {
        var v = 0f;
        if (Held(positiveButton) || Held(altPositiveButton)) v += 1f;
        if (Held(negativeButton) || Held(altNegativeButton)) v -= 1f;
        return invert ? -v : v;
    }

    internal float StickValue()
    {
        if (gamepadAxis == GamepadAxis.None) return 0f;
        var raw = Input.GetGamepadAxis(gamepadAxis);
        var size = Math.Abs(raw);
        if (size <= dead) return 0f;
        var scaled = Math.Min(1f, (size - dead) / (1f - dead)) * Math.Sign(raw);
        return invert ? -scaled : scaled;
    }
}
