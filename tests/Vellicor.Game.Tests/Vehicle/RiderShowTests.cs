/*
 * Checks how a rider is shown with a display motorbike: where it sits or stands, which idle clips
 * follow one another, and how far the seat presses the body down. Show builds the motorbike,
 * stores it in the shown field and sets the rider up on it; the tests then step the host and look
 * at the display model through clips and bodyOffset. Both helpers read the current rider and shown
 * fields, so those must be set first. StartsOver turns the playing clips into a list of starts,
 * from which the idle tests judge order and repeats. The last tests move between display and race,
 * or call single display methods.
 */
namespace Vellicor.Game.Tests.Vehicle;

/// <summary>
/// The rider shown with a motorbike outside a race: seated on the display model's marker or standing beside it, its
/// idle clips, and the seat pressing the display body down.
/// </summary>
public sealed class RiderShowTests : RiderTest
{
    /// <summary>
    /// The loaded position of the body, below its built height. Rising off the seat moves the
    /// offset from here up to zero.
    /// </summary>
    static readonly Vector3 SEATED = MotorbikeController.SEAT_SUSPENSION_POSITION_OFFSET;
    /// <summary>
    /// StartsOver sees these clips alone, and OnlyTheRisingClip removes them by the same list, so a
    /// new idle clip belongs here too. Clips that start in the same step are listed in this order.
    /// </summary>
    static readonly string[] WATCHED =
    [
        "Idle Base1", "Idle Base2", "Idle Base3", "Idle Base4", "Idle Base5", "Idle1", "Idle2", "Idle3", "Idle4",
        "Idle5", "Idle6", "Idle", "Idle Loop",
    ];

    MotorbikeController shown = null!;

    /// <summary>A display motorbike of the type and the catalogue rider, set up as a screen would.</summary>
    RiderController Show(MotorbikeType type, ShowType show)
    {
        shown = ShownMotorbike(type);
        rider = NewRider();
        rider.InitializeShow(shown, show);
        return rider;
    }

    static MotorbikeController ShownMotorbike(MotorbikeType type)
    {
        var b = TestMotorbike.Build("Shown");
        b.data = b.gameObject.AddComponent<MotorbikeData>();
        // Set before either InitializeShow runs, because the choice of idle clips depends on the
        // type.
        b.data.type = type;
        // Away from the origin and turned, so that a rider left at the origin or unturned fails
        // the comparison with the marker.
        b.InitializeShow(new Vector3(1f, 0f, 2f), new Vector3(0f, 30f, 0f), true);
        return b;
    }

    /// <summary>
    /// Looked up on the display model of the current rider, not on the clone used in a race.
    /// </summary>
    Animation clips => rider.modelOriginal!.subRoot!.GetComponent<Animation>()!;

    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True((expected - actual).magnitude < 1e-5f, $"expected {expected.y:0.0000}, got {actual.y:0.0000} ({actual})");

    /// <summary>
    /// How far the display body stands from its built position. It follows the shown field, so a
    /// test with another motorbike has to measure that one itself.
    /// </summary>
    Vector3 bodyOffset => shown.modelOriginal!.body!.transform.localPosition - TestMotorbike.BODY_AT;

    /// <summary>The clips that start over the time, in order; a clip already playing that is faded to again is no start.</summary>
    List<string> StartsOver(float seconds, float dt = 0.05f)
    {
        var starts = new List<string>();
        // All false at first, so a clip already playing at the call counts as a start. Sampling
        // comes before each step; a clip that begins and ends within one dt goes unseen.
        var was = new bool[WATCHED.Length];
        for (var t = 0f; t < seconds; t += dt)
        {
            for (var i = 0; i < WATCHED.Length; i++)
            {
                var now = clips.IsPlaying(WATCHED[i]);
                if (now && !was[i]) starts.Add(WATCHED[i]);
                was[i] = now;
            }
            host.Step(dt);
        }
        return starts;
    }

