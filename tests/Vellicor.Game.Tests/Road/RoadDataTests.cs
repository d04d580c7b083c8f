/*
 * Checks how RoadData finds a car's place on the road and walks along its lanes. One family of
 * tests passes a position and a starting line index to GetData, which updates the index and
 * returns the heading and the distance past that line. The other starts from a line and a distance
 * and follows the stored lane distances, wrapping at the last line, to get a point, a line index
 * or a race length. The road comes from StraightRoad, where a line's z value shows directly which
 * lines a point has passed.
 */
namespace Vellicor.Game.Tests.Road;

public class RoadDataTests : RoadTest
{
    [Theory]
    [InlineData(2f, 3f, 14f, 0, 4f)]
    [InlineData(2f, 0f, 9f, -1, 0f)]
    [InlineData(0f, 0f, 10f, -1, 0f)]
    public void PassingOneLineAndTheDistancePastIt(float x, float y, float z, int expectedRelative, float expectedDistance)
    {
        // Line 1 is the one at z = 10; 0 lies behind it.
        var road = StraightRoad(0f, 10f, 20f, 30f);
        var index = 1;
        road.GetData(new Vector3(x, y, z), ref index, out var forward, out var distance);
        Assert.Equal(1 + expectedRelative, index);
        Assert.Equal(Vector3.forward, forward);
        if (expectedRelative == 0) Assert.Equal(expectedDistance, distance, 4);
    }

    [Fact]
    public void TheForwardWalkWrapsFromTheLastLineToTheFirst()
    {
        // A loop-shaped ordering: the last line is crossed, then line 0 again further along.
        var road = StraightRoad(40f, 50f, 20f, 30f);
        var index = 2;
        road.GetData(new Vector3(0f, 0f, 35f), ref index, out _, out _);
        Assert.Equal(3, index);
        road.GetData(new Vector3(0f, 0f, 41f), ref index, out _, out var past);
        Assert.Equal(0, index);
        Assert.Equal(1f, past, 4);
    }

    [Fact]
    public void RollingBackOverALineGivesTheLineBehind()
    {
        var road = StraightRoad(0f, 10f, 20f, 30f);
        var index = 2;
        road.GetData(new Vector3(0f, 0f, 15f), ref index, out _, out var distance);
        Assert.Equal(1, index);
        Assert.Equal(5f, distance, 4);
    }

    /// <summary>
    /// When every line is passed, the forward walk ends after one round at the line just before the
    /// start: from 0 that is 3, from 2 it is 1.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(2, 1)]
    public void APointPastEveryLineGivesTheLineBeforeTheStart(int start, int expected)
    {
        var road = StraightRoad(0f, 10f, 20f, 30f);
        var index = start;
        road.GetData(new Vector3(0f, 0f, 50f), ref index, out _, out _);
        Assert.Equal(expected, index);
    }

    [Fact]
    public void APointPastNoLineKeepsTheStart()
    {
        var road = StraightRoad(0f, 10f, 20f, 30f);
        var index = 2;
        // With no line behind the point there is nothing to step back to, so the index stays and
        // the distance is 0 rather than negative.
        road.GetData(new Vector3(0f, 0f, -5f), ref index, out _, out var distance);
        Assert.Equal(2, index);
        Assert.Equal(0f, distance);
    }

    /// <summary>
    /// Along the road the reach ends between 99 and 100.5 m. Sideways, x = 104 is 99 m beyond the
    /// right edge at x = 5 and still counts, while 106 is 101 m beyond it and does not. Out of
    /// reach gives distance 0 but leaves the index alone.
    /// </summary>
    [Theory]
    [InlineData(0f, 99f, 99f)]
    [InlineData(0f, 100.5f, 0f)]
    [InlineData(104f, 50f, 50f)]
    [InlineData(106f, 50f, 0f)]
    public void TheBackwardProbeReachesOnlyAHundredMetres(float x, float zPast, float expected)
    {
        var road = StraightRoad(0f, 1000f);
        var index = 0;
        road.GetData(new Vector3(x, 0f, zPast), ref index, out _, out var distance);
        Assert.Equal(0, index);
        Assert.Equal(expected, distance, 3);
    }

