/*
 * Builds three screens with fixed contents for picture tests: a menu, a settings popup over it and
 * a small toast. SampleScreens.Register stores one template per screen under UI.ASSET_PATH plus
 * the class name, and has to run before UI.Show asks for them. Each template runs the static Build
 * of its class, which places the widgets through Layout and hands buttons the screen together with
 * the name of their handler. Build also fills the screen's fields, and SampleMenu.Start relies on
 * that when it switches a button off.
 */
namespace Vellicor.Desktop.Tests.Screens;

// The engine tests' UI namespace beside this one would hide the screen class.
using UI = Vellicor.UIFramework.UI;

/// <summary>A menu screen in the game's look: a title bar along the top edge with a back button and the counters
/// in its corners, a list of races and a race card in the design area, and corner buttons at the bottom.</summary>
public class SampleMenu : UI_BasicMonitor
{
    const int BAR_HEIGHT = 76;
    const int EDGE = 16;
    const int ROUND_BUTTON = 60;
    const int COUNTER_WIDTH = 170;
    const int COUNTER_HEIGHT = 48;
    const int LIST_WIDTH = 540;
    const int LIST_HEIGHT = 470;
    const int ROW_HEIGHT = 84;
    const int ROW_GAP = 10;
    const int CARD_WIDTH = 560;
    const int CARD_HEIGHT = 470;
    const int STAR = 30;
    /// <summary>
    /// Centres of the two columns. The list frame is 580 wide and spans x from -590 to -10, the
    /// card is 560 wide and spans 30 to 590, so a gap of 40 stays between them.
    /// </summary>
    static readonly Vector2 LIST_AT = new(-300f, -20f);
    static readonly Vector2 CARD_AT = new(310f, -20f);
    static readonly (string name, int stars, bool locked)[] RACES =
    [
        ("Harbour Sprint", 3, false), ("Cliff Road", 2, false), ("Olive Hills", 1, false), ("Desert Loop", 0, false),
        ("Snow Pass", 0, true),
    ];

    /// <summary>
    /// Set by RaceCard while the screen is built and read by Start.
    /// </summary>
    public UIButton? replay;

    /// <summary>
    /// The buttons refer to these handlers through nameof, so a rename carries over; a click on
    /// them changes nothing in the picture.
    /// </summary>
    public void UI_OnRaceClick() { }
    public void UI_OnReplayClick() { }
    public void UI_OnSettingsClick() { }

    public override void OnBack() => Close();

    public static void Build(SampleMenu s)
    {
        // Created at 4 by 4, since Cover stretches it over the visible area afterwards.
        var background = Layout.Sprite(s, "Background", FrameSprites.WHITE, 4, 4, Vector2.zero, Palette.navy);
        Layout.Cover(background);
        var glow = Layout.Sprite(s, "Glow", FrameSprites.FADE, 4, 4, Vector2.zero, Palette.slate);
        Layout.Cover(glow);
        TitleBar(s);
        RaceList(s);
        RaceCard(s);
        var settings = Layout.Button(s, "Settings", FrameSprites.BUTTON_PLAIN, ROUND_BUTTON, ROUND_BUTTON, Vector2.zero,
            Palette.slateLight, s, nameof(UI_OnSettingsClick));
        Layout.Sprite(settings, "Icon", IconSprites.GEAR, 36, 36, Vector2.zero, Palette.text);
        // The button is created at zero and gets its place here, 16 in from the bottom left
        // corner. Being tied to the corner and not to the design area, it moves outwards in a
        // wider window.
        Layout.AnchorToRoot(settings.GetComponent<UIWidget>()!, UIPivot.BottomLeft, new Vector2(EDGE, EDGE));
        var race = Layout.TextButton(s, "Race", "RACE", FrameSprites.BUTTON, 240, 72, Vector2.zero, ColorUtil.white, s,
            nameof(UI_OnRaceClick), TextStyle.title);
        Layout.AnchorToRoot(race.GetComponent<UIWidget>()!, UIPivot.BottomRight, new Vector2(EDGE, EDGE));
    }

