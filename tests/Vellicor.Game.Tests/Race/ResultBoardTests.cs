/*
 * Feeds a ResultBoard with real raycast hits on a lap line and checks its lap counts, recorded
 * times and time texts. Cross sets the clock, casts the ray from one side or the other and passes
 * the hit to OnLapLineHit, while onFinish collects the completed laps in finishes. A board begins
 * at lap 1 with one wrong lap owed, so the first forward crossing only clears that debt and the
 * next one completes a lap. Crossings from the same side must lie more than 10 s apart to count,
 * which is why the clock values are spaced as they are.
 */
namespace Vellicor.Game.Tests.Race;

/// <summary>Laps, wrong-way crossings and race times counted from a motorbike's forward ray meeting the lap line.</summary>
public class ResultBoardTests : GameTest
{
    const int LAP_LINE_LAYER = 20;

    readonly ResultBoard board;
    readonly Transform line;
    readonly List<(MotorbikeController bike, bool newBest, bool hadBest)> finishes = new();

    public ResultBoardTests()
    {
        LoadEmptyScene();
        var bike = new GameObject("Motorbike").AddComponent<MotorbikeController>();
        board = bike.resultBoard;
        // Called for a completed lap, not for the crossing that leaves the grid or pays back a
        // wrong one.
        board.onFinish = (b, newBest, hadBest) => finishes.Add((b, newBest, hadBest));
        // A thin box across the road, turned on the map, whose forward axis is the race direction.
        var go = new GameObject("Lap Line") { layer = LAP_LINE_LAYER };
        go.AddComponent<BoxCollider>().size = new Vector3(20f, 4f, 0.2f);
        line = go.transform;
        // The turn of 35 degrees and the position away from the origin make sure that direction is
        // judged by the line's own forward axis, not by a world axis.
        line.SetPositionAndRotation(new Vector3(300f, 2f, -40f), Quaternion.Euler(0f, 35f, 0f));
    }

    /// <summary>
    /// The lap line met by a forward ray of 2 m in a frame of 0.02 s ending at the clock's time: the ray meets the
    /// line's face 0.5 m along, so the crossing came 0.015 s before the frame's end.
    /// </summary>
    void Cross(float at, bool forward = true, bool noDirectionTest = false)
    {
        // The clock gives the end of the frame, so it must be set before the hit is handed over.
        CTime.realtimeSinceStartup = at;
        var along = forward ? line.forward : -line.forward;
        // The box is 0.2 m thick, so its face lies 0.1 m before the centre and a start 0.6 m back
        // meets it after 0.5 m. That is a quarter of the 2 m ray, which leaves three quarters of
        // the 0.02 s frame.
        var start = line.position - along * 0.6f;
        Assert.True(Physics.Raycast(start, along, out var hit, 2f, 1 << LAP_LINE_LAYER));
        Assert.Equal(0.5f, hit.distance, 4);
        board.OnLapLineHit(hit, 2f, 0.02f, noDirectionTest);
    }

    [Fact]
    public void TheFirstCrossingOnlyLeavesTheGridAndTheNextCompletesTheFirstLap()
    {
        // The debt of one wrong lap is cleared here, (1, 1) to (1, 0), and no time is recorded.
        Cross(5f);
        Assert.Equal((1, 0), (board.lap, board.wrongLap));
        Assert.Empty(board.lapTimes);
        Assert.Empty(finishes);

        Cross(70f);
        Assert.Equal((2, 0), (board.lap, board.wrongLap));
        Assert.Equal([(board.motorbike, false, false)], finishes);
        Assert.Single(board.lapTimes);
        // With a single lap on the board, best and last must both show that lap.
        Assert.Equal(board.lapTimes[0].time, board.bestLapTime.time);
        Assert.Equal(board.lapTimes[0].time, board.lastLapTime.time);
    }

    [Fact]
    public void AWrongWayCrossingIsOwedBackBeforeALapCounts()
    {
        Cross(5f);
        // From (1, 0) the backward crossing gives (1, 1), the forward one at 7 s returns to (1,
        // 0), and only the one at 20 s, 13 s later, makes lap 2. The crossings at 6 and 7 s pass
        // the repeat guard because the side changes.
        Cross(6f, forward: false);
        Assert.Equal((1, 1), (board.lap, board.wrongLap));
        Cross(7f);
        Assert.Equal((1, 0), (board.lap, board.wrongLap));
        Assert.Empty(finishes);
        Cross(20f);
        Assert.Equal((2, 0), (board.lap, board.wrongLap));
    }

