/*
 * Checks the layout helpers through a real screen: presses, sprite choice, slider and radio
 * defaults, and anchoring at several resolutions. The static constructor registers the screen's
 * template once, before a test can open it, and the constructor loads the audio controller so that
 * click sounds can be counted. Press and Release feed one touch and run the frames that process
 * it.
 */
namespace Vellicor.Game.Tests.UIFramework;

public class LayoutTests : GameTest
{
    static LayoutTests() => TestScreens.Template<LayoutSampleScreen>(LayoutSampleScreen.Build);

    public LayoutTests()
    {
        LoadEmptyScene();
        ObjectUtility.LoadAndInstantiate(AudioController.ASSET_PATH);
    }

    /// <summary>
    /// Counts sources that are playing at this moment, so it has to be read before the click sound
    /// ends.
    /// </summary>
    int ClickSounds() => EngineObject.FindObjectsOfType<AudioSource>()
        .Count(s => s.isPlaying && s.clip != null && s.clip.name == GameSounds.UI_CLICK);

    [Fact]
    public void ButtonsRunTheirHandlerByNameClickSoftlyAndGrowWhilePressed()
    {
        var screen = OpenScreen<LayoutSampleScreen>();
        var ok = screen.ok!;
        Press(ok);
        // Gives the growth time to finish while the touch is still held; the handler is counted
        // after the release.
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

    /// <summary>
    /// The badge sits 20 in and 10 down from the corner: at 1280 by 720 its left is -640 + 20 =
    /// -620 and its top 360 - 10 = 350.
    /// </summary>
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
        // Adding the rectangle's left and top to the position gives the real edges wherever the
        // pivot is.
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
}
