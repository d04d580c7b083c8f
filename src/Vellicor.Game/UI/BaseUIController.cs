namespace Vellicor.UIFramework;

/// <summary>
/// Base of the popups that animate themselves in and out beside the screen stack: shows and hides its own object,
/// runs a one-shot action on each, and can hold a blocker over the popup while it animates.
/// </summary>
public class BaseUIController : GameBehaviour
{
    /// <summary>While active, catches every touch over the popup.</summary>
    public GameObject? blocker;
    public float showBlockDuration = 0.5f;
    public float hideBlockDuration = 0.5f;

    /// <summary>Run by the next <see cref="Show"/> and then forgotten; set again before each show.</summary>
    [NonSerialized] public Action? OnShow;
    /// <summary>Run by the next <see cref="Hide"/> and then forgotten.</summary>
    [NonSerialized] public Action? OnHide;

    public virtual void Show()
    {
        gameObject.SetActive(true);
        RunOnce(ref OnShow);
    }

    public virtual void SetActive(bool active) => gameObject.SetActive(active);

    public virtual void Hide()
    {
        gameObject.SetActive(false);
        RunOnce(ref OnHide);
    }

    /// <summary>The popup's own flag, whatever its parents are.</summary>
    public bool IsActive() => gameObject.activeSelf;

    protected static void RunOnce(ref Action? action)
    {
        action?.Invoke();
        action = null;
    }

    /// <summary>Holds the blocker up for the time. Blocks do not extend each other: the end of any block lifts it,
    /// so a block started during another ends with the first one's time.</summary>
    protected void BlockInput(float duration)
    {
        if (duration <= 0f) return;
        if (blocker != null) blocker!.SetActive(true);
        var left = duration;
        DOTween.To(() => left, v => left = v, 0f, duration).SetEase(Ease.Linear).SetTarget(this).OnComplete(() =>
        {
            if (blocker != null) blocker!.SetActive(false);
        });
    }
}
