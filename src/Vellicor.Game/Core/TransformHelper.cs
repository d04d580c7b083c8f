/*
 * Awake records the object's starting local pose as the default, and the Fixed methods place the
 * object relative to that default instead of its current pose. A second pose, the memory, is
 * filled by Memory and can replace the default.
 */
namespace Vellicor.Core;

/// <summary>Remembers a default local pose and places its object at fixed offsets from it, never accumulating.</summary>
public class TransformHelper : GameBehaviour
{
    public Vector3 defaultPosition = Vector3Math.zero;
    public Quaternion defaultRotation = QuaternionUtil.identity;
    public Vector3 memoryPosition = Vector3Math.zero;
    public Quaternion memoryRotation = QuaternionUtil.identity;
    public Transform? cachedTransform;

    protected override void Awake()
    {
        cachedTransform = transform;
        SetDefaultPosition();
        SetDefaultRotation();
    }

    /// <summary>
    /// Looks the transform up on first use, so these methods also work before Awake; Awake then
    /// overwrites the defaults set earlier.
    /// </summary>
    Transform cached => cachedTransform ??= transform;

    public void SetDefaultPosition() => defaultPosition = cached.localPosition;

    public void SetDefaultPosition(Vector3 position) => defaultPosition = position;

    public void SetDefaultRotation() => defaultRotation = cached.localRotation;

    public void DefaultPosition() => cached.localPosition = defaultPosition;

    public void DefaultRotation() => cached.localRotation = defaultRotation;

    public void DefaultRotation(Quaternion rotation) => cached.localRotation = rotation;

    /// <summary>
    /// The offset runs along the parent's axes: default (1, 0, 0) with offset (0, 2, 0) gives (1,
    /// 2, 0), however often it is called.
    /// </summary>
    public void PositionFixed(Vector3 offset) => cached.localPosition = defaultPosition + offset;

    public void PositionFixed(float x, float y, float z) => PositionFixed(new Vector3(x, y, z));

    /// <summary>
    /// The default stands on the left, so the extra turn is made about the axes of the default
    /// rotation.
    /// </summary>
    public void RotateFixed(Vector3 euler) => cached.localRotation = defaultRotation * Quaternion.Euler(euler);

    public void RotateFixed(float x, float y, float z) => RotateFixed(new Vector3(x, y, z));

    public void TranslateFixed(Vector3 offset)
    {
        var t = cached;
        // Translate adds to the current position, so the default is restored first; the offset
        // then follows the object's current rotation.
        t.localPosition = defaultPosition;
        t.Translate(offset, Space.Self);
    }

    public void TranslateFixed(float x, float y, float z) => TranslateFixed(new Vector3(x, y, z));

    /// <summary>
    /// Changes the default without moving the object. Before Memory has run, the memory is the zero
    /// position.
    /// </summary>
    public void SetMemoryToDefaultPosition() => defaultPosition = memoryPosition;

    public void SetMemoryToDefaultRotation() => defaultRotation = memoryRotation;

    public void Memory()
    {
        memoryPosition = transform.localPosition;
        memoryRotation = transform.localRotation;
    }
}
