/*
 * Builds one square texture in which each helmet part has a fixed tile. Paint looks up the colours
 * and checks the design name, lets Design lay the pattern on the shell, then paints the eye port,
 * the rim and the small tiles, so the order of calls decides what ends up on top. Patterns are
 * written in the shell's (u, v), which the Shell struct turns into pixels for the one
 * TexturePainter they share. As u runs round the head, u = 0 and u = 1 meet at the back, and
 * several designs paint matching halves at both ends.
 */
namespace Vellicor.Content;

/// <summary>
/// Draws a helmet's texture: the shell round its rings (u = 0.5 at the front, v from the rim to the crown) with
/// the helmet's design, and small plain parts for the visor, lenses, strap, peak, trim and glow.
/// </summary>
public static class HelmetPainter
{
    public const int SIZE = 256;
    /// <summary>
    /// The tiles fill the square without overlap: the shell takes rows 0 to 159, four tiles of 64
    /// by 64 take rows 160 to 223, and two of 128 by 32 take rows 224 to 255. Enlarging one means
    /// taking room from another.
    /// </summary>
    public static readonly RectInt SHELL = new(0, 0, 256, 160);
    public static readonly RectInt VISOR = new(0, 160, 64, 64);
    public static readonly RectInt LENS = new(64, 160, 64, 64);
    public static readonly RectInt STRAP = new(128, 160, 64, 64);
    public static readonly RectInt TRIM = new(192, 160, 64, 64);
    public static readonly RectInt PEAK = new(0, 224, 128, 32);
    public static readonly RectInt GLOW = new(128, 224, 128, 32);

    /// <summary>
    /// The names Paint accepts. Design has a case for each but no default, so a name added here
    /// alone would pass the check and leave the shell without a pattern.
    /// </summary>
    public static readonly string[] DESIGNS =
    [
        "classic", "stripe", "flame", "star", "arrow", "bolt", "wave", "check", "storm", "comet", "falcon", "tiger",
        "shark", "wolf", "eagle", "cobra", "viper", "blaze", "frost", "droid",
    ];

    /// <summary>
    /// The field argument is only a prefix for the paths in load errors, so a bad accent colour is
    /// reported at field + ".accent".
    /// </summary>
    public static Texture2D Paint(RiderLooks.HelmetLook look, string field)
    {
        var main = RiderLooks.ColorOf(look.@base, field + ".base");
        var second = RiderLooks.ColorOf(look.second, field + ".second");
        var accent = RiderLooks.ColorOf(look.accent, field + ".accent");
        var visor = RiderLooks.ColorOf(look.visor, field + ".visor");
        if (Array.IndexOf(DESIGNS, look.design) < 0)
            throw RiderLooks.Error(field + ".design", $"'{look.design}' is none of {string.Join(", ", DESIGNS)}");
        // The base colour enters only here. Design never receives it, so a pattern can cover the
        // base but not restore it.
        var p = new TexturePainter(SIZE, main);
        var shell = new Shell(p);
        Design(shell, look.design, second, accent);
        // Comes after the design so that the opening lies over the pattern. Other helmet shapes
        // get no painted opening.
        if (look.shape is HelmetShape.FullFace or HelmetShape.OffRoad) EyePort(shell, look.shape);
        // The rim at the bottom of the shell is rubber.
        shell.Rect(0f, 0f, 1f, 0.05f, new Color(0.06f, 0.06f, 0.07f));
        // Painting the small tiles after the design also covers whatever part of a pattern ran
        // past v = 1 into their rows.
        Gradient(p, VISOR, visor * 1.5f, visor * 0.7f);
        // A streak of sky across the visor reads as glass.
        p.Rect(VISOR.x, VISOR.y + 38, VISOR.xMax, VISOR.y + 44, Color.Lerp(visor, Color.white, 0.45f));
        Gradient(p, LENS, Color.Lerp(visor, new Color(1f, 0.6f, 0.1f), 0.5f), visor * 0.5f);
        Fill(p, STRAP, second);
        // The band takes rows 24 to 39 of the tile's 64, which leaves 24 rows of the second colour
        // on either side.
        p.Rect(STRAP.x, STRAP.y + 24, STRAP.xMax, STRAP.y + 40, accent);
        Fill(p, TRIM, new Color(0.1f, 0.1f, 0.11f));
        Fill(p, PEAK, second);
        p.Rect(PEAK.x, PEAK.y + 10, PEAK.xMax, PEAK.y + 16, accent);
        Gradient(p, GLOW, accent * 1.3f + new Color(0.3f, 0.3f, 0.3f), accent);
        // The texture is named after the last segment of the template path. Without a slash,
        // LastIndexOf gives -1 and the slice starts at 0, so the whole path is the name.
        return p.ToTexture(look.templatePath[(look.templatePath.LastIndexOf('/') + 1)..]);
    }

