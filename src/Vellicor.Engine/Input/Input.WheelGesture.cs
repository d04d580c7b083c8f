namespace Vellicor.Engine;

public static partial class Input
{
    // Control + wheel pinches and Shift + wheel twists two fingers around the pointer, as a mouse has no second finger.
    public const float GESTURE_START_SPREAD = 120f;
    public const float GESTURE_SPREAD_PER_NOTCH = 12f;
    public const float GESTURE_DEGREES_PER_NOTCH = 8f;
    public const float GESTURE_IDLE_TIME = 0.3f;
    const float GESTURE_MIN_SPREAD = 10f;

    static bool gestureActive;
    static float gestureSpread;
    static float gestureAngle;
    static float gestureIdle;
    static Vector2 gestureCentre;
    static float gestureQueued;
    static bool gestureQueuedTwist;
    // Pinch notches left when the fingers met: they lift, land wide apart again and carry on, as a hand would.
    static float gestureRegrip;

    static void UpdateWheelGesture(float deltaTime)
    {
        var pinch = controlHeld;
        var twist = shiftHeld && !pinch;
        var notches = scroll.y != 0f ? scroll.y : scroll.x;
        if (!simulateMouseWithTouches || held[(int)KeyCode.Mouse0])
        {
            EndWheelGesture();
            gestureRegrip = 0f;
            return;
        }
        if (!gestureActive)
        {
            if (pinch) notches += gestureRegrip;
            gestureRegrip = 0f;
            if (notches == 0f || !(pinch || twist)) return;
            gestureActive = true;
            gestureCentre = pointer;
            gestureSpread = GESTURE_START_SPREAD;
            gestureAngle = 0f;
            gestureIdle = 0f;
            // Both fingers land first; the wheel's movement shows from the next frame, as a pinch would.
            gestureQueued = notches;
            gestureQueuedTwist = twist;
            BeginFinger(FingerSource.Gesture, 0, gestureCentre, 0);
            BeginFinger(FingerSource.Gesture, 1, SecondFinger());
            return;
        }
        if (gestureRegrip != 0f)
        {
            // The fingers lift a frame after their last move, so that move still counts.
            if (pinch) gestureRegrip += notches;
            EndWheelGesture();
            return;
        }
        if (gestureQueued != 0f)
        {
            Turn(gestureQueued, gestureQueuedTwist);
            gestureQueued = 0f;
        }
        if (notches != 0f && (pinch || twist))
        {
            Turn(notches, twist);
            gestureIdle = 0f;
        }
        else if ((gestureIdle += deltaTime) >= GESTURE_IDLE_TIME || !(pinch || shiftHeld)) EndWheelGesture();
    }

    static void Turn(float notches, bool twist)
    {
        if (twist) gestureAngle += notches * GESTURE_DEGREES_PER_NOTCH;
        else
        {
            var spread = gestureSpread + notches * GESTURE_SPREAD_PER_NOTCH;
            if (spread < GESTURE_MIN_SPREAD) gestureRegrip += (spread - GESTURE_MIN_SPREAD) / GESTURE_SPREAD_PER_NOTCH;
            gestureSpread = Math.Max(GESTURE_MIN_SPREAD, spread);
        }
        MoveFinger(FingerSource.Gesture, 1, SecondFinger());
    }

    static Vector2 SecondFinger()
    {
        var radians = gestureAngle * Mathf.DEG2RAD;
        return gestureCentre + new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * gestureSpread;
    }

    static void EndWheelGesture()
    {
        if (!gestureActive) return;
        gestureActive = false;
        gestureQueued = 0f;
        EndFinger(FingerSource.Gesture, 1, false);
        EndFinger(FingerSource.Gesture, 0, false);
    }

    static void ResetWheelGesture()
    {
        gestureActive = false;
        gestureQueued = 0f;
        gestureRegrip = 0f;
    }
}
