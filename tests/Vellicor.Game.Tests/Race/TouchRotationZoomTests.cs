/*
 * Tests the gesture base class through a Recorder, which writes down the steps the base asks for
 * instead of turning a camera. The constructor sets a camera at the origin with a box, the touch
 * area, ten units ahead of it. Feed passes a batch of touches to the orbit's touchTracker; a
 * gesture starts if the touch meets the area first, and its steps land in orbit.steps. Two tests
 * hook their own handler to the tracker and read its events directly. The coast after release
 * needs frames from host, since no touch drives it.
 */
namespace Vellicor.Game.Tests.Race;

/// <summary>The orbit base: which touches start a gesture, drag and pinch steps, and the coast after release.</summary>
public class TouchRotationZoomTests : GameTest
{
    const int AREA_LAYER = 9;
    // Binary-exact frame time, above the momentum's sampling floor.
    const float DT = 1f / 16f;

    sealed class Recorder : TouchRotationZoom
    {
        public readonly List<(string kind, Vector2 delta, TouchPhase phase)> steps = new();

        /// <summary>
        /// The single zoom number goes into x, so both kinds of step share one list and keep their
        /// order.
        /// </summary>
        protected override void OnTouchZoom(float delta, TouchPhase phase) =>
            steps.Add(("zoom", new Vector2(delta, 0f), phase));

        protected override void OnTouchRotate(Vector2 delta, TouchPhase phase) => steps.Add(("rotate", delta, phase));
    }

    readonly Recorder orbit;
    readonly Vector2 centre;

    public TouchRotationZoomTests()
    {
        LoadEmptyScene();
        ScreenNormalizer.SetScreenSize(1000, 500);
        var area = Box("Touch Area", new Vector3(0f, 0f, 10f));
        var go = new GameObject("Orbit");
        // Inactive until the target is set: components on an active object wake as they are added,
        // and the layer mask comes from the target.
        go.SetActive(false);
        go.AddComponent<Camera>();
        orbit = go.AddComponent<Recorder>();
        orbit.activeTarget = area.transform;
        go.SetActive(true);
        host.RunFrames(1, DT);
        centre = new Vector2(Screen.width / 2f, Screen.height / 2f);
    }

    static BoxCollider Box(string name, Vector3 position)
    {
        var go = new GameObject(name) { layer = AREA_LAYER };
        go.transform.position = position;
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(4f, 4f, 1f);
        return box;
    }

    /// <summary>
    /// Positions are pixels from the screen centre. The touches of one call form one batch, taken
    /// in order, so a finger can land, move and lift within it.
    /// </summary>
    void Feed(params (int finger, float x, float y, TouchPhase phase)[] touches)
    {
        var array = touches.Select(t => new Touch
        {
            fingerId = t.finger,
            position = centre + new Vector2(t.x, t.y),
            phase = t.phase,
        }).ToArray();
        orbit.touchTracker.Process(array, array.Length);
    }

    [Fact]
    public void TheLayerMaskHoldsOnlyTheTouchAreasLayer() => Assert.Equal(1 << AREA_LAYER, orbit.targetLayerMask);

    [Fact]
    public void AThirdFingerNeverProducesAnEvent()
    {
        var events = new List<int>();
        orbit.touchTracker.InitInput((id, _, _, _, count) => events.Add(count));
        // Fingers 2 and 3 are ignored for their ids, even with no other finger down.
        Feed((2, 0, 0, TouchPhase.Began), (2, 50, 0, TouchPhase.Moved), (3, 0, 0, TouchPhase.Began),
            (2, 50, 0, TouchPhase.Ended));
        Assert.Empty(events);
        Assert.Equal(0, orbit.touchTracker.touchCount);
    }

    [Fact]
    public void TheTrackerCountsAfterEachChangeAndAPauseKeepsTheLastPosition()
    {
        var events = new List<(int id, Vector2 delta, TouchPhase phase, int count)>();
        orbit.touchTracker.InitInput((id, _, delta, phase, count) => events.Add((id, delta, phase, count)));
        // The repeated landing of finger 0 adds no event.
        Feed((0, 0, 0, TouchPhase.Began), (0, 0, 0, TouchPhase.Began), (1, 10, 0, TouchPhase.Began));
        // Finger 1 landed at 10 and rests at 30, but the pause is not stored: its move to 40 then
        // reports 30, not 10.
        Feed((0, 0, 0, TouchPhase.Stationary), (1, 30, 0, TouchPhase.Stationary));
        Feed((1, 40, 5, TouchPhase.Moved), (0, 0, 0, TouchPhase.Canceled), (1, 40, 5, TouchPhase.Ended));
        Feed((1, 0, 0, TouchPhase.Moved));
        Assert.Equal(new[]
        {
            (0, Vector2.zero, TouchPhase.Began, 1),
            (1, Vector2.zero, TouchPhase.Began, 2),
            (1, new Vector2(30, 5), TouchPhase.Moved, 2),
            (0, Vector2.zero, TouchPhase.Canceled, 1),
            (1, Vector2.zero, TouchPhase.Ended, 0),
        }, events);
    }

