using System.Diagnostics;
using Vellicor.Engine.RaylibBackend;

namespace Vellicor.Bench;

/// <summary>Frame-time percentiles, draw calls, triangles and allocations of frames drawn in a real window.</summary>
static class FrameMeasure
{
    public const int WIDTH = 1280;
    public const int HEIGHT = 720;

    /// <summary>The benchmark window, or null (with a message) when there is no display.</summary>
    public static StepHost? OpenWindow()
    {
        var host = StepHost.Create(WIDTH, HEIGHT);
        if (host is null) Console.WriteLine("skipped: no display (run under xvfb-run -a -s \"-screen 0 1920x1080x24\")");
        return host;
    }

    public static void Run(int warmup, int frames, Action<int> frame)
    {
        for (var i = 0; i < warmup; i++) frame(i);
        var times = new double[frames];
        long draws = 0, triangles = 0;
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var sw = new Stopwatch();
        for (var i = 0; i < frames; i++)
        {
            sw.Restart();
            frame(warmup + i);
            times[i] = sw.Elapsed.TotalMilliseconds;
            draws += RenderStats.drawCalls;
            triangles += RenderStats.triangles;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(times);
        Console.WriteLine($"frames: {frames} at {WIDTH}x{HEIGHT} after {warmup} warm-up frames");
        Console.WriteLine($"frame time p50: {times[frames / 2]:F2} ms, p99: {times[frames * 99 / 100]:F2} ms");
        Console.WriteLine($"draw calls per frame: {draws / (double)frames:F0}, triangles per frame: {triangles / (double)frames:F0}");
        Console.WriteLine($"bytes allocated per frame after warm-up: {allocated / (double)frames:F1}");
    }
}
