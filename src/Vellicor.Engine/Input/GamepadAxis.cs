/*
 * Selects the stick direction or trigger an InputAxis reads; None is the default value.
 */
namespace Vellicor.Engine;

public enum GamepadAxis
{
    None = 0,
    LeftStickX,
    LeftStickY,
    RightStickX,
    RightStickY,
    LeftTrigger,
    RightTrigger,
}
