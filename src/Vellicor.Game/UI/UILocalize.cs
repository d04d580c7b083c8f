namespace Vellicor.UIFramework;

/// <summary>
/// Shows its key's text in the current language on the label (or sprite) it sits on, when it starts, each time it
/// is enabled again and when the language changes; a per-language custom may move the label, change its font, size
/// or style, or keep its text.
/// </summary>
public class UILocalize : GameBehaviour
{
    /// <summary>What one language changes on the label.</summary>
    [Serializable]
    public class Custom
    {
        public string language = "";
        public bool useTransform;
        public TransformPRS transform = new();
        public bool useFont = true;
        /// <summary>None gives the global font.</summary>
        public UIFont? font;
        /// <summary>Set when above 0; the label keeps sizes within 0 to 256.</summary>
        public int fontSize;
        public bool useFontStyle;
        public UIFontStyle fontStyle = UIFontStyle.Normal;
        public bool modifyValue = true;
    }

    /// <summary>When empty, the label's text at the first localization becomes the key for good.</summary>
    public string key = "";
    public Custom[] customs = [];

    /// <summary>Enabling before the first start does nothing.</summary>
    public bool started { get; private set; }

    protected override void Start()
    {
        base.Start();
        started = true;
        Localize();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (started) Localize();
    }

    /// <summary>The language changed.</summary>
    public void OnLocalize() => Localize();

    public void Localize()
    {
        var label = GetComponent<UILabel>();
        if (label != null)
        {
            if (string.IsNullOrEmpty(key)) key = label!.text;
            var custom = Find(Localization.language);
            if (custom is not null)
            {
                Apply(custom, label!);
                return;
            }
            if (Localization.font != null) label!.font = Localization.font;
        }
        if (!string.IsNullOrEmpty(key)) value = Localization.Get(key);
    }

    Custom? Find(string language)
    {
        foreach (var c in customs)
            if (c is not null && string.Equals(c.language, language, StringComparison.Ordinal)) return c;
        return null;
    }

    void Apply(Custom custom, UILabel label)
    {
        if (custom.useTransform) custom.transform.ApplyTo(label.transform);
        if (custom.useFont) label.font = custom.font != null ? custom.font : Localization.font;
        if (custom.fontSize > 0) label.fontSize = custom.fontSize;
        if (custom.useFontStyle) label.fontStyle = custom.fontStyle;
        if (!string.IsNullOrEmpty(key) && custom.modifyValue) value = Localization.Get(key);
    }

    /// <summary>Shows a text on the widget: an input field's default text when this is that field's label, else the
    /// label's text; on a sprite, the sprite's name (and its button's normal sprite when the button tweens it).</summary>
    public string? value
    {
        set
        {
            if (string.IsNullOrEmpty(value)) return;
            var widget = GetComponent<UIWidget>();
            if (widget is UILabel label) ShowText(label, value!);
            else if (widget is UISprite sprite) ShowSprite(sprite, value!);
        }
    }

    static void ShowText(UILabel label, string text)
    {
        var input = label.GetComponentInParent<UIInput>(true);
        if (input != null && input!.label == label) input.defaultText = text;
        else label.text = text;
    }

    static void ShowSprite(UISprite sprite, string name)
    {
        var button = sprite.GetComponentInParent<UIButton>(true);
        if (button != null && button!.tweenTarget == sprite.gameObject) button.normalSprite = name;
        sprite.spriteName = name;
        sprite.MakePixelPerfect();
    }
}