    static void Fill(TexturePainter p, RectInt r, Color c) => p.Rect(r.x, r.y, r.xMax, r.yMax, c);

    /// <summary>
    /// Paints one row at a time. Dividing by height - 1 makes the first row exactly bottom and the
    /// last exactly top: in a 64 row tile, row 63 gives 63 / 63 = 1. The height must be above 1, or
    /// the division is by zero.
    /// </summary>
    static void Gradient(TexturePainter p, RectInt r, Color top, Color bottom)
    {
        for (var y = 0; y < r.height; y++)
            p.Rect(r.x, r.y + y, r.xMax, r.y + y + 1, Color.Lerp(bottom, top, y / (r.height - 1f)));
    }

    /// <summary>The shell's part of the texture in its own (u, v) from 0 to 1.</summary>
    readonly struct Shell(TexturePainter p)
    {
        public readonly TexturePainter painter = p;
        /// <summary>
        /// Scales without clamping: (0.5, 0.5) becomes pixel (128, 80), and v above 1 lands in the
        /// tiles above the shell.
        /// </summary>
        public Vector2 At(float u, float v) => new(SHELL.x + u * SHELL.width, SHELL.y + v * SHELL.height);
        public void Rect(float u0, float v0, float u1, float v1, Color c) => painter.Rect(At(u0, v0).x, At(u0, v0).y, At(u1, v1).x, At(u1, v1).y, c);

        public void Polygon(ReadOnlySpan<Vector2> uv, Color c)
        {
            Span<Vector2> px = stackalloc Vector2[uv.Length];
            for (var i = 0; i < uv.Length; i++) px[i] = At(uv[i].x, uv[i].y);
            painter.Polygon(px, c);
        }

        /// <summary>The same shape on both sides of the head: u and its mirror 1 - u.</summary>
        public void Both(ReadOnlySpan<Vector2> uv, Color c)
        {
            Polygon(uv, c);
            Span<Vector2> m = stackalloc Vector2[uv.Length];
            // The points keep their order, so the mirrored outline runs the other way round. A
            // point at u = 0.3 moves to 0.7, while one at 0.5 stays on the front line.
            for (var i = 0; i < uv.Length; i++) m[i] = new Vector2(1f - uv[i].x, uv[i].y);
            Polygon(m, c);
        }

        /// <summary>
        /// The radius is a fraction of the shell's height, not its width, so r = 0.1 is 16 pixels
        /// in every direction and the disc is round in the texture.
        /// </summary>
        public void Disc(float u, float v, float r, Color c) => painter.Disc(At(u, v).x, At(u, v).y, r * SHELL.height, c);
    }

    static void EyePort(Shell s, HelmetShape shape)
    {
        var dark = new Color(0.04f, 0.04f, 0.05f);
        var top = shape == HelmetShape.OffRoad ? 0.52f : 0.5f;
        // The opening is symmetric about u = 0.5 and widens upwards, from 0.26 of the way round at
        // its lower edge to 0.32 at its upper edge.
        s.Polygon([new(0.37f, 0.35f), new(0.63f, 0.35f), new(0.66f, top), new(0.34f, top)], dark);
        // Chin vents.
        s.Rect(0.46f, 0.16f, 0.54f, 0.22f, dark);
    }

