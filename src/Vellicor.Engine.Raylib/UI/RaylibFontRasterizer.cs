/*
 * Turns font bytes into one alpha-only atlas page with a glyph record for each requested
 * codepoint. Rasterize has Raylib load and pack the glyphs, copies what it needs into managed
 * arrays and frees the native memory before returning, while Alpha cuts the packed image down to a
 * byte per pixel. Empty input or a failed load goes to FixedWidthRasterizer instead.
 */
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Vellicor.Engine.RaylibBackend;

/// <summary>Glyphs and metrics from Raylib's CPU-side font loading and atlas packing; needs no window.</summary>
public sealed unsafe class RaylibFontRasterizer : IFontRasterizer
{
    const int PADDING = 2;

    public UIFontBitmap Rasterize(byte[] fontData, int pixelSize, int[] codepoints)
    {
        if (fontData.Length == 0 || codepoints.Length == 0) return FixedWidthRasterizer.instance.Rasterize(fontData, pixelSize, codepoints);
        GlyphInfo* glyphs;
        fixed (byte* data = fontData)
        fixed (int* codes = codepoints)
            glyphs = RL.LoadFontData(data, fontData.Length, pixelSize, codes, codepoints.Length, FontType.Default);
        if (glyphs == null) return FixedWidthRasterizer.instance.Rasterize(fontData, pixelSize, codepoints);
        Rectangle* recs = null;
        var image = RL.GenImageFontAtlas(glyphs, &recs, codepoints.Length, pixelSize, PADDING, 0);
        try
        {
            var page = new UIFontBitmap { width = image.Width, height = image.Height, glyphs = new UIGlyph[codepoints.Length] };
            page.alpha = Alpha(image);
            for (var i = 0; i < codepoints.Length; i++)
            {
                var g = glyphs[i];
                var r = recs[i];
                page.glyphs[i] = new UIGlyph
                {
                    codepoint = g.Value, x = (int)r.X, y = (int)r.Y, width = (int)r.Width, height = (int)r.Height,
                    offsetX = g.OffsetX, offsetY = g.OffsetY, advance = g.AdvanceX,
                };
            }
            return page;
        }
        finally
        {
            // The page holds managed copies, so the native glyphs, image and rectangles can go
            // here, also when the copying throws.
            RL.UnloadFontData(glyphs, codepoints.Length);
            RL.UnloadImage(image);
            if (recs != null) RL.MemFree(recs);
        }
    }

    static byte[] Alpha(Image image)
    {
        var n = image.Width * image.Height;
        var result = new byte[n];
        var src = (byte*)image.Data;
        var stride = image.Format switch
        {
            PixelFormat.UncompressedGrayscale => 1,
            PixelFormat.UncompressedGrayAlpha => 2,
            PixelFormat.UncompressedR8G8B8A8 => 4,
            _ => 0,
        };
        // An unlisted pixel format gives a fully transparent page, not an exception.
        if (stride == 0 || src == null) return result;
        // Alpha is the last byte of a pixel: with stride 2, pixel 3 reads byte 3 * 2 + 1 = 7. With
        // stride 1 the grey value itself serves as alpha.
        for (var i = 0; i < n; i++) result[i] = src[i * stride + stride - 1];
        return result;
    }
}
