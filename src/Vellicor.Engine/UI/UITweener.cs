/*
 * Moves a factor between 0 and 1 over time and passes its eased value to OnUpdate, where a
 * subclass applies it. Enabling registers the tweener with UIUpdater, whose calls reach Step; Step
 * waits out the delay, advances the factor, applies the play style and calls Sample. The sign of
 * perSecond is the direction and outlasts a finished play, which is how Toggle knows which way to
 * turn. Play continues from the current factor, while ResetToBeginning and Begin set it anew.
 */
namespace Vellicor.Engine;

public enum UITweenStyle { Once, Loop, PingPong }
public enum UITweenMethod { Linear, EaseIn, EaseOut, EaseInOut, BounceIn, BounceOut }

/// <summary>A component that animates one property from <c>from</c> to <c>to</c> on engine time. It plays while
/// enabled; a once-style play that finishes disables it and runs the finished handlers.</summary>
public abstract class UITweener : Behaviour, IUIUpdatable
{
    public UITweenMethod method = UITweenMethod.Linear;
    public UITweenStyle style = UITweenStyle.Once;
    public AnimationCurve animationCurve = new(new Keyframe(0f, 0f, 0f, 1f), new Keyframe(1f, 1f, 1f, 0f));

    /// <summary>Kept for layouts; engine time is never scaled, so it changes nothing.</summary>
    public bool ignoreTimeScale = true;
    public float delay;
    public float duration = 1f;
    public int tweenGroup;
    public List<EventDelegate> onFinished = new();

    float factor;
    /// <summary>
    /// Factor change per second, negative in reverse. Step renews its size from duration and keeps
    /// only the sign.
    /// </summary>
    float perSecond = 1f;
    [NonSerialized] bool started;
    [NonSerialized] float delayLeft;

    public static UITweener? current { get; private set; }

    public float tweenFactor
    {
        get => factor;
        set => factor = Mathf.Clamp01(value);
    }

    /// <summary>+1 playing forward, -1 in reverse.</summary>
    public int direction => perSecond < 0f ? -1 : 1;

    /// <summary>
    /// A duration of zero or less gets a high finite rate instead of a division by zero.
    /// </summary>
    float amountPerSecond => duration > 0f ? 1f / duration : 1000f;

    internal override void EngineEnable() => UIUpdater.Add(this);
    internal override void EngineDisable()
    {
        UIUpdater.Remove(this);
        // The next enable counts the delay afresh, but the factor stays where it was.
        started = false;
    }

    void IUIUpdatable.UIUpdate(float dt) => Step(dt);

    void Step(float dt)
    {
        if (!started)
        {
            started = true;
            delayLeft = delay;
        }
        if (delayLeft > 0f)
        {
            delayLeft -= dt;
            if (delayLeft > 0f) return;
            // Time beyond the delay goes into the movement: with 0.02 left and a step of 0.05, the
            // tween moves by 0.03.
            dt = -delayLeft;
            delayLeft = 0f;
        }
        perSecond = MathF.Abs(amountPerSecond) * (perSecond < 0f ? -1f : 1f);
        factor += perSecond * dt;
        if (style == UITweenStyle.Loop)
        {
            // Wraps and keeps the excess: 1.25 becomes 0.25, and in reverse -0.25 becomes 0.75.
            if (factor > 1f) factor -= MathF.Floor(factor);
            else if (factor < 0f) factor -= MathF.Floor(factor);
        }
        else if (style == UITweenStyle.PingPong)
        {
            // Reflects the excess at the end and turns round: 1.25 becomes 0.75 going down, and
            // -0.25 becomes 0.25 going up.
            if (factor > 1f) { factor = 1f - (factor - MathF.Floor(factor)); perSecond = -perSecond; }
            else if (factor < 0f) { factor = -factor; factor -= MathF.Floor(factor); perSecond = -perSecond; }
        }
        if (style == UITweenStyle.Once && (duration == 0f || factor > 1f || factor < 0f))
        {
            factor = Mathf.Clamp01(factor);
            Sample(factor, true);
            // Disabled before the handlers run, so a handler can start the tween again; disabling
            // afterwards would stop that new play.
            enabled = false;
            // Put back afterwards, even if a handler throws, so a tween that finishes inside
            // another's handler does not lose the outer one.
            var previous = current;
            current = this;
            try { EventDelegate.Execute(onFinished, gameObject); }
            finally { current = previous; }
        }
        else Sample(factor, false);
    }

