namespace Vellicor.Engine;

/// <summary>
/// Waits out the rest of each frame for the window host, reading the devices every couple of milliseconds while it
/// waits: a device keeps only its state at each read, so a tap shorter than a frame would fall between two reads.
/// </summary>
public sealed class FramePacer(Func<double> clock, Action<double> sleep)
{
    /// <summary>Frames per second while the window is minimised, or in the background with the game paused.</summary>
    public const int BACKGROUND_FRAME_RATE = 15;

    public const double POLL_INTERVAL = 0.002;

    double due = double.NaN;

    /// <summary>The rate to draw at: the target (0 or less: as fast as it goes), at most 15 in the background.</summary>
    public static int RateFor(int target, bool inBackground) =>
        inBackground && (target <= 0 || target > BACKGROUND_FRAME_RATE) ? BACKGROUND_FRAME_RATE : target;

    /// <summary>Returns when the next frame is due, calling poll after each short sleep. The rate is asked again after
    /// every poll, so a window that comes back goes to its full rate at once.</summary>
    public void Wait(Func<int> rate, Action poll)
    {
        if (double.IsNaN(due)) due = clock();
        while (true)
        {
            var r = rate();
            var now = clock();
            if (r <= 0)
            {
                due = now;
                return;
            }
            var period = 1.0 / r;
            var next = due + period;
            if (now >= next)
            {
                // A frame that ran late starts the schedule again rather than hurrying the next ones.
                due = now - next > period ? now : next;
                return;
            }
            sleep(Math.Min(POLL_INTERVAL, next - now));
            poll();
        }
    }
}
