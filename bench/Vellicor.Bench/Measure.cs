using System.Diagnostics;

namespace Vellicor.Bench;

/// <summary>Timing and allocation figures for a stepped loop.</summary>
public static class Measure
{
    public readonly record struct Result(double totalMilliseconds, long bytesAllocated, int iterations)
    {
        public double bytesPerIteration => iterations == 0 ? 0 : bytesAllocated / (double)iterations;
    }

    public static Result Loop(int warmup, int iterations, Action step)
    {
        for (var i = 0; i < warmup; i++) step();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (var i = 0; i < iterations; i++) step();
        sw.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        return new Result(sw.Elapsed.TotalMilliseconds, allocated, iterations);
    }
}
