/*
 * Shows toasts and wait overlays, steps the host and reads the UI stack, the focus and isClose.
 * Shown under an owner, they are embedded and leave the focus with it; a wait overlay shown with
 * no parent goes on the stack and takes the focus. The constructor registers the test templates
 * first, because the owner screens are built from them.
 */
namespace Vellicor.Game.Tests.UIFramework;

public class ToastAndWaitTests : GameTest
{
    const string TEXT = "You cannot go back at this stage.";

    public ToastAndWaitTests()
    {
        TestScreens.Register();
        LoadEmptyScene();
    }

    [Fact]
    public void AToastUnderItsScreenTakesNoFocusFitsItsFrameToTheTextAndClosesAfterThreeSeconds()
    {
        var owner = UI.Show<OnePanel>()!;
        // Game time stands still from here on, so the closing below shows that the toast's timer
        // does not depend on it.
        CTime.timeScale = 0f;
        var toast = UI_Toast.Show(owner, TEXT)!;
        host.RunFrames(2);
        Assert.True(toast.isEmbedded);
        Assert.Equal([owner], UI.stack);
        Assert.Same(owner, UI.focus);
        Assert.Contains(toast.GetComponent<UIPanel>()!, owner.uiPanels);
        UILabel text = toast.UI_contents!;
        Assert.Equal(TEXT, text.text);
        // The frame is the text plus the space on both sides, cut to a whole number.
        Assert.Equal((int)(toast.FRAME_WIDTH_SPACE * 2f + text.width), toast.UI_frame!.width);
        Assert.Equal((int)(toast.FRAME_HEIGHT_SPACE * 2f + text.height), toast.UI_frame.height);
        Assert.Equal(1f, toast.GetComponent<UIPanel>()!.alpha);

        // Stops 0.1 s short of the closing time, then steps 0.1 s past it, to pin the moment from
        // both sides.
        host.RunSeconds(UI_Toast.DEFAULT_AUTO_CLOSE_TIME - 0.1f);
        Assert.False(toast.isClose);
        host.RunSeconds(0.2f);
        Assert.True(toast.isClose);
        // Closing only marks the toast; its object lives on until DESTROY_DELAY has passed.
        host.RunSeconds(UI.DESTROY_DELAY + 0.1f);
        Assert.False(EngineObject.IsAlive(toast));
        Assert.True(owner.visible);
        Assert.Empty(missingKeys);
    }

    [Fact]
    public void AToastShowsItsKeyInThePlayersLanguage()
    {
        Localization.language = "French";
        var toast = UI_Toast.Show(UI.Show<OnePanel>(), TEXT)!;
        Assert.Equal("Vous ne pouvez pas revenir en arrière à ce stade.", toast.UI_contents!.text);
    }

    [Fact]
    public void AWaitOverlayWithNoParentTakesTheFocusAndWithTimeoutZeroNeverClosesByItself()
    {
        var below = UI.Show<OnePanel>()!;
        var wait = UI_Wait.Show(null, 0f)!;
        // The progress bar starts hidden and appears within the next two frames.
        Assert.False(wait.UI_androidProgressbar!.activeSelf);
        host.RunFrames(2);
        Assert.True(wait.UI_androidProgressbar.activeSelf);
        Assert.Equal([below, wait], UI.stack);
        Assert.Same(wait, UI.focus);
        // With a timeout of 0 no delayed call is pending that could close it later.
        Assert.False(wait.IsInvoking());
        // The angle is kept to show that the bar still turns after 30 seconds.
        var turned = wait.UI_androidProgressbar.transform.localEulerAngles.z;
        host.RunSeconds(30f);
        Assert.False(wait.isClose);
        Assert.NotEqual(turned, wait.UI_androidProgressbar.transform.localEulerAngles.z);
        // The back key is not for it.
        InputFeed.KeyTap(KeyCode.Escape);
        host.RunFrames(2);
        Assert.False(wait.isClose);
        wait.Close();
        Assert.Same(below, UI.focus);
    }

    [Fact]
    public void AWaitOverlayUnderItsOwnerGoesWithItAndATimeoutClosesIt()
    {
        var owner = UI.Show<OnePanel>()!;
        var wait = UI_Wait.Show(owner, 0f)!;
        Assert.True(wait.isEmbedded);
        Assert.Same(owner, UI.focus);
        // The owner is destroyed without being closed, so the overlay has to go as part of its
        // object tree.
        ObjectUtility.Destroy(owner.gameObject);
        host.RunFrames(1);
        Assert.False(EngineObject.IsAlive(wait));

        var timed = UI_Wait.Show(null, 2f)!;
        host.RunSeconds(1.9f);
        Assert.False(timed.isClose);
        host.RunSeconds(0.2f);
        Assert.True(timed.isClose);
    }

    [Fact]
    public void TheQuitSequenceShowsTheWaitOverlayInItsLastFrame()
    {
        var manager = GameRealtimeManager.instance!;
        manager.ApplicationQuit();
        // No frame runs after the quit call, so the overlay must already be up when the call
        // returns.
        var wait = Assert.Single(UI.stack.OfType<UI_Wait>());
        Assert.Same(wait, UI.focus);
        Assert.False(wait.IsInvoking());
    }
}
