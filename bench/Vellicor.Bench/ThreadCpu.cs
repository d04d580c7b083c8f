using System.Runtime.InteropServices;

namespace Vellicor.Bench;

/// <summary>CPU time the calling thread has used, from the system's per-thread clock (NaN where there is none).</summary>
static partial class ThreadCpu
{
    const int CLOCK_THREAD_CPUTIME_ID = 3;

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long seconds;
        public long nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    public static double Milliseconds()
    {
        if (!OperatingSystem.IsLinux()) return double.NaN;
        return ClockGetTime(CLOCK_THREAD_CPUTIME_ID, out var t) == 0 ? t.seconds * 1e3 + t.nanoseconds / 1e6 : double.NaN;
    }
}