    [Theory]
    [InlineData(MotorbikeType.Scooter, "Idle Base5")]
    [InlineData(MotorbikeType.Sport, "Idle Base1")]
    [InlineData(MotorbikeType.Cruiser, "Idle Base1")]
    [InlineData(MotorbikeType.SuperSport, "Idle Base1")]
    public void IdleOnlyPlaysOneBaseClipForGood(MotorbikeType type, string expected)
    {
        Show(type, ShowType.IdleOnly);
        // A single start in 40 s means the clip neither stopped between two samples nor gave way
        // to another.
        Assert.Equal([expected], StartsOver(40f));
        Assert.True(clips.IsPlaying(expected));
    }

    [Theory]
    [InlineData(ShowType.None, false)]
    [InlineData(ShowType.IdleOnly, false)]
    [InlineData(ShowType.All, false)]
    [InlineData(ShowType.NewPose, true)]
    public void OnlyTheStandingPoseShowsTheShadowAndStandsBesideTheMotorbike(ShowType type, bool standing)
    {
        // Each case comes from the standing pose, so the seated ones must also undo its shadow,
        // scale and place.
        Show(MotorbikeType.Sport, ShowType.NewPose);
        rider.InitializeShow(shown, type);
        Assert.Equal(standing, rider.shawdow!.activeSelf);
        var t = rider.transform;
        var marker = shown.modelOriginal!.riderPosition!;
        // The standing place is a fixed local position, while a seated rider takes the marker's,
        // which moves with the motorbike.
        Near(standing ? new Vector3(-0.8f, 0f, 0.35f) : marker.position, t.localPosition);
        Assert.True(Quaternion.Angle(standing ? Quaternion.Euler(0f, 60f, 0f) : marker.rotation, t.localRotation) < 0.01f);
        Assert.Equal(Vector3.one * (standing ? 0.95f : 1f), t.localScale);
        Assert.True(rider.modelOriginal!.gameObject.activeSelf);
        Assert.Same(clips, rider.modelAnimation);
        // The body is pressed down for the standing pose as well.
        Near(SEATED, bodyOffset);
        Assert.False(rider.play);
    }

    [Fact]
    public void TheShadowIsASoftBlobUnderTheStandingRider()
    {
        Show(MotorbikeType.Sport, ShowType.NewPose);
        var shadow = rider.shawdow!.transform;
        Assert.Same(rider.transform, shadow.parent);
        Assert.InRange(shadow.position.y, 0f, 0.05f);
        var halves = shadow.GetComponentsInChildren<MeshRenderer>();
        Assert.Equal(2, halves.Length);
        // The halves mirror each other: the same width with opposite sign.
        Assert.Equal(-halves[0].transform.localScale.x, halves[1].transform.localScale.x);
        // A new rider has its shadow off, so the display must have switched it on.
        Assert.False(NewRider().shawdow!.activeSelf);
    }

    [Theory]
    [InlineData(MotorbikeType.Scooter)]
    [InlineData(MotorbikeType.Sport)]
    [InlineData(MotorbikeType.Cruiser)]
    public void TheIdleMixNeverRepeatsAGestureAndEndsEachRunOnABaseClip(MotorbikeType type)
    {
        Show(type, ShowType.All);
        // Long enough for runs of each length and the rarer clips to turn up.
        var starts = StartsOver(900f);
        Assert.Equal(type == MotorbikeType.Scooter ? "Idle Base5" : "Idle Base1", starts[0]);
        var runs = new List<int>();
        var run = 0;
        for (var i = 1; i < starts.Count; i++)
        {
            Assert.NotEqual(starts[i - 1], starts[i]);
            if (starts[i].StartsWith("Idle Base", StringComparison.Ordinal))
            {
                // A base clip closes the run of gestures before it: Idle Base1, Idle1, Idle3, Idle
                // Base4 gives a run of 2. Two base clips in a row add nothing, and a run still
                // open at the end is left out, as it may be cut short.
                if (run > 0) runs.Add(run);
                run = 0;
            }
            else run++;
        }
        Assert.Equal([1, 2, 3], runs.Distinct().Order());
        var used = starts.ToHashSet();
        // The types differ in their clips: only the scooter uses Idle Base5 and goes without
        // Idle6, and of these three only the cruiser uses Idle2.
        Assert.Equal(type == MotorbikeType.Scooter, used.Contains("Idle Base5"));
        Assert.Contains("Idle Base4", used);
        Assert.Equal(type != MotorbikeType.Scooter, used.Contains("Idle6"));
        Assert.Equal(type == MotorbikeType.Cruiser, used.Contains("Idle2"));
        Assert.DoesNotContain("Idle Loop", used);
    }

