/*
 * Rasterises simple shapes into a square pixel buffer and turns the result into a texture. A
 * caller creates a painter, draws from back to front, since a later shape overwrites an earlier
 * one without blending, and finishes with ToTexture. Rect, Disc and Polygon write through Plot,
 * which clips at the border; Line is built on Polygon, and Number and Text on Rect. The two width
 * functions repeat the arithmetic of Number and Text, so writing can be placed before it is
 * painted.
 */
namespace Vellicor.Content;

/// <summary>
/// Paints flat shapes into a square texture: rectangles, discs, polygons, thick lines, bold numbers and block
/// letters. Coordinates are pixels with rows from the bottom, as the engine's textures count them.
/// </summary>
public sealed class TexturePainter
{
    public readonly int size;
    readonly Color32[] pixels;

    public TexturePainter(int size, Color background)
    {
        this.size = size;
        pixels = new Color32[size * size];
        Array.Fill(pixels, (Color32)background);
    }

    public void Plot(int x, int y, Color c)
    {
        // The casts turn a negative coordinate into a huge unsigned number, so one comparison
        // checks both ends. The shapes rely on this clipping: without it, x = size would land in
        // the next row.
        if ((uint)x >= (uint)size || (uint)y >= (uint)size) return;
        pixels[y * size + x] = c;
    }

    public void Rect(float x0, float y0, float x1, float y1, Color c)
    {
        // Rounds outward, so a partly covered pixel is filled whole: x from 1.2 to 3.1 paints
        // columns 1, 2 and 3.
        for (var y = (int)MathF.Floor(y0); y < (int)MathF.Ceiling(y1); y++)
            for (var x = (int)MathF.Floor(x0); x < (int)MathF.Ceiling(x1); x++) Plot(x, y, c);
    }

    public void Disc(float cx, float cy, float r, Color c)
    {
        // The loops span a slightly larger box and the distance to the pixel's centre decides.
        // With cx = cy = 2 and r = 1, x runs from 1 to 4 but only 1 and 2 pass.
        for (var y = (int)(cy - r); y <= (int)(cy + r) + 1; y++)
            for (var x = (int)(cx - r); x <= (int)(cx + r) + 1; x++)
                if ((x + 0.5f - cx) * (x + 0.5f - cx) + (y + 0.5f - cy) * (y + 0.5f - cy) <= r * r) Plot(x, y, c);
    }

    /// <summary>Fills a polygon by the even-odd rule, tested at pixel centres.</summary>
    public void Polygon(ReadOnlySpan<Vector2> points, Color c)
    {
        float minY = float.MaxValue, maxY = float.MinValue;
        foreach (var p in points)
        {
            minY = MathF.Min(minY, p.y);
            maxY = MathF.Max(maxY, p.y);
        }
        // An edge crosses a row at most once, so one slot per point is enough.
        Span<float> crossings = stackalloc float[points.Length];
        for (var y = (int)MathF.Floor(minY); y <= (int)MathF.Ceiling(maxY); y++)
        {
            var py = y + 0.5f;
            var n = 0;
            for (var i = 0; i < points.Length; i++)
            {
                var a = points[i];
                var b = points[(i + 1) % points.Length];
                // Skips an edge with both ends on the same side of the row's centre line. A point
                // exactly on the line counts as below it, so an outline passing through a corner
                // is counted once and crossings stay paired. Horizontal edges drop out too, which
                // keeps the next division from dividing by zero.
                if ((a.y <= py) == (b.y <= py)) continue;
                crossings[n++] = a.x + (py - a.y) / (b.y - a.y) * (b.x - a.x);
            }
            // Crossings arrive in outline order, but the fill takes them in pairs from left to
            // right. A pair at 1.5 and 4 paints columns 1 to 3, whose centres are 1.5, 2.5 and
            // 3.5.
            crossings[..n].Sort();
            for (var k = 0; k + 1 < n; k += 2)
                for (var x = (int)MathF.Ceiling(crossings[k] - 0.5f); x + 0.5f <= crossings[k + 1]; x++) Plot(x, y, c);
        }
    }

