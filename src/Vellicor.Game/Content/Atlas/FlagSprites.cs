/*
 * Turns a table of name and drawing method into sprite recipes: Add walks the table and gives the
 * book one recipe per entry, which paints the flag and then lays a dark frame over it. Simple
 * flags are a table line that calls a shared painter such as Bands, Columns or NordicCross with
 * colours; the others have a method of their own, often starting from the same painters. Within a
 * flag the order of fills matters, because a later fill covers an earlier one. Backgrounds and
 * stripes run one unit past the canvas, so that their outer ends lie outside the picture and leave
 * no visible edge.
 */
namespace Vellicor.Content;

/// <summary>The country flags, named as the game data's flag list names them, drawn from bands, crosses, discs
/// and stars at 3:2 with a thin dark edge, so that a flag above a rider reads at a glance.</summary>
public static class FlagSprites
{
    /// <summary>
    /// The size cannot be changed here alone. Bands and columns follow it, but many emblems below
    /// are placed by plain numbers that fit a canvas of 60 by 40.
    /// </summary>
    public const int WIDTH = 60;
    public const int HEIGHT = 40;
    /// <summary>
    /// The same size as floats, so that divisions keep their fraction: a third of the height is
    /// 13.33, where whole numbers would give 13 and leave a gap at the bottom.
    /// </summary>
    const float W = WIDTH, H = HEIGHT;

    static readonly Color red = Hex(0xd0, 0x21, 0x2d);
    static readonly Color white = Hex(0xff, 0xff, 0xff);
    static readonly Color blue = Hex(0x00, 0x38, 0xa8);
    static readonly Color navy = Hex(0x1a, 0x2a, 0x6c);
    static readonly Color green = Hex(0x00, 0x87, 0x51);
    static readonly Color yellow = Hex(0xff, 0xcc, 0x00);
    static readonly Color black = Hex(0x10, 0x10, 0x10);
    /// <summary>
    /// Partly clear black: the frame darkens the flag's own colour at the border instead of hiding
    /// it.
    /// </summary>
    static readonly Color edge = new(0f, 0f, 0f, 0.55f);

    /// <summary>Each flag by its name; every name of the game data's flag list has one.</summary>
    static readonly (string name, Action<SpriteCanvas> draw)[] flags =
    [
        ("South-Africa", SouthAfrica),
        ("Bahrain", Bahrain),
        ("World", World),
        ("Belarus", Belarus),
        ("Bulgaria", c => Bands(c, white, green, red)),
        ("Spain", c => Bands(c, (red, 1), (yellow, 2), (red, 1))),
        ("China", China),
        ("Czech-Republic", CzechRepublic),
        ("Denmark", c => NordicCross(c, red, white, null)),
        ("Netherlands", c => Bands(c, Hex(0xae, 0x1c, 0x28), white, Hex(0x21, 0x46, 0x8b))),
        ("United-States", UnitedStates),
        ("Estonia", c => Bands(c, Hex(0x00, 0x72, 0xce), black, white)),
        ("Faroes", c => NordicCross(c, white, Hex(0x00, 0x65, 0xbd), red)),
        ("Finland", c => NordicCross(c, white, null, Hex(0x00, 0x2f, 0x6c))),
        ("France", c => Columns(c, Hex(0x00, 0x23, 0x95), white, Hex(0xed, 0x29, 0x39))),
        ("Germany", c => Bands(c, black, Hex(0xdd, 0x00, 0x00), Hex(0xff, 0xce, 0x00))),
        ("Greece", Greece),
        ("Israel", Israel),
        ("Hungary", c => Bands(c, Hex(0xce, 0x29, 0x39), white, Hex(0x47, 0x70, 0x50))),
        ("Iceland", c => NordicCross(c, Hex(0x02, 0x52, 0x9c), white, Hex(0xdc, 0x1e, 0x35))),
        ("Indonesia", c => Bands(c, red, white)),
        ("Italy", c => Columns(c, Hex(0x00, 0x92, 0x46), white, Hex(0xce, 0x2b, 0x37))),
        ("Japan", Japan),
        ("South-Korea", SouthKorea),
        ("Latvia", c => Bands(c, (Hex(0x9e, 0x30, 0x39), 2), (white, 1), (Hex(0x9e, 0x30, 0x39), 2))),
        ("Lithuania", c => Bands(c, Hex(0xfd, 0xb9, 0x13), Hex(0x00, 0x6a, 0x44), Hex(0xc1, 0x27, 0x2d))),
        ("Norway", c => NordicCross(c, Hex(0xba, 0x0c, 0x2f), white, Hex(0x00, 0x20, 0x5b))),
        ("Poland", c => Bands(c, white, Hex(0xdc, 0x14, 0x3c))),
        ("Portugal", Portugal),
        ("Romania", c => Columns(c, Hex(0x00, 0x2b, 0x7f), Hex(0xfc, 0xd1, 0x16), Hex(0xce, 0x11, 0x26))),
        ("Russia", c => Bands(c, white, Hex(0x00, 0x39, 0xa6), Hex(0xd5, 0x2b, 0x1e))),
        ("Croatia", Croatia),
        ("Slovakia", Slovakia),
        ("Slovenia", Slovenia),
        ("Sweden", c => NordicCross(c, Hex(0x00, 0x6a, 0xa7), null, Hex(0xfe, 0xcc, 0x00))),
        ("Thailand", c => Bands(c, (red, 1), (white, 1), (navy, 2), (white, 1), (red, 1))),
        ("Turkey", Turkey),
        ("Ukraine", c => Bands(c, Hex(0x00, 0x57, 0xb7), Hex(0xff, 0xd7, 0x00))),
        ("Vietnam", c => Starred(c, Hex(0xda, 0x25, 0x1d), W / 2f, H / 2f, 12f)),
    ];

