/*
 * Checks the pose a riding rider takes, by driving the simulation a frame at a time and reading
 * the angles back. A test seats the rider with Seat, gets beyond the start with PastStart, sets an
 * input such as steering, speed, lean, brake or gear, and steps frames before it asserts, since
 * the pose changes only as frames run. Results come from two places: the bone offsets of the
 * rider's blended motion, read through Offset, and the angle fields the routines write on the
 * rider. The hang-off tests share rightKnee and UntilKneeOut, which treat a non-zero hang-off
 * angle as a knee that is out.
 */
namespace Vellicor.Game.Tests.Vehicle;

/// <summary>The pose routines of a riding rider: steering motions, legs and throttle hand, reverse, gear kicks, hanging off.</summary>
public class RiderPoseTests : RiderTest
{
    /// <summary>
    /// Needs a seated rider, as the motion data hangs on rider.bip. It reads the value of the
    /// moment, so call it after the frames whose result is wanted.
    /// </summary>
    BipData Offset(int bone) => rider.bip!.offsetMotion.bipDatas[bone];

    /// <summary>
    /// The sign of the steering picks the side and its size picks the frame: -1 gives the left
    /// motions at share 1. Zero counts as right.
    /// </summary>
    [Theory]
    [InlineData(0f, "Hang Off Right Leg Down", "Hang Off Right", 0f)]
    [InlineData(0.5f, "Hang Off Right Leg Down", "Hang Off Right", 0.5f)]
    [InlineData(-1f, "Hang Off Left Leg Down", "Hang Off Left", 1f)]
    public void SteeringPicksTheMotionsOfItsSideAndTheFrameOfItsShare(float steering, string legDown, string riding, float share)
    {
        Seat();
        PastStart();
        bike.handle.SetNow(steering);
        Frames(1);
        var b = rider.bip!;
        Assert.Equal(legDown, b.base1Motion!.name);
        Assert.Equal(riding, b.base2Motion!.name);
        Assert.Equal(BipManager.FrameOfRatio(b.base1Motion, share), b.baseMotionFrame);
        // The line above takes its expected frame from FrameOfRatio itself; this pins full lock to
        // the last frame independently of that method.
        if (share == 1f) Assert.Equal(b.base1Motion.bipFrames.Length - 1, b.baseMotionFrame);
    }

