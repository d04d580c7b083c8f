/*
 * Tests the showroom's helpers: the sliding panel UI_Shop.Inside, the class colours, the stat bars
 * and the camera view. The constructor builds one panel for the slide tests; Init derives its
 * shown and hidden places, setting show picks the target, and each Step moves it closer. Step
 * reads the game clock, so StepFrame advances the host before it steps the panel.
 */
namespace Vellicor.Game.Tests.Lobby;

public class ShowroomHelperTests : GameTest
{
    /// <summary>
    /// Added to the shown place to get the hidden one: y 20 becomes -380.
    /// </summary>
    static readonly Vector3 HIDE_OFFSET = new(0f, -400f, 0f);

    readonly GameObject panel;
    readonly UI_Shop.Inside inside;

    public ShowroomHelperTests()
    {
        LoadEmptyScene();
        // The whole way in one frame must be reachable: the game clock caps a step below 0.06 s by default.
        CTime.maximumAllowedTimestep = 1f;
        // This local position is what Init takes as the shown place, so it has to be set first.
        panel = new GameObject("Panel");
        panel.transform.localPosition = new Vector3(10f, 20f, 0f);
        inside = new UI_Shop.Inside { transform = panel.transform, hidePositionOffset = HIDE_OFFSET };
    }

    /// <summary>One frame of the given length, then the panel's step.</summary>
    void StepFrame(float frameTime)
    {
        host.Step(frameTime);
        inside.Step();
    }

    /// <summary>
    /// Zero means the panel has arrived exactly, which the slide loops rely on to end.
    /// </summary>
    float Remaining() => Vector3.Distance(panel.transform.localPosition, inside._targetPosition);

    /// <summary>
    /// Each step covers frameTime / 0.06 of the way left, at most all of it. From 100 units, 0.015
    /// s covers a quarter and leaves 75, and 0.06 s or more leaves none. From 1.5 units, 0.03 s
    /// leaves 0.75 because the one-unit snap looks at the distance before the move. From 1 unit,
    /// 0.01 s would leave about 0.83 but snaps to 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.01f, 0f)]
    [InlineData(0.5f, 0.01f, 0f)]
    [InlineData(1.5f, 0.03f, 0.75f)]
    [InlineData(100f, 0.015f, 75f)]
    [InlineData(100f, 0.03f, 50f)]
    [InlineData(100f, 0.06f, 0f)]
    [InlineData(100f, 0.2f, 0f)]
    public void WithinOneUnitItSnapsFartherItCoversFrameTimeOver006OfTheWay(float distance, float frameTime, float left)
    {
        inside.Init(true);
        panel.transform.localPosition = inside._targetPosition + new Vector3(distance, 0f, 0f);
        StepFrame(frameTime);
        Assert.Equal(left, Remaining(), 3);
    }

    [Fact]
    public void AHiddenPanelStaysActiveUntilItArrivesAndAShownOneActivatesAtOnce()
    {
        // Init puts the panel at the hidden place at once but leaves it active; the first step
        // finds it arrived and switches it off.
        inside.Init(false);
        Assert.Equal(new Vector3(10f, -380f, 0f), panel.transform.localPosition);
        Assert.Equal(new Vector3(10f, 20f, 0f), inside._showPosition);
        Assert.True(panel.activeSelf);
        StepFrame(0.016f);
        Assert.False(panel.activeSelf || inside.visible);

        inside.show = true;
        Assert.True(panel.activeSelf && inside.visible);
        while (Remaining() > 0f) StepFrame(0.016f);
        Assert.Equal(inside._showPosition, panel.transform.localPosition);

        inside.show = false;
        var frames = 0;
        // A 0.016 s frame covers about 27% of the way left, so 400 units take some 21 frames. The
        // panel must stay active before each of them, and the step that arrives also switches it
        // off.
        for (; Remaining() > 0f; frames++)
        {
            Assert.True(panel.activeSelf && inside.visible);
            StepFrame(0.016f);
        }
        Assert.True(frames > 2);
        Assert.False(panel.activeSelf || inside.visible);
    }