    /// <summary>
    /// Read from the table on each enumeration, in table order, so a flag added there shows up here
    /// without further work.
    /// </summary>
    public static IEnumerable<string> names => flags.Select(static f => f.name);

    public static void Add(SpriteBook book)
    {
        // Name and draw are new variables in each round, so every recipe keeps its own flag even
        // if it is drawn after the loop has ended.
        foreach (var (name, draw) in flags)
            book.Add(name, WIDTH, HEIGHT, c =>
            {
                draw(c);
                // Has to come after the flag, whose background would otherwise cover it.
                c.Fill(Frame(), edge);
            });
    }

    /// <summary>
    /// The full canvas less the same rectangle drawn in by one unit, which leaves a ring one pixel
    /// wide along the border.
    /// </summary>
    static Shape Frame() => Shapes.Subtract(Shapes.Rect(0f, 0f, W, H), Shapes.Rect(1f, 1f, W - 1f, H - 1f));

    static Color Hex(int r, int g, int b) => ColorUtil.FromBytes(r, g, b);

    /// <summary>
    /// Equal bands: each colour gets a share of 1 and the pairs go to the overload below, so three
    /// colours take a third of the height each.
    /// </summary>
    static void Bands(SpriteCanvas c, params Color[] colors) => Bands(c, colors.Select(static k => (k, 1)).ToArray());

    /// <summary>Horizontal bands from the top, each as tall as its share.</summary>
    static void Bands(SpriteCanvas c, params (Color color, int share)[] bands)
    {
        // Shares only count relative to their sum. Spain's 1, 2, 1 add up to 4 and give bands 10,
        // 20 and 10 high. An empty list paints nothing, as the loop that divides by the sum never
        // runs.
        var total = bands.Sum(static b => b.share);
        var y = 0f;
        foreach (var (color, share) in bands)
        {
            var next = y + H * share / total;
            c.Fill(Shapes.Rect(-1f, y, W + 1f, next), color);
            // The next band starts where this one ended, so no gap or overlap can arise between
            // them.
            y = next;
        }
    }

    static void Columns(SpriteCanvas c, params Color[] colors)
    {
        // Both sides come from the index rather than a running sum, so a column ends on the very
        // value at which the next one starts: 0 to 20, 20 to 40 and 40 to 60 for three colours.
        for (var i = 0; i < colors.Length; i++)
            c.Fill(Shapes.Rect(W * i / colors.Length, -1f, W * (i + 1) / colors.Length, H + 1f), colors[i]);
    }

