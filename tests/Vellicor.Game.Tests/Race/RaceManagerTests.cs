/*
 * Checks InGameManager from the grid to the end of the scene. StartRace loads the hub, selects a
 * racer, fills the shared GamePlaying context, starts the race and steps twice before the manager
 * is read. The tests then look at grid order, lookups, mileage, clean-up, AI levels and the
 * handover of the player's motorbike. Much of what they touch lives in shared instances such as
 * GameData, so mileage is compared with a value read beforehand and edited lists are put back.
 */
namespace Vellicor.Game.Tests.Race;

/// <summary>The race manager on a circuit's grid, started from the race context as the lobby starts a race.</summary>
public class RaceManagerTests : GameTest
{
    const float DT = 1f / 60f;
    static GameData data => GameData.instance!;

    InGameManager StartRace(int racers, RaceType type = RaceType.Campaign, float aiLevel = 3f, bool userAI = true)
    {
        host.LoadScene(SceneOf(BootScenes.PlaceHub));
        SelectRacer();
        GameSetting.instance.administratorUserAI = userAI;
        var playing = GamePlaying.instance;
        playing.raceType = type;
        playing.raceData = new RaceData { mapName = CircuitIndex.Load().circuits[0].mapName, playerCount = racers, AILevel = aiLevel };
        playing.StartRace(false, null);
        host.Step(DT);
        host.Step(DT);
        return InGameManager.instance!;
    }

    [Fact]
    public void TheGridAlternatesSidesOneSpacingFurtherBackEachWithThePlayerLast()
    {
        var manager = StartRace(4);
        var start = manager.motorbikeStartPosition!;
        // The spacing can be changed after the start because the slots are computed afresh from it
        // on each GridSlot call below.
        manager.motorbikeLineupSpace = new Vector2(2f, 5f);
        var (p, r, f) = (start.position, start.right, start.forward);
        // Even slots lie to the right and odd ones to the left, and slot i is i + 1 spacings back.
        // Slot 0 is 2 m right and 5 m behind the start, slot 3 is 2 m left and 20 m behind.
        Vector3[] expected = [p + 2f * r - 5f * f, p - 2f * r - 10f * f, p + 2f * r - 15f * f, p - 2f * r - 20f * f];
        for (var i = 0; i < 4; i++) Assert.True(Vector3.Distance(expected[i], manager.GridSlot(p, r, f, i)) < 1e-4f);
        Assert.Equal((4, 3), (manager.allLinkCount, manager.AILinkCount));
        Assert.Same(manager.userLink, manager.allLinks[3]);
        Assert.True(manager.userLink!.motorbike.user);
        Assert.Equal(3, manager.listMotoAI.Count);
        Assert.All(manager.AILinks, l => Assert.NotNull(l.ai));
        Assert.Equal(InGameManager.MOTORBIKE_BEGIN_ENGINE_AUDIO_VOLUME, manager.userLink.motorbike.engineAudioMasterVolume);
    }

    [Fact]
    public void LookupsFindEachRacerByItsPhysicsRootAndNothingElse()
    {
        var manager = StartRace(3);
        foreach (var link in manager.allLinks)
        {
            Assert.Same(link, manager.MotorbikePhysicsRootToLink(link.motorbike.model!.root));
            Assert.Same(link.motorbike, manager.MotorbikePhysicsRootToMotorbike(link.motorbike.model!.root));
        }
        Assert.Null(manager.MotorbikePhysicsRootToLink(manager.transform));
        // A motorbike's own transform is not its physics root, so even a real racer is not found
        // by it.
        Assert.Null(manager.MotorbikePhysicsRootToMotorbike(manager.allLinks[0].motorbike.transform));
    }

    [Fact]
    public void TheProvisionalChargeAndTheSettlementAddTheRiddenDistanceOnce()
    {
        var before = data.mileage.value;
        var manager = StartRace(2);
        // The penalty mileage is charged as soon as the race starts, before any distance is
        // ridden.
        Assert.Equal(before + InGameManager.PENALTY_MILEAGE, data.mileage.value);
        host.RunSeconds(8f, DT);
        var ridden = manager.userLink!.motorbike.mileage;
        Assert.True(ridden > 20f, $"{ridden} m");
        manager.SetMileage();
        // The second call must change nothing. The total is the old mileage plus the whole metres
        // ridden, so settling also takes the provisional charge back out.
        manager.SetMileage();
        Assert.Equal(before + (int)ridden, data.mileage.value);
        Assert.Equal((int)ridden, data.mileage.different);
    }

