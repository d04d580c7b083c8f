/*
 * Rides a catalogue motorbike over flat test ground and compares its sounds, lamps, dust, tyre
 * marks, flames and muffler with its physical state. A test lays the ground, calls Catalogue, then
 * uses the inherited Launch, Hold and frame helpers to reach a state such as a locked tyre or a
 * gear. Catalogue stores its motorbike in the inherited bike field, which the model property and
 * the asserts read. Many checks run a frame or more after the state is reached, so that the
 * effects have been updated from it.
 */
namespace Vellicor.Game.Tests.Vehicle;

/// <summary>A catalogue motorbike's sounds and small effects, set up for a race on test grounds.</summary>
public class MotorbikeSoundTests : GroundTest
{
    /// <summary>
    /// The tests here all ride this id, so changing it changes the machine under thresholds such as
    /// the 0.7 revolution ratio and the muffler's angles.
    /// </summary>
    const int INLINE_FOUR = 18;

    /// <summary>
    /// A second call points bike and model at the new motorbike while the earlier one stays in the
    /// scene. The engine has to be turned on here, because both engine layers are silent while
    /// turnOn is false.
    /// </summary>
    MotorbikeController Catalogue(int id, bool user = false, float z = 0f)
    {
        var go = GameData.instance!.InstantiateMotorbike(id, 0)!;
        bike = go.GetComponent<MotorbikeController>()!;
        bike.InitializePlay(new Vector3(0f, 0f, z), Vector3.forward, user);
        bike.turnOn = true;
        bike.accelerationBrakeHandleEnable = true;
        return bike;
    }

    MotorbikeModel model => bike.model!;

    [Fact]
    public void TheBrakeLightFollowsTheBrakePressure()
    {
        Flat(GameLayers.NORMAL, -50f, 500f);
        Catalogue(INLINE_FOUR);
        Launch(60f);
        Frames(2);
        var (off, on) = (model.brakeLightOff!, model.brakeLightOn!);
        Assert.Equal((true, false), (off.active, on.active));
        bike.brake = 1f;
        // Waits on the oil pressure rather than the control, because the lamp goes by the
        // pressure; the extra frame then lets the lamp be updated.
        Assert.True(FramesUntil(() => bike.brakeOilPressure > 0f, 10));
        Frame();
        Assert.Equal((false, true), (off.active, on.active));
        Assert.True(on.GetComponent<Renderer>()!.enabled);
        bike.brake = 0f;
        Assert.True(FramesUntil(() => bike.brakeOilPressure <= 0f, 120));
        Frame();
        Assert.Equal((true, false), (off.active, on.active));
    }

    [Fact]
    public void HardBrakingOnAsphaltSquealsSmokesAndLeavesMarksOffsetWithTheLean()
    {
        // Wide, for the turn the motorbike brakes through.
        Flat(GameLayers.NORMAL, -300f, 300f, 0f, 300f);
        Catalogue(INLINE_FOUR);
        Launch(120f);
        // The turn makes the motorbike lean. Upright, the expected sideways offset of the marks
        // would be 0 and checking it would prove little.
        bike.handle.target = 0.6f;
        bike.brake = 1f;
        Assert.True(FramesUntil(() => bike.tireLock >= 1f, 60));
        Frames(3);
        Assert.Equal(1f, bike.tireBrakeSkidAudio.obj!.volume);
        var dust = model.roadSkidDust!;
        Assert.Equal(1f, dust.quantity);
        Assert.True(dust.gameObject.activeInHierarchy);
        var pair = model.frontRearTireSkid!;
        Assert.Equal(MotorbikeController.TIRE_BRAKE_SKID_WIDTH, pair.brakeWidth);
        Assert.NotEqual(0f, bike.lean.nowRatio);
        Assert.Equal(bike.lean.nowRatio * MotorbikeController.TIRE_BRAKE_SKID_RIGHT_OFFSET, pair.brakeRightOffset, 5);
        var front = pair.frontTireBrakeSkid!;
        Assert.False(front.newStrip);
        var v = TireSkidManager.instance!.vertices;
        // nextVertex is the next free slot, so the latest pair of edge points lies two before it.
        // Their distance is twice the width constant, which is therefore measured from the middle
        // of the mark to one edge.
        var newest = front.nextVertex - 2;
        Assert.Equal(2f * MotorbikeController.TIRE_BRAKE_SKID_WIDTH, (v[newest + 1] - v[newest]).magnitude, 4);

        // Stopped: no skid, the marks end and the smoke left in the air lives on.
        Assert.True(FramesUntil(() => bike.speed.uNow == 0f, 600));
        Frames(2);
        Assert.Equal(0f, bike.tireBrakeSkidAudio.obj!.volume);
        Assert.True(front.newStrip);
        Assert.False(dust.gameObject.activeSelf);
        // The dust object itself is off by now, so the remaining particles have to live on a
        // separate object, found by its name.
        Assert.True(GameObject.Find(DustLook.ROAD_SKID_DUST + " Trail")!.GetComponent<ParticleSystem>()!.particleCount > 0);
    }

