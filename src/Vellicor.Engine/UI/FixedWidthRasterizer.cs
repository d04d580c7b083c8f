/*
 * Produces made-up glyph metrics from the pixel size alone, ignoring the font data, with all
 * glyphs sharing a single opaque pixel as their image.
 */
namespace Vellicor.Engine;

/// <summary>Measures text without a font file: every glyph is a solid box half the size wide.</summary>
public sealed class FixedWidthRasterizer : IFontRasterizer
{
    public static readonly FixedWidthRasterizer instance = new();

    public UIFontBitmap Rasterize(byte[] fontData, int pixelSize, int[] codepoints)
    {
        // Size 20 advances 10 pixels; size 1 would give 0 and is raised to 1.
        var advance = Math.Max(1, pixelSize / 2);
        var page = new UIFontBitmap { width = 1, height = 1, alpha = [255], glyphs = new UIGlyph[codepoints.Length] };
        for (var i = 0; i < codepoints.Length; i++)
        {
            // A space has an empty box but still advances the pen.
            var space = codepoints[i] == ' ';
            page.glyphs[i] = new UIGlyph
            {
                codepoint = codepoints[i], x = 0, y = 0, width = space ? 0 : advance, height = space ? 0 : pixelSize,
                offsetX = 0, offsetY = 0, advance = advance,
            };
        }
        return page;
    }
}
