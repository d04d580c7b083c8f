/*
 * Checks how a BotInfoController follows its target, and what a started race puts on the tags of
 * its AI motorbikes. The follow tests build a bare tag and target through Tag, then move the
 * target and step the host by hand, so the length of each frame is known. The race tests go
 * through StartRace, which loads the hub, fills the shared GamePlaying context and hands back the
 * manager of the running race. The last test needs no race and compares the flag list of the game
 * data with the names in the atlas.
 */
namespace Vellicor.Game.Tests.Race;

/// <summary>The AI racers' name tags: how a tag follows its motorbike, and what the AI set-up puts on it.</summary>
public class NameTagTests : GameTest
{
    const float DT = 1f / 60f;
    static readonly Vector3 OFFSET = new(0f, 2.2f, 0f);

    (BotInfoController tag, Transform target) Tag(Vector3 at, Quaternion facing)
    {
        var target = new GameObject("target").transform;
        target.SetPositionAndRotation(at, facing);
        var tag = new GameObject("tag").AddComponent<BotInfoController>();
        // The tag must stand in place and have its target before the first step, because its
        // followOffset is taken from the gap between the two at that moment.
        tag.transform.position = at + OFFSET;
        tag.target = target;
        host.Step(DT);
        return (tag, target);
    }

    [Fact]
    public void ATagTakesItsOffsetAtStartAndSettlesThereBehindAStillTarget()
    {
        var (tag, target) = Tag(new Vector3(3f, 1f, -4f), Quaternion.Euler(0f, 40f, 0f));
        Assert.True(Vector3.Distance(OFFSET, tag.followOffset) < 1e-5f);
        target.position += target.right * 4f + Vector3.up;
        host.Step(DT);
        var goal = target.position + OFFSET;
        // The jump is 4 m sideways and 1 m up, about 4.12 m in all. One frame must close some of
        // that gap but only a small part, which tells easing from both standing still and
        // snapping.
        Assert.InRange(Vector3.Distance(goal, tag.transform.position), 3.5f, 4.05f);
        for (var i = 0; i < 180; i++) host.Step(DT);
        Assert.True(Vector3.Distance(goal, tag.transform.position) < 1e-3f, $"{tag.transform.position} short of {goal}");
    }

