namespace Vellicor.Control;

/// <summary>The touch pads fed with the frame's touches; a finger that did not move has nothing to say.</summary>
[Serializable]
public class InGameTouchController : InGamePointController
{
    int index;

    public override void UpdateInput()
    {
        var count = TouchInput.touchCount;
        var touches = TouchInput.touches;
        for (index = 0; index < count; index++)
        {
            var touch = touches[index];
            if (touch.phase == TouchPhase.Stationary) continue;
            HandleTouch(touch.fingerId, touch.position, touch.phase);
        }
        base.UpdateInput();
    }
}
