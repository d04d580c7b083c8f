/*
 * Covers the conversion of pixels to screen fractions and the per-frame touch list.
 * ScreenNormalizer divides by a reference size that is set directly, taken from the screen on
 * first use, or set by the game settings. Touches are queued through InputFeed and show up in
 * TouchInput after the next host step.
 */
namespace Vellicor.Game.Tests.Control;

public class ScreenHelperTests : GameTest
{
    public ScreenHelperTests() => LoadEmptyScene();

    [Theory]
    [InlineData(640f, 360f, 0.5f, 0.5f)]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(1280f, 720f, 1f, 1f)]
    [InlineData(-128f, 1080f, -0.1f, 1.5f)]
    public void PixelsBecomeFractionsOfTheReferenceUnclamped(float x, float y, float rx, float ry)
    {
        // Points off the screen keep their excess: -128 / 1280 = -0.1 and 1080 / 720 = 1.5.
        ScreenNormalizer.SetScreenSize(1280, 720);
        var ratio = ScreenNormalizer.ToRatio(new Vector2(x, y));
        Assert.Equal(rx, ratio.x, 5);
        Assert.Equal(ry, ratio.y, 5);
    }

    [Fact]
    public void BeforeAnyResolutionTheFirstUseTakesTheScreenSize()
    {
        Screen.SetResolution(2400, 1080, false);
        Assert.Equal(new Vector2(0.5f, 0.5f), ScreenNormalizer.ToRatio(new Vector2(1200f, 540f)));
        // Read once: a later size change of the screen alone does not move the reference.
        Screen.SetResolution(1280, 720, false);
        Assert.Equal((2400, 1080), (ScreenNormalizer.screenWidth, ScreenNormalizer.screenHeight));
    }

    [Fact]
    public void TheSettingsResolutionBecomesTheReference()
    {
        Assert.Equal((1280, 720), (ScreenNormalizer.screenWidth, ScreenNormalizer.screenHeight));
        var setting = GameSetting.instance;
        (setting.deviceResolutionWidth, setting.deviceResolutionHeight) = (2400, 1080);
        // The height is kept and the width follows the device's shape: 720 * 2400 / 1080 = 1600,
        // not the 1280 passed in.
        setting.ApplyResolution(1280, 720);
        Assert.Equal((1600, 720), (ScreenNormalizer.screenWidth, ScreenNormalizer.screenHeight));
        Assert.Equal(new Vector2(1f, 1f), ScreenNormalizer.ToRatio(new Vector2(1600f, 720f)));
        Assert.Equal(new Vector2(0.25f, 0.5f), ScreenNormalizer.ToRatio(new Vector2(400f, 360f)));
    }

    [Fact]
    public void AFrameWithoutTouchesHasNone()
    {
        host.Step();
        Assert.Equal(0, TouchInput.touchCount);
        Assert.Empty(TouchInput.touches);
    }

    [Fact]
    public void AFedTouchKeepsItsFingerThroughItsPhases()
    {
        var seen = new List<(int id, TouchPhase phase, Vector2 position)>();
        // Feeds before stepping, so each call records exactly one frame's view of the touch.
        void Frame(Action feed)
        {
            feed();
            host.Step();
            Assert.Equal(1, TouchInput.touchCount);
            var t = TouchInput.touches[0];
            seen.Add((t.fingerId, t.phase, t.position));
        }
        Frame(() => InputFeed.TouchDown(5, new Vector2(100f, 50f)));
        Frame(() => InputFeed.TouchMove(5, new Vector2(300f, 60f)));
        // With nothing fed, the held finger is reported as stationary at its last position.
        Frame(() => { });
        Frame(() => InputFeed.TouchUp(5));
        // The reported finger id is compared with itself across frames, not with the 5 that was
        // fed.
        var id = seen[0].id;
        Assert.Equal([
            (id, TouchPhase.Began, new Vector2(100f, 50f)), (id, TouchPhase.Moved, new Vector2(300f, 60f)),
            (id, TouchPhase.Stationary, new Vector2(300f, 60f)), (id, TouchPhase.Ended, new Vector2(300f, 60f)),
        ], seen);
        // An ended touch is listed for one frame and is gone in the next.
        host.Step();
        Assert.Equal(0, TouchInput.touchCount);
    }
}
