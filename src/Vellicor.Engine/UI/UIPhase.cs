namespace Vellicor.Engine;

/// <summary>The frame's UI steps (touch events, tweens, then the draw lists), and what a world reset clears of the UI.</summary>
internal static class UIPhase
{
    public static void Events() => UIEvents.Process();

    public static void Tweens()
    {
        var dt = Time.deltaTime;
        UIUpdater.Run(dt);
        DOTween.Step(dt);
    }

    public static void Build() => UIRenderer.BuildForFrame();

    public static void Reset()
    {
        UIEvents.Reset();
        UIUpdater.Reset();
        DOTween.Reset();
        UIRenderer.Reset();
        UIRoot.ResetRoots();
        UIBoxCollider.ResetAll();
        UIToggle.ResetAll();
        UILayoutGroup.ResetAll();
        UIButton.ResetCurrent();
        UIProgressBar.ResetCurrent();
        UIInput.ResetCurrent();
        UITweener.ResetCurrent();
        GUI.Reset();
        UIFont.ResetRasterizer();
    }
}