    /// <summary>A cross set towards the hoist; a rim colour borders it when given.</summary>
    static void NordicCross(SpriteCanvas c, Color field, Color? rim, Color? cross)
    {
        c.Fill(Shapes.Rect(-1f, -1f, W + 1f, H + 1f), field);
        // The upright stands at 21, left of the middle at 30; the bar lies at half the height.
        const float cx = 21f, cy = H / 2f;
        // The rim goes first and the cross on top of it. With both, half widths of 6 and 3 leave 3
        // units of rim on either side. A flag with one cross colour passes null for the other and
        // gets a single cross of middling width, 8 wide as a rim (Denmark) or 9 as a cross
        // (Sweden).
        if (rim is { } r) Cross(c, cx, cy, cross is null ? 4f : 6f, r);
        if (cross is { } k) Cross(c, cx, cy, rim is null ? 4.5f : 3f, k);
    }

    /// <summary>
    /// Half is measured from the centre line, so the arms are twice as wide; they run off the
    /// canvas on all four sides.
    /// </summary>
    static void Cross(SpriteCanvas c, float cx, float cy, float half, Color color) =>
        c.Fill(Shapes.Union(Shapes.Rect(cx - half, -1f, cx + half, H + 1f), Shapes.Rect(-1f, cy - half, W + 1f, cy + half)), color);

    static void Starred(SpriteCanvas c, Color field, float cx, float cy, float radius)
    {
        c.Fill(Shapes.Rect(-1f, -1f, W + 1f, H + 1f), field);
        // The second radius is 0.4 of the first, so Vietnam's 12 gives 4.8. The star is yellow
        // whatever the field.
        c.Fill(Shapes.Star(cx, cy, radius, radius * 0.4f), yellow);
    }

    /// <summary>
    /// A triangle standing on the left edge with its tip at half the height. It is painted over
    /// what is already there, so callers draw their bands first.
    /// </summary>
    static void Hoist(SpriteCanvas c, float tipX, Color color) =>
        c.Fill(Shapes.Polygon(new(-1f, -1f), new(tipX, H / 2f), new(-1f, H + 1f)), color);

    static void SouthAfrica(SpriteCanvas c)
    {
        Bands(c, Hex(0xe0, 0x3c, 0x31), Hex(0x00, 0x23, 0x95));
        // The lying Y: two arms from the left corners meet at x 24, where a bar of the same
        // thickness, 10, carries on to the right edge.
        var y = Shapes.Union(Shapes.Polyline([new(-2f, -2f), new(24f, H / 2f), new(-2f, H + 2f)], 10f),
            Shapes.Rect(24f, H / 2f - 5f, W + 1f, H / 2f + 5f));
        // The grown shape in white lies under the green one, so 3 units of white stay visible
        // along both sides of the Y.
        c.Fill(Shapes.Grow(y, 3f), white);
        c.Fill(y, Hex(0x00, 0x77, 0x49));
        // The yellow triangle reaches 3 units further than the black one painted over it, and that
        // difference is the yellow border.
        Hoist(c, 16f, yellow);
        Hoist(c, 13f, black);
    }

    static void Bahrain(SpriteCanvas c)
    {
        c.Fill(Shapes.Rect(-1f, -1f, W + 1f, H + 1f), Hex(0xce, 0x11, 0x26));
        // The outline of the white part, point by point: along the top, down the toothed side, and
        // back along the bottom to the left edge.
        var serrated = new List<Vector2> { new(-1f, -1f), new(16f, -1f) };
        for (var i = 0; i < 5; i++)
        {
            // Each tooth is 8 high, with its tip at x 24 halfway down and its root at x 16. The
            // first has its tip at y 4 and its root at y 8; the fifth ends at y 40, the bottom of
            // the flag.
            serrated.Add(new Vector2(24f, H * (i + 0.5f) / 5f));
            serrated.Add(new Vector2(16f, H * (i + 1f) / 5f));
        }
        serrated.Add(new Vector2(-1f, H + 1f));
        c.Fill(Shapes.Polygon(serrated.ToArray()), white);
    }