    /// <summary>Easing after a motorbike at 50 m/s would leave its tag 10 m back, over the rider behind.</summary>
    [Fact]
    public void ATagKeepsUpWithItsMotorbikeAtRaceSpeedUpAHill()
    {
        // A pitch of -6 degrees points the target's forward uphill, so the ride climbs as well as
        // moving ahead. The offset is still expected straight up in world space, not tilted with
        // the slope.
        var (tag, target) = Tag(Vector3.zero, Quaternion.Euler(-6f, 75f, 0f));
        for (var i = 0; i < 300; i++)
        {
            // Each frame moves the target about 0.83 m along its own forward. The tag must match
            // that within the same frame, unlike the sideways and upward jump of the settling
            // test, which it eases after.
            target.position += target.forward * (50f * DT);
            host.Step(DT);
            Assert.True(Vector3.Distance(target.position + OFFSET, tag.transform.position) < 1e-3f, $"frame {i}");
        }
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    public void AFrameOfAFifthOfASecondOrMorePutsTheTagThereAtOnce(float frame)
    {
        var (tag, target) = Tag(Vector3.zero, Quaternion.identity);
        // The jump has sideways, upward and forward parts, so the eased part of the motion must
        // also be complete after this single frame. The shortest case, 0.2 s, sits on the limit.
        target.position = new Vector3(-20f, 3f, 50f);
        host.Step(frame);
        Assert.True(Vector3.Distance(target.position + OFFSET, tag.transform.position) < 1e-4f);
    }

    [Theory]
    [InlineData(0f, 0f, 45f)]
    [InlineData(0f, 120f, -50f)]
    [InlineData(8f, 250f, 30f)]
    [InlineData(-6f, 10f, 0f)]
    public void ATagPitchesAndTurnsWithItsTargetButNeverRolls(float pitch, float yaw, float roll)
    {
        var (tag, target) = Tag(Vector3.zero, Quaternion.identity);
        target.rotation = Quaternion.Euler(pitch, yaw, roll);
        host.Step(DT);
        var want = Quaternion.Euler(pitch, yaw, 0f);
        Assert.True(Quaternion.Angle(want, tag.transform.rotation) < 0.05f, $"{tag.transform.eulerAngles}");
        // The height of the right axis is the cosine of the pitch times the sine of the roll, so
        // it is zero without roll whatever the yaw. A tag that copied the 45 degree roll of the
        // first case would give about 0.71.
        Assert.True(MathF.Abs(tag.transform.right.y) < 1e-4f, "the tag's text line tilts");
    }

    InGameManager StartRace(int racers)
    {
        host.LoadScene(SceneOf(BootScenes.PlaceHub));
        SelectRacer();
        GameSetting.instance.administratorUserAI = true;
        var playing = GamePlaying.instance;
        playing.raceType = RaceType.Campaign;
        playing.raceData = new RaceData { mapName = CircuitIndex.Load().circuits[0].mapName, playerCount = racers, AILevel = 3f };
        // The race type and data go into the context first, since this call passes no race of its
        // own.
        playing.StartRace(false, null);
        host.Step(DT);
        host.Step(DT);
        return InGameManager.instance!;
    }

    [Fact]
    public void EveryAIRacerGetsATagWhoseNameAndMotorbikeShareItsGridSlotsIndex()
    {
        var manager = StartRace(5);
        var data = GameData.instance!;
        var hub = KelvoManager.Instance!;
        Assert.Equal(manager.AILinkCount, manager.listBotNamesInRace.Count);
        Assert.Equal(manager.AILinkCount, manager.listMotoAI.Count);
        Assert.Null(manager.userLink!.motorbike.nameTag);
        // AI racers fill the first indices and the player comes last, so one index below
        // AILinkCount picks the same racer from the links, the AI motorbikes, the names and the
        // grid slots.
        var start = manager.motorbikeStartPosition!;
        for (var i = 0; i < manager.AILinkCount; i++)
        {
            var bike = manager.allLinks[i].motorbike;
            Assert.Same(bike, manager.listMotoAI[i]);
            var tag = bike.nameTag!;
            Assert.Equal(manager.listBotNamesInRace[i], tag.textName!.text);
            Assert.Contains(tag.textName.text, hub.listBotNames);
            Assert.Contains(tag.iconFlag!.spriteName, data.flagSprites);
            Assert.Equal((FlagSprites.WIDTH, FlagSprites.HEIGHT), (tag.iconFlag.width, tag.iconFlag.height));
            Assert.Same(bike.model!.root, tag.target);
            var slot = manager.GridSlot(start.position, start.right, start.forward, i);
            var above = tag.transform.position - slot;
            // Only the horizontal distance is held to half a metre. The height is just required to
            // be positive, because the tag floats above its motorbike.
            Assert.True(new Vector2(above.x, above.z).magnitude < 0.5f && above.y > 0f, $"tag {i} is {above} off its slot");
        }
    }

    [Fact]
    public void TagsStayLevelWhileTheirRidersLeanThroughTheCorners()
    {
        var manager = StartRace(4);
        var standIn = GameObject.FindObjectOfType<RaceStandIn>()!;
        var deepest = 0f;
        var seconds = 0f;
        while (seconds < 40f)
        {
            host.Step(DT);
            // Time before the start signal is not counted, so the 40 seconds are all spent racing.
            if (!standIn.go) continue;
            seconds += DT;
            foreach (var bike in manager.listMotoAI)
            {
                var tag = bike.nameTag!.transform;
                Assert.True(MathF.Abs(tag.right.y) < 1e-3f, $"a tag tilts: {tag.eulerAngles}");
                // A metre of slack is allowed here because a tag eases after sideways movement
                // instead of matching it at once.
                Assert.True(Vector3.Distance(bike.model!.root!.position + bike.nameTag!.followOffset, tag.position) < 1f, "a tag falls behind");
                deepest = MathF.Max(deepest, MathF.Abs(bike.model.render!.right.y));
            }
        }
        // The levelness check would prove nothing if the riders stayed upright, so at least one
        // must have leaned more than 15 degrees, a right axis height of about 0.26.
        Assert.True(deepest > MathF.Sin(15f * MathF.PI / 180f), $"nobody leaned: {deepest}");
    }

    [Fact]
    public void EveryFlagOfTheGameDataIsDrawnInTheAtlas()
    {
        var flags = GameData.instance!.flagSprites;
        // Sorting both lists makes their order irrelevant, but a missing, extra or repeated name
        // still fails.
        Assert.Equal(flags.OrderBy(static f => f), FlagSprites.names.OrderBy(static f => f));
        Assert.All(flags, f => Assert.True(GameAtlas.Has(f), f));
    }
}
