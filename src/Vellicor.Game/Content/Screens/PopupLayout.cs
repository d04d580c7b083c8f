namespace Vellicor.Content;

/// <summary>
/// The message popup's template: a dim backdrop that takes every touch, a slate panel with its outline and drop
/// shadow, the title with an accent line under it, the text, the quit control, and a darker band behind three
/// buttons. The popup lays the parts out when it starts; the sizes here are its tuning values.
/// </summary>
public static class PopupLayout
{
    const int BUTTON_COUNT = 3;
    /// <summary>Covers the visible area of any window shape; the popup moves and shrinks the backdrop itself, so it
    /// takes no anchor.</summary>
    const int BACKDROP_SIZE = 4096;
    const int QUIT_SIZE = 40;
    static readonly Vector2 QUIT_OFFSET = new(22f, -2f);
    const int QUIT_ICON = 22;
    const int TITLE_LINE_HEIGHT = 2;
    static readonly Vector2 BUTTON_SIZE = new(220f, 64f);

    static readonly Color FRAME_SHADOW = new(0f, 0f, 0f, 0.5f);
    static readonly Color FRAME_GUIDE = new(1f, 1f, 1f, 0.14f);
    static readonly Color BAND = new(Palette.navy.r, Palette.navy.g, Palette.navy.b, 0.55f);

    const int SHADOW_DEPTH = 0;
    const int FRAME_SHADOW_DEPTH = 1;
    const int FRAME_GUIDE_DEPTH = 2;
    const int FRAME_DEPTH = 3;
    const int BAND_DEPTH = 4;
    const int PART_DEPTH = 5;

    public static void Build(UI_Popup s)
    {
        Tune(s);
        // Shown once laid out, so the template's arrangement never reaches the screen.
        s.GetComponent<UIPanel>()!.alpha = 0f;
        s.UI_shadow = Layout.Sprite(s, "Shadow", FrameSprites.WHITE, BACKDROP_SIZE, BACKDROP_SIZE, Vector2.zero, Palette.dim,
            SHADOW_DEPTH);
        s.UI_shadow.gameObject.AddComponent<UIBoxCollider>().size = new Vector3(BACKDROP_SIZE, BACKDROP_SIZE, 0f);
        s.UI_frameShadow = TopFrame(s, "Frame Shadow", FRAME_SHADOW, FRAME_SHADOW_DEPTH);
        s.UI_frameGuide = TopFrame(s, "Frame Guide", FRAME_GUIDE, FRAME_GUIDE_DEPTH);
        s.UI_frame = TopFrame(s, "Frame", Palette.slate, FRAME_DEPTH);
        s.UI_buttonFrame = Layout.Sprite(s, "Button Frame", OverlaySprites.BAND, 400, 120, Vector2.zero, BAND, BAND_DEPTH);
        s.UI_buttonFrame.pivot = UIPivot.Bottom;
        s.UI_title = Layout.Label(s, "Title", "", TextStyle.title, Vector2.zero, UIPivot.Top);
        s.UI_titleLine = Layout.Sprite(s, "Title Line", FrameSprites.ACCENT, 400, TITLE_LINE_HEIGHT, Vector2.zero,
            ColorUtil.white, PART_DEPTH);
        s.UI_contents = Layout.Label(s, "Contents", "", TextStyle.body, Vector2.zero, UIPivot.Top);
        s.UI_quitButton = Quit(s);
        s.UI_buttons = new BehaviourLinker[BUTTON_COUNT];
        for (var i = 0; i < BUTTON_COUNT; i++) s.UI_buttons[i] = Button(s, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    static void Tune(UI_Popup s)
    {
        s.FRAME_MIN_WIDTH = 420f;
        s.FRAME_WIDTH_SPACE = 48f;
        s.TITLE_TOP_SPACE = 30f;
        s.TITLE_BOTTOM_SPACE = 16f;
        s.TITLE_LINE_TOP_SPACE = 0f;
        s.TITLE_LINE_BOTTOM_SPACE = 0f;
        s.CONTENTS_TOP_SPACE = 24f;
        s.CONTENTS_MAX_SIZE = new Vector2(1100f, 310f);
        s.CONTENTS_BOTTOM_SPACE = 28f;
        s.BUTTON_FRAME_HEIGHT_OFFSET = 0f;
        s.BUTTON_TOP_SPACE = 22f;
        s.BUTTON_SIZE = BUTTON_SIZE;
        s.BUTTON_WIDTH_SPACE = 30f;
        s.BUTTON_BOTTOM_SPACE = 24f;
    }

    /// <summary>A panel piece drawn down from its position.</summary>
    static CheckedSprite TopFrame(UI_Popup s, string name, Color color, int depth)
    {
        var sprite = Layout.Sprite(s, name, FrameSprites.ROUND, 400, 200, Vector2.zero, color, depth);
        sprite.pivot = UIPivot.Top;
        return sprite;
    }

    /// <summary>The dismiss control beside the top-right corner of the content area; it runs the back action.</summary>
    static Transform Quit(UI_Popup s)
    {
        var quit = Layout.Child(s, "Quit");
        var button = Layout.Button(quit.transform, "Button", FrameSprites.CIRCLE, QUIT_SIZE, QUIT_SIZE, QUIT_OFFSET,
            Palette.slateLight, s, nameof(UI_Popup.OnBack), PART_DEPTH);
        Layout.Sprite(button, "Icon", IconSprites.CLOSE, QUIT_ICON, QUIT_ICON, Vector2.zero, Palette.text);
        return quit.transform;
    }

    /// <summary>A button whose object is its top-left corner: the touch box, the background centred in it and the
    /// caption over that, which both grow a little while pressed.</summary>
    static BehaviourLinker Button(UI_Popup s, string name)
    {
        var go = Layout.Child(s, name);
        var centre = new Vector2(BUTTON_SIZE.x / 2f, -BUTTON_SIZE.y / 2f);
        var box = go.AddComponent<UIBoxCollider>();
        box.center = new Vector3(centre.x, centre.y, 0f);
        box.size = new Vector3(BUTTON_SIZE.x, BUTTON_SIZE.y, 0f);
        var background = Layout.Sprite(go.transform, "Background", FrameSprites.BUTTON_PLAIN, (int)BUTTON_SIZE.x,
            (int)BUTTON_SIZE.y, centre, UI_Popup.DEFAULT_BUTTON_COLOR, PART_DEPTH);
        var caption = Layout.Text(go.transform, "Label", "", TextStyle.button, (int)BUTTON_SIZE.x - 10, (int)BUTTON_SIZE.y - 10,
            centre, localize: false);
        caption.maxLineCount = 1;
        go.AddComponent<ButtonClickSound>();
        var button = go.AddComponent<UIButton>();
        button.tweenTarget = background.gameObject;
        button.hover = ColorUtil.white;
        button.pressed = new Color(0.85f, 0.85f, 0.85f, 1f);
        button.duration = 0.1f;
        EventDelegate.Add(button.onClick, s, nameof(UI_Popup.UI_OnButtonClick));
        Grow(go, background.transform);
        Grow(go, caption.transform);
        var linker = go.AddComponent<BehaviourLinker>();
        linker.linkedBehaviours = [button, background, caption];
        go.SetActive(false);
        return linker;
    }

    static void Grow(GameObject go, Transform target)
    {
        var scale = go.AddComponent<UIButtonScale>();
        scale.tweenTarget = target;
        scale.pressedScale = new Vector3(Layout.PRESS_GROWTH, Layout.PRESS_GROWTH, 1f);
    }
}
