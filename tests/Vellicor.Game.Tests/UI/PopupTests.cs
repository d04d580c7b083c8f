/*
 * Checks the popup: its layout, buttons, colours, closing, place on the screen stack and the
 * notices that game code opens. Layout tests go through Open, which shows a popup, replaces its
 * spacings with round numbers and runs two frames before positions are read. Report collects the
 * names that a popup passes to its callback, a button's name or the close name. Tap sends a real
 * touch, so those tests also cover colliders and input order.
 */
namespace Vellicor.Game.Tests.UIFramework;

public class PopupTests : GameTest
{
    static readonly Color BLACK = UI_Popup.DEFAULT_BUTTON_LABLE_BLACK_COLOR;
    static readonly Color WHITE = UI_Popup.DEFAULT_BUTTON_LABLE_WHITE_COLOR;
    static readonly Color PLAIN = UI_Popup.DEFAULT_BUTTON_COLOR;
    static readonly Color HIGHLIGHT = UI_Popup.DEFAULT_BUTTON_HIGHLIGHT1_COLOR;

    readonly List<string> reports = new();

    public PopupTests()
    {
        TestScreens.Register();
        LoadEmptyScene();
        ObjectUtility.LoadAndInstantiate(AudioController.ASSET_PATH);
    }

    /// <summary>
    /// Only notes the name and leaves the popup open, so a popup given this callback stays until a
    /// test closes it.
    /// </summary>
    void Report(UI_Popup popup, string name) => reports.Add(name);

    /// <summary>Round numbers, so the expected places can be worked out by hand.</summary>
    static void Tune(UI_Popup p)
    {
        // The space above the title and the one below the buttons belong to the frame only; the
        // others up and down add to the centred block.
        p.FRAME_MIN_WIDTH = 300f;
        p.FRAME_WIDTH_SPACE = 20f;
        p.TITLE_TOP_SPACE = 10f;
        p.TITLE_BOTTOM_SPACE = 8f;
        p.TITLE_LINE_TOP_SPACE = 4f;
        p.TITLE_LINE_BOTTOM_SPACE = 6f;
        p.CONTENTS_TOP_SPACE = 12f;
        p.CONTENTS_BOTTOM_SPACE = 14f;
        p.BUTTON_FRAME_HEIGHT_OFFSET = 3f;
        p.BUTTON_TOP_SPACE = 16f;
        p.BUTTON_SIZE = new Vector2(200f, 50f);
        p.BUTTON_WIDTH_SPACE = 20f;
        p.BUTTON_BOTTOM_SPACE = 18f;
    }

    /// <summary>
    /// Null labels mean no buttons and empty colour arrays; a null entry still takes its place in
    /// the arrays, which must match the labels in length.
    /// </summary>
    UI_Popup Open(string title, string contents, string?[]? labels, bool shadow = true, float autoClose = 0f,
        Color[]? colors = null)
    {
        var n = labels?.Length ?? 0;
        colors ??= Enumerable.Repeat(PLAIN, n).ToArray();
        var popup = UI_Popup.Show(title, contents, labels, colors, Enumerable.Repeat(BLACK, n).ToArray(), Report, shadow,
            autoClose)!;
        // Has to come before the frames are run, since the positions the tests read are worked out
        // from these spacings.
        Tune(popup);
        host.RunFrames(2);
        return popup;
    }

    static Vector2 At(Component c) => c.transform.localPosition;

    static string[] ActiveButtons(UI_Popup p) =>
        p.UI_buttons.Where(b => b.gameObject.activeSelf).Select(b => b.name).ToArray();

