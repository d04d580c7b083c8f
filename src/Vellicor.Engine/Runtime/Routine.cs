/*
 * One routine's state, driven by Routines: nested enumerators with the innermost on top, and what
 * it waits for.
 */
using System.Collections;

namespace Vellicor.Engine;

internal sealed class Routine
{
    internal GameBehaviour owner = null!;
    internal readonly Stack<IEnumerator> stack = new(2);
    internal IEnumerator root = null!;
    internal string? methodName;
    internal Coroutine handle = null!;
    internal RoutineWait wait;
    /// <summary>
    /// Measured on Time.time for Seconds and on the host's clock for Realtime.
    /// </summary>
    internal double resumeAt;
    internal object? waitObject;
    internal int lastStepFrame;
    internal bool done;
}
