/*
 * Runs enumerators as cooperative routines. Start steps a new routine at once; Step then advances
 * it until SetWait records something to wait for or Finish ends it. The loop resumes waiting
 * routines from three places: RunFrameStep after Update, RunFixedStep after physics, and
 * RunEndOfFrame once the frame image is finished. Stopping only marks a routine done, and
 * RunFrameStep later sweeps the done ones out of the active list.
 */
using System.Collections;

namespace Vellicor.Engine;

internal enum RoutineWait : byte { Frame, Seconds, Realtime, Condition, Routine, Task, EndOfFrame, FixedStep }

/// <summary>Runs routines on the main loop: each step waits for a frame, seconds, a condition or another routine.</summary>
internal static class Routines
{
    /// <summary>
    /// In start order. Finished routines stay until the sweep in RunFrameStep, so a routine that
    /// stops others mid-loop does not shift the indexes.
    /// </summary>
    static readonly List<Routine> active = new();
    static List<Routine> endOfFrame = new();
    // The batch being run; swapped with endOfFrame so waits made while it runs go to the next frame.
    static List<Routine> endOfFrameRunning = new();

    internal static int activeCount => active.Count;

    /// <summary>
    /// The body runs up to its first wait before this returns, so the handle may already belong to
    /// a finished routine.
    /// </summary>
    internal static Coroutine Start(GameBehaviour owner, IEnumerator? enumerator, string? methodName)
    {
        if (enumerator is null) return Coroutine.Finished();
        if (owner.destroyed || !owner.gameObject.activeInHierarchy || owner.gameObject.isTemplate)
        {
            Debug.LogError($"Routine {methodName ?? enumerator.GetType().Name} cannot start: {owner.name} is not active.");
            return Coroutine.Finished();
        }
        var r = new Routine { owner = owner, root = enumerator, methodName = methodName };
        r.handle = new Coroutine { routine = r };
        r.stack.Push(enumerator);
        // Listed before the first step, so that the body can already be found and stopped by name
        // or by owner.
        active.Add(r);
        Step(r);
        return r.handle;
    }

