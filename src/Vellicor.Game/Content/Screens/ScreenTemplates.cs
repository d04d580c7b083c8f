namespace Vellicor.Content;

/// <summary>
/// Screen templates: a builder per screen class, registered under "Prefab/UI/" + the class name. The root is
/// authored active with the screen component and its own panel, so the copy's creation step runs inside the show
/// and takes it; the screen's panels are listed after the builder ran.
/// </summary>
public static class ScreenTemplates
{
    static readonly List<string> paths = new();

    /// <summary>Every screen template path registered so far, in registration order.</summary>
    public static IReadOnlyList<string> all => paths;

    public static void Register<T>(Action<T> layout) where T : UI, new() =>
        Register(UI.ASSET_PATH + typeof(T).Name, () => Build(layout));

    /// <summary>A template of a plain part (no screen component) shown through the screen loader, such as a
    /// title bar.</summary>
    public static void RegisterPart(string name, Func<GameObject> build) => Register(UI.ASSET_PATH + name, build);

    static void Register(string path, Func<GameObject> build)
    {
        if (!paths.Contains(path)) paths.Add(path);
        Resources.RegisterTemplate(path, build);
    }

    public static GameObject Build<T>(Action<T> layout) where T : UI, new()
    {
        var go = new GameObject(typeof(T).Name) { layer = UIRoot.UI_LAYER };
        go.AddComponent<UIPanel>();
        var screen = go.AddComponent<T>();
        layout(screen);
        screen.uiPanels = PanelsOf(go);
        return go;
    }

    /// <summary>Every panel on the object and under it, inactive ones included, parent before children.</summary>
    public static List<UIPanel> PanelsOf(GameObject go)
    {
        var result = new List<UIPanel>();
        Walk(go.transform, result);
        return result;
    }

    static void Walk(Transform t, List<UIPanel> into)
    {
        into.AddRange(t.gameObject.GetComponents<UIPanel>());
        for (var i = 0; i < t.childCount; i++) Walk(t.GetChild(i), into);
    }
}
