namespace Vellicor.Core;

/// <summary>One-component setters of a local pose, a signed angle and child lookups.</summary>
public static class TransformUtil
{
    public static readonly Vector3 worldForward = new(0f, 0f, 1f);

    public static void SetLocalPosition(Transform t, float x, float y) => t.localPosition = new Vector3(x, y, t.localPosition.z);

    public static void SetLocalPosition(Transform t, float x, float y, float z) => t.localPosition = new Vector3(x, y, z);

    public static void SetLocalPositionX(Transform t, float x)
    {
        var p = t.localPosition;
        t.localPosition = new Vector3(x, p.y, p.z);
    }

    public static void SetLocalPositionY(Transform t, float y)
    {
        var p = t.localPosition;
        t.localPosition = new Vector3(p.x, y, p.z);
    }

    public static void SetLocalPositionZ(Transform t, float z)
    {
        var p = t.localPosition;
        t.localPosition = new Vector3(p.x, p.y, z);
    }

    public static void SetLocalEulerX(Transform t, float x)
    {
        var e = t.localEulerAngles;
        t.localEulerAngles = new Vector3(x, e.y, e.z);
    }

    public static void SetLocalEulerY(Transform t, float y)
    {
        var e = t.localEulerAngles;
        t.localEulerAngles = new Vector3(e.x, y, e.z);
    }

    public static void SetLocalEulerZ(Transform t, float z)
    {
        var e = t.localEulerAngles;
        t.localEulerAngles = new Vector3(e.x, e.y, z);
    }

    public static void SetLocalScaleX(Transform t, float x)
    {
        var s = t.localScale;
        t.localScale = new Vector3(x, s.y, s.z);
    }

    public static void SetLocalScaleY(Transform t, float y)
    {
        var s = t.localScale;
        t.localScale = new Vector3(s.x, y, s.z);
    }

    public static void SetLocalScaleZ(Transform t, float z)
    {
        var s = t.localScale;
        t.localScale = new Vector3(s.x, s.y, z);
    }

    public static void SetLocalScale(Transform t, float x, float y) => t.localScale = new Vector3(x, y, t.localScale.z);

    public static void SetLocalScale(Transform t, float x, float y, float z) => t.localScale = new Vector3(x, y, z);

    public static void MoveAlongX(Transform t, float distance) => t.Translate(distance, 0f, 0f, Space.Self);

    public static void MoveAlongY(Transform t, float distance) => t.Translate(0f, distance, 0f, Space.Self);

    public static void MoveAlongZ(Transform t, float distance) => t.Translate(0f, 0f, distance, Space.Self);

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

    public static GameObject? FindObject(string name) => GameObject.Find(name);

    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) => Vector3Math.SignedAngle(from, to, axis);

    public static float AngleToTarget(Transform t, Transform target) =>
        SignedAngle(t.up, target.position - t.position, worldForward);
}
