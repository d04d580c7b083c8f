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
        if (!initialised)
        {
            initialised = true;
            isOn = startsActive;
        }
        ShowState();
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
                if (other != this && other.group == group && other.isOn)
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
            if (active[i] != this && active[i].group == group && active[i].isOn) return true;
        return false;
    }

    void ShowState()
    {
        if (activeSprite != null) activeSprite!.alpha = isOn ? 1f : 0f;
    }

    public static UIToggle? GetActiveToggle(int group)
    {
        for (var i = 0; i < active.Count; i++)
            if (active[i].group == group && active[i].isOn) return active[i];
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
