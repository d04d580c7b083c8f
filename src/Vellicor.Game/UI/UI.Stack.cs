namespace Vellicor.UIFramework;

/// <summary>The class-wide half of <see cref="UI"/>: the stack of open screens, the focus, the pool, the roots and
/// the show in progress. It outlives scene changes; the screens and roots it points at do not.</summary>
public partial class UI
{
    public const string ASSET_PATH = "Prefab/UI/";
    public const string ROOT_2D_NAME = "UI Root (2D)";
    public const string ROOT_3D_NAME = "UI Root (3D)";

    public static RootChannel rootChannel = RootChannel._2D;
    public static UI? focus;
    /// <summary>What lies over every screen and takes the keys while it is up (a full-screen advertisement): the
    /// screens' key polls stand still until it is gone.</summary>
    public static Component? keyOwner;
    public static readonly Dictionary<string, UI> pool = new(StringComparer.Ordinal);
    public static readonly List<UI> stack = new();

    static readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    static Transform? root2DCache;
    static Transform? root3DCache;
    static string? pendingName;
    static bool noPendingShow = true;
    static Component? pendingParent;
    static bool pendingPool;

    static UI()
    {
        EngineWorld.AfterReset += static () =>
        {
            rootChannel = RootChannel._2D;
            focus = null;
            keyOwner = null;
            pool.Clear();
            stack.Clear();
            reportedMissing.Clear();
            root2DCache = root3DCache = null;
            ClearPendingShow();
            UI_BasicMonitor.ResetKeys();
        };
    }

    public static bool keysFree => !IsAlive(keyOwner);

    public static Transform root => rootChannel == RootChannel._3D ? root3D : root2D;
    public static Transform root2D => FindRoot(ref root2DCache, ROOT_2D_NAME);
    public static Transform root3D => FindRoot(ref root3DCache, ROOT_3D_NAME);

    /// <summary>The camera of the current root: its child "Camera".</summary>
    public static Camera? camera
    {
        get
        {
            var child = root.Find("Camera");
            return child == null ? null : child!.GetComponent<Camera>();
        }
    }

    /// <summary>The root of this name in the loaded scenes, else a new one from its template.</summary>
    static Transform FindRoot(ref Transform? cache, string name)
    {
        if (IsAlive(cache)) return cache!;
        var found = ObjectUtility.Find(name) ?? ObjectUtility.LoadAndInstantiate(ASSET_PATH + name);
        if (found == null) throw new InvalidOperationException($"No UI root '{name}' and no template at {ASSET_PATH}{name}.");
        cache = found!.transform;
        return cache;
    }

    /// <summary>Opens the screen of class T under the parent (none: the current root), from the pool or from its
    /// template. A class with no template yet is logged once and gives none.</summary>
    public static T? Show<T>(Component? parent = null) where T : Component
    {
        var key = typeof(T).Name;
        GameObject? shown;
        if (pool.TryGetValue(key, out var pooled) && IsAlive(pooled))
        {
            pooled.ReopenPooled(key, parent, false);
            shown = pooled.gameObject;
        }
        else
        {
            var (created, screen) = LoadScreen(key, parent, false);
            shown = screen != null ? screen!.gameObject : created;
        }
        return shown == null ? null : shown!.GetComponent<T>();
    }

    /// <summary>Preloads a screen into the pool, hidden and closed, unless a live one waits there already.</summary>
    public static UI? PutPool(string name, Component? parent)
    {
        if (pool.TryGetValue(name, out var pooled) && IsAlive(pooled)) return pooled;
        return LoadScreen(name, parent, true).screen;
    }

    /// <summary>Creates a screen object from its template; its creation step takes the pending show. An object
    /// with no screen component (a plain part such as a title bar) is only parented.</summary>
    public static (GameObject? gameObject, UI? screen) LoadScreen(string name, Component? parent, bool toPool)
    {
        SetPendingShow(name, parent, toPool);
        var created = ObjectUtility.LoadAndInstantiate(ASSET_PATH + name);
        if (created == null)
        {
            ClearPendingShow();
            if (reportedMissing.Add(name)) Debug.LogWarning($"[UI] No screen template for {name}; nothing was shown.");
            return (null, null);
        }
        var screen = created!.GetComponent<UI>();
        if (screen == null)
        {
            ClearPendingShow();
            AttachToParent(created.transform, parent);
            // Its anchors were set while it stood under no root.
            foreach (var anchor in created.GetComponentsInChildren<RootAnchor>(true)) anchor.Apply();
        }
        return (created, screen);
    }

    public static bool IsNullOrClose(UI? screen) => !IsAlive(screen) || screen!.isClose;

    /// <summary>Makes the transform a child of the parent, or of the current root, at its local origin.</summary>
    public static void AttachToParent(Transform t, Component? parent)
    {
        t.SetParent(parent != null ? parent!.transform : root, false);
        t.localPosition = Vector3.zero;
    }

    /// <summary>Depths 0, 1, 2 ... in stack order and, within a screen, in list order; destroyed screens and panels
    /// leave their lists here.</summary>
    public static void RenumberPanelDepths()
    {
        var counter = 0;
        for (var i = 0; i < stack.Count;)
        {
            var screen = stack[i];
            if (!IsAlive(screen))
            {
                stack.RemoveAt(i);
                continue;
            }
            var panels = screen.uiPanels;
            for (var j = 0; j < panels.Count;)
            {
                if (!IsAlive(panels[j]))
                {
                    panels.RemoveAt(j);
                    continue;
                }
                panels[j].depth = counter++;
                j++;
            }
            i++;
        }
    }

    /// <summary>Sets the alpha of a button's colours at once, without a colour tween.</summary>
    public static void SetButtonColor(UIButton button, float alpha)
    {
        var target = button.tweenTarget != null ? button.tweenTarget! : button.gameObject;
        var tween = target.GetComponent<TweenColor>();
        if (tween != null) tween!.enabled = false;
        var sprite = target.GetComponent<UISprite>();
        var duration = button.duration;
        button.duration = 0f;
        var normal = button.defaultColor;
        normal.a = alpha;
        button.defaultColor = normal;
        button.hover = WithAlpha(button.hover, alpha);
        button.pressed = WithAlpha(button.pressed, alpha);
        if (sprite != null) sprite!.color = normal;
        button.duration = duration;
    }

    public static void SetButtonColor(UIButton button, int alpha) => SetButtonColor(button, alpha / 255f);

    static Color WithAlpha(Color c, float alpha) => new(c.r, c.g, c.b, alpha);

    static void SetPendingShow(string name, Component? parent, bool toPool)
    {
        pendingName = name;
        noPendingShow = false;
        pendingParent = parent;
        pendingPool = toPool;
    }

    static void ClearPendingShow()
    {
        pendingName = null;
        noPendingShow = true;
        pendingParent = null;
        pendingPool = false;
    }
}
