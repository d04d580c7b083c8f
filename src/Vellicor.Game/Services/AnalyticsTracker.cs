namespace Vellicor.Services;

/// <summary>The game's way to the analytics tracker; with no tracker, or before it is ready, everything is dropped.</summary>
public static class AnalyticsTracker
{
    static readonly List<Action> readyActions = new();

    static AnalyticsTracker()
    {
        EngineWorld.AfterReset += static () => readyActions.Clear();
    }

    public static bool IsReady
    {
        get
        {
            var tracker = Analytics.TrackerController.Instance;
            return tracker != null && tracker.serviceReady;
        }
    }

    public static void LogEvent<TRecord>(in TRecord record) where TRecord : struct, Analytics.IEventRecord
    {
        var tracker = Analytics.TrackerController.Instance;
        if (tracker != null) tracker.LogEvent(record);
    }

    public static void SetUserProperties(in Feature_USER_PROPERTY property)
    {
        var tracker = Analytics.TrackerController.Instance;
        if (tracker != null) tracker.SetUserProperties(property);
    }

    public static void LogSimpleEvent(SimpleEventName name)
    {
        var tracker = Analytics.TrackerController.Instance;
        if (tracker != null) tracker.LogEventML(name.ToString());
    }

    /// <summary>Runs when the services become ready; an action added after that moment never runs.</summary>
    public static void AddOnReady(Action action) => readyActions.Add(action);

    /// <summary>Runs the pending ready actions once, in the order added, and forgets them.</summary>
    public static void RunReadyActions()
    {
        var actions = readyActions.ToArray();
        readyActions.Clear();
        foreach (var action in actions)
        {
            try { action(); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }
}