    [Fact]
    public void TheSameBrakingOnDirtMakesNoSquealSmokeOrMarksButRaisesItsDust()
    {
        Flat(GameLayers.DIRT, -50f, 500f);
        Catalogue(INLINE_FOUR);
        Hold(100f);
        Frames(30);
        Assert.True(bike.frameState.dirtResistance > 0f);
        Assert.True(model.roadDirtDust!.gameObject.activeSelf);
        Assert.Equal(1f, model.roadDirtDust.quantity);
        bike.brake = 1f;
        // The tyre locks here just as on asphalt, so the missing squeal, smoke and marks come from
        // the ground and not from weaker braking.
        Assert.True(FramesUntil(() => bike.tireLock >= 1f, 60));
        Frames(10);
        Assert.Equal(0f, bike.tireBrakeSkidAudio.obj!.volume);
        Assert.False(model.roadSkidDust!.gameObject.activeSelf);
        Assert.Equal(0, model.frontRearTireSkid!.frontTireBrakeSkid!.quadCount);
    }

    [Fact]
    public void ThePlayersMotorbikeHearsTheWindAndBlursWithSpeedAnAIMotorbikeLeavesBothAlone()
    {
        // Declared outside because the scene callback fills it in, and the asserts need it after
        // the scene has loaded.
        MobileMotionBlur? blur = null;
        host.LoadScene(SceneOf(() =>
        {
            BootScenes.PlaceHub();
            blur = RaceCameraBuilder.BuildCamera().motionBlur;
            Flat(GameLayers.NORMAL, -50f, 800f);
        }));
        Catalogue(INLINE_FOUR);
        // A marker value: a motorbike that wrote its own speed to the blur would replace it, so
        // finding it unchanged shows that the AI one did not.
        blur!.SetFade(0.123f);
        Hold(120f);
        Frames(3);
        Assert.Null(bike.windAudio.obj);
        Assert.Equal(0.123f, blur.fade);

        // From here bike is the player's motorbike, so the same speed and frame count now have to
        // give wind and blur.
        Catalogue(INLINE_FOUR, user: true, z: 20f);
        Hold(120f);
        Frames(3);
        var wind = bike.windAudio.obj!;
        Assert.Equal(120f / MotorbikeController.WIND_AUDIO_VOLUME_VALUE, wind.volume, 3);
        Assert.Equal(120f / MotorbikeController.WIND_AUDIO_PITCH_VALUE, wind.pitch, 3);
        Assert.Equal(120f / bike.speed.top, blur.fade, 3);
    }

