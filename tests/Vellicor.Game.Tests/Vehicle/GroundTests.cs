/*
 * Rides the test motorbike over flats, a step, a hole and a slope, and compares its wheel contact,
 * fall speed and drawn pose with the geometry. The riding tests lay the ground first, then call
 * `SetUp`, then `Hold` to pin the speed, and step frames while reading the state. The shadow and
 * fork tests step no frames: they set lean and steering directly and call `UpdatePose` once, so
 * the expected numbers follow from the inputs alone.
 */
namespace Vellicor.Game.Tests.Vehicle;

/// <summary>Ground following on test grounds: contact, falling, flight, landing, and the pose drawn from them.</summary>
public class GroundTests : GroundTest
{
    /// <summary>
    /// Signed pitch in degrees, positive with the nose down: a climb of 6 degrees reads as -6.
    /// </summary>
    static float Pitch(Transform t) => FloatMath.WrapAngle(t.localEulerAngles.x);

    [Fact]
    public void RidingOffAStepTheFrontLeavesFirstThenTheMotorbikeFliesAndLandsAlignedWithTheSlope()
    {
        const float LANDING_SLOPE = -8f;
        Flat(GameLayers.NORMAL, -50f, 30f, 0f);
        Slope(GameLayers.NORMAL, new Vector3(0f, -2f, 30f), 120f, LANDING_SLOPE);
        SetUp(Vector3.zero);
        Hold(80f);
        // At 80 km/h, or 22.2 m/s, 200 frames cover about 74 m, well past the edge at z = 30. The
        // mask is 3 with both wheels down, and the 2 expected next is the rear wheel alone.
        Assert.True(FramesUntil(() => bike.wheelOnGround != 3, 200));
        Assert.Equal(2, bike.wheelOnGround);

        var flown = 0;
        var lastGravity = 0f;
        float? lastPitch = null;
        while (bike.wheelOnGround != 3 && flown < 300)
        {
            Assert.True(bike.gravity > lastGravity, "the fall speed grows every frame in the air");
            lastGravity = bike.gravity;
            // Pitch counts only while both wheels are off, so the comparison below spans two
            // airborne frames and skips the tilt while the rear wheel still rolls.
            float? pitch = bike.wheelOnGround == 0 ? Pitch(root) : null;
            if (pitch is { } p && lastPitch is { } before)
            {
                // In flight the nose may only sink, by at most 2 degrees a second: about 0.033
                // degrees a frame, plus a little for rounding.
                Assert.InRange(p - before, 0f, 2f * DT + 1e-4f);
                Assert.True(p <= GameEnvironment.instance.motorbike.xAngleOnFly);
            }
            lastPitch = pitch;
            Frame();
            flown++;
        }
        Assert.True(flown > 20, $"flew {flown} frames");
        // On touchdown the pitch need only match to the whole degree; after the 60 settling frames
        // it must match to two decimals.
        Assert.Equal(-LANDING_SLOPE, Pitch(root), 0);
        Assert.Equal(state.rearGroundRay.hit.point, root.position);
        // Once down it stays down, though its travel takes a moment to follow the slope: no bounce.
        for (var i = 0; i < 60; i++)
        {
            Frame();
            Assert.Equal(3, bike.wheelOnGround);
        }
        Assert.Equal(0f, bike.gravity);
        Assert.Equal(-LANDING_SLOPE, Pitch(root), 2);
    }

    [Fact]
    public void AMotorbikeAtRestOnFlatGroundTouchesWithBothWheelsAndItsSeatStaysStill()
    {
        Flat(GameLayers.NORMAL, -50f, 50f, 4f);
        // The slot is 5 m above the surface, yet the first frame must already show height 4 and no
        // fall speed: the motorbike is put on the ground, not dropped onto it.
        SetUp(new Vector3(0f, 9f, 0f));
        var body = bike.model!.body!.transform.localPosition;
        for (var i = 0; i < 120; i++)
        {
            Frame();
            Assert.Equal((3, 0f, 0f), (bike.wheelOnGround, bike.gravity, state.seatOffset));
            Assert.Equal(4f, root.position.y, 5);
        }
        Assert.Equal(body, bike.model.body.transform.localPosition);
        Assert.Equal(4f, bike.model.render!.position.y, 4);
    }

    [Fact]
    public void OverAHoleDeeperThanTheRaysTheMotorbikeKeepsFalling()
    {
        Flat(GameLayers.NORMAL, -50f, 5f, 0f);
        Flat(GameLayers.NORMAL, 5f, 200f, -100f);
        SetUp(Vector3.zero);
        Hold(60f);
        // Waits until neither ground ray hits anything, a stronger condition than both wheels
        // being off the ground. The lower flat is 100 m down and must stay out of reach for the
        // next 60 frames.
        Assert.True(FramesUntil(() => state.groundHitMask == 0, 120));
        var lastY = root.position.y;
        var lastGravity = bike.gravity;
        for (var i = 0; i < 60; i++)
        {
            Frame();
            Assert.Equal((0, 0), (bike.wheelOnGround, state.groundHitMask));
            Assert.True(root.position.y < lastY && bike.gravity > lastGravity);
            lastY = root.position.y;
            lastGravity = bike.gravity;
        }
        Assert.Equal(RoadSurface.None, bike.road);
    }