    /// <summary>A globe: its outline, the equator, two parallels and a pair of meridians.</summary>
    static void World(SpriteCanvas c)
    {
        c.Fill(Shapes.Rect(-1f, -1f, W + 1f, H + 1f), Hex(0x1e, 0x6f, 0xc8));
        const float cx = W / 2f, cy = H / 2f, r = 14f;
        // Used to clip the lines below, which are drawn as long strips and would otherwise run
        // across the whole flag.
        var inside = Shapes.Circle(cx, cy, r);
        c.Fill(Shapes.Ring(cx, cy, r, 2.5f), white);
        // Two equal circles moved 9 to either side overlap in an upright lens 15 wide and nearly
        // as tall as the globe. Taking away the same lens shrunk by 1.8 leaves its outline, which
        // gives the two curved meridians.
        var lens = Shapes.Intersect(Shapes.Circle(cx - 9f, cy, 16.5f), Shapes.Circle(cx + 9f, cy, 16.5f));
        c.Fill(Shapes.Intersect(inside, Shapes.Subtract(lens, Shapes.Grow(lens, -1.8f))), white);
        c.Fill(Shapes.Intersect(inside, Shapes.Rect(cx - 0.9f, -1f, cx + 0.9f, H + 1f)), white);
        foreach (var y in new[] { cy - 7f, cy, cy + 7f })
            c.Fill(Shapes.Intersect(inside, Shapes.Rect(-1f, y - 0.9f, W + 1f, y + 0.9f)), white);
    }

    static void Belarus(SpriteCanvas c)
    {
        Bands(c, (Hex(0xc8, 0x31, 0x3e), 2), (Hex(0x4a, 0xa6, 0x57), 1));
        c.Fill(Shapes.Rect(-1f, -1f, 9f, H + 1f), white);
        for (var i = 0; i < 5; i++)
        {
            // The centres lie 8 apart, at 4, 12, 20, 28 and 36, and each diamond reaches 4 up and
            // down, so their points touch in an unbroken chain.
            var cy = H * (i + 0.5f) / 5f;
            c.Fill(Shapes.Polygon(new(4.5f, cy - 4f), new(8f, cy), new(4.5f, cy + 4f), new(1f, cy)), Hex(0xc8, 0x31, 0x3e));
        }
    }

    static void China(SpriteCanvas c)
    {
        c.Fill(Shapes.Rect(-1f, -1f, W + 1f, H + 1f), Hex(0xee, 0x1c, 0x25));
        // The four small stars sit at x 21, 24.5, 24.5 and 21 and so form a bow to the right of
        // the large one. Their second radius is about 0.4 of the first, as in Starred.
        c.Fill(Shapes.Star(11f, 11f, 7f, 2.8f), yellow);
        c.Fill(Shapes.Star(21f, 4.5f, 2.2f, 0.9f), yellow);
        c.Fill(Shapes.Star(24.5f, 9f, 2.2f, 0.9f), yellow);
        c.Fill(Shapes.Star(24.5f, 15f, 2.2f, 0.9f), yellow);
        c.Fill(Shapes.Star(21f, 19.5f, 2.2f, 0.9f), yellow);
    }

    static void CzechRepublic(SpriteCanvas c)
    {
        Bands(c, white, Hex(0xd7, 0x14, 0x1a));
        // The tip lies at 30, half the width, and the wedge covers the left end of both bands.
        Hoist(c, 30f, Hex(0x11, 0x45, 0x7e));
    }

    static void UnitedStates(SpriteCanvas c)
    {
        // Even stripes are red, so the first and the thirteenth both are.
        for (var i = 0; i < 13; i++)
            c.Fill(Shapes.Rect(-1f, H * i / 13f, W + 1f, H * (i + 1) / 13f), i % 2 == 0 ? Hex(0xb2, 0x22, 0x34) : white);
        // Seven stripes high, about 21.5, so the lower side of the canton falls on the border
        // between two stripes.
        const float cantonW = 26f, cantonH = H * 7f / 13f;
        c.Fill(Shapes.Rect(-1f, -1f, cantonW, cantonH), Hex(0x3c, 0x3b, 0x6e));
        // Four rows of five dots suggest the stars at this size. Odd rows move right by 2.5, half
        // the distance between columns.
        for (var row = 0; row < 4; row++)
            for (var col = 0; col < 5; col++)
                c.Fill(Shapes.Circle(3f + col * 5f + row % 2 * 2.5f, 3f + row * 5.5f, 1.1f), white);
    }

