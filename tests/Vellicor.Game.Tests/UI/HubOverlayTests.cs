/*
 * Checks the overlay that the hub manager keeps above the ordinary screens. The constructor
 * registers the test screens, then boots and enters the lobby, so that hub and overlay exist. One
 * test compares camera and panel depths and follows a message to its label; the other puts two
 * buttons in the same place and sees which one gets the touch.
 */
namespace Vellicor.Game.Tests.UIFramework;

public class HubOverlayTests : GameTest
{
    public HubOverlayTests()
    {
        TestScreens.Register();
        host.LoadScene(GameScenes.BOOT);
        host.RunFrames(3);
        host.LoadScene(GameScenes.LOBBY);
    }

    [Fact]
    public void TheOverlayOutlivesScenesDrawsAboveBothScreenRootsAndHoldsTheNotice()
    {
        var overlay = HubOverlay.instance!;
        var hub = KelvoManager.Instance!;
        Assert.Same(hub.transform, overlay.transform.parent);
        var depth = overlay.GetComponent<UIRoot>()!.uiCamera!.depth;
        Assert.True(depth > UI.root2D.GetComponent<UIRoot>()!.uiCamera!.depth);
        Assert.True(depth > UI.root3D.GetComponent<UIRoot>()!.uiCamera!.depth);
        // Panels with a higher depth draw later, so the fader covers popups and notice while the
        // banner and the ad overlay stay above it.
        Assert.Equal([0, 1, 2, 3, 4], new[] { overlay.popups, overlay.notice, overlay.fader, overlay.banner, overlay.adOverlay }
            .Select(p => p!.depth));

        var notice = hub.tempText!.GetComponent<UILabel>()!;
        Assert.Same(overlay.notice!.transform, notice.transform.parent);
        hub.ShowMessage("Helmet is low.");
        host.RunFrames(2);
        Assert.Equal("Helmet is low.", notice.text);
        Assert.Contains(notice, UIRenderer.drawOrder);
        Assert.Equal(UILabelEffect.Outline, notice.effectStyle);
    }

    [Fact]
    public void AHubPopupIsHitBeforeTheScreenUnderIt()
    {
        var screen = UI.Show<OnePanel>()!;
        var clicks = new List<string>();
        Area(screen.transform, "Screen Button", clicks);
        Area(HubOverlay.instance!.popups!.transform, "Hub Popup", clicks);
        host.RunFrames(2);
        // Both areas are centred on their parents, and this is the middle of a 1280 by 720 screen,
        // so the touch lies inside both.
        InputFeed.TouchDown(1, new Vector2(640f, 360f));
        host.RunFrames(2);
        InputFeed.TouchUp(1);
        host.RunFrames(2);
        Assert.Equal(["Hub Popup"], clicks);
    }

    /// <summary>
    /// Builds a 200 by 200 button whose collider follows the sprite's size and whose click adds the
    /// object's name to the list.
    /// </summary>
    static void Area(Transform parent, string name, List<string> clicks)
    {
        var sprite = Layout.Sprite(parent, name, FrameSprites.WHITE, 200, 200, Vector2.zero, ColorUtil.white);
        sprite.gameObject.AddComponent<UIBoxCollider>().autoResize = true;
        var button = sprite.gameObject.AddComponent<UIButton>();
        EventDelegate.Add(button.onClick, go => clicks.Add(go.name));
    }
}
