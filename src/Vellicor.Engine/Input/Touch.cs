namespace Vellicor.Engine;

public enum TouchPhase
{
    Began = 0,
    Moved = 1,
    Stationary = 2,
    Ended = 3,
    Canceled = 4,
}

/// <summary>One finger in this frame; positions in render pixels with the origin at the bottom left.</summary>
public struct Touch
{
    public int fingerId;
    public Vector2 position;
    public Vector2 rawPosition;
    public Vector2 deltaPosition;
    public TouchPhase phase;
    public int tapCount;
}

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

/// <summary>A platform input source; it writes what happened since the last frame into <see cref="InputFeed"/>.</summary>
public interface IInputDevice
{
    void Poll();
}