    static void Greece(SpriteCanvas c)
    {
        var greek = Hex(0x0d, 0x5e, 0xaf);
        for (var i = 0; i < 9; i++)
            c.Fill(Shapes.Rect(-1f, H * i / 9f, W + 1f, H * (i + 1) / 9f), i % 2 == 0 ? greek : white);
        // The canton is a square five stripes high.
        var side = H * 5f / 9f;
        c.Fill(Shapes.Rect(-1f, -1f, side, side), greek);
        // Half a stripe, measured from the centre line, so the arms of the cross are one stripe
        // thick and the level arm lines up with the third stripe, from 8.9 to 13.3.
        var bar = H / 9f / 2f;
        c.Fill(Shapes.Union(Shapes.Rect(side / 2f - bar, -1f, side / 2f + bar, side), Shapes.Rect(-1f, side / 2f - bar, side, side / 2f + bar)), white);
    }

    static void Israel(SpriteCanvas c)
    {
        var israel = Hex(0x00, 0x38, 0xb8);
        c.Fill(Shapes.Rect(-1f, -1f, W + 1f, H + 1f), white);
        c.Fill(Shapes.Rect(-1f, 4f, W + 1f, 10f), israel);
        c.Fill(Shapes.Rect(-1f, H - 10f, W + 1f, H - 4f), israel);
        const float cx = W / 2f, cy = H / 2f, r = 8f;
        // A point on the star's circle. The y axis runs down, so -90 degrees is the top, (30, 12),
        // and 90 is the bottom.
        Vector2 At(float degrees) => new(cx + r * MathF.Cos(degrees * MathF.PI / 180f), cy + r * MathF.Sin(degrees * MathF.PI / 180f));
        // One triangle points up and the other down; together they form the six-pointed star,
        // which fits between the stripes ending at y 10 and starting at y 30.
        c.Fill(Shapes.Union(Shapes.Polyline([At(-90f), At(30f), At(150f)], 1.6f, true),
            Shapes.Polyline([At(90f), At(210f), At(330f)], 1.6f, true)), israel);
    }

    static void Japan(SpriteCanvas c)
    {
        c.Fill(Shapes.Rect(-1f, -1f, W + 1f, H + 1f), white);
        c.Fill(Shapes.Circle(W / 2f, H / 2f, 12f), Hex(0xbc, 0x00, 0x2d));
    }

    static void SouthKorea(SpriteCanvas c)
    {
        c.Fill(Shapes.Rect(-1f, -1f, W + 1f, H + 1f), white);
        const float cx = W / 2f, cy = H / 2f, r = 10f;
        var disc = Shapes.Circle(cx, cy, r);
        // The disc is first split into a red upper and a blue lower half. The two half-sized discs
        // then push red down on the left and blue up on the right, which bends the straight border
        // into an S; they must be painted after the halves.
        c.Fill(Shapes.Intersect(disc, Shapes.Above(cy)), Hex(0xcd, 0x2e, 0x3a));
        c.Fill(Shapes.Subtract(disc, Shapes.Above(cy)), Hex(0x00, 0x47, 0xa0));
        c.Fill(Shapes.Circle(cx - r / 2f, cy, r / 2f), Hex(0xcd, 0x2e, 0x3a));
        c.Fill(Shapes.Circle(cx + r / 2f, cy, r / 2f), Hex(0x00, 0x47, 0xa0));
        // The angle is the slope of the flag's diagonal: 40 over 60 is the tangent of 33.7
        // degrees. Opposite corners share a sign.
        foreach (var (x, y, angle) in new[] { (10f, 8f, -33.7f), (50f, 32f, -33.7f), (50f, 8f, 33.7f), (10f, 32f, 33.7f) })
        {
            var bars = Shapes.Union(Shapes.Rect(x - 5f, y - 4f, x + 5f, y - 2.5f), Shapes.Rect(x - 5f, y - 0.75f, x + 5f, y + 0.75f),
                Shapes.Rect(x - 5f, y + 2.5f, x + 5f, y + 4f));
            // Turned about the group's own centre, so the bars tilt without leaving their corner.
            c.Fill(Shapes.Rotate(bars, x, y, angle), black);
        }
    }

