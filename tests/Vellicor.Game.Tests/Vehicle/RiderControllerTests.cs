/*
 * Checks a seated rider from the outside: each test seats one on a motorbike, runs frames and
 * reads what reached the motorbike, the bones and the sound objects. The rider passes its throttle
 * and brake value on only when its own control flag is set and the start clip is over, so the
 * tests open these gates one at a time. The pose tests compare bones with the motion or clip
 * turned by the motorbike's riderPosition offsets, and the hands with the grip markers.
 */
namespace Vellicor.Game.Tests.Vehicle;

/// <summary>Seating the rider for a race, the throttle and brake relay, the start sequence and the pose layer.</summary>
public class RiderControllerTests : RiderTest
{
    [Fact]
    public void SeatingPutsAFreshCloneOnTheSeatMarkerAndASecondSeatingReplacesIt()
    {
        var manager = new GameObject("Race").AddComponent<InGameManager>();
        Seat();
        // Keeps the parent and position now, because the model no longer has its rider position
        // marker one frame after seating.
        var marker = (parent: bike.model!.render!, position: SEAT);
        var first = rider.model!;
        Assert.Equal(RiderController.CLONE_NAME_PREFIX + rider.name, first.name);
        Assert.Same(marker.parent, first.transform.parent);
        Assert.Equal(marker.position, first.transform.localPosition);
        Assert.True(first.gameObject.activeSelf);
        Assert.False(rider.modelOriginal!.gameObject.activeSelf);
        Assert.Equal([first.gameObject], manager.listRiders);
        Assert.Same(first.bip, rider.bip);
        Assert.Same(first.bip.bips[BipManager.BIP_R_HAND], rider.rightHandBone);
        Frames(1);
        Assert.True(bike.model.riderPosition == null);

        // The first marker is gone, so the second seating gets a new one.
        bike.model.riderPosition = new GameObject("Rider Position").transform;
        bike.model.riderPosition.SetParent(bike.model.render, false);
        rider.InitializePlay(bike);
        Frames(1);
        // The local is never reassigned, so it equals null only through the engine's own
        // comparison, which reports a destroyed object as null; Assert.Null would look at the
        // reference and fail.
        Assert.True(first == null);
        Assert.Equal([rider.model!.gameObject], manager.listRiders);
    }

    /// <summary>
    /// Checks the links in both directions, record to controller and controller to record, for each
    /// rider in the game data.
    /// </summary>
    [Fact]
    public void TheRiderTemplatesCarryTheirControllerBesideTheirRecord()
    {
        var d = Resources.Load<GameData>(GameData.ASSET_PATH)!;
        Assert.NotEmpty(d.riderDatas);
        foreach (var record in d.riderDatas)
        {
            var controller = record.template!.GetComponent<RiderController>()!;
            Assert.Same(controller, record.controller);
            Assert.Same(record, controller.data);
            Assert.Same(record.template.GetComponentInChildren<RiderModel>(true), controller.modelOriginal);
        }
    }

    /// <summary>
    /// A null in the accelerator or brake column means that nothing of that kind is sent. Negative
    /// values are brake, so -0.7 at 30 km/h is expected as a brake of 0.7.
    /// </summary>
    public static TheoryData<string, float, float, bool, float, float?, float?, bool> relays => new()
    {
        // case, before, value, motorbike enabled, speed -> accelerator sent, brake sent, reverse asked
        { "throttle", 0f, 0.6f, true, 0f, 0.6f, null, false },
        { "brake from closed at a standstill asks for reverse", 0f, -1f, true, 0f, null, null, true },
        { "brake from brake at a standstill sends nothing", -0.5f, -1f, true, 0f, null, null, false },
        { "brake rolling backwards sends nothing", 0f, -1f, true, -1f, null, null, false },
        { "brake rolling forwards", 0.3f, -0.7f, true, 30f, null, 0.7f, false },
        { "brake before the start signal", 0f, -1f, false, 0f, null, 1f, false },
        { "the same value again", 0.4f, 0.4f, true, 20f, null, null, false },
    };

