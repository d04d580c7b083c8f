/*
 * Tests the top bar: its title, counters, charge time, row layout and buttons. The constructor
 * prepares a manual clock, the audio controller, loaded game data and an owner screen; Bar then
 * shows the bar under that owner and runs two frames. From there a test changes the data, the
 * device clock or the language, steps the host and reads labels, positions and sounds. Two times
 * are kept apart: the manual clock says how much charge time is left, while game time decides when
 * the label and the row are refreshed.
 */
namespace Vellicor.Game.Tests.UIFramework;

public class TopBarTests : GameTest
{
    readonly ManualClock clock = new(new DateTime(2025, 3, 10, 12, 0, 0, DateTimeKind.Utc));
    readonly GameData data;
    readonly OnePanel owner;

    /// <summary>
    /// The order matters: the templates come before the owner screen, and the clock before
    /// GameData.Load, so that loading already sees the fixed time. Coins start at 999 so that one
    /// more brings in the thousands comma. The helmets are left as loaded, which the counter test
    /// expects to be 5.
    /// </summary>
    public TopBarTests()
    {
        TestScreens.Register();
        LoadEmptyScene();
        Clock.current = clock;
        ObjectUtility.LoadAndInstantiate(AudioController.ASSET_PATH);
        data = GameData.instance!;
        GameData.Load();
        data.level.value = 3;
        data.coin.value = 999;
        data.oil.value = 25;
        owner = UI.Show<OnePanel>()!;
    }

    /// <summary>
    /// Clock.current is static, so the manual clock would carry over into later tests if it were
    /// not replaced here.
    /// </summary>
    public override void Dispose()
    {
        Clock.current = SystemClock.instance;
        base.Dispose();
    }

    /// <summary>
    /// Shows a bar under the shared owner. The two frames let it fill its labels and lay out its
    /// row before a test reads them.
    /// </summary>
    UI_Top Bar(string title = "RACE", Action? back = null, Action? quit = null, bool showQuit = true)
    {
        var bar = UI_Top.Show(title, back, quit, owner, showQuit)!;
        host.RunFrames(2);
        return bar;
    }

    /// <summary>
    /// Counts the audio objects now playing the sound with this ID, so a sound started twice at
    /// once gives 2. Objects with no playing item are passed over.
    /// </summary>
    static int Playing(string id) =>
        EngineObject.FindObjectsOfType<AudioObject>().Count(p => p.isPlaying && p.playingItem is { } item && item.ID == id);

    static float X(Component c) => c.transform.localPosition.x;

