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

    static void UpdateWheelGesture(float deltaTime)
    {
        var pinch = controlHeld;
        var twist = shiftHeld && !pinch;
        var notches = scroll.y != 0f ? scroll.y : scroll.x;
        if (!simulateMouseWithTouches || held[(int)KeyCode.Mouse0])
        {
            EndWheelGesture();
            return;
        }
        if (!gestureActive)
        {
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
        else gestureSpread = Math.Max(GESTURE_MIN_SPREAD, gestureSpread + notches * GESTURE_SPREAD_PER_NOTCH);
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
    }
}