    [Theory]
    [InlineData(15f, 2f, 0, 2f, 15f)]
    [InlineData(0f, 2f, 0, 2f, 0f)]
    [InlineData(-4f, 0f, 1, 0f, 10f)]
    [InlineData(25f, 0f, 1, 0f, 5f)]
    public void DrivingPointsAlongTheMiddleLane(float distance, float offset, int line, float x, float z)
    {
        // Line 2 at z = 20 closes back to line 0 at z = 0, so the last stretch runs backwards.
        var road = StraightRoad(0f, 10f, 20f);
        road.drivingIndex = 1;
        Assert.Equal(new Vector3(x, 0f, z), road.GetDrivingPoint(distance, offset, line));
    }

    [Fact]
    public void TheLaneWalkAcrossTheLastLineInterpolatesTowardsLineZero()
    {
        var road = StraightRoad(0f, 10f, 20f);
        // The stored length is now half the real 20 m gap. Walking 25 m leaves 5 of 10, so the
        // point lies halfway between z = 20 and z = 0.
        road.datas[2].drivings[1].distance = 10f;
        road.drivingIndex = 1;
        Assert.Equal(new Vector3(0f, 0f, 10f), road.GetDrivingPoint(25f, 0f, 0));
        Assert.Equal(2, road.GetLineIndex(25f, 0));
        Assert.Same(road.datas[2], road.GetData(25f, 0));
        // More than a lap walks round again.
        Assert.Equal(1, road.GetLineIndex(45f, 0));
    }

    [Fact]
    public void UnevenLinesInterpolateByTheStoredDistanceAndClampAtTheNextLine()
    {
        var road = StraightRoad(0f, 10f, 40f);
        road.datas[0].drivings[1].distance = 20f;
        road.drivingIndex = 1;
        Assert.Equal(new Vector3(0f, 0f, 5f), road.GetDrivingPoint(10f, 0f, 0));
        Assert.Equal(new Vector3(0f, 0f, 10f), road.GetDrivingPoint(20f, 0f, 0));
        Assert.Equal(0, road.GetLineIndex(20f, 0));
    }

    [Fact]
    public void TheLeftLaneIsWalkedWhenChosen()
    {
        var road = StraightRoad(0f, 10f, 20f);
        road.drivingIndex = 0;
        Assert.Equal(new Vector3(-3f, 0f, 15f), road.GetDrivingPoint(15f, 0f, 0));
    }

    [Fact]
    public void ANonFiniteDistanceDoesNotWalkForEver()
    {
        var road = StraightRoad(0f, 10f, 20f);
        road.drivingIndex = 1;
        // Subtracting lane lengths never uses up an infinite distance, and comparisons with NaN
        // are false, so such input must end the walk at the starting line.
        Assert.Equal(Vector3.zero, road.GetDrivingPoint(float.NaN, 0f, 0));
        Assert.Equal(0, road.GetLineIndex(float.PositiveInfinity, 0));
    }

    [Theory]
    [InlineData(0, 60f)]
    [InlineData(3, 3060f)]
    public void RaceLength(int laps, float expected)
    {
        var road = StraightRoad(0f, 250f, 500f, 750f);
        road.drivingIndex = 0;
        // Shortens the closing stretch from 750 to 250 m, making a lap of 1000 m: three laps plus
        // a fixed 60 m give 3060.
        road.datas[3].drivings[1].distance = 250f;
        // The left lane is the chosen one, yet its 999 m must not count, because the race length
        // uses the middle lane.
        road.datas[0].drivings[0].distance = 999f;
        Assert.Equal(expected, road.TotalRoadDistance(laps));
    }

    [Fact]
    public void AnEmptyRoadIsSixtyMetresLong()
    {
        var road = new GameObject("Road").AddComponent<RoadData>();
        Assert.Equal(60f, road.TotalRoadDistance(3));
    }

    [Fact]
    public void TheTutorialLengthTakesTheFirstSeventyLines()
    {
        var zs = new float[80];
        for (var i = 0; i < zs.Length; i++) zs[i] = i * 10f;
        var road = StraightRoad(zs);
        // Seventy lines of 10 m plus the fixed 60 m give 760. The last ten lines, including the
        // long closing stretch of 790 m, stay out.
        Assert.Equal(760f, road.TotalRoadDistanceMapTutorial());
        road.CalculateRoadDistance();
        Assert.Contains(Debug.lines, l => l.text == "760");
    }
}
