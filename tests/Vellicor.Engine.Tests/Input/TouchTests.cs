/*
 * Checks how device touches, the mouse, bound keys and the modified wheel all turn into fingers in
 * Input.touches. InputFeed takes the events, and each host step moves the fingers on by one phase.
 * The id given to InputFeed is the device's own; the fingerId that game code sees is handed out
 * separately, with 0 belonging to the mouse. A lifted finger stays listed for one frame as Ended
 * or Canceled and is gone in the next, so tests step twice after a lift before they expect its
 * place to be free.
 */
using Vellicor.Engine.Tests.Core;

namespace Vellicor.Engine.Tests.Input;

using Input = Vellicor.Engine.Input;

public class TouchTests : EngineTest
{
    static readonly Vector2 A = new(100f, 200f);
    static readonly Vector2 B = new(140f, 260f);

    /// <summary>
    /// Insists on a single touch before returning it, so a stray second finger fails the test.
    /// </summary>
    Touch Only()
    {
        Assert.Equal(1, Input.touchCount);
        return Input.GetTouch(0);
    }

    [Fact]
    public void FedTouchGoesThroughEveryPhase()
    {
        InputFeed.TouchDown(7, A);
        host.Step();
        var t = Only();
        Assert.Equal((TouchPhase.Began, A), (t.phase, t.position));
        var id = t.fingerId;

        InputFeed.TouchMove(7, B);
        host.Step();
        t = Only();
        // The delta is B - A = (40, 60), and the finger keeps the id it was given on landing.
        Assert.Equal((TouchPhase.Moved, B, B - A, id), (t.phase, t.position, t.deltaPosition, t.fingerId));

        // With no new event the finger stays listed, as Stationary and with its delta back at
        // zero.
        host.Step();
        t = Only();
        Assert.Equal((TouchPhase.Stationary, Vector2.zero), (t.phase, t.deltaPosition));

        InputFeed.TouchUp(7);
        host.Step();
        Assert.Equal(TouchPhase.Ended, Only().phase);
        host.Step();
        Assert.Equal(0, Input.touchCount);
        Assert.Empty(Input.touches);
    }

    [Fact]
    public void TouchWithinOneFrameShowsBeganThenEnded()
    {
        InputFeed.TouchDown(1, A);
        // The cancel arrives in the same frame as the landing and is held back by one frame, so
        // game code still gets to see Began.
        InputFeed.TouchCancel(1);
        host.Step();
        Assert.Equal(TouchPhase.Began, Only().phase);
        host.Step();
        Assert.Equal(TouchPhase.Canceled, Only().phase);
        host.Step();
        Assert.Equal(0, Input.touchCount);
    }

    [Fact]
    public void MouseIsFingerZeroAndDeviceFingersTakeFreeIds()
    {
        InputFeed.Pointer(A);
        InputFeed.MouseButton(0, true);
        InputFeed.TouchDown(50, B);
        InputFeed.TouchDown(51, B);
        host.Step();
        // The mouse holds 0, and device touches 50 and 51 get the lowest free ids, 1 and 2.
        Assert.Equal(new[] { 0, 1, 2 }, Input.touches.Select(t => t.fingerId));
        InputFeed.TouchUp(50);
        // The first step shows the finger as Ended and the second removes it, which frees id 1.
        // The next touch takes that id but joins at the end of the list, hence 0, 2, 1: the list
        // follows the order of landing, not the ids.
        host.Step();
        host.Step();
        InputFeed.TouchDown(52, B);
        host.Step();
        Assert.Equal(new[] { 0, 2, 1 }, Input.touches.Select(t => t.fingerId));
        Assert.True(Input.GetMouseButton(0));
        Assert.Equal(new Vector3(A.x, A.y, 0f), Input.mousePosition);
    }

    [Fact]
    public void MultiTouchOffKeepsOnlyTheFirstFinger()
    {
        Input.multiTouchEnabled = false;
        InputFeed.TouchDown(1, A);
        InputFeed.TouchDown(2, B);
        host.Step();
        // The second finger is dropped altogether, and the one that landed first keeps its place.
        Assert.Equal(A, Only().position);
    }

    [Fact]
    public void QuickTapsCountUp()
    {
        for (var i = 1; i <= 3; i++)
        {
            InputFeed.TouchDown(1, A);
            host.Step();
            Assert.Equal(i, Only().tapCount);
            InputFeed.TouchUp(1);
            // Two steps, one for the Ended frame and one to clear the finger, so that the next
            // round finds a single touch again.
            host.Step();
            host.Step();
        }
        // A pause of a second breaks the series, and the next tap counts as 1 instead of 4.
        host.RunSeconds(1f);
        InputFeed.TouchDown(1, A);
        host.Step();
        Assert.Equal(1, Only().tapCount);
    }

