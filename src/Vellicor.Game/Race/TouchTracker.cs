/*
 * Keeps a flag and a last position for each of two finger ids and turns raw touches into
 * consistent begin, move and end calls. InitInput sets the one listener, and UpdateInput then has
 * to run each frame to feed the platform's touches through Handle. The flags, positions and count
 * are updated before the listener is called, so it can read the new state from inside the call.
 */
namespace Vellicor.Race;

/// <summary>Reduces the platform's touches to fingers 0 and 1, reporting each change with its movement.</summary>
public sealed class TouchTracker
{
    public delegate void TouchEvent(int fingerId, Vector2 position, Vector2 delta, TouchPhase phase, int touchCount);

    public const int MAX_TOUCH = 2;

    public int touchCount;
    public bool[] tracked = new bool[MAX_TOUCH];
    public Vector2[] lastPositions = new Vector2[MAX_TOUCH];
    public TouchEvent? onTouch;

    public void InitInput(TouchEvent callback)
    {
        Array.Fill(tracked, false);
        Array.Fill(lastPositions, Vector2.zero);
        onTouch = callback;
    }

    public void UpdateInput() => Process(TouchInput.touches, TouchInput.touchCount);

    public void Process(Touch[] touches, int count)
    {
        for (var i = 0; i < count; i++) Handle(touches[i]);
    }

    void Handle(in Touch touch)
    {
        var id = touch.fingerId;
        if (id < 0 || id >= MAX_TOUCH) return;
        switch (touch.phase)
        {
            // The guard covers all three phases: a finger whose beginning was not seen is ignored,
            // so its end cannot lower the count.
            case TouchPhase.Moved or TouchPhase.Ended or TouchPhase.Canceled when tracked[id]:
                // Measured from the last position reported here: from (100, 50) to (110, 45) gives
                // (10, -5).
                var delta = touch.position - lastPositions[id];
                lastPositions[id] = touch.position;
                if (touch.phase != TouchPhase.Moved)
                {
                    tracked[id] = false;
                    touchCount--;
                }
                onTouch?.Invoke(id, touch.position, delta, touch.phase, touchCount);
                break;
            // A repeated beginning of a tracked finger is dropped, so it is not counted twice.
            case TouchPhase.Began when !tracked[id]:
                tracked[id] = true;
                lastPositions[id] = touch.position;
                touchCount++;
                onTouch?.Invoke(id, touch.position, Vector2.zero, TouchPhase.Began, touchCount);
                break;
        }
    }
}