    /// <summary>
    /// Later calls paint over earlier ones, so within a case the order of shapes matters. Most
    /// patterns start at v = 0.05 or higher, because Paint covers everything below that with the
    /// rim.
    /// </summary>
    static void Design(Shell s, string design, Color second, Color accent)
    {
        switch (design)
        {
            case "classic":
                s.Rect(0f, 0.36f, 1f, 0.4f, second);
                s.Rect(0.47f, 0.4f, 0.53f, 1f, accent);
                // The seam splits the ridge at the back: 0.03 at each end adds up to the 0.06
                // width of the one at the front.
                s.Rect(0f, 0.4f, 0.03f, 1f, accent);
                s.Rect(0.97f, 0.4f, 1f, 1f, accent);
                break;
            case "stripe":
                foreach (var u in (ReadOnlySpan<float>)[0.44f, 0.56f]) s.Rect(u - 0.035f, 0.05f, u + 0.035f, 1f, second);
                foreach (var u in (ReadOnlySpan<float>)[0.04f, 0.96f]) s.Rect(u - 0.035f, 0.05f, u + 0.035f, 1f, second);
                s.Rect(0.49f, 0.05f, 0.51f, 1f, accent);
                // The back stripes begin 0.005 from the seam, so this line overlaps them by 0.005
                // and has to come after them.
                s.Rect(0f, 0.05f, 0.01f, 1f, accent);
                s.Rect(0.99f, 0.05f, 1f, 1f, accent);
                break;
            case "flame":
            case "blaze":
                Flames(s, second, accent, design == "blaze" ? 0.85f : 0.6f);
                break;
            case "star":
                s.Rect(0f, 0.3f, 1f, 0.36f, second);
                // The star at the back is listed at both u = 0 and u = 1, so that each edge of the
                // texture carries its half.
                foreach (var (u, v, r) in (ReadOnlySpan<(float, float, float)>)[(0.25f, 0.6f, 0.18f), (0.75f, 0.6f, 0.18f), (0f, 0.62f, 0.12f), (1f, 0.62f, 0.12f), (0.5f, 0.85f, 0.1f)])
                    SuitPainter.Star(s.painter, s.At(u, v), r * SHELL.height, accent);
                break;
            case "arrow":
                // The head's tip is at u = 0.02 and the shaft ends at 0.45, so on both sides the
                // arrow points from the front to the back.
                s.Both([new(0.02f, 0.55f), new(0.2f, 0.8f), new(0.2f, 0.68f), new(0.45f, 0.68f), new(0.45f, 0.42f), new(0.2f, 0.42f), new(0.2f, 0.3f)], second);
                s.Rect(0.47f, 0.7f, 0.53f, 1f, accent);
                break;
            case "bolt":
            case "storm":
                // Storm is the bolt design with clouds added first, so that the bolts lie over
                // them.
                if (design == "storm")
                    foreach (var (u, v, r) in (ReadOnlySpan<(float, float, float)>)[(0.15f, 0.78f, 0.14f), (0.3f, 0.82f, 0.16f), (0.7f, 0.82f, 0.16f), (0.85f, 0.78f, 0.14f), (0f, 0.8f, 0.14f), (1f, 0.8f, 0.14f)])
                        s.Disc(u, v, r, second);
                s.Both([new(0.3f, 0.9f), new(0.15f, 0.55f), new(0.23f, 0.55f), new(0.1f, 0.15f), new(0.32f, 0.6f), new(0.24f, 0.6f), new(0.38f, 0.9f)], accent);
                break;
            case "wave":
                Waves(s, second, accent);
                break;
            case "check":
                // The even number of columns keeps the pattern alternating across the seam, where
                // column 23 meets column 0. The two rows end at v = 0.46, where the accent band
                // starts.
                for (var i = 0; i < 24; i++)
                    for (var j = 0; j < 2; j++)
                        if ((i + j) % 2 == 0) s.Rect(i / 24f, 0.3f + j * 0.08f, (i + 1) / 24f, 0.38f + j * 0.08f, second);
                s.Rect(0f, 0.46f, 1f, 0.49f, accent);
                break;
            case "comet":
                s.Both([new(0.34f, 0.72f), new(0.02f, 0.82f), new(0.02f, 0.62f)], second);
                // Both takes only polygons, so the two heads are placed by hand at 0.35 and its
                // mirror 0.65, over the tails' blunt front ends.
                s.Disc(0.35f, 0.72f, 0.09f, accent);
                s.Disc(0.65f, 0.72f, 0.09f, accent);
                break;
            case "falcon":
            case "eagle":
                s.Both([new(0.4f, 0.5f), new(0.05f, 0.95f), new(0.12f, 0.7f), new(0.02f, 0.6f), new(0.12f, 0.5f), new(0.02f, 0.4f), new(0.18f, 0.38f)], second);
                // The two designs share the wings and differ only in this front mark.
                if (design == "eagle") s.Polygon([new(0.44f, 0.9f), new(0.56f, 0.9f), new(0.5f, 0.7f)], accent);
                else s.Rect(0.48f, 0.55f, 0.52f, 1f, accent);
                break;
            case "tiger":
                for (var i = 0; i < 10; i++)
                {
                    // The centres run from 0.05 to 0.95 and a stripe reaches at most 0.045 beyond
                    // its centre, so the last ends at 0.995 and none crosses the seam.
                    var u = i / 10f + 0.05f;
                    s.Polygon([new(u - 0.03f, 0.05f), new(u + 0.03f, 0.05f), new(u + 0.045f, 0.55f), new(u + 0.01f, 0.85f)], second);
                }
                break;
            case "shark":
                for (var i = 0; i < 9; i++)
                {
                    var u = 0.3f + i * 0.05f;
                    s.Polygon([new(u, 0.06f), new(u + 0.05f, 0.06f), new(u + 0.025f, 0.2f)], Color.white);
                }
                // Covers the base of the teeth, which start at v = 0.06, so they seem to grow out
                // of the strip.
                s.Rect(0.28f, 0.04f, 0.77f, 0.07f, accent);
                s.Both([new(0.2f, 0.35f), new(0.22f, 0.35f), new(0.2f, 0.55f), new(0.18f, 0.55f)], second);
                s.Both([new(0.15f, 0.35f), new(0.17f, 0.35f), new(0.15f, 0.55f), new(0.13f, 0.55f)], second);
                break;
            case "wolf":
                // Three parallel slashes, each moved 0.05 towards the front. The furthest reaches
                // u = 0.4, so it stays clear of its mirror image at 0.6.
                foreach (var off in (ReadOnlySpan<float>)[0f, 0.05f, 0.1f])
                    s.Both([new(0.1f + off, 0.2f), new(0.13f + off, 0.2f), new(0.3f + off, 0.85f), new(0.28f + off, 0.88f)], second);
                s.Rect(0f, 0.08f, 1f, 0.12f, accent);
                break;
            case "cobra":
                for (var i = 0; i < 12; i++)
                    for (var j = 0; j < 4; j++)
                    {
                        // Odd rows move by half a column, 1/24, so their scales sit between those
                        // of the rows above and below.
                        var u = (i + (j % 2) * 0.5f) / 12f;
                        var v = 0.45f + j * 0.12f;
                        s.Polygon([new(u, v + 0.06f), new(u + 0.04f, v), new(u, v - 0.06f), new(u - 0.04f, v)], j % 2 == 0 ? second : accent);
                    }
                break;
            case "viper":
                for (var i = 0; i < 12; i++)
                {
                    // Each chevron ends at the heights where the next begins, 0.42 and 0.5, so the
                    // twelve join into one zigzag that also closes across the seam.
                    var u = i / 12f;
                    s.Polygon([new(u, 0.5f), new(u + 1f / 24f, 0.62f), new(u + 1f / 12f, 0.5f), new(u + 1f / 12f, 0.42f), new(u + 1f / 24f, 0.54f), new(u, 0.42f)], second);
                }
                s.Rect(0f, 0.74f, 1f, 0.78f, accent);
                break;
            case "frost":
                // Flakes off the front line come in mirrored pairs, u and 1 - u. The lowest rear
                // ones have a radius of 11.2 pixels and centres 12.8 pixels from the edge, so they
                // need no second copy across the seam.
                foreach (var (u, v, r) in (ReadOnlySpan<(float, float, float)>)[(0.2f, 0.6f, 0.11f), (0.8f, 0.6f, 0.11f), (0.05f, 0.35f, 0.07f), (0.95f, 0.35f, 0.07f), (0.5f, 0.88f, 0.08f), (0.35f, 0.3f, 0.06f), (0.65f, 0.3f, 0.06f)])
                    Snowflake(s, u, v, r, second);
                s.Rect(0f, 0.05f, 1f, 0.12f, accent);
                break;
            case "droid":
                s.Rect(0f, 0.33f, 1f, 0.35f, second);
                s.Rect(0f, 0.7f, 1f, 0.72f, second);
                foreach (var u in (ReadOnlySpan<float>)[0.125f, 0.375f, 0.625f, 0.875f]) s.Rect(u - 0.005f, 0.05f, u + 0.005f, 1f, second);
                foreach (var u in (ReadOnlySpan<float>)[0.06f, 0.19f, 0.81f, 0.94f]) s.Disc(u, 0.2f, 0.02f, accent);
                break;
        }
    }

