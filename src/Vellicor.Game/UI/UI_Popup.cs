namespace Vellicor.UIFramework;

/// <summary>
/// The modal message box: an optional title, a text looked up in the localization table and a row of buttons. It
/// reports every click (the button's name, "1", "2" ...) and every dismissal ("Close") to its callback and never
/// closes itself: the callback decides. Laid out once when it starts, so the opener may still change it.
/// </summary>
public partial class UI_Popup : UI_BasicMonitor
{
    public const string DEFAULT_TITLE = MessageRouting.DEFAULT_TITLE;
    public const float DEFAULT_AUTO_CLOSE_TIME = MessageRouting.DEFAULT_AUTO_CLOSE_TIME;
    /// <summary>What a dismissal reports.</summary>
    public const string CLOSE = "Close";
    public const string FIRST_BUTTON = "1";
    public const string SECOND_BUTTON = "2";
    /// <summary>Drawn in its own orange; a button of the highlight colour gets it instead of a tint.</summary>
    public const string HIGHLIGHT1_SPRITE = "Frame - Round Rectangle Orange Gradient (128)";

    public static readonly Color DEFAULT_BUTTON_COLOR = ColorUtil.FromBytes(255, 255, 255, 240);
    public static readonly Color DEFAULT_BUTTON_HIGHLIGHT1_COLOR = ColorUtil.FromBytes(255, 181, 0, 255);
    public static readonly Color DEFAULT_BUTTON_HIGHLIGHT2_COLOR = ColorUtil.FromBytes(73, 210, 255, 240);
    public static readonly Color DEFAULT_BUTTON_HIGHLIGHT3_COLOR = ColorUtil.FromBytes(95, 190, 10, 240);
    public static readonly Color DEFAULT_BUTTON_LABLE_BLACK_COLOR = ColorUtil.FromBytes(0, 0, 0, 179);
    public static readonly Color DEFAULT_BUTTON_LABLE_WHITE_COLOR = ColorUtil.FromBytes(255, 255, 255, 240);

    const float SAME_COLOR = 1e-10f;

    // Layout tuning, set with the screen layout.
    public float FRAME_MIN_WIDTH;
    public float FRAME_WIDTH_SPACE;
    public float TITLE_TOP_SPACE;
    public float TITLE_BOTTOM_SPACE;
    public float TITLE_LINE_TOP_SPACE;
    public float TITLE_LINE_BOTTOM_SPACE;
    public float CONTENTS_TOP_SPACE;
    public Vector2 CONTENTS_MAX_SIZE = new(1100f, 310f);
    public float CONTENTS_BOTTOM_SPACE;
    public float BUTTON_FRAME_HEIGHT_OFFSET;
    public float BUTTON_TOP_SPACE;
    public Vector2 BUTTON_SIZE;
    public float BUTTON_WIDTH_SPACE;
    public float BUTTON_BOTTOM_SPACE;

    public UISprite? UI_shadow;
    public UISprite? UI_frame;
    public UISprite? UI_frameShadow;
    public UISprite? UI_frameGuide;
    public Transform? UI_quitButton;
    public UILabel? UI_title;
    public UISprite? UI_titleLine;
    public UILabel? UI_contents;
    public UISprite? UI_buttonFrame;
    /// <summary>Each holds [0] the button, [1] its background sprite, [2] its label.</summary>
    public BehaviourLinker[] UI_buttons = [];

    [NonSerialized] public List<BehaviourLinker> activeButtons = new();
    [NonSerialized] public Action<UI_Popup, string>? callback;

    /// <summary>The notices asked for through <see cref="MessageRouting"/>: a one-button notice, whose action, if
    /// any, runs once it has closed.</summary>
    public static void InstallLinks() => MessageRouting.showMessage = ShowRouted;

    static void ShowRouted(string title, string message, Action? onClose, bool shadow, float autoCloseTime)
    {
        if (onClose is null) ShowOK(title, message, shadow, autoCloseTime);
        else ShowOK(title, message, onClose, shadow, autoCloseTime);
    }

    public static UI_Popup? Show(string title, string contents, string?[]? labels, Color[] buttonColors,
        Color[] labelColors, Action<UI_Popup, string>? callback, bool shadow, float autoCloseTime)
    {
        Debug.Log("Show " + title + " " + contents);
        var popup = UI.Show<UI_Popup>();
        if (popup == null) return null;
        popup.Open(title, contents, labels, buttonColors, labelColors, callback, shadow, autoCloseTime);
        return popup;
    }

    public static UI_Popup? ShowOK(string title, string contents, bool shadow, float autoCloseTime)
    {
        Debug.Log("ShowOK1 " + title);
        return ShowOK(title, contents, DefaultClose, shadow, autoCloseTime);
    }

    public static UI_Popup? ShowOK(string title, string contents, Action onClose, bool shadow, float autoCloseTime)
    {
        Debug.Log("ShowOK2 " + title);
        return ShowOK(title, contents, new CloseThenNotify { onClose = onClose }.Invoke, shadow, autoCloseTime);
    }

