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