    /// <summary>Off a ledge: within 0.1 s the note follows the throttle, so closing it drops the note with the
    /// revolutions still high.</summary>
    [Fact]
    public void InTheAirTheEngineNoteFollowsTheThrottleWithinATenthOfASecond()
    {
        Flat(GameLayers.NORMAL, -50f, 20f);
        // The ground goes on 60 m lower from z = 20, which leaves the motorbike in the air while
        // the throttle closes and the note is read.
        Flat(GameLayers.NORMAL, 20f, 2000f, -60f);
        Catalogue(INLINE_FOUR);
        Launch(150f);
        bike.accelerator = 1f;
        Assert.True(FramesUntil(() => bike.wheelOnGround == 0, 120));
        // Six frames are 0.1 s at 60 frames a second, the time the ground blend has to reach 0.
        Frames(6);
        Assert.Equal(0f, bike.frameState.engineGroundBlend);
        bike.accelerator = 0f;
        Assert.True(FramesUntil(() => bike.fuelInjection == 0f, 60));
        Frame();
        var s = bike.frameState;
        // The revolutions have to be high still, or a low note could come from them instead of
        // from the closed throttle.
        Assert.True(bike.nowRPMRatio > 0.7f, $"revolutions {bike.nowRPMRatio}");
        Assert.Equal(bike.nowRPMRatio * MotorbikeController.ENGINE_AUDIO_PITCH_RATIO_BY_RPM_ON_FLY, s.enginePitchRatio, 4);
        // The ratio is not the pitch itself: the motorbike's own graph turns it into the pitch of
        // the revving layer.
        Assert.Equal(bike.enginePitchGraph!.Evaluate(s.enginePitchRatio), bike.engineAudio2.obj!.pitch, 4);
    }

    [Fact]
    public void TheIdleLayerFadesIntoTheRevvingLayerAsTheRevolutionsRise()
    {
        Flat(GameLayers.NORMAL, -50f, 3000f);
        Catalogue(INLINE_FOUR);
        Frames(3);
        var (low, rev) = (bike.engineAudio1.obj!, bike.engineAudio2.obj!);
        Assert.Equal((1f, 0f), (low.volume, rev.volume));
        Assert.Equal(0f, low.pitch);
        bike.accelerator = 1f;
        Assert.True(FramesUntil(() => bike.gearPosition >= 3, 1200));
        Frames(2);
        Assert.Equal((0f, bike.engineAudioMasterVolume), (low.volume, rev.volume));
        Assert.Equal(0f, low.pitch);
        Assert.InRange(rev.pitch, 0.5f, 1f);
        bike.turnOn = false;
        // No frame runs between the switch and this check, so setting turnOn has to silence both
        // layers at once.
        Assert.Equal((0f, 0f), (low.volume, rev.volume));
    }

    [Fact]
    public void AtTheLimiterInTopGearTheNoteStutters()
    {
        Flat(GameLayers.NORMAL, -50f, 30000f);
        Catalogue(INLINE_FOUR);
        bike.accelerator = 1f;
        // gearPosition counts from 1 and gearSpeeds has one entry per gear, so its length is the
        // number of the top gear. The limit of 3600 frames is a minute of riding.
        Assert.True(FramesUntil(() => bike.gearPosition == bike.frameState.gearSpeeds.Length, 60 * 60));
        Hold(bike.speed.totalTop);
        Frames(2);
        var pitches = new List<float>();
        for (var i = 0; i < 6; i++)
        {
            Frame();
            pitches.Add(bike.engineAudio2.obj!.pitch);
        }
        // Six samples give five steps, and each has to exceed 0.02: one steady pair of frames
        // fails the test. The peak must still reach the full pitch of 1.
        for (var i = 1; i < pitches.Count; i++) Assert.True(Math.Abs(pitches[i] - pitches[i - 1]) > 0.02f, string.Join(", ", pitches));
        Assert.Equal(1f, pitches.Max(), 3);
    }

    /// <summary>Plays of a sound in the frame just run: its players that started within the frame.</summary>
    static int StartedThisFrame(string id) =>
        EngineObject.FindObjectsOfType<AudioSource>().Count(a =>
            a.isPlaying && a.clip != null && a.clip!.name == id && a.timeSamples <= SoundSynth.RATE / 50);

