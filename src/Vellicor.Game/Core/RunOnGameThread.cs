using System.Collections;

namespace Vellicor.Core;

/// <summary>Runs work handed in from any thread on the main thread, in the next frame.</summary>
public sealed class RunOnGameThread : SingletonBehaviour<RunOnGameThread>
{
    readonly List<Action> queue = new();
    readonly List<Action> runList = new();
    volatile bool queueEmpty = true;
    int runIndex;
    int runCount;

    /// <summary>The dispatcher; its first use must be on the main thread, because it creates an object.</summary>
    public static RunOnGameThread? instance
    {
        get
        {
            if (!IsAlive(stored)) stored = NewInstance(true);
            return stored;
        }
    }

    /// <summary>Queues an action for the next frame. Safe from any thread.</summary>
    public static void Run(Action action) => instance?.Enqueue(action);

    /// <summary>Queues an action that runs after a delay in engine time, counted from the frame the queue runs.</summary>
    public static void Run(Action action, float delay)
    {
        var dispatcher = instance;
        if (dispatcher == null) return;
        dispatcher!.Enqueue(() => dispatcher.StartCoroutine(Delayed(action, delay)));
    }

    /// <summary>Queues the start of a routine on the dispatcher's object.</summary>
    public static void Run(IEnumerator routine)
    {
        var dispatcher = instance;
        if (dispatcher == null) return;
        dispatcher!.Enqueue(() => dispatcher.StartCoroutine(routine));
    }

    static IEnumerator Delayed(Action action, float delay)
    {
        yield return new WaitForSeconds(delay);
        action();
    }

    void Enqueue(Action action)
    {
        lock (queue)
        {
            queue.Add(action);
            queueEmpty = false;
        }
    }

    protected override void Update()
    {
        if (queueEmpty) return;
        lock (queue)
        {
            runList.AddRange(queue);
            queue.Clear();
            queueEmpty = true;
        }
        runIndex = 0;
        runCount = runList.Count;
        try
        {
            // A failing action is logged and the rest of the frame's actions still run.
            while (runIndex < runCount)
            {
                var action = runList[runIndex];
                runIndex++;
                try { action(); }
                catch (Exception e) { Debug.LogException(e, this); }
            }
        }
        finally { runList.Clear(); }
    }
}
