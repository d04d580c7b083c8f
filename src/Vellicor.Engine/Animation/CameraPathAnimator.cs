/*
 * Drives the target along a chain of cubic Bezier segments given in this object's local space.
 * Enabling registers it with AnimationSystem, whose Step adds to the elapsed time while playing
 * and applies the resulting fraction. Segment splits that fraction into a segment and a place
 * within it, shared by GetPosition and GetRotation so that movement and turning stay in step.
 */
namespace Vellicor.Engine;

/// <summary>Moves a target transform along a Bezier path over <see cref="pathTime"/> seconds of engine time.</summary>
public sealed class CameraPathAnimator : Behaviour
{
    public Transform? target;
    public float pathTime = 5f;
    public List<CameraPathPoint> points = new();
    /// <summary>When set the target looks at it; otherwise it turns with the points' rotations.</summary>
    public Transform? lookTarget;

    [NonSerialized] bool playing;
    [NonSerialized] float elapsed;

    public bool isPlaying => playing;
    public float time => elapsed;

    public void Play()
    {
        elapsed = 0f;
        playing = true;
        // Places the target at the start at once instead of waiting for the next step.
        Apply(0f);
    }

    public void Stop() => playing = false;

    internal void Step(float deltaTime)
    {
        if (!playing) return;
        elapsed += deltaTime;
        // A zero or negative duration jumps to the end on the first step. Capping at 1 makes the
        // last Apply land exactly on the final point before playing is cleared.
        var t = pathTime <= 0f ? 1f : Math.Min(1f, elapsed / pathTime);
        Apply(t);
        if (t >= 1f) playing = false;
    }

    void Apply(float t)
    {
        if (target is null || points.Count == 0) return;
        target.position = GetPosition(t);
        // Needs the position set above, since the look direction is measured from it. Within about
        // 0.0001 units of the look target there is no usable direction, so the points' rotation is
        // used.
        target.rotation = lookTarget is not null && (lookTarget.position - target.position).sqrMagnitude > 1e-8f
            ? Quaternion.LookRotation(lookTarget.position - target.position)
            : GetRotation(t);
    }

    /// <summary>World position at a fraction 0..1 of the path; each segment takes an equal share of the time.</summary>
    public Vector3 GetPosition(float t)
    {
        if (points.Count == 0) return transform.position;
        if (points.Count == 1) return transform.TransformPoint(points[0].position);
        var (i, u) = Segment(t);
        var a = points[i];
        var b = points[i + 1];
        var p0 = a.position;
        var p3 = b.position;
        // Handles are offsets from their own point, and an exactly zero one is replaced by the
        // automatic handle.
        var p1 = p0 + (a.outHandle == Vector3.zero ? AutoHandle(i, 1f) : a.outHandle);
        var p2 = p3 + (b.inHandle == Vector3.zero ? AutoHandle(i + 1, -1f) : b.inHandle);
        var v = 1f - u;
        var local = p0 * (v * v * v) + p1 * (3f * v * v * u) + p2 * (3f * v * u * u) + p3 * (u * u * u);
        return transform.TransformPoint(local);
    }

    public Quaternion GetRotation(float t)
    {
        if (points.Count == 0) return transform.rotation;
        if (points.Count == 1) return transform.rotation * points[0].rotation;
        var (i, u) = Segment(t);
        return transform.rotation * Quaternion.Slerp(points[i].rotation, points[i + 1].rotation, u);
    }

    (int index, float u) Segment(float t)
    {
        var segments = points.Count - 1;
        var x = Mathf.Clamp01(t) * segments;
        // Four points make three segments: t = 0.5 gives x = 1.5, so segment 1 at u = 0.5. At t =
        // 1 the cap keeps index 2 with u = 1, so that points[i + 1] still exists.
        var i = Math.Min(segments - 1, (int)x);
        return (i, x - i);
    }

    // Catmull-Rom handles: a third of the way towards the neighbours' direction.
    Vector3 AutoHandle(int index, float sign)
    {
        // An end point stands in for its missing neighbour, which halves the handle on evenly
        // spaced points. The sign turns incoming handles backwards.
        var prev = points[Math.Max(0, index - 1)].position;
        var next = points[Math.Min(points.Count - 1, index + 1)].position;
        return (next - prev) * (sign / 6f);
    }

    internal override void EngineEnable() => AnimationSystem.Register(this);
    internal override void EngineDisable() => AnimationSystem.Unregister(this);
    internal override void EngineDestroy() => AnimationSystem.Unregister(this);
}
