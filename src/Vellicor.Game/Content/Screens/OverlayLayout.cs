namespace Vellicor.Content;

/// <summary>The hub's overlay root and its layers, the floating notice the hub animates and its full-screen fader.</summary>
public static class OverlayLayout
{
    /// <summary>The notice floats above the middle of the screen, clear of the title bar.</summary>
    static readonly Vector2 NOTICE_POSITION = new(0f, 150f);

    public static HubOverlay Place(KelvoManager hub)
    {
        var go = new GameObject(HubOverlay.ROOT_NAME) { layer = UIRoot.UI_LAYER };
        go.transform.SetParent(hub.transform, false);
        go.AddComponent<UIRoot>();
        var overlay = go.AddComponent<HubOverlay>();
        overlay.popups = Layer(go, "Popups", 0);
        overlay.notice = Layer(go, "Notice", 1);
        overlay.fader = Layer(go, "Fader", 2);
        overlay.banner = Layer(go, "Banner", 3);
        overlay.adOverlay = Layer(go, "Ad Overlay", 4);
        hub.tempText = Notice(overlay.notice).gameObject;
        hub.fade = CurtainLayout.BlackCover(overlay.fader, "Fade", 0f).gameObject.AddComponent<Fade>();
        return overlay;
    }

    static UIPanel Layer(GameObject root, string name, int depth)
    {
        var panel = Layout.Panel(root.transform, name);
        panel.depth = depth;
        return panel;
    }

    static UILabel Notice(UIPanel layer)
    {
        var label = Layout.Label(layer, "Floating Text", "", TextStyle.title with { outline = true }, NOTICE_POSITION);
        label.effectColor = Color.black;
        return label;
    }
}
