namespace Vellicor.Content;

/// <summary>Colour at a canvas point, for gradients.</summary>
public delegate Color Paint(float x, float y);

/// <summary>
/// The surface an atlas recipe draws on: starts transparent; each shape is filled with one pixel of anti-aliasing
/// and laid over what is there. Pixels from the top left, y down, as the atlas stores them.
/// </summary>
public sealed class SpriteCanvas
{
    readonly Color[] pixels;

    public int width { get; }
    public int height { get; }

    public SpriteCanvas(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A sprite needs a size.");
        this.width = width;
        this.height = height;
        pixels = new Color[width * height];
    }

    public Color this[int x, int y] => pixels[y * width + x];

    public void Fill(Shape shape, Color color) => Fill(shape, (_, _) => color);

    public void Fill(Shape shape, Paint paint)
    {
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                float px = x + 0.5f, py = y + 0.5f;
                var coverage = Math.Clamp(0.5f - shape(px, py), 0f, 1f);
                if (coverage > 0f) Blend(x, y, paint(px, py), coverage);
            }
    }

    /// <summary>Text in the game's font, centred on the point; glyphs come from the same font pages the labels
    /// use.</summary>
    public void Text(string text, int size, bool bold, float centreX, float centreY, Color color)
    {
        var atlas = UIFont.defaultFont.GetAtlas(bold ? UIFontStyle.Bold : UIFontStyle.Normal, size);
        atlas.Request(text);
        var total = 0;
        foreach (var c in text) total += atlas.Advance(c);
        var penX = MathF.Round(centreX - total * 0.5f);
        var top = MathF.Round(centreY - size * 0.5f);
        var page = atlas.bitmap;
        foreach (var c in text)
        {
            if (!atlas.TryGetGlyph(c, out var g)) continue;
            for (var gy = 0; gy < g.height; gy++)
                for (var gx = 0; gx < g.width; gx++)
                {
                    var a = page.GetPixel(g.x + gx, g.y + gy).a / 255f;
                    int x = (int)penX + g.offsetX + gx, y = (int)top + g.offsetY + gy;
                    if (a > 0f && x >= 0 && y >= 0 && x < width && y < height) Blend(x, y, color, a);
                }
            penX += g.advance;
        }
    }

    void Blend(int x, int y, Color src, float coverage)
    {
        ref var dst = ref pixels[y * width + x];
        var a = src.a * coverage;
        var outA = a + dst.a * (1f - a);
        if (outA <= 0f) return;
        var keep = dst.a * (1f - a);
        dst = new Color((src.r * a + dst.r * keep) / outA, (src.g * a + dst.g * keep) / outA,
            (src.b * a + dst.b * keep) / outA, outA);
    }

    public Color32[] ToPixels()
    {
        var result = new Color32[pixels.Length];
        for (var i = 0; i < pixels.Length; i++) result[i] = pixels[i];
        return result;
    }
}
