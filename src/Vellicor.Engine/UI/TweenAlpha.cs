/*
 * Blends alpha from one value to another and writes it to the object's UIRect or, if there is
 * none, to its UICanvasGroup.
 */
namespace Vellicor.Engine;

/// <summary>Fades the widget or panel on its object, or its canvas group.</summary>
public sealed class TweenAlpha : UITweener
{
    public float from = 1f;
    public float to = 1f;

    public float value
    {
        get
        {
            var r = gameObject.GetComponent<UIRect>();
            if (r != null) return r!.alpha;
            var g = gameObject.GetComponent<UICanvasGroup>();
            // With neither component the value reads as 1, and the setter does nothing.
            return g != null ? g!.alpha : 1f;
        }
        set
        {
            var r = gameObject.GetComponent<UIRect>();
            if (r != null) { r!.alpha = value; return; }
            var g = gameObject.GetComponent<UICanvasGroup>();
            if (g != null) g!.alpha = value;
        }
    }

    protected override void OnUpdate(float f, bool isFinished) => value = Mathf.LerpUnclamped(from, to, f);

    public static TweenAlpha Begin(GameObject go, float duration, float alpha, float delay = 0f)
    {
        var t = Begin<TweenAlpha>(go, duration, delay);
        // Starting from the current alpha keeps the fade from jumping when it begins.
        t.from = t.value;
        t.to = alpha;
        return t;
    }
}
