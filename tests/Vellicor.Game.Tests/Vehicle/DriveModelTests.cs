/*
 * Runs one motorbike through the frame step and checks how throttle, brake and speed turn into
 * gears, forces and engine revolutions. Most tests take the motorbike from Ride, set its inputs,
 * advance it with Frames or Seconds and read the state left behind. The contact object steers the
 * conditions: steadySpeed pins the speed until it is set to null, and turning hold off stops the
 * wheels from being kept on the ground. The expected figures belong to a motorbike with a top
 * speed of 200 km/h and six gears. The last two tests exercise the speed records by themselves.
 */
namespace Vellicor.Game.Tests.Vehicle;

/// <summary>Speed, brakes, gears, revolutions and the start line of a motorbike on held flat ground.</summary>
public class DriveModelTests : MotorbikeTest
{
    /// <summary>Full throttle from standstill; the speed at which each gear was first engaged.</summary>
    float[] SpeedsAtUpShifts()
    {
        var b = Ride();
        b.accelerator = 1f;
        var at = new float[b.changeGearSpeedRatios.Length];
        // Stops at the top gear or after 1800 frames. A gear that was not reached keeps 0 and so
        // fails the caller's range check.
        for (var i = 0; i < 60 * 30 && b.gearPosition < at.Length; i++)
        {
            var gear = b.gearPosition;
            Frames(1);
            // The speed is read after the frame that changed gear, so it lies slightly past the
            // shift point; the caller allows 1.5 km/h for that. Entry 0 stays 0, as first gear is
            // not shifted into.
            if (b.gearPosition != gear) at[b.gearPosition - 1] = b.speed.now;
        }
        return at;
    }

    [Fact]
    public void GearsOfA200KphMotorbikeBeginAtTheirSharesOfTheTopSpeed()
    {
        var at = SpeedsAtUpShifts();
        float[] begins = [0f, 34f, 66f, 100f, 134f, 166f];
        for (var g = 1; g < begins.Length; g++)
            Assert.InRange(at[g], begins[g], begins[g] + 1.5f);
    }

    [Fact]
    public void ChangingDownWaitsTenKphBelowTheNextUpShift()
    {
        var b = Ride();
        // 80 km/h lies in third gear, which begins at 66; changing down is then due at 66 - 10 =
        // 56.
        contact.steadySpeed = 80f;
        Frames(2);
        Assert.Equal(3, b.gearPosition);
        contact.steadySpeed = null;
        b.brake = 0.3f;
        // Stays 0 if the motorbike stops without changing down, which fails the range check.
        var downAt = 0f;
        while (b.gearPosition == 3 && b.speed.now > 0f)
        {
            Frames(1);
            if (b.gearPosition == 2) downAt = b.speed.now;
        }
        Assert.InRange(downAt, 55f, 56f);
    }

    [Fact]
    public void TheGearStaysWhileTheWholeKphStaysTheSame()
    {
        var b = Ride();
        contact.steadySpeed = 0.5f;
        Frames(3);
        contact.steadySpeed = 120.5f;
        Frames(1);
        Assert.Equal(4, b.gearPosition);
        // The gear is worked out again only when the whole km/h changes. A gear forced to 1 at
        // 120.5 therefore stays for ten frames, and at 121.5 it goes straight back to 4 without
        // passing through 2 and 3.
        b.gearPosition = 1;
        Frames(10);
        Assert.Equal(1, b.gearPosition);
        contact.steadySpeed = 121.5f;
        Frames(1);
        Assert.Equal(4, b.gearPosition);
    }

    [Fact]
    public void AGearChangeDipsTheClutchForAboutASixthOfASecond()
    {
        var b = Ride();
        b.accelerator = 1f;
        Assert.True(host.RunUntil(() => b.frameState.gearChanged, 600, DT));
        var dipping = 0;
        var lowest = 1f;
        while (b.frameState.clutchDipping)
        {
            // Read before the frame, because the force of a frame uses the clutch and the speed it
            // began with; speed.before holds that speed afterwards.
            var clutch = b.clutch;
            lowest = Math.Min(lowest, clutch);
            dipping++;
            Frames(1);
            Assert.Equal(b.TotalTorque(b.speed.before) * clutch, b.accelerationForce, 3);
        }
        Assert.InRange(dipping * DT, 0.15f, 0.18f);
        Assert.InRange(lowest, 0.45f, 0.51f);
        Assert.Equal(1f, b.clutch);
    }

