/*
 * Drives the two touch pads mostly by calling HandleTouch directly, and checks both the pad values
 * and the notifications their callback receives. Init must come first, since a pad without a
 * callback ignores touches. Tests that need time to pass hand the pads to a PadOwner, which calls
 * UpdateInput each frame; that call returns released pads toward zero and, in the polling scheme,
 * reads the fed touches.
 */
namespace Vellicor.Game.Tests.Control;

/// <summary>The two pads on a 1200 by 600 reference, sensitivity 3 both ways, each notification written down.</summary>
public class TouchPadTests : GameTest
{
    const int W = 1200, H = 600;
    // Binary-exact, so a return rate reaches zero on the frame the arithmetic says.
    const float DT = 1f / 64f;

    sealed class PadOwner : GameBehaviour
    {
        public InGamePointController pads = null!;
        protected override void Update() => pads.UpdateInput();
    }

    readonly InGamePointController pads = new() { x_Sensitivity = 3f, y_Sensitivity = 3f };
    readonly List<(bool left, float x, float y, TouchPhase phase)> notes = new();

    public TouchPadTests()
    {
        LoadEmptyScene();
        ScreenNormalizer.SetScreenSize(W, H);
    }

    void Init(InGamePointController scheme) =>
        scheme.InitInput(p => notes.Add((p.isLeft, p.value.x, p.value.y, p.phase)));

    void Touch(int finger, float x, float y, TouchPhase phase) => pads.HandleTouch(finger, new Vector2(x, y), phase);

    void RunOwner(int frames)
    {
        new GameObject("Owner").AddComponent<PadOwner>().pads = pads;
        host.RunFrames(frames, DT);
    }

    [Theory]
    // A third of the width is full travel; further is clamped, and the way back counts from the clamp.
    [InlineData(new float[] { 520 }, 1f)]
    [InlineData(new float[] { 520, 800 }, 1f)]
    [InlineData(new float[] { 520, 800, 600 }, 0.5f)]
    [InlineData(new float[] { 20, -300 }, -1f)]
    public void DraggingMovesTheValueRelativeAndClampsEveryStep(float[] moves, float expected)
    {
        // With moves to 520, 800 and 600 the value goes 400 / 1200 * 3 = 1, stays clamped at 1,
        // then drops by 200 / 1200 * 3 to 0.5. Clamping only the final sum would give 1.
        Init(pads);
        Touch(0, 120, 300, TouchPhase.Began);
        foreach (var x in moves) Touch(0, x, 300, TouchPhase.Moved);
        Assert.Equal(expected, pads.leftArea.value.x, 4);
        // One note for the beginning and one per move, even when the clamp leaves the value
        // unchanged.
        Assert.Equal(moves.Length + 1, notes.Count);
    }

    [Fact]
    public void TheSideIsChosenWhereATouchBeginsAndASecondAndThirdFingerFindWhatIsFree()
    {
        Init(pads);
        // At 840 of 1200 pixels the touch still takes the left pad, so the split lies right of the
        // middle.
        Touch(0, 0.7f * W, 300, TouchPhase.Began);
        Assert.Equal(0, pads.leftArea.fingerId);
        // This one also begins on the left, but that pad is taken, so it gets the right one. The
        // third finger finds neither free, and its move is ignored as well.
        Touch(1, 100, 300, TouchPhase.Began);
        Touch(2, 1100, 300, TouchPhase.Began);
        Touch(2, 1000, 300, TouchPhase.Moved);
        Assert.Equal((1, false), (pads.rightArea.fingerId, notes[1].left));
        Assert.Equal(2, notes.Count);
        // A finger keeps its pad when it crosses the split.
        Touch(1, 1100, 300, TouchPhase.Moved);
        // The move adds 1000 / 1200 * 3 = 2.5, clamped to 1.
        Assert.Equal((false, 1f), (notes[^1].left, pads.rightArea.value.x));
    }

    [Fact]
    public void ATouchBeginningInTheTopOfTheRaceViewIsIgnoredForLife()
    {
        var camera = new GameObject("Race Camera").AddComponent<Camera>();
        camera.rect = new Rect(0f, 0.1f, 1f, 0.8f);
        var effect = new GameObject("Effect").AddComponent<InGameCameraEffect>();
        effect.camera = camera;
        Init(pads);
        // 87 % up a view from 0.1 to 0.9 of the screen is 0.796 of its height.
        Touch(0, 100, 0.8f * H, TouchPhase.Began);
        // Moving down into the allowed area does not help, because the choice is made only when
        // the touch begins.
        Touch(0, 300, 100, TouchPhase.Moved);
        Touch(0, 300, 100, TouchPhase.Ended);
        Assert.Empty(notes);
        // 474 pixels is just under the limit of 477.6, so this touch takes a pad.
        Touch(1, 100, 0.79f * H, TouchPhase.Began);
        Assert.Single(notes);
    }

