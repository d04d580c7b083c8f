namespace Vellicor.Content;

/// <summary>
/// The connectivity gate's popup on the hub's overlay: a dim cover that takes the touches while the popup is up,
/// and the panel that slides in with the no-signal icon, the notice and the RETRY and CLOSE buttons. It starts
/// invisible and lets every touch through.
/// </summary>
public static class InternetGateLayout
{
    public const string NAME = "Internet Required";
    public const string TITLE = "NO INTERNET CONNECTION";
    public const string MESSAGE = "An internet connection is required to continue. Check your connection and try again.";

    const int PANEL_WIDTH = 640;
    const int PANEL_HEIGHT = 380;
    const int ICON = 88;
    const int BUTTON_WIDTH = 220;
    const int BUTTON_HEIGHT = 64;
    const int MESSAGE_WIDTH = 540;
    const int MESSAGE_HEIGHT = 90;

    public static InternetConnectionManager Place(UIPanel layer)
    {
        var go = Layout.Child(layer, NAME);
        // Built inactive, so the gate wakes with its panel in place.
        go.SetActive(false);
        var gate = go.AddComponent<InternetConnectionManager>();
        gate.popup = Layout.CanvasGroup(go, 0f);
        gate.popup.blocksRaycasts = false;
        PopupChrome.TouchCover(go.transform);

        var panel = Layout.Child(go.transform, "Panel");
        gate.rectTransform = panel.transform;
        gate.canvasGroup = Layout.CanvasGroup(panel, 0f);
        Body(gate, panel.transform);
        go.SetActive(true);
        return gate;
    }

    static void Body(InternetConnectionManager gate, Transform panel)
    {
        var frame = PopupChrome.Panel(panel, PANEL_WIDTH, PANEL_HEIGHT);
        Layout.Sprite(frame, "Icon", PromptSprites.NO_SIGNAL, ICON, ICON, new Vector2(0f, 115f), Palette.warning);
        Layout.Label(frame, "Title", TITLE, TextStyle.title.With(Palette.gold), new Vector2(0f, 45f));
        Layout.Text(frame, "Message", MESSAGE, TextStyle.body, MESSAGE_WIDTH, MESSAGE_HEIGHT, new Vector2(0f, -25f));
        var row = -PANEL_HEIGHT / 2f + 60f;
        Layout.TextButton(frame, "Retry", "RETRY", FrameSprites.BUTTON, BUTTON_WIDTH, BUTTON_HEIGHT,
            new Vector2(-BUTTON_WIDTH / 2f - 20f, row), ColorUtil.white, gate, nameof(InternetConnectionManager.Retry));
        Layout.TextButton(frame, "Close", "CLOSE", FrameSprites.BUTTON_PLAIN, BUTTON_WIDTH, BUTTON_HEIGHT,
            new Vector2(BUTTON_WIDTH / 2f + 20f, row), Palette.slateLight, gate, nameof(InternetConnectionManager.OnClickClose));
    }
}
