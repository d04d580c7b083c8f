namespace Vellicor.Game.Tests.Vehicle;

/// <summary>Steering within the grip, the lean and the arcs a motorbike rides on held flat ground.</summary>
public class SteeringTests : MotorbikeTest
{
    [Fact]
    public void AtAStandstillTheSteeringReachesFullLockAndTheMotorbikeStaysPut()
    {
        var b = Ride();
        b.handle.target = 1f;
        Seconds(0.5f);
        Assert.Equal(1f, b.handle.now);
        Assert.Equal(45f, b.curve.nowAngle);
        Assert.Equal(0f, b.lean.nowAngle);
        Assert.Equal(Vector3.zero, root.position);
        Assert.Equal(Quaternion.identity, root.rotation);
    }

    [Fact]
    public void TheHandleFollowsItsTargetAtThreePerSecondAndSlowerOnLooseGround()
    {
        var b = Ride();
        b.handle.target = -1f;
        Frames(12);
        Assert.Equal(-0.6f, b.handle.now, 3);
        b.frameState.combinedResistance.handleResistanceOffset = -1.5f;
        Frames(12);
        Assert.Equal(-0.9f, b.handle.now, 3);
    }

    // Grip 600 allows full lock up to about 24.5 km/h and a twentieth of it at 100 km/h.
    [Theory]
    [InlineData(10f, 600f, 45f)]
    [InlineData(24.4f, 600f, 45f)]
    [InlineData(100f, 600f, 2.7f)]
    [InlineData(100f, 300f, 1.35f)]
    [InlineData(200f, 600f, 0.675f)]
    public void TheGripLeftAtTheSpeedLimitsTheRiddenAngle(float speed, float grip, float ridden)
    {
        var b = Ride();
        b.curveResistance = grip;
        contact.steadySpeed = speed;
        b.handle.target = 1f;
        Seconds(1f);
        Assert.InRange(b.curve.nowAngle, ridden - 0.01f, ridden + 0.01f);
        Assert.InRange(b.curve.losingAngle, 45f - ridden - 0.01f, 45f - ridden + 0.01f);
    }

    /// <summary>Positions of the root over the frames, at a steady speed and steering.</summary>
    List<Vector3> RideArc(float speed, float steering, float seconds)
    {
        var b = Ride();
        contact.steadySpeed = speed;
        b.handle.target = steering;
        Seconds(1f);
        var path = new List<Vector3>();
        for (var t = 0f; t < seconds; t += DT)
        {
            Frames(1);
            path.Add(root.position);
        }
        return path;
    }

    [Theory]
    [InlineData(60f, 1f)]
    [InlineData(60f, -1f)]
    [InlineData(120f, 0.5f)]
    [InlineData(15f, 0.3f)]
    public void ASteadySpeedAndSteeringRideACircleOfTheWheelBaseTimesTheCotangent(float speed, float steering)
    {
        var path = RideArc(speed, steering, 4f);
        var radius = WHEEL_BASE * MathF.Tan((90f - bike.curve.uNowAngle) * Mathf.DEG2RAD);
        var centre = bike.frameState.turnPivot;
        Assert.Equal(Mathf.Sign(steering), Vector3.Dot(centre - root.position, root.right) > 0f ? 1f : -1f);
        foreach (var p in path) Assert.Equal(radius, Vector3.Distance(p, centre), 2);
        // The heading stays tangent to the circle.
        Assert.Equal(0f, Vector3.Dot(root.forward, centre - root.position), 3);
    }

    // A radius of 5000 m or more rides straight: at 100 km/h that is a steering of 0.00594.
    [Theory]
    [InlineData(0.0058f, true)]
    [InlineData(0.0062f, false)]
    public void ARadiusOfFiveKilometresOrMoreIsRiddenStraight(float steering, bool straight)
    {
        RideArc(100f, steering, 1f);
        Assert.Equal(straight, root.eulerAngles.y == 0f);
        Assert.Equal(straight, root.position.x == 0f);
    }

    [Fact]
    public void ReversingWithTheSteeringTurnsTheHeadingTheOtherWay()
    {
        RideArc(1f, 1f, 1f);
        var forwardYaw = Mathf.DeltaAngle(0f, root.eulerAngles.y);
        RideArc(-1f, 1f, 1f);
        var reverseYaw = Mathf.DeltaAngle(0f, root.eulerAngles.y);
        Assert.True(forwardYaw > 0.5f, $"forward {forwardYaw}");
        Assert.True(reverseYaw < -0.5f, $"reverse {reverseYaw}");
    }

    [Fact]
    public void TheLeanClosesFadeTimesTheFrameOfItsGapEachFrame()
    {
        var b = Ride();
        contact.steadySpeed = 80f;
        Frames(1);
        b.handle.target = 1f;
        b.handle.SetNow(1f);
        var gap = 60f;
        for (var i = 0; i < 10; i++)
        {
            Frames(1);
            gap -= gap * b.lean.fade * DT;
            Assert.Equal(60f - gap, b.lean.nowAngle, 3);
        }
        Assert.Equal(b.lean.nowAngle / 60f, b.lean.nowRatio, 5);
    }

    // The lean grows in with the speed up to 40 km/h and is cut by the grip left at high speed.
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(20f, 0.7f)]
    [InlineData(100f, 1f)]
    [InlineData(250f, 0.64f)]
    public void TheFullLeanComesInWithSpeedAndGoesWithTheGrip(float speed, float share)
    {
        var b = Ride();
        b.speed.topOffset1 = 100f;
        contact.steadySpeed = speed;
        b.handle.target = -1f;
        Seconds(3f);
        Assert.Equal(-60f * share, b.lean.targetAngle, 0);
    }

    // A slide moves the arc's origin from the rear contact towards the front one: onto it at a share of 1.
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.5f, 0f, 0.5f)]
    [InlineData(0f, 1f, 1f)]
    [InlineData(0.6f, 0.8f, 1f)]
    public void SlidingMovesThePivotTowardsTheFrontWheel(float dirt, float slip, float share)
    {
        var b = Ride();
        contact.steadySpeed = 50f;
        b.handle.target = 1f;
        Seconds(0.5f);
        b.frameState.dirtResistance = dirt;
        b.tireSlip = slip;
        var rear = root.position;
        var front = b.model!.position.frontWheelBottom!.position;
        Frames(1);
        var s = b.frameState;
        var origin = Vector3.Lerp(rear, front, share);
        Assert.Equal(dirt + slip, s.slideRatio, 5);
        Assert.True(Vector3.Distance(origin + s.turnSide * s.turnRadius, s.turnPivot) < 1e-3f);
    }
}
