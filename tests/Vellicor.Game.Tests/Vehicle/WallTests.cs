namespace Vellicor.Game.Tests.Vehicle;

/// <summary>Road limits: the speed a wall contact takes, the push back out, the kick over the front wheel, the crash sound.</summary>
public class WallTests : GroundTest
{
    static float Pitch(Transform t) => FloatMath.WrapAngle(t.localEulerAngles.x);

    public WallTests() => Flat(GameLayers.NORMAL, -100f, 300f);

    public static TheoryData<float, float, float, float, bool, float, float> contacts => new()
    {
        // normal's yaw from the travel, speed, push, expected loss, forward ray reset, tip, moved back
        { 180f, 80f, 0.3f, 80f, true, 36f, 0.3f },
        { 180f, 150f, 0f, 150f, false, 45f, 0f },
        { 135f, 80f, 0f, 40f, false, 18f, 0f },
        { 90f, 80f, 0f, 0f, false, 0f, 0f },
        // Normals that do not oppose the travel, as when leaving a wall: no loss, no tip, the push still applies.
        { 0f, 80f, 0.2f, 0f, true, 0f, -0.2f },
        { 45f, 190f, 0f, 0f, false, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(contacts))]
    public void AContactTakesTheShareOfTheSpeedThatRunsIntoTheWall(float normalYaw, float kph, float push, float loss,
        bool reset, float tip, float movedBack)
    {
        SetUp(Vector3.zero);
        Launch(kph);
        bike.gravity = 3f;
        var normal = Quaternion.Euler(0f, normalYaw, 0f) * Vector3.forward;
        var before = root.position;
        var ray = state.forwardRay.now;
        bike.RoadLimitProcess(normal, before + Vector3.forward * 2f, push, reset);

        Assert.Equal(loss, state.wallSpeedLoss, 3);
        Assert.Equal(tip, Pitch(root), 2);
        Assert.Equal((1, 1.5f), (bike.wheelOnGround, bike.gravity));
        if (tip == 0f) Assert.Equal(-movedBack, Vector3.Dot(root.position - before, Vector3.forward), 4);
        if (!reset) Assert.Equal(ray, state.forwardRay.now);
        Frame();
        // The loss goes at the next speed update, and nothing pushes the speed past the top.
        var left = Math.Min(kph - loss, bike.speed.totalTopSub);
        // Tipped forward, the motorbike runs downhill for a frame: a little drag and a little slope.
        Assert.InRange(bike.speed.now, left - 1f, left + 0.5f);
    }

    [Fact]
    public void RidingHeadOnIntoAWallAt80StopsTheMotorbikeThenItFallsBackOntoBothWheels()
    {
        WallAcross(30f);
        SetUp(Vector3.zero);
        var hold = Hold(80f);
        Assert.True(FramesUntil(() => state.wallSpeedLoss > 0f, 200));
        hold.enabled = false;
        Assert.Equal(80f, state.wallSpeedLoss, 0);
        Assert.Equal(36f, Pitch(root), 0);
        Frame();
        Assert.InRange(bike.speed.now, -1f, 0.5f);
        Assert.True(bike.model!.position.front!.position.z <= 30f, "the front is pushed back out of the wall");
        Assert.True(FramesUntil(() => bike.wheelOnGround == 3 && MathF.Abs(Pitch(root)) < 0.01f, 300));
        Frames(120);
        Assert.True(bike.model.position.front.position.z <= 30f, "it never passes the wall");
    }

    public static TheoryData<float, float> standstills => new()
    {
        // heading into the wall (degrees, 0 nose-on), steering away
        { 0f, -1f },
        { 0f, 1f },
        { 30f, 1f },
        { -45f, -1f },
    };

    /// <summary>
    /// Stopped with the front wheel against a wall, the rider steers away and opens the throttle: pressed against
    /// the wall every frame is a contact, and none of them may take the speed or the drive at a crawl.
    /// </summary>
    [Theory]
    [MemberData(nameof(standstills))]
    public void StoppedAgainstAWallTheMotorbikePullsAwayWhenSteeredOff(float heading, float steering)
    {
        WallAcross(30f);
        var forward = Quaternion.Euler(0f, heading, 0f) * Vector3.forward;
        SetUp(new Vector3(-15f * MathF.Tan(heading * Mathf.DEG2RAD), 0f, 15f), forward: forward);
        Hold(20f);
        Assert.True(FramesUntil(() => state.wallSpeedLoss > 0f, 600));
        foreach (var h in GameObject.FindObjectsOfType<HoldSpeed>()) h.enabled = false;
        Frames(120);
        Assert.InRange(bike.speed.now, -1f, 1f);
        Assert.True(bike.model!.position.front!.position.z <= 30f);
        bike.accelerator = 1f;
        bike.handle.target = steering;
        Assert.True(FramesUntil(() => bike.speed.now > 20f, 240), $"{bike.speed.now} km/h after 4 s");
        Assert.True(bike.model.position.front.position.z <= 30f, "it never passes the wall");
    }