    [Fact]
    public void WithATitleTheBlockStacksDownFromTheTopAndThePanelClosesRoundIt()
    {
        var p = Open("Title", "Helmet is low.", ["OK"]);
        UILabel title = p.UI_title!, text = p.UI_contents!;
        UISprite titleLine = p.UI_titleLine!, frame = p.UI_frame!, guide = p.UI_frameGuide!, shadow = p.UI_frameShadow!;
        float th = title.height, lh = titleLine.height, ch = text.height;
        // The single button is 200 wide, less than the minimum of 300, so it has no say here.
        var width = Math.Max(300f, Math.Max(title.width, text.width));
        // With a title of 40, a line of 4 and a text of 30 the block is 184 high and runs from 92
        // down to -92. The line is then at 40, the text at 18 and the button at -42, whose 50 end
        // at the bottom.
        var height = 8f + th + 4f + lh + 6f + 12f + ch + 14f + 16f + 50f;
        var top = height / 2f;
        Assert.Equal(new Vector2(0f, top), At(title));
        var line = top - (8f + th + 4f);
        Assert.Equal(new Vector2(0f, line), At(titleLine));
        var contents = line - (6f + lh + 12f);
        Assert.Equal(new Vector2(0f, contents), At(text));
        // Buttons are placed by their top left corner, so half the width to the left centres a
        // single one.
        Assert.Equal(new Vector2(-100f, contents - (14f + ch) - 16f), At(p.UI_buttons[0]));
        Assert.Equal(new Vector2(width / 2f, top), At(p.UI_quitButton!));
        // The side space of 20 counts once on each side.
        var frameWidth = (int)(width + 40f);
        Assert.Equal(frameWidth, titleLine.width);
        // Adds 18 below the block and 10 above it; in the example above the frame is 212 high,
        // from 102 to -110.
        var frameHeight = (int)(height + 18f + 10f);
        Assert.Equal((new Vector2(0f, top + 10f), frameWidth, frameHeight), (At(frame), frame.width, frame.height));
        // The guide stands one unit outside the frame on each side, hence 2 more in both sizes.
        Assert.Equal((new Vector2(0f, top + 11f), frameWidth + 2, frameHeight + 2), (At(guide), guide.width, guide.height));
        // The shadow lies 5 to the right of the frame and starts 5 lower.
        Assert.Equal((new Vector2(5f, top + 5f), frameWidth), (At(shadow), shadow.width));
        var band = p.UI_buttonFrame!;
        // The band is placed by its lower edge, which is the frame's own bottom, and rises past
        // the buttons by their top space and the offset of 3.
        Assert.Equal((new Vector2(0f, -(top + 18f)), (int)(18f + 50f + 16f + 3f)), (At(band), band.height));
        Assert.Equal(1f, p.GetComponent<UIPanel>()!.alpha);
    }

    [Fact]
    public void WithoutATitleTheContentsStartAtTheTopAndTheButtonsFollowTheTitleSpaces()
    {
        var p = Open("", "Helmet is low.", ["OK"]);
        UILabel text = p.UI_contents!;
        UISprite frame = p.UI_frame!;
        var ch = text.height;
        // Here the space of 8 below a title separates the text from the buttons, in place of the
        // 14 used when there is a title. A text of 30 gives a block of 104, from 52 to -52.
        var top = (ch + 8f + 16f + 50f) / 2f;
        Assert.Equal(new Vector2(0f, top), At(text));
        Assert.False(p.UI_titleLine!.gameObject.activeSelf);
        var buttonTop = At(p.UI_buttons[0]).y;
        Assert.Equal(8f + 16f, top - ch - buttonTop);
        Assert.Equal(-top - 18f, At(frame).y - frame.height);
    }

    /// <summary>
    /// The space left under the text depends on the title: 8 without one, 14 with one.
    /// </summary>
    [Theory]
    [InlineData("", 8f)]
    [InlineData("Title", 14f)]
    public void WithoutButtonsTheBandGoesAndThePanelEndsItsSpaceBelowTheContents(string title, float space)
    {
        var p = Open(title, "Helmet is low.", null);
        Assert.Empty(p.activeButtons);
        Assert.False(p.UI_buttonFrame!.gameObject.activeSelf);
        Assert.Empty(ActiveButtons(p));
        UILabel text = p.UI_contents!;
        UISprite frame = p.UI_frame!;
        var contentsBottom = At(text).y - text.height;
        var frameBottom = At(frame).y - frame.height;
        Assert.Equal(space, contentsBottom - frameBottom, 3);
    }

    [Fact]
    public void AMissingLabelLeavesItsButtonOutAndTheOthersSitSideBySideReportingTheirNames()
    {
        var p = Open("", "Pick one.", ["A", null, "C"]);
        // Buttons keep the names of their places, so leaving out the second does not rename the
        // third.
        Assert.Equal(["1", "3"], ActiveButtons(p));
        Assert.Equal([p.UI_buttons[0], p.UI_buttons[2]], p.activeButtons);
        // A row of two: (200 + 20) x 2 - 20 wide, centred.
        Assert.Equal(-210f, At(p.UI_buttons[0]).x);
        Assert.Equal(10f, At(p.UI_buttons[2]).x);
        // The linked parts have a fixed order: the button first, then its background, then its
        // caption.
        Assert.Equal(["A", "C"], p.activeButtons.Select(b => ((UILabel)b.linkedBehaviours[2]).text));
        Tap(p.UI_buttons[2]);
        // Calls the handler directly as well, and it reports by the name of the object it is
        // given.
        p.UI_OnButtonClick(p.UI_buttons[0].gameObject);
        Assert.Equal(["3", "1"], reports);
        Assert.False(p.isClose);
    }

