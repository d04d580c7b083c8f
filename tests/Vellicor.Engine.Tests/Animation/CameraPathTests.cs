/*
 * Moves a camera along a three-point path with CameraPathAnimator and checks where it is and which
 * way it faces. Path builds the route and Advance runs the host's frames that carry the target
 * along it. Play places the target at once, before any frame has run.
 */
using Vellicor.Engine.Tests.Core;

namespace Vellicor.Engine.Tests.Animation;

public class CameraPathTests : EngineTest
{
    // Engine frames are capped at a third of a second, so longer spans run as 50 ms frames.
    void Advance(float seconds)
    {
        var frames = (int)Math.Round(seconds / 0.05f);
        host.RunFrames(frames, 0.05f);
    }

    /// <summary>
    /// Two legs of equal length meet at a right angle, so half the path time lands on the middle
    /// point, at a heading of 90 degrees.
    /// </summary>
    static CameraPathAnimator Path(Transform target, float time)
    {
        var path = new GameObject("path").AddComponent<CameraPathAnimator>();
        path.target = target;
        path.pathTime = time;
        path.points.Add(new CameraPathPoint(new Vector3(0f, 0f, 0f), Quaternion.identity));
        path.points.Add(new CameraPathPoint(new Vector3(10f, 0f, 0f), Quaternion.Euler(0f, 90f, 0f)));
        path.points.Add(new CameraPathPoint(new Vector3(10f, 0f, 10f), Quaternion.Euler(0f, 180f, 0f)));
        return path;
    }

    [Fact]
    public void FollowsThePathOverItsTimeAndStops()
    {
        var camera = new GameObject("camera").transform;
        var path = Path(camera, 2f);
        // Points are relative to the path object, so lifting it by 5 lifts the whole route.
        path.transform.position = new Vector3(0f, 5f, 0f);
        path.Play();
        Assert.Equal(new Vector3(0f, 5f, 0f), camera.position);
        Advance(1f);
        Assert.True(path.isPlaying);
        Assert.True((camera.position - new Vector3(10f, 5f, 0f)).magnitude < 1e-3f);
        Assert.Equal(90f, camera.eulerAngles.y, 2);
        // 2.5 s is past the 2 s path: playback ends and the target keeps the last point.
        Advance(1.5f);
        Assert.False(path.isPlaying);
        Assert.True((camera.position - new Vector3(10f, 5f, 10f)).magnitude < 1e-3f);
    }

    [Fact]
    public void StopHoldsTheTargetAndHandlesBendTheCurve()
    {
        var camera = new GameObject("camera").transform;
        var path = Path(camera, 2f);
        path.Play();
        Advance(0.5f);
        path.Stop();
        var held = camera.position;
        Advance(0.5f);
        Assert.Equal(held, camera.position);

        // The handle pulls the first leg upwards although its points all lie at y = 0. A position
        // beyond the end gives the last point.
        path.points[0].outHandle = new Vector3(0f, 8f, 0f);
        Assert.True(path.GetPosition(0.1f).y > 1f);
        Assert.Equal(new Vector3(10f, 0f, 10f), path.GetPosition(5f));
    }

    [Fact]
    public void LookTargetTurnsTheTarget()
    {
        var camera = new GameObject("camera").transform;
        var path = Path(camera, 1f);
        path.lookTarget = new GameObject("bike").transform;
        // The camera starts at the origin with the bike straight ahead on z, hence heading 0.
        path.lookTarget.position = new Vector3(0f, 0f, 10f);
        path.Play();
        Assert.Equal(0f, camera.eulerAngles.y, 2);
    }
}
