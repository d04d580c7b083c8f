namespace Vellicor.Engine;

/// <summary>Scenes are registered builders; a load replaces every root that is not kept, at the end of the frame.</summary>
public static class SceneManager
{
    static readonly Dictionary<string, Action<string>> builders = new(StringComparer.Ordinal);
    static readonly List<Func<string, Action<string>?>> patternBuilders = new();
    static Scene active = new("", 0);
    static string? pendingLoad;
    static int nextHandle = 1;

    /// <summary>Raised after a load's creation calls, also when the same scene loads again.</summary>
    public static event Action<Scene, LoadSceneMode>? sceneLoaded;
    public static event Action<Scene>? sceneUnloaded;

    /// <summary>Registers a builder; registrations outlive world resets, like a build's scene list.</summary>
    public static void Register(string name, Action builder) => builders[name] = _ => builder();

    public static void Register(string name, Action<string> builder) => builders[name] = builder;

    /// <summary>A builder for every scene whose name the resolver accepts (one builder for all circuits).</summary>
    public static void RegisterResolver(Func<string, Action<string>?> resolver) => patternBuilders.Add(resolver);

    public static bool IsRegistered(string name) => Resolve(name) is not null;

    static Action<string>? Resolve(string name)
    {
        if (builders.TryGetValue(name, out var b)) return b;
        foreach (var resolver in patternBuilders)
        {
            var found = resolver(name);
            if (found is not null) return found;
        }
        return null;
    }

    public static Scene GetActiveScene() => active;

    public static int sceneCount => 1;

    /// <summary>Takes effect at the end of the frame; the last request of a frame wins.</summary>
    public static void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (mode != LoadSceneMode.Single) Debug.LogWarning($"Scene {name}: only single loads are supported; loading it alone.");
        if (Resolve(name) is null)
        {
            Debug.LogError($"Scene '{name}' is not registered.");
            return;
        }
        pendingLoad = name;
    }

    public static bool loadPending => pendingLoad is not null;

    internal static void PerformPendingLoad()
    {
        if (pendingLoad is null) return;
        var name = pendingLoad;
        pendingLoad = null;
        LoadNow(name);
    }

    /// <summary>Loads at once; hosts use it for the first scene.</summary>
    internal static void LoadNow(string name)
    {
        var builder = Resolve(name);
        if (builder is null)
        {
            Debug.LogError($"Scene '{name}' is not registered.");
            return;
        }
        var old = active;
        World.DestroySceneRoots();
        if (old.IsValid() && old.name.Length > 0) sceneUnloaded?.Invoke(old);
        World.BeginHold();
        try { builder(name); }
        catch (Exception e) { Debug.LogException(e); }
        finally { World.EndHold(); }
        active = new Scene(name, nextHandle++);
        Time.MarkLevelLoaded();
        // What the load destroyed (a duplicate singleton removing itself in Awake) is gone before the listeners and
        // the scene's first frame: it never starts, updates or shows up in a search.
        World.ProcessPendingDestroys();
        RaiseLoaded();
        World.ProcessPendingDestroys();
    }

    static void RaiseLoaded()
    {
        var listeners = sceneLoaded;
        if (listeners is null) return;
        foreach (var listener in listeners.GetInvocationList())
        {
            try { ((Action<Scene, LoadSceneMode>)listener)(active, LoadSceneMode.Single); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }

    internal static void Reset()
    {
        active = new Scene("", 0);
        pendingLoad = null;
        sceneLoaded = null;
        sceneUnloaded = null;
    }
}
