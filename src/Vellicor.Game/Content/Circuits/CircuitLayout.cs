/*
 * Turns a circuit file's straights and arcs into a closed ring of samples. The constructor copies
 * the sizes, lets Fit stretch two straights until the loop closes, and has Sample walk the pieces
 * and lay heights over them. When a lap length is asked for, it scales, fits and samples again in
 * passes. Fit uses the end point of Walk and Sample its list; each walk also sets length anew,
 * which the heights depend on.
 */
namespace Vellicor.Content;

/// <summary>The closed centre line of a circuit: its pieces fitted to close the loop, sampled every few metres.</summary>
public sealed class CircuitLayout
{
    public const float MIN_RADIUS = 20f;
    public const float LINE_SPACING = 4f;
    const int SCALE_PASSES = 5;

    public readonly CircuitFile file;
    public CircuitSample[] samples = [];
    /// <summary>
    /// Measured flat along the pieces, without climbs; MiddleLaneLength counts those.
    /// </summary>
    public float length;
    /// <summary>Lengths of the straights and radii of the arcs after fitting and scaling, one per segment.</summary>
    public float[] sizes = [];

    public CircuitLayout(CircuitFile file, string fileName)
    {
        this.file = file;
        sizes = new float[file.segments.Length];
        for (var i = 0; i < sizes.Length; i++) sizes[i] = file.segments[i].isArc ? file.segments[i].radius : file.segments[i].straight;
        Fit(fileName);
        Sample();
        if (file.lapLength > 0f)
        {
            // One scaling does not settle it: heights keep their metres while the plan grows, and
            // the number of samples shifts. With 1000 m asked and 800 m measured, sizes are first
            // multiplied by 1.25, and later passes correct what is left.
            for (var pass = 0; pass < SCALE_PASSES; pass++)
            {
                var k = file.lapLength / MiddleLaneLength();
                for (var i = 0; i < sizes.Length; i++) sizes[i] *= k;
                Fit(fileName);
                Sample();
            }
        }
        // Checked last, because the scaling passes change the radii too.
        for (var i = 0; i < sizes.Length; i++)
        {
            var s = file.segments[i];
            if (s.isArc && sizes[i] < MIN_RADIUS)
                throw ContentReader.Error(fileName, $"$.segments[{i}].radius", $"ends up {sizes[i]:F1} m once the loop is fitted, below {MIN_RADIUS} m");
        }
    }

    /// <summary>
    /// Heading 0 points along +z and grows towards +x, so a positive arc turns right.
    /// </summary>
    static Vector3 Forward(float heading) => new(MathF.Sin(heading), 0f, MathF.Cos(heading));
    static Vector3 Right(float heading) => new(MathF.Cos(heading), 0f, -MathF.Sin(heading));

    /// <summary>Solves the two fit straights so that the loop ends where it started.</summary>
    void Fit(string fileName)
    {
        var end = Walk(null);
        int first = -1, second = -1;
        for (var i = 0; i < sizes.Length; i++)
        {
            if (!file.segments[i].fit) continue;
            if (first < 0) first = i;
            else second = i;
        }
        var a = Forward(HeadingAt(first));
        var b = Forward(HeadingAt(second));
        var gap = -end;
        // Cramer's rule in the ground plane for x * a + y * b = gap; headings do not depend on
        // sizes, so one solve closes the loop. Near-parallel directions bring det close to zero,
        // and the lengths would run off. With a = +z, b = +x and an end at x 30, z -10, det is -1,
        // the first straight gains 10 m and the second loses 30 m.
        var det = a.x * b.z - a.z * b.x;
        if (MathF.Abs(det) < 0.05f) throw ContentReader.Error(fileName, "$.segments", "mark two fit straights that are nearly parallel");
        sizes[first] += (gap.x * b.z - gap.z * b.x) / det;
        sizes[second] += (a.x * gap.z - a.z * gap.x) / det;
        if (sizes[first] < 1f || sizes[second] < 1f)
            throw ContentReader.Error(fileName, "$.segments", "cannot close the loop with fit straights of positive length");
    }

