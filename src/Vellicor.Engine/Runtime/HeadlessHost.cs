namespace Vellicor.Engine;

/// <summary>Runs the loop with fixed steps, no drawing and no devices; tests and benchmarks use it.</summary>
public sealed class HeadlessHost : IFrameHost
{
    public const float DEFAULT_STEP = 1f / 60f;

    double clock;

    HeadlessHost() { }

    /// <summary>Resets the engine world and attaches a fresh headless host to the loop.</summary>
    public static HeadlessHost Create()
    {
        EngineWorld.Reset();
        var host = new HeadlessHost();
        EngineLoop.Attach(host);
        return host;
    }

    public double realtime => clock;

    public void RenderFrame() => rendering?.Invoke();
    public void FinishFrameImage() { }
    public void PresentFrame() { }

    /// <summary>Optional work in the render slot (tests of what draws there).</summary>
    public Action? rendering;

    /// <summary>Loads a scene at once, as the window host does for the first scene.</summary>
    public void LoadScene(string name) => SceneManager.LoadNow(name);

    public void Step(float dt = DEFAULT_STEP)
    {
        clock += dt;
        EngineLoop.RunFrame(dt);
    }

    public void RunFrames(int frames, float dt = DEFAULT_STEP)
    {
        for (var i = 0; i < frames && !EngineLoop.hasQuit; i++) Step(dt);
    }

    /// <summary>Steps until the condition holds; false when it did not within the frame budget.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 10_000, float dt = DEFAULT_STEP)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            if (EngineLoop.hasQuit) return false;
            Step(dt);
        }
        return condition();
    }

    public void RunSeconds(float seconds, float dt = DEFAULT_STEP) => RunFrames((int)Math.Ceiling(seconds / dt), dt);
}
