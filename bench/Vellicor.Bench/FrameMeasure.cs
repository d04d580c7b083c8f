/*
 * Opens the benchmark window, times frames drawn in it, and prints and reports the figures. Run
 * wraps the caller's frame action in Measure.Loop and sums RenderStats after each timed frame.
 * OpenWindow can return null, which callers must check before drawing. The mean draw count also
 * stays in a static that the next Run overwrites, so a comparison has to read it between runs.
 */
using Vellicor.Engine.RaylibBackend;

namespace Vellicor.Bench;

/// <summary>Frame-time percentiles, draw calls, triangles and allocations of frames drawn in a real window.</summary>
static class FrameMeasure
{
    public const int WIDTH = 1280;
    public const int HEIGHT = 720;

    /// <summary>The benchmark window, or null (with a message) when there is no display.</summary>
    public static StepHost? OpenWindow(bool visible = false)
    {
        var host = StepHost.Create(WIDTH, HEIGHT, visible);
        if (host is null) Console.WriteLine("skipped: no display (run under xvfb-run -a -s \"-screen 0 1920x1080x24\")");
        return host;
    }

    /// <summary>Draw calls per frame of the last run, for benchmarks that compare two.</summary>
    public static double lastDrawCalls { get; private set; }

    /// <summary>Times the frames; a label sets the figures of one of several runs apart.</summary>
    public static Measure.Result Run(int warmup, int frames, Action<int> frame, string label = "")
    {
        // Runs on through the warm-up: with 60 warm-up frames, the first timed call receives 60.
        var index = 0;
        long draws = 0, triangles = 0;
        var counting = false;
        var result = Measure.Loop(warmup, frames, () =>
        {
            frame(index++);
            // The index is already advanced here. With a warm-up of 60, the 60th call leaves it at
            // 60 and is skipped; the 61st makes it 61 and counts, so exactly the timed frames are
            // summed.
            if (!counting && index > warmup) counting = true;
            if (!counting) return;
            draws += RenderStats.drawCalls;
            triangles += RenderStats.triangles;
        });
        Console.WriteLine($"frames: {frames} at {WIDTH}x{HEIGHT} after {warmup} warm-up frames");
        // Percentile clamps its index to the last entry, so a fraction of 1 gives the slowest
        // frame: of 600 times, index 600 becomes 599, while p99 reads index 594.
        Console.WriteLine($"frame time p50: {result.Microseconds(0.5) / 1000:F2} ms, p99: {result.Microseconds(0.99) / 1000:F2} ms, " +
            $"max: {result.Microseconds(1) / 1000:F2} ms, mean: {result.meanMicroseconds / 1000:F2} ms");
        Console.WriteLine($"CPU per frame: main thread {result.threadCpuMicroseconds / 1000:F2} ms, " +
            $"all threads {result.processCpuMicroseconds / 1000:F2} ms");
        Console.WriteLine($"draw calls per frame: {draws / (double)frames:F0}, triangles per frame: {triangles / (double)frames:F0}");
        Console.WriteLine($"bytes allocated per frame after warm-up (all threads): {result.bytesPerIteration:F1}, " +
            $"collections in the timed frames: {result.collections}");
        lastDrawCalls = draws / (double)frames;
        // Without a label the figures keep their bare names; a label such as "near" gives "near
        // frame", which keeps two runs apart in the report.
        var prefix = label == "" ? "" : label + " ";
        Report.Times(prefix + "frame", result);
        Report.Figure(prefix + "frame max", result.Microseconds(1), "us");
        Report.Figure(prefix + "main thread CPU per frame", result.threadCpuMicroseconds, "us");
        Report.Figure(prefix + "all threads CPU per frame", result.processCpuMicroseconds, "us");
        Report.Figure(prefix + "draw calls per frame", draws / (double)frames, "count");
        Report.Figure(prefix + "triangles per frame", triangles / (double)frames, "count");
        Report.Bytes(prefix + "allocated per frame", result.bytesPerIteration);
        Report.Figure(prefix + "collections", result.collections, "count");
        return result;
    }
}