    [Fact]
    public void AWallTouchedAtACrawlOnlyHoldsTheMotorbikeOut()
    {
        SetUp(Vector3.zero);
        Launch(4f);
        bike.gravity = 3f;
        var before = root.position;
        bike.RoadLimitProcess(Vector3.back, before + Vector3.forward, 0.05f, true);
        Assert.Equal(0f, state.wallSpeedLoss);
        Assert.Equal(0f, Pitch(root), 3);
        Assert.Equal((3, 3f), (bike.wheelOnGround, bike.gravity));
        Assert.Equal(-0.05f, root.position.z - before.z, 4);
    }

    [Fact]
    public void GrazingAWallTakesAlmostNoSpeed()
    {
        // A wall along the way 2 m to the right, its face towards the road; the motorbike drifts into it at 3 degrees.
        var wall = new GameObject("Wall") { layer = GameLayers.ROAD_LIMIT };
        wall.transform.position = new Vector3(2.5f, 1f, 100f);
        wall.AddComponent<BoxCollider>().size = new Vector3(1f, 6f, 400f);
        SetUp(Vector3.zero, forward: Quaternion.Euler(0f, 3f, 0f) * Vector3.forward);
        Hold(80f);
        Assert.True(FramesUntil(() => state.wallSpeedLoss > 0f, 600));
        Assert.InRange(state.wallSpeedLoss, 0f, 80f * 0.05f);
        Assert.InRange(Pitch(root), 0f, 2f);
    }

    public static TheoryData<float, int> crashes => new()
    {
        // seconds of the lap clock between two head-on contacts, crash sounds
        { 0.3f, 1 },
        { 0.5f, 1 },
        { 0.6f, 2 },
    };

    [Theory]
    [MemberData(nameof(crashes))]
    public void TwoContactsWithinHalfASecondAskForOneCrashSound(float gap, int sounds)
    {
        SetUp(Vector3.zero);
        var played = new HashSet<AudioObject>();
        foreach (var at in new[] { 10f, 10f + gap })
        {
            CTime.realtimeSinceStartup = at;
            Launch(100f);
            bike.RoadLimitProcess(Vector3.back, root.position, 0f, false);
            if (bike.roadLimitCrashAudio.obj is { } p && p.isPlaying) played.Add(p);
        }
        Assert.Equal(sounds, played.Count);
        Assert.All(played, p => Assert.Equal("Crash", p.playingItem!.ID));
    }

    [Fact]
    public void TheCrashIsSilentForAGrazeAndFullFromALossOf80()
    {
        var graph = GameEnvironment.instance.motorbike.roadLimitCrashAudioVolumeGraph!;
        Assert.Equal(0f, graph.Evaluate(3f));
        Assert.InRange(graph.Evaluate(40f), 0.3f, 0.8f);
        Assert.Equal(1f, graph.Evaluate(80f), 2);
        Assert.Equal(1f, graph.Evaluate(200f), 2);
    }

    public static TheoryData<float, float, float> corners => new()
    {
        // speed, heading off the side wall (degrees, into it negative), steering
        { 140f, -8f, 1f },
        { 140f, -3f, 1f },
        { 100f, -15f, 0.5f },
        { 180f, -5f, 1f },
        { 60f, -20f, -1f },
    };

    /// <summary>
    /// A run-off ends in a corner: the side wall meets an end wall across the way. Ridden into it leaning, whatever
    /// the line, the motorbike stays in front of both walls with ground under it. (A kick over the front wheel may
    /// carry the front point a little past a wall until the next frame's sweep pushes it back.)
    /// </summary>
    [Theory]
    [MemberData(nameof(corners))]
    public void RiddenIntoACornerOfTwoWallsTheMotorbikeStaysInside(float kph, float heading, float steering)
    {
        Flat(GameLayers.DIRT, -100f, 300f, 0f, 60f);
        var side = new GameObject("Side Wall") { layer = GameLayers.ROAD_LIMIT };
        side.transform.position = new Vector3(-2.5f, 1f, 0f);
        side.AddComponent<BoxCollider>().size = new Vector3(1f, 6f, 200f);
        var end = WallAcross(30f, 65f);
        SetUp(new Vector3(0f, 0f, 0f), forward: Quaternion.Euler(0f, heading, 0f) * Vector3.forward);
        Launch(kph);
        bike.accelerator = 1f;
        bike.handle.target = steering;
        var sideFace = new Plane(Vector3.right, new Vector3(-2f, 0f, 0f));
        var endFace = new Plane(end.transform.rotation * Vector3.back, end.transform.position - end.transform.forward * 0.5f);
        var deepest = 0f;
        for (var i = 0; i < 240; i++)
        {
            Frame();
            foreach (var p in new[] { root.position, bike.model!.position.front!.position })
                deepest = MathF.Max(deepest, -MathF.Min(sideFace.GetDistanceToPoint(p), endFace.GetDistanceToPoint(p)));
            Assert.True((state.groundHitMask & 2) != 0, $"frame {i}: no ground under the rear wheel");
        }
        Assert.True(deepest < 0.3f, $"{deepest} m behind a wall");
    }
}