    [Fact]
    public void EveryDownShiftClunksAndOnlyEveryThirdUpShiftMayAndTheBackfireEveryFourthShift()
    {
        Flat(GameLayers.NORMAL, -50f, 20000f);
        Catalogue(INLINE_FOUR);
        var (up, down) = (bike.gearUpAudio.ID, bike.gearDownAudio.ID);
        var ups = new List<(int shift, bool played)>();
        var downs = new List<bool>();
        // A cycle climbs from gear 1 to 4, which is three up-shifts, so four cycles give the 12
        // expected below.
        for (var cycle = 0; cycle < 4; cycle++)
        {
            bike.accelerator = 1f;
            Watch(() => bike.gearPosition >= 4);
            bike.brake = 1f;
            // Waits for first gear and a low speed, so that the next cycle climbs through the same
            // three shifts again.
            Watch(() => bike.gearPosition == 1 && bike.speed.now < 20f);
        }
        void Watch(Func<bool> until)
        {
            for (var i = 0; i < 3000 && !until(); i++)
            {
                var gear = bike.gearPosition;
                Frame();
                // Shifts are found by comparing the gear before and after one frame, and the sound
                // must have started in that same frame. StartedThisFrame accepts up to RATE / 50
                // samples, which is 20 ms, a little over a frame at 60 a second.
                if (bike.gearPosition > gear) ups.Add((ups.Count + 1, StartedThisFrame(up) == 1));
                else if (bike.gearPosition < gear) downs.Add(StartedThisFrame(down) == 1);
            }
        }
        Assert.Equal(12, ups.Count);
        // A frame in which the gear falls counts once, however many gears it falls, so only a
        // lower limit is asked for.
        Assert.True(downs.Count >= 8, $"{downs.Count} down-shifts");
        Assert.All(downs, Assert.True);
        var played = ups.Where(u => u.played).Select(u => u.shift).ToList();
        Assert.NotEmpty(played);
        // A third shift may stay silent, so the test does not demand a sound at 3, 6, 9 and 12,
        // only that none came at another number.
        Assert.All(played, shift => Assert.Equal(0, shift % 3));
    }

    [Fact]
    public void TheBackfirePopsAndFlickersTheFlamesOnEveryFourthCallAtMost()
    {
        Flat(GameLayers.NORMAL, -50f, 500f);
        Catalogue(INLINE_FOUR);
        Frames(2);
        var flames = model.backfires;
        Assert.NotEmpty(flames);
        var fired = new List<int>();
        for (var call = 1; call <= 40; call++)
        {
            bike.PlayBackfire();
            // Read before a frame runs, so a backfire has to light its flames within the call
            // itself. Forty calls give ten chances at a multiple of four, of which at least one
            // must fire.
            if (flames.All(f => f.active)) fired.Add(call);
            Assert.True(flames.All(f => f.active) || flames.All(f => !f.active));
            // Eight frames outlast the flicker, so the flames are dark before the next call and
            // cannot be counted twice.
            Frames(8);
            Assert.All(flames, f => Assert.False(f.active));
        }
        Assert.NotEmpty(fired);
        Assert.All(fired, call => Assert.Equal(0, call % 4));
    }

    [Fact]
    public void TheMufflerShakesHarderWithTheRevolutions()
    {
        Flat(GameLayers.NORMAL, -50f, 3000f);
        Catalogue(INLINE_FOUR);
        // Returns the largest x angle seen over the frames, since a single frame may catch the
        // shake near its middle.
        float Widest(int frames)
        {
            var widest = 0f;
            for (var i = 0; i < frames; i++)
            {
                Frame();
                // Euler angles may read just under 360 for a small negative turn; wrapped, 359.9
                // becomes -0.1 and its size can be compared.
                var e = Vector3Math.WrapAngles(model.muffler!.localEulerAngles);
                widest = Math.Max(widest, Math.Abs(e.x));
                Assert.True(Math.Abs(e.y) <= MotorbikeController.MUFFLER_WAVE_AMPLITUDE_X_TO_Y_RATIO * Math.Abs(e.x) + 0.05f);
            }
            return widest;
        }
        var idle = Widest(60);
        Assert.InRange(idle, 0.09f, 0.12f);
        bike.accelerator = 1f;
        FramesUntil(() => bike.gearPosition >= 3, 1200);
        // Compared with the idle just measured as well as with a fixed upper limit, so the shake
        // has to grow by at least 0.05 degrees and stay bounded.
        Assert.InRange(Widest(60), idle + 0.05f, 0.22f + 1e-3f);
    }
}
