/*
 * Starts a campaign race, puts an AI rider and the player at chosen places, and compares the AI
 * motorbike's four second offsets with shares of its front and backward follow records. The usual
 * path is StartRace, SetUp to fill the records from the motorbike's totals, Place for both racers,
 * then UpdateFollowOffsets and Offsets. SetUp has to come before the update, because the update
 * blends the values that SetUpFollow stored. The last test goes another way and lets the race
 * start itself hand the map's records to the AIs.
 */
namespace Vellicor.Game.Tests.Control;

/// <summary>The AI riders' pace offsets against the player on a real grid, the racers placed by hand.</summary>
public class RubberBandTests : GameTest
{
    const float DT = 1f / 60f;
    const float FRONT_DISTANCE = 100f, FRONT_RATIO = -0.15f, BACK_DISTANCE = 150f, BACK_RATIO = 0.3f;
    static GameData data => GameData.instance!;

    /// <summary>
    /// Takes an optional balance entry that applies only while the race starts. It is swapped into
    /// the shared game data, read during StartRace and the two steps after it, and taken out again
    /// before the manager is returned.
    /// </summary>
    InGameManager StartRace(int racers, MapAIBalanceData? balance = null)
    {
        host.LoadScene(SceneOf(BootScenes.PlaceHub));
        SelectRacer();
        GameSetting.instance.administratorUserAI = false;
        var playing = GamePlaying.instance;
        playing.raceType = RaceType.Campaign;
        var map = CircuitIndex.Load().circuits[0].mapName;
        playing.raceData = new RaceData { mapName = map, playerCount = racers, AILevel = 3f };
        var index = data.mapAIBalanceDatas.FindIndex(b => b.mapName == map);
        // An index of -1 means the map has no entry yet; the balance is then appended, and saved
        // stays null so the cleanup knows to remove it instead of restoring.
        var saved = index >= 0 ? data.mapAIBalanceDatas[index] : null;
        if (balance != null)
        {
            balance.mapName = map;
            if (index >= 0) data.mapAIBalanceDatas[index] = balance;
            else data.mapAIBalanceDatas.Add(balance);
        }
        try
        {
            playing.StartRace(false, null);
            host.Step(DT);
            host.Step(DT);
        }
        finally
        {
            // Runs even when the start throws, since GameData.instance is shared and a leftover
            // entry would change later races on the same map.
            if (balance != null && saved != null) data.mapAIBalanceDatas[index] = saved;
            else if (balance != null) data.mapAIBalanceDatas.Remove(balance);
        }
        return InGameManager.instance!;
    }

    /// <summary>
    /// Sets distance and race order independently: the root position gives the metres apart,
    /// positionValue says who is ahead. A case can therefore be 10 ahead in order and 400 m away.
    /// </summary>
    static void Place(MotorbikeController m, Vector3 at, float positionValue)
    {
        m.model!.root!.position = at;
        m.positionValue = positionValue;
    }

    /// <summary>The follow records from the usual ratios, set up from the AI's own motorbike with no rubber band on it.</summary>
    static (FollowData front, FollowData back) SetUp(AIController ai, MotorbikeController m)
    {
        m.speed.topOffset2 = m.torqueOffset2 = m.curveResistanceOffset2 = m.brakeTorqueOffset2 = 0f;
        ai.followFrontData = new FollowData { distance = FRONT_DISTANCE, offsetRatio = FRONT_RATIO };
        ai.followBackwardData = new FollowData { distance = BACK_DISTANCE, offsetRatio = BACK_RATIO };
        ai.SetUpFollow(m);
        return (ai.followFrontData, ai.followBackwardData);
    }

    /// <summary>
    /// The order here must match Fields, because the tests pair the two arrays by index.
    /// </summary>
    static float[] Offsets(MotorbikeController m) => [m.speed.topOffset2, m.torqueOffset2, m.curveResistanceOffset2, m.brakeTorqueOffset2];

    static float[] Fields(FollowData f) => [f.topSpeedOffset, f.torqueOffset, f.curveResistanceOffset, f.brakeTorqueOffset];

    /// <summary>
    /// Level or ahead, the front share falls linearly to zero at 100 m: 25 m gives 1 - 25/100 =
    /// 0.75. Behind, the front share stays at 1 and the backward share grows with the gap up to 150
    /// m: 75 m gives 75/150 = 0.5, and 600 m is held at 1.
    /// </summary>
    public static TheoryData<float, float, float, float> cases => new()
    {
        // AI position value minus the player's, metres apart -> share of the front values, share of the backward values
        { 0f, 0f, 1f, 0f },
        { 0f, 50f, 0.5f, 0f },
        { 10f, 25f, 0.75f, 0f },
        { 10f, 100f, 0f, 0f },
        { 10f, 400f, 0f, 0f },
        { -10f, 0f, 1f, 0f },
        { -10f, 75f, 1f, 0.5f },
        { -10f, 150f, 1f, 1f },
        { -10f, 600f, 1f, 1f },
    };

