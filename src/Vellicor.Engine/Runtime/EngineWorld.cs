namespace Vellicor.Engine;

/// <summary>Resets the whole engine between headless runs: objects, statics, then the game's statics.</summary>
public static partial class EngineWorld
{
    /// <summary>Raised at the end of a reset; the game's statics clear themselves here.</summary>
    public static event Action? AfterReset
    {
        add => World.AfterReset += value;
        remove => World.AfterReset -= value;
    }

    static partial void ResetRendering();
    static partial void ResetPhysics();
    static partial void ResetAudio();
    static partial void ResetInput();
    static partial void ResetAnimation();
    static partial void ResetUI();

    public static void Reset()
    {
        Scheduler.Reset();
        Routines.Reset();
        TimedCalls.Reset();
        SceneManager.Reset();
        Resources.Reset();
        EngineLoop.Reset();
        Time.Reset();
        Random.ResetState();
        PlatformState.ResetAll();
        ResetRendering();
        ResetPhysics();
        ResetAudio();
        ResetInput();
        ResetAnimation();
        ResetUI();
        World.Reset();
    }
}