    [Fact]
    public void AReleasedPadReturnsOnTheGameClockAndIsToldUntilItIsBack()
    {
        pads.x_PlusReturn = 2f;
        Init(pads);
        Touch(0, 100, 300, TouchPhase.Began);
        Touch(0, 300, 300, TouchPhase.Moved);
        Touch(0, 300, 300, TouchPhase.Ended);
        Assert.Equal(TouchPhase.Ended, notes[^1].phase);
        // The release itself leaves the value alone; the return starts with the next UpdateInput.
        Assert.Equal(0.5f, notes[^1].x, 5);
        notes.Clear();
        RunOwner(20);
        // Each frame takes off 2 / 64 = 0.03125, so 0.5 is used up after 16 frames and the last
        // four of the 20 send nothing.
        Assert.Equal(16, notes.Count);
        Assert.Equal(0f, pads.leftArea.value.x);
        Assert.Equal(0.5f - 2f * DT, notes[0].x, 5);
    }

    [Fact]
    public void AtTimeScaleZeroAReleasedPadKeepsItsValueAndIsStillTold()
    {
        // The value will be -0.5, and the negative side has its own return rate.
        pads.x_MinusReturn = 2f;
        Init(pads);
        Touch(0, 300, 300, TouchPhase.Began);
        Touch(0, 100, 300, TouchPhase.Moved);
        Touch(0, 100, 300, TouchPhase.Canceled);
        CTime.timeScale = 0f;
        notes.Clear();
        RunOwner(5);
        // The pad has not reached zero, so it is reported every frame although scaled time stands
        // still.
        Assert.Equal(5, notes.Count);
        Assert.All(notes, n => Assert.Equal(-0.5f, n.x, 5));
    }

    [Fact]
    public void ANewTouchContinuesFromWhereThePadStands()
    {
        Init(pads);
        Touch(0, 100, 300, TouchPhase.Began);
        Touch(0, 300, 300, TouchPhase.Moved);
        Touch(0, 300, 300, TouchPhase.Ended);
        Touch(1, 500, 200, TouchPhase.Began);
        // Counts from the 0.5 left by the first finger: 0.5 - 100 / 1200 * 3 = 0.25. The new
        // touch's starting point at 500 adds nothing.
        Touch(1, 400, 200, TouchPhase.Moved);
        Assert.Equal(0.25f, pads.leftArea.value.x, 4);
    }

    [Fact]
    public void ResetFreesAndZeroesBothPadsWithoutTellingTheOwner()
    {
        Init(pads);
        Touch(0, 100, 300, TouchPhase.Began);
        Touch(0, 300, 400, TouchPhase.Moved);
        Touch(1, 1000, 300, TouchPhase.Began);
        notes.Clear();
        pads.ResetInput();
        // Finger 0 lost its pad in the reset, so its further moves find no owner until it begins
        // again.
        Touch(0, 500, 300, TouchPhase.Moved);
        Assert.Empty(notes);
        Assert.Equal((Vector2.zero, -1, TouchPhase.Ended), (pads.leftArea.value, pads.rightArea.fingerId, pads.rightArea.phase));
    }

    [Fact]
    public void BeforeItsCallbackThePadDoesNothing()
    {
        Touch(0, 100, 300, TouchPhase.Began);
        Assert.True(pads.leftArea.isFree);
    }

    [Fact]
    public void PollingSkipsFingersThatDidNotMove()
    {
        // Reads the fed touches itself during UpdateInput, so this test never calls HandleTouch.
        var scheme = new InGameTouchController { x_Sensitivity = 3f };
        Init(scheme);
        new GameObject("Owner").AddComponent<PadOwner>().pads = scheme;
        InputFeed.TouchDown(7, new Vector2(100, 300));
        host.Step(DT);
        host.RunFrames(3, DT);
        // Only the beginning was told; the frames with a resting finger add no note.
        Assert.Single(notes);
        InputFeed.TouchMove(7, new Vector2(300, 300));
        host.Step(DT);
        Assert.Equal(2, notes.Count);
        Assert.Equal(0.5f, notes[^1].x, 5);
    }
}
