namespace Vellicor.Engine;

/// <summary>One finger (the mouse is finger 0) in frame-image pixels, origin bottom left.</summary>
public struct UIPointer
{
    public int fingerId;
    public Vector2 position;
    public UITouchPhase phase;

    public UIPointer(int fingerId, Vector2 position, UITouchPhase phase)
    {
        this.fingerId = fingerId;
        this.position = position;
        this.phase = phase;
    }
}