    public static UI_Popup? ShowOK(string title, string contents, Action<UI_Popup, string> callback, bool shadow,
        float autoCloseTime) =>
        Show(title, contents, ["OK"], [DEFAULT_BUTTON_HIGHLIGHT1_COLOR], [DEFAULT_BUTTON_LABLE_WHITE_COLOR], callback,
            shadow, autoCloseTime);

    public static UI_Popup? ShowNoYES(string title, string contents, Action<UI_Popup, string> callback, bool shadow)
    {
        Debug.Log("ShowNoYES " + title + " " + contents);
        return Show(title, contents, ["No", "Yes"], [DEFAULT_BUTTON_COLOR, DEFAULT_BUTTON_HIGHLIGHT1_COLOR],
            [DEFAULT_BUTTON_LABLE_BLACK_COLOR, DEFAULT_BUTTON_LABLE_WHITE_COLOR], callback, shadow, 0f);
    }

    public static UI_Popup? ShowNOYes(string title, string contents, Action<UI_Popup, string> callback, bool shadow) =>
        Show(title, contents, ["No", "Yes"], [DEFAULT_BUTTON_HIGHLIGHT1_COLOR, DEFAULT_BUTTON_COLOR],
            [DEFAULT_BUTTON_LABLE_WHITE_COLOR, DEFAULT_BUTTON_LABLE_BLACK_COLOR], callback, shadow, 0f);

    public static UI_Popup? ShowNoYes(string title, string contents, Action<UI_Popup, string> callback, bool shadow) =>
        Show(title, contents, ["No", "Yes"], [DEFAULT_BUTTON_COLOR, DEFAULT_BUTTON_COLOR],
            [DEFAULT_BUTTON_LABLE_BLACK_COLOR, DEFAULT_BUTTON_LABLE_BLACK_COLOR], callback, shadow, 0f);

    /// <summary>Closes the notice on its button or a dismissal; shared by every notice of the plain OK form.</summary>
    public static void DefaultClose(UI_Popup popup, string name)
    {
        if (name is FIRST_BUTTON or CLOSE) popup.Close();
    }

    void Open(string title, string contents, string?[]? labels, Color[] buttonColors, Color[] labelColors,
        Action<UI_Popup, string>? onButton, bool shadow, float autoCloseTime)
    {
        if (!shadow) HideShadow();
        UI_title!.text = title;
        UI_contents!.text = Localization.Get(contents);
        UI_contents.MakePixelPerfect();
        activeButtons.Clear();
        if (labels is not null)
            for (var i = 0; i < labels.Length; i++)
                if (labels[i] is not null) UseButton(UI_buttons[i], labels[i]!, buttonColors[i], labelColors[i]);
        callback = onButton;
        if (autoCloseTime > 0f) Invoke(nameof(OnBack), autoCloseTime);
    }

    /// <summary>Nothing is drawn, yet the touch box stays where the backdrop was and keeps blocking the screens
    /// below: the object moves left by the backdrop's width and the box right by as much.</summary>
    void HideShadow()
    {
        var shadow = UI_shadow!;
        float w = shadow.width;
        var p = shadow.transform.localPosition;
        shadow.transform.localPosition = new Vector3(-w, p.y, p.z);
        shadow.SetDimensions(0, 0);
        var box = shadow.GetComponent<UIBoxCollider>();
        if (box != null) box!.center = new Vector3(w, 0f, 0f);
    }

    void UseButton(BehaviourLinker linker, string label, Color buttonColor, Color labelColor)
    {
        var parts = linker.linkedBehaviours;
        var button = (UIButton)parts[0];
        var background = (UISprite)parts[1];
        var caption = (UILabel)parts[2];
        button.gameObject.SetActive(true);
        if (IsHighlight1(buttonColor))
        {
            background.spriteName = HIGHLIGHT1_SPRITE;
            button.normalSprite = HIGHLIGHT1_SPRITE;
        }
        else
        {
            background.color = buttonColor;
            button.defaultColor = buttonColor;
        }
        caption.text = label;
        caption.color = labelColor;
        activeButtons.Add(linker);
    }

    static bool IsHighlight1(Color c)
    {
        var h = DEFAULT_BUTTON_HIGHLIGHT1_COLOR;
        float dr = c.r - h.r, dg = c.g - h.g, db = c.b - h.b, da = c.a - h.a;
        return dr * dr + dg * dg + db * db + da * da < SAME_COLOR;
    }

    /// <summary>Bound to every button of the layout, which passes its own object.</summary>
    public void UI_OnButtonClick(GameObject button) => callback?.Invoke(this, button.name);

    public override void OnBack()
    {
        base.OnBack();
        if (!isClose) callback?.Invoke(this, CLOSE);
    }

    public void SetContentsColor(Color color) => UI_contents!.color = color;

    protected override void Start()
    {
        base.Start();
        Arrange();
        // The template keeps the popup hidden until this first layout.
        var panel = GetComponent<UIPanel>();
        if (panel != null) panel!.alpha = 1f;
    }
}
