/*
 * Routes time reads through one replaceable clock, so a test or host can control them; assigning
 * null or calling ResetState brings back the system clock.
 */
namespace Vellicor.Engine;

public interface IClock
{
    DateTime now { get; }
    DateTime utcNow { get; }
}

public sealed class SystemClock : IClock
{
    public static readonly SystemClock instance = new();

#pragma warning disable RS0030 // the one place that asks the system for the time
    public DateTime now => DateTime.Now;
    public DateTime utcNow => DateTime.UtcNow;
#pragma warning restore RS0030
}

public static class Clock
{
    /// <summary>
    /// Volatile lets threads read without a lock and still see a newly assigned clock.
    /// </summary>
    static volatile IClock active = SystemClock.instance;

    public static IClock current
    {
        get => active;
        set => active = value ?? SystemClock.instance;
    }

    public static DateTime now => active.now;
    public static DateTime utcNow => active.utcNow;

    internal static void ResetState() => active = SystemClock.instance;
}
