/*
 * Keeps a string that the keyboard edits while the field is selected, and mirrors it into a label.
 * Enabling registers the field with UIUpdater, and UIUpdate then applies typed text through the
 * value setter. That setter cuts to the limit, refreshes the label and runs onChange only when the
 * string differs. Handlers can read the notifying field from current.
 */
namespace Vellicor.Engine;

/// <summary>A text field: a tap gives it the keyboard, typed characters edit its value, return submits.</summary>
public class UIInput : Behaviour, IUIEventHandler, IUIUpdatable
{
    public UILabel? label;
    string emptyText = "";
    public int characterLimit;
    public List<EventDelegate> onSubmit = new();
    public List<EventDelegate> onChange = new();

    string inputValue = "";
    [NonSerialized] UILabel? shownOn;

    public static UIInput? current { get; private set; }

    /// <summary>Shown while the field is empty and not being typed in; a language change may set it at any time.</summary>
    public string defaultText
    {
        get => emptyText;
        set
        {
            var v = value ?? "";
            if (v == emptyText) return;
            emptyText = v;
            Show();
        }
    }

    public bool isSelected => UIEvents.selectedObject == gameObject;

    public string value
    {
        get => inputValue;
        set
        {
            var v = value ?? "";
            if (characterLimit > 0 && v.Length > characterLimit) v = v[..characterLimit];
            if (v == inputValue) { Show(); return; }
            inputValue = v;
            Show();
            Notify(onChange);
        }
    }

    internal override void EngineEnable()
    {
        UIUpdater.Add(this);
        Show();
    }

    internal override void EngineDisable() => UIUpdater.Remove(this);

    public void OnSelect(bool selected) => Show();

    void Show()
    {
        shownOn = label;
        if (label == null) return;
        label!.text = inputValue.Length == 0 && !isSelected ? emptyText : isSelected ? inputValue + "|" : inputValue;
    }

    public void Submit()
    {
        Notify(onSubmit);
        UIEvents.SetSelection(null);
    }

    void Notify(List<EventDelegate> handlers)
    {
        // Restoring the earlier field keeps current right for an outer handler whose call led to
        // this one, even after an exception.
        var previous = current;
        current = this;
        try { EventDelegate.Execute(handlers, gameObject); }
        finally { current = previous; }
    }

    void IUIUpdatable.UIUpdate(float dt)
    {
        // The label field can be reassigned without a setter, so a mismatch with the last one
        // written triggers a refresh.
        if (label != shownOn) Show();
        if (!isSelected) return;
        var typed = UIEvents.typedText;
        if (typed.Length == 0) return;
        // Edits gather in a local and are stored once per batch. With a limit of 3, "ab" plus
        // typed "cd" gives "abc". Return stores the text so far, submits and drops whatever
        // follows it.
        var v = inputValue;
        foreach (var ch in typed)
        {
            if (ch == '\b') { if (v.Length > 0) v = v[..^1]; }
            else if (ch is '\n' or '\r') { value = v; Submit(); return; }
            else if (!char.IsControl(ch) && (characterLimit <= 0 || v.Length < characterLimit)) v += ch;
        }
        value = v;
    }

    internal static void ResetCurrent() => current = null;
}
