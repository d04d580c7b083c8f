namespace Vellicor.Control;

/// <summary>
/// The desktop's hands on the four on-screen drive buttons: keys and the gamepad press and release them as fingers
/// would. The keys of one button count as one finger, so each press of a button brings one click and one release.
/// </summary>
public class DriveKeys : GameBehaviour
{
    public ButtonController? steerLeft;
    public ButtonController? steerRight;
    public ButtonController? accelerator;
    public ButtonController? brake;

    readonly DriveKey leftKeys = new(GamepadAxis.LeftStickX, -1f, KeyCode.LeftArrow, KeyCode.A, GamepadButtons.DPAD_LEFT);
    readonly DriveKey rightKeys = new(GamepadAxis.LeftStickX, 1f, KeyCode.RightArrow, KeyCode.D, GamepadButtons.DPAD_RIGHT);
    readonly DriveKey acceleratorKeys = new(GamepadAxis.RightTrigger, 1f, KeyCode.UpArrow, KeyCode.W, GamepadButtons.FACE_DOWN);
    readonly DriveKey brakeKeys = new(GamepadAxis.LeftTrigger, 1f, KeyCode.DownArrow, KeyCode.S, GamepadButtons.FACE_LEFT);

    protected override void Update()
    {
        UpdatePair(leftKeys, steerLeft, rightKeys, steerRight);
        UpdatePair(brakeKeys, brake, acceleratorKeys, accelerator);
    }

    /// <summary>
    /// Releases come first, so a button pressed in the same frame is the last one pressed. A release zeroes the
    /// value that the opposite button set, so an opposite still held is pressed again: a held key is never lost.
    /// </summary>
    static void UpdatePair(DriveKey a, ButtonController? aButton, DriveKey b, ButtonController? bButton)
    {
        a.Sample();
        b.Sample();
        var (aPressing, aLetGo) = (a.pressing, a.releasing || a.tapped);
        var (bPressing, bLetGo) = (b.pressing, b.releasing || b.tapped);
        if (a.releasing) Release(a, aButton);
        if (b.releasing) Release(b, bButton);
        if (a.tapped) Tap(aButton);
        if (b.tapped) Tap(bButton);
        if (aPressing) Press(a, aButton);
        if (bPressing) Press(b, bButton);
        if (aLetGo && b.held && !bPressing) Click(bButton);
        if (bLetGo && a.held && !aPressing) Click(aButton);
    }

    static void Press(DriveKey key, ButtonController? button)
    {
        key.held = true;
        Click(button);
    }

    static void Release(DriveKey key, ButtonController? button)
    {
        key.held = false;
        if (button != null) button!.OnRelease();
    }

    static void Tap(ButtonController? button)
    {
        if (button == null) return;
        button!.OnClick();
        button.OnRelease();
    }

    static void Click(ButtonController? button)
    {
        if (button != null) button!.OnClick();
    }
}
