/*
 * Takes each catalogue motorbike through race setup on level ground, checks that it rests on the
 * road at once, then holds full throttle for 60 frames and checks contact, speed, turning wheels
 * and the visible body.
 */
namespace Vellicor.Game.Tests.Vehicle;

/// <summary>Every catalogue motorbike set up for a race on flat asphalt and ridden off the line.</summary>
public class CatalogueRaceSetupTests : GroundTest
{
    /// <summary>
    /// xUnit constructs the class anew for each row, so the ground exists before that row's
    /// motorbike is placed.
    /// </summary>
    public CatalogueRaceSetupTests() => Flat(GameLayers.NORMAL, -20f, 400f);

    public static TheoryData<int> Catalogue() => MotorbikeTemplateTests.Catalogue();

    [Theory]
    [MemberData(nameof(Catalogue))]
    public void ItStandsOnBothTyresAndRollsItsWheelsAsItPullsAway(int id)
    {
        // The row number indexes the list, while instantiation goes by the record's own ID.
        var record = GameData.instance!.motorbikeDatas[id];
        bike = GameData.instance.InstantiateMotorbike(record.ID, record.defaultTireID)!.GetComponent<MotorbikeController>()!;
        bike.InitializePlay(new Vector3(0f, 0f, 5f), Vector3.forward, true);
        bike.turnOn = true;
        bike.accelerationBrakeHandleEnable = true;
        var m = bike.model!;
        Assert.Equal(3, bike.wheelOnGround);
        Assert.Equal(0f, m.root!.position.y, 3);
        // Both rotations are taken before the throttle opens, as the reference for wheels that
        // must have turned.
        var front = m.frontWheel!.localRotation;
        var rear = m.rearWheel!.localRotation;
        bike.accelerator = 1f;
        Frames(60);
        Assert.Equal(3, bike.wheelOnGround);
        Assert.True(bike.speed.now > 5f);
        Assert.NotEqual(front, m.frontWheel!.localRotation);
        Assert.NotEqual(rear, m.rearWheel!.localRotation);
        // The visible body follows the root; its wheels stay on the road.
        Assert.True(Vector3.Distance(m.render!.position, m.root.position) < 0.1f);
        // The window is uneven: the drawn wheel may sit 6 cm below the computed position but only
        // 2 cm above it.
        Assert.InRange(m.rearWheel!.position.y, bike.rearWheelPosition.y - 0.06f, bike.rearWheelPosition.y + 0.02f);
    }
}