    /// <summary>
    /// The outline has a first point, two for each of five tongues and a last one, which fills the
    /// 12 places exactly; another tongue needs a larger buffer.
    /// </summary>
    static void Flames(Shell s, Color second, Color accent, float reach)
    {
        // Tongues from the front lick back along both sides.
        Span<Vector2> tongue = stackalloc Vector2[12];
        for (var side = 0; side < 2; side++)
        {
            var n = 0;
            tongue[n++] = new Vector2(0.5f, 0.05f);
            for (var k = 0; k < 5; k++)
            {
                var u = 0.5f - (k + 1) * 0.08f;
                tongue[n++] = new Vector2(u + 0.04f, 0.2f + k * 0.02f);
                // Tips drop by 0.07 per tongue while the notches rise by 0.02. With a reach of 0.6
                // the last tip is at 0.32, just above its notch at 0.28; a reach below 0.56 would
                // turn it upside down.
                tongue[n++] = new Vector2(u - 0.05f, reach - k * 0.07f);
            }
            tongue[n++] = new Vector2(0.5f, 0.45f);
            // Mirrors the points in place, which is sound because each pass writes them all
            // afresh.
            if (side == 1)
                for (var i = 0; i < n; i++) tongue[i] = new Vector2(1f - tongue[i].x, tongue[i].y);
            s.Polygon(tongue[..n], second);
        }
        s.Rect(0f, 0.05f, 1f, 0.1f, accent);
    }

