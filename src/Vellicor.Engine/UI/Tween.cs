/*
 * Runs the clock of one animated value: delay, loops, easing and callbacks, while a subclass
 * reads, blends and writes the value itself. Each Step uses up the delay, captures the start value
 * once, advances elapsed, and passes an eased fraction to Apply. Kill and Complete end the tween
 * outside Step through Finish and Remove. Once alive is false, Step does nothing more and returns
 * false.
 */
namespace Vellicor.Engine;

public enum Ease { Unset, Linear, InQuad, OutQuad, InOutQuad, InCubic, OutCubic, InOutCubic, OutBack, Custom }
public enum LoopType { Restart, Yoyo }

public delegate T DOGetter<out T>();
public delegate void DOSetter<in T>(T value);

/// <summary>A running animation of one value on engine time, made by <see cref="DOTween"/> and the DO... extensions.
/// Settings chain: <c>label.DOFade(0f, 0.3f).SetDelay(1f).SetEase(Ease.Linear).OnComplete(Hide)</c>.</summary>
public abstract class Tween
{
    public object? target { get; internal set; }
    internal float duration;
    internal float delay;
    internal Ease ease = DOTween.defaultEase;
    internal AnimationCurve? curve;
    internal int loops = 1;
    internal LoopType loopType = LoopType.Restart;
    internal Action? onUpdate;
    internal Action? onComplete;
    internal Action? onKill;

    /// <summary>
    /// Time inside the current loop, not since the start; it wraps when a loop ends.
    /// </summary>
    float elapsed;
    float delayLeft;
    int completedLoops;
    /// <summary>
    /// Set when the start value has been captured, which happens after the delay and only once.
    /// </summary>
    bool begun;
    internal bool alive = true;
    internal bool paused;

    public float Duration() => duration;
    public int CompletedLoops() => completedLoops;
    public float Elapsed() => elapsed;

    public bool IsActive() => alive;
    public bool IsPlaying() => alive && !paused && delayLeft <= 0f && begun;
    /// <summary>
    /// A tween killed early has fewer completed loops than loops and so does not count as complete;
    /// neither does an endless one.
    /// </summary>
    public bool IsComplete() => !alive && completedLoops >= loops && loops >= 0;

    /// <summary>
    /// Also restarts the countdown, and negative delays become 0.
    /// </summary>
    public Tween SetDelay(float seconds) { delay = MathF.Max(0f, seconds); delayLeft = delay; return this; }
    public Tween SetEase(Ease value) { ease = value == Ease.Unset ? DOTween.defaultEase : value; return this; }
    public Tween SetEase(AnimationCurve value) { curve = value; ease = Ease.Custom; return this; }

    /// <summary>Number of plays; -1 for ever. Yoyo plays every other loop backwards.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart) { loops = count == 0 ? 1 : count; loopType = type; return this; }
    public Tween SetTarget(object? value) { target = value; return this; }
    public Tween OnUpdate(Action? action) { onUpdate = action; return this; }
    public Tween OnComplete(Action? action) { onComplete = action; return this; }
    public Tween OnKill(Action? action) { onKill = action; return this; }

    /// <summary>Plays from the given end value back to the current one: the target jumps there at once.</summary>
    public Tween From()
    {
        SwapToFrom();
        return this;
    }

    public Tween Pause() { paused = true; return this; }
    public Tween Play() { paused = false; return this; }

    /// <summary>Stops the tween; with complete, it jumps to its end and runs its complete handler first.</summary>
    public void Kill(bool complete = false)
    {
        if (!alive) return;
        if (complete) Finish();
        Remove();
    }

    /// <summary>Jumps to the end, runs the complete handler and ends.</summary>
    public void Complete() => Kill(true);

    internal bool targetGone => target is EngineObject e && !EngineObject.IsAlive(e);

    void Finish()
    {
        // A tween finished before its first step has no start value yet, and Apply needs one.
        if (!begun) { Capture(); begun = true; }
        completedLoops = loops < 0 ? completedLoops + 1 : loops;
        // An even number of yoyo plays ends on a backward one, so with 2 loops the final value is
        // the start, not the end.
        var backwards = loops > 0 && loopType == LoopType.Yoyo && loops % 2 == 0;
        Apply(Eval(backwards ? 0f : 1f));
        onUpdate?.Invoke();
        onComplete?.Invoke();
    }

    void Remove()
    {
        alive = false;
        onKill?.Invoke();
    }

    /// <summary>Advances by engine time; false once the tween has ended.</summary>
    internal bool Step(float dt)
    {
        if (!alive) return false;
        // Checked before the pause so that a paused tween is dropped too. No callback runs, not
        // even onKill.
        if (targetGone) { alive = false; return false; }
        if (paused) return true;
        if (delayLeft > 0f)
        {
            delayLeft -= dt;
            if (delayLeft > 0f) return true;
            // Time left over after the delay goes into the animation: with 0.03 s left and a step
            // of 0.05 s, delayLeft becomes -0.02 and the tween advances 0.02 s.
            dt = -delayLeft;
            delayLeft = 0f;
        }
        // Capturing here, not at creation, makes the tween start from the value as it stands when
        // the delay ends.
        if (!begun) { Capture(); begun = true; }
        elapsed += dt;
        if (duration <= 0f || elapsed >= duration)
        {
            if (loops < 0 || completedLoops + 1 < loops)
            {
                completedLoops++;
                // Carries the overshoot into the next loop: with a duration of 0.5, an elapsed
                // time of 0.55 becomes 0.05.
                elapsed = duration > 0f ? elapsed % duration : 0f;
                ApplyAt(elapsed);
                onUpdate?.Invoke();
                return alive;
            }
            completedLoops = loops;
            // The last play has index loops - 1, and odd indexes run backwards under Yoyo.
            var back = loopType == LoopType.Yoyo && (loops - 1) % 2 == 1;
            Apply(Eval(back ? 0f : 1f));
            onUpdate?.Invoke();
            onComplete?.Invoke();
            // The complete handler may have killed the tween already; the check keeps onKill from
            // running twice.
            if (alive) Remove();
            return false;
        }
        ApplyAt(elapsed);
        onUpdate?.Invoke();
        // The update handler may have killed the tween, so the flag is read again.
        return alive;
    }

    void ApplyAt(float time)
    {
        // A zero duration counts as being at the end, which also avoids dividing by zero.
        var t = duration > 0f ? Mathf.Clamp01(time / duration) : 1f;
        if (loopType == LoopType.Yoyo && completedLoops % 2 == 1) t = 1f - t;
        Apply(Eval(t));
    }

    float Eval(float t) => DOTween.Evaluate(ease, curve, t);

    internal abstract void Capture();
    internal abstract void Apply(float eased);
    internal abstract void SwapToFrom();
}
