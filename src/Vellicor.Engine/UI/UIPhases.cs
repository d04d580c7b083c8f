/*
 * Supplies the UI bodies of the engine loop's and world reset's partial methods, handing each step
 * to the static UI classes.
 */
namespace Vellicor.Engine;

public static partial class EngineLoop
{
    static partial void UIEventPhase() => UIEvents.Process();

    static partial void UIBuildPhase() => UIRenderer.BuildForFrame();

    static partial void TweenPhase()
    {
        var dt = Time.deltaTime;
        // Updatables run before tweens, and both advance by the same delta.
        UIUpdater.Run(dt);
        DOTween.Step(dt);
    }
}

public static partial class EngineWorld
{
    static partial void ResetUI()
    {
        // Clears static UI state, which would otherwise outlive the world that filled it.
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
    }
}
