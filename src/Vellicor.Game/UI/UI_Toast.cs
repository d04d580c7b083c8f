namespace Vellicor.UIFramework;

/// <summary>A short text in a frame, shown inside the screen it belongs to, that closes itself after a few
/// seconds.</summary>
public class UI_Toast : UI
{
    public const float DEFAULT_AUTO_CLOSE_TIME = 3f;

    /// <summary>Frame margin left and right of the text, pixels.</summary>
    public float FRAME_WIDTH_SPACE;
    /// <summary>Frame margin above and below the text, pixels.</summary>
    public float FRAME_HEIGHT_SPACE;
    public UISprite? UI_frame;
    public UILabel? UI_contents;

    /// <summary>The text of the key in the player's language, under the parent (none: the current root).</summary>
    public static UI_Toast? Show(Component? parent, string key)
    {
        var toast = UI.Show<UI_Toast>(parent);
        if (toast == null) return null;
        toast.UI_contents!.text = Localization.Get(key);
        toast.Invoke(nameof(OnBack), DEFAULT_AUTO_CLOSE_TIME);
        return toast;
    }

    public void OnBack() => Close();

    protected override void Start()
    {
        base.Start();
        var text = UI_contents!;
        UI_frame!.SetDimensions((int)(FRAME_WIDTH_SPACE * 2f + text.width), (int)(FRAME_HEIGHT_SPACE * 2f + text.height));
        // The template keeps the toast hidden until its frame fits the text.
        var panel = GetComponent<UIPanel>();
        if (panel != null) panel!.alpha = 1f;
    }
}
