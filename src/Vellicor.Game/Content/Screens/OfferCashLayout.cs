namespace Vellicor.Content;

/// <summary>
/// The free-cash offer's template, which every opener copies onto the hub's overlay: a dim cover that takes every
/// touch, a panel with the title, the reason, the coins on offer beside a coin, a line saying how, the watch button
/// with its video mark (the coins burst from it) and the close control.
/// </summary>
public static class OfferCashLayout
{
    public const string PATH = "Prefab/UI/popupOfferCash";
    public const string NAME = "popupOfferCash";
    public const string TITLE = "FREE COINS";
    public const string LINE = "Watch a short video and get them for free.";
    public const string WATCH = "WATCH";

    const int PANEL_WIDTH = 560;
    const int PANEL_HEIGHT = 400;
    const int CLOSE = 48;
    const int COIN = 72;
    const int AMOUNT_SIZE = 64;
    const int BUTTON_WIDTH = 260;
    const int BUTTON_HEIGHT = 72;
    const int VIDEO = 40;
    const float TITLE_Y = 145f;
    const float REASON_Y = 100f;
    const float AMOUNT_Y = 25f;
    const float LINE_Y = -50f;
    const float BUTTON_Y = -125f;

    public static void Register() => Resources.RegisterTemplate(PATH, Build);

    public static GameObject Build()
    {
        var go = new GameObject(NAME) { layer = UIRoot.UI_LAYER };
        var popup = go.AddComponent<PopupOfferCash>();
        popup.canvasGroup = Layout.CanvasGroup(go, 0f);
        PopupChrome.TouchCover(go.transform);
        var frame = PopupChrome.Panel(go.transform, PANEL_WIDTH, PANEL_HEIGHT);
        Layout.Label(frame, "Title", TITLE, TextStyle.title.With(Palette.gold), new Vector2(0f, TITLE_Y));
        popup.textContent = Layout.Label(frame, "Reason", "", TextStyle.small.With(Palette.accent) with { bold = true },
            new Vector2(0f, REASON_Y), localize: false);
        Amount(popup, frame);
        Layout.Text(frame, "Line", LINE, TextStyle.body.With(Palette.textDim), PANEL_WIDTH - 80, 40, new Vector2(0f, LINE_Y));
        WatchButton(popup, frame);
        var close = Layout.Button(frame, "Close", FrameSprites.CIRCLE, CLOSE, CLOSE,
            new Vector2(PANEL_WIDTH / 2f - CLOSE / 2f - 14f, PANEL_HEIGHT / 2f - CLOSE / 2f - 14f), Palette.slateLight, popup,
            nameof(PopupOfferCash.Close));
        Layout.Sprite(close, "Icon", IconSprites.CLOSE, CLOSE / 2, CLOSE / 2, Vector2.zero, Palette.text);
        return go;
    }

    /// <summary>The coin to the left of the amount, the pair centred: the amount label grows to the right.</summary>
    static void Amount(PopupOfferCash popup, UIWidget frame)
    {
        const float coinX = -80f;
        Layout.Sprite(frame, "Coin", IconSprites.COIN, COIN, COIN, new Vector2(coinX, AMOUNT_Y), ColorUtil.white);
        popup.textFreeCash = Layout.Label(frame, "Amount", "", new TextStyle(AMOUNT_SIZE, true, Palette.gold),
            new Vector2(coinX + COIN / 2f + 14f, AMOUNT_Y), UIPivot.Left, localize: false);
    }

    static void WatchButton(PopupOfferCash popup, UIWidget frame)
    {
        var button = Layout.Button(frame, "Watch", FrameSprites.BUTTON, BUTTON_WIDTH, BUTTON_HEIGHT, new Vector2(0f, BUTTON_Y),
            ColorUtil.white, popup, nameof(PopupOfferCash.OnClickGetCash));
        Layout.Sprite(button, "Video", OfferSprites.VIDEO, VIDEO, VIDEO, new Vector2(-60f, 0f), Palette.text);
        Layout.Label(button, "Label", WATCH, TextStyle.button, new Vector2(-28f, 0f), UIPivot.Left);
        popup.buttonWatchAds = button;
    }
}
