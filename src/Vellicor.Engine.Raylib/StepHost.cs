using RL = Raylib_cs.Raylib;

namespace Vellicor.Engine.RaylibBackend;

/// <summary>
/// A hidden window stepped with fixed frame times, for desktop tests and benchmarks: the frame is really drawn,
/// but time advances by exactly each step, as on the headless host.
/// </summary>
internal sealed class StepHost : IFrameHost
{
    static FrameRenderer? renderer;
    double clock;

    public double realtime => clock;

    StepHost() { }

    /// <summary>Resets the world, sets the frame image size and attaches to the loop; null without a display. A visible
    /// window is shown on the display, so presenting the frame costs what it does in the game.</summary>
    internal static StepHost? Create(int width, int height, bool visible = false)
    {
        if (!WindowHost.DisplayAvailable()) return null;
        if (!RL.IsWindowReady())
        {
            RasterThreads.Choose();
            RL.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
            RL.SetConfigFlags(Raylib_cs.ConfigFlags.HiddenWindow);
            RL.InitWindow(Math.Max(width, 320), Math.Max(height, 180), "Vellicor");
            if (!RL.IsWindowReady()) return null;
            RL.SetTargetFPS(0);
        }
        if (visible) RL.ClearWindowState(Raylib_cs.ConfigFlags.HiddenWindow);
        EngineWorld.Reset();
        Screen.SetResolution(width, height, false);
        renderer ??= new FrameRenderer();
        renderer.Initialise(width, height);
        renderer.skipUnchanged = false;
        renderer.redrawMilliseconds = FrameRenderer.REDRAW_MILLISECONDS;
        var host = new StepHost();
        EngineLoop.Attach(host);
        return host;
    }

    /// <summary>Whether a frame drawn from what the last one was drawn from is skipped, as in the game's window.</summary>
    internal bool skipUnchanged
    {
        get => renderer!.skipUnchanged;
        set => renderer!.skipUnchanged = value;
    }

    /// <summary>How often a still frame is drawn anyway; tests that count skipped frames leave it out, so that a slow
    /// machine cannot make a still frame draw.</summary>
    internal long redrawMilliseconds
    {
        get => renderer!.redrawMilliseconds;
        set => renderer!.redrawMilliseconds = value;
    }

    internal long framesSkipped => renderer!.framesSkipped;

    public void Step(float dt = HeadlessHost.DEFAULT_STEP)
    {
        clock += dt;
        EngineLoop.RunFrame(dt);
    }

    public void RunFrames(int frames, float dt = HeadlessHost.DEFAULT_STEP)
    {
        for (var i = 0; i < frames; i++) Step(dt);
    }

    public void RenderFrame() => renderer!.BeginImage();
    public void FinishFrameImage() => renderer!.EndImage();
    public void PresentFrame() => renderer!.Present();
}
