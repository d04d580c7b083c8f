namespace Vellicor.Game.Tests.Vehicle;

/// <summary>The tutorial circuit's brake hint: a trigger across the road before its first corner that needs braking.</summary>
public class BrakeHintTests : GroundTest
{
    static readonly CircuitIndex index = CircuitIndex.Load();

    [Fact]
    public void OnlyTheTutorialCircuitHasTheHintAcrossItsFinishingStraightBehindTheGrid()
    {
        var circuit = CircuitCompiler.Compile(index.circuits[0].mapName);
        var hint = circuit.brakeHint!;
        Assert.True(hint.isTrigger);
        Assert.Equal(MotorbikeModel.TUT_BRAKE_TAG, hint.gameObject.tag);
        Assert.True(hint.size.x >= circuit.roadData.width);
        // Behind every grid slot, so the player meets it at full speed at the end of a lap, not from the start.
        var start = circuit.startPosition;
        var behind = Vector3.Dot(start.position - hint.transform.position, start.forward);
        var grid = circuit.layout.file.gridSlots * circuit.lineupSpace.y;
        Assert.InRange(behind, grid + 5f, 150f);
        foreach (var c in index.circuits.Skip(1).Take(3))
            Assert.Null(CircuitCompiler.Compile(c.mapName).brakeHint);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void ThePlayersMotorbikeRidingThroughAsksForTheHintOnce(bool user, int requests)
    {
        var circuit = CircuitCompiler.Compile(index.circuits[0].mapName);
        var hint = circuit.brakeHint!.transform;
        var template = GameData.instance!.motorbikeDatas[0].template!;
        bike = ObjectUtility.Instantiate(template).GetComponent<MotorbikeController>()!;
        bike.InitializePlay(hint.position - hint.forward * 10f, hint.forward, user);
        bike.turnOn = true;
        bike.accelerationBrakeHandleEnable = true;
        Hold(60f);
        Assert.True(FramesUntil(() => Vector3.Dot(root.position - hint.position, hint.forward) > 10f, 600));
        Assert.Equal(requests, RaceHudLinks.tutBrakeRequests);
        Assert.Equal(requests, LinesContaining("OnTriggerTutorial"));
    }
}
