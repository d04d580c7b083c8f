using System.Diagnostics;
using Raylib_cs;

namespace Vellicor.Engine.RaylibBackend;

/// <summary>Runs the engine loop in a native window: the frame image is drawn off-screen and shown scaled.</summary>
public sealed class WindowHost : IFrameHost, IDisposable
{
    public const int DEFAULT_WIDTH = 1280;
    public const int DEFAULT_HEIGHT = 720;
    public const string TITLE = "Vellicor";

    readonly Stopwatch clock = Stopwatch.StartNew();
    readonly FrameRenderer renderer;
    readonly WindowLifecycle lifecycle = new();
    readonly FramePacer pacer;
    readonly Func<int> frameRate;
    static readonly Action pollBetweenFrames = WindowEvents.Poll;
    bool open;

    public long framesRun { get; private set; }

    WindowHost()
    {
        renderer = new FrameRenderer();
        pacer = new FramePacer(() => realtime, Sleep);
        frameRate = () => FramePacer.RateFor(Application.targetFrameRate, lifecycle.InBackground());
    }

    // Whole milliseconds, rounded up: the pacer keeps its schedule, so a frame that starts a little late is made up by
    // the next one's shorter wait.
    internal static void Sleep(double seconds)
    {
#pragma warning disable RS0030 // the one wait of the loop, between two frames
        Thread.Sleep(Math.Max(1, (int)Math.Ceiling(seconds * 1000)));
#pragma warning restore RS0030
    }

    public double realtime => clock.Elapsed.TotalSeconds;

    /// <summary>Why no window can open here, or null when an X display answers: the window library speaks only X11
    /// and crashes on a display it cannot open, so it is never asked to try.</summary>
    public static string? DisplayProblem()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "no display: set DISPLAY (or run under xvfb-run) to play";
        return DisplayProbe.XDisplayOpens(display) ? null : $"no display: the display {display} does not answer";
    }

    public static bool DisplayAvailable() => DisplayProblem() is null;

    /// <summary>Opens the window; null with a reason when there is no display to open it on.</summary>
    public static WindowHost? Open(out string? failure)
    {
        failure = DisplayProblem();
        if (failure is not null) return null;
        RasterThreads.Choose();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(DEFAULT_WIDTH, DEFAULT_HEIGHT, TITLE);
        if (!Raylib.IsWindowReady())
        {
            failure = "the window could not be opened on this display";
            return null;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        // The host paces the frames itself, so that it can read the devices while it waits.
        Raylib.SetTargetFPS(0);
        var host = new WindowHost { open = true };
        host.renderer.Initialise(DEFAULT_WIDTH, DEFAULT_HEIGHT);
        host.renderer.skipUnchanged = true;
        OpenDevices();
        return host;
    }

    static void OpenDevices()
    {
        // Raylib and the system sound libraries would add lines of their own when there is no sound card.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        RaylibAudioDevice? audio;
        using (QuietStderr.Begin()) audio = RaylibAudioDevice.Open();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (audio is null) Debug.LogWarning("No sound device: sound is off.");
        AudioOutput.Install(audio);
        Input.InstallDevice(new RaylibInputDevice());
    }

    /// <summary>Runs the first scene until the window closes or the game quits.</summary>
    public void Run(string firstScene)
    {
        EngineLoop.Attach(this);
        WindowLifecycle.RestoreFullScreen();
        Screen.SetWindowSize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        SceneManager.LoadNow(firstScene);
        var last = realtime;
        while (!EngineLoop.hasQuit)
        {
            lifecycle.Poll();
            var now = realtime;
            EngineLoop.RunFrame(now - last);
            last = now;
            framesRun++;
            pacer.Wait(frameRate, pollBetweenFrames);
        }
    }

    public void RenderFrame() => renderer.BeginImage();
    public void FinishFrameImage() => renderer.EndImage();
    public void PresentFrame() => renderer.Present();

    public void Dispose()
    {
        if (!open) return;
        open = false;
        Input.InstallDevice(null);
        AudioOutput.Install(null);
        renderer.Dispose();
        Raylib.CloseWindow();
    }
}
