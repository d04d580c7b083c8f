/*
 * Checks the values a motorbike works out from its controls, speed and tuning: the three exclusive
 * controls, drive and brake torque, the wrong-way angle and the race position value. The inherited
 * Ride makes the motorbike, a test then writes fields on it or on its root transform, and the
 * asserts read a property or call a torque method with a chosen speed. Only the missing-model and
 * position tests step frames; the rest read their results straight after the write. The braking,
 * tuning and position tests also need shared objects (KelvoManager, GameSetting, InGameManager)
 * set up before the motorbike reads them.
 */
using Vellicor.Game.Tests.Road;

namespace Vellicor.Game.Tests.Vehicle;

/// <summary>The controls the rider writes and the drive and brake strengths the drive, the AI and the race read.</summary>
public class MotorbikeControlTests : MotorbikeTest
{
    [Theory]
    [InlineData("accelerator", 0.8f, 0f, false)]
    [InlineData("brake", 0f, 0.6f, false)]
    [InlineData("reverse", 0f, 0f, true)]
    public void EachControlClearsTheOtherTwo(string control, float throttle, float brake, bool reverse)
    {
        var b = Ride();
        // Starts from each of the three controls, the tested one included, so a value left over
        // from the first write would show in the asserts after the second.
        foreach (var first in new[] { "accelerator", "brake", "reverse" })
        {
            Set(b, first);
            Set(b, control);
            Assert.Equal(throttle, b.accelerator);
            Assert.Equal(throttle, b.fuelInjection);
            Assert.Equal(brake, b.brake);
            Assert.Equal(brake, b.brakeOilPressure);
            Assert.Equal(reverse, b.reverse);
        }
    }

    /// <summary>
    /// A name other than accelerator or brake sets reverse, so a new control needs its own branch
    /// here.
    /// </summary>
    static void Set(MotorbikeController b, string control)
    {
        if (control == "accelerator") b.accelerator = 0.8f;
        else if (control == "brake") b.brake = 0.6f;
        else b.reverse = true;
    }

    // T = 40 less 40 x 0.01 x torqueResistance per 100 km/h; the player's fades above 0.7 and 0.9 of the base top.
    [Theory]
    [InlineData(0.69f, false, 1f)]
    [InlineData(0.70f, false, 1f)]
    [InlineData(0.89f, false, 1f)]
    [InlineData(0.90f, false, 1f)]
    [InlineData(0.69f, true, 1f)]
    [InlineData(0.70f, true, 0.7f)]
    [InlineData(0.89f, true, 0.7f)]
    [InlineData(0.90f, true, 0.6f)]
    public void TheDriveTorqueFallsWithSpeedAndThePlayersFadesNearTheTop(float ofTop, bool user, float taper)
    {
        var b = Ride(user: user);
        // The two offsets sum to 3 and lift the base of 40 to 43; the resistance is a share of the
        // lifted value, so they change the slope as well as the start.
        b.torqueOffset1 = 5f;
        b.torqueOffset2 = -2f;
        b.speed.topOffset1 = 50f; // the fade compares with the base top only
        // The 0.70 and 0.90 cases land on the thresholds themselves, which already count as
        // reached, and at 0.90 the 0.6 replaces the 0.7 instead of multiplying it.
        var v = ofTop * b.speed.top;
        var t = 43f - v * 0.01f * (43f * 0.01f * GameEnvironment.instance.motorbike.torqueResistance);
        Assert.Equal(t * taper, b.TotalTorque(v), 3);
    }

    [Fact]
    public void ThePlayersBrakingStartIsTakenOncePerPressOfTheBrakeButton()
    {
        var hub = new GameObject("Hub").AddComponent<KelvoManager>();
        KelvoManager.Instance = hub;
        var b = Ride(user: true);
        // The button is held but the release flag is down, so this call must not take a start.
        hub.isInputBrake = true;
        hub.isBrakeRelease = false;
        b.TotalBrakeTorque(100f);
        Assert.Equal(0f, b.brakeStartSpeed);

        // Button and flag together: the call takes its argument, 100, as the start and clears the
        // flag. The cleared flag keeps the next call, at 80, from taking a new start during the
        // same press.
        hub.isBrakeRelease = true;
        b.TotalBrakeTorque(100f);
        Assert.Equal(100f, b.brakeStartSpeed);
        Assert.False(hub.isBrakeRelease);
        Assert.Equal(1, LinesContaining("currentSpeed 0"));

        b.TotalBrakeTorque(80f);
        Assert.Equal(100f, b.brakeStartSpeed);

        hub.isInputBrake = false;
        hub.isBrakeRelease = true;
        b.TotalBrakeTorque(60f);
        Assert.Equal(100f, b.brakeStartSpeed);

        // The flag is still up from the step before, so a player's motorbike would take 90 here;
        // the AI one must leave both its start and the shared flag alone.
        var ai = Ride();
        hub.isInputBrake = true;
        ai.TotalBrakeTorque(90f);
        Assert.Equal(0f, ai.brakeStartSpeed);
        Assert.True(hub.isBrakeRelease);
    }