    static void TitleBar(SampleMenu s)
    {
        var bar = Layout.Sprite(s, "Title Bar", FrameSprites.WHITE, 4, BAR_HEIGHT, Vector2.zero, Palette.slate);
        Layout.AnchorToRoot(bar, UIPivot.Top, stretch: true);
        var line = Layout.Sprite(s, "Title Line", FrameSprites.ACCENT, 4, 3, Vector2.zero, ColorUtil.white);
        // Offset by the bar's height, so the accent line runs directly under the bar.
        Layout.AnchorToRoot(line, UIPivot.Top, new Vector2(0f, BAR_HEIGHT), stretch: true);

        var back = Layout.Button(s, "Back", FrameSprites.BUTTON_PLAIN, ROUND_BUTTON - 8, ROUND_BUTTON - 8, Vector2.zero,
            Palette.slateLight, s, nameof(OnBack));
        Layout.Sprite(back, "Icon", IconSprites.ARROW_LEFT, 32, 32, Vector2.zero, Palette.text);
        // The button is 60 - 8 = 52 high, so 12 from the top leaves 12 below it in the bar of 76.
        Layout.AnchorToRoot(back.GetComponent<UIWidget>()!, UIPivot.TopLeft, new Vector2(EDGE, 12f));
        var title = Layout.Label(s, "Title", "CAMPAIGN", TextStyle.title, Vector2.zero, UIPivot.Left);
        // Starts at 16 + 60 + 12 = 88 from the left; the back button ends at 16 + 52 = 68.
        Layout.AnchorToRoot(title, UIPivot.TopLeft, new Vector2(EDGE + ROUND_BUTTON + 12f, 20f));

        // The coins stand left of the oil: the oil counter takes 16 to 186 from the right edge,
        // and the coins begin at 198, a gap of 12.
        Counter(s, "Coins", IconSprites.COIN, "12,500", Palette.gold, EDGE + COUNTER_WIDTH + 12f);
        Counter(s, "Oil", IconSprites.OIL, "85", Palette.oil, EDGE);
    }

    /// <summary>
    /// fromRight is the distance from the right edge of the visible area to the frame's right edge.
    /// The icon and value are children of the frame and so follow it wherever it is anchored.
    /// </summary>
    static void Counter(SampleMenu s, string name, string icon, string value, Color tint, float fromRight)
    {
        var frame = Layout.Sprite(s, name, FrameSprites.DEEP, COUNTER_WIDTH, COUNTER_HEIGHT, Vector2.zero, Palette.navy);
        // 14 above and 14 below a counter of 48 fill the bar's height of 76.
        Layout.AnchorToRoot(frame, UIPivot.TopRight, new Vector2(fromRight, 14f));
        Layout.Sprite(frame, "Icon", icon, 40, 40, new Vector2(-COUNTER_WIDTH / 2f + 26f, 0f), ColorUtil.white);
        Layout.Label(frame, "Value", value, TextStyle.number.With(tint), new Vector2(COUNTER_WIDTH / 2f - 14f, 0f), UIPivot.Right);
    }