    /// <summary>
    /// The lock grows linearly over the last three tenths of the lever: (0.85 - 0.7) / 0.3 = 0.5.
    /// The wheels roll with whatever share is left.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(0.7f, 0f)]
    [InlineData(0.85f, 0.5f)]
    [InlineData(1f, 1f)]
    public void TheTyresLockAboveSevenTenthsOfTheBrake(float brake, float locked)
    {
        var b = Ride();
        contact.steadySpeed = 60f;
        b.brake = brake;
        Frames(1);
        Assert.Equal(locked, b.tireLock, 4);
        Assert.Equal(1f - locked, b.frameState.wheelRollRatio, 4);
    }

    // The brake acts through the wheels that touch, less what the surface takes.
    [Theory]
    [InlineData(3, 0f, 1f)]
    [InlineData(1, 0f, 0.9f)]
    [InlineData(2, 0f, 0.1f)]
    [InlineData(0, 0f, 0f)]
    [InlineData(3, 0.8f, 0.2f)]
    [InlineData(3, 1f, 0f)]
    [InlineData(3, 1.01f, 0f)]
    public void BrakeSharesByWheelContactAndSurface(int wheels, float surfaceBrake, float share)
    {
        var b = Ride();
        // With the hold off, the wheel count set below is the one the brake sees. The shares of
        // the two single wheels, 0.9 and 0.1, add up to the full force on both, and the surface
        // then takes its part, with the result kept from falling below 0.
        contact.hold = false;
        b.wheelOnGround = wheels;
        // The speed is set directly, since the expected force is the brake torque at 80 km/h.
        b.speed.now = b.speed.uNow = 80f;
        b.frameState.combinedResistance.brakeResistanceOffset = surfaceBrake;
        b.brake = 1f;
        Frames(1);
        Assert.Equal(b.TotalBrakeTorque(80f) * share, b.brakeForce, 3);
    }

    [Fact]
    public void ReversingPullsBackToNoMoreThanOnePointTwoKph()
    {
        var b = Ride();
        b.reverse = true;
        // A net pull of 4 km/h per second gives about -0.4 after a tenth of a second.
        Seconds(0.1f);
        // 5 km/h per second less the least resistance of 1.
        Assert.InRange(b.speed.now, -0.5f, -0.35f);
        var lowest = 0f;
        for (var i = 0; i < 120; i++)
        {
            Frames(1);
            lowest = Math.Min(lowest, b.speed.now);
        }
        Assert.True(lowest >= b.reverseTopSpeed);
        Assert.InRange(b.speed.now, -1.2f, -1.15f);
        // Reverse pulls through the wheels, so with none on the ground its force must be 0.
        contact.hold = false;
        b.wheelOnGround = 0;
        Frames(1);
        Assert.Equal(0f, b.reverseForce);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(20f, 0f)]
    [InlineData(20f, -30f)]
    public void TheSpeedNeverPassesTheCapEvenDownhill(float noseDown, float subOffset)
    {
        var b = Ride();
        b.speed.topSubOffset1 = subOffset;
        TiltGround(noseDown);
        b.accelerator = 1f;
        var highest = 0f;
        for (var i = 0; i < 60 * 20; i++)
        {
            Frames(1);
            highest = Math.Max(highest, b.speed.now);
        }
        // Exact equality holds because the speed is cut at the cap and not merely drawn towards
        // it; with an offset of -30 it ends at 170.
        Assert.Equal(b.speed.totalTopSub, highest);
        Assert.Equal(200f + subOffset, b.speed.now);
    }

