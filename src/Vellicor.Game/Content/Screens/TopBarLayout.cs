namespace Vellicor.Content;

/// <summary>
/// The title bar's template. Two design-sized groups follow the top corners of the visible area: on the left the
/// title frame hanging from the top edge with the back button and the title, on the right the counter frame with the
/// quit, camera, helmet and oil items that the bar lays out, and the coin and level items, which ride beside the oil
/// item so the row stays closed whatever the labels hold.
/// </summary>
public static class TopBarLayout
{
    public const string NAME = nameof(UI_Top);

    static readonly Vector3 BASE = new(596f, 326f, 0f);
    const int FRAME_WIDTH_OFFSET = 176;
    const float FRAME_RIGHT_MARGIN = 22f;
    const int FRAME_HEIGHT = 56;
    const int ICON = 36;
    const int BUTTON_HEIGHT = 60;
    const int LINE_HEIGHT = 4;

    const int TITLE_FRAME_WIDTH = 400;
    const int TITLE_FRAME_HEIGHT = 72;
    const int BACK_SIZE = 52;
    const int BACK_ICON = 30;
    const float TITLE_LEFT = -640f;
    const float TITLE_TEXT_X = -556f;
    const int TITLE_TEXT_WIDTH = 270;
    const int TITLE_TEXT_HEIGHT = 48;

    // The coin and level items, right to left from the oil item's left end.
    const float COIN_LABEL_RIGHT = -7f;
    const int COIN_BOX = 100;
    const int LEVEL_BOX = 90;
    const int BOX_HEIGHT = 40;
    const float SECTION = 35f;
    const float SORT = 10f;
    const int LEVEL_TITLE_HEIGHT = 22;

    static readonly Color FRAME = new(Palette.navy.r, Palette.navy.g, Palette.navy.b, 0.9f);
    /// <summary>Opaque: the arrow on it would take a see-through colour's alpha.</summary>
    static readonly Color BACK = Palette.navy;
    static readonly Vector3 PUNCH = new(1.35f, 1.35f, 1f);
    const float PUNCH_TIME = 0.35f;

    const int FRAME_DEPTH = 1;
    const int ICON_DEPTH = 3;
    const int BUTTON_DEPTH = 4;

    public static GameObject Build()
    {
        var go = new GameObject(NAME) { layer = UIRoot.UI_LAYER };
        go.AddComponent<UIPanel>();
        var bar = go.AddComponent<UI_Top>();
        bar.INFORMATION_BASE_POSITION = BASE;
        bar.INFORMATION_FRAME_WIDTH_OFFSET = FRAME_WIDTH_OFFSET;
        bar.INFORMATION_BUTTON_SIZE = new Vector3(0f, BUTTON_HEIGHT, 0f);
        bar.INFORMATINO_CAMERA_ICON_WIDTH = ICON;
        bar.INFORMATINO_QUIT_ICON_WIDTH = ICON;
        TitleSide(bar);
        InformationSide(bar);
        return go;
    }

    /// <summary>A design-sized area held at a corner of the visible area, so its children keep design positions
    /// relative to that corner.</summary>
    static UIWidget Side(Component parent, string name, UIPivot corner)
    {
        var side = Layout.Child(parent, name).AddComponent<UIWidget>();
        side.SetDimensions(UIRoot.DESIGN_WIDTH, UIRoot.DESIGN_HEIGHT);
        Layout.AnchorToRoot(side, corner);
        return side;
    }

