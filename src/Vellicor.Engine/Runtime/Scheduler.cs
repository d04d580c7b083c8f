/*
 * Holds the lists from which the loop calls behaviours, and the queue of those still to be
 * started. Register and Unregister put a behaviour in or out of the lists its call flags ask for,
 * and EngineLoop iterates them through Phase. QueueStart collects behaviours for RunStarts, which
 * the loop runs before the frame's other behaviour phases. Those phases skip a behaviour until
 * RunStarts has marked it started.
 */
namespace Vellicor.Engine;

/// <summary>The per-phase lists of live behaviours, each kept in creation order.</summary>
internal static class Scheduler
{
    /// <summary>
    /// These index phases, phaseCalls and each behaviour's phase slots, so they must run from 0 to
    /// PHASES - 1 without gaps.
    /// </summary>
    internal const int UPDATE = 0, FIXED_UPDATE = 1, LATE_UPDATE = 2, ON_GUI = 3, PAUSE = 4, FOCUS = 5, QUIT = 6;
    internal const int PHASES = 7;

    static readonly PhaseList[] phases = CreatePhases();
    static readonly List<GameBehaviour> startQueue = new();
    static readonly List<GameBehaviour> startBatch = new();
    static readonly Comparison<GameBehaviour> creationOrder = (a, b) => a.creationOrder.CompareTo(b.creationOrder);

    static PhaseList[] CreatePhases()
    {
        var result = new PhaseList[PHASES];
        for (var i = 0; i < PHASES; i++) result[i] = new PhaseList(i);
        return result;
    }

    static int PhaseOf(BehaviourCalls call) => call switch
    {
        BehaviourCalls.Update => UPDATE,
        BehaviourCalls.FixedUpdate => FIXED_UPDATE,
        BehaviourCalls.LateUpdate => LATE_UPDATE,
        BehaviourCalls.OnGUI => ON_GUI,
        BehaviourCalls.OnApplicationPause => PAUSE,
        BehaviourCalls.OnApplicationFocus => FOCUS,
        _ => QUIT,
    };

    /// <summary>
    /// Entry i is the flag for phase i, so the order must match the constants: OnApplicationPause
    /// sits at index 4 because PAUSE is 4.
    /// </summary>
    static readonly BehaviourCalls[] phaseCalls =
    [
        BehaviourCalls.Update, BehaviourCalls.FixedUpdate, BehaviourCalls.LateUpdate, BehaviourCalls.OnGUI,
        BehaviourCalls.OnApplicationPause, BehaviourCalls.OnApplicationFocus, BehaviourCalls.OnApplicationQuit,
    ];

    /// <summary>
    /// Repeating this is harmless, since PhaseList.Add ignores a behaviour already listed. A list
    /// being iterated takes the newcomer in at its next Prepare.
    /// </summary>
    internal static void Register(GameBehaviour b)
    {
        for (var i = 0; i < PHASES; i++)
            if ((b.calls & phaseCalls[i]) != 0) phases[i].Add(b);
    }

    /// <summary>
    /// Goes by the same flags as Register, so they must not change while the behaviour is listed.
    /// </summary>
    internal static void Unregister(GameBehaviour b)
    {
        for (var i = 0; i < PHASES; i++)
            if ((b.calls & phaseCalls[i]) != 0) phases[i].Remove(b);
    }

    internal static PhaseList Phase(int index) => phases[index];

    /// <summary>
    /// Does not check for duplicates; a behaviour queued twice still starts once, because RunStarts
    /// skips those already started.
    /// </summary>
    internal static void QueueStart(GameBehaviour b)
    {
        b.startQueued = true;
        startQueue.Add(b);
    }

    /// <summary>Starts every behaviour that was due when the frame began, in creation order like every other phase
    /// (not in the order they were enabled); later ones wait for the next frame.</summary>
    internal static void RunStarts()
    {
        if (startQueue.Count == 0) return;
        // The queue is emptied before anything starts, so what a Start method queues goes to the
        // next frame and the batch does not grow while it is walked.
        startBatch.AddRange(startQueue);
        startQueue.Clear();
        startBatch.Sort(creationOrder);
        foreach (var b in startBatch)
        {
            // Cleared even for a behaviour that is then skipped, so one that is not live at its
            // turn does not stay marked as queued.
            b.startQueued = false;
            if (b.destroyed || b.started || !b.live) continue;
            // Set for classes without a Start method too, since the update phases pass over
            // whatever is not started.
            b.started = true;
            if ((b.calls & BehaviourCalls.Start) != 0) b.CallStart();
        }
        startBatch.Clear();
    }

    internal static void Reset()
    {
        foreach (var p in phases) p.Clear();
        startQueue.Clear();
        startBatch.Clear();
    }

    internal static int CountOf(int phase) => phases[phase].liveCount;
}