    static void RaceList(SampleMenu s)
    {
        Layout.Sprite(s, "List Frame", FrameSprites.ROUND, LIST_WIDTH + 40, LIST_HEIGHT + 30, LIST_AT, Palette.slate);
        var view = Layout.ScrollView(s, "Races", LIST_WIDTH, LIST_HEIGHT - 10, LIST_AT + new Vector2(-8f, 0f));
        // Centre of the first row: (470 - 84) / 2 - 6 = 187. Rows follow every 94, at 93, -1, -95
        // and -189. Five rows and four gaps take 5 * 84 + 4 * 10 = 460, just the height of the
        // view, so another race would make the content taller than the view.
        var top = (LIST_HEIGHT - ROW_HEIGHT) / 2f - 6f;
        for (var i = 0; i < RACES.Length; i++)
        {
            var (name, stars, locked) = RACES[i];
            // The first row alone has the accent colour, as the selected one would.
            var row = Layout.Sprite(view, "Row " + i, FrameSprites.ROUND, LIST_WIDTH - 20, ROW_HEIGHT,
                new Vector2(0f, top - i * (ROW_HEIGHT + ROW_GAP)), i == 0 ? Palette.accent : Palette.slateLight);
            Layout.Sprite(row, "Flag", locked ? IconSprites.LOCK : IconSprites.FLAG, 44, 44,
                new Vector2(-(LIST_WIDTH - 20) / 2f + 38f, 0f), locked ? Palette.textDim : ColorUtil.white);
            Layout.Label(row, "Name", name, TextStyle.button.With(locked ? Palette.textDim : Palette.text),
                new Vector2(-(LIST_WIDTH - 20) / 2f + 74f, 0f), UIPivot.Left);
            // Three stars are drawn in each row, at 162, 196 and 230 from its centre. Those below
            // the race's count are bright and the rest dark, so Cliff Road with 2 has stars 0 and
            // 1 lit.
            for (var k = 0; k < 3; k++)
                Layout.Sprite(row, "Star " + k, IconSprites.STAR, STAR, STAR,
                    new Vector2((LIST_WIDTH - 20) / 2f - 30f - (2 - k) * (STAR + 4), 0f),
                    k < stars ? ColorUtil.white : new Color(0f, 0f, 0f, 0.35f));
        }
        // Comes after the loop, so that the rows are in the view when its position is set.
        view.ResetPosition();
    }

    static void RaceCard(SampleMenu s)
    {
        var card = Layout.Sprite(s, "Card", FrameSprites.ROUND, CARD_WIDTH, CARD_HEIGHT, CARD_AT, Palette.slate);
        Layout.Sprite(card, "Trophy", IconSprites.TROPHY, 120, 120, new Vector2(0f, 110f), ColorUtil.white);
        Layout.Label(card, "League", "CHAMPIONSHIP", TextStyle.title, new Vector2(0f, 20f));
        Layout.Text(card, "About", "Eight races on the coast and in the hills. Finish in the top three to earn stars.",
            TextStyle.body.With(Palette.textDim), CARD_WIDTH - 80, 80, new Vector2(0f, -50f));
        var bar = Layout.Sprite(card, "Progress", FrameSprites.DEEP, CARD_WIDTH - 120, 20, new Vector2(0f, -125f), Palette.navy);
        // 4 less than the bar in both directions, which leaves a rim of 2 around the fill.
        Layout.Filled(bar, "Fill", FrameSprites.ACCENT, CARD_WIDTH - 124, 16, Vector2.zero, ColorUtil.white,
            UIFillDirection.Horizontal, 0.4f);
        Layout.Label(card, "Stars", "6 / 24", TextStyle.number.With(Palette.gold), new Vector2(-150f, -190f));
        // Switched off in the picture, to show the disabled look.
        s.replay = Layout.TextButton(card, "Replay", "REPLAY", FrameSprites.BUTTON, 200, 56, new Vector2(120f, -190f),
            ColorUtil.white, s, nameof(UI_OnReplayClick));
    }

    protected override void Start()
    {
        base.Start();
        // Fails with a null reference if the screen was not made through Build.
        replay!.isEnabled = false;
    }
}

/// <summary>A settings popup over the menu: a dim layer over the whole visible area, a framed box in the middle with
/// its title, a radio pair, a slider with its value, and two buttons.</summary>
public class SamplePopup : UI_BasicMonitor
{
    const int WIDTH = 620;
    const int HEIGHT = 400;
    const int SHADOW = 28;

    public UILabel? volumeValue;

    public void UI_OnSaveClick() { }

    public override void OnBack() => Close();