    static void TitleSide(UI_Top bar)
    {
        var line = Layout.Sprite(bar, "Line Frame", FrameSprites.ACCENT, 4, LINE_HEIGHT, Vector2.zero, ColorUtil.white, 0);
        Layout.AnchorToRoot(line, UIPivot.Top, stretch: true);
        bar.UI_lineFrame = line.gameObject;

        var side = Side(bar, "Title Side", UIPivot.TopLeft);
        var title = Layout.Child(side, "Title");
        bar.UI_title = title;
        var frame = Layout.Sprite(title.transform, "Frame", OverlaySprites.TITLE_FRAME, TITLE_FRAME_WIDTH, TITLE_FRAME_HEIGHT,
            new Vector2(TITLE_LEFT, UIRoot.DESIGN_HEIGHT / 2f), Palette.accent, FRAME_DEPTH);
        frame.pivot = UIPivot.TopLeft;
        bar.UI_titleFrame = frame;
        var label = Layout.Text(title.transform, "Label", "", TextStyle.title with { outline = true }, TITLE_TEXT_WIDTH,
            TITLE_TEXT_HEIGHT, new Vector2(TITLE_TEXT_X, BASE.y), localize: false);
        label.pivot = UIPivot.Left;
        label.alignment = UITextAlignment.Left;
        label.maxLineCount = 1;
        // An empty key takes the title the bar is shown with.
        label.gameObject.AddComponent<UILocalize>();
        bar.UI_titleLabel = label;

        var back = Layout.Button(side, "Back", FrameSprites.CIRCLE, BACK_SIZE, BACK_SIZE,
            new Vector2(TITLE_LEFT + 44f, BASE.y), BACK, bar, nameof(UI_Top.UI_OnBackClick), ICON_DEPTH);
        Layout.Sprite(back, "Icon", IconSprites.ARROW_LEFT, BACK_ICON, BACK_ICON, Vector2.zero, Palette.text);
        bar.UI_backButton = back.gameObject;
    }

    static void InformationSide(UI_Top bar)
    {
        var side = Side(bar, "Information Side", UIPivot.TopRight);
        var frame = Layout.Sprite(side, "Frame", FrameSprites.DEEP, 600, FRAME_HEIGHT,
            new Vector2(BASE.x + FRAME_RIGHT_MARGIN, BASE.y), FRAME, FRAME_DEPTH);
        frame.pivot = UIPivot.Right;
        bar.UI_informationFrame = frame;

        bar.UI_informationQuitIcon = Icon(side, "Quit Icon", OverlaySprites.EXIT, Palette.text);
        bar.UI_informationQuitButton = TouchBox(side, "Quit Button", bar, nameof(UI_Top.UI_OnQuitClick), bar.UI_informationQuitIcon);
        bar.UI_informationCameraIcon = Icon(side, "Camera Icon", OverlaySprites.CAMERA, Palette.text);
        bar.UI_informationCameraButton = TouchBox(side, "Camera Button", bar, nameof(UI_Top.UI_OnCameraClick),
            bar.UI_informationCameraIcon);
        bar.UI_informationHelmetChargeTimeLabel = Counter(side, "Helmet Charge Time", TextStyle.small);

        bar.UI_informationHelmetIcon = Icon(side, "Helmet Icon", IconSprites.HELMET, ColorUtil.white);
        bar.UI_informationHelmetTweener = Punch(bar.UI_informationHelmetIcon);
        bar.UI_informationHelmetLabel = Counter(side, "Helmet Label", TextStyle.number);
        bar.UI_informationHelmetButton = TouchBox(side, "Helmet Button", bar, nameof(UI_Top.UI_OnHelmetClick),
            bar.UI_informationHelmetIcon);

        bar.UI_informationOilIcon = Icon(side, "Oil Icon", IconSprites.OIL, ColorUtil.white);
        bar.UI_informationOilTweener = Punch(bar.UI_informationOilIcon);
        bar.UI_informationOilLabel = Counter(side, "Oil Label", TextStyle.number.With(Palette.oil));
        var oil = TouchBox(side, "Oil Button", bar, nameof(UI_Top.UI_OnOilClick), bar.UI_informationOilIcon);
        bar.UI_informationOilButton = oil;
        CoinItem(bar, oil);
        LevelItem(bar, oil);
    }

    /// <summary>Coin icon and the number box after it, ending one section space before the oil icon.</summary>
    static void CoinItem(UI_Top bar, Transform oil)
    {
        var labelLeft = COIN_LABEL_RIGHT - COIN_BOX;
        var iconX = labelLeft - SORT - ICON / 2f;
        var icon = Icon(oil, "Coin Icon", IconSprites.COIN, ColorUtil.white);
        icon.transform.localPosition = new Vector3(iconX, 0f, 0f);
        bar.UI_informationCoinIcon = icon;
        bar.UI_informationCoinTweener = Punch(icon);
        var label = Box(oil, "Coin Label", TextStyle.number.With(Palette.gold), COIN_BOX, BOX_HEIGHT,
            COIN_LABEL_RIGHT - COIN_BOX / 2f, 0f);
        label.alignment = UITextAlignment.Left;
        bar.UI_informationCoinLabel = label;
        var left = iconX - ICON / 2f;
        bar.UI_informationCoinButton = ItemBox(oil, "Coin Button", bar, nameof(UI_Top.UI_OnCoinClick), icon, left, COIN_LABEL_RIGHT);
    }

