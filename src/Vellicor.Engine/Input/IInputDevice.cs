namespace Vellicor.Engine;

/// <summary>A platform input source; it writes what happened since the last frame into <see cref="InputFeed"/>.</summary>
public interface IInputDevice
{
    void Poll();

    /// <summary>The connected gamepads' names in the device's order, an empty name where it has none.</summary>
    string[] GamepadNames() => [];
}
