/*
 * Checks the race camera rig: choosing a mode, the chase motion, the wave, and the control panel
 * that modes move. The constructor builds a motorbike, a rig and a panel of a root with a left and
 * a right part at known poses, and Initialize hands them to the rig with a stored view. A test
 * sets mode fields or motorbike values first, then initializes, then steps the host or calls the
 * mode directly. Modes are addressed by their index in rig.cameras: 0 to 2 are the normal ones, 3
 * and 4 the fixed ones marked as system.
 */
using Vellicor.Game.Tests.Vehicle;

namespace Vellicor.Game.Tests.Race;

/// <summary>The race camera rig with freshly made mode records, the two fixed modes marked as system ones.</summary>
public sealed class MotorbikeCameraTests : GameTest
{
    const float DT = 1f / 60f;
    /// <summary>
    /// The poses are unlike the defaults, so a restored panel cannot be mistaken for one reset to
    /// zero or one.
    /// </summary>
    static readonly Vector3 ROOT_AT = new(1f, 2f, 3f), ROOT_ANGLES = new(0f, 0f, 5f);
    static readonly Vector3 LEFT_AT = new(-50f, 0f, 0f), RIGHT_AT = new(50f, 0f, 0f), PART_SCALE = new(2f, 2f, 1f);

    readonly MotorbikeController bike;
    readonly MotorbikeCamera rig;
    readonly Transform action, left, right;

    public MotorbikeCameraTests()
    {
        LoadEmptyScene();
        bike = TestMotorbike.Build();
        bike.speed.top = 200f;
        var go = new GameObject("Race Camera");
        go.AddComponent<Camera>();
        rig = go.AddComponent<MotorbikeCamera>();
        // The skipping in the cycle tests rests on these two marks.
        rig.thirdPersonFixCamera1.system = rig.thirdPersonFixCamera2.system = true;
        action = Part("Action", null, ROOT_AT, ROOT_ANGLES, Vector3.one);
        left = Part("Left", action, LEFT_AT, Vector3.zero, PART_SCALE);
        right = Part("Right", action, RIGHT_AT, Vector3.zero, PART_SCALE);
    }

    static Transform Part(string name, Transform? parent, Vector3 at, Vector3 angles, Vector3 scale)
    {
        var t = new GameObject(name).transform;
        // The parent is set before the pose, so the values are local to it.
        t.SetParent(parent, false);
        (t.localPosition, t.localEulerAngles, t.localScale) = (at, angles, scale);
        return t;
    }

    void Initialize(int index) => rig.Initialize(bike, null, index, action, left, right);

    MotorbikeCamera.DefaultCamera Mode(int i) => rig.cameras[i];

    /// <summary>
    /// From 2 the plain cycle passes over 3 and 4 and wraps to 0, while including system modes
    /// stops at 3. From 4 both ways wrap to 0.
    /// </summary>
    [Theory]
    // selected, include system -> selected after
    [InlineData(2, false, 0)]
    [InlineData(2, true, 3)]
    [InlineData(4, true, 0)]
    [InlineData(4, false, 0)]
    [InlineData(0, false, 1)]
    [InlineData(1, false, 2)]
    public void TheCycleSkipsSystemModesUnlessAskedAndWraps(int selected, bool includeSystem, int expected)
    {
        Initialize(selected);
        rig.ChangeCamera(includeSystem);
        Assert.Equal(expected, rig.selectCameraIndex);
        Assert.Same(Mode(expected), rig.currentCamera);
    }