    /// <summary>The player's icon with a caption over the level, one section space left of the coin item.</summary>
    static void LevelItem(UI_Top bar, Transform oil)
    {
        var coinLeft = COIN_LABEL_RIGHT - COIN_BOX - SORT - ICON;
        var boxRight = coinLeft - SECTION;
        var iconX = boxRight - LEVEL_BOX - SORT - ICON / 2f;
        var icon = Icon(oil, "User Icon", OverlaySprites.USER, Palette.textDim);
        icon.transform.localPosition = new Vector3(iconX, 0f, 0f);
        bar.UI_informationUserIcon = icon;
        bar.UI_informationUserTweener = Punch(icon);
        var boxX = boxRight - LEVEL_BOX / 2f;
        var caption = Box(oil, "Level Title", TextStyle.small, LEVEL_BOX, LEVEL_TITLE_HEIGHT, boxX,
            (LEVEL_TITLE_HEIGHT + bar.INFORMATION_LEVEL_TITLE_SPACE) / 2f, "PLAYER");
        caption.alignment = UITextAlignment.Left;
        bar.UI_informationLevelTitle = caption;
        var level = Box(oil, "Level Label", TextStyle.button with { size = TextStyle.SMALL }, LEVEL_BOX, LEVEL_TITLE_HEIGHT,
            boxX, -(LEVEL_TITLE_HEIGHT + bar.INFORMATION_LEVEL_TITLE_SPACE) / 2f);
        level.alignment = UITextAlignment.Left;
        bar.UI_informationLevelLabel = level;
        bar.UI_informationUserButton = ItemBox(oil, "User Button", bar, nameof(UI_Top.UI_OnUserClick), icon,
            iconX - ICON / 2f, boxRight);
    }

    static CheckedSprite Icon(Component parent, string name, string sprite, Color color) =>
        Layout.Sprite(parent, name, sprite, ICON, ICON, Vector2.zero, color, ICON_DEPTH);

    /// <summary>A counter the bar measures: its size follows its text, and it ends at its position.</summary>
    static UILabel Counter(Component parent, string name, TextStyle style) =>
        Layout.Label(parent, name, "", style, Vector2.zero, UIPivot.Right, localize: false);

    static UILabel Box(Component parent, string name, TextStyle style, int width, int height, float x, float y,
        string text = "")
    {
        var label = Layout.Text(parent, name, text, style, width, height, new Vector2(x, y));
        label.maxLineCount = 1;
        return label;
    }

    /// <summary>The icon pops and settles when its counter changes.</summary>
    static TweenScale Punch(Component icon)
    {
        var tween = icon.gameObject.AddComponent<TweenScale>();
        tween.from = PUNCH;
        tween.to = Vector3.one;
        tween.duration = PUNCH_TIME;
        tween.method = UITweenMethod.EaseOut;
        tween.enabled = false;
        return tween;
    }

    /// <summary>An item's touch box, which the bar moves and sizes. It carries a widget that draws nothing, so it
    /// takes touches in its panel's drawing order.</summary>
    static Transform TouchBox(Component parent, string name, UI_Top bar, string method, Component icon)
    {
        var go = Layout.Child(parent, name);
        go.AddComponent<UIWidget>().depth = BUTTON_DEPTH;
        go.AddComponent<UIBoxCollider>();
        go.AddComponent<ButtonClickSound>();
        var button = go.AddComponent<UIButton>();
        EventDelegate.Add(button.onClick, bar, method);
        var scale = go.AddComponent<UIButtonScale>();
        scale.tweenTarget = icon.transform;
        scale.pressedScale = new Vector3(Layout.PRESS_GROWTH, Layout.PRESS_GROWTH, 1f);
        return go.transform;
    }

    /// <summary>A touch box of the template's own, from an item's left to its right end with half a section space
    /// round it.</summary>
    static Transform ItemBox(Component parent, string name, UI_Top bar, string method, Component icon, float left, float right)
    {
        var box = TouchBox(parent, name, bar, method, icon);
        box.localPosition = new Vector3((left + right) / 2f, 0f, 0f);
        box.GetComponent<UIBoxCollider>()!.size = new Vector3(right - left + SECTION, BUTTON_HEIGHT, 0f);
        return box;
    }
}
