/*
 * Scales its object between two local scales; Begin starts from the current one.
 */
namespace Vellicor.Engine;

public sealed class TweenScale : UITweener
{
    public Vector3 from = Vector3.one;
    public Vector3 to = Vector3.one;

    protected override void OnUpdate(float f, bool isFinished) => transform.localScale = from * (1f - f) + to * f;

    public static TweenScale Begin(GameObject go, float duration, Vector3 scale)
    {
        var t = Begin<TweenScale>(go, duration);
        t.from = go.transform.localScale;
        t.to = scale;
        return t;
    }
}
