/*
 * Turns tracked finger changes into calls of OnTouchRotate and OnTouchZoom, which do nothing here
 * and are overridden by derived cameras. Update has the tracker read the touches, and the tracker
 * calls OnTrackedTouch for each change. A gesture exists only once TryBegin has found the first
 * finger on activeTarget and set isTouching; moves, lifts and second fingers are ignored without
 * it. One finger rotates and feeds the momentum, two fingers zoom, and after the last lift Update
 * keeps sending the fading momentum as rotation steps.
 */
namespace Vellicor.Race;

/// <summary>
/// Turns a drag that starts on the touch area into rotation steps (coasting after release) and a two-finger pinch
/// into zoom steps; derived cameras decide what the steps do.
/// </summary>
public class TouchRotationZoom : GameBehaviour
{
    /// <summary>
    /// Compared with a squared length, so coasting stops once the momentum is shorter than 0.00001.
    /// </summary>
    const float MOMENTUM_THRESHOLD = 1e-10f;

    public Transform? activeTarget;
    public bool rotation = true;
    public float rotationSensitivity = 500f;
    public bool rotationMomentum = true;
    public float rotationMomentumLimitTime = 0.05f;
    public float rotationMomentumAmount = 0.08f;
    public float rotationMomentumReduce = 12f;
    public bool zoom = true;
    public float zoomSensitivity = 10f;
    public bool isTouching;
    public int targetLayerMask;
    public Vector2 momentum;
    public float lastPinchDistance;
    public TouchTracker touchTracker = new();

    protected virtual void OnTouchZoom(float delta, TouchPhase phase) { }

    protected virtual void OnTouchRotate(Vector2 delta, TouchPhase phase) { }

    protected override void Awake()
    {
        base.Awake();
        touchTracker.InitInput(OnTrackedTouch);
        // The mask is taken once, here; a target assigned later, or moved to another layer, needs
        // targetLayerMask set as well.
        if (activeTarget != null) targetLayerMask = 1 << activeTarget.gameObject.layer;
    }

    protected override void Update()
    {
        base.Update();
        touchTracker.UpdateInput();
        var dt = Time.deltaTime;
        // Fades by a share of what is left: at 60 frames a second the share is 12 / 60 = 0.2 per
        // frame.
        momentum = Vector2Math.Lerp(momentum, Vector2.zero, rotationMomentumReduce * dt);
        if (rotationMomentum && !isTouching && momentum.sqrMagnitude >= MOMENTUM_THRESHOLD && rotation)
            OnTouchRotate(momentum, TouchPhase.Moved);
    }

    public void OnTrackedTouch(int fingerId, Vector2 position, Vector2 delta, TouchPhase phase, int touchCount)
    {
        switch (phase)
        {
            case TouchPhase.Ended or TouchPhase.Canceled:
                if (isTouching) OnLift(phase, touchCount);
                break;
            case TouchPhase.Moved:
                if (isTouching) OnMove(delta, touchCount);
                break;
            case TouchPhase.Began when touchCount == 1:
                TryBegin(position);
                break;
            case TouchPhase.Began:
                if (isTouching) BeginPinch();
                break;
        }
    }

    void OnLift(TouchPhase phase, int touchCount)
    {
        // The tracker has already taken the lifted finger off the count. With one finger left only
        // the pinch ends: isTouching stays set, and the remaining finger goes on rotating.
        if (touchCount == 0)
        {
            isTouching = false;
            if (rotation) OnTouchRotate(Vector2.zero, phase);
        }
        else if (zoom)
        {
            OnTouchZoom(0f, TouchPhase.Ended);
        }
    }

    void OnMove(Vector2 delta, int touchCount)
    {
        if (touchCount < 2)
        {
            var d = ScreenNormalizer.ToRatio(delta) * rotationSensitivity;
            if (rotation) OnTouchRotate(d, TouchPhase.Moved);
            // Sampled on engine time so a paused game clock still coasts the showroom.
            var dt = Math.Max(Time.deltaTime, rotationMomentumLimitTime);
            // Averages the old momentum with the new speed, so one jerky move counts by half. The
            // time floor of 0.05 keeps short frames from inflating the speed: a step of 2 in a
            // 0.016 s frame gives 2 / 0.05 * 0.08 = 3.2, and 1.6 after averaging with zero.
            momentum = (momentum + d / dt * rotationMomentumAmount) * 0.5f;
            return;
        }
        var p = PinchDistance();
        if (zoom) OnTouchZoom((p - lastPinchDistance) * zoomSensitivity, TouchPhase.Moved);
        lastPinchDistance = p;
    }

    void TryBegin(Vector2 position)
    {
        if (isTouching || (!rotation && !zoom)) return;
        var pick = GetComponent<Camera>();
        if (pick == null || activeTarget == null) return;
        var ray = pick.ScreenPointToRay(position);
        if (!Physics.Raycast(ray, out var hit, Mathf.INFINITY, targetLayerMask)) return;
        // The ray tests the whole layer, so another collider of that layer in front of the target
        // blocks the gesture.
        if (hit.transform != activeTarget) return;
        isTouching = true;
        momentum = Vector2.zero;
        if (rotation) OnTouchRotate(Vector2.zero, TouchPhase.Began);
    }

    void BeginPinch()
    {
        // Measured at the start so that the first pinch move reports only the change since the
        // second finger landed.
        lastPinchDistance = PinchDistance();
        if (zoom) OnTouchZoom(0f, TouchPhase.Began);
    }

    float PinchDistance()
    {
        // The tracker stores a finger's position before it calls back, so the moving finger's
        // entry is already the new one.
        var positions = touchTracker.lastPositions;
        return Vector2.Distance(ScreenNormalizer.ToRatio(positions[0]), ScreenNormalizer.ToRatio(positions[1]));
    }
}
