/*
 * Calls parameterless methods by name after a delay, once or repeatedly. Add resolves the method
 * and queues an entry, and Run fires the entries that are due. Cancelling just marks an entry, so
 * the shared list keeps its shape while Run may be walking it; Run sweeps out marked entries and
 * those of destroyed owners at its end.
 */
using System.Reflection;

namespace Vellicor.Engine;

/// <summary>Invoke and InvokeRepeating: they outlive deactivation and end only on destroy or cancel.</summary>
internal static class TimedCalls
{
    sealed class Entry
    {
        internal GameBehaviour owner = null!;
        internal string methodName = "";
        internal MethodInfo method = null!;
        internal double due;
        /// <summary>
        /// Seconds between calls; zero or less makes the entry fire once.
        /// </summary>
        internal float repeatRate;
        internal bool cancelled;
    }

    static readonly List<Entry> entries = new();

    internal static void Add(GameBehaviour owner, string methodName, float delay, float repeatRate)
    {
        var method = Messages.Find(owner.GetType(), methodName);
        if (method is null || method.GetParameters().Length != 0)
        {
            Debug.LogError($"{owner.name}: no method {methodName} to invoke.");
            return;
        }
        entries.Add(new Entry
        {
            owner = owner, methodName = methodName, method = method, due = Time.time + Math.Max(0f, delay),
            repeatRate = repeatRate,
        });
    }

    internal static void Run()
    {
        if (entries.Count == 0) return;
        var now = Time.time;
        // Calls queued by an invoked method lie past n and wait for the next Run; the second bound
        // in the loop covers a Reset that empties the list midway.
        var n = entries.Count;
        for (var i = 0; i < n && i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.cancelled || e.owner.destroyed || e.due > now) continue;
            // Rescheduled or retired before the call, so a method that asks IsInvoking about
            // itself sees the state after this firing. An entry due at 2.0 with rate 0.5 moves to
            // 2.5, and fires at most once per Run however late it is.
            if (e.repeatRate > 0f) e.due += e.repeatRate;
            else e.cancelled = true;
            try { e.method.Invoke(e.owner, null); }
            catch (TargetInvocationException ex) { Debug.LogException(ex.InnerException ?? ex, e.owner); }
        }
        entries.RemoveAll(static e => e.cancelled || e.owner.destroyed);
    }

    internal static void Cancel(GameBehaviour owner, string methodName)
    {
        foreach (var e in entries)
            if (ReferenceEquals(e.owner, owner) && e.methodName == methodName) e.cancelled = true;
    }

    internal static void CancelAll(GameBehaviour owner)
    {
        foreach (var e in entries)
            if (ReferenceEquals(e.owner, owner)) e.cancelled = true;
    }

    internal static bool IsInvoking(GameBehaviour owner, string? methodName)
    {
        foreach (var e in entries)
            if (!e.cancelled && ReferenceEquals(e.owner, owner) && (methodName is null || e.methodName == methodName))
                return true;
        return false;
    }

    internal static void Reset() => entries.Clear();
}
