namespace Vellicor.Engine;

/// <summary>An on/off control; toggles sharing a non-zero group are a radio group, where at most one is on and,
/// unless <see cref="optionCanBeNone"/>, the one that is on cannot be switched off by itself.</summary>
public class UIToggle : Behaviour, IUIEventHandler
{
    public int group;
    public bool optionCanBeNone;
    public bool startsActive;

    /// <summary>Shown (alpha 1) while the toggle is on, hidden (alpha 0) while it is off.</summary>
    public UIWidget? activeSprite;
    public List<EventDelegate> onChange = new();

    bool isOn;
    bool initialised;
    [NonSerialized] UIWidget? shownOn;

    static readonly List<UIToggle> active = new();

    /// <summary>The toggle whose change handlers are running.</summary>
    public static UIToggle? current { get; private set; }

    public bool value
    {
        get => initialised ? isOn : startsActive;
        set => Set(value, true);
    }

    internal override void EngineEnable()
    {
        if (!active.Contains(this)) active.Add(this);
        if (initialised) ShowState();
    }

    internal override void EngineDisable() => active.Remove(this);

    public void Set(bool state, bool notify = true)
    {
        if (!initialised) { initialised = true; isOn = startsActive; }
        if (state == isOn) return;
        if (!state && group != 0 && !optionCanBeNone && !AnotherOn()) return;
        isOn = state;
        if (state && group != 0)
        {
            for (var i = 0; i < active.Count; i++)
            {
                var other = active[i];
                if (other != this && other.group == group && other.value)
                {
                    var keep = other.optionCanBeNone;
                    other.optionCanBeNone = true;
                    other.Set(false, notify);
                    other.optionCanBeNone = keep;
                }
            }
        }
        ShowState();
        if (!notify) return;
        var previous = current;
        current = this;
        try { EventDelegate.Execute(onChange, gameObject); }
        finally { current = previous; }
    }

    bool AnotherOn()
    {
        for (var i = 0; i < active.Count; i++)
            if (active[i] != this && active[i].group == group && active[i].value) return true;
        return false;
    }

    void ShowState()
    {
        shownOn = activeSprite;
        if (activeSprite != null) activeSprite!.alpha = isOn ? 1f : 0f;
    }

    /// <summary>Layouts may set the on-sprite after the toggle was enabled; it takes the state at the next layout.</summary>
    internal static void RefreshSprites()
    {
        for (var i = 0; i < active.Count; i++)
        {
            var t = active[i];
            // Like a start step: the layout has set the starting state by the first layout pass.
            if (!t.initialised) { t.initialised = true; t.isOn = t.startsActive; t.ShowState(); }
            else if (!ReferenceEquals(t.shownOn, t.activeSprite)) t.ShowState();
        }
    }

    public static UIToggle? GetActiveToggle(int group)
    {
        for (var i = 0; i < active.Count; i++)
            if (active[i].group == group && active[i].value) return active[i];
        return null;
    }

    public void OnClick()
    {
        if (!enabled || !UICanvasGroup.IsInteractable(gameObject)) return;
        value = !value;
    }

    internal static void ResetAll()
    {
        active.Clear();
        current = null;
    }
}
