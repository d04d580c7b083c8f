/*
 * Checks the showroom and podium cameras by driving them directly and reading back their public
 * state. Make puts a camera in the empty scene that the constructor loaded and runs one frame; a
 * test then calls Turn or Pinch on a Showroom, or just lets frames pass. Gestures change
 * touchRotation and touchZoomRatio at once, while the camera's position and the orbit follow when
 * host runs a frame.
 */
namespace Vellicor.Game.Tests.Race;

/// <summary>The showroom and podium cameras: drag limits, zoom travel, the podium's swing and the game clock.</summary>
public class ShowroomOrbitTests : GameTest
{
    const float DT = 1f / 16f;

    /// <summary>
    /// Opens up the gesture handlers, so a test needs neither a touch tracker nor a hit on the
    /// model.
    /// </summary>
    sealed class Showroom : AutoTouchRotationZoom
    {
        public void Turn(float x, float y, TouchPhase phase) => OnTouchRotate(new Vector2(x, y), phase);
        public void Pinch(float delta) => OnTouchZoom(delta, TouchPhase.Moved);
    }

    public ShowroomOrbitTests() => LoadEmptyScene();

    T Make<T>(float beginAngle = 0f) where T : ShowroomOrbit, new()
    {
        var camera = new GameObject(typeof(T).Name).AddComponent<T>();
        // Set before the first frame, so what the camera does in that frame already sees the
        // angle.
        camera.beginRotationAngle = beginAngle;
        host.RunFrames(1, DT);
        return camera;
    }

    [Fact]
    public void DraggingKeepsThePitchInItsLimitAndTheYawStrictlyInsideATurn()
    {
        var camera = Make<Showroom>();
        camera.Turn(0, 0, TouchPhase.Began);
        Assert.False(camera.autoRotation);
        var (lowest, highest, widest) = (float.MaxValue, float.MinValue, 0f);
        // Five steps of 359.5 wrap to 357.5, and five of 0.5 then land exactly on 360, which must
        // still read as less than a turn. The negative steps can leave a negative yaw, hence the
        // absolute value below.
        foreach (var (x, y) in new[] { (359.5f, -70f), (0.5f, -70f), (360f, 500f), (-720f, 3f), (-0.25f, 0f) })
        {
            for (var i = 0; i < 5; i++)
            {
                camera.Turn(x, y, TouchPhase.Moved);
                lowest = Math.Min(lowest, camera.touchRotation.x);
                highest = Math.Max(highest, camera.touchRotation.x);
                widest = Math.Max(widest, Math.Abs(camera.touchRotation.y));
            }
        }
        Assert.Equal((-90f, 8f), (lowest, highest));
        Assert.True(widest < 360f);
        camera.Turn(0, 0, TouchPhase.Ended);
        Assert.True(camera.autoRotation);
        Assert.False(camera.isDragging);
    }

    [Fact]
    public void TheZoomRatioIsClampedAndMovesTheCameraAlongItsOwnAxes()
    {
        var camera = Make<Showroom>();
        camera.SetAutoRotation(false);
        camera.autoRotationAngle = 0f;
        camera.touchZoomMax = 2f;
        // At ratio 1 the camera goes forward by this offset's 1 plus the travel of 2, which is the
        // 3 on world x; ratio -1 mirrors the whole shift.
        camera.touchZoomPositionOffset = new Vector3(0.5f, -0.25f, 1f);
        camera.touchRotation = new Vector3(0f, 90f, 0f);
        Vector3 At(float ratio)
        {
            // Pinch adds to the ratio, so passing the difference sets it: going from 1 to -1
            // pinches by -2.
            camera.Pinch(ratio - camera.touchZoomRatio);
            host.RunFrames(1, DT);
            return camera.transform.position;
        }
        var rest = At(0f);
        // Yawed 90 degrees, the camera's forward is world +x and its right is world -z.
        AssertNear(new Vector3(3f, -0.25f, -0.5f), At(1f) - rest);
        AssertNear(new Vector3(-3f, 0.25f, 0.5f), At(-1f) - rest);
        camera.Pinch(5f);
        Assert.Equal(1f, camera.touchZoomRatio);
        camera.Pinch(-7f);
        Assert.Equal(-1f, camera.touchZoomRatio);
    }

    [Fact]
    public void AMoveWhileTheOrbitRunsDoesNothingAndAStoppedClockStopsOnlyTheOrbit()
    {
        var camera = Make<Showroom>();
        camera.Turn(5, 5, TouchPhase.Moved);
        Assert.Equal(Vector3.zero, camera.touchRotation);

        CTime.timeScale = 0f;
        var angle = camera.autoRotationAngle;
        host.RunFrames(10, DT);
        Assert.Equal(angle, camera.autoRotationAngle);
        camera.Turn(0, 0, TouchPhase.Began);
        camera.Turn(30, 0, TouchPhase.Moved);
        Assert.Equal(30f, camera.touchRotation.y);
        CTime.timeScale = 1f;
    }

    [Fact]
    public void ThePodiumSwingsItsYawBetween170And230()
    {
        var camera = Make<CameraPodium>(200f);
        var speeds = new List<float> { camera.autoRotationSpeed };
        // A turn of the swing shows as a new speed. The loop ends at the fourth value, or after
        // 1250 seconds of game time if the swing hangs.
        for (var i = 0; i < 20000 && speeds.Count < 4; i++)
        {
            host.RunFrames(1, DT);
            if (camera.autoRotationSpeed != speeds[^1]) speeds.Add(camera.autoRotationSpeed);
        }
        Assert.Equal(new[] { -1.5f, 2f, -2f, 2f }, speeds);
    }

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True((expected - actual).magnitude < 1e-3f, $"{expected} != {actual}");
}
