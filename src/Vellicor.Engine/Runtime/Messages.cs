/*
 * Finds component methods by name and calls them through reflection. Send and Broadcast pass
 * through Deliver, which looks the method up on each component with Find and runs it with Call;
 * Broadcast then repeats this down the hierarchy. InvokeRoutine uses the same pair to obtain an
 * enumerator for a named routine. What a called method throws is logged against its component and
 * goes no further.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Vellicor.Engine;

/// <summary>Calls by method name: messages, routines started by name and timed calls.</summary>
internal static class Messages
{
    const BindingFlags FLAGS = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;
    static readonly ConcurrentDictionary<(Type, string), MethodInfo?> methods = new();

    /// <summary>
    /// Searches one class at a time from the most derived up, because reflection on a derived type
    /// leaves out the private methods of its bases. Methods with two or more parameters are passed
    /// over. A miss is cached as null, so a name nobody answers to is searched once per type.
    /// </summary>
    internal static MethodInfo? Find(Type type, string name) => methods.GetOrAdd((type, name), key =>
    {
        for (var t = key.Item1; t is not null; t = t.BaseType)
        {
            foreach (var m in t.GetMethods(FLAGS | BindingFlags.DeclaredOnly))
                if (m.Name == key.Item2 && m.GetParameters().Length <= 1) return m;
        }
        return null;
    });

    /// <summary>
    /// A method without parameters drops the argument; one with a parameter receives it even when
    /// null. What the method throws arrives wrapped in TargetInvocationException, which the callers
    /// here unwrap before logging.
    /// </summary>
    internal static object? Call(Component target, MethodInfo method, object? argument)
    {
        var parameters = method.GetParameters();
        return method.Invoke(target, parameters.Length == 0 ? null : [argument]);
    }

    /// <summary>Reaches disabled behaviours too, so one can enable itself in response; an inactive object hears
    /// nothing.</summary>
    internal static void Send(GameObject go, string methodName, object? argument)
    {
        if (go.activeInHierarchy) Deliver(go, methodName, argument);
    }

    static void Deliver(GameObject go, string methodName, object? argument)
    {
        // Walks a copy, since a handler may add or remove components. One destroyed by an earlier
        // handler is still in the copy, hence the check below.
        foreach (var c in go.components.ToArray())
        {
            if (c.destroyed) continue;
            var m = Find(c.GetType(), methodName);
            if (m is null) continue;
            try { Call(c, m, argument); }
            catch (TargetInvocationException e) { Debug.LogException(e.InnerException ?? e, c); }
        }
    }

    internal static void Broadcast(GameObject go, string methodName, object? argument, bool includeInactive)
    {
        // Tested again at each level, so without includeInactive an inactive child silences its
        // whole branch.
        if (!includeInactive && !go.activeInHierarchy) return;
        Deliver(go, methodName, argument);
        foreach (var child in go.transform.children.ToArray()) Broadcast(child.gameObject, methodName, argument, includeInactive);
    }

    internal static IEnumerator? InvokeRoutine(GameBehaviour target, string methodName, object? argument)
    {
        var m = Find(target.GetType(), methodName);
        // The return type is checked before the call, so a method that is no routine is reported
        // without being run.
        if (m is null || !typeof(IEnumerator).IsAssignableFrom(m.ReturnType))
        {
            Debug.LogError($"{target.name}: no routine named {methodName}.");
            return null;
        }
        try { return (IEnumerator?)Call(target, m, argument); }
        catch (TargetInvocationException e)
        {
            Debug.LogException(e.InnerException ?? e, target);
            return null;
        }
    }
}
