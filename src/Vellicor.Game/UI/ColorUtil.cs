namespace Vellicor.UIFramework;

/// <summary>Colours from 0-255 figures, blends and clamps, and the thirteen constant colours.</summary>
public static class ColorUtil
{
    public static readonly Color zero = new(0f, 0f, 0f, 0f);
    public static readonly Color one = new(1f, 1f, 1f, 1f);
    public static readonly Color black = new(0f, 0f, 0f, 1f);
    public static readonly Color blue = new(0f, 0f, 1f, 1f);
    public static readonly Color clear = new(0f, 0f, 0f, 0f);
    public static readonly Color cyan = new(0f, 1f, 1f, 1f);
    public static readonly Color gray = new(0.5f, 0.5f, 0.5f, 1f);
    public static readonly Color green = new(0f, 1f, 0f, 1f);
    public static readonly Color grey = new(0.5f, 0.5f, 0.5f, 1f);
    public static readonly Color magenta = new(1f, 0f, 1f, 1f);
    public static readonly Color red = new(1f, 0f, 0f, 1f);
    public static readonly Color white = new(1f, 1f, 1f, 1f);
    public static readonly Color yellow = FromBytes(255, 235, 4);

    public static Color FromBytes(int r, int g, int b) => FromBytes(r, g, b, 255);

    public static Color FromBytes(int r, int g, int b, int a) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>The colour between the two, t clamped to 0..1.</summary>
    public static Color Lerp(Color from, Color to, float t)
    {
        t = Mathf.Clamp01(t);
        return new Color(from.r + (to.r - from.r) * t, from.g + (to.g - from.g) * t, from.b + (to.b - from.b) * t,
            from.a + (to.a - from.a) * t);
    }

    /// <summary>Each channel held between the bounds' channels; where lower exceeds upper, lower wins.</summary>
    public static Color Clamp(Color c, Color lower, Color upper) =>
        new(Channel(c.r, lower.r, upper.r), Channel(c.g, lower.g, upper.g), Channel(c.b, lower.b, upper.b),
            Channel(c.a, lower.a, upper.a));

    static float Channel(float v, float lower, float upper) => MathF.Max(lower, MathF.Min(v, upper));

    /// <summary>Each channel times 255, neither rounded nor clamped.</summary>
    public static Color To255(Color c) => new(c.r * 255f, c.g * 255f, c.b * 255f, c.a * 255f);

    /// <summary>"RGBA(r, g, b, a)" with each channel cut to a whole number as it stands (0-1 colours read 0 or 1).</summary>
    public static string ToText(Color c) => $"RGBA({(int)c.r}, {(int)c.g}, {(int)c.b}, {(int)c.a})";

    /// <summary>Red, green and blue drawn in that order from the seedable random source; opaque.</summary>
    public static Color RandomColor()
    {
        var r = Random.Range(0f, 1f);
        var g = Random.Range(0f, 1f);
        var b = Random.Range(0f, 1f);
        return new Color(r, g, b, 1f);
    }
}
