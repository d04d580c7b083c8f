/*
 * Wraps a property of an object in getter and setter closures, passes them to DOTween and sets
 * that object as the tween's target. The value then changes as DOTween steps its tweens; only
 * DOCounter also writes its label at once. Targets are compared by reference, so DOKill must be
 * called on the very object the shortcut was called on.
 */
using System.Globalization;

namespace Vellicor.Engine;

/// <summary>The DO... shortcuts; each tween's target is the object it is called on, for kill by target.</summary>
public static class DOTweenExtensions
{
    public static Tween DOFade(this UIRect rect, float end, float duration) =>
        DOTween.To(() => rect.alpha, v => rect.alpha = v, end, duration).SetTarget(rect);

    public static Tween DOFade(this UICanvasGroup group, float end, float duration) =>
        DOTween.To(() => group.alpha, v => group.alpha = v, end, duration).SetTarget(group);

    public static Tween DOColor(this UIWidget widget, Color end, float duration) =>
        DOTween.To(() => widget.color, v => widget.color = v, end, duration).SetTarget(widget);

    public static Tween DOScale(this Transform t, Vector3 end, float duration) =>
        DOTween.To(() => t.localScale, v => t.localScale = v, end, duration).SetTarget(t);

    /// <summary>
    /// Gives all three axes the same end, so a scale that starts uneven finishes uniform.
    /// </summary>
    public static Tween DOScale(this Transform t, float end, float duration) => t.DOScale(new Vector3(end, end, end), duration);

    public static Tween DOMove(this Transform t, Vector3 end, float duration) =>
        DOTween.To(() => t.position, v => t.position = v, end, duration).SetTarget(t);

    /// <summary>
    /// The setter reads the position afresh and replaces only x, so another tween or script can
    /// move y and z meanwhile; DOMove writes the whole position.
    /// </summary>
    public static Tween DOMoveX(this Transform t, float end, float duration) =>
        DOTween.To(() => t.position.x, v => { var p = t.position; p.x = v; t.position = p; }, end, duration).SetTarget(t);

    public static Tween DOMoveY(this Transform t, float end, float duration) =>
        DOTween.To(() => t.position.y, v => { var p = t.position; p.y = v; t.position = p; }, end, duration).SetTarget(t);

    public static Tween DOLocalMove(this Transform t, Vector3 end, float duration) =>
        DOTween.To(() => t.localPosition, v => t.localPosition = v, end, duration).SetTarget(t);

    /// <summary>
    /// Works like DOMoveX but on the position relative to the parent, so the object still follows a
    /// moving parent.
    /// </summary>
    public static Tween DOLocalMoveX(this Transform t, float end, float duration) =>
        DOTween.To(() => t.localPosition.x, v => { var p = t.localPosition; p.x = v; t.localPosition = p; }, end, duration)
            .SetTarget(t);

    public static Tween DOLocalMoveY(this Transform t, float end, float duration) =>
        DOTween.To(() => t.localPosition.y, v => { var p = t.localPosition; p.y = v; t.localPosition = p; }, end, duration)
            .SetTarget(t);

    /// <summary>Turns to Euler angles (degrees) from where the transform stands when the tween starts, each angle the
    /// short way round.</summary>
    public static Tween DORotate(this Transform t, Vector3 endEuler, float duration) =>
        DOTween.ToAngles(() => t.eulerAngles, v => t.eulerAngles = v, endEuler, duration).SetTarget(t);

    /// <summary>
    /// Reads and writes angles relative to the parent, with the same blend as DORotate: local 350
    /// to 10 turns by 20 degrees.
    /// </summary>
    public static Tween DOLocalRotate(this Transform t, Vector3 endEuler, float duration) =>
        DOTween.ToAngles(() => t.localEulerAngles, v => t.localEulerAngles = v, endEuler, duration).SetTarget(t);

    /// <summary>Counts the label's number from one value to another, grouped with the invariant culture ("1,234").</summary>
    public static Tween DOCounter(this UILabel label, int from, int to, float duration, bool groupDigits = true)
    {
        // A start value unlike ordinary counts, so that the first Show writes the label even when
        // counting from 0.
        var shown = int.MinValue;
        // For 1234, "N0" gives "1,234" without decimals and "D" gives "1234".
        var format = groupDigits ? "N0" : "D";
        var value = from;
        // Serves as the tween's setter: it stores each value for the getter but writes the label
        // only when the whole number changes, which spares formatting and text updates on frames
        // that round to the same number.
        void Show(int v)
        {
            value = v;
            if (v == shown) return;
            shown = v;
            label.text = v.ToString(format, CultureInfo.InvariantCulture);
        }
        // Puts the starting number on the label right away, so the old text does not remain until
        // the first step.
        Show(from);
        // The getter reads the local value, not the label's text, so the grouped text is never
        // parsed back. A second counter on the same label has its own value and does not stop the
        // first.
        return DOTween.To(() => value, Show, to, duration).SetTarget(label);
    }

    /// <summary>
    /// Reaches only tweens whose target is this component; one started on the object's transform
    /// needs the call on that transform. Returns how many were killed.
    /// </summary>
    public static int DOKill(this Component target, bool complete = false) => DOTween.Kill(target, complete);
}
