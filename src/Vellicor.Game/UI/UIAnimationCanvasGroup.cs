namespace Vellicor.UIFramework;

/// <summary>Fades a canvas group from a start to an end alpha, and can keep its controls off while it does.</summary>
public sealed class UIAnimationCanvasGroup : UIAnimationBase
{
    public UICanvasGroup? canvasGroup;
    public float startValue;
    public float endValue = 1f;
    /// <summary>The group ignores touches from the call, through the delay, to the end of the fade.</summary>
    public bool disableTouch = true;

    public override Tween PlayTween()
    {
        var group = canvasGroup!;
        group.alpha = startValue;
        var t = group.DOFade(endValue, duration).SetEase(curve).SetDelay(delay);
        tween = t;
        if (disableTouch)
        {
            var wasInteractable = group.interactable;
            group.interactable = false;
            // On the kill of a finished tween rather than its completion, so a caller's own completion keeps this.
            t.OnKill(() =>
            {
                if (t.IsComplete()) group.interactable = wasInteractable;
            });
        }
        return t;
    }
}
