/*
 * Gives position names to joystick KeyCode values, so pad buttons can be bound and queried like
 * keyboard keys, as the default input table does with FACE_UP and FACE_RIGHT. These are constants,
 * which C# copies into the code that uses them, so changing one means rebuilding the assemblies
 * that refer to it.
 */
namespace Vellicor.Engine;

/// <summary>The first gamepad's buttons as keys, named by where they sit on a standard pad.</summary>
public static class GamepadButtons
{
    public const KeyCode FACE_DOWN = KeyCode.JoystickButton0;
    public const KeyCode FACE_RIGHT = KeyCode.JoystickButton1;
    public const KeyCode FACE_LEFT = KeyCode.JoystickButton2;
    public const KeyCode FACE_UP = KeyCode.JoystickButton3;
    public const KeyCode LEFT_BUMPER = KeyCode.JoystickButton4;
    public const KeyCode RIGHT_BUMPER = KeyCode.JoystickButton5;
    public const KeyCode BACK = KeyCode.JoystickButton6;
    public const KeyCode START = KeyCode.JoystickButton7;
    public const KeyCode LEFT_STICK = KeyCode.JoystickButton8;
    public const KeyCode RIGHT_STICK = KeyCode.JoystickButton9;
    public const KeyCode DPAD_UP = KeyCode.JoystickButton10;
    public const KeyCode DPAD_RIGHT = KeyCode.JoystickButton11;
    public const KeyCode DPAD_DOWN = KeyCode.JoystickButton12;
    public const KeyCode DPAD_LEFT = KeyCode.JoystickButton13;
}