    /// <summary>
    /// The share is speed / 10 held between 0 and 1, so 5 gives 0.5, while -3 and 80 stop at the
    /// ends.
    /// </summary>
    [Theory]
    [InlineData(-3f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(5f, 0.5f)]
    [InlineData(10f, 1f)]
    [InlineData(80f, 1f)]
    public void SpeedCrossFadesTheFootDownPoseIntoTheRidingOne(float speed, float share)
    {
        Seat();
        // Both joints open by 20 degrees from stop to riding, hence the common 20 * share below.
        // At speed 5 the thigh stands at 10 + 10 = 20 and the calf at -40 + 10 = -30.
        bike.riderPosition.BIP_STOP_R_THIGH = new Vector3(0f, 0f, 10f);
        bike.riderPosition.BIP_R_THIGH = new Vector3(0f, 0f, 30f);
        bike.riderPosition.BIP_STOP_R_CALF = new Vector3(0f, 0f, -40f);
        bike.riderPosition.BIP_R_CALF = new Vector3(0f, 0f, -20f);
        PastStart();
        Speed(speed);
        Frames(2);
        Assert.Equal(share, rider.bip!.base1ToBase2CrossFadeRatio, 5);
        Assert.Equal(10f + 20f * share, Offset(BipManager.BIP_R_THIGH).eulerAngles.z, 3);
        Assert.Equal(-40f + 20f * share, Offset(BipManager.BIP_R_CALF).eulerAngles.z, 3);
    }

    /// <summary>
    /// Full brake at speed 5 pulls the fingers but leaves the pedal foot at 0; at 20 the foot
    /// presses 15 degrees. Half brake halves the foot to 7.5 and keeps the first finger joint at
    /// 30, yet the second bends further, 39 against 24. A positive input twists the throttle hand
    /// instead, 0.5 giving 15.
    /// </summary>
    [Theory]
    [InlineData(-1f, 20f, 30f, 24f, 15f, 0f)]
    [InlineData(-1f, 5f, 30f, 24f, 0f, 0f)]
    [InlineData(-0.5f, 40f, 30f, 39f, 7.5f, 0f)]
    [InlineData(0.5f, 40f, 0f, 0f, 0f, 15f)]
    [InlineData(0f, 40f, 0f, 0f, 0f, 0f)]
    public void TheBrakePullsTheFingersAndPressesThePedalWhileRiding(float input, float speed, float finger1,
        float finger11, float foot, float twist)
    {
        Seat();
        PastStart();
        bike.accelerationBrakeHandleEnable = false;
        rider.acceleratorBrake = input;
        Speed(speed);
        Frames(2);
        Assert.Equal(finger1, Offset(BipManager.BIP_R_FINGER1).eulerAngles.z, 4);
        Assert.Equal(finger11, Offset(BipManager.BIP_R_FINGER11).eulerAngles.z, 4);
        Assert.Equal(foot, Offset(BipManager.BIP_R_FOOT).eulerAngles.z, 4);
        Assert.Equal(twist, rider.rightHandTwist.z, 4);
    }

    [Fact]
    public void TheHeadLeansIntoTheCorner()
    {
        Seat();
        PastStart();
        Lean(-0.5f);
        Frames(1);
        // Slot 0 carries the turn of the head from leaning; the looking about is read from slot 1,
        // so neither disturbs the check of the other.
        Assert.Equal(new Vector3(6.145f, -8.25f, 5f), rider.headAngles[0]);
    }

    [Fact]
    public void ReverseBlendsInFullyThenPaddlesUntilTheBrakeIsLetGo()
    {
        Seat();
        PastStart();
        rider.accelerationBrakeHandleEnable = true;
        rider.acceleratorBrake = -1f;
        Frames(1);
        Assert.True(rider.reversing);
        Assert.True(bike.reverse);
        Assert.True(rider.motionHeld);
        Assert.Same(RiderController.reverseMotion, rider.bip!.base1Motion);
        // The blend lasts 0.3 s, about 18 frames. This makes 11 frames, still inside it; the next
        // ten make 21, safely past it, when the paddling clip takes over.
        Frames(10);
        Assert.True(rider.motionHeld);
        Frames(10);
        Assert.False(rider.motionHeld);
        Assert.True(rider.offsetsOnly);
        Assert.True(rider.modelAnimation!.IsPlaying(RiderController.REVERSE_ANIMATION));
        Seconds(1f);
        Assert.True(bike.reverse);
        // With the blend over, letting go ends reversing, the clip and the motorbike's reverse
        // within a single frame.
        rider.acceleratorBrake = 0f;
        Frames(1);
        Assert.False(rider.reversing);
        Assert.False(rider.offsetsOnly);
        Assert.False(bike.reverse);
        Assert.False(rider.modelAnimation.isPlaying);
    }

    [Fact]
    public void LettingGoDuringTheReverseBlendDoesNotShortenIt()
    {
        Seat();
        PastStart();
        rider.accelerationBrakeHandleEnable = true;
        rider.acceleratorBrake = -1f;
        Frames(6);
        rider.acceleratorBrake = 0f;
        var held = 0;
        // The cap of 100 keeps a blend that never ends from hanging the test; the range check then
        // fails instead.
        while (rider.motionHeld && held < 100)
        {
            Frames(1);
            held++;
        }
        // 0.3 s of 1/60 s frames: 18 blend frames in all (one more where the sum falls a hair short), six of them
        // before the brake was let go.
        Assert.InRange(held, 12, 13);
        // The blend runs out with the brake released, so the paddling clip must not be left
        // playing after it.
        Assert.False(rider.reversing);
        Assert.False(rider.offsetsOnly);
        Assert.False(rider.modelAnimation!.isPlaying);
    }

    [Fact]
    public void OffsetsOnTheReverseClipDoNotGather()
    {
        // Two riders reversing side by side, one with a thigh offset: the clip's pose is the same, turned by it.
        Seat();
        // Kept in a local and put back into the field before PastStart, so the first rider is the
        // current one whatever the setup of the second does in between.
        var plain = rider;
        var other = NewRider();
        var second = Ride();
        second.play = false;
        second.data = plain.motorbike!.data;
        AddMarkers(second.model!);
        second.riderPosition.BIP_L_THIGH = new Vector3(20f, -10f, 25f);
        other.InitializePlay(second);
        var first = plain.motorbike!;
        rider = plain;
        PastStart();
        foreach (var (r, b) in new[] { (plain, first), (other, second) })
        {
            b.accelerationBrakeHandleEnable = true;
            r.accelerationBrakeHandleEnable = true;
            r.acceleratorBrake = -1f;
        }
        var worst = 0f;
        for (var f = 0; f < 60; f++)
        {
            Frames(1);
            var a = plain.bip!.bips[BipManager.BIP_L_THIGH].localRotation;
            var b = other.bip!.bips[BipManager.BIP_L_THIGH].localRotation;
            // The offset is expected once, on top of the plain rider's rotation of the same frame.
            // If it were added to the rotation left by the frame before, the angle would grow over
            // the 60 frames, and the largest difference would show it.
            worst = MathF.Max(worst, Quaternion.Angle(a * Quaternion.Euler(20f, -10f, 25f), b));
        }
        Assert.True(worst < 0.1f, $"{worst}");
    }

    /// <summary>
    /// Shifting up tips the foot to -20 and shifting down to 20, while the clutch fingers pull
    /// alike both ways. Leaving gear 0 causes no kick.
    /// </summary>
    [Theory]
    [InlineData(1, 2, -20f)]
    [InlineData(3, 2, 20f)]
    [InlineData(2, 1, 20f)]
    [InlineData(0, 1, 0f)]
    public void AGearChangeKicksTheLeverForATenthOfASecond(int from, int to, float foot)
    {
        Seat();
        PastStart();
        bike.gearPosition = from;
        // Setting the first gear may itself count as a change; ten frames outlast a kick of a
        // tenth of a second, so only the second change is measured.
        Frames(10);
        bike.gearPosition = to;
        Frames(2);
        var shifted = foot != 0f;
        Assert.Equal(foot, Offset(BipManager.BIP_L_FOOT).eulerAngles.z, 4);
        Assert.Equal(shifted ? 30f : 0f, Offset(BipManager.BIP_L_FINGER1).eulerAngles.z, 4);
        Assert.Equal(shifted ? 54f : 0f, Offset(BipManager.BIP_L_FINGER11).eulerAngles.z, 4);
        Seconds(0.12f);
        Assert.Equal(0f, Offset(BipManager.BIP_L_FOOT).eulerAngles.z, 4);
        Assert.Equal(0f, Offset(BipManager.BIP_L_FINGER1).eulerAngles.z, 4);
    }

    /// <summary>
    /// Slot 1 holds the hang-off share of the right thigh. The left thigh has a single vector, so
    /// the tests compare that one whole.
    /// </summary>
    Vector3 rightKnee => rider.rightThighAngles[1];

    /// <summary>Frames until the right knee is out, at most the given seconds; whether it came out.</summary>
    bool UntilKneeOut(float seconds)
    {
        for (var t = 0f; t < seconds; t += DT)
        {
            Frames(1);
            if (rightKnee != Vector3.zero) return true;
        }
        return false;
    }

    /// <summary>
    /// Each row breaks one condition. 0.3 is a lean that brings the knee out at speed 60, but here
    /// the speed is 8. The last row falls from 0.64 to about 0.115 in 30 s, through leans that
    /// would do if held, so only the straightening can keep the knee in.
    /// </summary>
    [Theory]
    [InlineData("too slow", 8f, 0.3f, 0f)]
    [InlineData("too upright", 60f, 0.08f, 0f)]
    [InlineData("leaning too far", 60f, 0.7f, 0f)]
    [InlineData("straightening up", 60f, 0.64f, -0.0175f)]
    public void NoHangOffOutsideALeanedCornerAtSpeed(string what, float speed, float lean, float leanPerSecond)
    {
        Seat();
        PastStart();
        Speed(speed);
        var thigh = rider.leftThighAngles;
        // As long as the tests that expect a knee are ready to wait for one.
        for (var t = 0f; t < 30f; t += DT)
        {
            Lean(lean + leanPerSecond * t);
            Frames(1);
            Assert.True(rightKnee == Vector3.zero && rider.leftThighAngles == thigh, what);
        }
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(-0.3f)]
    public void InALongCornerTheInsideKneeGoesOut(float lean)
    {
        Seat();
        PastStart();
        Speed(60f);
        Lean(lean);
        var right = lean > 0f;
        Vector3 Inside() => right ? rightKnee : rider.leftThighAngles;
        Vector3 Outside() => right ? rider.leftThighAngles : rightKnee;
        for (var t = 0f; t < 30f && Inside() == Vector3.zero; t += DT) Frames(1);
        // Index 1 is the right side, index 0 the left. On the first frame it is out, the knee has
        // the full table angle, not yet scaled by the lean.
        Assert.Equal(RiderController.TAMVO_HANG_OFF_THIGH[right ? 1 : 0], Inside());
        Assert.Equal(RiderController.TAMVO_HANG_OFF_CALF[right ? 1 : 0], right ? rider.rightCalfAngles[1] : rider.leftCalfAngles);
        Assert.Equal(Vector3.zero, Outside());
    }

    [Fact]
    public void TheKneeFollowsTheLeanAndComesInWhenTheRiderStraightensFromThePeak()
    {
        Seat();
        PastStart();
        Speed(60f);
        Lean(0.3f);
        Assert.True(UntilKneeOut(30f));
        Lean(0.5f);
        Frames(1);
        // The weight is 1 - (lean - 0.1) / 0.55, so a deeper lean opens the knee less: about 0.27
        // at 0.5 and 0.44 at 0.41.
        var w = 1f - 0.4f / 0.55f;
        Assert.True(Vector3.Distance(RiderController.TAMVO_HANG_OFF_THIGH[1] * w, rightKnee) < 1e-3f);
        // The peak is now 0.5. At 0.41 the lean is 0.09 below it and the knee still follows; 0.39
        // is 0.11 below and starts the return.
        Lean(0.41f);
        Frames(1);
        Assert.True(Vector3.Distance(RiderController.TAMVO_HANG_OFF_THIGH[1] * (1f - 0.31f / 0.55f), rightKnee) < 1e-3f);
        var held = rightKnee;
        Lean(0.39f);
        Frames(1);
        // Back more than 0.1 from the peak: the knee returns from where it was, a frame's share of 0.3 s at a time.
        Assert.True(Vector3.Distance(held * (1f - DT / 0.3f), rightKnee) < 1e-3f);
        Seconds(0.3f);
        Assert.Equal(Vector3.zero, rightKnee);
    }

    [Fact]
    public void AReturnThatBeganOnALongFrameTakesFewFrames()
    {
        Seat();
        PastStart();
        Speed(60f);
        Lean(0.3f);
        Assert.True(UntilKneeOut(30f));
        CTime.frameRateLimit = 15f;
        Lean(0.05f);
        host.Step(1f / 15f);
        var frames = 0;
        while (rightKnee != Vector3.zero && frames < 100)
        {
            Frames(1);
            frames++;
        }
        // The share of the first frame is kept for the whole return: (1/15) / 0.3 is 0.222 a
        // frame, so the long frame and four more reach 1. Shares taken anew from 1/60 s frames
        // would need about 14 more.
        Assert.Equal(4, frames);
    }

    [Fact]
    public void TheChestBreathesWithTheCurveEveryTenthOfASecondOverThreeSeconds()
    {
        Seat();
        bike.riderPosition.BIP_SPINE1 = new Vector3(0f, 0f, 8f);
        // Initialised a second time so that the rider takes up the spine offset set after Seat;
        // the 8 degrees are subtracted from the samples to leave the breath alone.
        rider.InitializePlay(bike);
        PastStart();
        var samples = new List<float>();
        for (var i = 0; i < 60; i++)
        {
            samples.Add(rider.spine1Angles.z - 8f);
            // The upper spine bends back by as much as the lower one bends forward.
            Assert.Equal(-samples[^1], rider.spine2Angles.z, 4);
            Seconds(0.1f);
        }
        Assert.InRange(samples.Max(), 1.3f, 1.7f);
        // The highest sample may fall in either of the two breaths, so its index is taken modulo
        // 30, the samples in 3 s. The peak then lies 1 to 1.6 s into the breath.
        Assert.InRange(samples.IndexOf(samples.Max()) % 30, 10, 16);
        Assert.InRange(samples.Min(), -0.01f, 0.2f);
        for (var i = 0; i < 30; i++) Assert.Equal(samples[i], samples[i + 30], 3);
    }

    [Fact]
    public void TheHeadLooksAboutAndComesBack()
    {
        Seat();
        PastStart();
        var turned = false;
        var back = false;
        for (var t = 0f; t < 30f && !back; t += DT)
        {
            Frames(1);
            var look = rider.headAngles[1];
            Assert.InRange(look.x, -30f, 30f);
            Assert.Equal(0f, look.y);
            Assert.InRange(look.z, -14f, 11f);
            if (look != Vector3.zero) turned = true;
            else if (turned) back = true;
        }
        Assert.True(back);
    }
}