    /// <summary>Shows the tween at a factor (0 = from, 1 = to) through its method and curve.</summary>
    public void Sample(float at, bool isFinished)
    {
        var v = Mathf.Clamp01(at);
        // The easing method comes first and the curve is then read at its result, so the two
        // combine. The default curve is a straight line and leaves the method's value as it is.
        v = method switch
        {
            UITweenMethod.EaseIn => 1f - MathF.Sin(0.5f * MathF.PI * (1f - v)),
            UITweenMethod.EaseOut => MathF.Sin(0.5f * MathF.PI * v),
            UITweenMethod.EaseInOut => v - MathF.Sin(v * 2f * MathF.PI) / (2f * MathF.PI),
            UITweenMethod.BounceIn => 1f - Bounce(1f - v),
            UITweenMethod.BounceOut => Bounce(v),
            _ => v,
        };
        OnUpdate(animationCurve != null ? animationCurve.Evaluate(v) : v, isFinished);
    }

    /// <summary>
    /// Four parabolas that meet at 1, with low points of 0.75, 0.9375 and 0.984375 between the
    /// bounces. At v = 1 / 2.75 the first reaches 7.5625 / 7.5625 = 1.
    /// </summary>
    static float Bounce(float v)
    {
        if (v < 1f / 2.75f) return 7.5625f * v * v;
        if (v < 2f / 2.75f) { v -= 1.5f / 2.75f; return 7.5625f * v * v + 0.75f; }
        if (v < 2.5f / 2.75f) { v -= 2.25f / 2.75f; return 7.5625f * v * v + 0.9375f; }
        v -= 2.625f / 2.75f;
        return 7.5625f * v * v + 0.984375f;
    }

    /// <summary>
    /// The factor given here is the eased one, and may leave 0 to 1 if the curve does.
    /// </summary>
    protected abstract void OnUpdate(float factor, bool isFinished);

    public void Play(bool forward)
    {
        perSecond = MathF.Abs(amountPerSecond) * (forward ? 1f : -1f);
        // If it is enabled but its object is inactive, only the direction is set and no step is
        // taken.
        if (!enabled) enabled = true;
        else if (!isActiveAndEnabled) return;
        // A step of no time applies the current factor at once, unless a delay is still to run.
        Step(0f);
    }

    public void PlayForward() => Play(true);
    public void PlayReverse() => Play(false);

    public void Toggle() => Play(perSecond < 0f);

    /// <summary>Back to the start of the direction it plays in; the delay counts again.</summary>
    public void ResetToBeginning()
    {
        started = false;
        factor = perSecond < 0f ? 1f : 0f;
        // Shown at once, without waiting for the delay and without enabling the tweener.
        Sample(factor, false);
    }

    /// <summary>Sets up and starts a tweener of type T on the object.</summary>
    public static T Begin<T>(GameObject go, float duration, float delay = 0f) where T : UITweener, new()
    {
        // An existing tweener of the type is reused and keeps its method, curve and finished
        // handlers. Nothing is sampled here, so the caller can still set the end values on the
        // result.
        var t = go.GetComponent<T>() ?? go.AddComponent<T>();
        t.started = false;
        t.duration = duration;
        t.delay = delay;
        t.factor = 0f;
        // Must follow the new duration, from which the rate is worked out; the absolute value
        // makes it play forward.
        t.perSecond = MathF.Abs(t.amountPerSecond);
        t.style = UITweenStyle.Once;
        t.enabled = true;
        return t;
    }

    internal static void ResetCurrent() => current = null;
}
