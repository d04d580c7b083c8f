/*
 * Rasterizes the same font file, size and codepoints with TrueTypeRasterizer and with Raylib's
 * LoadFontData, then compares advance, offsets and bitmap size glyph by glyph. Pixel contents are
 * not compared.
 */
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Vellicor.Desktop.Tests.UI;

/// <summary>The engine's TTF reader, used headless and in the window, places every glyph as Raylib's own font
/// loader does.</summary>
public class FontMetricsTests
{
    /// <summary>
    /// Codes 32 to 126 (95 from 32), then fourteen accented letters and symbols. Both loaders get
    /// this one array, so index i means the same glyph in both results.
    /// </summary>
    static readonly int[] codepoints = Enumerable.Range(32, 95).Concat("éèàçÉÀüöäßñ€…’".Select(c => (int)c)).ToArray();

    [Theory]
    [InlineData(UIFont.REGULAR_FILE, 12)]
    [InlineData(UIFont.REGULAR_FILE, 26)]
    [InlineData(UIFont.REGULAR_FILE, 30)]
    [InlineData(UIFont.BOLD_FILE, 40)]
    public unsafe void EveryGlyphHasRaylibsMetrics(string file, int size)
    {
        var data = File.ReadAllBytes(Path.Combine(ContentFolder.path, file));
        var ours = TrueTypeRasterizer.instance.Rasterize(data, size, codepoints).glyphs;
        GlyphInfo* theirs;
        // Pinning is needed just for the native call; the glyph array it returns is unmanaged
        // memory, freed in the finally block below.
        fixed (byte* d = data)
        fixed (int* codes = codepoints)
            theirs = RL.LoadFontData(d, data.Length, size, codes, codepoints.Length, FontType.Default);
        try
        {
            // Mismatches are gathered first so that one failure lists them all.
            var differences = new List<string>();
            for (var i = 0; i < codepoints.Length; i++)
            {
                var g = theirs[i];
                var expected = (g.Value, g.AdvanceX, g.OffsetX, g.OffsetY, g.Image.Width, g.Image.Height);
                var o = ours[i];
                var actual = (o.codepoint, o.advance, o.offsetX, o.offsetY, o.width, o.height);
                if (expected != actual) differences.Add($"'{char.ConvertFromUtf32(codepoints[i])}': Raylib {expected}, ours {actual}");
            }
            Assert.Empty(differences);
        }
        finally { RL.UnloadFontData(theirs, codepoints.Length); }
    }
}
