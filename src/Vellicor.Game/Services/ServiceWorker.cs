namespace Vellicor.Services;

/// <summary>
/// The stand-ins' off-thread work: a result that a real service would deliver later, ready on a worker after a
/// delay of real time. The game continues such a task on the main thread; the worker touches no engine state.
/// </summary>
public static class ServiceWorker
{
    /// <summary>A delay longer than this (or negative, or not a number) in a settings file is taken as this or 0.</summary>
    public const float MAX_DELAY = 3600f;

    static readonly object gate = new();
    static readonly List<Task> running = new();

    public static Task<T> After<T>(float seconds, Func<T> finish)
    {
        var delay = TimeSpan.FromSeconds(Seconds(seconds));
        var task = Task.Run(async () =>
        {
            if (delay > TimeSpan.Zero) await Task.Delay(delay).ConfigureAwait(false);
            return finish();
        });
        lock (gate)
        {
            running.RemoveAll(static t => t.IsCompleted);
            running.Add(task);
        }
        return task;
    }

    /// <summary>A delay from a settings file, kept between 0 and <see cref="MAX_DELAY"/>.</summary>
    public static float Seconds(float value) => float.IsFinite(value) ? Math.Clamp(value, 0f, MAX_DELAY) : 0f;

    /// <summary>Waits until every task handed out so far has ended; false when the timeout came first.</summary>
    public static bool WaitIdle(TimeSpan timeout)
    {
        Task[] all;
        lock (gate) all = running.ToArray();
        try
        {
            return Task.WaitAll(all, timeout);
        }
        catch (AggregateException)
        {
            return true; // a failed task has ended too
        }
    }
}