    static void Step(Routine r)
    {
        // Ready refuses a second step in the same frame. A routine started in Update of frame 10
        // that yields null is passed over by that frame's routine step and resumes in frame 11.
        r.lastStepFrame = Time.frameCount;
        while (!r.done)
        {
            var top = r.stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                // An exception in a nested enumerator ends the whole routine; the outer ones do
                // not get to catch it.
                Debug.LogException(e, r.owner);
                Finish(r);
                return;
            }
            // The body may have stopped its own routine, which empties the stack; going on to Pop
            // would then throw.
            if (r.done) return;
            if (!moved)
            {
                // When a nested enumerator ends, the one that yielded it carries on at once, with
                // no frame lost between them.
                r.stack.Pop();
                if (r.stack.Count == 0) { Finish(r); return; }
                continue;
            }
            if (SetWait(r, top.Current)) return;
        }
    }

    /// <summary>Records what the routine waits for; false when a nested routine was pushed and runs on at once.</summary>
    static bool SetWait(Routine r, object? yielded)
    {
        r.waitObject = null;
        switch (yielded)
        {
            case null:
                r.wait = RoutineWait.Frame;
                return true;
            case WaitForSeconds w:
                r.wait = RoutineWait.Seconds;
                // At time 2.0 a wait of 0.5 ends in the first routine step where time has reached
                // 2.5. A wait of 0 still lasts until the next frame, because of the frame check in
                // Ready.
                r.resumeAt = Time.time + w.seconds;
                return true;
            case WaitForSecondsRealtime w:
                r.wait = RoutineWait.Realtime;
                r.resumeAt = Time.realtimeAsDouble + w.seconds;
                return true;
            case WaitForEndOfFrame:
                r.wait = RoutineWait.EndOfFrame;
                endOfFrame.Add(r);
                return true;
            case WaitForFixedUpdate:
                r.wait = RoutineWait.FixedStep;
                return true;
            case CustomYieldInstruction custom:
                r.wait = RoutineWait.Condition;
                r.waitObject = custom;
                return true;
            case Coroutine c:
                r.wait = RoutineWait.Routine;
                r.waitObject = c;
                return true;
            case Task t:
                r.wait = RoutineWait.Task;
                r.waitObject = t;
                return true;
            case IEnumerator nested:
                r.stack.Push(nested);
                return false;
            // A value of any other type waits one frame, like null.
            default:
                r.wait = RoutineWait.Frame;
                return true;
        }
    }

    /// <summary>
    /// Answers for RunFrameStep only. EndOfFrame and FixedStep fall to the default and stay false,
    /// as their own runs resume them.
    /// </summary>
    static bool Ready(Routine r)
    {
        if (r.lastStepFrame >= Time.frameCount) return false;
        switch (r.wait)
        {
            case RoutineWait.Frame: return true;
            case RoutineWait.Seconds: return Time.time >= r.resumeAt;
            case RoutineWait.Realtime: return Time.realtimeAsDouble >= r.resumeAt;
            case RoutineWait.Condition:
                // keepWaiting is evaluated here, outside Step, so it needs its own catch; a
                // condition that throws ends its routine.
                try { return !((CustomYieldInstruction)r.waitObject!).keepWaiting; }
                catch (Exception e)
                {
                    Debug.LogException(e, r.owner);
                    Finish(r);
                    return false;
                }
            case RoutineWait.Routine: return ((Coroutine)r.waitObject!).isDone;
            // A failed or cancelled task also counts as completed: the routine resumes and nothing
            // here rethrows the error.
            case RoutineWait.Task: return ((Task)r.waitObject!).IsCompleted;
            default: return false;
        }
    }

    /// <summary>The frame's routine step, after Update.</summary>
    internal static void RunFrameStep()
    {
        // Routines started during the loop land past n and have had their first step already. The
        // second bound covers a list that shrinks meanwhile, as Reset would make it.
        var n = active.Count;
        for (var i = 0; i < n && i < active.Count; i++)
        {
            var r = active[i];
            if (!r.done && Ready(r)) Step(r);
        }
        active.RemoveAll(static r => r.done);
    }

    /// <summary>
    /// Makes no frame check, so a routine looping on WaitForFixedUpdate steps once per fixed step:
    /// three times in a frame that runs three. It can also resume in the same fixed step whose
    /// FixedUpdate started it.
    /// </summary>
    internal static void RunFixedStep()
    {
        var n = active.Count;
        for (var i = 0; i < n && i < active.Count; i++)
        {
            var r = active[i];
            if (!r.done && r.wait == RoutineWait.FixedStep) Step(r);
        }
    }

    internal static void RunEndOfFrame()
    {
        if (endOfFrame.Count == 0) return;
        (endOfFrame, endOfFrameRunning) = (endOfFrameRunning, endOfFrame);
        // The batch is emptied even if something escapes, because the next swap makes this list
        // the one that collects new waits.
        try
        {
            for (var i = 0; i < endOfFrameRunning.Count; i++)
            {
                var r = endOfFrameRunning[i];
                // Stopping a routine does not take it out of this list, so it may come up here
                // already done.
                if (r.done || r.wait != RoutineWait.EndOfFrame) continue;
                r.wait = RoutineWait.Frame;
                Step(r);
            }
        }
        finally { endOfFrameRunning.Clear(); }
    }

    static void Finish(Routine r)
    {
        r.done = true;
        r.stack.Clear();
    }

    /// <summary>
    /// Does nothing for a handle that is null, has no routine or belongs to another behaviour.
    /// </summary>
    internal static void Stop(GameBehaviour owner, Coroutine? handle)
    {
        if (handle?.routine is { } r && ReferenceEquals(r.owner, owner)) Finish(r);
    }

    /// <summary>
    /// Compares with the root only: passing an enumerator that runs nested inside a routine stops
    /// nothing.
    /// </summary>
    internal static void Stop(GameBehaviour owner, IEnumerator? enumerator)
    {
        if (enumerator is null) return;
        foreach (var r in active)
            if (ReferenceEquals(r.owner, owner) && ReferenceEquals(r.root, enumerator)) Finish(r);
    }

    /// <summary>
    /// Stops all of the owner's routines started under this name, not just the first.
    /// </summary>
    internal static void Stop(GameBehaviour owner, string methodName)
    {
        foreach (var r in active)
            if (ReferenceEquals(r.owner, owner) && r.methodName == methodName) Finish(r);
    }

    internal static void StopAll(GameBehaviour owner)
    {
        for (var i = 0; i < active.Count; i++)
            if (ReferenceEquals(active[i].owner, owner)) Finish(active[i]);
    }

    internal static void Reset()
    {
        active.Clear();
        endOfFrame.Clear();
        endOfFrameRunning.Clear();
    }
}
