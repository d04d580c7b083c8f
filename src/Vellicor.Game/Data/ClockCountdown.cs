namespace Vellicor.Data;

/// <summary>A countdown in whole seconds of the device's local clock, which goes on while the game is closed.</summary>
[Serializable]
public class ClockCountdown
{
    public const long STOPPED = -1;

    public long tickUnit = TimeSpan.TicksPerSecond;
    public long stamp;
    public long remaining;
    public long interval;

    public ClockCountdown() => Reset(0);

    public ClockCountdown(long interval) => Reset(interval);

    public bool stopped => stamp == STOPPED;

    long nowInUnits => Clock.now.Ticks / tickUnit;

    public void Reset(long newInterval)
    {
        interval = newInterval;
        remaining = newInterval;
        stamp = nowInUnits;
    }

    public void Restart()
    {
        stamp = nowInUnits;
        remaining = interval;
    }

    /// <summary>
    /// The intervals completed since the last take or restart. A clock set back gives 0 or less and only moves the
    /// next end further away, wrapping within one interval.
    /// </summary>
    public long TakeElapsedIntervals()
    {
        var now = nowInUnits;
        var elapsed = now - stamp;
        stamp = now;
        var n = interval == 0 ? 0 : elapsed / interval;
        remaining += n * interval - elapsed;
        if (remaining <= 0)
        {
            remaining += interval;
            return n + 1;
        }
        if (remaining <= interval) return n;
        remaining -= interval;
        return n - 1;
    }
}
