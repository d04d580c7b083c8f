namespace Vellicor.Content;

/// <summary>Frames, fills and gradients: rounded rectangles with a soft gradient and a 2 px lighter top edge,
/// nine-sliced so one sprite serves every size. The white ones are tinted by their widget's colour.</summary>
public static class FrameSprites
{
    public const string WHITE = "White";
    public const string ROUND = "Frame - Round Rectangle (32)";
    public const string DEEP = "Frame - Deep Round Rectangle (32)";
    /// <summary>The primary action: the accent gradient, drawn in its own colours.</summary>
    public const string BUTTON = "Frame - Round Rectangle Orange Gradient (128)";
    /// <summary>The same shape in white and grey, to be tinted (a disabled primary button shows this one).</summary>
    public const string BUTTON_PLAIN = "Frame - Round Rectangle Gradient (128)";
    public const string SHADOW = "Frame - Soft Shadow (64)";
    public const string CIRCLE = "Circle (32)";
    /// <summary>White fading from opaque at the top to clear at the bottom.</summary>
    public const string FADE = "Gradient - Fade (64)";
    public const string ACCENT = "Gradient - Accent (64)";

    const int SMALL_RADIUS = 8;
    const int SMALL_BORDER = 10;
    const int LARGE_RADIUS = 22;
    const int LARGE_BORDER = 26;
    const int SHADOW_SPREAD = 14;
    const float TOP_EDGE = 2f;

    public static void Add(SpriteBook book)
    {
        book.Add(WHITE, 4, 4, static c => c.Fill(Shapes.Rect(0, 0, 4, 4), ColorUtil.white), 1);
        book.Add(ROUND, 32, 32, static c => Raised(c, SMALL_RADIUS, Grey(0.93f), Grey(0.8f), ColorUtil.white), SMALL_BORDER);
        book.Add(DEEP, 32, 32, static c => Deep(c, SMALL_RADIUS), SMALL_BORDER);
        book.Add(BUTTON, 128, 128, static c => Raised(c, LARGE_RADIUS, Palette.accent, Palette.accentDeep,
            ColorUtil.FromBytes(0xff, 0xc4, 0x7a)), LARGE_BORDER);
        book.Add(BUTTON_PLAIN, 128, 128, static c => Raised(c, LARGE_RADIUS, Grey(0.95f), Grey(0.75f), ColorUtil.white), LARGE_BORDER);
        book.Add(SHADOW, 64, 64, static c => Shadow(c), SHADOW_SPREAD + SMALL_RADIUS);
        book.Add(CIRCLE, 32, 32, static c => c.Fill(Shapes.Circle(16, 16, 15.5f), ColorUtil.white));
        book.Add(FADE, 8, 64, static c => c.Fill(Shapes.Rect(0, 0, 8, 64), Paints.Vertical(ColorUtil.white, new Color(1f, 1f, 1f, 0f), 0, 64)));
        book.Add(ACCENT, 64, 8, static c => c.Fill(Shapes.Rect(0, 0, 64, 8), Paints.Horizontal(Palette.accent, Palette.accentDeep, 0, 64)));
        book.Add(CheckedSprite.PLACEHOLDER, 16, 16, static c => Checker(c, 4, ColorUtil.magenta, ColorUtil.FromBytes(0x80, 0x00, 0x80)));
    }

    static Color Grey(float v) => new(v, v, v, 1f);

    /// <summary>A raised frame: the body's gradient from top to bottom and a lighter band along its top edge.</summary>
    static void Raised(SpriteCanvas c, float radius, Color top, Color bottom, Color edge)
    {
        var body = Shapes.RoundRect(0, 0, c.width, c.height, radius);
        c.Fill(body, Paints.Vertical(top, bottom, 0, c.height));
        c.Fill(Shapes.Intersect(body, Shapes.Above(TOP_EDGE)), edge);
    }

    /// <summary>A sunken frame: a light rim round a darker well whose top lies in shadow.</summary>
    static void Deep(SpriteCanvas c, float radius)
    {
        var outer = Shapes.RoundRect(0, 0, c.width, c.height, radius);
        c.Fill(outer, Grey(0.85f));
        var well = Shapes.RoundRect(1.5f, 1.5f, c.width - 1.5f, c.height - 1.5f, radius - 1.5f);
        c.Fill(well, Paints.Vertical(Grey(0.5f), Grey(0.68f), 0, c.height));
        c.Fill(Shapes.Intersect(well, Shapes.Above(TOP_EDGE + 1.5f)), Grey(0.42f));
    }

    /// <summary>Black fading out over the spread round a rounded rectangle, to lie under a popup.</summary>
    static void Shadow(SpriteCanvas c)
    {
        var core = Shapes.RoundRect(SHADOW_SPREAD, SHADOW_SPREAD, c.width - SHADOW_SPREAD, c.height - SHADOW_SPREAD, SMALL_RADIUS);
        c.Fill((x, y) => core(x, y) - SHADOW_SPREAD, (x, y) =>
        {
            var t = Math.Clamp(1f - core(x, y) / SHADOW_SPREAD, 0f, 1f);
            return new Color(0f, 0f, 0f, 0.55f * t * t);
        });
    }

    static void Checker(SpriteCanvas c, int cell, Color a, Color b)
    {
        c.Fill(Shapes.Rect(0, 0, c.width, c.height), a);
        for (var y = 0; y < c.height; y += cell)
            for (var x = (y / cell) % 2 * cell; x < c.width; x += 2 * cell)
                c.Fill(Shapes.Rect(x, y, x + cell, y + cell), b);
    }
}
