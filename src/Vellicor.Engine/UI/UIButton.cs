/*
 * Keeps one visual state per button and shows it as a colour and, on a sprite target, a sprite
 * name. Pointer events and isEnabled go through SetState, which stores the state and lets Apply
 * either set the colour at once or start a fade. A running fade registers with UIUpdater, and
 * UIUpdate moves the colour until the goal is reached, then takes the button off again. Capture
 * has to read the target's own colour before the first tint is written, so the entry points that
 * need it call it first.
 */
namespace Vellicor.Engine;

public enum UIButtonState { Normal, Hover, Pressed, Disabled }

/// <summary>A control that tints its target by state and runs its click handlers with its own object.</summary>
public class UIButton : Behaviour, IUIEventHandler, IUIUpdatable
{
    public GameObject? tweenTarget;
    public Color hover = new(225f / 255f, 200f / 255f, 150f / 255f, 1f);
    public Color pressed = new(183f / 255f, 163f / 255f, 123f / 255f, 1f);
    public Color disabledColor = new(0.5f, 0.5f, 0.5f, 0.5f);
    public float duration = 0.2f;
    public string normalSprite = "";
    public string hoverSprite = "";
    public string pressedSprite = "";
    public string disabledSprite = "";
    public List<EventDelegate> onClick = new();

    Color normalColor;
    bool colorsCaptured;

    [NonSerialized] UIButtonState buttonState = UIButtonState.Normal;
    [NonSerialized] bool isHovered;
    [NonSerialized] Color fadeFrom, fadeTo;
    /// <summary>
    /// Seconds since the fade began; a negative value means no fade is running.
    /// </summary>
    [NonSerialized] float fadeTime = -1f;
    [NonSerialized] float fadeLength;

    /// <summary>The button whose click handlers are running.</summary>
    public static UIButton? current { get; private set; }

    public UIButtonState state => buttonState;

    GameObject target => tweenTarget != null ? tweenTarget! : gameObject;

    UIWidget? targetWidget => target.GetComponent<UIWidget>();

    /// <summary>The colour of the normal state; taken from the target widget the first time it is needed.</summary>
    public Color defaultColor
    {
        get { Capture(); return normalColor; }
        set
        {
            // Captures first, since a capture made later would overwrite the value assigned here.
            Capture();
            normalColor = value;
            if (buttonState == UIButtonState.Normal) Apply(true);
        }
    }

    /// <summary>Enabled, and its touch area too; switching it off shows the disabled colour.</summary>
    public bool isEnabled
    {
        get
        {
            if (!enabled) return false;
            var c = gameObject.GetComponent<UIBoxCollider>();
            return c == null || c!.enabled;
        }
        set
        {
            // With a touch area only that is switched, so the button stays enabled and can fade to
            // its new colour. Without one the button itself goes off, and Apply then sets the
            // colour at once.
            var c = gameObject.GetComponent<UIBoxCollider>();
            if (c != null) c!.enabled = value;
            else enabled = value;
            SetState(value ? UIButtonState.Normal : UIButtonState.Disabled, false);
        }
    }

    void Capture()
    {
        // Runs once: a second read could pick up a hover or pressed tint as the normal colour.
        if (colorsCaptured) return;
        colorsCaptured = true;
        var w = targetWidget;
        normalColor = w != null ? w!.color : Color.white;
        if (normalSprite.Length == 0 && w is UISprite s && s.spriteName is not null) normalSprite = s.spriteName;
    }

    internal override void EngineEnable()
    {
        Capture();
        SetState(isEnabled ? (isHovered ? UIButtonState.Hover : UIButtonState.Normal) : UIButtonState.Disabled, true);
    }

    internal override void EngineDisable()
    {
        UIUpdater.Remove(this);
        // A fade cut short jumps to its goal, so the target is not left in a colour between two
        // states.
        if (colorsCaptured && fadeTime >= 0f) { fadeTime = -1f; SetColor(fadeTo); }
    }

    public void SetState(UIButtonState newState, bool immediate)
    {
        buttonState = newState;
        Apply(immediate);
    }

    void Apply(bool immediate)
    {
        var w = targetWidget;
        if (w == null) return;
        var c = buttonState switch
        {
            UIButtonState.Hover => hover,
            UIButtonState.Pressed => pressed,
            UIButtonState.Disabled => disabledColor,
            _ => normalColor,
        };
        var sprite = buttonState switch
        {
            UIButtonState.Hover => hoverSprite,
            UIButtonState.Pressed => pressedSprite,
            UIButtonState.Disabled => disabledSprite,
            _ => normalSprite,
        };
        if (w is UISprite s)
        {
            // A state without its own sprite shows the normal one; if that is empty too, the
            // sprite stays as it is.
            if (sprite.Length == 0) sprite = normalSprite;
            if (sprite.Length > 0) s.spriteName = sprite;
        }
        if (immediate || duration <= 0f || !isActiveAndEnabled)
        {
            fadeTime = -1f;
            UIUpdater.Remove(this);
            SetColor(c);
            return;
        }
        // Starts from the colour shown now, so a fade that interrupts another one does not jump.
        fadeFrom = w!.color;
        fadeTo = c;
        fadeTime = 0f;
        // Copied so that changing duration during a fade does not disturb it; it is above zero
        // here, which keeps the division in UIUpdate valid.
        fadeLength = duration;
        UIUpdater.Add(this);
    }

    void SetColor(Color c)
    {
        var w = targetWidget;
        if (w != null) w!.color = c;
    }

    void IUIUpdatable.UIUpdate(float dt)
    {
        if (fadeTime < 0f) { UIUpdater.Remove(this); return; }
        fadeTime += dt;
        // With a length of 0.2, 0.05 seconds in gives t = 0.25, a quarter of the way to the goal.
        var t = Mathf.Clamp01(fadeTime / fadeLength);
        SetColor(Color.Lerp(fadeFrom, fadeTo, t));
        if (t >= 1f) { fadeTime = -1f; UIUpdater.Remove(this); }
    }

    bool canReact => isEnabled && UICanvasGroup.IsInteractable(gameObject);

    public virtual void OnHover(bool isOver)
    {
        isHovered = isOver;
        // While pressed, only isHovered is recorded; the release in OnPress reads it to choose
        // between Hover and Normal.
        if (!canReact || buttonState == UIButtonState.Pressed) return;
        SetState(isOver ? UIButtonState.Hover : UIButtonState.Normal, false);
    }

    public virtual void OnPress(bool isPressed)
    {
        if (!canReact) return;
        SetState(isPressed ? UIButtonState.Pressed : isHovered ? UIButtonState.Hover : UIButtonState.Normal, false);
    }

    public virtual void OnClick()
    {
        if (!canReact) return;
        // A handler may click another button, so the outer one is put back afterwards, even when a
        // handler throws.
        var previous = current;
        current = this;
        try { EventDelegate.Execute(onClick, gameObject); }
        finally { current = previous; }
    }

    void IUIEventHandler.OnHover(bool isOver) => OnHover(isOver);
    void IUIEventHandler.OnPress(bool isPressed) => OnPress(isPressed);
    void IUIEventHandler.OnClick() => OnClick();

    internal static void ResetCurrent() => current = null;
}
