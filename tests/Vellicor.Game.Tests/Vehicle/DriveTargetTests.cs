using Xunit.Abstractions;

namespace Vellicor.Game.Tests.Vehicle;

/// <summary>
/// Every catalogue motorbike rides with the figures the shop shows, and the first of each type feels like a racing
/// motorbike in the player's hands: quick to 100 km/h, near its top speed soon after, short to stop, and slowed
/// noticeably, but less than by the brake, when the throttle closes.
/// </summary>
public class DriveTargetTests(ITestOutputHelper output) : MotorbikeTest
{
    static GameData Shipped() => Resources.Load<GameData>(GameData.ASSET_PATH)!;

    public static IEnumerable<object[]> FirstOfEachType()
    {
        GameScenes.RegisterAll();
        var firsts = Shipped().motorbikeDatas.GroupBy(m => m.type).Select(g => g.First());
        return firsts.Select(m => new object[] { m.ID, m.type }).ToList();
    }

    [Fact]
    public void EveryCatalogueMotorbikeRidesWithItsShownFigures()
    {
        foreach (var m in Shipped().motorbikeDatas)
        {
            var p = MotorbikeParameters.LoadFor(m.templatePath);
            Assert.Equal(m.ID, p.ID);
            Assert.Equal((m.speed, m.torque, m.brake, m.curve), (p.topSpeed, p.torque, p.brakeTorque, p.curveResistance));
            Assert.Equal(m.type == MotorbikeType.Scooter, p.CVT);
        }
    }

    [Theory]
    [MemberData(nameof(FirstOfEachType))]
    public void TheFirstMotorbikeOfEachTypeMeetsTheDriveTargets(int id, MotorbikeType type)
    {
        var top = Ride(id, user: true).speed.top;
        bike.accelerator = 1f;
        var to100 = SecondsUntil(() => bike.speed.now >= 100f, 30f);
        var to90 = to100 + SecondsUntil(() => bike.speed.now >= 0.9f * top, 30f);

        FromHundred(id).brake = 1f;
        var braked = SecondsUntil(() => bike.speed.now <= 0f, 10f);
        var stoppedIn = root.position.z;

        var coasting = FromHundred(id);
        Seconds(1f);
        var coastLoss = 100f - coasting.speed.now;

        output.WriteLine($"{id} {type}: 0-100 km/h {to100:0.00} s, 90 % of {top} km/h {to90:0.0} s, " +
                         $"stop from 100 km/h {stoppedIn:0.0} m in {braked:0.00} s, coasting {coastLoss:0.0} km/h in 1 s");
        Assert.InRange(to100, 3f, 6f);
        Assert.InRange(to90, to100, 20f);
        Assert.InRange(stoppedIn, 35f, 60f);
        Assert.InRange(coastLoss, 2f, 100f / braked);
    }

    /// <summary>A new motorbike held at 100 km/h for a moment, then let go at the origin.</summary>
    MotorbikeController FromHundred(int id)
    {
        var b = Ride(id, user: true);
        contact.steadySpeed = 100f;
        Frames(2);
        contact.steadySpeed = null;
        b.accelerator = 0f;
        root.position = Vector3.zero;
        return b;
    }
}
