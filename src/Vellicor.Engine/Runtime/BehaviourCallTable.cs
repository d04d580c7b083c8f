/*
 * Finds out by reflection which lifecycle methods a behaviour class overrides and keeps the answer
 * per type as a set of flags. For answers from the cache and falls back to Scan on a miss; Scan
 * asks Overrides about one method name at a time. The reflection cost is paid when a type is first
 * asked for, not for each behaviour created.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Vellicor.Engine;

internal static class BehaviourCallTable
{
    static readonly ConcurrentDictionary<Type, BehaviourCalls> cache = new();

    /// <summary>
    /// Two threads that miss together may both scan, but the result depends on the type alone, so
    /// either answer serves.
    /// </summary>
    public static BehaviourCalls For(Type type) => cache.GetOrAdd(type, Scan);

    static BehaviourCalls Scan(Type type)
    {
        var calls = BehaviourCalls.None;
        if (Overrides(type, "Start")) calls |= BehaviourCalls.Start;
        if (Overrides(type, "Update")) calls |= BehaviourCalls.Update;
        if (Overrides(type, "FixedUpdate")) calls |= BehaviourCalls.FixedUpdate;
        if (Overrides(type, "LateUpdate")) calls |= BehaviourCalls.LateUpdate;
        if (Overrides(type, "OnGUI")) calls |= BehaviourCalls.OnGUI;
        if (Overrides(type, "OnApplicationPause")) calls |= BehaviourCalls.OnApplicationPause;
        if (Overrides(type, "OnApplicationFocus")) calls |= BehaviourCalls.OnApplicationFocus;
        if (Overrides(type, "OnApplicationQuit")) calls |= BehaviourCalls.OnApplicationQuit;
        // Three methods share one flag: a class that overrides only OnTriggerExit still gets
        // Triggers.
        if (Overrides(type, "OnTriggerEnter") || Overrides(type, "OnTriggerStay") || Overrides(type, "OnTriggerExit"))
            calls |= BehaviourCalls.Triggers;
        if (Overrides(type, "OnCollisionEnter") || Overrides(type, "OnCollisionStay") || Overrides(type, "OnCollisionExit"))
            calls |= BehaviourCalls.Collisions;
        return calls;
    }

    static bool Overrides(Type type, string method)
    {
        // Climbs as far as GameBehaviour, so an override in a class between counts for the classes
        // derived from it.
        for (var t = type; t is not null && t != typeof(GameBehaviour); t = t.BaseType)
        {
            var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.DeclaredOnly);
            // GetBaseDefinition leads back to where the virtual method was first declared. A
            // method that merely shares the name, or hides the base one with new, leads elsewhere
            // and is not counted.
            if (m is not null && m.IsVirtual && m.GetBaseDefinition().DeclaringType == typeof(GameBehaviour)) return true;
        }
        return false;
    }
}
