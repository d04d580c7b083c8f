namespace Vellicor.Engine;

/// <summary>Resets the whole engine between headless runs: objects, statics, then the game's statics.</summary>
public static class EngineWorld
{
    /// <summary>Raised at the end of a reset; the game's statics clear themselves here.</summary>
    public static event Action? AfterReset
    {
        add => World.AfterReset += value;
        remove => World.AfterReset -= value;
    }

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
        RenderPhase.Reset();
        PhysicsPhase.Reset();
        AudioPhase.Reset();
        InputPhase.Reset();
        AnimationPhase.Reset();
        UIPhase.Reset();
        World.Reset();
    }
}
