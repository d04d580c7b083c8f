/*
 * Plays the first race through stepped frames with fed keys and checks the camera view, the keys
 * that work after the finish, the wrong-way warning and the speed line. StartFirstRace loads the
 * hub, picks a racer and keeps the running race's RaceStandIn in standIn, while rig finds the
 * camera through InGameCameraEffect. The last two tests call static members of RaceStandIn and
 * need no race.
 */
namespace Vellicor.Game.Tests.Race;

/// <summary>What the race stand-in does to the camera rig and after the finish, on the first race of the level map.</summary>
public sealed class RaceStandInTests : GameTest
{
    RaceStandIn standIn = null!;

    /// <summary>
    /// RaceEntry.Start counts races from 1 while currentTrackID counts from 0, so Start(1) here is
    /// the race that the finish test later finds as 0.
    /// </summary>
    void StartFirstRace(bool aiRider)
    {
        host.LoadScene(SceneOf(BootScenes.PlaceHub));
        SelectRacer();
        GameSetting.instance.administratorUserAI = aiRider;
        Assert.True(RaceEntry.Start(1));
        host.RunFrames(3);
        standIn = EngineObject.FindObjectOfType<RaceStandIn>()!;
    }

    MotorbikeCamera rig => InGameCameraEffect.instance!.motorbikeCamera!;

    [Fact]
    public void TheRigFollowsThePlayerInTheStoredViewAndTheChangeCameraKeyCyclesAndStoresIt()
    {
        // The view is stored before the race starts, because the rig must come up in it: Wide is
        // thirdPersonCamera3.
        GameSetting.instance.camera = CameraView.Wide;
        StartFirstRace(false);
        Assert.True(rig.enabled);
        Assert.Same(InGameManager.instance!.userLink!.motorbike, MotorbikeCamera.targetMotorbike);
        Assert.Same(rig.thirdPersonCamera3, rig.currentCamera);
        var seen = new List<CameraView>();
        for (var i = 0; i < 3; i++)
        {
            InputFeed.KeyTap(KeyCode.C);
            host.Step();
            seen.Add(GameSetting.instance.camera);
        }
        // Starting from Wide, the first tap wraps round to CloseUp, and the third comes back to
        // Wide, where the rig must match again.
        Assert.Equal([CameraView.CloseUp, CameraView.Medium, CameraView.Wide], seen);
        Assert.Same(rig.thirdPersonCamera3, rig.currentCamera);
    }

    [Theory]
    [InlineData(KeyCode.Return, 0)]
    [InlineData(KeyCode.N, 1)]
    public void AfterTheFinishAFixedViewShowsAndTheKeysStartThisRaceOrTheNext(KeyCode key, int race)
    {
        StartFirstRace(true);
        Assert.True(host.RunUntil(() => standIn.finished, 60 * 400));
        var view = rig.currentCamera;
        Assert.Contains(view, new MotorbikeCamera.DefaultCamera[] { rig.thirdPersonFixCamera1, rig.thirdPersonFixCamera2 });
        Assert.Equal(1, rig.selectCameraIndex);
        var offset = rig.thirdPersonFixCamera2.translatePositionOffset1;
        Assert.InRange(offset.x, -1f, 1f);
        Assert.InRange(offset.y, 0.5f, 2f);
        Assert.Equal(3f, MathF.Abs(offset.z));
        InputFeed.KeyTap(KeyCode.C);
        host.Step();
        // After the finish the change-camera key must leave the fixed view alone.
        Assert.Same(view, rig.currentCamera);
        InputFeed.KeyTap(key);
        host.RunFrames(2);
        var map = KelvoManager.Instance!.listRaceDatas[race].mapName;
        Assert.Equal(GameScenes.IN_GAME_PREFIX + map, SceneManager.GetActiveScene().name);
        Assert.False(EngineObject.FindObjectOfType<RaceStandIn>()!.finished);
        Assert.Equal(race, KelvoManager.Instance.currentTrackID);
    }

    [Fact]
    public void TheWrongWayWarningNeedsTheMeanAndTheAngleNowBothPast90Degrees()
    {
        // The limit itself does not count: at the second sample the mean is exactly 90 and no
        // warning shows. At the fifth the mean is still 540 / 5 = 108, but the angle of 0 hides
        // it.
        var average = new MovingAverage();
        var shown = false;
        var seen = new List<bool>();
        // means: 0, 90, 120, 135; then 108 with the angle now at 0; after that the samples start again
        foreach (var angle in new[] { 0f, 180f, 180f, 180f, 0f, 100f })
            seen.Add(shown = RaceStandIn.WrongWay(average, angle, shown));
        Assert.Equal([false, false, true, true, false, true], seen);
    }

    /// <summary>
    /// Lines made by Ready(12) come back as the same object on a second call. Place 13, a speed of
    /// -4 or one above MOST_KMH gives equal text in a new string.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(187, 12, true)]
    [InlineData(RaceStandIn.SpeedLines.MOST_KMH, 3, true)]
    [InlineData(RaceStandIn.SpeedLines.MOST_KMH + 1, 3, false)]
    [InlineData(120, 13, false)]
    [InlineData(-4, 2, false)]
    public void TheSpeedLineIsMadeBeforeTheRaceForEveryPlaceAndSpeedAndStillRightOutsideThem(int kmh, int place, bool ready)
    {
        RaceStandIn.SpeedLines.Ready(12);
        var line = RaceStandIn.SpeedLines.Line(kmh, place);
        Assert.Equal($"[Race] speed {kmh} km/h, place {place}", line);
        Assert.Equal(ready, ReferenceEquals(line, RaceStandIn.SpeedLines.Line(kmh, place)));
    }
}