    [Fact]
    public void AButtonRowWiderThanTheTextsSetsTheWidth()
    {
        var p = Open("", "OK?", ["A", "B", "C"]);
        // Three buttons with two gaps are 640 wide, and the side spaces bring the frame to 680.
        Assert.Equal((int)(3 * 220f - 20f + 40f), p.UI_frame!.width);
        var box = p.UI_buttons[1].GetComponent<UIBoxCollider>()!;
        // The origin is the top left corner, so the box centre lies half the width to the right
        // and half the height down.
        Assert.Equal((new Vector3(100f, -25f, 0f), new Vector3(200f, 50f, 0f)), (box.center, box.size));
        var caption = (UILabel)p.UI_buttons[1].linkedBehaviours[2];
        // The caption shares that centre and stays 5 inside the button's edges all round.
        Assert.Equal((new Vector2(100f, -25f), 190, 40), (At(caption), caption.width, caption.height));
    }

    [Fact]
    public void AWideTextWrapsAtTheLargestWidthAndATallOneShrinksIntoTheLargestBox()
    {
        var sentence = "A sentence that goes on for a while. ";
        var wide = Open("", string.Concat(Enumerable.Repeat(sentence, 4)), ["OK"]);
        // Four sentences are too wide for one line, so the width is fixed at 1100 and the height
        // follows the text at full font size.
        Assert.Equal((UILabelOverflow.ResizeHeight, 1100), (wide.UI_contents!.overflowMethod, wide.UI_contents.width));
        Assert.True(wide.UI_contents.height is > 40 and <= 310);
        Assert.Equal(TextStyle.BODY, wide.UI_contents.finalFontSize);

        var tall = Open("", string.Concat(Enumerable.Repeat(sentence, 60)), ["OK"]);
        // Sixty sentences would pass 310 in height as well, so the box is fixed both ways and the
        // font shrinks to fit.
        Assert.Equal((UILabelOverflow.ShrinkContent, 1100, 310),
            (tall.UI_contents!.overflowMethod, tall.UI_contents.width, tall.UI_contents.height));
        Assert.True(tall.UI_contents.finalFontSize < TextStyle.BODY);

        var narrow = Open("", "Short.", ["OK"]);
        Assert.Equal(UILabelOverflow.ResizeFreely, narrow.UI_contents!.overflowMethod);
    }

    /// <summary>
    /// The step is added to the green channel, and 1/255 is the smallest change an 8-bit colour can
    /// show.
    /// </summary>
    public static TheoryData<float, bool> highlightCases => new()
    {
        { 0f, true },
        { 1f / 255f, false },
        { -1f / 255f, false },
    };

    /// <summary>Exactly the highlight colour swaps in the orange sprite; one step away in a channel only tints.</summary>
    [Theory]
    [MemberData(nameof(highlightCases))]
    public void OnlyTheExactHighlightColourTakesTheOrangeSprite(float step, bool orange)
    {
        var c = HIGHLIGHT;
        var color = new Color(c.r, c.g + step, c.b, c.a);
        var p = Open("", "Go?", ["Go"], colors: [color]);
        var parts = p.UI_buttons[0].linkedBehaviours;
        var button = (UIButton)parts[0];
        var background = (UISprite)parts[1];
        if (orange)
        {
            Assert.Equal((UI_Popup.HIGHLIGHT1_SPRITE, UI_Popup.HIGHLIGHT1_SPRITE), (background.spriteName, button.normalSprite));
            // The sprite brings the orange itself, so the background keeps the plain tint and is
            // not coloured twice.
            Assert.Equal(PLAIN, background.color);
        }
        else
        {
            Assert.Equal(FrameSprites.BUTTON_PLAIN, background.spriteName);
            Assert.Equal((color, color), (background.color, button.defaultColor));
        }
        Assert.Equal(BLACK, ((UILabel)parts[2]).color);
        // Both sprite names must exist in the atlas, or one of them would be listed here.
        Assert.Empty(missingSprites);
    }

