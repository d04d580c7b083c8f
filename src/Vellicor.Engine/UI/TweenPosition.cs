/*
 * Moves its object in a straight line between two points, in local or world space.
 */
namespace Vellicor.Engine;

public sealed class TweenPosition : UITweener
{
    public Vector3 from;
    public Vector3 to;
    public bool worldSpace;

    public Vector3 value
    {
        get => worldSpace ? transform.position : transform.localPosition;
        set { if (worldSpace) transform.position = value; else transform.localPosition = value; }
    }

    protected override void OnUpdate(float f, bool isFinished) => value = from * (1f - f) + to * f;

    public static TweenPosition Begin(GameObject go, float duration, Vector3 pos)
    {
        var t = Begin<TweenPosition>(go, duration);
        // Read in the space worldSpace selects at this moment, so pos must be in that space too.
        t.from = t.value;
        t.to = pos;
        return t;
    }
}
