/*
 * Checks what InitializePlay and InitializeShow leave behind: a racing clone standing on the
 * ground with the original model switched off, or the original model on display. xUnit builds a
 * new instance for each test case, so the constructor lays the ground before the test body starts.
 * Some tests build a motorbike and call the initialisers themselves, while others get one from the
 * inherited SetUp and then run frames. Order matters: old state, stat records and the track are
 * put in place before InitializePlay, so the checks show what it resets, overwrites or leaves
 * alone.
 */
namespace Vellicor.Game.Tests.Vehicle;

/// <summary>A motorbike set up for a race at a grid slot, and for display.</summary>
public class SetupTests : GroundTest
{
    /// <summary>
    /// Its height of 0 lies below the ground at 1.5, so a root found at 1.5 took its height from
    /// the ground and not from the slot.
    /// </summary>
    static readonly Vector3 SLOT = new(3f, 0f, 10f);

    public SetupTests() => Flat(GameLayers.NORMAL, -50f, 200f, 1.5f);

    [Fact]
    public void AfterSetUpTheMotorbikeStandsOnTheGroundUnderItsSlotAtRest()
    {
        var b = TestMotorbike.Build();
        // Resistance, gear and brake speed are disturbed first, so the values checked after set-up
        // show a reset and not just untouched defaults.
        b.roadNormalDirtResistance.Advance(Moving(50f), 1f, false);
        b.gearPosition = 4;
        b.brakeStartSpeed = 120f;
        // Starts 30 m above the slot: the root must come down to the ground while keeping the
        // slot's x and z.
        b.InitializePlay(SLOT + Vector3.up * 30f, Vector3.forward, true);

        var r = b.model!.root!;
        Assert.NotSame(b.modelOriginal, b.model);
        Assert.False(b.modelOriginal!.gameObject.activeSelf);
        Assert.Equal(new Vector3(SLOT.x, 1.5f, SLOT.z), r.position);
        Assert.Equal(Vector3.forward, r.forward);
        Assert.Equal(3, b.wheelOnGround);
        Assert.Equal(RoadSurface.Normal, b.road);
        Assert.Equal((false, 1, 0f, 0f), (b.turnOn, b.gearPosition, b.speed.now, b.brakeStartSpeed));
        Assert.Equal(0f, b.frameState.combinedResistance.resistance);
        // One sum covers both fields: it is zero when both are, provided neither can go negative.
        Assert.Equal(0f, b.roadNormalDirtResistance.resistance + b.roadNormalDirtResistance.distance);
        Assert.True(b.play);
        Assert.True(b.model.bodyBoxColider!.enabled);
        // The clone sits at the origin, so the root's local pose is its world pose.
        Assert.Equal(Vector3.zero, b.model.transform.position);
        // The render part is detached from the clone's hierarchy, so it has to be reached through
        // model.render, and its position is compared with the root's separately.
        Assert.Null(b.model.render!.parent);
        Assert.Equal(r.position, b.model.render.position);
        Assert.Equal("<Model> Motorbike", b.model.name);
        Assert.Equal("<Render> Motorbike", b.model.render.name);
    }

    static MotorbikeController.Speed Moving(float kph)
    {
        var s = new MotorbikeController.Speed();
        s.UpdateSpeed(kph, 1f);
        return s;
    }

    /// <summary>
    /// The two tracks give an AI motorbike a different top speed and grip but the same torque and
    /// brake. The player's rows are equal on both tracks, so a track rule leaking into the player's
    /// stats would fail one of them.
    /// </summary>
    public static TheoryData<bool, int, float, float, float, float> stats => new()
    {
        // user, track, top, grip, torque, brake
        { false, 3, 181f, 416f, 40f, 31.7f },
        { false, 20, 150f, 800f, 40f, 31.7f },
        { true, 20, 200f, 600f, 40f, 30f },
        { true, 3, 200f, 600f, 40f, 30f },
    };

    [Theory]
    [MemberData(nameof(stats))]
    public void AIMotorbikesRaceWithFixedStatsAndThePlayersKeepsItsOwn(bool user, int track, float top, float grip,
        float torque, float brake)
    {
        // The track must be set before InitializePlay, because the AI rows expect that call to
        // pick stats by track.
        var hub = new GameObject("Hub").AddComponent<KelvoManager>();
        hub.currentTrackID = track;
        var b = TestMotorbike.Build();
        var record = b.gameObject.AddComponent<MotorbikeData>();
        // Differs from the 200 expected as the player's top speed, so copying the record's speed
        // into the motorbike would fail the test.
        record.speed = 140f;
        b.data = record;
        b.speed.topOffset1 = 10f;
        b.InitializePlay(SLOT, Vector3.forward, user);

        Assert.Equal((top, grip, torque, brake), (b.speed.top, b.curveResistance, b.torque, b.brakeTorque));
        Assert.Equal((torque, brake), (b.torqueCache, b.brakeCache));
        // The player's record keeps its 140 and its zeros. An AI's record is overwritten with one
        // set of figures on both tracks, even on track 20 where the motorbike's own top speed is
        // 150.
        var shown = user ? (140f, 0f, 0f, 0f) : (181f, 50f, 500f, 31f);
        Assert.Equal(shown, (record.speed, record.torque, record.curve, record.brake));
        // The gear table follows the total top speed at set-up, offsets included.
        Assert.Equal((top + 10f) * 0.83f, b.frameState.gearSpeeds[5], 3);
    }

