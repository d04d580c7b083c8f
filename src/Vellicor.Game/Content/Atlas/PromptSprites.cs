namespace Vellicor.Content;

/// <summary>The pieces of the connectivity and rating popups: the unlit star a rating leaves grey and the
/// no-signal icon of the internet notice.</summary>
public static class PromptSprites
{
    public const string STAR_GRAY = "Icon - Star Grey (64)";
    /// <summary>White, to be tinted.</summary>
    public const string NO_SIGNAL = "Icon - No Signal (64)";

    const int SIZE = IconSprites.SIZE;
    const float C = SIZE / 2f;
    static readonly Color greyRim = ColorUtil.FromBytes(0x55, 0x5d, 0x6e);
    static readonly Color greyLight = ColorUtil.FromBytes(0x9a, 0xa3, 0xb4);
    static readonly Color greyDeep = ColorUtil.FromBytes(0x6c, 0x75, 0x88);

    public static void Add(SpriteBook book)
    {
        book.Add(STAR_GRAY, SIZE, SIZE, static c => Grey(c, Shapes.Star(C, 34, 29, 12.5f)));
        book.Add(NO_SIGNAL, SIZE, SIZE, static c => c.Fill(NoSignal(), ColorUtil.white));
    }

    static void Grey(SpriteCanvas c, Shape shape)
    {
        c.Fill(shape, greyRim);
        c.Fill(Shapes.Grow(shape, -2.5f), Paints.Vertical(greyLight, greyDeep, 6, SIZE - 6));
    }

    /// <summary>Three arcs over a dot, as a wireless signal, struck through from corner to corner.</summary>
    static Shape NoSignal()
    {
        const float baseY = 50f;
        // The arcs keep to a wedge that opens upwards from the dot, a little wider than a right angle.
        const float slope = 0.8f;
        var norm = MathF.Sqrt(1f + slope * slope);
        Shape wedge = (x, y) => (y - baseY + MathF.Abs(x - C) * slope) / norm;
        var arcs = Shapes.Intersect(Shapes.Union(Shapes.Ring(C, baseY, 40, 5), Shapes.Ring(C, baseY, 27, 5),
            Shapes.Ring(C, baseY, 14, 5)), wedge);
        var dot = Shapes.Circle(C, baseY, 5);
        var strike = Shapes.Segment(10, 8, 54, 56, 6);
        var gap = Shapes.Segment(10, 8, 54, 56, 14);
        return Shapes.Union(Shapes.Subtract(Shapes.Union(arcs, dot), gap), strike);
    }
}
