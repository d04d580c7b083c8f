/*
 * Builds tweens from a getter, a setter, an end value, a duration and a blend function, and keeps
 * them in static lists while they live. Step advances the running tweens; those created during
 * that pass wait in a second list and join once it is over. The kill methods leave both lists as
 * they are, and Step later drops what is no longer alive. Evaluate stands apart from this and only
 * computes easing values.
 */
namespace Vellicor.Engine;

/// <summary>The fluent tween library: creates tweens, runs them once per frame on engine time, kills them by target.</summary>
public static class DOTween
{
    public const Ease DEFAULT_EASE = Ease.OutQuad;

    public static Ease defaultEase = DEFAULT_EASE;

    static readonly List<Tween> running = new();
    static readonly List<Tween> added = new();
    /// <summary>
    /// True only while Step walks the running list; Start reads it to choose the list for a new
    /// tween.
    /// </summary>
    static bool stepping;

    /// <summary>
    /// None of these blends clamps t, so an ease that passes 1 overshoots: from 0 to 10 with t at
    /// 1.1 gives 11.
    /// </summary>
    static readonly Func<float, float, float, float> lerpFloat = static (a, b, t) => a + (b - a) * t;
    static readonly Func<Vector2, Vector2, float, Vector2> lerpVector2 = static (a, b, t) => a + (b - a) * t;
    static readonly Func<Vector3, Vector3, float, Vector3> lerpVector3 = static (a, b, t) => a + (b - a) * t;
    static readonly Func<Color, Color, float, Color> lerpColor = static (a, b, t) => Color.LerpUnclamped(a, b, t);
    /// <summary>
    /// DeltaAngle gives the signed short turn, so 350 to 10 is +20 and ends at 370, the same
    /// direction as 10, instead of turning back through 340 degrees.
    /// </summary>
    static readonly Func<Vector3, Vector3, float, Vector3> lerpAngles = static (a, b, t) => new Vector3(
        a.x + Mathf.DeltaAngle(a.x, b.x) * t, a.y + Mathf.DeltaAngle(a.y, b.y) * t, a.z + Mathf.DeltaAngle(a.z, b.z) * t);
    /// <summary>
    /// MathF.Round sends halves to the even number: 0 to 5 at t 0.5 is 2.5 and gives 2.
    /// </summary>
    static readonly Func<int, int, float, int> lerpInt = static (a, b, t) => (int)MathF.Round(a + (b - a) * t);

    public static Tweener<float> To(DOGetter<float> getter, DOSetter<float> setter, float end, float duration) =>
        Start(new Tweener<float>(getter, setter, end, duration, lerpFloat));

    public static Tweener<Vector2> To(DOGetter<Vector2> getter, DOSetter<Vector2> setter, Vector2 end, float duration) =>
        Start(new Tweener<Vector2>(getter, setter, end, duration, lerpVector2));

    public static Tweener<Vector3> To(DOGetter<Vector3> getter, DOSetter<Vector3> setter, Vector3 end, float duration) =>
        Start(new Tweener<Vector3>(getter, setter, end, duration, lerpVector3));

    public static Tweener<Color> To(DOGetter<Color> getter, DOSetter<Color> setter, Color end, float duration) =>
        Start(new Tweener<Color>(getter, setter, end, duration, lerpColor));

    public static Tweener<int> To(DOGetter<int> getter, DOSetter<int> setter, int end, float duration) =>
        Start(new Tweener<int>(getter, setter, end, duration, lerpInt));

    /// <summary>Euler angles in degrees, each turning the short way round.</summary>
    internal static Tweener<Vector3> ToAngles(DOGetter<Vector3> getter, DOSetter<Vector3> setter, Vector3 end, float duration) =>
        Start(new Tweener<Vector3>(getter, setter, end, duration, lerpAngles));

    /// <summary>
    /// Step's loop reads the list's count anew on each turn, so a tween added straight to it would
    /// be advanced in the very pass that created it.
    /// </summary>
    static T Start<T>(T tween) where T : Tween
    {
        (stepping ? added : running).Add(tween);
        return tween;
    }

