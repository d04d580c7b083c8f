/*
 * Turns its object's local rotation between two sets of Euler angles, per axis or as quaternions.
 */
namespace Vellicor.Engine;

public sealed class TweenRotation : UITweener
{
    /// <summary>Euler angles in degrees.</summary>
    public Vector3 from;
    public Vector3 to;
    public bool quaternionLerp;

    /// <summary>
    /// Per axis, 350 to 10 passes through 180 at the halfway point. The quaternion path blends
    /// orientations, so whole extra turns in the angles are lost.
    /// </summary>
    protected override void OnUpdate(float f, bool isFinished) =>
        transform.localRotation = quaternionLerp
            ? Quaternion.Slerp(Quaternion.Euler(from), Quaternion.Euler(to), f)
            : Quaternion.Euler(new Vector3(Mathf.LerpUnclamped(from.x, to.x, f), Mathf.LerpUnclamped(from.y, to.y, f),
                Mathf.LerpUnclamped(from.z, to.z, f)));

    public static TweenRotation Begin(GameObject go, float duration, Vector3 euler)
    {
        var t = Begin<TweenRotation>(go, duration);
        t.from = go.transform.localEulerAngles;
        t.to = euler;
        return t;
    }
}
