using System.Globalization;

namespace Vellicor.Core;

public static class FloatMath
{
    public static float WrapAngle(float a) => a <= 180f ? a : a - 360f;

    /// <summary>Keeps whole 1/scale steps, cut toward zero.</summary>
    public static float TruncateToStep(float value, float scale) => (int)(value * scale) / scale;

    public static float Lerp(float a, float b, float t)
    {
        t = t > 1f ? 1f : t <= 0f ? 0f : t;
        return (b - a) * t + a;
    }

    /// <summary>Steps towards b and stops on it, never passing it.</summary>
    public static float MoveTowards(float a, float b, float step)
    {
        if (a < b)
        {
            a += step;
            return a > b ? b : a;
        }
        if (a > b)
        {
            a -= step;
            return a < b ? b : a;
        }
        return a;
    }

    /// <summary>One decimal with digit grouping and every ".0" removed: "1,000", "16.7", "2".</summary>
    public static string ToShortText(float value) => NumberText.Shorten(value.ToString("N1", CultureInfo.InvariantCulture));
}

public static class NumberText
{
    public static string ToShortText(double value) => Shorten(value.ToString("N1", CultureInfo.InvariantCulture));

    internal static string Shorten(string text) => text.Replace(".0", "", StringComparison.Ordinal);
}

public static class AbsUtil
{
    public static float Abs(float x) => x >= 0f ? x : 0f - x;

    /// <summary>The smallest integer comes back unchanged, as two's-complement negation gives it.</summary>
    public static int Abs(int x) => x < 0 ? unchecked(-x) : x;
}

public static class QuaternionUtil
{
    public static readonly Quaternion identity = Quaternion.identity;

    public static Quaternion Lerp(Quaternion a, Quaternion b, float t) => Quaternion.Lerp(a, b, t);
}
