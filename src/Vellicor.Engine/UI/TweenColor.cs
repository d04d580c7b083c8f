/*
 * Blends the colour of the object's UIWidget; without one, reads give white and writes are
 * ignored.
 */
namespace Vellicor.Engine;

/// <summary>Tints the widget on its object.</summary>
public sealed class TweenColor : UITweener
{
    public Color from = Color.white;
    public Color to = Color.white;

    public Color value
    {
        get { var w = gameObject.GetComponent<UIWidget>(); return w != null ? w!.color : Color.white; }
        set { var w = gameObject.GetComponent<UIWidget>(); if (w != null) w!.color = value; }
    }

    /// <summary>
    /// Unclamped, so a factor outside 0..1 carries the colour past from or to.
    /// </summary>
    protected override void OnUpdate(float f, bool isFinished) => value = Color.LerpUnclamped(from, to, f);

    public static TweenColor Begin(GameObject go, float duration, Color color)
    {
        var t = Begin<TweenColor>(go, duration);
        t.from = t.value;
        t.to = color;
        return t;
    }
}