    [Fact]
    public void AutoCloseReportsCloseOnceAfterItsEngineSecondsEvenWithTheGameClockStopped()
    {
        var never = Open("", "Stay.", ["OK"], autoClose: 0f);
        // An auto-close time of 0 starts no timer at all.
        Assert.False(never.IsInvoking(nameof(UI_Popup.OnBack)));

        // Stopped before the popup opens, so its whole wait passes without game time.
        CTime.timeScale = 0f;
        var p = Open("", "Go.", ["OK"], autoClose: 5f);
        // Open has already run two frames, so this ends a little over 4.93 s, still short of 5.
        host.RunSeconds(4.9f);
        Assert.Empty(reports);
        host.RunSeconds(0.2f);
        Assert.Equal([UI_Popup.CLOSE], reports);
        Assert.False(p.isClose);
        // The callback left the popup open, so a repeating timer would have had the chance to
        // report again.
        host.RunSeconds(10f);
        Assert.Single(reports);
    }

    [Fact]
    public void ANoticeClosedByItsButtonHearsNothingFromItsTimerAndItsActionRunsOnce()
    {
        var runs = 0;
        var notice = UI_Popup.ShowOK(UI_Popup.DEFAULT_TITLE, "Helmet is low.", () => runs++, true, 5f)!;
        host.RunFrames(2);
        Tap(notice.UI_buttons[0]);
        Assert.True(notice.isClose);
        Assert.Equal(1, runs);
        // Runs past the 5 s timer that was pending when the button closed the notice; a timer
        // still alive would run the action a second time.
        host.RunSeconds(6f);
        Assert.Equal(1, runs);
        Assert.False(EngineObject.IsAlive(notice));
    }

    [Fact]
    public void TheNoticesActionRunsOnceThePopupHasLeftTheStackSoWhatItOpensStacksAboveTheScreenBelow()
    {
        var below = UI.Show<OnePanel>()!;
        OnePanel? opened = null;
        UI_Popup? notice = null;
        var stackDuringAction = new List<UI>();
        notice = UI_Popup.ShowOK(UI_Popup.DEFAULT_TITLE, "Helmet is low.", () =>
        {
            // Copies the stack while the action runs, as it will have changed by the time the test
            // looks at it.
            stackDuringAction.AddRange(UI.stack);
            opened = UI.Show<OnePanel>();
        }, true, UI_Popup.DEFAULT_AUTO_CLOSE_TIME)!;
        host.RunFrames(2);
        notice.OnBack();
        // The notice is already gone when its action starts, so a screen opened there lands
        // directly above the one below.
        Assert.Equal([below], stackDuringAction);
        Assert.Equal([below, opened!], UI.stack);
        Assert.Same(opened, UI.focus);
    }

    [Fact]
    public void TwoPopupsInARowStackAndClosingTheSecondRefocusesTheFirst()
    {
        var first = UI_Popup.ShowOK("One", "Helmet is low.", true, 0f)!;
        var second = UI_Popup.ShowNoYES("Two", "Helmet is low.", Report, true)!;
        host.RunFrames(2);
        Assert.Equal([first, second], UI.stack);
        Assert.Same(second, UI.focus);
        Assert.True(second.GetComponent<UIPanel>()!.depth > first.GetComponent<UIPanel>()!.depth);
        // The back key reaches the focused popup only.
        InputFeed.KeyTap(KeyCode.Escape);
        host.RunFrames(2);
        // The second popup only reports the key because its callback does not close it, so the
        // test closes it itself.
        Assert.Equal([UI_Popup.CLOSE], reports);
        second.Close();
        Assert.Same(first, UI.focus);
        InputFeed.KeyTap(KeyCode.Escape);
        host.RunFrames(2);
        // This notice was shown without a callback, and the back key closes it directly.
        Assert.True(first.isClose);
    }

