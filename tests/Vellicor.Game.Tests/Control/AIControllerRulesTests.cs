/*
 * Tests the AI rider's decisions as plain calculations, with no race running. Decisions that
 * depend on tunable fields are called on a component, the others are static. The expected numbers
 * rest on that component's default settings, so changing a default means working the rows out
 * again.
 */
namespace Vellicor.Game.Tests.Control;

/// <summary>The AI rider's decisions, each from the values the driving step hands it.</summary>
public class AIControllerRulesTests : GameTest
{
    readonly AIController ai = new GameObject("AI").AddComponent<AIController>();

    /// <summary>
    /// Lacking metres brake fully at once, but only from 50 km/h. A motorbike in front eases the
    /// throttle instead: one step takes off (1/60) / 0.5, leaving about 0.967.
    /// </summary>
    [Theory]
    // front brake, spare metres, km/h -> throttle after one 1/60 s step from full
    [InlineData(false, -10f, 49.9f, 1f)]
    [InlineData(false, -10f, 50f, -1f)]
    [InlineData(false, 0f, 120f, 1f)]
    [InlineData(true, 100f, 120f, 1f - 1f / 60f / 0.5f)]
    public void ThrottleFollowsTheRoadAheadAndTheMotorbikeInFront(bool frontBrake, float spare, float speed, float expected) =>
        Assert.Equal(expected, ai.NextThrottle(1f, frontBrake, spare, speed, 1f / 60f), 4);

    [Fact]
    public void AMotorbikeJustAheadTakesFullThrottleToFullBrakeInOneSecond()
    {
        // Each step takes off 1/30, so 60 steps cover the 2 units from 1 to -1.
        var throttle = 1f;
        for (var i = 0; i < 60; i++) throttle = ai.NextThrottle(throttle, true, 0f, 100f, 1f / 60f);
        Assert.Equal(-1f, throttle, 3);
    }

    /// <summary>
    /// The speed falls linearly from 60 along the wall to 0 head on: at 120 degrees it is 60 * (180
    /// - 120) / 90 = 40.
    /// </summary>
    [Theory]
    [InlineData(180f, 0f)]
    [InlineData(90f, 60f)]
    [InlineData(120f, 40f)]
    public void TheCornerSpeedFallsWithHowSquarelyTheWallIsMet(float degrees, float expected)
    {
        var normal = Quaternion.Euler(0f, degrees, 0f) * Vector3.forward;
        Assert.Equal(expected, AIController.CornerTargetSpeed(60f, normal, Vector3.forward), 3);
    }

    /// <summary>
    /// Between the limits the distance is 30 * speed / 159, so 100 km/h gives 18.868 m.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f)]
    [InlineData(26.5f, 5f)]
    [InlineData(100f, 18.868f)]
    [InlineData(159f, 30f)]
    [InlineData(250f, 30f)]
    public void TheLookAheadGrowsWithSpeedBetweenItsLimits(float speed, float metres) =>
        Assert.Equal(metres, ai.LookAheadDistance(speed), 2);

    [Theory]
    [InlineData(5f, 0.5f)]
    [InlineData(-5f, -0.5f)]
    [InlineData(30f, 3f)]
    public void TheHeadingErrorOverTenDegreesIsTheRawSteering(float degrees, float raw)
    {
        // The length of 12 and the rise of 2 must not affect the angle. The 30 degree row gives 3,
        // so this value is not clamped.
        var towards = Quaternion.Euler(0f, degrees, 0f) * Vector3.forward * 12f + Vector3.up * 2f;
        Assert.Equal(raw, AIController.HeadingError(Vector3.forward, towards) / ai.drivingPointAngleToHandleAngle, 3);
    }

    /// <summary>
    /// In these rows an odd index draws lane 0 or 1 and an even one 1 or 2, capped at the last
    /// lane.
    /// </summary>
    [Theory]
    // index, lanes, lower draw -> lane
    [InlineData(1, 3, true, 0)]
    [InlineData(1, 3, false, 1)]
    [InlineData(2, 3, true, 1)]
    [InlineData(2, 3, false, 2)]
    [InlineData(2, 2, false, 1)]
    [InlineData(0, 1, false, 0)]
    [InlineData(3, 1, true, 0)]
    public void StartLanesGoByIndexParity(int index, int lanes, bool lower, int lane) =>
        Assert.Equal(lane, AIController.StartLane(index, lanes, lower));

    [Theory]
    // obstacle sideways (+ right) -> swerve side
    [InlineData(1f, -1f)]
    [InlineData(-1f, 1f)]
    [InlineData(0f, -1f)]
    public void TheAISwervesAwayFromTheObstacleAndLeftWhenItIsOnTheLine(float across, float side)
    {
        var target = AIController.SwerveTarget(Vector3.zero, Vector3.forward * 30f, new Vector3(across, 0f, 3f), 0.1f);
        // Only the sign follows the obstacle; the distance is 3.3 in all three rows.
        Assert.Equal(side * 3.3f, target, 3);
    }
}
