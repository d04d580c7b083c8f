namespace Vellicor.Game.Tests.UIFramework;

/// <summary>The curtain and the hub's fader over a frame wider than the design: both fill it, and both take the
/// touches meant for what lies under them until they are fully clear.</summary>
public class BlackCoverTests : GameTest
{
    const int WIDTH = 1600;
    const int HEIGHT = 720;

    readonly List<string> clicks = new();

    public BlackCoverTests()
    {
        TestScreens.Register();
        host.LoadScene(GameScenes.BOOT);
        host.RunFrames(3);
        host.LoadScene(GameScenes.LOBBY);
        // After the start-up, which applies the saved screen size.
        Screen.SetResolution(WIDTH, HEIGHT, false);
    }

    [Theory]
    [InlineData(false, 1f, false)]
    [InlineData(false, 0.02f, false)]
    [InlineData(false, 0f, true)]
    [InlineData(true, 0.5f, false)]
    [InlineData(true, 0f, true)]
    public void ACoverFillsTheFrameAndTakesTouchesUntilItIsClear(bool fader, float alpha, bool reachesTheButton)
    {
        var below = UI.Show<OnePanel>()!;
        var button = Layout.Sprite(below, "Button", FrameSprites.WHITE, 200, 200, Vector2.zero, ColorUtil.white);
        button.gameObject.AddComponent<UIBoxCollider>().autoResize = true;
        EventDelegate.Add(button.gameObject.AddComponent<UIButton>().onClick, go => clicks.Add(go.name));
        UIWidget cover = fader ? KelvoManager.Instance!.fade!.GetComponent<UIWidget>()! : UI_Curtain.Show_0(null).UI_curtain!;
        cover.alpha = alpha;
        host.RunFrames(2);
        Assert.Equal((WIDTH, HEIGHT), (cover.width, cover.height));

        InputFeed.TouchDown(1, new Vector2(WIDTH / 2f, HEIGHT / 2f));
        host.RunFrames(2);
        InputFeed.TouchUp(1);
        host.RunFrames(2);
        Assert.Equal(reachesTheButton ? ["Button"] : [], clicks);
    }
}
