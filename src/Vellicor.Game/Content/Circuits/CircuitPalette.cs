/*
 * Holds the colours a circuit is drawn with and picks them by landscape. For makes a new palette
 * on each call; markings, start line and curbs keep their field defaults in each landscape, and
 * the rest is set per arm. Asphalt and Shoulder vary a colour slightly, drawing from the generator
 * the caller passes, so equal seeds and an equal order of calls give equal colours.
 */
namespace Vellicor.Content;

/// <summary>The colours of one landscape: sky and fog, ground, shoulders, asphalt, curbs and barriers.</summary>
public sealed class CircuitPalette
{
    public Color sky;
    public Color fog;
    public float fogDensity;
    public Color ambient;
    public Color ground;
    public Color groundHigh;
    public Color grass;
    public Color sand;
    /// <summary>
    /// Colours the narrow strip beyond a run-off; a dirt shoulder takes its colour from sand
    /// instead.
    /// </summary>
    public Color dirt;
    public Color runoff;
    public Color marking = new(0.94f, 0.94f, 0.92f);
    public Color startLine = new(0.08f, 0.08f, 0.09f);
    public Color curbRed = new(0.85f, 0.12f, 0.12f);
    public Color curbWhite = new(0.95f, 0.95f, 0.95f);
    /// <summary>
    /// Barrier panels take wallA on even samples and wallB on odd ones.
    /// </summary>
    public Color wallA;
    public Color wallB;

    /// <summary>
    /// Splits 0xRRGGBB into channels of 0 to 1: 0x3a3d42 gives 58, 61 and 66 over 255.
    /// </summary>
    static Color Hex(int rgb) => new(((rgb >> 16) & 255) / 255f, ((rgb >> 8) & 255) / 255f, (rgb & 255) / 255f);

    /// <summary>Dark asphalt between #3a3d42 and #4a4d52.</summary>
    public Color Asphalt(System.Random random)
    {
        var t = (float)random.NextDouble();
        return Color.Lerp(Hex(0x3a3d42), Hex(0x4a4d52), t);
    }

    public Color Shoulder(Shoulder kind, System.Random random)
    {
        // The full name is needed, as plain Shoulder means this method here.
        var basis = kind == Vellicor.Content.Shoulder.Dirt ? sand : grass;
        // Shade runs from 0.94 up to 1.02, one draw for the three channels, so brightness varies
        // and the hue stays.
        var shade = 0.94f + 0.08f * (float)random.NextDouble();
        return new Color(basis.r * shade, basis.g * shade, basis.b * shade);
    }

    public static CircuitPalette For(Landscape landscape) => landscape switch
    {
        Landscape.Coast => new CircuitPalette
        {
            sky = Hex(0x7ec4f2), fog = Hex(0xb9def5), fogDensity = 0.0022f, ambient = Hex(0x8c9aa8),
            ground = Hex(0xdcc894), groundHigh = Hex(0x8fb069), grass = Hex(0x7fae57), sand = Hex(0xe0cc98),
            dirt = Hex(0xb89868), runoff = Hex(0xcdb88a), wallA = Hex(0x2f6fd6), wallB = Hex(0xf2f4f7),
        },
        Landscape.Desert => new CircuitPalette
        {
            sky = Hex(0xa9cbe0), fog = Hex(0xe3cfae), fogDensity = 0.0030f, ambient = Hex(0xa08c78),
            ground = Hex(0xc98f4e), groundHigh = Hex(0xa8683a), grass = Hex(0x9a9a52), sand = Hex(0xd9a865),
            dirt = Hex(0xa06a3c), runoff = Hex(0xc49460), wallA = Hex(0xc8c8c4), wallB = Hex(0xe04c2c),
        },
        Landscape.Mountain => new CircuitPalette
        {
            sky = Hex(0x8fb3d9), fog = Hex(0xc5d3e2), fogDensity = 0.0024f, ambient = Hex(0x8898ac),
            ground = Hex(0x5f7f4a), groundHigh = Hex(0xf1f4f8), grass = Hex(0x5c8a45), sand = Hex(0xa59a86),
            dirt = Hex(0x7a6650), runoff = Hex(0x9a8c76), wallA = Hex(0x2a2a2a), wallB = Hex(0xd8d8d8),
        },
        _ => new CircuitPalette
        {
            sky = Hex(0x86c0ee), fog = Hex(0xc4dff0), fogDensity = 0.0020f, ambient = Hex(0x8a9a90),
            ground = Hex(0x6aa24a), groundHigh = Hex(0x4f7f38), grass = Hex(0x6fae4c), sand = Hex(0xb8a078),
            dirt = Hex(0x8a6a48), runoff = Hex(0xa88a64), wallA = Hex(0x2f6fd6), wallB = Hex(0xf2f4f7),
        },
    };
}