    [Theory]
    [MemberData(nameof(relays))]
    public void TheRelaySendsOnlyChangesAndTurnsAStandingBrakeIntoReverse(string what, float before, float value,
        bool enabled, float speed, float? accelerator, float? brake, bool reverse)
    {
        Seat();
        // This first call makes the before value the last one the relay has seen, so the second
        // call is judged as a change from it.
        bike.accelerationBrakeHandleEnable = false;
        rider.acceleratorBrake = before;
        rider.ApplyAcceleratorBrake();
        // A mark that no row sends: if the accelerator still reads 0.25 at the end, the relay left
        // it alone.
        bike.accelerator = 0.25f;
        bike.accelerationBrakeHandleEnable = enabled;
        Speed(speed);
        rider.acceleratorBrake = value;
        rider.ApplyAcceleratorBrake();
        // With neither column set the mark must survive; when a brake is sent the accelerator must
        // read 0.
        Assert.True((accelerator ?? (brake is null ? 0.25f : 0f)) == bike.accelerator, what);
        Assert.True((brake ?? 0f) == bike.brake, what);
        Assert.True(reverse == rider.reversing, what);
    }

    [Fact]
    public void AValueWrittenWhileTheRiderHoldsTheControlsIsSentOnceTheyAreHandedOver()
    {
        Seat();
        PastStart();
        // With the start over and the motorbike enabled, the rider's own flag is the only gate
        // still closed.
        bike.accelerationBrakeHandleEnable = true;
        rider.acceleratorBrake = 0.5f;
        Frames(5);
        Assert.Equal(0f, bike.accelerator);
        rider.accelerationBrakeHandleEnable = true;
        Frames(1);
        Assert.Equal(0.5f, bike.accelerator);
    }

    [Fact]
    public void TheRelayWaitsForTheStartClip()
    {
        Seat();
        // The reverse of the test above: the rider's flag is open and the start clip alone holds
        // the value back.
        rider.accelerationBrakeHandleEnable = true;
        rider.acceleratorBrake = 1f;
        Seconds(1f);
        Assert.True(rider.offsetsOnly);
        Assert.Equal(0f, bike.accelerator);
        PastStart();
        Assert.Equal(1f, bike.accelerator);
    }

    [Theory]
    [InlineData(MotorbikeType.Sport, 1)]
    [InlineData(MotorbikeType.Scooter, 0)]
    public void TheEngineStartSoundPlaysAtTheListenerUnlessOnAScooter(MotorbikeType type, int sounds)
    {
        Seat(type);
        var listener = bike.model!.audioListener!;
        // One frame in, nothing may sound yet; the sound is due only after the delay run below.
        Frames(1);
        Assert.Empty(listener.GetComponentsInChildren<AudioObject>(true));
        Seconds(RiderController.START_AUDIO_PRE_DELAY);
        var played = listener.GetComponentsInChildren<AudioObject>(true).Where(a => a.playingItem?.ID == RiderController.START_AUDIO_ID);
        Assert.Equal(sounds, played.Count());
        // Checked for both types, since a scooter skips the sound but not the start animation.
        Assert.True(rider.modelAnimation!.IsPlaying(RiderController.START_ANIMATION));
    }

