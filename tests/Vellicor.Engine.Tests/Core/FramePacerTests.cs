/*
 * Tests FramePacer without real time: its clock reads FakeTime.now and its sleep adds to it, so
 * the waits are exact and instant. Wait is handed a function for the rate and one for polling, and
 * the tests advance now by hand to stand for the work of a frame.
 */
namespace Vellicor.Engine.Tests.Core;

/// <summary>The window host's own frame pacing, on a clock that only the sleeps advance.</summary>
public class FramePacerTests
{
    sealed class FakeTime
    {
        public double now;
        public readonly List<double> polls = new();
        public FramePacer Pacer() => new(() => now, s => now += s);
        public void Poll() => polls.Add(now);
    }

    /// <summary>
    /// The background rate is a ceiling: a target of 10 stays at 10, while 0, which means no limit,
    /// is brought down to it.
    /// </summary>
    [Theory]
    [InlineData(60, false, 60)]
    [InlineData(60, true, FramePacer.BACKGROUND_FRAME_RATE)]
    [InlineData(0, true, FramePacer.BACKGROUND_FRAME_RATE)]
    [InlineData(10, true, 10)]
    [InlineData(0, false, 0)]
    public void TheBackgroundDrawsAtMostFifteenFramesASecond(int target, bool background, int expected) =>
        Assert.Equal(expected, FramePacer.RateFor(target, background));

    [Fact]
    public void AFrameIsWaitedOutWithAPollEveryCoupleOfMilliseconds()
    {
        var time = new FakeTime();
        var pacer = time.Pacer();
        // The first wait ends at 1/60 s. After 4 ms of work the second has only about 12.7 ms left
        // to wait, so it ends at 2/60 s and not 4 ms later.
        pacer.Wait(() => 60, time.Poll);
        time.now += 0.004;
        time.polls.Clear();
        pacer.Wait(() => 60, time.Poll);
        Assert.InRange(time.now, 2 / 60.0, 2 / 60.0 + 1e-9);
        var gaps = time.polls.Zip(time.polls.Skip(1), (a, b) => b - a);
        Assert.All(gaps, g => Assert.True(g <= FramePacer.POLL_INTERVAL + 1e-9));
        Assert.True(time.polls.Count >= 6, $"{time.polls.Count} polls");
        // The last poll falls at the very end of the wait.
        Assert.Equal(time.now, time.polls[^1], 9);
    }

    [Fact]
    public void AWindowThatComesBackLeavesTheSlowRateAtOnce()
    {
        var time = new FakeTime();
        var pacer = time.Pacer();
        var rate = FramePacer.BACKGROUND_FRAME_RATE;
        pacer.Wait(() => rate, () =>
        {
            time.Poll();
            // The rate is read again during the wait. At 0.03 s a frame at 60 a second, about
            // 0.0167 s, is already over, so the wait must end within one more poll interval.
            if (time.now >= 0.03) rate = 60;
        });
        Assert.InRange(time.now, 0.03, 0.03 + FramePacer.POLL_INTERVAL + 1e-9);
    }

    [Fact]
    public void ALateFrameIsNotMadeUpByHurryingTheNextOnes()
    {
        var time = new FakeTime();
        var pacer = time.Pacer();
        pacer.Wait(() => 60, time.Poll);
        time.now += 0.1;
        pacer.Wait(() => 60, time.Poll);
        // The late frame ends near 0.117 s. The next one is due a full 1/60 s after that, not at
        // the missed 3/60 s mark.
        var late = time.now;
        pacer.Wait(() => 60, time.Poll);
        Assert.Equal(late + 1 / 60.0, time.now, 9);
    }

    [Fact]
    public void NoTargetRateRunsWithoutWaiting()
    {
        var time = new FakeTime();
        var pacer = time.Pacer();
        pacer.Wait(() => 0, time.Poll);
        pacer.Wait(() => 0, time.Poll);
        Assert.Equal(0, time.now);
        Assert.Empty(time.polls);
    }
}