    public static void Build(SamplePopup s)
    {
        var dim = Layout.Sprite(s, "Dim", FrameSprites.WHITE, 4, 4, Vector2.zero, Palette.dim);
        Layout.Cover(dim);
        // The collider follows the size of the dim layer, so a click beside the box lands on it
        // and does not reach the menu below.
        dim.gameObject.AddComponent<UIBoxCollider>().autoResize = true;
        // The shadow is 28 larger than the box on each side and sits 6 lower, so 22 of it show
        // above the box and 34 below.
        Layout.Sprite(s, "Shadow", FrameSprites.SHADOW, WIDTH + 2 * SHADOW, HEIGHT + 2 * SHADOW, new Vector2(0f, -6f),
            ColorUtil.white);
        var frame = Layout.Sprite(s, "Frame", FrameSprites.ROUND, WIDTH, HEIGHT, Vector2.zero, Palette.slate);
        Layout.Label(frame, "Title", "SETTINGS", TextStyle.title, new Vector2(0f, HEIGHT / 2f - 44f));
        var close = Layout.Button(frame, "Close", FrameSprites.CIRCLE, 44, 44, new Vector2(WIDTH / 2f - 36f, HEIGHT / 2f - 36f),
            Palette.slateLight, s, nameof(OnBack));
        Layout.Sprite(close, "Icon", IconSprites.CLOSE, 24, 24, Vector2.zero, Palette.text);

        // The same number 5 on both toggles ties them into one radio pair, so just one of them may
        // start switched on.
        Layout.Toggle(frame, "Tilt", "Tilt steering", 5, true, new Vector2(-WIDTH / 2f + 70f, 60f));
        Layout.Toggle(frame, "Buttons", "Buttons", 5, false, new Vector2(40f, 60f));
        Layout.Label(frame, "Volume", "Volume", TextStyle.body, new Vector2(-WIDTH / 2f + 50f, -10f), UIPivot.Left);
        // Keep 0.6 in step with the "60 %" written below, as neither is worked out from the other.
        Layout.Slider(frame, "Volume Slider", 300, new Vector2(40f, -10f), 0.6f);
        // A slider runs no change handler when it starts, so the value is written here.
        s.volumeValue = Layout.Label(frame, "Volume Value", "60 %", TextStyle.number, new Vector2(WIDTH / 2f - 50f, -10f), UIPivot.Right);

        // Leaves by the same handler as the close button in the corner, OnBack.
        Layout.TextButton(frame, "Cancel", "CANCEL", FrameSprites.BUTTON_PLAIN, 220, 64, new Vector2(-125f, -HEIGHT / 2f + 60f),
            Palette.slateLight, s, nameof(OnBack));
        Layout.TextButton(frame, "Save", "SAVE", FrameSprites.BUTTON, 220, 64, new Vector2(125f, -HEIGHT / 2f + 60f),
            ColorUtil.white, s, nameof(UI_OnSaveClick));
    }
}

/// <summary>A short notice shown inside the screen it belongs to.</summary>
public class SampleToast : UI
{
    public static void Build(SampleToast s)
    {
        // The pill spans y from -278 to -222. The popup's box ends at -200, so the toast shows
        // below it when both share a centre.
        var pill = Layout.Sprite(s, "Frame", FrameSprites.DEEP, 360, 56, new Vector2(0f, -250f), Palette.navy);
        Layout.Sprite(pill, "Icon", IconSprites.CHECK, 30, 30, new Vector2(-150f, 0f), Palette.success);
        Layout.Label(pill, "Text", "Settings saved", TextStyle.body, new Vector2(-125f, 0f), UIPivot.Left);
    }
}

internal static class SampleScreens
{
    /// <summary>
    /// Lasts as long as the test process, so the second size of the picture test finds it already
    /// set.
    /// </summary>
    static bool registered;

    public static void Register()
    {
        // A repeated call does nothing, which relies on the templates of the first call still
        // being registered.
        if (registered) return;
        registered = true;
        Resources.RegisterTemplate(UI.ASSET_PATH + nameof(SampleMenu), () => ScreenTemplates.Build<SampleMenu>(SampleMenu.Build));
        Resources.RegisterTemplate(UI.ASSET_PATH + nameof(SamplePopup), () => ScreenTemplates.Build<SamplePopup>(SamplePopup.Build));
        Resources.RegisterTemplate(UI.ASSET_PATH + nameof(SampleToast), () => ScreenTemplates.Build<SampleToast>(SampleToast.Build));
    }
}