    public void Line(Vector2 a, Vector2 b, float width, Color c)
    {
        var d = (b - a).normalized;
        // Half the width at a right angle to the line. From (0, 0) to (10, 0) with width 4, n is
        // (0, 2), and the ends are cut flat at a and b.
        var n = new Vector2(-d.y, d.x) * (width * 0.5f);
        Polygon([a + n, b + n, b - n, a - n], c);
    }

    /// <summary>A number in bold segments, cell by cell from the left; returns the width used.</summary>
    public float Number(int value, float x, float y, float height, Color c)
    {
        var text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var w = height * 0.55f;
        for (var i = 0; i < text.Length; i++) Digit(text[i] - '0', x + i * w * 1.18f, y, w, height, c);
        // Takes off the gap after the last digit. At height 100 a digit is 55 wide and the step
        // 64.9, so two digits return 129.8 - 9.9 = 119.9.
        return text.Length * w * 1.18f - w * 0.18f;
    }

    /// <summary>
    /// Must keep the same ratios as Number, or measured and painted widths drift apart.
    /// </summary>
    public static float NumberWidth(int value, float height) =>
        value.ToString(System.Globalization.CultureInfo.InvariantCulture).Length * height * 0.55f * 1.18f - height * 0.55f * 0.18f;

    // Segments a to g of a seven-segment digit, as bit masks per digit.
    static readonly int[] SEGMENTS = [0x3F, 0x06, 0x5B, 0x4F, 0x66, 0x6D, 0x7D, 0x07, 0x7F, 0x6F];

    void Digit(int digit, float x, float y, float w, float h, Color c)
    {
        var t = w * 0.26f;
        var mid = y + h * 0.5f;
        // The bits go clockwise from the top bar (0x01) to the upper left one (0x20), with the
        // middle bar last (0x40).
        var on = SEGMENTS[Math.Clamp(digit, 0, 9)];
        if ((on & 0x01) != 0) Rect(x, y + h - t, x + w, y + h, c);
        if ((on & 0x02) != 0) Rect(x + w - t, mid, x + w, y + h, c);
        if ((on & 0x04) != 0) Rect(x + w - t, y, x + w, mid, c);
        if ((on & 0x08) != 0) Rect(x, y, x + w, y + t, c);
        if ((on & 0x10) != 0) Rect(x, y, x + t, mid, c);
        if ((on & 0x20) != 0) Rect(x, mid, x + t, y + h, c);
        if ((on & 0x40) != 0) Rect(x, mid - t * 0.5f, x + w, mid + t * 0.5f, c);
    }

    /// <summary>Block capitals five cells wide and seven high; returns the width used.</summary>
    public float Text(string text, float x, float y, float cell, Color c)
    {
        var cx = x;
        foreach (var ch in text.ToUpperInvariant())
        {
            // A character without a glyph, such as a space, paints nothing but still takes its six
            // cells. Glyph rows are listed from the top while y counts upward, hence 6 - r below.
            if (GLYPHS.TryGetValue(ch, out var rows))
                for (var r = 0; r < 7; r++)
                    for (var k = 0; k < 5; k++)
                        if (rows[r][k] == '#') Rect(cx + k * cell, y + (6 - r) * cell, cx + (k + 1) * cell, y + (7 - r) * cell, c);
            cx += 6f * cell;
        }
        return cx - x - cell;
    }

    /// <summary>
    /// Matches what Text returns: two characters at cell 4 give 48 - 4 = 44.
    /// </summary>
    public static float TextWidth(string text, float cell) => text.Length * 6f * cell - cell;