    static void Waves(Shell s, Color second, Color accent)
    {
        const int STEPS = 48;
        Span<Vector2> band = stackalloc Vector2[(STEPS + 1) * 2];
        foreach (var (v, c) in (ReadOnlySpan<(float, Color)>)[(0.3f, second), (0.55f, accent)])
        {
            for (var i = 0; i <= STEPS; i++)
            {
                var u = i / (float)STEPS;
                // Three whole waves fit round the shell, so the sine is 0 at both u = 0 and u = 1
                // and the band meets itself at the back.
                var y = v + 0.06f * Mathf.Sin(u * 6f * Mathf.PI);
                band[i] = new Vector2(u, y + 0.05f);
                // The lower edge is stored from the end backwards, so the outline runs along the
                // top and returns underneath without crossing itself. Step 0 fills places 0 and
                // 97, step 48 fills 48 and 49.
                band[band.Length - 1 - i] = new Vector2(u, y - 0.05f);
            }
            s.Polygon(band, c);
        }
    }

    static void Snowflake(Shell s, float u, float v, float r, Color c)
    {
        var centre = s.At(u, v);
        var radius = r * SHELL.height;
        // Three full diameters at 0, 60 and 120 degrees make the six arms. They are laid out in
        // pixels so that the arms come out equally long.
        for (var k = 0; k < 3; k++)
        {
            var a = k * Mathf.PI / 3f;
            var d = new Vector2(Mathf.Cos(a), Mathf.Sin(a)) * radius;
            s.painter.Line(centre - d, centre + d, 2.2f, c);
        }
    }
}
