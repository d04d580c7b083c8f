/*
 * Checks the small counters and chance helpers: TimeCount and TimeLoop gather time, RandomCheck
 * and RandomBoxCheck roll on every so many calls. Each test feeds a fixed series of calls and
 * compares the whole series of answers, since the position of a hit matters as much as its number.
 * Chances of one or below zero, or preset draws, keep the random helpers predictable.
 */
namespace Vellicor.Game.Tests.Core;

public class CounterAndChanceTests : GameTest
{
    /// <summary>
    /// A firing subtracts one interval and keeps the rest. With interval 1, a step of 2.5 fires and
    /// leaves 1.5, the next call of 0 fires and leaves 0.5, and the third does not fire. An
    /// interval of zero fires on every call, and atOnce makes the very first call fire even with a
    /// step of 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false, new[] { 0.2f, 0.2f, 0.2f }, new[] { false, false, true }, 0.1f)]
    [InlineData(3f, true, new[] { 0f }, new[] { true }, 0f)]
    [InlineData(0f, false, new[] { 0f, 0f, 0.1f }, new[] { true, true, true }, 0.1f)]
    [InlineData(1f, false, new[] { 2.5f, 0f, 0f }, new[] { true, true, false }, 0.5f)]
    public void TimeCountFiresOncePerCallAndKeepsTheBacklog(float check, bool atOnce, float[] steps, bool[] fired,
        float left)
    {
        var count = new TimeCount(check, atOnce);
        Assert.Equal(fired, steps.Select(count.Tick).ToArray());
        Assert.Equal(left, count.elapsedTime, 5);
    }

    /// <summary>
    /// The interval is compared at the next call, so the 0.6 already gathered passes the new 0.5
    /// without further time.
    /// </summary>
    [Fact]
    public void LoweringTheIntervalBelowTheGatheredTimeFiresNext()
    {
        var count = new TimeCount(1f, false);
        count.Tick(0.6f);
        count.checkTime = 0.5f;
        Assert.True(count.Tick(0f));
        count.Reset(false);
        Assert.Equal(0f, count.elapsedTime);
    }

    /// <summary>
    /// Reaching 3 exactly is not past the limit; only the fourth step goes over and comes out as 1.
    /// Without a limit the time just grows.
    /// </summary>
    [Fact]
    public void TimeLoopWrapsOnlyPastItsLimit()
    {
        var loop = new TimeLoop(3f);
        Assert.Equal([1f, 2f, 3f, 1f], new[] { loop.Tick(1f), loop.Tick(1f), loop.Tick(1f), loop.Tick(1f) });
        var unbounded = new TimeLoop();
        unbounded.Tick(1f);
        Assert.Equal(2f, unbounded.Tick(1f));
    }

    [Fact]
    public void RandomCheckRollsOnEveryCountthCall()
    {
        var sure = new RandomCheck(3, 1f);
        Assert.Equal([false, false, true, false, false, true], Enumerable.Range(0, 6).Select(_ => sure.Check()));
        sure.Check();
        // Drops the one call already counted, so three full calls are needed again.
        sure.Reset();
        Assert.Equal([false, false, true], Enumerable.Range(0, 3).Select(_ => sure.Check()));
    }

    [Fact]
    public void RandomBoxCheckRollsAgainstItsRing()
    {
        var check = new RandomBoxCheck(2, 0.5f, 3);
        // Fixed draws replace the random ring. Only every second call takes one: 0.2 is under 0.5
        // and passes, 0.9 fails, 0.4 passes.
        check._percentRandomBox._presets = [0.2f, 0.9f, 0.4f];
        Assert.Equal([false, true, false, false, false, true], Enumerable.Range(0, 6).Select(_ => check.Check()));
        check.Check();
        check.Reset();
        Assert.False(check.Check());
    }

    [Fact]
    public void CertainAndImpossibleChances()
    {
        var always = new RandomBoxCheck(1, 1f, 50).RefreshPresets();
        Assert.All(Enumerable.Range(0, 50), _ => Assert.True(always.Check()));
        Assert.True(RandomChance.Check(1f));
        var never = new RandomCheck(1, -0.1f);
        Assert.All(Enumerable.Range(0, 50), _ => Assert.False(never.Check()));
    }
}