    public Texture2D ToTexture(string name)
    {
        var texture = new Texture2D(size, size) { name = name, filterMode = FilterMode.Bilinear, wrapMode = TextureWrapMode.Clamp };
        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// Text indexes seven rows of five without checking lengths, so a shorter glyph would throw. It
    /// looks characters up in upper case, so a lower-case key would never be found.
    /// </summary>
    static readonly Dictionary<char, string[]> GLYPHS = new()
    {
        ['A'] = [".###.", "#...#", "#...#", "#####", "#...#", "#...#", "#...#"],
        ['B'] = ["####.", "#...#", "#...#", "####.", "#...#", "#...#", "####."],
        ['C'] = [".###.", "#...#", "#....", "#....", "#....", "#...#", ".###."],
        ['D'] = ["####.", "#...#", "#...#", "#...#", "#...#", "#...#", "####."],
        ['E'] = ["#####", "#....", "#....", "####.", "#....", "#....", "#####"],
        ['F'] = ["#####", "#....", "#....", "####.", "#....", "#....", "#...."],
        ['G'] = [".###.", "#...#", "#....", "#.###", "#...#", "#...#", ".####"],
        ['H'] = ["#...#", "#...#", "#...#", "#####", "#...#", "#...#", "#...#"],
        ['I'] = ["#####", "..#..", "..#..", "..#..", "..#..", "..#..", "#####"],
        ['J'] = ["..###", "...#.", "...#.", "...#.", "#..#.", "#..#.", ".##.."],
        ['K'] = ["#...#", "#..#.", "#.#..", "##...", "#.#..", "#..#.", "#...#"],
        ['L'] = ["#....", "#....", "#....", "#....", "#....", "#....", "#####"],
        ['M'] = ["#...#", "##.##", "#.#.#", "#.#.#", "#...#", "#...#", "#...#"],
        ['N'] = ["#...#", "##..#", "#.#.#", "#..##", "#...#", "#...#", "#...#"],
        ['O'] = [".###.", "#...#", "#...#", "#...#", "#...#", "#...#", ".###."],
        ['P'] = ["####.", "#...#", "#...#", "####.", "#....", "#....", "#...."],
        ['Q'] = [".###.", "#...#", "#...#", "#...#", "#.#.#", "#..#.", ".##.#"],
        ['R'] = ["####.", "#...#", "#...#", "####.", "#.#..", "#..#.", "#...#"],
        ['S'] = [".####", "#....", "#....", ".###.", "....#", "....#", "####."],
        ['T'] = ["#####", "..#..", "..#..", "..#..", "..#..", "..#..", "..#.."],
        ['U'] = ["#...#", "#...#", "#...#", "#...#", "#...#", "#...#", ".###."],
        ['V'] = ["#...#", "#...#", "#...#", "#...#", "#...#", ".#.#.", "..#.."],
        ['W'] = ["#...#", "#...#", "#...#", "#.#.#", "#.#.#", "#.#.#", ".#.#."],
        ['X'] = ["#...#", "#...#", ".#.#.", "..#..", ".#.#.", "#...#", "#...#"],
        ['Y'] = ["#...#", "#...#", ".#.#.", "..#..", "..#..", "..#..", "..#.."],
        ['Z'] = ["#####", "....#", "...#.", "..#..", ".#...", "#....", "#####"],
        ['0'] = [".###.", "#...#", "#..##", "#.#.#", "##..#", "#...#", ".###."],
        ['1'] = ["..#..", ".##..", "..#..", "..#..", "..#..", "..#..", ".###."],
        ['2'] = [".###.", "#...#", "....#", "...#.", "..#..", ".#...", "#####"],
        ['3'] = ["#####", "...#.", "..#..", "...#.", "....#", "#...#", ".###."],
        ['4'] = ["...#.", "..##.", ".#.#.", "#..#.", "#####", "...#.", "...#."],
        ['5'] = ["#####", "#....", "####.", "....#", "....#", "#...#", ".###."],
        ['6'] = ["..##.", ".#...", "#....", "####.", "#...#", "#...#", ".###."],
        ['7'] = ["#####", "....#", "...#.", "..#..", ".#...", ".#...", ".#..."],
        ['8'] = [".###.", "#...#", "#...#", ".###.", "#...#", "#...#", ".###."],
        ['9'] = [".###.", "#...#", "#...#", ".####", "....#", "...#.", ".##.."],
        ['-'] = [".....", ".....", ".....", "#####", ".....", ".....", "....."],
    };
}