    float HeadingAt(int segment)
    {
        var heading = 0f;
        for (var i = 0; i < segment; i++) heading += file.segments[i].arc * Mathf.DEG2RAD;
        return heading;
    }

    /// <summary>Walks the pieces from the origin heading +z; adds samples when a list is given; returns the end.</summary>
    Vector3 Walk(List<CircuitSample>? output)
    {
        var p = Vector3.zero;
        var heading = 0f;
        var travelled = 0f;
        for (var i = 0; i < sizes.Length; i++)
        {
            var s = file.segments[i];
            var size = sizes[i];
            var arcLength = s.isArc ? size * MathF.Abs(s.arc) * Mathf.DEG2RAD : size;
            // Rounds up so that no step exceeds about 4 m: 101 m gives 26 steps. The small
            // deduction keeps a rounding error on 100 m from adding a 26th.
            var steps = Math.Max(1, (int)MathF.Ceiling(arcLength / LINE_SPACING - 0.001f));
            var sign = MathF.Sign(s.arc);
            var centre = p + Right(heading) * (sign * size);
            // The piece's end is left out, being the first sample of the next piece, or of the
            // lap.
            for (var k = 0; k < steps; k++)
            {
                var f = k / (float)steps;
                Vector3 at;
                float h;
                if (s.isArc)
                {
                    h = heading + s.arc * Mathf.DEG2RAD * f;
                    at = centre - Right(h) * (sign * size);
                }
                else
                {
                    h = heading;
                    at = p + Forward(heading) * (size * f);
                }
                output?.Add(new CircuitSample
                {
                    position = at, forward = Forward(h), right = Right(h), distance = travelled + arcLength * f,
                    segment = i, turn = (int)sign, radius = s.isArc ? size : float.PositiveInfinity,
                });
            }
            if (s.isArc)
            {
                heading += s.arc * Mathf.DEG2RAD;
                p = centre - Right(heading) * (sign * size);
            }
            else p += Forward(heading) * size;
            travelled += arcLength;
        }
        length = travelled;
        return p;
    }

    void Sample()
    {
        var list = new List<CircuitSample>();
        Walk(list);
        samples = list.ToArray();
        for (var i = 0; i < samples.Length; i++) samples[i].position.y = HeightAt(samples[i].distance / length);
    }

    /// <summary>The height keys eased with a half cosine, wrapping from the last key to the first.</summary>
    public float HeightAt(float fraction)
    {
        var keys = file.heights.OrderBy(k => k[0]).ToArray();
        if (keys.Length == 0) return 0f;
        var previous = Array.FindLastIndex(keys, k => k[0] <= fraction);
        float from, to;
        int next;
        if (previous < 0)
        {
            // Before the first key, the last one counts as lying one lap back: with keys at 0.2
            // and 0.8, fraction 0.1 runs from -0.2 to 0.2, so t is 0.75 and eased about 0.85.
            previous = keys.Length - 1;
            from = keys[previous][0] - 1f;
            next = 0;
            to = keys[0][0];
        }
        else
        {
            from = keys[previous][0];
            next = previous + 1 < keys.Length ? previous + 1 : 0;
            to = next == 0 ? keys[0][0] + 1f : keys[next][0];
        }
        // Keys at both 0 and 1 leave no span at fraction 1, and the guard avoids dividing by zero.
        var t = to - from <= 0f ? 0f : (fraction - from) / (to - from);
        var eased = 0.5f - 0.5f * MathF.Cos(t * MathF.PI);
        return keys[previous][1] + (keys[next][1] - keys[previous][1]) * eased;
    }

    /// <summary>The closed polyline through the samples, heights included, as the middle lane runs.</summary>
    public float MiddleLaneLength()
    {
        var sum = 0f;
        for (var i = 0; i < samples.Length; i++)
            sum += Vector3.Distance(samples[i].position, samples[(i + 1) % samples.Length].position);
        return sum;
    }
}
