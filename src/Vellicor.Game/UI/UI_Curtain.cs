using System.Collections;

namespace Vellicor.UIFramework;

/// <summary>
/// A full-screen sprite over the screens below it, faded by timed ramps on the game clock. Every ramp reports its
/// progress (0 to 1) each frame and, after its hold on engine time, reports once more with <c>complete</c> set.
/// Each step reads the alpha back from the sprite, so an alpha written by someone else is continued from.
/// </summary>
public class UI_Curtain : UI
{
    public UISprite? UI_curtain;

    /// <summary>The sprite's colour; writing it keeps the current alpha.</summary>
    public Color color
    {
        get => Sprite().color;
        set
        {
            var sprite = Sprite();
            sprite.color = new Color(value.r, value.g, value.b, sprite.color.a);
        }
    }

    /// <summary>The sprite's alpha, unclamped; writing it keeps the colour.</summary>
    public float value
    {
        get => Sprite().alpha;
        set => Sprite().alpha = value;
    }

    UISprite Sprite() => UI_curtain != null ? UI_curtain! : throw new InvalidOperationException("The curtain has no sprite.");

    /// <summary>Opens a new curtain of the colour at the alpha; the colour's own alpha is ignored.</summary>
    public static UI_Curtain Show(Component? parent, float alpha, Color color)
    {
        var curtain = Show<UI_Curtain>(parent);
        if (curtain == null) throw new InvalidOperationException("No curtain template.");
        curtain!.Sprite().color = new Color(color.r, color.g, color.b, alpha);
        return curtain;
    }

    public static UI_Curtain Show_0(Component? parent) => Show(parent, 0f, Color.black);

    public static UI_Curtain Show_1(Component? parent) => Show(parent, 1f, Color.black);

    public void Fade_01(float time, float completeTime, Action<UI_Curtain, float, bool>? onProcess) =>
        StartCoroutine(Fade_01_Process(time, completeTime, onProcess));

    public void Fade_10(float time, float completeTime, Action<UI_Curtain, float, bool>? onProcess) =>
        StartCoroutine(Fade_10_Process(time, completeTime, onProcess));

    public void Fade_010(float visibleTime, float visibleCompleteTime, Action<UI_Curtain, float, bool>? onVisible,
        float removeTime, float removeCompleteTime, Action<UI_Curtain, float, bool>? onRemove) =>
        StartCoroutine(Fade_010_Process(visibleTime, visibleCompleteTime, onVisible, removeTime, removeCompleteTime, onRemove));

    public void Fade_101(float removeTime, float removeCompleteTime, Action<UI_Curtain, float, bool>? onRemove,
        float visibleTime, float visibleCompleteTime, Action<UI_Curtain, float, bool>? onVisible) =>
        StartCoroutine(Fade_101_Process(removeTime, removeCompleteTime, onRemove, visibleTime, visibleCompleteTime, onVisible));

    /// <summary>Alpha 0 to 1; the reported progress is the alpha itself.</summary>
    public IEnumerator Fade_01_Process(float time, float completeTime, Action<UI_Curtain, float, bool>? onProcess)
    {
        value = 0f;
        onProcess?.Invoke(this, 0f, false);
        while (true)
        {
            value += Step(time);
            var alpha = value;
            if (alpha >= 1f) break;
            onProcess?.Invoke(this, alpha, false);
            yield return null;
        }
        value = 1f;
        onProcess?.Invoke(this, 1f, false);
        yield return new WaitForSeconds(completeTime);
        onProcess?.Invoke(this, value, true);
    }

    /// <summary>Alpha 1 to 0; the reported progress counts up on its own, so it still rises to 1 when someone else
    /// moves the alpha.</summary>
    public IEnumerator Fade_10_Process(float time, float completeTime, Action<UI_Curtain, float, bool>? onProcess)
    {
        var progress = 0f;
        value = 1f;
        onProcess?.Invoke(this, progress, false);
        while (true)
        {
            var step = Step(time);
            progress += step;
            value -= step;
            if (value <= 0f) break;
            onProcess?.Invoke(this, progress, false);
            yield return null;
        }
        value = 0f;
        onProcess?.Invoke(this, 1f, false);
        yield return new WaitForSeconds(completeTime);
        onProcess?.Invoke(this, 1f, true);
    }

    public IEnumerator Fade_010_Process(float visibleTime, float visibleCompleteTime, Action<UI_Curtain, float, bool>? onVisible,
        float removeTime, float removeCompleteTime, Action<UI_Curtain, float, bool>? onRemove)
    {
        yield return StartCoroutine(Fade_01_Process(visibleTime, visibleCompleteTime, onVisible));
        yield return StartCoroutine(Fade_10_Process(removeTime, removeCompleteTime, onRemove));
    }

    public IEnumerator Fade_101_Process(float removeTime, float removeCompleteTime, Action<UI_Curtain, float, bool>? onRemove,
        float visibleTime, float visibleCompleteTime, Action<UI_Curtain, float, bool>? onVisible)
    {
        yield return StartCoroutine(Fade_10_Process(removeTime, removeCompleteTime, onRemove));
        yield return StartCoroutine(Fade_01_Process(visibleTime, visibleCompleteTime, onVisible));
    }

    /// <summary>This frame's share of a ramp of that length; a ramp of no length ends at once, even with the
    /// game clock stopped (0 / 0 would write NaN into the alpha and never end).</summary>
    static float Step(float time) => time > 0f ? CTime.deltaTime / time : 1f;
}