    [Fact]
    public void TheRevolutionsRiseThroughEachGearAndDropToThreeQuartersAtAnUpShift()
    {
        var b = Ride();
        b.accelerator = 1f;
        var before = 0f;
        var shifts = 0;
        for (var i = 0; i < 60 * 15 && b.gearPosition < 6; i++)
        {
            var gear = b.gearPosition;
            // Keeps the ratio from just before the frame, so that at a shift both sides of the
            // drop can be checked.
            before = b.nowRPMRatio;
            Frames(1);
            if (b.gearPosition == gear) continue;
            shifts++;
            Assert.InRange(before, 0.96f, 1f);
            Assert.InRange(b.nowRPMRatio, 0.75f, 0.77f);
        }
        Assert.Equal(5, shifts);
    }

    /// <summary>
    /// The speeds sit halfway through their gears. First gear spans ratios 0.1 to 1 and the others
    /// 0.75 to 1: 50 km/h in second gear, which runs from 34 to 66, is 16 / 32 = 0.5 of the way and
    /// gives 0.875.
    /// </summary>
    [Theory]
    [InlineData(1, 17f, 0.1f + 0.5f * 0.9f)]
    [InlineData(2, 50f, 0.75f + 0.5f * 0.25f)]
    [InlineData(5, 150f, 0.75f + 0.5f * 0.25f)]
    [InlineData(6, 183f, 0.75f + 0.5f * 0.25f)]
    public void TheRevolutionsFollowTheSpeedWithinTheGear(int gear, float speed, float rpm)
    {
        var b = Ride();
        contact.steadySpeed = speed + 0.01f;
        Frames(2);
        Assert.Equal(gear, b.gearPosition);
        Assert.InRange(b.nowRPMRatio, rpm - 0.003f, rpm);
    }

    /// <summary>
    /// Public because a public test method takes it as a parameter.
    /// </summary>
    public enum Limited { Neutral, Cvt, TopGear, FirstGear, MiddleGear }

