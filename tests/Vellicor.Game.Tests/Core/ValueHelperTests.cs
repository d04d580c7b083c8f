/*
 * Checks the small value types: ranges, rings of random numbers, followers, change trackers,
 * averages and bit flags. Most of them keep state between calls, so the order of the calls in a
 * test is part of what it checks, and the expected arrays list the results call by call. Several
 * reads change the object too: random moves a ring's index on, and isChanged on the before and now
 * types clears the flag.
 */
namespace Vellicor.Game.Tests.Core;

public class ValueHelperTests : GameTest
{
    /// <summary>
    /// With the ends swapped nothing is reordered: for (5, 1) the value 0 is below min and gives 5,
    /// while 6 is above max and gives 1.
    /// </summary>
    [Theory]
    [InlineData(-80f, 80f, -100f, -80f)]
    [InlineData(-80f, 80f, 95f, 80f)]
    [InlineData(-80f, 80f, 12f, 12f)]
    [InlineData(5f, 1f, 0f, 5f)]
    [InlineData(5f, 1f, 6f, 1f)]
    public void FloatRangeClamps(float min, float max, float value, float expected) =>
        Assert.Equal(expected, new floatMinMax(min, max).Clamp(value));

    [Fact]
    public void RangeDrawsIncludeBothEnds()
    {
        var ints = new intMinMax(1, 5);
        // With 500 draws from five values, the chance of missing one of them is too small to
        // matter.
        var drawn = Enumerable.Range(0, 500).Select(_ => ints.random).ToHashSet();
        Assert.Equal([1, 2, 3, 4, 5], drawn.Order());
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal(0, new intMinMax(0, 0).random));
        var floats = new floatMinMax(2f, 3f);
        Assert.All(Enumerable.Range(0, 200), _ => Assert.InRange(floats.random, 2f, 3f));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(5, true)]
    [InlineData(0, false)]
    [InlineData(6, false)]
    public void IntegerRangeContainsItsEnds(int value, bool inside) => Assert.Equal(inside, new intMinMax(1, 5).Contains(value));

    [Fact]
    public void ARingHandsOutItsValuesInTurnUntilRedrawn()
    {
        var constant = new floatRandomBox(2f, 2f, 3);
        var indices = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(2f, constant.random);
            indices.Add(constant._presetReadIndex);
        }
        // The index is noted after each read, so a ring of 3 goes 1, 2, and then back to 0.
        Assert.Equal([1, 2, 0, 1], indices);

        var ring = new floatRandomBox(0f, 1f, 3);
        var first = new[] { ring.random, ring.random, ring.random, ring.random };
        Assert.Equal(first[0], first[3]);
        var array = ring._presets;
        // Refills the existing array and leaves the read position alone: four reads in a ring of 3
        // have brought it to 1, and there it stays.
        ring.UpdatePreset();
        Assert.Same(array, ring._presets);
        Assert.Equal(1, ring._presetReadIndex);
    }

    [Fact]
    public void IntegerRingsExcludeTheirUpperEnd()
    {
        // The upper end is left out, unlike in intMinMax, so a ring from 0 to 1 holds nothing but
        // zeros.
        Assert.All(new intRandomBox(0, 1, 50)._presets!, v => Assert.Equal(0, v));
        var values = new intRandomBox(0, 3, 300)._presets!.ToHashSet();
        Assert.Equal([0, 1, 2], values.Order());
    }

    [Fact]
    public void TheSeededSourceGivesTheSameRingTwice()
    {
        // The ring draws its values when it is built, so the seed has to be set before each
        // constructor call.
        Random.InitState(5);
        var a = new floatRandomBox(0f, 10f, 20)._presets!;
        Random.InitState(5);
        var b = new floatRandomBox(0f, 10f, 20)._presets!;
        Assert.Equal(a, b);
    }

    [Fact]
    public void FollowStepsToItsTargetAndFlagsOnlyMoves()
    {
        var follow = new floatFollow { target = 1f };
        // The third step would reach 1.2 but stops at the target 1. The fourth has nowhere to go,
        // so isChanged turns false.
        Assert.Equal([0.4f, 0.8f, 1f], new[] { follow.Tick(0.4f), follow.Tick(0.4f), follow.Tick(0.4f) });
        Assert.True(follow.isChanged);
        Assert.Equal(1f, follow.Tick(0.4f));
        Assert.False(follow.isChanged);
        follow.target = 0f;
        follow.Tick(5f);
        Assert.Equal(0f, follow.value);
    }

    [Fact]
    public void BeforeNowKeepsItsChangeFlagUntilRead()
    {
        var v = new floatBeforeNow();
        v.now = 3f;
        // Assigning the same value again must not clear a change that has not been read yet.
        // Reading isChanged clears it, hence the two different answers in a row.
        v.now = 3f;
        Assert.True(v.isChanged);
        Assert.False(v.isChanged);
        v.now = 3f;
        Assert.False(v.isChanged);
        v.now = 0f;
        Assert.True(v.isChanged);
        Assert.Equal(3f, v.before);
    }

    [Fact]
    public void VectorBeforeNowIgnoresTinyMoves()
    {
        var v = new Vector3BeforeNow();
        // A move of 0.000001 is too small to count as a change, while 0.001 counts.
        v.now = new Vector3(0f, 0f, 0.000001f);
        Assert.False(v.isChanged);
        v.now = new Vector3(0f, 0f, 0.001f);
        Assert.True(v.isChanged);
    }

    /// <summary>
    /// Trace for range 1 and step 0.6: 0.6, then 1.2 cut to 1, then back down through 0.4, -0.2 and
    /// -0.8, then -1.4 cut to -1, then up to -0.4. A range of 0 stays at 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.6f, new[] { 0.6f, 1f, 0.4f, -0.2f, -0.8f, -1f, -0.4f })]
    [InlineData(0f, 0.3f, new[] { 0f, 0f, 0f })]
    public void PingPongTurnsAtItsBounds(float range, float delta, float[] expected)
    {
        var p = new floatPingPong { range = range };
        var got = expected.Select(_ => p.Tick(delta)).ToArray();
        for (var i = 0; i < expected.Length; i++) Assert.Equal(expected[i], got[i], 5);
    }

    [Fact]
    public void MovingAveragesWarmUpThenSlide()
    {
        var f = new MovingAverage(3);
        // Until the window of 3 is full the sum is divided by the number of values so far: (3 + 6)
        // / 2 = 4.5. Then 12 pushes out 3, giving (6 + 9 + 12) / 3 = 9.
        Assert.Equal([3f, 4.5f, 6f, 9f], new[] { f.Add(3f), f.Add(6f), f.Add(9f), f.Add(12f) });
        f.Reset();
        Assert.Equal(7f, f.Add(7f));

        var i = new intAverage(3);
        // Integer division drops the fraction: 3 / 2 and 5 / 3 give 1, and (2 + 2 + 10) / 3 gives
        // 4. It rounds towards zero, so -3 / 2 below gives -1.
        Assert.Equal([1, 1, 1, 4], new[] { i.Add(1), i.Add(2), i.Add(2), i.Add(10) });
        var negative = new intAverage();
        Assert.Equal([-1, -1], new[] { negative.Add(-1), negative.Add(-2) });

        var v = new Vector3MovingAverage(2);
        v.Add(new Vector3(2f, 0f, 0f));
        Assert.Equal(new Vector3(3f, 1f, 0f), v.Add(new Vector3(4f, 2f, 0f)));
    }

    [Fact]
    public void BitFlagsTestAnyBit()
    {
        // The listed values combine to 5. Check passes if any asked bit is set: 5 & 2 is 0, but 5
        // & 6 is 4. Clear(4) leaves 1, and Set(8) makes it 9.
        var flags = new BitFlags([1, 4]);
        Assert.False(flags.Check(2));
        Assert.True(flags.Check(6));
        flags.Clear(4);
        Assert.False(flags.Check(4));
        Assert.Equal(1, flags.flags);
        flags.Set(8);
        Assert.Equal(9, flags.flags);
        Assert.Equal(0, new BitFlags(null).flags);
    }

    [Fact]
    public void CopiesOfAComponentGetTheirOwnRings()
    {
        LoadEmptyScene();
        var template = new GameObject("Owner").AddComponent<RingOwner>();
        var copy = EngineObject.Instantiate(template);
        // The copy needs its own ring object, or reading one component's ring would move the
        // other's index. The drawn values are carried over, not drawn again.
        Assert.NotSame(template.ring, copy.ring);
        Assert.Equal(template.ring._presets, copy.ring._presets);
    }
}

public class RingOwner : GameBehaviour
{
    public floatRandomBox ring = new(0f, 1f, 4);
}
