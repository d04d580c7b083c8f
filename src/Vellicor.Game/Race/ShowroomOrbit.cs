/*
 * Poses a display camera afresh in each Update from a few stored values: dragged pitch and yaw,
 * zoom ratio and orbit angle. The base class reads the touches first and calls OnTouchRotate and
 * OnTouchZoom, which only change those values; UpdatePose then turns them into a transform, so a
 * drag shows in the same frame. A derived camera supplies the pivot, and an override of Awake or
 * Update has to call the base for the touches and the cached transform to work.
 */
namespace Vellicor.Race;

/// <summary>
/// The pose both display cameras share: a rest offset around a pivot height, the dragged pitch and yaw, a zoom
/// along the camera's own axes, and an orbit about world up on the game clock.
/// </summary>
public abstract class ShowroomOrbit : TouchRotationZoom
{
    public Vector3 basePosition;
    public Vector3 baseRotation;
    public float beginRotationAngle;
    public bool autoRotation = true;
    public bool isDragging = true;
    public Vector3 autoRotationAxis;
    public float autoRotationSpeed = -1.5f;
    public Vector3 touchRotation;
    public floatMinMax touchRotationXLimit = new(-90f, 8f);
    public float touchZoomMax = 1f;
    public float touchZoomRatio;
    public floatMinMax touchZoomRatioLimit = new(-1f, 1f);
    public Vector3 touchZoomPositionOffset;
    public Transform cachedTransform = null!;
    public float autoRotationAngle;
    public bool resumeAutoRotation;

    /// <summary>The world point the orbit's vertical axis passes through.</summary>
    protected abstract Vector3 orbitPivot { get; }

    protected override void Awake()
    {
        base.Awake();
        cachedTransform = transform;
    }

    protected override void Update()
    {
        base.Update();
        UpdatePose();
    }

    /// <summary>
    /// Sets the resume value too, so a choice made during a drag is still in force when the release
    /// copies resumeAutoRotation back.
    /// </summary>
    public void SetAutoRotation(bool on)
    {
        resumeAutoRotation = on;
        autoRotation = on;
    }

    public bool IsMouseOverUI() => UIEvents.IsPointerOverUI();

    protected override void OnTouchZoom(float delta, TouchPhase phase) =>
        touchZoomRatio = touchZoomRatioLimit.Clamp(touchZoomRatio + delta);

    protected override void OnTouchRotate(Vector2 delta, TouchPhase phase)
    {
        switch (phase)
        {
            case TouchPhase.Ended or TouchPhase.Canceled:
                isDragging = false;
                autoRotation = resumeAutoRotation;
                break;
            case TouchPhase.Began:
                if (IsMouseOverUI()) return;
                resumeAutoRotation = autoRotation;
                autoRotation = false;
                isDragging = true;
                break;
            // Screen movement up and down pitches and sideways movement yaws. Steps that arrive
            // after the release has cleared isDragging change nothing.
            case TouchPhase.Moved when !autoRotation && isDragging:
                touchRotation.x = touchRotationXLimit.Clamp(touchRotation.x + delta.y);
                touchRotation.y = WrapYaw(touchRotation.y + delta.x);
                break;
        }
    }

    /// <summary>
    /// Keeps the yaw between -360 and 360, both excluded, without changing the direction it stands
    /// for: 365 becomes 5 and -725 becomes -5.
    /// </summary>
    static float WrapYaw(float yaw)
    {
        while (yaw >= 360f) yaw -= 360f;
        while (yaw <= -360f) yaw += 360f;
        return yaw;
    }

    protected virtual void UpdatePose()
    {
        var t = cachedTransform;
        var r = touchZoomRatio;
        var o = touchZoomPositionOffset;
        t.localPosition = new Vector3(0f, basePosition.y, 0f);
        t.localEulerAngles = touchRotation;
        // Translate works along the camera's own axes, so the offset swings with the drag set just
        // above. With a ratio of 0.5, a touchZoomMax of 1 and no extra offset, the camera moves
        // 0.5 along its forward axis.
        t.Translate(new Vector3(basePosition.x + r * o.x, r * o.y, basePosition.z + r * touchZoomMax + r * o.z));
        // Turned after the move, so the rest rotation changes where the camera looks and not where
        // it stands.
        t.Rotate(baseRotation);
        if (autoRotation) autoRotationAngle += autoRotationSpeed * CTime.deltaTime;
        // The pose was rebuilt without any orbit, so the whole angle is applied and not just this
        // frame's step. While auto rotation is off the angle is kept, and the orbit resumes from
        // there.
        t.RotateAround(orbitPivot, Vector3.up, autoRotationAngle + beginRotationAngle);
    }
}
