namespace Vellicor.Engine;

public static partial class Input
{
    /// <summary>The connected gamepads' names in the device's order; none without a device.</summary>
    public static string[] GetJoystickNames() => inputDevice?.GamepadNames() ?? [];
}
