namespace Vellicor.Control;

/// <summary>
/// One finger that keys or a stick hold on a touch pad through the input feed: it lands on the pad's centre and
/// slides along one axis so that the pad's value heads for the wanted level at a steady rate.
/// </summary>
internal sealed class PadFinger
{
    /// <summary>Full travel, -1 to 1, a quarter of a second each way from the centre.</summary>
    public const float SLIDE_RATE = 4f;

    readonly int deviceId;
    Vector2 start;
    float startValue;
    float level;
    bool down;

    public PadFinger(int deviceId) => this.deviceId = deviceId;

    /// <summary>
    /// Lands the finger when wanted, lifts it when not. Fed events apply next frame, so a slide waits a frame after
    /// the landing to keep it from moving where the finger begins; the pad continues from the value it stands at.
    /// </summary>
    public void Hold(bool wanted, Vector2 centre, float target, float padValue, Vector2 axis, float sensitivity, float dt)
    {
        if (!wanted)
        {
            Lift();
            return;
        }
        if (!down)
        {
            (down, start, startValue, level) = (true, centre, padValue, padValue);
            InputFeed.TouchDown(deviceId, ToPixels(start));
            return;
        }
        level = FloatMath.MoveTowards(level, target, SLIDE_RATE * dt);
        var offset = sensitivity > 0f ? (level - startValue) / sensitivity : 0f;
        InputFeed.TouchMove(deviceId, ToPixels(start + axis * offset));
    }

    public void Lift()
    {
        if (!down) return;
        down = false;
        InputFeed.TouchUp(deviceId);
    }

    static Vector2 ToPixels(Vector2 ratio) =>
        new(ratio.x * ScreenNormalizer.screenWidth, ratio.y * ScreenNormalizer.screenHeight);
}
