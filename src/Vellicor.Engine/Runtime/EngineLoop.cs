namespace Vellicor.Engine;

/// <summary>One frame in the fixed order every system relies on.</summary>
public static class EngineLoop
{
    public const int MAX_FIXED_STEPS = 8;

    static double fixedAccumulator;
    static bool quitRequested;
    static bool quitDone;
    static bool paused;

    internal static IFrameHost? host;

    public static bool isRunning { get; private set; }
    public static bool hasQuit => quitDone;

    internal static void Attach(IFrameHost frameHost)
    {
        host = frameHost;
        isRunning = true;
        quitRequested = false;
        quitDone = false;
        paused = false;
        fixedAccumulator = 0;
        Application.isPlaying = true;
        Application.quitHandler = RequestQuit;
    }

    public static void RunFrame(double realDelta)
    {
        if (quitDone) return;
        Time.BeginFrame(realDelta);
        InputPhase.Run();
        Scheduler.RunStarts();
        // After the starts: a screen shown last frame has started before it is pressed, and whatever a handler
        // creates starts next frame like anything else made during the frame.
        UIPhase.Events();
        RunFixedSteps();
        RunPhase(Scheduler.UPDATE);
        Routines.RunFrameStep();
        TimedCalls.Run();
        UIPhase.Tweens();
        AnimationPhase.Run();
        RunPhase(Scheduler.LATE_UPDATE);
        AudioPhase.Run();
        RenderPhase.Run();
        // Touches build the layout themselves when it is older than a frame.
        if (!Application.skipsUnseenWork) UIPhase.Build();
        host?.RenderFrame();
        RunPhase(Scheduler.ON_GUI);
        host?.FinishFrameImage();
        Routines.RunEndOfFrame();
        host?.PresentFrame();
        RenderPhase.End();
        World.ProcessPendingDestroys();
        SceneManager.PerformPendingLoad();
        if (quitRequested) DeliverQuit();
    }

    static void RunFixedSteps()
    {
        fixedAccumulator += Time.deltaTime;
        var step = Time.fixedDeltaTime;
        var steps = 0;
        while (fixedAccumulator >= step && steps < MAX_FIXED_STEPS)
        {
            fixedAccumulator -= step;
            steps++;
            Time.AdvanceFixed();
            Time.inFixedStep = true;
            try
            {
                RunPhase(Scheduler.FIXED_UPDATE);
                PhysicsPhase.Run();
                Routines.RunFixedStep();
            }
            finally { Time.inFixedStep = false; }
        }
        if (steps == MAX_FIXED_STEPS && fixedAccumulator > step) fixedAccumulator = 0;
    }

    static void RunPhase(int phase)
    {
        var list = Scheduler.Phase(phase);
        var n = list.Prepare();
        for (var i = 0; i < n; i++)
        {
            var b = list[i];
            if (b is null || !b.started || !b.live) continue;
            switch (phase)
            {
                case Scheduler.UPDATE: b.CallUpdate(); break;
                case Scheduler.FIXED_UPDATE: b.CallFixedUpdate(); break;
                case Scheduler.LATE_UPDATE: b.CallLateUpdate(); break;
                case Scheduler.ON_GUI: b.CallOnGUI(); break;
            }
        }
    }

    /// <summary>The window lost or regained focus, or was minimised or restored.</summary>
    public static void SetPaused(bool value)
    {
        if (paused == value) return;
        paused = value;
        var list = Scheduler.Phase(Scheduler.PAUSE);
        var n = list.Prepare();
        for (var i = 0; i < n; i++) list[i]?.CallOnApplicationPause(value);
        var focus = Scheduler.Phase(Scheduler.FOCUS);
        n = focus.Prepare();
        for (var i = 0; i < n; i++) focus[i]?.CallOnApplicationFocus(!value);
    }

    public static bool isPaused => paused;

    /// <summary>Asks the loop to end after this frame; every live behaviour hears OnApplicationQuit first.</summary>
    public static void RequestQuit() => quitRequested = true;

    public static bool quitPending => quitRequested && !quitDone;

    static void DeliverQuit()
    {
        quitDone = true;
        var list = Scheduler.Phase(Scheduler.QUIT);
        var n = list.Prepare();
        for (var i = 0; i < n; i++) list[i]?.CallOnApplicationQuit();
        KeyValueStore.Save();
        QuitHit?.Invoke();
        isRunning = false;
        Application.isPlaying = false;
    }

    /// <summary>Raised after the quit calls, so engine services can flush what they hold.</summary>
    internal static event Action? QuitHit;

    internal static void Reset()
    {
        fixedAccumulator = 0;
        quitRequested = false;
        quitDone = false;
        paused = false;
    }
}
