using System.Diagnostics;
using Vellicor.Engine.RaylibBackend;

namespace Vellicor.Bench;

/// <summary>
/// A paused race: the race frame benchmark's scene brought to a stop (racers, riders, particles and HUD still), drawn
/// at 60 frames per second as the game's window draws, with and without skipping the frames that nothing changed:
/// the share of one core the process takes, over all its threads.
/// </summary>
public static class StillRaceBench
{
    const int MOVING = 120;
    const double SECONDS = 10;

    public static void Run()
    {
        var host = FrameMeasure.OpenWindow(visible: true);
        if (host is null) return;
        var race = new RaceFrameScene();
        for (var i = 0; i < MOVING; i++)
        {
            race.Move(i);
            host.Step();
        }
        foreach (var ps in GameObject.FindObjectsOfType<ParticleSystem>()) ps.Pause();
        foreach (var skip in new[] { false, true })
        {
            host.skipUnchanged = skip;
            var label = skip ? "skipping still frames" : "drawing every frame";
            var (share, skipped) = Share(host);
            Console.WriteLine($"{label}: {share * 100:F1} % of one core at 60 frames per second, {skipped} of {SECONDS * 60:F0} frames skipped");
            Report.Figure(label + " core share", share * 100, "%");
        }
        host.skipUnchanged = false;
        RaceModels.Reset();
        EngineWorld.Reset();
    }

    // Paced as the window host paces: a frame every 1/60 s, sleeping in between.
    static (double share, long skipped) Share(StepHost host)
    {
        using var process = Process.GetCurrentProcess();
        var skippedBefore = host.framesSkipped;
        var cpu = process.TotalProcessorTime;
        var clock = Stopwatch.StartNew();
        var frames = 0;
        while (clock.Elapsed.TotalSeconds < SECONDS)
        {
            host.Step();
            frames++;
            var due = frames / 60.0;
            var wait = due - clock.Elapsed.TotalSeconds;
            if (wait > 0) WindowHost.Sleep(wait);
        }
        process.Refresh();
        return ((process.TotalProcessorTime - cpu).TotalSeconds / clock.Elapsed.TotalSeconds, host.framesSkipped - skippedBefore);
    }
}
