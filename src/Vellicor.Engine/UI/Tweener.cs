/*
 * Supplies the value side of a tween: Capture reads the start, and Apply writes the blend of start
 * and end.
 */
namespace Vellicor.Engine;

/// <summary>A tween of one value of type T through a getter and a setter.</summary>
public sealed class Tweener<T> : Tween where T : struct
{
    readonly DOGetter<T> getter;
    readonly DOSetter<T> setter;
    readonly Func<T, T, float, T> lerp;
    T start;
    T end;
    bool fromSet;

    internal Tweener(DOGetter<T> getter, DOSetter<T> setter, T end, float duration, Func<T, T, float, T> lerp)
    {
        this.getter = getter;
        this.setter = setter;
        this.end = end;
        this.duration = duration;
        this.lerp = lerp;
    }

    public T startValue => start;
    public T endValue => end;

    internal override void Capture()
    {
        // After From the start is already fixed, and reading it again would overwrite it.
        if (!fromSet) start = getter();
    }

    internal override void Apply(float eased) => setter(lerp(start, end, eased));

    internal override void SwapToFrom()
    {
        start = end;
        // Must be read before the setter below changes it. Fading 1 to 0 with From gives start 0,
        // end 1.
        end = getter();
        fromSet = true;
        setter(start);
    }
}
