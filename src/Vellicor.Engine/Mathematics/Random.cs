/*
 * Supplies random numbers, points, rotations and colours from one shared generator state. NextUInt
 * advances that state, Below scales its output to a range, and the remaining members draw through
 * value or Range. Any extra, missing or reordered draw therefore changes every later result for
 * the same seed.
 */
namespace Vellicor.Engine;

// One xorshift128 source for the whole engine, so a seed replays a run exactly.
public static class Random
{
    private const int DEFAULT_SEED = 0x5EED;
    /// <summary>
    /// A float holds every integer up to 2^24 exactly, so the division in value adds no rounding.
    /// </summary>
    private const uint UNIT_STEPS = 1u << 24;

    [Serializable]
    public struct State
    {
        internal uint s0;
        internal uint s1;
        internal uint s2;
        internal uint s3;
    }

    private static State current = Seeded(DEFAULT_SEED);

    public static State state
    {
        // State is a struct, so this is a snapshot; assigning it back replays the draws that
        // followed.
        get => current;
        set => current = value;
    }

    public static void InitState(int seed) => current = Seeded(seed);

    internal static void ResetState() => InitState(DEFAULT_SEED);

    private static State Seeded(int seed)
    {
        unchecked
        {
            var s = new State { s0 = (uint)seed };
            // Adding 1 ensures the state is not all zero, which xorshift could not leave: seed 0
            // gives s1 = 1.
            s.s1 = 1812433253u * s.s0 + 1u;
            s.s2 = 1812433253u * s.s1 + 1u;
            s.s3 = 1812433253u * s.s2 + 1u;
            return s;
        }
    }

    private static uint NextUInt()
    {
        var t = current.s0 ^ (current.s0 << 11);
        current.s0 = current.s1;
        current.s1 = current.s2;
        current.s2 = current.s3;
        current.s3 = current.s3 ^ (current.s3 >> 19) ^ t ^ (t >> 8);
        return current.s3;
    }

    // Uniform integer in [0, count) by multiply-shift, which avoids the bias of a modulo.
    private static uint Below(ulong count) => (uint)((NextUInt() * count) >> 32);

    // Draws one of 2^24 + 1 evenly spaced steps so both 0 and 1 are reachable.
    public static float value => Below(UNIT_STEPS + 1) / (float)UNIT_STEPS;

    public static float Range(float minInclusive, float maxInclusive)
    {
        var t = value;
        var result = maxInclusive * t + minInclusive * (1f - t);
        var lo = MathF.Min(minInclusive, maxInclusive);
        var hi = MathF.Max(minInclusive, maxInclusive);
        // Rounding in the blend may step just past a bound, so the result is held inside; the
        // bounds may come in either order.
        return result < lo ? lo : result > hi ? hi : result;
    }

    // Includes a and excludes b in both orders: Range(5, 2) yields 3, 4 or 5; equal bounds yield a.
    public static int Range(int minInclusive, int maxExclusive)
    {
        // Returns without drawing, so the generator state stays as it was.
        if (minInclusive == maxExclusive) return minInclusive;
        if (minInclusive < maxExclusive)
        {
            // Widened to long because the span can exceed an int: the full int range gives
            // 4294967295.
            var span = (ulong)((long)maxExclusive - minInclusive);
            return (int)(minInclusive + (long)Below(span));
        }
        var down = (ulong)((long)minInclusive - maxExclusive);
        return (int)(minInclusive - (long)Below(down));
    }

    public static Vector3 insideUnitSphere
    {
        get
        {
            while (true)
            {
                // Picks from the enclosing cube until a point falls in the sphere, which keeps the
                // density even. About 52 percent pass, so the number of draws varies.
                var p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (p.sqrMagnitude <= 1f) return p;
            }
        }
    }

    public static Vector2 insideUnitCircle
    {
        get
        {
            while (true)
            {
                var p = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
                if (p.sqrMagnitude <= 1f) return p;
            }
        }
    }

    public static Vector3 onUnitSphere
    {
        get
        {
            // Slices of equal height on a sphere have equal area, so an even z and an even angle
            // cover the surface evenly.
            var z = Range(-1f, 1f);
            var phi = Range(0f, 2f * MathF.PI);
            var r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
            return new Vector3(r * MathF.Cos(phi), r * MathF.Sin(phi), z);
        }
    }

    // Uniform over all rotations (Shoemake's subgroup method).
    public static Quaternion rotation
    {
        get
        {
            var u1 = value;
            var u2 = Range(0f, 2f * MathF.PI);
            var u3 = Range(0f, 2f * MathF.PI);
            // The squares of a and b add up to 1, so the result has unit length without
            // normalizing.
            var a = MathF.Sqrt(1f - u1);
            var b = MathF.Sqrt(u1);
            return new Quaternion(a * MathF.Sin(u2), a * MathF.Cos(u2), b * MathF.Sin(u3), b * MathF.Cos(u3));
        }
    }

    public static Color ColorHSV() => ColorHSV(0f, 1f, 0f, 1f, 0f, 1f, 1f, 1f);

    public static Color ColorHSV(float hueMin, float hueMax, float saturationMin = 0f, float saturationMax = 1f,
        float valueMin = 0f, float valueMax = 1f, float alphaMin = 1f, float alphaMax = 1f)
    {
        // Draws hue, saturation, value and then alpha; even a range of zero width uses up a draw.
        var color = Color.HSVToRGB(Range(hueMin, hueMax), Range(saturationMin, saturationMax),
            Range(valueMin, valueMax), true);
        color.a = Range(alphaMin, alphaMax);
        return color;
    }
}