    [Fact]
    public void CompleteMoveEndsASlideAtOnce()
    {
        inside.Init(true);
        inside.show = false;
        StepFrame(0.016f);
        // One frame leaves about 293 of the 400 units, so CompleteMove really has a slide to cut
        // short.
        Assert.True(Remaining() > 1f);
        inside.CompleteMove();
        Assert.Equal(inside._hidePosition, panel.transform.localPosition);
        Assert.False(panel.activeSelf);
        inside.show = true;
        inside.CompleteMove();
        Assert.Equal(inside._showPosition, panel.transform.localPosition);
        Assert.True(panel.activeSelf);
    }

    /// <summary>
    /// Matching is case-sensitive: "b" gets the C colour, as do empty and null, not the B one.
    /// </summary>
    [Theory]
    [InlineData("C", 178, 223, 255)]
    [InlineData("", 178, 223, 255)]
    [InlineData("b", 178, 223, 255)]
    [InlineData(null, 178, 223, 255)]
    [InlineData("B", 255, 160, 0)]
    [InlineData("A", 178, 255, 0)]
    [InlineData("S", 0, 255, 255)]
    [InlineData("SS", 255, 216, 0)]
    public void EachClassHasItsColourAndAnyOtherTextTheCColour(string? motorbikeClass, int r, int g, int b)
    {
        Assert.Equal(ColorUtil.FromBytes(r, g, b), UI_Shop.GetMotorbikeClassColor(motorbikeClass));
    }

    [Fact]
    public void TheBarsFillAtTheTopStatsAndTheShownCorneringIsATenth()
    {
        // These inputs are the values at which each bar is exactly full. Cornering has two scales:
        // a raw 600 reads as 60 and fills half its bar.
        Assert.Equal(1f, UI_Shop.SpeedBar(355f));
        Assert.Equal(1f, UI_Shop.TorqueBar(102.5f));
        Assert.Equal(1f, UI_Shop.BrakeBar(240f));
        Assert.Equal(60f, UI_Shop.ShownCurve(600f));
        Assert.Equal(0.5f, UI_Shop.CurveBar(600f));
        // Not clamped here: the bar widgets show more than the top as full.
        Assert.True(UI_Shop.SpeedBar(400f) > 1f);
    }

    [Fact]
    public void ACameraViewWritesItsFiveValuesIntoTheLobbyRig()
    {
        // Apply takes no rig and writes to LobbyCameraEffect.instance, so a rig must exist before
        // it is called.
        var rig = EngineObject.Instantiate(Resources.Load<GameObject>(ShowroomContent.RIG_PATH)!).GetComponentInChildren<LobbyCameraEffect>()!;
        var standard = new UI_Shop.CameraEffect();
        Assert.Equal((30f, 45f, new Vector3(-0.215f, 0f, 0f)),
            (standard.cameraFieldOfView, standard.cameraBeginRotationAngle, standard.cameratouchZoomPositionOffset));
        // All five values differ from the defaults checked above, so one that was not copied would
        // show.
        var view = new UI_Shop.CameraEffect
        {
            cameraFieldOfView = 22f, cameraBasePosition = new Vector3(1f, 2f, 3f), cameraBaseRotation = new Vector3(10f, 200f, 0f),
            cameraBeginRotationAngle = -30f, cameratouchZoomPositionOffset = new Vector3(0f, 0.1f, -0.4f),
        };
        view.Apply();
        Assert.Same(rig, LobbyCameraEffect.instance);
        Assert.Equal((22f, new Vector3(1f, 2f, 3f), new Vector3(10f, 200f, 0f), -30f, new Vector3(0f, 0.1f, -0.4f)),
            (rig.fieldOfView, rig.basePosition, rig.baseRotation, rig.beginRotationAngle, rig.touchZoomPositionOffset));
    }
}
