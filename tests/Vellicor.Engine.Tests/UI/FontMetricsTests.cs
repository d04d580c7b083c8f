/*
 * Compares the size of labels with the advances stored in the font's glyph atlas, and checks how
 * the glyphs are placed on a line. Label builds a label under a fresh UI root, while Advances adds
 * up the same text directly from the atlas, so the two results are reached by separate routes and
 * must agree.
 */
using Vellicor.Engine.Tests.Core;

namespace Vellicor.Engine.Tests.UI;

/// <summary>Without a window, labels are measured with the shipped font's own metrics.</summary>
public class FontMetricsTests : EngineTest
{
    static UILabel Label(string text, int size, UILabelOverflow overflow = UILabelOverflow.ResizeFreely, int width = 100)
    {
        var root = new GameObject("UI Root (2D)").AddComponent<UIRoot>();
        var go = new GameObject(text);
        go.transform.SetParent(root.transform, false);
        var label = go.AddComponent<UILabel>();
        label.overflowMethod = overflow;
        label.SetDimensions(width, size);
        label.fontSize = size;
        label.text = text;
        return label;
    }

    static int Advances(string text, int size)
    {
        var atlas = UIFont.defaultFont.GetAtlas(UIFontStyle.Normal, size);
        // The characters are requested from the atlas before their advances are read.
        atlas.Request(text);
        var sum = 0;
        foreach (var c in text) sum += atlas.Advance(c);
        return sum;
    }

    /// <summary>
    /// An expected value of 0 means that no fixed number is checked, only that label and atlas
    /// agree. The fixed ones are 25 per W and 7 per i at size 30.
    /// </summary>
    [Theory]
    [InlineData("WWWWWWWW", 30, 200)]
    [InlineData("iiiiiiii", 30, 56)]
    [InlineData("Lap 3/5", 26, 0)]
    [InlineData("Ménu Égal", 40, 0)]
    public void HeadlessLabelsMeasureWithTheFontsOwnAdvances(string text, int size, int expected)
    {
        Assert.Same(TrueTypeRasterizer.instance, UIFont.rasterizer);
        var label = Label(text, size);
        var width = Advances(text, size);
        if (expected > 0) Assert.Equal(expected, width);
        Assert.Equal(width, (int)label.printedSize.x);
        Assert.Equal(width, label.width);
    }

    [Fact]
    public void WideLettersShrinkWhereNarrowOnesFit()
    {
        // At size 30 the wide text needs 200 and must shrink to fit 150, while the narrow text
        // needs only 56.
        var wide = Label("WWWWWWWW", 30, UILabelOverflow.ShrinkContent, 150);
        var narrow = Label("iiiiiiii", 30, UILabelOverflow.ShrinkContent, 150);
        Assert.True(wide.finalFontSize < 30, $"wide text kept size {wide.finalFontSize}");
        Assert.Equal(30, narrow.finalFontSize);
    }

    [Fact]
    public void GlyphsSitOnTheLineBelowItsTop()
    {
        var atlas = UIFont.defaultFont.GetAtlas(UIFontStyle.Normal, 30);
        Assert.True(atlas.TryGetGlyph('x', out var x));
        Assert.True(atlas.TryGetGlyph('T', out var t));
        Assert.True(atlas.TryGetGlyph('g', out var g));
        Assert.True(t.offsetY < x.offsetY, "a capital starts above a small letter");
        // Offsets grow downwards from the top of the line, so offset plus height is a glyph's
        // lower edge. T and x share the baseline there.
        Assert.Equal(t.offsetY + t.height, x.offsetY + x.height);
        Assert.True(g.offsetY + g.height > x.offsetY + x.height, "a descender reaches below the baseline");
        Assert.InRange(t.offsetY + t.height, 20, 26);
    }
}
