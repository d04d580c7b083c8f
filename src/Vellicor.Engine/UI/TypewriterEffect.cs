/*
 * Reveals a label by raising its visibleCharacters on each update. Enabling starts it through
 * ResetToBeginning, which registers with UIUpdater; UIUpdate counts characters until Finish
 * unregisters it and runs onFinished. Disabling stops it without running onFinished.
 */
namespace Vellicor.Engine;

/// <summary>Reveals its label's text a few characters at a time, pausing after sentences and lines.</summary>
public sealed class TypewriterEffect : Behaviour, IUIUpdatable
{
    public int charsPerSecond = 20;
    public float delayOnPeriod;
    public float delayOnNewLine;
    public List<EventDelegate> onFinished = new();

    /// <summary>
    /// Seconds until the next character; it goes negative when an update owes several.
    /// </summary>
    [NonSerialized] float wait;
    [NonSerialized] int shown;
    [NonSerialized] bool running;
    [NonSerialized] UILabel? label;

    public bool isActive => running;

    internal override void EngineEnable() => ResetToBeginning();

    internal override void EngineDisable()
    {
        UIUpdater.Remove(this);
        running = false;
    }

    public void ResetToBeginning()
    {
        label = gameObject.GetComponent<UILabel>();
        if (label == null) return;
        shown = 0;
        wait = 0f;
        running = true;
        label!.visibleCharacters = 0;
        UIUpdater.Add(this);
    }

    /// <summary>Shows the whole text at once and reports the end.</summary>
    public void Finish()
    {
        if (!running) return;
        // Cleared before the handlers run, so one of them can call ResetToBeginning and start
        // again.
        running = false;
        UIUpdater.Remove(this);
        if (label != null) label!.visibleCharacters = -1;
        EventDelegate.Execute(onFinished, gameObject);
    }

    void IUIUpdatable.UIUpdate(float dt)
    {
        if (!running || label == null) return;
        var layout = label!.textLayout;
        wait -= dt;
        var step = 1f / Math.Max(1, charsPerSecond);
        // At 20 characters per second a step is 0.05 s; from wait 0, an update of 0.12 s shows
        // three characters and leaves wait at 0.03.
        while (wait <= 0f && shown < layout.count)
        {
            var ch = layout.codes[shown];
            shown++;
            wait += step;
            if (ch is '.' or '!' or '?') wait += delayOnPeriod;
            else if (ch == '\n') wait += delayOnNewLine;
        }
        label.visibleCharacters = shown;
        if (shown >= layout.count) Finish();
    }
}