    /// <summary>
    /// A fresh rig has mode 1 selected, so -1 gives 1 by keeping it, while 5 and -7 name no mode
    /// and fall back to 1.
    /// </summary>
    [Theory]
    // stored view -> mode entered; a view that names no mode gives Medium
    [InlineData(-1, 1)]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(4, 4)]
    [InlineData(5, 1)]
    [InlineData(-7, 1)]
    public void InitializeEntersTheStoredViewAndMinusOneKeepsTheSelection(int cameraIndex, int expected)
    {
        Initialize(cameraIndex);
        Assert.Equal(expected, rig.selectCameraIndex);
        Assert.Same(Mode(expected), rig.currentCamera);
        Assert.Equal(Mode(expected).fieldOfView, rig.GetComponent<Camera>()!.fieldOfView);
    }

    [Fact]
    public void SwitchingByIndexLeavesTheSelectionForTheNextCycle()
    {
        Initialize(0);
        rig.ChangeCamera(false);
        // The int overload changes only the current mode. The selection stays at 1, so the next
        // cycle goes to 2 and does not count on from 4.
        rig.ChangeCamera(4);
        Assert.Equal((1, Mode(4)), (rig.selectCameraIndex, rig.currentCamera));
        rig.ChangeCamera(false);
        Assert.Equal((2, Mode(2)), (rig.selectCameraIndex, rig.currentCamera));
    }

    [Fact]
    public void WhenEveryModeIsASystemOneTheCycleStaysOnTheCurrentMode()
    {
        Initialize(2);
        // With every mode marked, the search finds no candidate; it must still end and keep mode
        // 2.
        foreach (var mode in rig.cameras) mode.system = true;
        rig.ChangeCamera(false);
        Assert.Equal((2, Mode(2)), (rig.selectCameraIndex, rig.currentCamera));
    }

    /// <summary>
    /// The extra pitch is spent by the first chase mode entered: that one starts above 6 degrees
    /// and eases down, and the one entered later starts at 6 straight away.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void OnlyTheFirstChaseModeAfterInitializeStartsFourDegreesAboveTheTargetsPitch(int first)
    {
        const float PITCH = 6f;
        bike.model!.render!.localEulerAngles = new Vector3(PITCH, 0f, 0f);
        Initialize(first);
        Assert.Equal(PITCH + MotorbikeCamera.INITIALIZE_X_ANGLE, XAngle(first), 3);
        host.Step();
        // The upper bound lies 0.1 below the starting angle, so the easing must have begun within
        // one frame.
        Assert.InRange(XAngle(first), PITCH, PITCH + MotorbikeCamera.INITIALIZE_X_ANGLE - 0.1f);
        host.RunFrames(120);
        Assert.Equal(PITCH, XAngle(first), 1);
        // Picks a chase mode not yet entered: 2 after 1, and 1 after 0.
        var later = first == 1 ? 2 : 1;
        rig.ChangeCamera(later);
        Assert.Equal(PITCH, XAngle(later), 3);
    }

    /// <summary>
    /// A mode without this angle gives NaN, which fails the range and equality checks instead of
    /// passing unnoticed.
    /// </summary>
    float XAngle(int mode) => rig.cameras[mode] switch
    {
        MotorbikeCamera.ThirdPersonCamera1 c => c._xAngle,
        MotorbikeCamera.ThirdPersonCamera2 c => c._xAngle,
        _ => float.NaN,
    };

    /// <summary>
    /// Of the 30 degrees, about 7 are caught up in one frame at rest and about 17 at 20 km/h; from
    /// 35 km/h the rotation is on the target at once.
    /// </summary>
    [Theory]
    // speed (km/h) -> degrees the rotation still lags after one frame of a 30 degree turn
    [InlineData(0f, 22.9f)]
    [InlineData(20f, 13.3f)]
    [InlineData(35f, 0f)]
    [InlineData(120f, 0f)]
    public void TheChaseRotationStopsLaggingFrom35Kph(float kph, float lag)
    {
        Initialize(1);
        bike.speed.now = kph;
        bike.model!.render!.localEulerAngles = new Vector3(0f, 30f, 0f);
        // FollowCamera is called directly and not through a host frame, so the shared time step
        // has to be set by hand.
        MotorbikeCamera.deltaTime = DT;
        rig.currentCamera!.FollowCamera();
        var chase = (MotorbikeCamera.ThirdPersonCamera1)Mode(1);
        // Both sides are rounded to whole degrees, so 22.9 is compared as 23.
        Assert.Equal(lag, Quaternion.Angle(chase._rotation, MotorbikeCamera.cameraTarget!.rotation), 0);
    }

    [Fact]
    public void TheFirstSampleOfANewWaveResetsItsAmplitudeAndAZeroStepLeavesTheLoop()
    {
        var wave = new MotorbikeCamera.ThirdPersonCamera1().cameraWave;
        wave.baseWaveGraph = AnimationCurve.Constant(0f, CameraWave.LOOP_TIME, 2f);
        wave.amplitudeGraph = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        wave.amplitude = 0.5f;
        wave.Setup();
        // A ratio other than 1 is planted so that the reset by the first sample can be seen.
        wave._amplitudeRatio = 0.2f;
        // The curve gives 2, the amplitude 0.5 and the amplitude graph 0.5 at half the maximum
        // speed, so the sample is 0.5. The planted 0.2 would have given 0.1.
        Assert.Equal(2f * 0.5f * 0.5f, wave.SampleWave(0f, CameraWave.AMPLITUDE_MAX_SPEED * 0.5f), 4);
        Assert.Equal((1f, 0f), (wave._amplitudeRatio, wave._timeLoop.elapsedTime));
        Assert.InRange(wave._amplitudeRatioUpdateTimeCount.checkTime, CameraWave.BURST_MIN, CameraWave.BURST_MAX);
        wave.SampleWave(0f, 100f);
        Assert.Equal(0f, wave._timeLoop.elapsedTime);
        wave.SampleWave(DT, 100f);
        // At speed 100 the loop clock runs 20 times as fast as the step: 1/60 s moves it on by a
        // third of a second.
        Assert.Equal(20f * DT, wave._timeLoop.elapsedTime, 5);
        Assert.True(wave._amplitudeRatio < 1f);
    }

    [Theory]
    // mode -> whether leaving it puts the panel's root back too
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    public void LeavingAModeRestoresThePanelItMoved(int mode, bool restoresRoot)
    {
        // Every mode gets a spread or scale that differs from neutral; otherwise it would leave
        // the parts alone and the restore would prove nothing.
        rig.thirdPersonCamera1.UIActionWidthSpace = 20f;
        rig.thirdPersonCamera2.UIActionScaleRatio = rig.thirdPersonCamera3.UIActionScaleRatio = 1.5f;
        rig.thirdPersonFixCamera1.UIActionScaleRatio = rig.thirdPersonFixCamera2.UIActionScaleRatio = 0.5f;
        rig.thirdPersonCamera2.UIActionPosition = rig.thirdPersonCamera3.UIActionPosition = new Vector3(7f, 7f, 0f);
        bike.lean.nowRatio = 0.8f;
        Initialize(mode);
        host.RunFrames(5);
        var moved = new Vector3(9f, 9f, 9f);
        // The root is moved by hand after the frames, so its position after the exit shows whether
        // the mode wrote it back: 0 to 2 do, 3 and 4 leave it at (9, 9, 9).
        action.localPosition = moved;
        // Guards the test itself: the left part must have moved or changed scale before the exit.
        Assert.NotEqual((LEFT_AT, PART_SCALE), (left.localPosition, left.localScale));
        rig.currentCamera!.ExitCamera();
        Assert.Equal((LEFT_AT, PART_SCALE, RIGHT_AT, PART_SCALE), (left.localPosition, left.localScale, right.localPosition, right.localScale));
        Assert.Equal(restoresRoot ? ROOT_AT : moved, action.localPosition);
        if (restoresRoot) Assert.Equal(ROOT_ANGLES.z, action.localEulerAngles.z, 3);
    }

    /// <summary>
    /// Mode 0 spreads the left part by 20, from -50 to -70, and mode 1 scales it by 1.5, from 2 to
    /// 3. Starting again from the changed pose would give -90 or 4.5.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ASecondInitializeNeitherCompoundsTheScaleNorSpreadsThePartsAgain(int mode)
    {
        rig.thirdPersonCamera1.UIActionWidthSpace = 20f;
        rig.thirdPersonCamera2.UIActionScaleRatio = 1.5f;
        Initialize(mode);
        var (at, scale) = (left.localPosition, left.localScale);
        Initialize(mode);
        Assert.Equal((at, scale), (left.localPosition, left.localScale));
        Assert.Equal(mode == 0 ? new Vector3(-70f, 0f, 0f) : LEFT_AT, at);
        Assert.Equal(mode == 0 ? PART_SCALE : PART_SCALE * 1.5f, scale);
    }

    [Fact]
    public void ADestroyedModelLeavesTheCameraWhereItIs()
    {
        Initialize(1);
        host.RunFrames(2);
        // The model jumps 20 ahead just before it is destroyed, so a camera still following it
        // would be seen to move.
        bike.model!.render!.position += new Vector3(0f, 0f, 20f);
        ObjectUtility.Destroy(bike.model.gameObject);
        // The pose is recorded only after this step, once the destruction has taken effect.
        host.Step();
        var at = (rig.transform.position, rig.transform.rotation);
        host.RunFrames(3);
        Assert.Equal(at, (rig.transform.position, rig.transform.rotation));
    }

    [Fact]
    public void TheChaseViewSitsBehindAndAboveTheBikeAndLooksAtIt()
    {
        // The other tests use the rig's own defaults; this one applies the loaded tuning, so a
        // change to that data can fail it.
        var tuning = RaceCameraTuning.Load();
        tuning.ApplyTo(rig);
        Initialize(1);
        host.RunFrames(3);
        var camera = rig.transform;
        var target = MotorbikeCamera.cameraTarget!.position;
        // Behind is measured along world z from the model's root, with at least 3 units between
        // them.
        Assert.True(camera.position.z < bike.model!.root!.position.z - 3f, $"camera at {camera.position}");
        Assert.True(camera.position.y > target.y);
        Assert.True(Vector3.Angle(camera.forward, target - camera.position) < 1f);
    }
}
