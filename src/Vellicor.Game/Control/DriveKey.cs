namespace Vellicor.Control;

/// <summary>
/// The keys and the gamepad direction that hold one drive button; a stick or trigger past half its travel counts
/// as held. It remembers whether it holds its button down.
/// </summary>
internal sealed class DriveKey
{
    public const float HALF_TRAVEL = 0.5f;

    readonly KeyCode[] keys;
    readonly GamepadAxis axis;
    readonly float direction;
    bool now;
    bool anyDown;

    /// <summary>Whether the button holds this key's press.</summary>
    public bool held;

    public DriveKey(GamepadAxis axis, float direction, params KeyCode[] keys)
    {
        this.keys = keys;
        this.axis = axis;
        this.direction = direction;
    }

    public bool pressing => !held && now;
    public bool releasing => held && !now;

    /// <summary>Went down and up again within the frame while nothing else held the button.</summary>
    public bool tapped => !held && !now && anyDown;

    public void Sample()
    {
        now = Input.GetGamepadAxis(axis) * direction > HALF_TRAVEL;
        anyDown = false;
        for (var i = 0; i < keys.Length; i++)
        {
            now |= Input.GetKey(keys[i]);
            anyDown |= Input.GetKeyDown(keys[i]);
        }
    }
}