    [Fact]
    public void ASecondSetUpReplacesTheCloneAndRestartsTheSurfaceRoutines()
    {
        // Begins at z = 200, exactly where the constructor's normal ground ends, so the ride
        // crosses from one surface to the other without a gap.
        Flat(GameLayers.GRASS, 200f, 400f, 1.5f);
        var b = SetUp(SLOT, user: true);
        // The old clone, render and shadow are kept in locals because the second set-up puts new
        // objects in the fields.
        var first = b.model!;
        var firstRender = first.render!;
        var firstShadow = b.frameState.shadowRoot!;
        Hold(150f);
        Assert.True(FramesUntil(() => b.road == RoadSurface.Grass, 600));
        // Rides on a little so that some grass resistance has built up; without it the zero
        // checked after the second set-up would prove nothing.
        Frames(30);
        Assert.Equal(1, b.roadDirtEnterCount);
        Assert.True(b.roadGrassResistance.resistance > 0f);

        // Drops the held speed to zero before the restart, so the frame that follows does not
        // drive the new clone away at 150 km/h.
        EngineObject.FindObjectOfType<HoldSpeed>()!.kph = 0f;
        b.InitializePlay(SLOT, Vector3.forward, true);
        Frame();
        // Compares with == because a destroyed engine object equals null through its operator
        // while the C# reference itself stays set; Assert.Null would look at the reference and
        // fail.
        Assert.True(first == null && firstRender == null && firstShadow == null);
        Assert.NotSame(first, b.model);
        Assert.Single(EngineObject.FindObjectsOfType<MotorbikeModel>(), m => m.gameObject.activeInHierarchy);
        Assert.Equal((0, 0f), (b.roadDirtEnterCount, b.roadGrassResistance.resistance));
        Assert.Equal(RoadSurface.Normal, b.road);
    }

    [Fact]
    public void AMotorbikeShownBeforeTheRaceSitsItsBodyOnceAtTheSeatOffset()
    {
        var b = TestMotorbike.Build();
        b.InitializeShow(new Vector3(0f, 2f, 0f), new Vector3(0f, 90f, 0f), true);
        var body = b.modelOriginal!.body!.transform;
        Assert.Equal(TestMotorbike.BODY_AT + MotorbikeController.SEAT_SUSPENSION_POSITION_OFFSET, body.localPosition);
        // The second initialiser starts from a body that already carries the offset. Adding it to
        // the current position would give BODY_AT plus twice the offset.
        b.InitializePlay(SLOT, Vector3.forward, true);
        Assert.Equal(TestMotorbike.BODY_AT + MotorbikeController.SEAT_SUSPENSION_POSITION_OFFSET,
            b.model!.body!.transform.localPosition);
    }

    [Fact]
    public void AMotorbikeSetUpForDisplayNeverMovesAndPlaysNothing()
    {
        var b = TestMotorbike.Build();
        // Shown after a race whose scene took the racing clone with it.
        b.InitializePlay(SLOT, Vector3.forward, true);
        EngineObject.DestroyImmediate(b.model!.gameObject);
        b.InitializeShow(new Vector3(1f, 2f, 3f), new Vector3(0f, 30f, 0f), false);
        // Throttle and steering are applied on purpose: the zero speed and unmoved root below must
        // hold in spite of them.
        b.accelerator = 1f;
        b.handle.target = 1f;
        // Counted after the display set-up and compared with a later count, so the check is that
        // the number of playing sounds stays the same, not that it is zero.
        var playing = EngineObject.FindObjectsOfType<AudioObject>().Count(a => a.isPlaying);
        Frames(60);

        Assert.False(b.play);
        Assert.Same(b.modelOriginal, b.model);
        Assert.True(b.modelOriginal!.gameObject.activeSelf);
        Assert.Equal(new Vector3(1f, 2f, 3f), b.transform.position);
        Assert.Equal(Vector3.zero, b.modelOriginal.root!.localPosition);
        Assert.Equal(0f, b.speed.now);
        Assert.Equal(playing, EngineObject.FindObjectsOfType<AudioObject>().Count(a => a.isPlaying));
        Assert.Equal(TestMotorbike.BODY_AT + MotorbikeController.SEAT_SUSPENSION_POSITION_OFFSET,
            b.modelOriginal.body!.transform.localPosition);
    }