    [Fact]
    public void TheStandingPoseLoopsSeveralTimesBetweenLooksAtTheMotorbike()
    {
        Show(MotorbikeType.Sport, ShowType.NewPose);
        var loop = clips.GetClip("Idle Loop")!.length;
        var times = new List<(string clip, float at)>();
        var was = "";
        for (var t = 0f; t < 200f; t += 0.05f)
        {
            // While one clip fades into the other both may play; such a moment counts as Idle.
            var now = clips.IsPlaying("Idle") ? "Idle" : "Idle Loop";
            if (now != was) times.Add((now, t));
            was = now;
            host.Step(0.05f);
        }
        Assert.Equal("Idle Loop", times[0].clip);
        Assert.True(times.Count > 6);
        // The last stretch is cut off by the end of the sampling and the first has no change
        // before it, so both are skipped. More than six entries leave at least five to check.
        for (var i = 1; i < times.Count - 1; i++)
        {
            var held = times[i + 1].at - times[i].at;
            // The loop runs two to five times, with some room for fades and sampling: a loop of 4
            // s would have to hold for 7.6 to 20.1 s.
            if (times[i].clip == "Idle") Assert.InRange(held, 3.75f, 3.9f);
            else Assert.InRange(held, 2f * loop - 0.4f, 5f * loop + 0.1f);
        }
    }

    /// <summary>A display in All whose idle mix can only ever play the rising clip, which the test starts itself.</summary>
    void OnlyTheRisingClip()
    {
        Show(MotorbikeType.Sport, ShowType.All);
        foreach (var name in WATCHED)
            if (name != "Idle6") clips.RemoveClip(name);
        expectedExceptions = 0;
    }

    [Fact]
    public void RisingOffTheSeatLetsTheBodyUpOnEngineTimeHoldsItAndSettlesItAfterTheClip()
    {
        OnlyTheRisingClip();
        // Stops scaled game time, so any movement of the seat below must come from engine time.
        CTime.timeScale = 0f;
        Frames(30);
        Assert.Equal(SEATED, rider.seatPositionOffset);
        clips.Play("Idle6");
        // A quarter of the speed stretches the clip, so that it is still playing when the seat has
        // settled again.
        clips["Idle6"]!.speed = 0.25f;
        // A tenth of a second after the clip starts, the seat rises at 0.2 a second of engine time.
        var waited = SecondsUntil(() => rider.seatPositionOffset.y > SEATED.y, 1f);
        Assert.InRange(waited, 0.1f, 0.1f + 4 * DT);
        var from = rider.seatPositionOffset.y;
        Frames(8);
        Assert.InRange(rider.seatPositionOffset.y - from, 0.2f * 8 * DT - 1e-4f, 0.2f * 8 * DT + 1e-4f);
        Near(rider.seatPositionOffset, bodyOffset);
        // Exact equality demands that the rise stops on zero and does not overshoot; the cap of
        // 100 frames ends a rise that never arrives.
        Assert.True(host.RunUntil(() => rider.seatPositionOffset == Vector3.zero, 100, DT));
        // The seat must still be up after 4.85 s and begin to sink within the next tenth of a
        // second.
        Seconds(4.85f);
        Near(Vector3.zero, bodyOffset);
        Assert.True(SecondsUntil(() => rider.seatPositionOffset.y < 0f, 1f) < 0.1f);
        from = rider.seatPositionOffset.y;
        Frames(8);
        Assert.InRange(from - rider.seatPositionOffset.y, 0.2f * 8 * DT - 1e-4f, 0.2f * 8 * DT + 1e-4f);
        Assert.True(host.RunUntil(() => rider.seatPositionOffset == SEATED, 100, DT));
        Near(SEATED, bodyOffset);
        // The clip plays on for another few seconds; the seat stays loaded until it has ended.
        Assert.True(clips.IsPlaying("Idle6"));
        Assert.True(host.RunUntil(() => !clips.IsPlaying("Idle6"), 2000, DT));
        Frames(1);
        Assert.Equal(SEATED, rider.seatPositionOffset);
        // A second start after the clip has ended must raise the seat again. Of the 0.3 s a tenth
        // is delay, and the rest at 0.2 a second gives at most 0.04, well over the 0.01 asked for.
        clips.Play("Idle6");
        Seconds(0.3f);
        Assert.True(rider.seatPositionOffset.y > SEATED.y + 0.01f);
    }