    static void Portugal(SpriteCanvas c)
    {
        c.Fill(Shapes.Rect(-1f, -1f, W + 1f, H + 1f), Hex(0xda, 0x29, 0x1c));
        c.Fill(Shapes.Rect(-1f, -1f, 24f, H + 1f), Hex(0x04, 0x6a, 0x38));
        // Centred on x 24, the border between green and red, so the ring lies half on each.
        c.Fill(Shapes.Ring(24f, H / 2f, 8f, 2.5f), yellow);
        c.Fill(Shapes.RoundRect(20f, 15f, 28f, 25f, 3f), white);
        c.Fill(Shapes.RoundRect(21.5f, 16.5f, 26.5f, 23.5f, 2f), Hex(0xda, 0x29, 0x1c));
    }

    static void Croatia(SpriteCanvas c)
    {
        Bands(c, Hex(0xff, 0x00, 0x00), white, Hex(0x17, 0x17, 0x96));
        const float x0 = 23f, y0 = 11f, size = 14f;
        // The white ground goes under the checks, as only the red squares are painted. It sticks
        // out by 1 at the top and sides and by 4 at the bottom.
        c.Fill(Shapes.RoundRect(x0 - 1f, y0 - 1f, x0 + size + 1f, y0 + size + 4f, 3f), white);
        // Squares of 2.8. Those whose row and column add up to an even number are red, which puts
        // red in all four corners.
        var step = size / 5f;
        for (var row = 0; row < 5; row++)
            for (var col = 0; col < 5; col++)
                if ((row + col) % 2 == 0)
                    c.Fill(Shapes.Rect(x0 + col * step, y0 + row * step, x0 + (col + 1) * step, y0 + (row + 1) * step), Hex(0xff, 0x00, 0x00));
    }

    static void Slovakia(SpriteCanvas c)
    {
        Bands(c, white, Hex(0x0b, 0x4e, 0xa2), Hex(0xee, 0x1c, 0x25));
        Shield(c, 10f, 8f, 16f, 22f, white);
        // The same shield drawn in by 1.5 on each side, so its position grows by 1.5 and its size
        // shrinks by 3; the white one shows round it as a rim.
        Shield(c, 11.5f, 9.5f, 13f, 19f, Hex(0xee, 0x1c, 0x25));
        c.Fill(Shapes.Union(Shapes.Rect(17f, 11f, 19f, 25f), Shapes.Rect(14f, 14f, 22f, 16f), Shapes.Rect(15f, 18f, 21f, 20f)), white);
        // Painted after the cross, so that the hill covers the foot of the upright.
        c.Fill(Shapes.Circle(18f, 26f, 3.5f), Hex(0x0b, 0x4e, 0xa2));
    }

    static void Slovenia(SpriteCanvas c)
    {
        Bands(c, white, Hex(0x00, 0x5d, 0xa4), Hex(0xed, 0x1c, 0x24));
        Shield(c, 11f, 5f, 12f, 15f, Hex(0xed, 0x1c, 0x24));
        // Drawn in by 1 on each side, which leaves a thin red rim.
        Shield(c, 12f, 6f, 10f, 13f, Hex(0x00, 0x5d, 0xa4));
        c.Fill(Shapes.Polygon(new(13.5f, 15f), new(17f, 9f), new(20.5f, 15f)), white);
    }

    /// <summary>A shield with a straight top and a rounded point at the bottom.</summary>
    static void Shield(SpriteCanvas c, float x, float y, float w, float h, Color color) =>
        c.Fill(Shapes.Union(Shapes.Rect(x, y, x + w, y + h * 0.55f), Shapes.Intersect(Shapes.Circle(x + w / 2f, y + h * 0.1f, h * 0.9f),
            Shapes.Intersect(Shapes.Circle(x + w * 1.3f, y + h * 0.45f, w * 1.3f), Shapes.Circle(x - w * 0.3f, y + h * 0.45f, w * 1.3f)))), color);

    static void Turkey(SpriteCanvas c)
    {
        c.Fill(Shapes.Rect(-1f, -1f, W + 1f, H + 1f), Hex(0xe3, 0x0a, 0x17));
        // The smaller circle sits 2.5 further right, so what remains is thickest on the left, 4.5,
        // and opens to the right.
        c.Fill(Shapes.Subtract(Shapes.Circle(22f, H / 2f, 10f), Shapes.Circle(24.5f, H / 2f, 8f)), white);
        // A quarter turn anticlockwise about the star's own centre, which therefore stays at x 36.
        c.Fill(Shapes.Rotate(Shapes.Star(36f, H / 2f, 5f, 2f), 36f, H / 2f, -90f), white);
    }
}
