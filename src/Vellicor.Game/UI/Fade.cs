namespace Vellicor.UIFramework;

/// <summary>
/// The hub's full-screen black image, kept across scenes: <see cref="FadeOut"/> to black and <see cref="FadeIn"/>
/// back to clear on engine time. Each stops the other's tween without completing it, so a fade-out interrupted by
/// a fade-in never runs its callback.
/// </summary>
public sealed class Fade : GameBehaviour
{
    public const float FADE_OUT_TIME = 0.3f;
    public const float FADE_IN_TIME = 0.5f;
    static readonly Color CLEAR = new(0f, 0f, 0f, 0f);

    [NonSerialized] UIWidget? image;

    protected override void OnEnable() => image = gameObject.GetComponent<UIWidget>();

    public void FadeOut(Action? onComplete = null) => Run(CLEAR, Color.black, FADE_OUT_TIME)?.OnComplete(onComplete);

    public void FadeIn() => Run(Color.black, CLEAR, FADE_IN_TIME);

    Tween? Run(Color from, Color to, float duration)
    {
        if (image == null) return null;
        var target = image!;
        target.DOKill();
        target.color = from;
        return target.DOColor(to, duration);
    }
}