    [Fact]
    public void ALineWithoutDirectionTestCountsEveryCrossingAsForward()
    {
        // Both rays come from the far side. With the test on, they would count as wrong-way
        // crossings.
        Cross(5f, forward: false, noDirectionTest: true);
        Cross(20f, forward: false, noDirectionTest: true);
        Assert.Equal((2, 0), (board.lap, board.wrongLap));
    }

    // The same line met again from the same side within 10 s is the same crossing; from the other side never.
    [Theory]
    [InlineData(true, 9.99f, 1, 0)]
    [InlineData(true, 10.01f, 2, 0)]
    [InlineData(false, 1f, 1, 1)]
    public void TheRepeatGuardDropsTheSameContactForTenSeconds(bool sameSide, float after, int lap, int wrongLap)
    {
        Cross(5f);
        Cross(5f + after, forward: sameSide);
        Assert.Equal((lap, wrongLap), (board.lap, board.wrongLap));
    }

    [Fact]
    public void TheLapTimeEndsAtTheCrossingWithinTheFrame()
    {
        CTime.realtimeSinceStartup = 0f;
        board.Start();
        Cross(5f);
        Cross(60.02f);
        // The time runs from Start at 0, not from the first crossing at 5 s: 60.02 - 0.015 =
        // 60.005.
        Assert.Equal(60.005f, board.nowLapTime.time, 4);
    }

    [Fact]
    public void EveryRecordedTimeRunsFromTheStartSignal()
    {
        CTime.realtimeSinceStartup = 10f;
        board.Start();
        Cross(5f + 10f);
        // Adding 0.015 s cancels the part of the frame after the crossing, so the recorded times
        // come out as whole seconds.
        foreach (var t in new[] { 60f, 121f, 180f }) Cross(10f + t + 0.015f);
        Assert.Equal([60f, 121f, 180f], board.lapTimes.Select(l => MathF.Round(l.time, 3)));
        // Lap times run from the start signal rather than from the previous lap, and the total is
        // their sum, 60 + 121 + 180 = 361. The difference is last minus best, 180 - 60 = 120 s,
        // and only the first lap finds no best before it.
        Assert.Equal(361f, board.totalLapTime.time, 2);
        Assert.Equal(60f, board.bestLapTime.time, 2);
        Assert.Equal(180f, board.lastLapTime.time, 2);
        Assert.Equal("+02:00.000", board.nowToBestLapDiffTime.sTime);
        Assert.Equal([(false, false), (false, true), (false, true)], finishes.Select(f => (f.newBest, f.hadBest)));
        Assert.Equal(4, board.lap);
    }

    [Fact]
    public void ResetReturnsTheBoardToTheGrid()
    {
        board.Start();
        Cross(5f);
        Cross(70f);
        board.Reset();
        // Reset also brings back the owed wrong lap, so the next forward crossing leaves the grid
        // again. The one at 71 s comes 1 s after the last, so it counts only because the guard was
        // cleared.
        Assert.Equal((false, 1, 1), (board.start, board.lap, board.wrongLap));
        Assert.Empty(board.lapTimes);
        Assert.Equal("00:00.000", board.bestLapTime.sTime);
        Assert.False(board.bestLapTime.record);
        // The guard forgets the last contact too.
        Cross(71f);
        Assert.Equal(0, board.wrongLap);
    }

    /// <summary>
    /// Casts the ray once ahead of time, so that the measured loop holds nothing but the board's
    /// own work.
    /// </summary>
    RaycastHit LineHit()
    {
        Assert.True(Physics.Raycast(line.position - line.forward * 0.6f, line.forward, out var hit, 2f, 1 << LAP_LINE_LAYER));
        return hit;
    }

