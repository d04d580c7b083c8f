/*
 * Eases the target's scale towards a goal set by press and release, registered with UIUpdater only
 * while it moves.
 */
namespace Vellicor.Engine;

/// <summary>Grows its target a little while pressed.</summary>
public sealed class UIButtonScale : Behaviour, IUIEventHandler, IUIUpdatable
{
    public Transform? tweenTarget;
    public Vector3 pressedScale = new(1.05f, 1.05f, 1.05f);
    public float duration = 0.1f;

    [NonSerialized] Vector3 baseScale;
    [NonSerialized] bool captured;
    [NonSerialized] Vector3 goal;

    Transform target => tweenTarget != null ? tweenTarget! : transform;

    public void OnPress(bool isPressed)
    {
        // Read once, at the first press, so pressing again during the shrink does not take an
        // enlarged scale as the base.
        if (!captured) { baseScale = target.localScale; captured = true; }
        goal = isPressed ? Vector3.Scale(baseScale, pressedScale) : baseScale;
        UIUpdater.Add(this);
    }

    void IUIUpdatable.UIUpdate(float dt)
    {
        var t = target;
        // A share of the remaining distance: duration 0.1 and a 1/60 s frame give 0.5, half of
        // what is left.
        var k = duration <= 0f ? 1f : Mathf.Clamp01(dt / duration * 3f);
        t.localScale = Vector3.Lerp(t.localScale, goal, k);
        if ((t.localScale - goal).sqrMagnitude < 1e-6f) { t.localScale = goal; UIUpdater.Remove(this); }
    }

    internal override void EngineDisable()
    {
        UIUpdater.Remove(this);
        if (captured) target.localScale = baseScale;
    }
}