    /// <summary>Kills every tween of the target; with complete, each first jumps to its end and runs its complete
    /// handler. Returns how many were killed.</summary>
    public static int Kill(object? target, bool complete = false)
    {
        // Without this, null would match tweens whose target is null.
        if (target is null) return 0;
        var n = 0;
        n += KillIn(running, target, complete);
        n += KillIn(added, target, complete);
        return n;
    }

    /// <summary>
    /// Walks by index because a complete handler may start tweens and so lengthen the list, which
    /// would make a foreach throw. Dead tweens still listed are neither killed again nor counted.
    /// </summary>
    static int KillIn(List<Tween> list, object target, bool complete)
    {
        var n = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (!t.alive || !ReferenceEquals(t.target, target)) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    public static int KillAll(bool complete = false)
    {
        var n = 0;
        // Copies are walked so that complete handlers can start tweens without breaking the loop.
        foreach (var t in running.ToArray()) if (t.alive) { t.Kill(complete); n++; }
        foreach (var t in added.ToArray()) if (t.alive) { t.Kill(complete); n++; }
        return n;
    }

    public static bool IsTweening(object? target)
    {
        if (target is null) return false;
        foreach (var t in running) if (t.alive && ReferenceEquals(t.target, target)) return true;
        foreach (var t in added) if (t.alive && ReferenceEquals(t.target, target)) return true;
        return false;
    }

    public static int TotalPlayingTweens()
    {
        var n = 0;
        foreach (var t in running) if (t.alive) n++;
        return n + added.Count;
    }

    internal static void Step(float dt)
    {
        stepping = true;
        try
        {
            for (var i = 0; i < running.Count; i++)
            {
                var t = running[i];
                // A tween that throws is logged and marked dead, so the others still advance and
                // it does not throw again next frame.
                try { t.Step(dt); }
                catch (Exception e) { t.alive = false; Debug.LogException(e, t.target as EngineObject); }
            }
        }
        finally { stepping = false; }
        // Dead tweens leave only after the pass, which keeps the loop's index valid when callbacks
        // kill tweens.
        running.RemoveAll(static t => !t.alive);
        if (added.Count > 0)
        {
            // A tween both created and killed during the pass never reaches the running list.
            for (var i = 0; i < added.Count; i++) if (added[i].alive) running.Add(added[i]);
            added.Clear();
        }
    }

    /// <summary>The eased value of t (0..1) for an ease; Custom reads the curve.</summary>
    public static float Evaluate(Ease ease, AnimationCurve? curve, float t)
    {
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InQuad: return t * t;
            // Unset shares the OutQuad formula, fast first and slow at the end: 0.5 gives 0.75.
            case Ease.Unset:
            case Ease.OutQuad: return t * (2f - t);
            // Both halves give 0.5 at t 0.5, so the switch between formulas makes no jump; the
            // same holds for InOutCubic.
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : -1f + (4f - 2f * t) * t;
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: { var u = t - 1f; return u * u * u + 1f; }
            case Ease.InOutCubic: return t < 0.5f ? 4f * t * t * t : (t - 1f) * (2f * t - 2f) * (2f * t - 2f) + 1f;
            // Starts at 0, rises above 1 (about 1.09 at t 0.5) and comes back to 1 at the end.
            case Ease.OutBack: { const float s = 1.70158f; var u = t - 1f; return u * u * ((s + 1f) * u + s) + 1f; }
            // A missing curve falls back to linear.
            case Ease.Custom: return curve?.Evaluate(t) ?? t;
            default: return t;
        }
    }

    /// <summary>
    /// Forgets the tweens without calling Kill, so no complete handler runs here.
    /// </summary>
    internal static void Reset()
    {
        running.Clear();
        added.Clear();
        stepping = false;
        defaultEase = DEFAULT_EASE;
    }
}
