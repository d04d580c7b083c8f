namespace Vellicor.Control;

/// <summary>One touch pad's record: the finger holding it and the pad's value. Ended means free.</summary>
public class PointData
{
    public bool isLeft;
    public int fingerId = -1;
    public TouchPhase phase = TouchPhase.Ended;
    public Vector2 lastPosition;
    /// <summary>Each component within -1..1: x follows sideways drags (right positive), y vertical ones (up positive).</summary>
    public Vector2 value;

    public bool isFree => phase == TouchPhase.Ended;

    public void Reset()
    {
        isLeft = false;
        fingerId = -1;
        phase = TouchPhase.Ended;
        lastPosition = Vector2.zero;
        value = Vector2.zero;
    }
}
