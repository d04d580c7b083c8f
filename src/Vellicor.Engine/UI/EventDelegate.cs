/*
 * Calls a handler that is either a code callback or a method found by name on a component. Execute
 * on one delegate tries the callbacks first, then reflection, and caches the method it finds. The
 * static Execute runs a whole list of them, which Add, Set and Remove edit. Callbacks and the
 * cached method are not serialized, so only target and methodName carry over.
 */
using System.Reflection;

namespace Vellicor.Engine;

/// <summary>A handler that survives copying: a component and a method name (set by layouts), or a code callback.
/// A method with one GameObject parameter receives the object of the control that fired.</summary>
[Serializable]
public sealed class EventDelegate
{
    public Component? target;
    public string methodName = "";

    [NonSerialized] Action? action;
    [NonSerialized] Action<GameObject>? actionWithSender;
    [NonSerialized] MethodInfo? method;
    [NonSerialized] Type? methodOwner;

    public EventDelegate() { }

    public EventDelegate(Component target, string methodName)
    {
        this.target = target;
        this.methodName = methodName;
    }

    public EventDelegate(Action callback) { action = callback; }
    public EventDelegate(Action<GameObject> callback) { actionWithSender = callback; }

    public bool isValid => action is not null || actionWithSender is not null || (target != null && methodName.Length > 0);

    public void Execute(GameObject? sender)
    {
        if (action is not null) { action(); return; }
        // Without a sender this callback is skipped, not called with null.
        if (actionWithSender is not null) { if (sender is not null) actionWithSender(sender); return; }
        if (target == null || methodName.Length == 0) return;
        var type = target!.GetType();
        // Reflection runs again only when the target's type changes or the last lookup found
        // nothing, so a missing method logs an error on each call.
        if (method is null || methodOwner != type)
        {
            methodOwner = type;
            method = Find(type, methodName);
            if (method is null)
            {
                Debug.LogError($"{target.name}: no method {methodName} for an event handler.");
                return;
            }
        }
        var parameters = method.GetParameters();
        method.Invoke(target, parameters.Length == 0 ? null : [Argument(parameters[0].ParameterType, sender)]);
    }

    static object? Argument(Type type, GameObject? sender)
    {
        if (sender is null) return null;
        // The test asks whether a GameObject fits the parameter, so a parameter of type object or
        // of a GameObject base class receives the sender too.
        if (type.IsAssignableFrom(typeof(GameObject))) return sender;
        if (type == typeof(Transform)) return sender.transform;
        if (typeof(Component).IsAssignableFrom(type)) return sender.GetComponent(type);
        return null;
    }

    static MethodInfo? Find(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // Walks up from the most derived type because GetMethods does not return private methods
        // of base classes. An override is therefore found before the method it overrides, and
        // methods with two or more parameters are passed over.
        for (var t = type; t is not null; t = t.BaseType)
            foreach (var m in t.GetMethods(flags | BindingFlags.DeclaredOnly))
                if (m.Name == name && m.GetParameters().Length <= 1) return m;
        return null;
    }

    /// <summary>Runs every handler; one that throws is logged and the others still run.</summary>
    public static void Execute(List<EventDelegate>? list, GameObject? sender)
    {
        if (list is null) return;
        // Indexing instead of foreach lets a handler add to the list while it runs; the added
        // handler then runs in this same pass.
        for (var i = 0; i < list.Count; i++)
        {
            try { list[i].Execute(sender); }
            catch (TargetInvocationException e) { Debug.LogException(e.InnerException ?? e, list[i].target); }
            catch (Exception e) { Debug.LogException(e, list[i].target); }
        }
    }

    public static EventDelegate Add(List<EventDelegate> list, Action callback)
    {
        var d = new EventDelegate(callback);
        list.Add(d);
        return d;
    }

    public static EventDelegate Add(List<EventDelegate> list, Action<GameObject> callback)
    {
        var d = new EventDelegate(callback);
        list.Add(d);
        return d;
    }

    public static EventDelegate Add(List<EventDelegate> list, Component target, string methodName)
    {
        var d = new EventDelegate(target, methodName);
        list.Add(d);
        return d;
    }

    public static void Set(List<EventDelegate> list, Action callback)
    {
        list.Clear();
        Add(list, callback);
    }

    public static bool Remove(List<EventDelegate> list, Action callback)
    {
        // Delegates compare by target and method, so passing the same method of the same object
        // again matches. Only the first match goes.
        for (var i = 0; i < list.Count; i++)
            if (list[i].action == callback) { list.RemoveAt(i); return true; }
        return false;
    }
}
