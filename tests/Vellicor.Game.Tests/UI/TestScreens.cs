namespace Vellicor.Game.Tests.UIFramework;

public class TwoPanelsA : HookScreen;
public class TwoPanelsB : HookScreen;
public class OnePanel : HookScreen;
public class ThreePanels : HookScreen;
public class PooledScreen : HookScreen;
public class TestToast : UI;
public class NoTemplateScreen : UI;

/// <summary>The templates of the test screens: a root panel and as many more panels as the name says.</summary>
public static class TestScreens
{
    static bool registered;

    public static void Register()
    {
        if (registered) return;
        registered = true;
        Template<TwoPanelsA>(s => Panels(s, 2));
        Template<TwoPanelsB>(s => Panels(s, 2));
        Template<OnePanel>(s => Panels(s, 1));
        Template<ThreePanels>(s => Panels(s, 3));
        Template<PooledScreen>(s => Panels(s, 2));
        Template<TestToast>(s => Panels(s, 1));
    }

    /// <summary>A screen template of a test, kept out of the game's own list that the content tests walk.</summary>
    public static void Template<T>(Action<T> layout) where T : UI, new() =>
        Resources.RegisterTemplate(UI.ASSET_PATH + typeof(T).Name, () => ScreenTemplates.Build(layout));

    /// <summary>The root's panel plus n - 1 nested ones, the last inactive.</summary>
    static void Panels(UI screen, int n)
    {
        var parent = screen.transform;
        for (var i = 1; i < n; i++)
        {
            var go = new GameObject("Panel " + i);
            go.transform.SetParent(parent, false);
            go.AddComponent<UIPanel>();
            if (i == n - 1 && n > 2) go.SetActive(false);
            parent = go.transform;
        }
    }

    public static int[] Depths(UI screen) => screen.uiPanels.Select(p => p.depth).ToArray();
}