    [Fact]
    public void TheStartEndsSnappedOnTheFootDownMotionWithTheOffsetsOnTop()
    {
        Seat();
        bike.riderPosition.BIP_SPINE1 = new Vector3(0f, 0f, 12f);
        // Seats the rider again now that the spine offset is set, and so runs the start sequence
        // from its beginning.
        rider.InitializePlay(bike);
        Assert.True(host.RunUntil(() => !rider.offsetsOnly, 400, DT));
        var b = rider.bip!;
        Assert.Same(RiderController.hangOffRightLegDownMotion, b.base1Motion);
        Assert.Equal(0, b.baseMotionFrame);
        var frame = RiderController.hangOffRightLegDownMotion!.bipFrames[0].bipDatas;
        for (var i = 0; i < BipManager.BIP_SIZE; i++)
        {
            // The hands are on the grips, wherever the motion would have them.
            if (i is BipManager.BIP_L_HAND or BipManager.BIP_R_HAND) continue;
            // Multiplying on the right turns each bone about its own axes. Matching frame 0 this
            // closely also shows that no blend from the start clip is left.
            var want = frame[i].rotation * b.offsetMotion.bipDatas[i].rotation;
            Assert.True(Quaternion.Angle(want, b.bips[i].localRotation) < 0.05f, RiderSkeleton.NameOf(i));
        }
    }

    [Fact]
    public void OffsetsGoOnAPlayingClipWithoutGathering()
    {
        // Two riders side by side, one with a thigh offset: a playing clip gives the same pose turned by the offset.
        Seat();
        var plain = rider;
        var offset = Quaternion.Euler(20f, -10f, 25f);
        bike.riderPosition.BIP_L_THIGH = new Vector3(20f, -10f, 25f);
        var other = NewRider();
        other.InitializePlay(BikeBeside());
        for (var f = 0; f < 60; f++)
        {
            Frames(1);
            var a = plain.bip!.bips[BipManager.BIP_L_THIGH].localRotation;
            var b = other.bip!.bips[BipManager.BIP_L_THIGH].localRotation;
            Assert.True(Quaternion.Angle(a * offset, b) < 0.05f, $"frame {f}");
        }
    }

    MotorbikeController BikeBeside()
    {
        // Ride points the bike field at the motorbike it builds, so the first one is kept here and
        // put back before returning.
        var first = bike;
        var second = Ride();
        second.play = false;
        // Hands the offsets over to the second motorbike and gives the first an empty set, so that
        // only the second rider is turned.
        second.riderPosition = first.riderPosition;
        first.riderPosition = new MotorbikeController.RiderPosition();
        second.data = first.data;
        AddMarkers(second.model!);
        bike = first;
        return second;
    }

    [Fact]
    public void BothHandsHoldTheGripsAndTheThrottleTwistsTheRightOne()
    {
        Seat();
        PastStart();
        var m = bike.model!;
        Frames(1);
        AssertOn(rider.leftHandBone!, m.leftHandPosition!, Quaternion.identity, 0f);
        AssertOn(rider.rightHandBone!, m.rightHandPosition!, Quaternion.identity, 0f);
        rider.acceleratorBrake = 0.5f;
        Frames(2);
        Assert.Equal(new Vector3(0.015f, 0.015f, 0f), rider.rightHandShift);
        // Half throttle turns the hand 15 degrees about the grip's z axis and moves it about 2.1
        // cm, the length of the shift.
        AssertOn(rider.rightHandBone!, m.rightHandPosition!, Quaternion.Euler(0f, 0f, 15f), new Vector3(0.015f, 0.015f, 0f).magnitude);
        AssertOn(rider.leftHandBone!, m.leftHandPosition!, Quaternion.identity, 0f);
    }

    static void AssertOn(Transform hand, Transform grip, Quaternion twist, float shift)
    {
        // The distance must equal the shift to within 0.1 mm; its direction is not checked here.
        Assert.InRange(Vector3.Distance(hand.position, grip.position), shift - 1e-4f, shift + 1e-4f);
        Assert.True(Quaternion.Angle(grip.rotation * twist, hand.rotation) < 0.05f);
    }

    [Fact]
    public void ARiderWhoseRacingCloneIsGoneStopsPosing()
    {
        Seat();
        PastStart();
        // The rider's clone hangs under this model, so destroying the model takes the clone with
        // it.
        EngineObject.Destroy(bike.model!.gameObject);
        Frames(3);
        Assert.False(rider.play);
        Assert.True(rider.model == null);
        // Has no assertion after it: the test fails here if a later frame throws.
        Seconds(2f);
    }
}