    /// <summary>
    /// The title group and the line exclude each other. A null title counts as empty and reads back
    /// as "".
    /// </summary>
    [Theory]
    [InlineData("RACE", true)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void ATitleShowsTheTitleGroupAndNoneShowsTheLine(string? title, bool group)
    {
        var bar = Bar();
        bar.title = title;
        Assert.Equal((group, !group), (bar.UI_title!.activeSelf, bar.UI_lineFrame!.activeSelf));
        Assert.Equal(title ?? "", bar.title);
    }

    [Fact]
    public void TheBarStandsInItsOwnersPanelsAndTheLatestIsTheInstance()
    {
        var bar = Bar();
        Assert.Same(owner.transform, bar.transform.parent);
        var panel = bar.GetComponent<UIPanel>()!;
        Assert.Contains(panel, owner.uiPanels);
        // The bar's panel must lie deeper in the order than the owner's own panel to be drawn
        // above it.
        Assert.True(panel.depth > owner.GetComponent<UIPanel>()!.depth);
        Assert.Same(bar, UI_Top.Instance);
        // The bar belongs to its owner and must not become a stack entry of its own.
        Assert.DoesNotContain(UI.stack, s => s.gameObject == bar.gameObject);
        Assert.Empty(missingSprites);
    }

    [Fact]
    public void TheCountersShowGroupedValuesAndTheLevelAfterItsWord()
    {
        data.coin.value = 1234567;
        var bar = Bar();
        Assert.Equal(("LEVEL 3", "1,234,567", "25", "5"), (bar.UI_informationLevelLabel!.text, bar.UI_informationCoinLabel!.text,
            bar.UI_informationOilLabel!.text, bar.UI_informationHelmetLabel!.text));
    }

    [Fact]
    public void ACounterThatChangesReplaysItsTweenerAndPlaysItsSoundOnce()
    {
        var bar = Bar();
        Assert.Equal(0, Playing(UI_Top.COIN_SOUND));
        Assert.False(bar.UI_informationCoinTweener!.enabled);
        // Goes from 999 to 1000; a single frame is enough for the bar to notice and write "1,000".
        data.coin.value = 1000;
        host.RunFrames(1);
        Assert.Equal("1,000", bar.UI_informationCoinLabel!.text);
        Assert.True(bar.UI_informationCoinTweener.enabled);
        // A factor this low shows that the tweener began again from its start.
        Assert.True(bar.UI_informationCoinTweener.tweenFactor < 0.2f);
        Assert.Equal(1, Playing(UI_Top.COIN_SOUND));
        // The value stays the same for five more frames, so no second sound may join the first.
        host.RunFrames(5);
        Assert.Equal(1, Playing(UI_Top.COIN_SOUND));
        Assert.False(bar.UI_informationOilTweener!.enabled);

        // Two counters change in the same frame, and each must start its own tweener.
        data.level.value = 4;
        data.oil.value = 26;
        host.RunFrames(1);
        Assert.Equal(("LEVEL 4", "26"), (bar.UI_informationLevelLabel!.text, bar.UI_informationOilLabel!.text));
        Assert.True(bar.UI_informationUserTweener!.enabled && bar.UI_informationOilTweener.enabled);
        Assert.Equal(1, Playing(UI_Top.OIL_SOUND));
    }

    [Fact]
    public void TheChargeTimeFollowsTheDeviceClockEveryHalfSecondOfGameTime()
    {
        // At 5 of 10 helmets a charge is running; with full helmets the label would be empty.
        data.helmet.maxCharge = 10;
        data.helmet.value = 5;
        var bar = Bar();
        var label = bar.UI_informationHelmetChargeTimeLabel!;
        Assert.Equal("(10:00)", label.text);
        // 10:00 less 61 s is 08:59, but the label shows it only once half a second of game time
        // has passed: not after 0.4 s, but after 0.55 s.
        clock.Advance(TimeSpan.FromSeconds(61));
        host.RunSeconds(0.4f);
        Assert.Equal("(10:00)", label.text);
        host.RunSeconds(0.15f);
        Assert.Equal("(08:59)", label.text);

        // With game time stopped the label keeps its text while the device clock moves on 30 s.
        // The next refresh after the restart catches up, from 08:59 to 08:29.
        CTime.timeScale = 0f;
        clock.Advance(TimeSpan.FromSeconds(30));
        host.RunSeconds(2f);
        Assert.Equal("(08:59)", label.text);
        CTime.timeScale = 1f;
        host.RunSeconds(0.55f);
        Assert.Equal("(08:29)", label.text);

        // The charge label takes its span and grows the helmet touch box by as much.
        var helmetBox = bar.UI_informationHelmetButton!.GetComponent<UIBoxCollider>()!;
        var helmetSpan = bar.INFORMATION_ITEM_SORT_SPACE + bar.UI_informationHelmetLabel!.width
            + bar.INFORMATION_ITEM_SORT_SECTION_SPACE + bar.UI_informationHelmetIcon!.width;
        Assert.Equal(helmetSpan + UI_Top.CHARGE_LABEL_SPAN, helmetBox.size.x, 3);
    }

    [Fact]
    public void WithFullHelmetsTheChargeLabelIsEmptyAddsNoTouchWidthAndTheRowIsLaidOutEveryHalfSecond()
    {
        var bar = Bar();
        Assert.Equal("", bar.UI_informationHelmetChargeTimeLabel!.text);
        var helmetBox = bar.UI_informationHelmetButton!.GetComponent<UIBoxCollider>()!;
        var span = bar.INFORMATION_ITEM_SORT_SPACE + bar.UI_informationHelmetLabel!.width
            + bar.INFORMATION_ITEM_SORT_SECTION_SPACE + bar.UI_informationHelmetIcon!.width;
        Assert.Equal(span, helmetBox.size.x, 3);
        // The box is centred half its width plus half a section space from the button, which
        // stands at the item's left end.
        Assert.Equal(span / 2f + bar.INFORMATION_ITEM_SORT_SECTION_SPACE / 2f, helmetBox.center.x, 3);

        // A label changed behind the bar's back moves the row at the next half second.
        var oilIcon = X(bar.UI_informationOilIcon!);
        // The row grows to the left, so a wider oil label pushes the oil icon to a smaller x.
        // Setting the text alone moves nothing; the layout waits for its half-second turn.
        bar.UI_informationOilLabel!.text = "12,345";
        host.RunSeconds(0.2f);
        Assert.Equal(oilIcon, X(bar.UI_informationOilIcon!));
        host.RunSeconds(0.35f);
        Assert.True(X(bar.UI_informationOilIcon!) < oilIcon);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WithoutTheQuitButtonTheRowStartsWithTheCameraAtTheBase(bool showQuit)
    {
        var bar = Bar(showQuit: showQuit);
        Assert.Equal(showQuit, bar.UI_informationQuitButton!.gameObject.activeSelf);
        Assert.Equal(showQuit, bar.UI_informationQuitIcon!.gameObject.activeSelf);
        var w = bar.INFORMATINO_CAMERA_ICON_WIDTH;
        // The quit item takes its icon width plus a space of 35 off the base position; without it
        // the camera item starts at the base itself.
        var camera = bar.INFORMATION_BASE_POSITION.x - (showQuit ? bar.INFORMATINO_QUIT_ICON_WIDTH + 35f : 0f);
        // An icon is placed by its centre, half its width left of the item's start. The button
        // goes to the item's far end, a whole span to the left.
        Assert.Equal(camera - w / 2f, X(bar.UI_informationCameraIcon!), 3);
        Assert.Equal(camera - (35f + w), X(bar.UI_informationCameraButton!), 3);
    }

    /// <summary>(label width or -1 for none, icon width, adjustment, label extra, touch extra) and the span, the
    /// icon's x and the touch box's centre x, worked out by hand for an item that ends at x 500.</summary>
    [Theory]
    [InlineData(-1, 40f, 0f, 0f, 0f, 75f, 480f, 55f)]
    [InlineData(30, 40f, 0f, 0f, 0f, 115f, 440f, 75f)]
    [InlineData(30, 40f, -7f, 0f, 0f, 108f, 440f, 71.5f)]
    [InlineData(30, 40f, 0f, 5f, 75f, 120f, 435f, 115f)]
    public void AnItemSpansItsLabelItsIconAndASectionSpace(int labelWidth, float w, float a, float l, float e, float span,
        float iconX, float boxCentre)
    {
        var bar = Bar();
        var p = new Vector3(500f, 300f, 0f);
        UILabel? label = null;
        // With -1 the label stays null, and the item loses both the label width and the space of
        // 10 beside it.
        if (labelWidth >= 0)
        {
            label = Layout.Text(bar, "Fixture Label", "", TextStyle.number, labelWidth, 30, Vector2.zero, UILabelOverflow.ClampContent,
                localize: false);
        }
        var icon = Layout.Sprite(bar, "Fixture Icon", IconSprites.COIN, (int)w, (int)w, Vector2.zero, ColorUtil.white);
        var button = new GameObject("Fixture Button");
        button.transform.SetParent(bar.transform, false);
        var box = button.AddComponent<UIBoxCollider>();

        // Second case: 10 + 30 + 35 + 40 = 115, with the icon at 500 - 30 - 10 - 20 = 440. The
        // adjustment of -7 shortens the span but leaves the icon in place. The label extra of 5
        // widens the span and shifts the icon too.
        Assert.Equal(span, bar.LayoutItem(p, button.transform, e, icon, w, a, label, l), 3);
        if (label != null) Assert.Equal(p, label.transform.localPosition);
        Assert.Equal(new Vector3(iconX, 300f, 0f), icon.transform.localPosition);
        Assert.Equal(new Vector3(500f - span, 300f, 0f), button.transform.localPosition);
        // The touch extra widens the box but not the span, so the next item does not move. In the
        // last case the box is 120 + 75 = 195 wide and its centre lies at 195 / 2 + 35 / 2 = 115.
        Assert.Equal(new Vector3(span + e, 60f, 0f), box.size);
        Assert.Equal(new Vector3(boxCentre, 0f, 0f), box.center);
    }

    [Fact]
    public void TheCounterFrameCountsTheOilItemThreeTimes()
    {
        var bar = Bar(showQuit: false);
        float camera = 35f + bar.INFORMATINO_CAMERA_ICON_WIDTH;
        var helmetIcon = bar.UI_informationHelmetIcon!.width;
        var helmet = 10f + bar.UI_informationHelmetLabel!.width + 35f + helmetIcon;
        // The oil item is measured with the helmet icon's width, less 7.
        var oil = 10f + bar.UI_informationOilLabel!.width + 35f + helmetIcon - 7f;
        // Two different sums: the frame's width takes the oil item three times, the oil button's
        // position takes it once.
        Assert.Equal(bar.INFORMATION_FRAME_WIDTH_OFFSET + (int)(camera + helmet + 3f * oil), bar.UI_informationFrame!.width);
        Assert.Equal(bar.INFORMATION_BASE_POSITION.x - camera - helmet - oil, X(bar.UI_informationOilButton!), 3);
    }

    [Fact]
    public void TheBackAndQuitButtonsRunTheirActionsOnlyWhenSetAndABarWithoutABackActionHidesItsButton()
    {
        var plain = Bar("", null, null);
        Assert.False(plain.UI_backButton!.activeSelf);
        // Neither action is set, so both clicks must pass without an exception.
        plain.UI_OnBackClick();
        plain.UI_OnQuitClick();

        var backs = 0;
        var quits = 0;
        var bar = Bar("SHOP", () => backs++, () => quits++);
        Assert.True(bar.UI_backButton!.activeSelf);
        bar.UI_OnBackClick();
        bar.UI_OnQuitClick();
        Assert.Equal((1, 1), (backs, quits));
    }

    [Fact]
    public void TheFrameVariantsSwapTheSpriteAndTheColourFormTintsIt()
    {
        // The blue variant changes the sprite and leaves the tint white, while the colour form
        // below sets the tint. Both call Show directly, because Bar has no frame argument.
        var blue = UI_Top.Show("RACE", TitleFrameColor.Blue, null, null, owner, true)!;
        Assert.Equal((UI_Top.BLUE_FRAME, Color.white), (blue.UI_titleFrame!.spriteName, blue.UI_titleFrame.color));
        var tinted = UI_Top.Show("GARAGE", ColorUtil.red, null, null, owner, true)!;
        Assert.Equal(ColorUtil.red, tinted.UI_titleFrame!.color);
        host.RunFrames(2);
        Assert.Empty(missingSprites);
    }

    [Fact]
    public void TheTitleOfAFullScreenIsShownInThePlayersLanguage()
    {
        // The language is set before the bar exists, then changed while it is showing, so both the
        // first text and the later switch are covered.
        Localization.language = "French";
        var bar = Bar("SETTINGS");
        Assert.Equal("PARAMÈTRES", bar.UI_titleLabel!.text);
        Assert.Equal("JOUEUR", bar.UI_informationLevelTitle!.text);
        Localization.language = "English";
        Assert.Equal("SETTINGS", bar.UI_titleLabel.text);
        Assert.Empty(missingKeys);
    }

    [Fact]
    public void TheCounterButtonsOpenTheirScreensByClassName()
    {
        var bar = Bar();
        bar.UI_OnUserClick();
        bar.UI_OnCoinClick();
        bar.UI_OnOilClick();
        bar.UI_OnHelmetClick();
        bar.UI_OnCameraClick();
        // The bar asks for these screens by class name, and a name without a template leaves a log
        // line. One line per name shows that each button asked for its own screen once; the
        // semicolon keeps a longer name from matching.
        foreach (var name in new[] { nameof(UI_User), nameof(UI_PurchaseCoin), nameof(UI_PurchaseOil), nameof(UI_PurchaseHelmet),
                     nameof(UI_Capture) })
            Assert.Equal(1, LinesContaining("No screen template for " + name + ";"));
    }

    [Fact]
    public void OnAWiderWindowTheCountersFollowTheRightEdgeAndTheTitleTheLeft()
    {
        Screen.SetResolution(1600, 720, false);
        var bar = Bar();
        var root = bar.GetComponentInParent<UIRoot>()!;
        var quit = root.WorldToScreen(bar.UI_informationQuitIcon!.transform.position);
        var title = root.WorldToScreen(bar.UI_titleFrame!.transform.position);
        // 640 less the base x is the base's distance from the right edge in the layout. That
        // distance must stay the same on the wider window, and half the quit icon is added because
        // the icon is placed by its centre.
        Assert.Equal(1600f - (640f - bar.INFORMATION_BASE_POSITION.x + bar.INFORMATINO_QUIT_ICON_WIDTH / 2f), quit.x, 1);
        Assert.Equal(0f, title.x, 1);
    }
}