    // At or past the limit the revolutions flutter 1.04 / 1 frame by frame, but only in neutral, on a CVT and in the
    // top gear; first and middle gears run past it unlimited.
    [Theory]
    [InlineData(Limited.Neutral, true)]
    [InlineData(Limited.Cvt, true)]
    [InlineData(Limited.TopGear, true)]
    [InlineData(Limited.FirstGear, false)]
    [InlineData(Limited.MiddleGear, false)]
    public void TheRevLimiterFluttersOnlyInNeutralOnACvtAndInTheTopGear(Limited where, bool flutters)
    {
        var b = Ride();
        b.CVT = where == Limited.Cvt;
        // Full throttle holds the limiting cases at the limit; the others must keep their whole km/h.
        b.accelerator = where is Limited.FirstGear or Limited.MiddleGear ? 0f : 1f;
        if (where == Limited.Neutral)
        {
            b.accelerationBrakeHandleEnable = false;
            b.neutralRPMEnable = true;
        }
        else
        {
            // The half km/h leaves room for small losses without a change of the whole number,
            // which would let the gear be chosen again. The spans are shortened only after two
            // frames have settled the gear: first gear then ends at 0.25, which 0.5 is already
            // past.
            contact.steadySpeed = where switch { Limited.FirstGear => 0.5f, Limited.MiddleGear => 120.5f, _ => 199.5f };
            Frames(2);
            // Past the end of its span without a change of the whole km/h, so the gear stays.
            if (where == Limited.FirstGear) b.frameState.gearSpeeds[1] = 0.25f;
            else if (where == Limited.MiddleGear) b.frameState.gearSpeeds[4] = 110f;
            else b.speed.topOffset1 = -1f;
        }
        var seen = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            Frames(1);
            seen.Add(b.nowRPMRatio);
        }
        if (flutters)
        {
            // The ratio switches between two exact values with a period of two frames, so
            // neighbours differ and every second one is equal.
            Assert.All(seen, r => Assert.True(r == 1f || r == MotorbikeController.OVER_RPM_RATIO, $"rpm {r}"));
            Assert.NotEqual(seen[0], seen[1]);
            Assert.Equal(seen[0], seen[2]);
        }
        else Assert.All(seen, r => Assert.True(r > 1f && r != MotorbikeController.OVER_RPM_RATIO, $"rpm {r}"));
    }

    [Fact]
    public void BeforeTheStartFullThrottleRevsTheEngineButTheMotorbikeStaysPut()
    {
        var b = Ride();
        b.accelerationBrakeHandleEnable = false;
        b.neutralRPMEnable = true;
        b.accelerator = 1f;
        Seconds(2f);
        Assert.Equal(0f, b.speed.now);
        Assert.Equal(0f, b.mileage);
        Assert.InRange(b.nowRPMRatio, 1f, MotorbikeController.OVER_RPM_RATIO);
        // In neutral the revolutions take the throttle's value within one frame, and switching the
        // engine off drops them to 0 just as fast.
        b.accelerator = 0.4f;
        Frames(1);
        Assert.Equal(0.4f, b.nowRPMRatio);
        b.turnOn = false;
        Frames(1);
        Assert.Equal(0f, b.nowRPMRatio);
    }

    // The slip after the start lasts while the rider holds the throttle revved with, at most that share of a second.
    [Theory]
    [InlineData(1f, 10f, 1f)]
    [InlineData(0.5f, 10f, 0.5f)]
    [InlineData(1f, 0.3f, 0.3f)]
    [InlineData(0.05f, 10f, 0f)]
    public void TheStartLineTyreSlipEndsWithTheTimeOrWithTheThrottle(float revs, float heldFor, float slipsFor)
    {
        var b = Ride();
        b.accelerationBrakeHandleEnable = false;
        b.neutralRPMEnable = true;
        b.accelerator = revs;
        Seconds(1f);
        b.accelerationBrakeHandleEnable = true;
        b.neutralRPMEnable = false;
        // Setting the flag to false does not clear it at once: it reads true while a slip is still
        // pending, and false straight away if the revs were too low for one. The > binds tighter
        // than ==, so the flag is compared with whether a slip is expected.
        Assert.True(b.neutralRPMEnable == slipsFor > 0f);
        var slipping = 0f;
        for (var t = 0f; t < 2f; t += DT)
        {
            if (t >= heldFor) b.accelerator = 0f;
            // Records the end of the latest frame that began with slip; the check allows two
            // frames either way.
            if (b.tireSlip > 0f) slipping = t + DT;
            Frames(1);
        }
        Assert.InRange(slipping, slipsFor - 2 * DT, slipsFor + 2 * DT);
        Assert.False(b.neutralRPMEnable);
        Assert.Equal(0f, b.tireSlip);
    }

    [Fact]
    public void TheStartLineSlipFadesAndIsNoneInTheAir()
    {
        var b = Ride();
        b.accelerationBrakeHandleEnable = false;
        b.neutralRPMEnable = true;
        b.accelerator = 1f;
        Frames(10);
        b.accelerationBrakeHandleEnable = true;
        b.neutralRPMEnable = false;
        Assert.Equal(1f, b.tireSlip, 2);
        Seconds(0.5f);
        Assert.InRange(b.tireSlip, 0.1f, 0.9f);
        contact.hold = false;
        root.position += Vector3.up * 2f;
        Frames(1);
        Assert.Equal(0, b.wheelOnGround);
        Assert.Equal(0f, b.tireSlip);
        // Lifting the motorbike only suppresses the slip. Its time has not run out, so the flag
        // still reads true.
        Assert.True(b.neutralRPMEnable);
    }

    [Fact]
    public void TheCvtFlaresTheRevolutionsWhenTheThrottleOpensAndFadesThemAfterAWhile()
    {
        var b = Ride();
        b.CVT = true;
        var s = b.frameState;
        b.accelerator = 1f;
        Frames(1);
        Assert.True(s.cvtFlaring);
        // From standstill: held 2.5 s at the full level, then faded over 3 s.
        Assert.Equal(1f, s.cvtFlareLevel);
        Seconds(2.4f);
        Assert.Equal(1f, s.cvtFlareLevel);
        Assert.True(s.cvtSpin > 0.99f);
        // Four seconds after opening, 1.5 s of the 3 s fade have passed, so the level is near one
        // half.
        Seconds(1.6f);
        Assert.InRange(s.cvtFlareLevel, 0.4f, 0.6f);
        Seconds(2f);
        Assert.False(s.cvtFlaring);
        Assert.Equal(0f, s.cvtFlareLevel);
        // Closing the throttle makes the CVT ready again; the next opening then starts a new
        // flare, scaled by the speed at that moment.
        b.accelerator = 0f;
        contact.steadySpeed = 100f;
        Frames(1);
        Assert.True(s.cvtReady);
        // At half the top speed: half as long and high (0.5 x 1.75).
        b.accelerator = 1f;
        Frames(1);
        Assert.True(s.cvtFlaring);
        Assert.InRange(s.cvtFlareLevel, 0.86f, 0.88f);
        Assert.InRange(s.cvtFlareHold, 1.2f, 1.25f);

        // Opened at the top speed the flare has no length, and a paused frame then leaves the revolutions whole.
        b.accelerator = 0f;
        contact.steadySpeed = 200f;
        Frames(1);
        b.accelerator = 1f;
        // A frame without time meets a flare without length here, a case where a division could
        // give NaN and spread into the revolutions.
        CTime.timeScale = 0f;
        Frames(1);
        Assert.False(s.cvtFlaring);
        Assert.True(float.IsFinite(s.cvtSpin) && float.IsFinite(b.nowRPMRatio));
    }

    [Fact]
    public void TheMileageCountsTheMetresRiddenUpToNineThousandKilometres()
    {
        var b = Ride();
        contact.steadySpeed = 180f;
        // 180 km/h is 50 m per second. The second run starts 10 m short of the maximum, so the
        // count must stop exactly there instead of running 40 m past it.
        Seconds(1f);
        Assert.InRange(b.mileage, 49.9f, 50.1f);
        b.mileage = MotorbikeController.MAX_MILEAGE - 10f;
        Seconds(1f);
        Assert.Equal(MotorbikeController.MAX_MILEAGE, b.mileage);
    }

    /// <summary>
    /// A plain C# cast of NaN, an infinity or a value beyond the int range gives a result that
    /// depends on the processor. Fixing int.MinValue for them keeps the outcome the same
    /// everywhere; 3e9 is beyond the largest int, about 2.147e9.
    /// </summary>
    [Theory]
    [InlineData(1.9f, 1)]
    [InlineData(-1.9f, -1)]
    [InlineData(0f, 0)]
    [InlineData(float.PositiveInfinity, int.MinValue)]
    [InlineData(float.NegativeInfinity, int.MinValue)]
    [InlineData(float.NaN, int.MinValue)]
    [InlineData(3e9f, int.MinValue)]
    public void TheWholeKphIsCutTowardZeroTheSameOnEveryMachine(float kph, int expected)
    {
        var speed = new MotorbikeController.Speed();
        speed.UpdateSpeed(kph, DT);
        Assert.Equal(expected, speed.int_now);
    }

    /// <summary>
    /// Rising and falling refer to the size of the speed, whatever its sign. In 0.02 s it may
    /// shrink by 10: from 80 towards 50 it reaches 70, towards 75 it arrives, and from -20 towards
    /// -5 it reaches -10. From -1 to -1.2 the size grows, so it follows at once.
    /// </summary>
    [Theory]
    [InlineData(50f, 80f, 80f)]
    [InlineData(80f, 50f, 80f - 500f * 0.02f)]
    [InlineData(80f, 75f, 75f)]
    [InlineData(-1f, -1.2f, -1.2f)]
    [InlineData(-20f, -5f, -20f + 500f * 0.02f)]
    public void TheFollowedSpeedRisesAtOnceAndFallsAtMostFiveHundredPerSecond(float from, float to, float expected)
    {
        var follow = new MotorbikeController.FollowSpeed { now = from };
        follow.Follow(to, 0.02f);
        Assert.Equal(expected, follow.now, 3);
        // The difference is the rate asked for, not the limited one: from 80 to 50 it is -1500 per
        // second although the speed fell by only 10.
        Assert.Equal((to - from) / 0.02f, follow.diff, 1);
        // With no time passed the rate is given as 0, which avoids dividing by zero.
        follow.Follow(to, 0f);
        Assert.Equal(0f, follow.diff);
    }
}
