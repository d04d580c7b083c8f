/*
 * Gives a value for any time by cubic interpolation between keyframes, and builds and edits those
 * keyframes. The constructor and the keys setter sort through Sorted, while AddKey inserts in
 * place of order, which lets Evaluate find the segment by binary search. Evaluate first brings a
 * time outside the keys back into range by the wrap modes, then hands the two surrounding keys to
 * Hermite. Adding and removing build a new array; SmoothTangents writes into the current one.
 */
namespace Vellicor.Engine;

/// <summary>
/// Once and Clamp are the same value. Evaluate repeats the curve for Loop and PingPong; the other
/// modes hold the end key's value.
/// </summary>
public enum WrapMode
{
    Default = 0,
    Once = 1,
    Clamp = 1,
    Loop = 2,
    PingPong = 4,
    ClampForever = 8,
}

// Keys stay sorted by time; Evaluate works on them in place and allocates nothing.
[Serializable]
public class AnimationCurve
{
    private Keyframe[] curveKeys;

    public WrapMode preWrapMode = WrapMode.ClampForever;
    public WrapMode postWrapMode = WrapMode.ClampForever;

    public AnimationCurve(params Keyframe[] keys)
    {
        curveKeys = Sorted(keys);
    }

    public Keyframe[] keys
    {
        // Hands out a copy, so changing an element does nothing to the curve until the array is
        // assigned back.
        get => (Keyframe[])curveKeys.Clone();
        set => curveKeys = Sorted(value);
    }

    public int length => curveKeys.Length;

    public Keyframe this[int index] => curveKeys[index];

    private static Keyframe[] Sorted(Keyframe[]? keys)
    {
        if (keys == null || keys.Length == 0) return [];
        var copy = (Keyframe[])keys.Clone();
        // Stable, so keys given in order at equal times keep that order.
        var order = new int[copy.Length];
        for (var i = 0; i < order.Length; i++) order[i] = i;
        // Array.Sort may swap equal elements, so it sorts indices and lets the original position
        // settle ties.
        Array.Sort(order, (a, b) =>
        {
            var byTime = copy[a].time.CompareTo(copy[b].time);
            return byTime != 0 ? byTime : a.CompareTo(b);
        });
        var result = new Keyframe[copy.Length];
        for (var i = 0; i < order.Length; i++) result[i] = copy[order[i]];
        return result;
    }

    // Returns the new key's index, or -1 when a key already sits at that time.
    public int AddKey(Keyframe key)
    {
        var index = 0;
        while (index < curveKeys.Length && curveKeys[index].time < key.time) index++;
        // The scan stops at the first key that is not earlier, so a key at the same time can only
        // be here.
        if (index < curveKeys.Length && curveKeys[index].time == key.time) return -1;
        var grown = new Keyframe[curveKeys.Length + 1];
        Array.Copy(curveKeys, 0, grown, 0, index);
        grown[index] = key;
        Array.Copy(curveKeys, index, grown, index + 1, curveKeys.Length - index);
        curveKeys = grown;
        return index;
    }

    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    // Replaces the key at `index` and returns where it lands after sorting.
    public int MoveKey(int index, Keyframe key)
    {
        // Throws on a bad index before anything changes. If another key already has the new time,
        // that key is overwritten and the curve ends one key shorter: with keys at 0, 1 and 2,
        // moving the first to time 1 returns 0 and leaves two keys.
        RemoveKey(index);
        var landed = AddKey(key);
        if (landed >= 0) return landed;
        for (var i = 0; i < curveKeys.Length; i++)
        {
            if (curveKeys[i].time == key.time)
            {
                curveKeys[i] = key;
                return i;
            }
        }
        return -1;
    }

    public void RemoveKey(int index)
    {
        // The cast turns a negative index into a huge one, so one comparison rejects both ends.
        if ((uint)index >= (uint)curveKeys.Length) throw new ArgumentOutOfRangeException(nameof(index));
        var shrunk = new Keyframe[curveKeys.Length - 1];
        Array.Copy(curveKeys, 0, shrunk, 0, index);
        Array.Copy(curveKeys, index + 1, shrunk, index, curveKeys.Length - index - 1);
        curveKeys = shrunk;
    }