    [Fact]
    public void WithoutItsShadowThePopupDrawsNothingBehindItsPanelYetBlocksTouchesOnTheScreenBelow()
    {
        var below = UI.Show<OnePanel>()!;
        var taps = 0;
        var under = Layout.Sprite(below, "Under", FrameSprites.WHITE, 200, 200, new Vector2(-500f, 250f), ColorUtil.white);
        under.gameObject.AddComponent<UIBoxCollider>().autoResize = true;
        EventDelegate.Add(under.gameObject.AddComponent<UIButton>().onClick, _ => taps++);
        host.RunFrames(2);
        // Shows first that the button underneath works, so that the silence after the second tap
        // means something.
        Tap(under);
        Assert.Equal(1, taps);

        var p = Open("", "Helmet is low.", ["OK"], shadow: false);
        var shadow = p.UI_shadow!;
        // The shadow sprite shrinks to nothing, but its collider stays and goes on catching
        // touches.
        Assert.Equal((0, 0), (shadow.width, shadow.height));
        Assert.Equal(0, shadow.geometry.vertexCount);
        var box = shadow.GetComponent<UIBoxCollider>()!;
        // The box is offset by the opposite of the sprite's own shift, so it remains centred on
        // the popup from left to right.
        Assert.Equal(-box.center.x, shadow.transform.localPosition.x);
        Tap(under);
        Assert.Equal(1, taps);
        Assert.Empty(reports);
    }

    [Fact]
    public void TheWrappersLogTheirLineBeforeTheOneOfShow()
    {
        UI_Popup.ShowOK("T1", "C1", true, 0f);
        UI_Popup.ShowOK("T2", "C2", static () => { }, true, 0f);
        UI_Popup.ShowOK("T3", "C3", Report, true, 0f);
        UI_Popup.ShowNoYES("T4", "C4", Report, true);
        UI_Popup.ShowNOYes("T5", "C5", Report, true);
        UI_Popup.ShowNoYes("T6", "C6", Report, true);
        // Keeps only lines that begin with Show, as other log output may come between them.
        var lines = Debug.lines.Select(l => l.text).Where(t => t.StartsWith("Show", StringComparison.Ordinal)).ToArray();
        // The first two forms and ShowNoYES write a line of their own; the other three leave only
        // the one written by Show.
        Assert.Equal(["ShowOK1 T1", "Show T1 C1", "ShowOK2 T2", "Show T2 C2", "Show T3 C3", "ShowNoYES T4 C4", "Show T4 C4",
            "Show T5 C5", "Show T6 C6"], lines);
    }

    /// <summary>
    /// Each row holds the form, then the sprites for No and Yes, then their label colours; a
    /// highlighted button pairs the orange sprite with a white label.
    /// </summary>
    public static TheoryData<string, string, string, Color, Color> questionCases => new()
    {
        { nameof(UI_Popup.ShowNoYES), FrameSprites.BUTTON_PLAIN, UI_Popup.HIGHLIGHT1_SPRITE, BLACK, WHITE },
        { nameof(UI_Popup.ShowNOYes), UI_Popup.HIGHLIGHT1_SPRITE, FrameSprites.BUTTON_PLAIN, WHITE, BLACK },
        { nameof(UI_Popup.ShowNoYes), FrameSprites.BUTTON_PLAIN, FrameSprites.BUTTON_PLAIN, BLACK, BLACK },
    };

    [Theory]
    [MemberData(nameof(questionCases))]
    public void TheQuestionsHighlightTheButtonTheirNameWritesInCapitals(string form, string noSprite, string yesSprite,
        Color noLabel, Color yesLabel)
    {
        // A name that is neither of the first two falls to the form without a highlight.
        Func<string, string, Action<UI_Popup, string>, bool, UI_Popup?> show = form switch
        {
            nameof(UI_Popup.ShowNoYES) => UI_Popup.ShowNoYES,
            nameof(UI_Popup.ShowNOYes) => UI_Popup.ShowNOYes,
            _ => UI_Popup.ShowNoYes,
        };
        var p = show(UI_Popup.DEFAULT_TITLE, "Helmet is low.", Report, true)!;
        host.RunFrames(2);
        // Nothing is scheduled, so a question waits for its answer and does not close by itself.
        Assert.False(p.IsInvoking());
        var parts = p.activeButtons.Select(b => b.linkedBehaviours).ToArray();
        Assert.Equal(["No", "Yes"], parts.Select(b => ((UILabel)b[2]).text));
        Assert.Equal([noSprite, yesSprite], parts.Select(b => ((UISprite)b[1]).spriteName));
        Assert.Equal([noLabel, yesLabel], parts.Select(b => ((UILabel)b[2]).color));
        Tap(p.UI_buttons[1]);
        Assert.Equal(["2"], reports);
    }

