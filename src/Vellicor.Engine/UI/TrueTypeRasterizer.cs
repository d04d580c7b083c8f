using System.Numerics;
using System.Runtime.CompilerServices;
using StbTrueTypeSharp;
using static StbTrueTypeSharp.StbTrueType;

namespace Vellicor.Engine;

/// <summary>
/// Glyphs and metrics read from the TTF file on the CPU, the same way with or without a window, so a headless test
/// measures text exactly as the window shows it. Glyphs are placed as the window library's font loader places them:
/// scaled to the pixel height, advance truncated, offsets from the line top with the ascent rounded down.
/// </summary>
public sealed unsafe class TrueTypeRasterizer : IFontRasterizer
{
    public const int PADDING = 2;

    public static readonly TrueTypeRasterizer instance = new();

    // One parsed font per file image, kept while the image is.
    readonly ConditionalWeakTable<byte[], ParsedFont> parsed = new();

    sealed class ParsedFont
    {
        internal readonly stbtt_fontinfo? info;
        internal readonly int ascent;

        internal ParsedFont(byte[] data)
        {
            var font = CreateFont(data, 0);
            if (font is null) return;
            info = font;
            int a, d, gap;
            stbtt_GetFontVMetrics(font, &a, &d, &gap);
            ascent = a;
        }
    }

    struct Glyph
    {
        internal int codepoint, width, height, offsetX, offsetY, advance;
        internal byte* pixels;
    }

    public UIFontBitmap Rasterize(byte[] fontData, int pixelSize, int[] codepoints)
    {
        if (fontData.Length == 0 || codepoints.Length == 0) return FixedWidthRasterizer.instance.Rasterize(fontData, pixelSize, codepoints);
        var font = parsed.GetValue(fontData, static d => new ParsedFont(d));
        if (font.info is null)
        {
            Debug.LogError("A font file could not be read as TrueType; text is measured by a fixed-width stand-in.");
            return FixedWidthRasterizer.instance.Rasterize(fontData, pixelSize, codepoints);
        }
        var glyphs = new Glyph[codepoints.Length];
        try
        {
            var scale = stbtt_ScaleForPixelHeight(font.info, pixelSize);
            for (var i = 0; i < codepoints.Length; i++) glyphs[i] = Render(font, codepoints[i], scale, pixelSize);
            return Pack(glyphs, pixelSize);
        }
        finally
        {
            foreach (var g in glyphs)
                if (g.pixels != null) stbtt_FreeBitmap(g.pixels, null);
        }
    }

    /// <summary>Whether the font file draws the character itself (a missing one would show nothing).</summary>
    public bool HasGlyph(byte[] fontData, int codepoint)
    {
        var font = parsed.GetValue(fontData, static d => new ParsedFont(d));
        return font.info is not null && stbtt_FindGlyphIndex(font.info, codepoint) != 0;
    }

    static Glyph Render(ParsedFont font, int codepoint, float scale, int pixelSize)
    {
        var g = new Glyph { codepoint = codepoint };
        var info = font.info!;
        if (stbtt_FindGlyphIndex(info, codepoint) == 0) return g;
        int w, h, ox, oy, advance, bearing;
        g.pixels = stbtt_GetCodepointBitmap(info, scale, scale, codepoint, &w, &h, &ox, &oy);
        stbtt_GetCodepointHMetrics(info, codepoint, &advance, &bearing);
        g.advance = (int)(advance * scale);
        if (g.pixels != null)
        {
            g.width = w;
            g.height = h;
            g.offsetX = ox;
            g.offsetY = oy + (int)(font.ascent * scale);
        }
        else if (codepoint == ' ')
        {
            // The space keeps an empty box as wide as its advance and as tall as the size.
            g.width = g.advance;
            g.height = pixelSize;
        }
        return g;
    }

    /// <summary>Shelves in a power-of-two page, each glyph with padding around it.</summary>
    static UIFontBitmap Pack(Glyph[] glyphs, int pixelSize)
    {
        var area = 0L;
        foreach (var g in glyphs) area += (long)(g.width + 2 * PADDING) * (Math.Max(g.height, pixelSize) + 2 * PADDING);
        var widest = 1;
        foreach (var g in glyphs) widest = Math.Max(widest, g.width + 2 * PADDING);
        var width = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(widest, (int)Math.Ceiling(Math.Sqrt(area * 1.2))));
        var page = new UIFontBitmap { width = width, glyphs = new UIGlyph[glyphs.Length] };
        int x = PADDING, y = PADDING, shelf = 0;
        for (var i = 0; i < glyphs.Length; i++)
        {
            var g = glyphs[i];
            if (x + g.width + PADDING > width)
            {
                x = PADDING;
                y += shelf + 2 * PADDING;
                shelf = 0;
            }
            page.glyphs[i] = new UIGlyph
            {
                codepoint = g.codepoint, x = x, y = y, width = g.width, height = g.height,
                offsetX = g.offsetX, offsetY = g.offsetY, advance = g.advance,
            };
            shelf = Math.Max(shelf, g.height);
            x += g.width + 2 * PADDING;
        }
        page.height = (int)BitOperations.RoundUpToPowerOf2((uint)(y + shelf + PADDING));
        page.alpha = new byte[page.width * page.height];
        for (var i = 0; i < glyphs.Length; i++)
        {
            var g = glyphs[i];
            if (g.pixels == null) continue;
            var at = page.glyphs[i];
            for (var row = 0; row < g.height; row++)
                new ReadOnlySpan<byte>(g.pixels + row * g.width, g.width).CopyTo(page.alpha.AsSpan((at.y + row) * page.width + at.x));
        }
        return page;
    }
}