    [Fact]
    public void BoundKeysHoldTouchAreasTogether()
    {
        var left = new Rect(0f, 0f, 100f, 100f);
        var gas = new Rect(1000f, 0f, 200f, 100f);
        Input.BindKeyToTouchArea(KeyCode.LeftArrow, left);
        // An area can be a fixed rectangle or, as here, a function that supplies it. Either way
        // the finger lands in the centre: (50, 50) for the left area and (1100, 50) for this one.
        Input.BindKeyToTouchArea(KeyCode.UpArrow, () => gas);
        InputFeed.KeyDown(KeyCode.LeftArrow);
        InputFeed.KeyDown(KeyCode.UpArrow);
        host.Step();
        Assert.Equal(new[] { left.center, gas.center }, Input.touches.Select(t => t.position));
        Assert.All(Input.touches, t => Assert.Equal(TouchPhase.Began, t.phase));
        Assert.DoesNotContain(Input.touches, t => t.fingerId == 0);
        host.Step();
        Assert.All(Input.touches, t => Assert.Equal(TouchPhase.Stationary, t.phase));
        InputFeed.KeyUp(KeyCode.LeftArrow);
        host.Step();
        Assert.Equal(new[] { TouchPhase.Ended, TouchPhase.Stationary }, Input.touches.Select(t => t.phase));
        // Removing the binding while the key is down ends the finger as Canceled, not Ended, so it
        // does not look like a deliberate lift. The key itself still reads as held.
        Input.UnbindKeyFromTouchArea(KeyCode.UpArrow);
        host.Step();
        Assert.Equal(TouchPhase.Canceled, Only().phase);
        Assert.True(Input.GetKey(KeyCode.UpArrow));
    }

    [Fact]
    public void KeyTapOnATouchAreaStillClicks()
    {
        Input.BindKeyToTouchArea(KeyCode.Space, new Rect(10f, 10f, 20f, 20f));
        // Press and release come within one frame, yet the finger shows Began and then Ended over
        // two, so code that waits for both phases still sees a click.
        InputFeed.KeyTap(KeyCode.Space);
        host.Step();
        Assert.Equal(TouchPhase.Began, Only().phase);
        host.Step();
        Assert.Equal(TouchPhase.Ended, Only().phase);
    }

    /// <summary>
    /// Control turns notches into a change of distance between the fingers, and shift turns them
    /// into an angle. Either way the other quantity stays as it was.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.LeftControl, 3f, 3 * Input.GESTURE_SPREAD_PER_NOTCH, 0f)]
    [InlineData(KeyCode.LeftControl, -2f, -2 * Input.GESTURE_SPREAD_PER_NOTCH, 0f)]
    [InlineData(KeyCode.LeftShift, 2f, 0f, 2 * Input.GESTURE_DEGREES_PER_NOTCH)]
    public void ModifiedWheelMakesATwoFingerGesture(KeyCode modifier, float notches, float spreadChange, float degrees)
    {
        InputFeed.Pointer(A);
        InputFeed.KeyDown(modifier);
        InputFeed.Scroll(new Vector2(0f, notches));
        host.Step();
        Assert.Equal(2, Input.touchCount);
        var (t0, t1) = (Input.GetTouch(0), Input.GetTouch(1));
        Assert.Equal((0, 1, A), (t0.fingerId, t1.fingerId, t0.position));
        Assert.All(Input.touches, t => Assert.Equal(TouchPhase.Began, t.phase));
        // Measured while both fingers have just landed, before the wheel has moved them. The
        // movement follows in the next frame, as the second finger travels and the first rests at
        // the pointer.
        var startSpread = (t1.position - t0.position).magnitude;

        host.Step();
        t1 = Input.GetTouch(1);
        Assert.Equal(TouchPhase.Moved, t1.phase);
        Assert.Equal(TouchPhase.Stationary, Input.GetTouch(0).phase);
        var offset = t1.position - A;
        Assert.Equal(startSpread + spreadChange, offset.magnitude, 3);
        Assert.Equal(degrees, MathF.Atan2(offset.y, offset.x) * Mathf.RAD2DEG, 3);

        // Just past the idle time without further scrolling, both fingers must be gone.
        host.RunSeconds(Input.GESTURE_IDLE_TIME + 0.05f);
        Assert.Equal(0, Input.touchCount);
    }

    [Fact]
    public void PinchingInPastTheFingersMeetingLiftsThemAndLandsThemWideAgain()
    {
        const int NOTCHES = 15;
        InputFeed.Pointer(A);
        InputFeed.KeyDown(KeyCode.LeftControl);
        InputFeed.Scroll(new Vector2(0f, -NOTCHES));
        var frames = new List<(TouchPhase phase, float spread)>();
        // Collects five frames with two fingers down and skips those with fewer. The limit of ten
        // steps keeps the loop from running on if the gesture stops early.
        for (var i = 0; i < 10 && frames.Count < 5; i++)
        {
            host.Step();
            if (Input.touchCount < 2) continue;
            frames.Add((Input.GetTouch(1).phase, (Input.GetTouch(1).position - A).magnitude));
        }
        var phases = frames.Select(f => f.phase).ToArray();
        // Fifteen notches are more than one pinch can close, so the fingers lift after the first
        // move, land again and finish the rest in a second pinch.
        Assert.Equal(new[] { TouchPhase.Began, TouchPhase.Moved, TouchPhase.Ended, TouchPhase.Began, TouchPhase.Moved }, phases);
        // Both pinches together close the fingers by every notch.
        var closed = (frames[0].spread - frames[1].spread) + (frames[3].spread - frames[4].spread);
        Assert.Equal(NOTCHES * Input.GESTURE_SPREAD_PER_NOTCH, closed, 3);
        // The second landing is back at the full starting distance, which gives the remaining
        // notches room to close.
        Assert.Equal(Input.GESTURE_START_SPREAD, frames[3].spread, 3);
    }

    [Fact]
    public void PlainWheelOnlyScrolls()
    {
        // Without a modifier key the wheel gives a scroll delta for one frame and puts no fingers
        // down.
        InputFeed.Scroll(new Vector2(0f, 1f));
        host.Step();
        Assert.Equal(new Vector2(0f, 1f), Input.mouseScrollDelta);
        Assert.Equal(0, Input.touchCount);
        host.Step();
        Assert.Equal(Vector2.zero, Input.mouseScrollDelta);
    }
}
