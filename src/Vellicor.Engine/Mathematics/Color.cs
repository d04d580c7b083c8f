/*
 * Stores a colour as four floats and converts it to and from linear light, HSV, hex text and
 * Vector4. Components are not held to 0..1: arithmetic, LerpUnclamped and the default HSVToRGB let
 * them go beyond, and Clamped limits them when hdr is false. RGBToHSV and HSVToRGB share one
 * layout of six hue sectors, and hex text passes through Color32 on its way to floats.
 */
using System.Globalization;

namespace Vellicor.Engine;

[Serializable]
public struct Color : IEquatable<Color>, IFormattable
{
    public float r;
    public float g;
    public float b;
    public float a;

    public Color(float r, float g, float b, float a)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    public Color(float r, float g, float b) : this(r, g, b, 1f)
    {
    }

    public static Color white => new(1f, 1f, 1f, 1f);
    public static Color black => new(0f, 0f, 0f, 1f);
    public static Color red => new(1f, 0f, 0f, 1f);
    public static Color green => new(0f, 1f, 0f, 1f);
    public static Color blue => new(0f, 0f, 1f, 1f);
    /// <summary>
    /// Not pure yellow: in bytes it is 255, 235, 4.
    /// </summary>
    public static Color yellow => new(1f, 0.92156863f, 0.015686275f, 1f);
    public static Color cyan => new(0f, 1f, 1f, 1f);
    public static Color magenta => new(1f, 0f, 1f, 1f);
    public static Color gray => new(0.5f, 0.5f, 0.5f, 1f);
    public static Color grey => new(0.5f, 0.5f, 0.5f, 1f);
    public static Color clear => new(0f, 0f, 0f, 0f);

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => r,
            1 => g,
            2 => b,
            3 => a,
            _ => throw new IndexOutOfRangeException("Invalid Color index."),
        };
        set
        {
            switch (index)
            {
                case 0: r = value; break;
                case 1: g = value; break;
                case 2: b = value; break;
                case 3: a = value; break;
                default: throw new IndexOutOfRangeException("Invalid Color index.");
            }
        }
    }

    /// <summary>
    /// The weights add up to 1, so white gives 1; alpha plays no part.
    /// </summary>
    public readonly float grayscale => 0.299f * r + 0.587f * g + 0.114f * b;
    public readonly float maxColorComponent => MathF.Max(r, MathF.Max(g, b));
    /// <summary>
    /// Alpha is a coverage, not a light level, so both conversions copy it unchanged.
    /// </summary>
    public readonly Color linear => new(GammaToLinear(r), GammaToLinear(g), GammaToLinear(b), a);
    public readonly Color gamma => new(LinearToGamma(r), LinearToGamma(g), LinearToGamma(b), a);

    /// <summary>
    /// The sRGB curve: a straight piece near black, a power above it. Negative input takes the
    /// straight piece, so Pow does not get a negative base. 0.5 becomes about 0.214.
    /// </summary>
    private static float GammaToLinear(float c) =>
        c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);

    private static float LinearToGamma(float c) =>
        c <= 0.0031308f ? c * 12.92f : 1.055f * MathF.Pow(c, 1f / 2.4f) - 0.055f;

    /// <summary>
    /// Limits t to 0..1; LerpUnclamped carries on past the ends, so t 2 goes twice the way from a
    /// to b.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    public static Color LerpUnclamped(Color a, Color b, float t) =>
        new(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);

    public static Color HSVToRGB(float h, float s, float v) => HSVToRGB(h, s, v, true);

    public static Color HSVToRGB(float h, float s, float v, bool hdr)
    {
        // Without saturation the hue has no effect and the result is a grey of v.
        if (s <= 0f) return Clamped(new Color(v, v, v), hdr);
        // Hue wraps, so 1.25 equals 0.25: sector 1.5, i 1, f 0.5. With s and v at 1 that gives p 0
        // and q 0.5, hence (0.5, 1, 0).
        var sector = Mathf.Repeat(h, 1f) * 6f;
        var i = (int)MathF.Floor(sector);
        var f = sector - i;
        // p is the lowest channel; q falls and t rises as the hue crosses a sector.
        var p = v * (1f - s);
        var q = v * (1f - s * f);
        var t = v * (1f - s * (1f - f));
        // Should rounding bring the sector to 6, the remainder folds it back to 0.
        var c = (i % 6) switch
        {
            0 => new Color(v, t, p),
            1 => new Color(q, v, p),
            2 => new Color(p, v, t),
            3 => new Color(p, q, v),
            4 => new Color(t, p, v),
            _ => new Color(v, p, q),
        };
        return Clamped(c, hdr);
    }

    /// <summary>
    /// Alpha is 1 either way, since the callers build their colours from three components.
    /// </summary>
    private static Color Clamped(Color c, bool hdr) =>
        hdr ? c : new Color(Mathf.Clamp01(c.r), Mathf.Clamp01(c.g), Mathf.Clamp01(c.b), 1f);

    public static void RGBToHSV(Color rgb, out float h, out float s, out float v)
    {
        var max = rgb.maxColorComponent;
        var min = MathF.Min(rgb.r, MathF.Min(rgb.g, rgb.b));
        var delta = max - min;
        v = max;
        // Black has a maximum of 0 and would divide by zero, so its saturation is 0.
        s = max > 0f ? delta / max : 0f;
        // A grey has no hue; 0 is returned and the division by delta below is avoided.
        if (delta <= 0f)
        {
            h = 0f;
            return;
        }
        float sector;
        // Exact comparison works because max is a copy of one of the channels. The red case can be
        // negative: (1, 0, 0.5) gives -0.5, which Repeat turns from about -0.083 into 0.917.
        if (max == rgb.r) sector = (rgb.g - rgb.b) / delta;
        else if (max == rgb.g) sector = 2f + (rgb.b - rgb.r) / delta;
        else sector = 4f + (rgb.r - rgb.g) / delta;
        h = Mathf.Repeat(sector / 6f, 1f);
        // Keeps the hue below 1 if Repeat rounds up to its limit.
        if (h >= 1f) h = 0f;
    }

    /// <summary>
    /// Throws on text that TryParseHex rejects, including null; call that method where bad input is
    /// expected.
    /// </summary>
    public static Color FromHex(string hex) =>
        TryParseHex(hex, out var color) ? color : throw new FormatException($"Not a hex colour: \"{hex}\".");

    // Accepts "rrggbb" or "rrggbbaa", with or without a leading '#'.
    public static bool TryParseHex(string? hex, out Color color)
    {
        // Failure leaves all four components at 0.
        color = default;
        if (hex == null) return false;
        var digits = hex.AsSpan().Trim();
        if (digits.Length > 0 && digits[0] == '#') digits = digits[1..];
        if (digits.Length != 6 && digits.Length != 8) return false;
        // This style admits digits only, so a sign, an inner space or a 0x prefix fails.
        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var packed))
            return false;
        // Moves six digits up one byte and adds full alpha, so FF8000 becomes FF8000FF and both
        // lengths unpack alike.
        if (digits.Length == 6) packed = (packed << 8) | 0xFF;
        color = new Color32((byte)(packed >> 24), (byte)(packed >> 16), (byte)(packed >> 8), (byte)packed);
        return true;
    }

    /// <summary>
    /// Alpha takes part in the arithmetic like the other channels, unclamped: white plus white has
    /// alpha 2.
    /// </summary>
    public static Color operator +(Color a, Color b) => new(a.r + b.r, a.g + b.g, a.b + b.b, a.a + b.a);
    public static Color operator -(Color a, Color b) => new(a.r - b.r, a.g - b.g, a.b - b.b, a.a - b.a);
    public static Color operator *(Color a, Color b) => new(a.r * b.r, a.g * b.g, a.b * b.b, a.a * b.a);
    public static Color operator *(Color a, float d) => new(a.r * d, a.g * d, a.b * d, a.a * d);
    public static Color operator *(float d, Color a) => new(a.r * d, a.g * d, a.b * d, a.a * d);
    public static Color operator /(Color a, float d) => new(a.r / d, a.g / d, a.b / d, a.a / d);
    /// <summary>
    /// Uses Vector4's own ==, whereas Equals compares with float.Equals, under which NaN equals
    /// NaN.
    /// </summary>
    public static bool operator ==(Color a, Color b) => (Vector4)a == (Vector4)b;
    public static bool operator !=(Color a, Color b) => !(a == b);

    public static implicit operator Vector4(Color c) => new(c.r, c.g, c.b, c.a);
    public static implicit operator Color(Vector4 v) => new(v.x, v.y, v.z, v.w);

    public readonly bool Equals(Color other) =>
        r.Equals(other.r) && g.Equals(other.g) && b.Equals(other.b) && a.Equals(other.a);

    public override readonly bool Equals(object? obj) => obj is Color other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);

    public override readonly string ToString() => ToString("F3", CultureInfo.InvariantCulture);
    public readonly string ToString(string? format) => ToString(format, CultureInfo.InvariantCulture);

    public readonly string ToString(string? format, IFormatProvider? formatProvider)
    {
        // A null or empty format means three decimals, and a null provider the invariant culture.
        format = string.IsNullOrEmpty(format) ? "F3" : format;
        formatProvider ??= CultureInfo.InvariantCulture;
        return $"RGBA({r.ToString(format, formatProvider)}, {g.ToString(format, formatProvider)}, {b.ToString(format, formatProvider)}, {a.ToString(format, formatProvider)})";
    }
}