    [Fact]
    public void ThePlayersMotorbikeHearsTheRaceAndStartsItsWindSilent()
    {
        var player = SetUp(SLOT, user: true);
        var ai = TestMotorbike.Build("AI");
        ai.InitializePlay(SLOT + Vector3.right * 4f, Vector3.forward, false);

        // Both models have the audioListener transform, but the AudioListener component is
        // expected on the player's alone.
        Assert.NotNull(player.model!.audioListener!.GetComponent<AudioListener>());
        Assert.Null(ai.model!.audioListener!.GetComponent<AudioListener>());
        Assert.NotNull(player.windAudio.obj);
        Assert.Equal(0f, player.windAudio.obj!.volume);
        Assert.Null(ai.windAudio.obj);
    }

    [Fact]
    public void TheShadowIsTwoMirroredHalvesOfTheModelsBlob()
    {
        var b = SetUp(SLOT);
        var s = b.frameState;
        Assert.Null(b.model!.shadow);
        Assert.Equal(TestMotorbike.SHADOW_SCALE, s.shadowBaseScale);
        // The negative x scale is what mirrors this half; the other half keeps the blob's scale
        // unchanged.
        Assert.Equal(new Vector3(-0.45f, 1f, 2.3f), s.shadowHalfMirrored!.localScale);
        Assert.Equal(TestMotorbike.SHADOW_SCALE, s.shadowHalf!.localScale);
        Assert.Equal(new Vector3(0f, 0.02f, TestMotorbike.WHEEL_BASE * 0.5f), s.shadowHalf.localPosition);
        Assert.Equal(1.5f + 0.02f, s.shadowRoot!.position.y, 4);
        // As a child of the clone's transform, the shadow is destroyed along with the clone when a
        // motorbike is set up again.
        Assert.Same(b.model.transform, s.shadowRoot.parent);
    }

    [Theory]
    [MemberData(nameof(MotorbikeTemplateTests.Catalogue), MemberType = typeof(MotorbikeTemplateTests))]
    public void EveryCatalogueMotorbikeSetsUpOnTheGroundAndRidesOff(int id)
    {
        // Longer ground for the ride, at the same height of 1.5 as the constructor's, so the two
        // overlap without a step.
        Flat(GameLayers.NORMAL, -500f, 500f, 1.5f, 500f);
        var template = GameData.instance!.motorbikeDatas[id].template!;
        var b = ObjectUtility.Instantiate(template).GetComponent<MotorbikeController>()!;
        b.InitializePlay(SLOT, Vector3.forward, true);
        var m = b.model!;
        var s = b.frameState;
        Assert.Equal(3, b.wheelOnGround);
        Assert.Equal(1.5f, m.root!.position.y, 4);
        // Euler angles are reported from 0 to 360, so a tiny backward pitch could read as 359.99;
        // wrapping brings it close to 0 before the comparison.
        Assert.Equal(0f, FloatMath.WrapAngle(m.root.localEulerAngles.x), 2);
        Assert.Null(m.render!.parent);
        Assert.Null(m.shadow);
        Assert.NotNull(s.shadowHalf);
        // Both wheels share one dirt material that is not the common one, so tinting it leaves
        // MotorbikeMaterials.dirt unchanged.
        Assert.NotSame(MotorbikeMaterials.dirt, m.frontWheelDirt!.sharedMaterial);
        Assert.Same(m.frontWheelDirt.sharedMaterial, m.rearWheelDirt!.sharedMaterial);
        Assert.Same(m.rearWheelDirt.sharedMaterial, s.wheelDirtMaterial);
        var body = m.body!.transform.localPosition;
        // Catalogue bodies need not sit where the test motorbike's does, so the expected place is
        // built from the model's own memoryPosition.
        Assert.Equal(m.body.memoryPosition + MotorbikeController.SEAT_SUSPENSION_POSITION_OFFSET, body);

        // Set-up leaves turnOn false, so the test switches it on and enables the controls before
        // giving throttle and steering.
        b.turnOn = true;
        b.accelerationBrakeHandleEnable = true;
        b.accelerator = 1f;
        b.handle.target = 0.3f;
        Frames(120);
        Assert.Equal(3, b.wheelOnGround);
        // Checked again after 120 frames of accelerating and leaning, neither of which may lift
        // the root off the ground or sink it.
        Assert.Equal(1.5f, m.root.position.y, 4);
        Assert.True(b.speed.now > 30f && b.mileage > 10f, $"{b.speed.now} km/h after {b.mileage} m");
        Assert.True(b.lean.nowAngle > 0f);
        Assert.True(s.shadowHalf!.localScale.x > s.shadowBaseScale.x, "the shadow stretches towards the lean");
    }
}