    public float Evaluate(float time)
    {
        var keysNow = curveKeys;
        var count = keysNow.Length;
        if (count == 0) return 0f;
        if (count == 1) return keysNow[0].value;
        var start = keysNow[0].time;
        var end = keysNow[count - 1].time;
        var span = end - start;
        if (time < start)
        {
            // A span of 0, with all keys at one time, leaves no range to wrap into.
            if (!Wraps(preWrapMode) || span <= 0f) return keysNow[0].value;
            time = WrapTime(preWrapMode, time, start, span);
        }
        else if (time > end)
        {
            if (!Wraps(postWrapMode) || span <= 0f) return keysNow[count - 1].value;
            time = WrapTime(postWrapMode, time, start, span);
        }
        // Finds the first key from index 1 on that is not before `time`, so right - 1 is always
        // valid. With keys at 0, 1, 2 and 3 and time 1.5, high drops to 2, right rises to 2, and
        // the segment is 1 to 2.
        var right = 1;
        var high = count - 1;
        while (right < high)
        {
            var mid = (right + high) >> 1;
            if (keysNow[mid].time < time) right = mid + 1;
            else high = mid;
        }
        return Hermite(keysNow[right - 1], keysNow[right], time);
    }

    private static bool Wraps(WrapMode mode) => mode == WrapMode.Loop || mode == WrapMode.PingPong;

    /// <summary>
    /// With start 1 and span 2, time 3.5 lies 2.5 past the start: Loop gives 1.5, PingPong runs
    /// back and gives 2.5.
    /// </summary>
    private static float WrapTime(WrapMode mode, float time, float start, float span) =>
        start + (mode == WrapMode.Loop ? Mathf.Repeat(time - start, span) : Mathf.PingPong(time - start, span));

    private static float Hermite(in Keyframe a, in Keyframe b, float time)
    {
        var dt = b.time - a.time;
        // Also covers two keys at the same time, where dividing by dt would fail; the later key
        // wins.
        if (dt <= 0f || time >= b.time) return b.value;
        // An infinite tangent makes a step: the value holds until the next key's time.
        if (float.IsInfinity(a.outTangent) || float.IsInfinity(b.inTangent)) return a.value;
        var s = (time - a.time) / dt;
        var s2 = s * s;
        var s3 = s2 * s;
        var h00 = 2f * s3 - 3f * s2 + 1f;
        var h10 = s3 - 2f * s2 + s;
        var h01 = -2f * s3 + 3f * s2;
        var h11 = s3 - s2;
        // Tangents are slopes per unit of time, so dt scales them to the 0..1 range of s. Values 0
        // and 10 with flat tangents give 5 halfway.
        return h00 * a.value + h10 * dt * a.outTangent + h01 * b.value + h11 * dt * b.inTangent;
    }

    // Weight 0 sets both tangents to the mean of the neighbouring slopes; weight 1 flattens them.
    public void SmoothTangents(int index, float weight)
    {
        if ((uint)index >= (uint)curveKeys.Length) throw new ArgumentOutOfRangeException(nameof(index));
        var key = curveKeys[index];
        float slopeIn = 0f, slopeOut = 0f;
        var sides = 0;
        if (index > 0)
        {
            slopeIn = Slope(curveKeys[index - 1], key);
            sides++;
        }
        if (index < curveKeys.Length - 1)
        {
            slopeOut = Slope(key, curveKeys[index + 1]);
            sides++;
        }
        // An end key has one neighbour, so its single slope is divided by 1. Slopes 2 and 4 give 3
        // at weight 0 and 1.5 at weight 0.5.
        var tangent = sides == 0 ? 0f : (slopeIn + slopeOut) / sides * (1f - weight);
        key.inTangent = tangent;
        key.outTangent = tangent;
        curveKeys[index] = key;
    }

    private static float Slope(in Keyframe a, in Keyframe b) =>
        b.time > a.time ? (b.value - a.value) / (b.time - a.time) : 0f;

    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        // Equal times would divide by zero below; a single key remains and valueEnd is ignored.
        if (timeStart == timeEnd) return new AnimationCurve(new Keyframe(timeStart, valueStart));
        var slope = (valueEnd - valueStart) / (timeEnd - timeStart);
        // The same slope leaving the first key and entering the second makes the cubic a straight
        // line.
        return new AnimationCurve(new Keyframe(timeStart, valueStart, 0f, slope),
            new Keyframe(timeEnd, valueEnd, slope, 0f));
    }

    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        if (timeStart == timeEnd) return new AnimationCurve(new Keyframe(timeStart, valueStart));
        return new AnimationCurve(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));
    }

    public static AnimationCurve Constant(float timeStart, float timeEnd, float value) =>
        new(new Keyframe(timeStart, value), new Keyframe(timeEnd, value));
}
