/*
 * Changes parts of a transform's pose without disturbing the rest. The one-component setters read
 * the whole local vector, replace one entry through With and assign the result back. The Move
 * methods add to the current position instead, and AlignPositionXY works in world space.
 * AngleToTarget builds on SignedAngle, which passes the work to Vector3Math.
 */
namespace Vellicor.Core;

/// <summary>One-component setters of a local pose, a signed angle and child lookups.</summary>
public static class TransformUtil
{
    /// <summary>
    /// The axis AngleToTarget turns about, which makes it an angle in the XY plane.
    /// </summary>
    public static readonly Vector3 worldForward = new(0f, 0f, 1f);

    /// <summary>
    /// The vector is passed by value, so the caller must assign the result. Axis 0, 1 or 2 picks x,
    /// y or z: (1, 2, 3) with axis 1 and value 9 gives (1, 9, 3).
    /// </summary>
    static Vector3 With(Vector3 v, int axis, float value)
    {
        v[axis] = value;
        return v;
    }

    public static void SetLocalPosition(Transform t, float x, float y) => t.localPosition = new Vector3(x, y, t.localPosition.z);

    public static void SetLocalPosition(Transform t, float x, float y, float z) => t.localPosition = new Vector3(x, y, z);

    public static void SetLocalPositionX(Transform t, float x) => t.localPosition = With(t.localPosition, 0, x);

    public static void SetLocalPositionY(Transform t, float y) => t.localPosition = With(t.localPosition, 1, y);

    public static void SetLocalPositionZ(Transform t, float z) => t.localPosition = With(t.localPosition, 2, z);

    public static void SetLocalEulerX(Transform t, float x) => t.localEulerAngles = With(t.localEulerAngles, 0, x);

    public static void SetLocalEulerY(Transform t, float y) => t.localEulerAngles = With(t.localEulerAngles, 1, y);

    public static void SetLocalEulerZ(Transform t, float z) => t.localEulerAngles = With(t.localEulerAngles, 2, z);

    public static void SetLocalScaleX(Transform t, float x) => t.localScale = With(t.localScale, 0, x);

    public static void SetLocalScaleY(Transform t, float y) => t.localScale = With(t.localScale, 1, y);

    public static void SetLocalScaleZ(Transform t, float z) => t.localScale = With(t.localScale, 2, z);

    public static void SetLocalScale(Transform t, float x, float y) => t.localScale = new Vector3(x, y, t.localScale.z);

    public static void SetLocalScale(Transform t, float x, float y, float z) => t.localScale = new Vector3(x, y, z);

    /// <summary>
    /// Moves along the object's own axis, so its rotation decides the direction, and repeated calls
    /// add up.
    /// </summary>
    public static void MoveAlongX(Transform t, float distance) => t.Translate(distance, 0f, 0f, Space.Self);

    public static void MoveAlongY(Transform t, float distance) => t.Translate(0f, distance, 0f, Space.Self);

    public static void MoveAlongZ(Transform t, float distance) => t.Translate(0f, 0f, distance, Space.Self);

    /// <summary>
    /// Uses world positions, unlike the local setters above; the target keeps its own depth.
    /// </summary>
    public static void AlignPositionXY(Transform target, Transform source)
    {
        var s = source.position;
        target.position = new Vector3(s.x, s.y, target.position.z);
    }

    /// <summary>The descendant at the path of child names, and its component of type T; null when either is missing.</summary>
    public static T? FindChild<T>(Transform root, string path) where T : class
    {
        var child = root.Find(path);
        return child is null ? null : child.GetComponent<T>();
    }

    /// <summary>
    /// Searches the scene by name, not below a given root as FindChild does.
    /// </summary>
    public static GameObject? FindObject(string name) => GameObject.Find(name);

    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) => Vector3Math.SignedAngle(from, to, axis);

    /// <summary>
    /// Degrees from the object's up direction to the target. With up at (0, 1, 0), a target
    /// straight to the left (-x) gives 90 and one to the right gives -90.
    /// </summary>
    public static float AngleToTarget(Transform t, Transform target) =>
        SignedAngle(t.up, target.position - t.position, worldForward);
}