    [Fact]
    public void TheSceneEndRestoresTheClockTheRootAndTheSoundAndStopsThePlayer()
    {
        var manager = StartRace(2);
        host.RunSeconds(4f, DT);
        var user = manager.userLink!;
        // The volume is silenced first, so finding it at 1 afterwards proves that the scene's end
        // restored it.
        AudioController.instance!.allVolume = 0f;
        LoadEmptyScene();
        host.Step(DT);
        Assert.Equal(1f, CTime.timeScale);
        Assert.Equal(RootChannel._2D, UI.rootChannel);
        Assert.Equal(1f, AudioController.instance!.allVolume);
        Assert.False(user.motorbike.play);
        Assert.False(user.rider.play);
    }

    [Theory]
    // race type, AI level -> the AI's levels follow the player's (0) or the race's level
    [InlineData(RaceType.Practice, -1f, true)]
    [InlineData(RaceType.WorldRecord, -1f, true)]
    [InlineData(RaceType.Campaign, -1f, false)]
    public void AnOpenRaceAtLevelMinusOneTakesThePlayersLevels(RaceType type, float level, bool playersLevels)
    {
        var manager = StartRace(2, type, level);
        var ai = manager.allLinks[0].motorbike;
        var balance = manager.mapAIBalanceData;
        var slot = data.GetMapAIPositionBalance(0)!.upgrade;
        // The player's levels are 0 here, so only the slot's draws remain; a campaign race at -1 takes a level below it.
        var gain = ai.torqueOffset1 - balance.torqueOffset;
        // One upgrade step is worth a different torque in each case: a share of the motorbike's
        // own upgradeTorque when the player's levels apply, a share of the fixed AI torque
        // otherwise. Dividing the gain by the right one turns it back into levels.
        var unit = InGameManager.AI_UPGRADE_TORQUE / MotorbikeData.DEFAULT_UPGRADE_STEPS;
        var steps = gain / (playersLevels ? ai.data!.upgradeTorque / MotorbikeData.DEFAULT_UPGRADE_STEPS : unit);
        var expectedLevel = playersLevels ? 0f : level;
        // The slot's random draw is added to the level, so a campaign race at -1 must land between
        // the slot's minimum and maximum, each less one.
        Assert.InRange(steps, expectedLevel + slot.min - 1e-3f, expectedLevel + slot.max + 1e-3f);
    }

    [Fact]
    public void AMapWithoutABalanceRecordRacesWithAnEmptyOneAndSaysSo()
    {
        // The balance list belongs to the shared game data, so a copy is kept and put back in the
        // finally block even if an assertion fails.
        var kept = new List<MapAIBalanceData>(data.mapAIBalanceDatas);
        data.mapAIBalanceDatas.RemoveAll(b => b.mapName == CircuitIndex.Load().circuits[0].mapName);
        try
        {
            var manager = StartRace(2);
            Assert.Equal(0f, manager.mapAIBalanceData.cornerTopSpeedOffset);
            // The missing record must be logged exactly once, and both racers must still be on the
            // grid.
            Assert.Equal(1, LinesContaining("no AI balance for"));
            Assert.Equal(2, manager.allLinkCount);
        }
        finally
        {
            data.mapAIBalanceDatas.Clear();
            data.mapAIBalanceDatas.AddRange(kept);
        }
    }

    [Fact]
    public void SpaceHandsThePlayersMotorbikeToTheAIOnlyInADeveloperBuild()
    {
        var manager = StartRace(2, userAI: false);
        InputFeed.KeyDown(KeyCode.Space);
        host.Step(DT);
        // The key is released and a frame is run before the second try, so that the later press
        // counts as a new one.
        InputFeed.KeyUp(KeyCode.Space);
        host.Step(DT);
        Assert.Null(manager.userLink!.ai);
        // The only thing that changes between the two presses is this flag, so it alone decides
        // whether the player's link receives an AI.
        KelvoManager.Instance!.BUILD_CREATIVE_VERSION = true;
        InputFeed.KeyDown(KeyCode.Space);
        host.Step(DT);
        Assert.NotNull(manager.userLink.ai);
        Assert.True(manager.userLink.ai!.ready);
        Assert.Equal(1, LinesContaining("auto driving on"));
    }
}
