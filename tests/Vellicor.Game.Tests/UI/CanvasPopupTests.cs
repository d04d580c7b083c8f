/*
 * Tests a popup base class and its fade with a popup and a blocker object built afresh in an empty
 * scene by the constructor. Time is advanced in small fixed steps, so the tests can look just
 * before and after a block or a fade should end. The fade tests add a canvas group and an
 * animation to the same popup and follow the alpha, the interactable flag and the completion
 * callback.
 */
namespace Vellicor.Game.Tests.UIFramework;

/// <summary>The canvas popup base: one-shot show and hide actions, input blocks, and the canvas-group fade.</summary>
public class CanvasPopupTests : GameTest
{
    const float STEP = 0.05f;

    /// <summary>
    /// Gives the tests a public way to call the BlockInput method it inherits.
    /// </summary>
    sealed class BlockingPopup : BaseUIController
    {
        public void Block(float seconds) => BlockInput(seconds);
    }

    readonly BlockingPopup popup;
    readonly GameObject blocker;

    public CanvasPopupTests()
    {
        LoadEmptyScene();
        popup = new GameObject("Popup").AddComponent<BlockingPopup>();
        blocker = new GameObject("Blocker");
        // Starts inactive, so a test that finds it active knows that a block switched it on.
        blocker.SetActive(false);
        popup.blocker = blocker;
    }

    [Fact]
    public void ShowAndHideRunTheirActionOnceAndHideRunsItAfterDeactivating()
    {
        popup.SetActive(false);
        var shows = 0;
        bool? activeInHide = null;
        popup.OnShow = () => shows++;
        popup.Show();
        popup.Show();
        Assert.Equal(1, shows);
        Assert.True(popup.IsActive());
        // Records the state seen from inside the action: false means the popup was already
        // deactivated, and null, which would also fail the check, means the action did not run.
        popup.OnHide = () => activeInHide = popup.IsActive();
        popup.Hide();
        Assert.False(activeInHide);
        Assert.Null(popup.OnHide);
        popup.SetActive(true);
        Assert.Equal(1, shows);
    }

    [Fact]
    public void IsActiveIsThePopupsOwnFlag()
    {
        var parent = new GameObject("Parent");
        popup.transform.SetParent(parent.transform);
        parent.SetActive(false);
        Assert.True(popup.IsActive());
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void ANonPositiveBlockLeavesTheBlocker(float seconds)
    {
        popup.Block(seconds);
        Assert.False(blocker.activeSelf);
        // The second half checks the other direction: a non-positive block must not switch off a
        // blocker that is already on, even after a second.
        blocker.SetActive(true);
        popup.Block(seconds);
        host.RunSeconds(1f, STEP);
        Assert.True(blocker.activeSelf);
    }

    /// <summary>
    /// Blocks are not added together. The second one would last until 0.8 s, but the first still
    /// switches the blocker off at 0.5 s.
    /// </summary>
    [Fact]
    public void TheFirstOfTwoOverlappingBlocksLiftsTheBlockerAtItsEnd()
    {
        popup.Block(0.5f);
        host.RunSeconds(0.3f, STEP);
        popup.Block(0.5f);
        Assert.True(blocker.activeSelf);
        host.RunSeconds(0.25f, STEP); // 0.55 s after the first
        Assert.False(blocker.activeSelf);
        // Switched on by hand to show that the second block's own end, at 0.8 s, still takes
        // effect.
        blocker.SetActive(true);
        host.RunSeconds(0.3f, STEP); // 0.55 s after the second
        Assert.False(blocker.activeSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACanvasGroupFadeHoldsItsDelayEndsOnTimeAndGivesBackTheFlagItFound(bool interactable)
    {
        var group = popup.gameObject.AddComponent<UICanvasGroup>();
        group.alpha = 0.7f;
        group.interactable = interactable;
        var fade = popup.gameObject.AddComponent<UIAnimationCanvasGroup>();
        fade.canvasGroup = group;
        fade.startValue = 0.2f;
        fade.endValue = 0.9f;
        fade.delay = 0.2f;
        fade.duration = 0.3f;
        fade.curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        var completed = false;
        fade.PlayTween().OnComplete(() => completed = true);
        // The start value replaces the group's 0.7 as soon as the tween is played, before the
        // delay has passed, and input is off from then on.
        Assert.Equal(0.2f, group.alpha);
        Assert.False(group.interactable);
        host.RunSeconds(0.2f, STEP);
        Assert.Equal(0.2f, group.alpha, 3);
        host.RunSeconds(0.15f, STEP);
        // At 0.35 s the fade is 0.15 s into its 0.3 s, so the linear curve gives 0.2 + 0.7 * 0.5 =
        // 0.55.
        Assert.InRange(group.alpha, 0.5f, 0.6f);
        Assert.False(group.interactable);
        host.RunSeconds(0.15f, STEP);
        host.Step(0.01f); // float sums of the steps fall a hair short of 0.5 s
        Assert.True(completed);
        Assert.Equal(0.9f, group.alpha, 3);
        // The flag returns to what it was before the fade, so a group that was not interactable
        // does not become so.
        Assert.Equal(interactable, group.interactable);
    }

    [Fact]
    public void AStoppedFadeStaysWhereItStoodWithoutItsCompletion()
    {
        var group = popup.gameObject.AddComponent<UICanvasGroup>();
        var fade = popup.gameObject.AddComponent<UIAnimationCanvasGroup>();
        fade.canvasGroup = group;
        fade.duration = 1f;
        var completed = false;
        fade.PlayTween().OnComplete(() => completed = true);
        host.RunSeconds(0.5f, STEP);
        var alpha = group.alpha;
        fade.StopTween();
        host.RunSeconds(1f, STEP);
        Assert.Null(fade.tween);
        Assert.False(completed);
        Assert.Equal(alpha, group.alpha);
        // Makes sure the fade was stopped partway; at either end an unchanged alpha would prove
        // nothing.
        Assert.InRange(alpha, 0.1f, 0.9f);
    }
}
