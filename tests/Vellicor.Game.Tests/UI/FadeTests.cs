/*
 * Checks the hub's black fader: where it sits, how long each direction takes and what becomes of a
 * callback. The constructor passes through the boot scene before the lobby, and the tests then
 * reach the fader through the hub manager. Alpha is read straight after a call for the starting
 * value and again after timed waits.
 */
namespace Vellicor.Game.Tests.UIFramework;

public class FadeTests : GameTest
{
    public FadeTests()
    {
        host.LoadScene(GameScenes.BOOT);
        host.RunFrames(3);
        host.LoadScene(GameScenes.LOBBY);
    }

    static Fade fade => KelvoManager.Instance!.fade!;
    static UIWidget image => fade.GetComponent<UIWidget>()!;

    [Fact]
    public void TheHubsFaderIsAClearBlackImageOnTheOverlaysFaderLayer()
    {
        Assert.Same(HubOverlay.instance!.fader!.transform, fade.transform.parent);
        Assert.Equal(new Color(0f, 0f, 0f, 0f), image.color);
        host.LoadScene(GameScenes.LOBBY);
        Assert.True(EngineObject.IsAlive(fade));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void FadeOutGoesToBlackInThreeTenthsOnTheDefaultEaseThenCallsBack(bool withCallback)
    {
        var done = 0;
        fade.FadeOut(withCallback ? () => done++ : null);
        Assert.Equal(0f, image.alpha);
        host.RunSeconds(0.15f);
        // Out-quad at half time.
        Assert.Equal(0.75f, image.alpha, 1);
        Assert.Equal(0, done);
        // Brings the total to 0.32 s, just past the 0.3 s fade; the further second below shows
        // that the callback does not repeat.
        host.RunSeconds(0.17f);
        Assert.Equal((Color.black, withCallback ? 1 : 0), (image.color, done));
        host.RunSeconds(1f);
        Assert.Equal(withCallback ? 1 : 0, done);
    }

    [Fact]
    public void FadeInDuringAFadeOutDropsItsCallbackJumpsToBlackAndClearsInHalfASecond()
    {
        var done = 0;
        fade.FadeOut(() => done++);
        host.RunSeconds(0.1f);
        fade.FadeIn();
        Assert.Equal(1f, image.alpha);
        host.RunSeconds(0.4f);
        // With 0.4 of 0.5 s gone, an out-quad leaves 0.2 x 0.2 = 0.04, while a linear fade would
        // leave 0.2 and miss the range.
        Assert.InRange(image.alpha, 0.001f, 0.1f);
        host.RunSeconds(0.15f);
        Assert.Equal((0f, 0), (image.alpha, done));
        host.RunSeconds(1f);
        Assert.Equal(0, done);
    }

    [Fact]
    public void FadeOutDuringAFadeInStartsFromClear()
    {
        fade.FadeIn();
        host.RunSeconds(0.1f);
        fade.FadeOut();
        // The fade out restarts from 0 and does not carry on from the alpha that the broken-off
        // fade in had reached.
        Assert.Equal(0f, image.alpha);
        host.RunSeconds(0.35f);
        Assert.Equal(1f, image.alpha);
    }
}
