namespace Vellicor.UIFramework;

/// <summary>A show or hide animation tuned in the popup's layout: an eased tween of some length after a delay.</summary>
public abstract class UIAnimationBase : GameBehaviour
{
    /// <summary>The tween's normalised time to its normalised progress.</summary>
    public AnimationCurve curve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public float duration = 1f;
    public float delay;
    [NonSerialized] public Tween? tween;

    public virtual void Initialize()
    {
    }

    /// <summary>Starts the animation; the caller may attach its own completion to the tween.</summary>
    public abstract Tween PlayTween();

    /// <summary>Stops the last tween where it stands, without its completion.</summary>
    public virtual void StopTween()
    {
        if (tween != null && tween.IsActive()) tween.Kill();
        tween = null;
    }
}