    /// <summary>
    /// The same English text is passed as title and contents, so the result shows that only the
    /// contents are looked up. A text with no entry is shown as it is.
    /// </summary>
    [Fact]
    public void TheContentsComeFromTheTableAndTheTitleAndLabelsAsPassed()
    {
        Localization.language = "French";
        var p = UI_Popup.ShowOK("Helmet is low.", "Helmet is low.", true, 0f)!;
        host.RunFrames(2);
        Assert.Equal(("Helmet is low.", "Vous n'avez pas assez de casques.", "OK"),
            (p.UI_title!.text, p.UI_contents!.text, ((UILabel)p.UI_buttons[0].linkedBehaviours[2]).text));
        var plain = UI_Popup.ShowOK("", "No such key here.", true, 0f)!;
        Assert.Equal("No such key here.", plain.UI_contents!.text);
        plain.SetContentsColor(ColorUtil.red);
        Assert.Equal(ColorUtil.red, plain.UI_contents.color);
    }

    [Fact]
    public void AStoredValueOverItsLimitOpensOneNoticeOfItsMessage()
    {
        var coins = new intItemData { key = "coin", default_ = 100, max = 120, overMessage = "You cannot hold more coins." };
        coins.ResetValue();
        // Goes over the limit of 120, which makes the item open a popup with its own message.
        coins.value = 150;
        host.RunFrames(2);
        var popup = Assert.Single(UI.stack.OfType<UI_Popup>());
        Assert.Equal((UI_Popup.DEFAULT_TITLE, "You cannot hold more coins."), (popup.UI_title!.text, popup.UI_contents!.text));
        // The pending call shows that this notice will also close by itself.
        Assert.True(popup.IsInvoking(nameof(UI_Popup.OnBack)));
        Assert.Equal(0, LinesContaining("Message: "));
        Tap(popup.UI_buttons[0]);
        Assert.True(popup.isClose);
        Assert.Empty(missingKeys);
    }

    /// <summary>
    /// Two helmets against the three required stop the race. The shop has no template among the
    /// test screens, so asking for it leaves one log line, and counting that line tells when and
    /// how often it was asked for.
    /// </summary>
    [Fact]
    public void ARaceStartWithTooFewHelmetsOpensTheNoticeAndOnceItClosesAsksForTheHelmetShop()
    {
        var data = GameData.instance!;
        GameData.Load();
        data.helmet.value = 2;
        var playing = GamePlaying.instance;
        playing.raceType = RaceType.Campaign;
        playing.raceData = new RaceData { mapName = "Nowhere", helmet = 3 };
        playing.StartRace(true, null);
        host.RunFrames(2);
        var popup = Assert.Single(UI.stack.OfType<UI_Popup>());
        Assert.Equal((UI_Popup.DEFAULT_TITLE, "Helmet is low."), (popup.UI_title!.text, popup.UI_contents!.text));
        // While the notice is still open the shop must not have been asked for.
        Assert.Equal(0, LinesContaining(nameof(UI_PurchaseHelmet)));
        Tap(popup.UI_buttons[0]);
        Assert.True(popup.isClose);
        Assert.Equal(1, LinesContaining("No screen template for " + nameof(UI_PurchaseHelmet)));
        // Waits past the auto-close time to show that the timer does not ask for the shop again.
        host.RunSeconds(UI_Popup.DEFAULT_AUTO_CLOSE_TIME + 0.1f);
        Assert.Equal(1, LinesContaining("No screen template for " + nameof(UI_PurchaseHelmet)));
        // No scene load is waiting, so the refused race has not begun to load its map.
        Assert.False(SceneManager.loadPending);
        Assert.Empty(missingKeys);
    }

    /// <summary>
    /// Touches the middle of the collider and not the object's origin, which for a popup button is
    /// its corner. The point goes from local to world space and then through the root to a pixel.
    /// The component needs a box collider and a root above it, and two frames follow both the press
    /// and the release.
    /// </summary>
    void Tap(Component c)
    {
        var box = c.GetComponent<UIBoxCollider>()!;
        var world = c.transform.TransformPoint(box.center);
        var pixel = c.GetComponentInParent<UIRoot>()!.WorldToScreen(world);
        InputFeed.TouchDown(1, pixel);
        host.RunFrames(2);
        InputFeed.TouchUp(1);
        host.RunFrames(2);
    }
}