    [Theory]
    [MemberData(nameof(cases))]
    public void TheOffsetsFollowTheGapToThePlayer(float ahead, float metres, float frontShare, float backShare)
    {
        var manager = StartRace(2);
        var ai = manager.AILinks[0].ai!;
        var m = manager.AILinks[0].motorbike;
        var (front, back) = SetUp(ai, m);
        var at = manager.userLink!.motorbike.model!.root!.position;
        Place(manager.userLink.motorbike, at, 5000f);
        // The horizontal part (0.6, 0.8) has length 1, so the racers are exactly the given metres
        // apart on the ground. The height of three times that must not count, or 25 m would
        // measure about 79 m.
        Place(m, at + new Vector3(0.6f, 3f, 0.8f) * metres, 5000f + ahead);
        ai.UpdateFollowOffsets();
        // For curve resistance at 75 m behind, the ratios give -0.15 + 0.5 * 0.3 = 0, so the two
        // records cancel there and the AI only gains beyond that gap.
        var expected = Fields(front).Zip(Fields(back), (f, b) => frontShare * f + backShare * b).ToArray();
        Assert.Equal(expected, Offsets(m), (a, b) => MathF.Abs(a - b) < 1e-3f);
        Assert.Equal(0f, m.speed.topOffset2);
        Assert.Equal(0f, front.topSpeedOffset);
        Assert.Equal(0f, back.topSpeedOffset);
        // Guards the comparison above, which would also pass if the records were all zero.
        Assert.True(front.torqueOffset < 0f && back.torqueOffset > 0f);
    }

    [Fact]
    public void TheRecordsScaleTheMotorbikesTotalsAtStandstill()
    {
        var manager = StartRace(2);
        var m = manager.AILinks[0].motorbike;
        var (front, back) = SetUp(manager.AILinks[0].ai!, m);
        // The totals are read after SetUp has cleared the second offsets, so they are the same
        // bare values the records were scaled from.
        Assert.Equal(FRONT_RATIO * m.TotalTorque(0f), front.torqueOffset, 3);
        Assert.Equal(FRONT_RATIO * m.totalCurveResistance, front.curveResistanceOffset, 3);
        Assert.Equal(BACK_RATIO * m.TotalBrakeTorque(0f), back.brakeTorqueOffset, 3);
    }

    [Fact]
    public void WhileThePlayersMotorbikeIsAIDrivenNoAIHasAnOffset()
    {
        var manager = StartRace(3);
        var template = GameEnvironment.instance.motorbike.AIController!;
        var userLink = manager.userLink!;
        // Gives the player's link an AI controller of its own, which is what switches the rubber
        // band off for the whole field.
        userLink.SetInput(manager.allLinkCount - 1, ObjectUtility.Instantiate(template).GetComponent<AIController>()!);
        foreach (var link in manager.AILinks)
        {
            SetUp(link.ai!, link.motorbike);
            Place(link.motorbike, userLink.motorbike.model!.root!.position + Vector3.forward * 20f, 5000f);
            // A leftover value proves that the update writes zeros and does not merely return
            // early. At 20 m the ordinary rule would give a nonzero torque offset whether the AI
            // is ahead or behind.
            link.motorbike.torqueOffset2 = 7f;
            link.ai!.UpdateFollowOffsets();
            Assert.Equal([0f, 0f, 0f, 0f], Offsets(link.motorbike));
        }
        // The AI on the player's own motorbike never bands itself.
        userLink.motorbike.torqueOffset2 = 7f;
        userLink.ai!.UpdateFollowOffsets();
        Assert.Equal([0f, 0f, 0f, 0f], Offsets(userLink.motorbike));
    }

    [Fact]
    public void AIsHandedTheMapsRecordsKeepOffsetsFromTheirOwnMotorbikes()
    {
        var mapFront = new FollowData { distance = 80f, offsetRatio = -0.2f };
        var mapBack = new FollowData { distance = 120f, offsetRatio = 0.4f };
        var manager = StartRace(4, new MapAIBalanceData { customAIFollowData = true, AIFollowFrontData = mapFront, AIFollowBackwardData = mapBack });
        var ais = manager.AILinks.Select(l => l.ai!).ToArray();
        for (var i = 0; i < ais.Length; i++)
        {
            var m = manager.AILinks[i].motorbike;
            Assert.Equal(80f, ais[i].followFrontData.distance);
            Assert.Equal(120f, ais[i].followBackwardData.distance);
            Assert.Equal(-0.2f * m.TotalTorque(0f), ais[i].followFrontData.torqueOffset, 3);
            Assert.Equal(0.4f * m.totalCurveResistance, ais[i].followBackwardData.curveResistanceOffset, 3);
            // SetUpFollow writes offsets into the record it is given. With a shared record, each
            // AI would end up with the values of the motorbike set up last.
            Assert.NotSame(mapFront, ais[i].followFrontData);
            for (var j = 0; j < i; j++) Assert.NotSame(ais[j].followBackwardData, ais[i].followBackwardData);
        }
        // The map's own record keeps its distance and ratio only; no motorbike's offsets are
        // written back to it.
        Assert.Equal(0f, mapFront.torqueOffset);
    }
}
