namespace Vellicor.Game.Tests.UIFramework;

/// <summary>A screen made of the layout helpers: a corner badge, a covering dim layer, two buttons (one switched off),
/// a sprite the atlas lacks, a slider and a radio pair.</summary>
public class LayoutSampleScreen : UI_BasicMonitor
{
    public const string MISSING = "Icon - Nothing Like It (64)";

    public UIWidget? badge;
    public UISprite? dim;
    public UIButton? ok;
    public UIButton? off;
    public UISprite? missing;
    public UISprite? star;
    public UISlider? slider;
    public int okClicks;
    public int offClicks;
    public int sliderChanges;

    public void UI_OnOkClick() => okClicks++;
    public void UI_OnOffClick() => offClicks++;
    public void OnSliderChange() => sliderChanges++;

    public static void Build(LayoutSampleScreen s)
    {
        s.dim = Layout.Sprite(s, "Dim", FrameSprites.WHITE, 10, 10, Vector2.zero, Palette.dim);
        Layout.Cover(s.dim);
        var badge = Layout.Child(s, "Badge").AddComponent<UIWidget>();
        badge.SetDimensions(200, 60);
        Layout.AnchorToRoot(badge, UIPivot.TopLeft, new Vector2(20f, 10f));
        s.badge = badge;
        Layout.Label(badge, "Title", "SAMPLE", TextStyle.title, Vector2.zero);
        s.ok = Layout.TextButton(s, "OK", "OK", FrameSprites.BUTTON, 220, 64, new Vector2(-150f, 0f), ColorUtil.white, s,
            nameof(UI_OnOkClick));
        s.off = Layout.TextButton(s, "Off", "LOCKED", FrameSprites.BUTTON, 220, 64, new Vector2(150f, 0f), ColorUtil.white, s,
            nameof(UI_OnOffClick));
        s.missing = Layout.Sprite(s, "Missing", MISSING, 64, 64, new Vector2(0f, -120f), ColorUtil.white);
        s.star = Layout.Sprite(s, "Star", IconSprites.STAR, 64, 64, new Vector2(100f, -120f), ColorUtil.white);
        s.slider = Layout.Slider(s, "Volume", 300, new Vector2(0f, -200f), 0.25f);
        EventDelegate.Add(s.slider.onChange, s, nameof(OnSliderChange));
        Layout.Toggle(s, "Music", "Music", 3, true, new Vector2(-300f, 150f));
        Layout.Toggle(s, "Sound", "Sound", 3, false, new Vector2(-300f, 90f));
    }

    protected override void Start()
    {
        base.Start();
        off!.isEnabled = false;
    }
}

public class LayoutTests : GameTest
{
    static LayoutTests() => TestScreens.Template<LayoutSampleScreen>(LayoutSampleScreen.Build);

    public LayoutTests()
    {
        LoadEmptyScene();
        ObjectUtility.LoadAndInstantiate(AudioController.ASSET_PATH);
    }

    int ClickSounds() => EngineObject.FindObjectsOfType<AudioSource>()
        .Count(s => s.isPlaying && s.clip != null && s.clip.name == GameSounds.UI_CLICK);

    [Fact]
    public void ButtonsRunTheirHandlerByNameClickSoftlyAndGrowWhilePressed()
    {
        var screen = OpenScreen<LayoutSampleScreen>();
        var ok = screen.ok!;
        Press(ok);
        host.RunFrames(10);
        Assert.Equal(Layout.PRESS_GROWTH, ok.transform.localScale.x, 3);
        Release();
        Assert.Equal(1, screen.okClicks);
        Assert.Equal(1, ClickSounds());
        host.RunFrames(10);
        Assert.Equal(1f, ok.transform.localScale.x, 3);

        Press(screen.off!);
        Release();
        Assert.Equal(0, screen.offClicks);
        Assert.Equal(Palette.disabled, screen.off!.GetComponent<UISprite>()!.color);
    }

    [Fact]
    public void ASpriteTheAtlasLacksShowsThePlaceholderAndIsRecordedOnce()
    {
        var screen = OpenScreen<LayoutSampleScreen>();
        Assert.Equal([LayoutSampleScreen.MISSING], missingSprites);
        Assert.True(screen.missing!.geometry.vertexCount > 0);
        Assert.Equal(UISpriteType.Sliced, screen.ok!.GetComponent<UISprite>()!.type);
        Assert.Equal(UISpriteType.Simple, screen.star!.type);
        Assert.Equal(1, LinesContaining(LayoutSampleScreen.MISSING));
    }

    [Fact]
    public void ASliderStartsAtItsValueWithoutRunningItsChangeHandler()
    {
        var screen = OpenScreen<LayoutSampleScreen>();
        Assert.Equal((0.25f, 0), (screen.slider!.value, screen.sliderChanges));
        var radio = UIToggle.GetActiveToggle(3)!;
        Assert.Equal("Music", radio.name);
    }

    [Theory]
    [InlineData(1280, 720, -620f, 350f, 1280f, 720f)]
    [InlineData(1600, 720, -780f, 350f, 1600f, 720f)]
    [InlineData(1280, 960, -620f, 470f, 1280f, 960f)]
    public void EdgePartsFollowTheVisibleAreaAndCoveringLayersFillIt(int width, int height, float left, float top,
        float coverWidth, float coverHeight)
    {
        Screen.SetResolution(width, height, false);
        var screen = OpenScreen<LayoutSampleScreen>();
        var badge = screen.badge!;
        var r = badge.localRect;
        var p = badge.transform.localPosition;
        Assert.Equal((left, top), (p.x + r.x, p.y + r.w));
        Assert.Equal((coverWidth, coverHeight), ((float)screen.dim!.width, (float)screen.dim.height));
    }

    void Press(Component c)
    {
        InputFeed.TouchDown(1, PixelOf(c));
        host.RunFrames(2);
    }

    void Release()
    {
        InputFeed.TouchUp(1);
        host.RunFrames(2);
    }

    static Vector2 PixelOf(Component c)
    {
        var corners = c.GetComponent<UIWidget>()!.worldCorners;
        var centre = (corners[0] + corners[2]) * 0.5f;
        return c.GetComponentInParent<UIRoot>()!.WorldToScreen(centre);
    }
}