    // Braking started at 100 km/h: whole above 85, 0.6 above 70, a tenth below; no start noted keeps it whole.
    [Theory]
    [InlineData(100f, 86f, true, 1f)]
    [InlineData(100f, 85f, true, 0.6f)]
    [InlineData(100f, 71f, true, 0.6f)]
    [InlineData(100f, 70f, true, 0.1f)]
    [InlineData(100f, 20f, true, 0.1f)]
    [InlineData(0f, 20f, true, 1f)]
    [InlineData(100f, 20f, false, 1f)]
    public void ThePlayersBrakeWeakensAsTheSpeedFallsFromWhereBrakingStarted(float start, float v, bool user, float taper)
    {
        var b = Ride(user: user);
        // Written directly, so the cases need no brake button. The row with user false has a start
        // too, yet keeps the whole brake.
        b.brakeStartSpeed = start;
        b.brakeTorqueOffset1 = 4f;
        b.brakeTorqueOffset2 = 1f;
        var whole = 35f - v * 0.01f * (35f * 0.01f * GameEnvironment.instance.motorbike.brakeTorqueResistance);
        Assert.Equal(whole * taper, b.TotalBrakeTorque(v), 3);
    }

    [Fact]
    public void EveryMotorbikeKeepsSomeBrakeUpToItsTopSpeed()
    {
        foreach (var id in Enumerable.Range(0, 22))
        {
            // Resistance grows in proportion to speed and this motorbike has no player's fade, so
            // the brake is weakest at the top speed and one check there covers the lower speeds.
            var b = Ride(id);
            Assert.True(b.TotalBrakeTorque(b.speed.totalTop) > 0f, $"motorbike {id}");
        }
    }

    [Fact]
    public void TheAdministratorsTuningAddsToTheOffsetsThatRacesStartFrom()
    {
        var b = Ride();
        b.data = new MotorbikeData { companyName = "Arvento", modelName = "CR-100" };
        GameSetting.instance.adminMotorbikes.Add(new AdminMotorbike
        {
            companyModelName = b.data.companyModelName, speed = 10f, torque = 2f, curve = 3f, brake = 4f,
        });
        // Set before the tuning is applied and still counted afterwards: the tuning's curve of 3
        // becomes an offset of 30, and 600 + 30 + 7 = 637.
        b.curveResistanceOffset2 = 7f;
        GameSetting.instance.ApplyAdminMotorbike(b);
        Assert.Equal((10f, 2f, 30f, 4f), (b.speed.topOffset1, b.torqueOffset1, b.curveResistanceOffset1, b.brakeTorqueOffset1));
        Assert.Equal(600f + 30f + 7f, b.totalCurveResistance);
        Assert.Equal(210f, b.speed.totalTop);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(90f, 90f)]
    [InlineData(180f, 180f)]
    [InlineData(-45f, 45f)]
    public void TheWrongWayAngleComparesTheHeadingSeenFromAboveWithTheRoad(float yaw, float expected)
    {
        var b = Ride();
        b.roadLineForwardDirection = Vector3.forward;
        // The 20 degree pitch tests the view from above: with height left in, yaw 0 would give 20
        // instead of 0.
        root.rotation = Quaternion.Euler(-20f, yaw, 0f);
        Assert.Equal(expected, b.forwardDriveAngle, 2);
        b.roadLineForwardDirection = Vector3.zero;
        Assert.Equal(0f, b.forwardDriveAngle);
    }

    [Fact]
    public void AMotorbikeWhoseRacingModelIsGoneStandsStillWithoutFailing()
    {
        var b = Ride();
        b.accelerator = 1f;
        // Builds up speed first, so that standing still afterwards differs from never having
        // moved.
        Seconds(1f);
        // A destroy takes effect at the end of the frame.
        EngineObject.Destroy(b.model!.gameObject);
        Frames(1);
        var (speed, mileage) = (b.speed.now, b.mileage);
        Seconds(1f);
        Assert.True(b.play);
        Assert.Equal((speed, mileage), (b.speed.now, b.mileage));
    }

    // Lines every 10 m: the front point 4.5 m past line 37 stands at z = 374.5.
    [Theory]
    [InlineData(2, 0, 2_003_704.5f)]
    [InlineData(2, 1, 1_003_704.5f)]
    [InlineData(1, 2, -996_295.5f)]
    public void ThePositionValueRanksLapsThenRoadLinesThenMetresPastTheLine(int lap, int wrongLap, float expected)
    {
        var manager = new GameObject("Race").AddComponent<InGameManager>();
        manager.roadData = TestRoads.Straight(Enumerable.Range(0, 60).Select(i => i * 10f).ToArray());
        var b = Ride();
        var front = b.model!.position.front!;
        // The ranking goes by the front point, not the root, so the root is set back by that
        // point's own offset.
        root.position = new Vector3(1f, 0f, 374.5f - front.localPosition.z);
        b.resultBoard.lap = lap;
        b.resultBoard.wrongLap = wrongLap;
        Frames(1);
        Assert.Equal((37, 4.5f), (b.roadLineIndex, b.roadDistanceFromLine));
        Assert.Equal(expected, b.positionValue);
    }
}
