using System.Globalization;

namespace Vellicor.Services;

/// <summary>A remote value, kept as text and read as a 64-bit integer, a double or a text; a text that is not a number reads as 0.</summary>
public readonly struct ConfigValue(string? text)
{
    public string stringValue => text ?? "";

    public long longValue
    {
        get
        {
            if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole)) return whole;
            var d = doubleValue;
            return d >= long.MaxValue ? long.MaxValue : d <= long.MinValue ? long.MinValue : (long)d;
        }
    }

    public double doubleValue =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) && double.IsFinite(d) ? d : 0d;

    public override string ToString() => stringValue;
}
