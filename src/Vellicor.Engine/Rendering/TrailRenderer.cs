/*
 * Records where a moving object has been and feeds those points to the ribbon drawing of its base
 * class. FrameStep drops expired points, then pushes the current position if it is far enough from
 * the newest. Points and their times sit in two parallel ring buffers of equal length, with first
 * marking the oldest and stored the count. While emitting, a trail with stored points also gets
 * the live position as one extra point at the end.
 */
namespace Vellicor.Engine;

/// <summary>A ribbon behind a moving object: points are dropped as it moves and fade out after <see cref="time"/>.</summary>
public sealed class TrailRenderer : RibbonRenderer
{
    public float time = 5f;
    public float minVertexDistance = 0.1f;
    public bool emitting = true;
    public bool autodestruct;

    [NonSerialized] Vector3[] points = new Vector3[16];
    [NonSerialized] float[] stamps = new float[16];
    [NonSerialized] int first;
    [NonSerialized] int stored;
    [NonSerialized] int steppedFrame = -1;

    public TrailRenderer()
    {
        // The fraction is 0 at the live head and nears 1 with age, so this tapers the trail to
        // nothing at its oldest end.
        endWidth = 0f;
    }

    public int positionCount => pointCount;

    public Vector3 GetPosition(int index) => WorldPoint(index);

    public void Clear() => stored = 0;

    public void AddPosition(Vector3 position) => Push(position, Time.time);

    internal override void EngineEnable()
    {
        base.EngineEnable();
        if (!RenderRegistry.trails.Contains(this)) RenderRegistry.trails.Add(this);
    }

    internal override void EngineDisable()
    {
        base.EngineDisable();
        RenderRegistry.trails.Remove(this);
    }

    // Oldest points first, then the object's current position as the head.
    internal override int pointCount => stored == 0 ? 0 : stored + (emitting ? 1 : 0);

    internal override Vector3 WorldPoint(int index) =>
        index < stored ? points[(first + index) % points.Length] : transform.position;

    internal override float PointFraction(int index)
    {
        // Avoids dividing by zero. Otherwise age decides the fraction: a point 2 seconds old with
        // time 5 gives 0.4.
        if (time <= 0f) return 1f;
        var stamp = index < stored ? stamps[(first + index) % stamps.Length] : Time.time;
        return Mathf.Clamp01((Time.time - stamp) / time);
    }

    /// <summary>Drops old points and records the current position; once per frame before drawing.</summary>
    internal void FrameStep()
    {
        if (steppedFrame == Time.frameCount) return;
        steppedFrame = Time.frameCount;
        var now = Time.time;
        // Relies on stamps rising from first onward, as the loop stops at the first point still
        // young enough.
        while (stored > 0 && now - stamps[first] > time)
        {
            first = (first + 1) % points.Length;
            stored--;
        }
        if (emitting)
        {
            var here = transform.position;
            if (stored == 0 || (here - points[(first + stored - 1) % points.Length]).sqrMagnitude >= minVertexDistance * minVertexDistance)
                Push(here, now);
        }
        // While emitting, the block above pushes a point whenever none is left, so only a trail
        // that has stopped emitting can end here.
        if (autodestruct && stored == 0 && !emitting) Destroy(gameObject);
    }

    void Push(Vector3 position, float stamp)
    {
        if (stored == points.Length) Grow();
        var i = (first + stored) % points.Length;
        points[i] = position;
        stamps[i] = stamp;
        stored++;
    }

    void Grow()
    {
        var p = new Vector3[points.Length * 2];
        var s = new float[points.Length * 2];
        // Unrolls the ring from its oldest entry, since wrapped positions would be wrong modulo
        // the new length; first must then go back to 0.
        for (var i = 0; i < stored; i++)
        {
            p[i] = points[(first + i) % points.Length];
            s[i] = stamps[(first + i) % stamps.Length];
        }
        points = p;
        stamps = s;
        first = 0;
    }
}