    [Theory]
    [InlineData(ShowType.None)]
    [InlineData(ShowType.IdleOnly)]
    [InlineData(ShowType.NewPose)]
    public void OnlyTheFullMixMovesTheSeat(ShowType type)
    {
        Show(MotorbikeType.Sport, type);
        clips.Play("Idle6");
        // Far longer than the tenth of a second after which the full mix would begin to lift the
        // seat.
        Seconds(2f);
        Assert.Equal(SEATED, rider.seatPositionOffset);
        Near(SEATED, bodyOffset);
    }

    [Fact]
    public void ADisplayAfterARaceDropsTheRacingCloneAndStopsTheRacingRoutines()
    {
        var racer = Seat();
        PastStart();
        // Held in a local because the rider drops its own reference. A local cannot become null by
        // itself: the comparison below is true because a destroyed object equals null.
        var clone = racer.model!;
        shown = ShownMotorbike(MotorbikeType.Sport);
        racer.InitializeShow(shown, ShowType.IdleOnly);
        Frames(1);
        Assert.True(clone == null);
        Assert.True(racer.model == null);
        Assert.False(racer.play);
        var spine = racer.spine1Angles;
        var head = racer.headAngles[1];
        // Several breaths of 3 s, so a chest routine still running would have moved the spine.
        Seconds(12f);
        Assert.Equal((spine, head), (racer.spine1Angles, racer.headAngles[1]));
        Assert.True(clips.IsPlaying("Idle Base1"));
    }

    [Fact]
    public void ARaceAfterTheStandingDisplayLeavesNoShadowBehind()
    {
        var standing = Show(MotorbikeType.Sport, ShowType.NewPose);
        Ride();
        bike.play = false;
        bike.data = bike.gameObject.AddComponent<MotorbikeData>();
        AddMarkers(bike.model!);
        standing.InitializePlay(bike);
        Assert.False(standing.shawdow!.activeSelf);
        // The racing model must not have taken the shadow's renderers along from the display.
        Assert.DoesNotContain(standing.model!.GetComponentsInChildren<MeshRenderer>(), r => r.name.Contains("Shadow"));
    }

    [Fact]
    public void SeatingWithoutDisplayKeepsTheOffsetsAsTheyAreAndPlaysNothing()
    {
        Show(MotorbikeType.Sport, ShowType.NewPose);
        var other = TestMotorbike.Build("Other");
        other.transform.position = new Vector3(3f, 0f, 1f);
        // The routines and clips of the first display are stopped, so whatever plays later could
        // only come from the call under test.
        rider.StopAllCoroutines();
        clips.Stop();
        rider.seatPositionOffset = new Vector3(0f, -0.02f, 0f);
        rider.InitializeMotorbikeShow(other);
        Assert.Same(other, rider.motorbike);
        Assert.Equal(other.modelOriginal!.riderPosition!.position, rider.transform.localPosition);
        // Measured on the other motorbike, as bodyOffset would still read the first one. The
        // offset set by hand must reach its body unchanged.
        Near(new Vector3(0f, -0.02f, 0f), other.modelOriginal.body!.transform.localPosition - TestMotorbike.BODY_AT);
        Frames(5);
        Assert.False(clips.isPlaying);
    }

    [Theory]
    [InlineData("PlayStartAnim", "Idle2")]
    [InlineData("ReadyPlayMotion", "Start")]
    public void TheShopGreetingAndTheRaceStartPlayOnTheDisplayModel(string call, string clip)
    {
        Show(MotorbikeType.Sport, ShowType.IdleOnly);
        if (call == "PlayStartAnim") rider.PlayStartAnim();
        else rider.ReadyPlayMotion();
        // Checked without stepping a frame: the new clip must play and the base clip stop within
        // the call itself.
        Assert.True(clips.IsPlaying(clip));
        Assert.False(clips.IsPlaying("Idle Base1"));
    }
}