    [Fact]
    public void TheLapsOfAReservedBoardAllocateNothingAndItsRecordsServeTheNextRaceToo()
    {
        var hit = LineHit();
        float[] crossings = [1f, 60f, 121f, 180f];
        // The callback of the constructor adds to a list, which may grow and would then be counted
        // against the board.
        board.onFinish = null;
        board.ReserveLaps(3);
        // The second round shows that the records reserved once are used again after Reset instead
        // of being made anew.
        for (var race = 0; race < 2; race++)
        {
            board.Reset();
            CTime.realtimeSinceStartup = 0f;
            board.Start();
            // Taken after Reset and Start, so only the crossings are measured. The first one
            // leaves the grid and the other three fill the reserved laps.
            var before = GC.GetAllocatedBytesForCurrentThread();
            foreach (var t in crossings)
            {
                CTime.realtimeSinceStartup = t + 0.015f;
                board.OnLapLineHit(hit, 2f, 0.02f, false);
            }
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            Assert.Equal([60f, 121f, 180f], board.lapTimes.Select(l => MathF.Round(l.time, 3)));
            Assert.Equal(3, board.lapTimes.Distinct().Count());
        }
        // The texts are made when read, from the times the laps left.
        Assert.Equal(["01:00.000", "02:01.000", "03:00.000"], board.lapTimes.Select(l => l.sTime));
        Assert.Equal(("01:00.000", "03:00.000", "06:01.000"), (board.bestLapTime.sTime, board.lastLapTime.sTime, board.totalLapTime.sTime));
        Assert.Equal("+02:00.000", board.nowToBestLapDiffTime.sTime);
    }

    [Fact]
    public void TheRunningTimeIsClearedUntilTheStart()
    {
        CTime.realtimeSinceStartup = 42f;
        // Before Start the clock's 42 s must not show. Started at 42, the board reads 117.5 - 42 =
        // 75.5 s.
        Assert.Equal("00:00.000", board.UpdateNowLapTime().sTime);
        Assert.False(board.nowLapTime.record);
        board.Start();
        CTime.realtimeSinceStartup = 117.5f;
        Assert.Equal("01:15.500", board.UpdateNowLapTime().sTime);
    }

    /// <summary>
    /// Hours appear only when there are some: 3725 s is 1 h 2 min 5 s. Times are rounded to the
    /// millisecond before they are split, so 59.9996 becomes a full minute and not 59 or 60
    /// seconds. The hours start again after a day, so 90000 s, which is 25 h, reads 01.
    /// </summary>
    [Theory]
    [InlineData(75.5f, "01:15.500")]
    [InlineData(0.25f, "00:00.250")]
    [InlineData(3725f, "01:02:05.000")]
    [InlineData(59.9996f, "01:00.000")]
    [InlineData(0.0005f, "00:00.001")]
    [InlineData(90000f, "01:00:00.000")]
    public void TimeTexts(float seconds, string text)
    {
        Assert.Equal(text, ResultBoard.LapTime.FormatTime(seconds));
        Assert.Equal(text, new ResultBoard.LapTime(seconds).sTime);
    }

    [Theory]
    [InlineData(-2.5f, "-02.500")]
    [InlineData(65.25f, "+01:05.250")]
    [InlineData(0f, "+00.000")]
    [InlineData(3600.5f, "+01:00.500")]
    public void DifferenceTexts(float seconds, string text)
    {
        var diff = new ResultBoard.LapDiffTime { time = seconds };
        // A difference carries its sign, with a plus for zero, and leaves out the minutes when
        // there are none. After Clear the text has no sign, which sets a cleared value apart from
        // a real difference of 0.
        Assert.Equal(text, diff.sTime);
        diff.Clear();
        Assert.Equal("00.000", diff.sTime);
        Assert.False(diff.record);
    }

    [Fact]
    public void TimeTextsIgnoreTheThreadsCulture()
    {
        var saved = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("ar-SA");
            Assert.Equal("01:15.500", ResultBoard.LapTime.FormatTime(75.5f));
            Assert.Equal("-02.500", new ResultBoard.LapDiffTime { time = -2.5f }.sTime);
        }
        finally
        {
            // The culture belongs to the thread, so it is put back even when an assertion fails,
            // or later tests on this thread would run under it.
            System.Globalization.CultureInfo.CurrentCulture = saved;
        }
    }
}