    [Fact]
    public void ADragOnTheAreaRotatesByScreenFractionsAndLiftingEndsWithZero()
    {
        Feed((0, 0, 0, TouchPhase.Began));
        // 100 of 1000 pixels and -50 of 500 are both a tenth of their side of the screen, so both
        // come out as 50 in size.
        Feed((0, 100, -50, TouchPhase.Moved));
        Feed((0, 100, -50, TouchPhase.Ended));
        Assert.Equal(new[]
        {
            ("rotate", Vector2.zero, TouchPhase.Began),
            ("rotate", new Vector2(50f, -50f), TouchPhase.Moved),
            ("rotate", Vector2.zero, TouchPhase.Ended),
        }, orbit.steps);
        Assert.False(orbit.isTouching);
    }

    [Fact]
    public void AnotherObjectOfTheSameLayerInFrontStartsNothing()
    {
        // Nearer than the area and on its layer, so the mask lets it be hit first, and a hit on
        // anything but the target does not count.
        Box("Blocker", new Vector3(0f, 0f, 5f));
        host.RunFrames(1, DT);
        Feed((0, 0, 0, TouchPhase.Began), (0, 100, 0, TouchPhase.Moved));
        Assert.Empty(orbit.steps);
        Assert.False(orbit.isTouching);
    }

    [Fact]
    public void ATouchBesideTheAreaOrASecondFingerWhileIdleStartsNothing()
    {
        // So near the screen's edge the touch passes beside the area. Finger 1 then lands on the
        // area, but a second finger cannot start what the first one missed.
        Feed((0, 0.45f * Screen.width, 0, TouchPhase.Began));
        Feed((1, 0, 0, TouchPhase.Began));
        Feed((0, 0.4f * Screen.width, 0, TouchPhase.Moved), (1, 10, 0, TouchPhase.Moved));
        Assert.Empty(orbit.steps);
    }

    [Fact]
    public void APinchMeasuresFromTheDistanceAtTheSecondFingersLanding()
    {
        // Keeps the first finger from recording rotate steps before the pinch.
        orbit.rotation = false;
        Feed((0, 0, 0, TouchPhase.Began));
        Feed((1, 100, 0, TouchPhase.Began));
        // The 100 pixels between the fingers at landing are the unit: 150 is 0.5 more, and finger
        // 0 moving to -50 makes 200, another 0.5. Measured against the previous distance, the
        // second step would be a third.
        Feed((1, 150, 0, TouchPhase.Moved));
        Feed((0, -50, 0, TouchPhase.Moved));
        Feed((1, 150, 0, TouchPhase.Ended));
        Assert.Equal(new[]
        {
            ("zoom", Vector2.zero, TouchPhase.Began),
            ("zoom", new Vector2(0.5f, 0f), TouchPhase.Moved),
            ("zoom", new Vector2(0.5f, 0f), TouchPhase.Moved),
            ("zoom", Vector2.zero, TouchPhase.Ended),
        }, orbit.steps.Select(s => (s.kind, new Vector2((float)Math.Round(s.delta.x, 4), 0f), s.phase)));
        // Finger 0 is still down after the pinch has ended.
        Assert.True(orbit.isTouching);
    }

    [Fact]
    public void WithBothSwitchesOffATouchStartsNoGesture()
    {
        orbit.rotation = orbit.zoom = false;
        Feed((0, 0, 0, TouchPhase.Began));
        Assert.False(orbit.isTouching);
    }

    [Theory]
    // Frames shorter than the floor sample as the floor: the same drag gives the same momentum.
    [InlineData(1f / 64f, 0.05f)]
    [InlineData(1f / 16f, 1f / 16f)]
    public void TheMomentumIsSampledWithAFloorOnTheFrameTime(float frame, float sampled)
    {
        // This frame sets the frame time that the move below is sampled with.
        host.RunFrames(1, frame);
        Feed((0, 0, 0, TouchPhase.Began), (0, 100, 0, TouchPhase.Moved));
        // 50 is the rotate step for 100 pixels. The floor gives a momentum of 40, the longer frame
        // 32.
        Assert.Equal(50f / sampled * 0.08f * 0.5f, orbit.momentum.x, 3);
    }

    [Fact]
    public void AfterReleaseTheMomentumCoastsOncePerFrameUntilTinyAndANewGestureZeroesIt()
    {
        Feed((0, 0, 0, TouchPhase.Began), (0, 100, 0, TouchPhase.Moved), (0, 100, 0, TouchPhase.Ended));
        // Without the gesture's own steps, the count can be compared with the frames one to one.
        orbit.steps.Clear();
        var frames = 0;
        var previous = float.MaxValue;
        while (frames < 1000)
        {
            host.RunFrames(1, DT);
            frames++;
            // The first frame without a new step ends the coast, which leaves the count one short
            // of the frames. If the momentum never died, the loop would stop at 1000 with no such
            // gap, and the check after it would fail.
            if (orbit.steps.Count < frames) break;
            var step = orbit.steps[^1];
            Assert.Equal(TouchPhase.Moved, step.phase);
            Assert.Equal(orbit.momentum, step.delta);
            Assert.True(step.delta.x < previous);
            previous = step.delta.x;
        }
        Assert.Equal(frames - 1, orbit.steps.Count);
        Assert.True(orbit.momentum.sqrMagnitude < 1e-10f);
        Assert.True(frames > 10);

        // The coast has run out, so the momentum is set by hand to give the new gesture something
        // to zero.
        orbit.momentum = new Vector2(5f, 0f);
        Feed((0, 0, 0, TouchPhase.Began));
        Assert.Equal(Vector2.zero, orbit.momentum);
    }
}