    /// <summary>
    /// The half on the leaning side scales by 1 + 2.5 × ratio and the other by 1 - 0.6 × ratio, so
    /// a ratio of 0.5 gives 2.25 and 0.7. A negative ratio swaps the halves, and the mirrored one
    /// keeps its minus sign.
    /// </summary>
    public static TheoryData<float, float, float> shadows => new()
    {
        // lean ratio, mirrored half's x scale, other half's x scale
        { 1f, -0.4f, 3.5f },
        { -1f, -3.5f, 0.4f },
        { 0.5f, -0.7f, 2.25f },
        { 0f, -1f, 1f },
    };

    [Theory]
    [MemberData(nameof(shadows))]
    public void TheShadowStretchesTowardsTheLeanAndShrinksOnTheOtherSide(float leanRatio, float mirrored, float other)
    {
        Flat(GameLayers.NORMAL, -50f, 50f);
        SetUp(Vector3.zero);
        // With a base scale of one, the scales read below are the stretch factors themselves.
        state.shadowBaseScale = Vector3.one;
        bike.lean.SetAngle(leanRatio * bike.lean.maxAngle);
        bike.UpdatePose();
        Assert.Equal(mirrored, state.shadowHalfMirrored!.localScale.x, 4);
        Assert.Equal(other, state.shadowHalf!.localScale.x, 4);
        Assert.Equal(state.shadowHeight, state.shadowRoot!.position.y);
        // The shadow lies flat under the root, however far the motorbike leans.
        Assert.Equal(0f, FloatMath.WrapAngle(state.shadowRoot.eulerAngles.z), 3);
    }

    /// <summary>
    /// Full steering is 45 degrees, so 0.5 gives 22.5; less a lean of 10, the fork turns 12.5. The
    /// handle bar maps 45 degrees of fork to 22 of its own, about 6.1 here. When the lean equals or
    /// exceeds the steering angle, both stay straight and do not turn the other way.
    /// </summary>
    public static TheoryData<float, float, float, float> forks => new()
    {
        // steering (-1..1), lean angle, fork yaw, handle bar yaw
        { 0.5f, 10f, 12.5f, 12.5f / 45f * 22f },
        { -0.5f, -10f, -12.5f, -12.5f / 45f * 22f },
        { 0.2f, 30f, 0f, 0f },
        { 0.5f, 22.5f, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(forks))]
    public void TheForkTurnsOnlyByTheTurningAngleBeyondTheLean(float steer, float leanAngle, float fork, float bar)
    {
        Flat(GameLayers.NORMAL, -50f, 50f);
        SetUp(Vector3.zero);
        bike.handle.SetNow(steer);
        bike.curve.SetAngles(bike.handle.nowAngle, bike.handle.nowAngle);
        bike.lean.SetAngle(leanAngle);
        bike.UpdatePose();
        Assert.Equal(fork, FloatMath.WrapAngle(bike.model!.frontFork!.transform.localEulerAngles.y), 3);
        Assert.Equal(bar, FloatMath.WrapAngle(bike.model.handle!.transform.localEulerAngles.y), 3);
    }

    [Fact]
    public void RidingUpAndDownAConstantSlopeTheVisibleBodyMovesSmoothly()
    {
        Flat(GameLayers.NORMAL, -50f, 20f);
        Slope(GameLayers.NORMAL, new Vector3(0f, 0f, 20f), 150f, 6f);
        SetUp(Vector3.zero);
        Hold(120f);
        // Starts measuring 20 m past the foot of the slope, so the change of pitch there does not
        // count as jitter. The loop below stops at z = 150, before the slope ends near z = 169.
        Assert.True(FramesUntil(() => root.position.z > 40f, 300));
        var render = bike.model!.render!;
        var heights = new List<float>();
        while (root.position.z < 150f)
        {
            Frame();
            Assert.Equal(3, bike.wheelOnGround);
            // At 120 km/h a frame covers about 0.56 m, which on 6 degrees lifts the body about
            // 0.058 m; that rise may change by at most 1 cm between frames.
            heights.Add(render.position.y);
        }
        // Equal rises frame after frame: the second difference is the jitter.
        for (var i = 2; i < heights.Count; i++)
            Assert.InRange(heights[i] - 2f * heights[i - 1] + heights[i - 2], -0.01f, 0.01f);
        Assert.Equal(6f, -Pitch(root), 1);
    }
}
