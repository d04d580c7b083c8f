namespace Vellicor.UIFramework;

/// <summary>
/// Base of every screen, and with its class-wide half (UI.Stack.cs) the screen manager: a screen is opened by class
/// name from its template, stacked and focused, or embedded in the screen it was shown under, and pooled or destroyed
/// one second after it closes.
/// </summary>
public partial class UI : GameBehaviour
{
    /// <summary>Seconds of engine time between closing a screen that is not pooled and destroying it.</summary>
    public const float DESTROY_DELAY = 1f;

    /// <summary>The panels whose depths this screen owns, in drawing order: every panel on its object and under it,
    /// inactive ones included, depth first. Embedded screens append theirs at run time.</summary>
    public List<UIPanel> uiPanels = new();

    /// <summary>A layout-time copy placed in a scene: destroyed as soon as it is created.</summary>
    public bool building;

    [NonSerialized] public bool isEmbedded;
    [NonSerialized] public bool isPool;
    [NonSerialized] public bool isClose;
    /// <summary>The object's own active flag as last seen.</summary>
    [NonSerialized] public bool cachedVisible;

    public bool visible
    {
        get => cachedVisible;
        set
        {
            if (value == cachedVisible) return;
            gameObject.SetActive(value);
            cachedVisible = value;
        }
    }

    /// <summary>Moves the screen within the stack; i - 1 when it moves up, so it ends between the screens that
    /// stood at i - 1 and i. A position equal to the stack's size puts it on top.</summary>
    public int stackIndex
    {
        set
        {
            var from = stack.IndexOf(this);
            if (from < 0) return;
            stack.RemoveAt(from);
            var to = from < value ? value - 1 : value;
            stack.Insert(Math.Clamp(to, 0, stack.Count), this);
            RenumberPanelDepths();
            var top = stack[^1];
            if (ReferenceEquals(top, focus)) return;
            if (IsAlive(focus)) focus!.OnFocusOut();
            focus = top;
            top.OnFocusIn();
        }
    }

    // Hooks, in slot order; all empty here.
    public virtual void OnFocusOut() { }
    public virtual void OnClosed() { }
    public virtual void OnFocusIn() { }
    public virtual void OnFocusUpdate() { }

    /// <summary>Derived screens run this first in their own creation step.</summary>
    protected override void Awake() => CreateScreen();

    protected override void OnEnable() => cachedVisible = gameObject.activeSelf;

    protected override void OnDisable() => cachedVisible = gameObject.activeSelf;

    /// <summary>Only the focused screen polls; derived screens run this first in their own frame step.</summary>
    protected override void Update()
    {
        if (ReferenceEquals(focus, this)) OnFocusUpdate();
    }

    /// <summary>The base creation step: takes the pending show, if any, and places the screen.</summary>
    void CreateScreen()
    {
        var shown = !noPendingShow;
        var showName = pendingName;
        var parent = pendingParent;
        var toPool = pendingPool;
        ClearPendingShow();
        if (!shown)
        {
            // Placed in a scene: a screen right under the current root is stacked, a deeper one is embedded.
            isEmbedded = transform.parent != root;
            if (building)
            {
                ObjectUtility.Destroy(gameObject);
                return;
            }
            OpenScreen(true);
            return;
        }
        isEmbedded = parent != null;
        AttachToParent(transform, parent);
        if (toPool) AddToPool(showName!);
        else OpenScreen(false);
    }

    /// <summary>Puts an opened screen on the stack, or its panels into its owner's when it is embedded.</summary>
    public void OpenScreen(bool keepPanels)
    {
        if (stack.Contains(this)) return;
        isClose = false;
        gameObject.SetActive(true);
        cachedVisible = true;
        if (isEmbedded)
        {
            var owner = FindOwnerScreen();
            if (!IsAlive(owner)) return;
            if (!keepPanels) owner!.uiPanels.AddRange(uiPanels);
        }
        else
        {
            if (IsAlive(focus)) focus!.OnFocusOut();
            stack.Add(this);
            focus = this;
        }
        RenumberPanelDepths();
    }

    /// <summary>The nearest screen above this one in the hierarchy, else the focused screen.</summary>
    public UI? FindOwnerScreen()
    {
        for (var t = transform.parent; t != null; t = t!.parent)
        {
            var screen = t!.gameObject.GetComponent<UI>();
            if (screen != null) return screen;
        }
        return focus;
    }

    public void AddToPool(string name)
    {
        isPool = true;
        isClose = true;
        gameObject.SetActive(false);
        cachedVisible = false;
        pool.Remove(name);
        pool.Add(name, this);
    }

    /// <summary>Shows a pooled screen again through the base creation step only.</summary>
    public void ReopenPooled(string name, Component? parent, bool toPool)
    {
        SetPendingShow(name, parent, toPool);
        CreateScreen();
    }

    /// <summary>Closes once: hidden, off the stack, the screen below focused, and destroyed a second later unless
    /// pooled. The remaining depths keep their order, so nothing is renumbered.</summary>
    public void Close()
    {
        if (isClose) return;
        isClose = true;
        visible = false;
        UI? refocus = null;
        // A stacked screen shown again under a parent counts as embedded but is still on the stack: it leaves it.
        var stacked = stack.Remove(this);
        if (!stacked && !isEmbedded) return;
        if (stacked)
        {
            if (stack.Count == 0) focus = null;
            else if (!ReferenceEquals(focus, stack[^1]))
            {
                focus = stack[^1];
                refocus = focus;
            }
        }
        OnClosed();
        if (IsAlive(refocus)) refocus!.OnFocusIn();
        // Engine time: a paused game clock still lets closed screens go.
        if (!isPool) Invoke(nameof(DestroySelf), DESTROY_DELAY);
    }

    public void DestroySelf() => ObjectUtility.Destroy(gameObject);
}
