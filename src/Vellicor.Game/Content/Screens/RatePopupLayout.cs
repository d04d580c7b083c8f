namespace Vellicor.Content;

/// <summary>
/// The rating popup's template, which every opener copies onto the hub's overlay: a dim cover that takes every
/// touch, a panel with the title, a line of text, five star controls (a grey and a gold image each), the confirm
/// button and the close control.
/// </summary>
public static class RatePopupLayout
{
    public const string PATH = "Prefab/UI/popupRate";
    public const string NAME = "popupRate";
    public const string TITLE = "ENJOYING THE RIDE?";
    public const string LINE = "Tap a star to rate the game.";
    public const string CONFIRM = "RATE";

    const int PANEL_WIDTH = 620;
    const int PANEL_HEIGHT = 400;
    const int STAR = 80;
    const int STAR_GAP = 14;
    const int CLOSE = 48;
    const int BUTTON_WIDTH = 240;
    const int BUTTON_HEIGHT = 64;
    const float STAR_ROW = -5f;

    public static void Register() => Resources.RegisterTemplate(PATH, Build);

    public static GameObject Build()
    {
        var go = new GameObject(NAME) { layer = UIRoot.UI_LAYER };
        var popup = go.AddComponent<RateGamePopup>();
        popup.canvasGroup = Layout.CanvasGroup(go, 0f);
        PopupChrome.TouchCover(go.transform);
        var frame = PopupChrome.Panel(go.transform, PANEL_WIDTH, PANEL_HEIGHT);
        Layout.Label(frame, "Title", TITLE, TextStyle.title.With(Palette.gold), new Vector2(0f, 140f));
        Layout.Label(frame, "Text", LINE, TextStyle.body, new Vector2(0f, 85f));
        for (var i = 0; i < RateGamePopup.STAR_COUNT; i++) Star(popup, frame, i);
        Layout.TextButton(frame, "Confirm", CONFIRM, FrameSprites.BUTTON, BUTTON_WIDTH, BUTTON_HEIGHT,
            new Vector2(0f, -PANEL_HEIGHT / 2f + 65f), ColorUtil.white, popup, nameof(RateGamePopup.UI_OnSubmitClick));
        var close = Layout.Button(frame, "Close", FrameSprites.CIRCLE, CLOSE, CLOSE,
            new Vector2(PANEL_WIDTH / 2f - CLOSE / 2f - 14f, PANEL_HEIGHT / 2f - CLOSE / 2f - 14f), Palette.slateLight, popup,
            nameof(RateGamePopup.UI_OnCloseClick));
        Layout.Sprite(close, "Icon", IconSprites.CLOSE, CLOSE / 2, CLOSE / 2, Vector2.zero, Palette.text);
        return go;
    }

    /// <summary>A button that draws nothing itself: a clear sprite would not catch touches.</summary>
    static UIWidget TouchArea(RateStar control, int size)
    {
        var area = Layout.Child(control, "Touch").AddComponent<UIWidget>();
        area.SetDimensions(size, size);
        area.depth = Layout.DepthAbove(control);
        area.gameObject.AddComponent<UIBoxCollider>().autoResize = true;
        area.gameObject.AddComponent<ButtonClickSound>();
        EventDelegate.Add(area.gameObject.AddComponent<UIButton>().onClick, control, nameof(RateStar.UI_OnClick));
        return area;
    }

    /// <summary>Star i stands for i + 1 stars; its grey and gold images lie on a clear touch area.</summary>
    static void Star(RateGamePopup popup, UIWidget frame, int i)
    {
        var x = (i - (RateGamePopup.STAR_COUNT - 1) / 2f) * (STAR + STAR_GAP);
        var control = Layout.Child(frame, "Star " + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
            new Vector2(x, STAR_ROW)).AddComponent<RateStar>();
        control.popup = popup;
        control.count = i + 1;
        var hit = TouchArea(control, STAR);
        popup.imagesStarGray[i] = Layout.Sprite(hit, "Grey", PromptSprites.STAR_GRAY, STAR, STAR, Vector2.zero, ColorUtil.white);
        popup.imagesStarGold[i] = Layout.Sprite(hit, "Gold", IconSprites.STAR, STAR, STAR, Vector2.zero, ColorUtil.white);
    }
}
