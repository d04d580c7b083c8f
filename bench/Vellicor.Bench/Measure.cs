using System.Diagnostics;

namespace Vellicor.Bench;

/// <summary>Timing and allocation figures for a stepped loop, each iteration timed on its own for percentiles.</summary>
public static class Measure
{
    public readonly record struct Result(double totalMilliseconds, long bytesAllocated, int iterations, double[] sortedMilliseconds,
        int collections, double threadCpuMilliseconds, double processCpuMilliseconds)
    {
        /// <summary>CPU time of the measuring thread per iteration, in microseconds: on a shared machine it moves far
        /// less with other work than the wall clock does.</summary>
        public double threadCpuMicroseconds => iterations == 0 ? 0 : threadCpuMilliseconds * 1000 / iterations;

        /// <summary>CPU time of every thread of the process per iteration (a software renderer's own threads too).</summary>
        public double processCpuMicroseconds => iterations == 0 ? 0 : processCpuMilliseconds * 1000 / iterations;

        public double bytesPerIteration => iterations == 0 ? 0 : bytesAllocated / (double)iterations;
        public double meanMicroseconds => iterations == 0 ? 0 : totalMilliseconds * 1000 / iterations;

        /// <summary>The iteration time at a fraction (0.5 for the median) in microseconds.</summary>
        public double Microseconds(double fraction) => Percentile(sortedMilliseconds, fraction) * 1000;

        /// <summary>"mean 12.3, p50 11.9, p99 20.1" in microseconds.</summary>
        public string microsecondsSummary =>
            $"mean {meanMicroseconds:F2}, p50 {Microseconds(0.5):F2}, p99 {Microseconds(0.99):F2}";
    }

    public static double Percentile(double[] sorted, double fraction) =>
        sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * fraction))];

    /// <summary>Bytes counted over all threads, and collections of every generation, before and after.</summary>
    public static long AllocatedBytes() => GC.GetTotalAllocatedBytes(true);

    public static int Collections() => GC.CollectionCount(0) + GC.CollectionCount(1) + GC.CollectionCount(2);

    public static Result Loop(int warmup, int iterations, Action step) => Loop(warmup, iterations, null, step);

    /// <summary>
    /// As <see cref="Loop(int, int, Action)"/>, with work that each iteration needs done first but that is not the
    /// figure: it runs outside the clock (its CPU time and allocations still count, so it must allocate nothing).
    /// </summary>
    public static Result Loop(int warmup, int iterations, Action? untimed, Action step)
    {
        for (var i = 0; i < warmup; i++)
        {
            untimed?.Invoke();
            step();
        }
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var times = new double[iterations];
        // Everything the measuring itself allocates comes before the count starts and after it ends.
        using var process = Process.GetCurrentProcess();
        var total = new Stopwatch();
        var each = new Stopwatch();
        var processCpu = process.TotalProcessorTime;
        var threadCpu = ThreadCpu.Milliseconds();
        var collections = Collections();
        var before = AllocatedBytes();
        for (var i = 0; i < iterations; i++)
        {
            untimed?.Invoke();
            total.Start();
            each.Restart();
            step();
            // Stopwatch ticks: TimeSpan counts in steps of 100 ns, a third of a short ray.
            times[i] = each.ElapsedTicks * 1000.0 / Stopwatch.Frequency;
            total.Stop();
        }
        var allocated = AllocatedBytes() - before;
        collections = Collections() - collections;
        var threadCpuUsed = ThreadCpu.Milliseconds() - threadCpu;
        process.Refresh();
        var processCpuUsed = (process.TotalProcessorTime - processCpu).TotalMilliseconds;
        Array.Sort(times);
        return new Result(total.Elapsed.TotalMilliseconds, allocated, iterations, times, collections, threadCpuUsed,
            processCpuUsed);
    }
}
