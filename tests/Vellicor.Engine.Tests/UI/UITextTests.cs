/*
 * Checks how a label turns text into glyphs: colour codes, the overflow modes, the outline effect
 * and the choice of font page. Layout tests read textLayout or the size straight after setting the
 * properties, with no frame in between. Tests of drawn output put the label under a root, call
 * UIRenderer.Rebuild and then read the shared draw list, where each glyph takes four vertices in a
 * row. Expected sizes rest on the fixed-width rasterizer set by the base class, except in the
 * repacking test, which installs its own.
 */
namespace Vellicor.Engine.Tests.UI;

public class UITextTests : UITest
{
    /// <summary>
    /// Runs the input through a real label and returns three results with one entry per shown
    /// character. ResizeFreely keeps the label's own size from wrapping or cutting the text.
    /// </summary>
    static (string text, Color32[] colors, bool[] colored) Parse(string input)
    {
        var label = new GameObject("l").AddComponent<UILabel>();
        label.overflowMethod = UILabelOverflow.ResizeFreely;
        label.text = input;
        var layout = label.textLayout;
        // Only the first count entries of the layout arrays belong to this text, so each array is
        // cut to that length before it is compared.
        var text = new string(layout.codes.Take(layout.count).Select(c => (char)c).ToArray());
        return (text, layout.colors.Take(layout.count).ToArray(), layout.colored.Take(layout.count).ToArray());
    }

    [Fact]
    public void NestedCodesRestoreTheOuterColour()
    {
        // The codes nest like a stack: the first [-] closes green, so "d" is red again, and the
        // second closes red, so "e" has no colour of its own.
        var (text, colors, colored) = Parse("a[FF0000]b[00ff00]c[-]d[-]e");
        Assert.Equal("abcde", text);
        Assert.Equal(new[] { false, true, true, true, false }, colored);
        Assert.Equal(new Color32(255, 0, 0, 255), colors[1]);
        Assert.Equal(new Color32(0, 255, 0, 255), colors[2]);
        Assert.Equal(new Color32(255, 0, 0, 255), colors[3]);
    }

    [Fact]
    public void AnUnclosedCodeColoursToTheEnd()
    {
        var (text, _, colored) = Parse("x[3fa9ff]yz");
        Assert.Equal("xyz", text);
        Assert.Equal(new[] { false, true, true }, colored);
    }

    /// <summary>
    /// A code needs six hex digits and its closing bracket. Wrong letters, five or seven digits, a
    /// missing bracket and empty brackets all stay visible, while a [-] with nothing open is still
    /// removed.
    /// </summary>
    [Theory]
    [InlineData("[GG0000]x", "[GG0000]x")]
    [InlineData("[12345]x", "[12345]x")]
    [InlineData("[1234567]x", "[1234567]x")]
    [InlineData("a[-]b", "ab")]
    [InlineData("[ff0000", "[ff0000")]
    [InlineData("[]", "[]")]
    public void BadCodesStayAsText(string input, string shown)
    {
        Assert.Equal(shown, Parse(input).text);
        // StripCodes has to agree with the layout about what counts as a code, so both are held to
        // the same expected text.
        Assert.Equal(shown, UILabel.StripCodes(input));
    }

    [Fact]
    public void CodesAreTextWhenEncodingIsOff()
    {
        var label = new GameObject("l").AddComponent<UILabel>();
        label.supportEncoding = false;
        label.overflowMethod = UILabelOverflow.ResizeFreely;
        label.text = "[ff0000]a";
        // The eight characters of "[ff0000]" count as text, plus the "a".
        Assert.Equal(9, label.characterCount);
    }

    [Fact]
    public void ColouredGlyphsKeepTheirColourUnderTheLabelTint()
    {
        var label = Add<UILabel>(Root(), "l");
        label.overflowMethod = UILabelOverflow.ResizeFreely;
        label.color = new Color(0f, 0f, 1f, 1f);
        label.text = "a[ff0000]b";
        UIRenderer.Rebuild();
        var v = UIRenderer.drawList.vertices;
        // Vertex 0 starts the quad of "a", which takes the blue label colour. Vertex 4 starts the
        // quad of "b", whose red replaces the blue; multiplying the two would have given black.
        Assert.Equal(new Color32(0, 0, 255, 255), v[0].color);
        Assert.Equal(new Color32(255, 0, 0, 255), v[4].color);
    }

    [Fact]
    public void ResizeFreelyTakesTheTextSize()
    {
        var label = new GameObject("l").AddComponent<UILabel>();
        label.fontSize = 20;
        label.spacingY = 4;
        label.overflowMethod = UILabelOverflow.ResizeFreely;
        label.text = "abcd\nab";
        // Glyphs are 10 wide at size 20, so the longer line of four gives 40. The height is two
        // lines of 20 plus one gap of 4, since spacing counts only between lines.
        Assert.Equal(40, label.width);
        Assert.Equal(44, label.height);
    }

    [Fact]
    public void ResizeHeightWrapsAtTheWidthAndGrowsDown()
    {
        var label = new GameObject("l").AddComponent<UILabel>();
        label.fontSize = 20;
        label.overflowMethod = UILabelOverflow.ResizeHeight;
        label.width = 60;
        label.text = "aa bb cc dd";
        // "aa bb" takes 50 of the 60 pixels and adding " cc" would make 80, so the text breaks
        // there into two lines of 20.
        Assert.Equal(60, label.width);
        Assert.Equal(40, label.height);
        Assert.Equal(2, label.textLayout.lineCount);
    }

    [Fact]
    public void ShrinkContentLowersTheSizeUntilTheTextFits()
    {
        var label = new GameObject("l").AddComponent<UILabel>();
        label.fontSize = 40;
        label.maxLineCount = 1;
        label.SetDimensions(100, 40);
        label.overflowMethod = UILabelOverflow.ShrinkContent;
        label.text = "abcdefghij";
        // Glyphs are half their size wide (whole pixels): ten of them first fit 100 pixels at size 21.
        Assert.Equal(21, label.finalFontSize);
        Assert.Equal(100, label.width);

        // Shorter text brings the size back up: five glyphs of 20 fill the 100 pixels at the full
        // size of 40, so the search starts from fontSize and not from the last result.
        label.text = "abcde";
        Assert.Equal(40, label.finalFontSize);
    }

    [Fact]
    public void EllipsisCutsTheLineToTheWidth()
    {
        var label = new GameObject("l").AddComponent<UILabel>();
        label.fontSize = 20;
        label.maxLineCount = 1;
        label.SetDimensions(100, 20);
        label.overflowMethod = UILabelOverflow.Ellipsis;
        label.text = "abcdefghijkl";
        var layout = label.textLayout;
        Assert.True(layout.ellipsis);
        // Nine letters and the ellipsis, 10 pixels each.
        Assert.Equal(9, layout.lineEnd[0]);
        Assert.True(layout.lineWidth[0] <= 100f);

        // Ten letters of 10 pixels fill the width exactly, and an exact fit is not cut.
        label.text = "abcdefghij";
        Assert.False(label.textLayout.ellipsis);
    }

    [Fact]
    public void EllipsisOnWrappedLinesMarksTheLastLineThatFits()
    {
        var label = new GameObject("l").AddComponent<UILabel>();
        label.fontSize = 20;
        label.SetDimensions(60, 40);
        label.overflowMethod = UILabelOverflow.Ellipsis;
        label.text = "aa bb cc dd ee";
        var layout = label.textLayout;
        // At 60 wide the text wants three lines, "aa bb", "cc dd" and "ee", but a height of 40
        // holds only two of 20. The dropped third line is what sets the ellipsis flag.
        Assert.Equal(2, layout.lineCount);
        Assert.True(layout.ellipsis);
    }

    [Fact]
    public void TextIsComposedBeforeLayout()
    {
        var label = new GameObject("l").AddComponent<UILabel>();
        // A plain "e" followed by a combining acute accent must read back as the single composed
        // character, so layout looks up one glyph and not two.
        label.text = "e\u0301";
        Assert.Equal("\u00e9", label.text);
    }

    [Fact]
    public void OutlineDrawsFourShiftedCopiesUnderTheText()
    {
        var label = Add<UILabel>(Root(), "l");
        label.overflowMethod = UILabelOverflow.ResizeFreely;
        label.effectStyle = UILabelEffect.Outline;
        label.effectColor = Color.black;
        label.text = "a";
        UIRenderer.Rebuild();
        var v = UIRenderer.drawList.vertices;
        // Four outline copies and the text itself make five quads, or 20 vertices. The text comes
        // last, from vertex 16, so it is drawn over the outline.
        Assert.Equal(20, v.Length);
        Assert.Equal(new Color32(0, 0, 0, 255), v[0].color);
        Assert.Equal(new Color32(255, 255, 255, 255), v[16].color);
    }

    /// <summary>
    /// The page size is fontSize scaled by the screen: 1080 is 1.5 times 720, so size 20 needs a
    /// page of 30, and 1440 needs one of 40.
    /// </summary>
    [Theory]
    [InlineData(1280f, 720f, 20)]
    [InlineData(1920f, 1080f, 30)]
    [InlineData(2560f, 1440f, 40)]
    public void GlyphsComeFromAPageAtTheSizeTheyCoverOnScreen(float screenWidth, float screenHeight, int pageSize)
    {
        // The screen source is static, so the finally block must clear it even when an assertion
        // fails, or later tests would see this screen size.
        UIRoot.screenSource = () => new Vector2(screenWidth, screenHeight);
        try
        {
            var label = Add<UILabel>(Root(), "l");
            label.fontSize = 20;
            label.overflowMethod = UILabelOverflow.ResizeFreely;
            label.text = "ab";
            UIRenderer.Rebuild();
            Assert.Same(label.activeFont.GetAtlas(UIFontStyle.Normal, pageSize).bitmap, label.bitmap);
            // The finer page changes only the texture. The label still measures two glyphs of 10,
            // and the corners below stay at -10 and 10 around its centre on each screen.
            Assert.Equal(20, label.width);
            var v = UIRenderer.drawList.vertices;
            Assert.Equal(new Vector3(-10f, -10f, 0f), v[0].position);
            Assert.Equal(new Vector3(10f, 10f, 0f), v[6].position);
        }
        finally { UIRoot.screenSource = null; }
    }

    /// <summary>Puts glyph i of the sorted request at column i, so every new character moves those after it.</summary>
    sealed class ColumnRasterizer : IFontRasterizer
    {
        public UIFontBitmap Rasterize(byte[] fontData, int pixelSize, int[] codepoints)
        {
            // The page is one pixel high with one column per character, so its width grows with
            // each new character and a glyph's texture coordinate depends on the whole set.
            var page = new UIFontBitmap { width = codepoints.Length, height = 1, alpha = new byte[codepoints.Length] };
            page.glyphs = codepoints.Select((c, i) => new UIGlyph
            {
                codepoint = c, x = i, y = 0, width = 1, height = 1, advance = pixelSize / 2,
            }).ToArray();
            return page;
        }
    }

    [Fact]
    public void ALabelFollowsItsGlyphsWhenAnotherLabelRepacksTheirPage()
    {
        UIFont.rasterizer = new ColumnRasterizer();
        var root = Root();
        var first = Add<UILabel>(root, "first");
        // A font object of its own starts without pages made by the other rasterizer; both labels
        // then share it, and with it the page.
        first.font = new UIFont(Path.Combine(ContentFolder.path, UIFont.REGULAR_FILE), Path.Combine(ContentFolder.path, UIFont.BOLD_FILE));
        first.overflowMethod = UILabelOverflow.ResizeFreely;
        first.text = "\u00e9";
        first.depth = 0;
        UIRenderer.Rebuild();
        var second = Add<UILabel>(root, "second");
        second.font = first.font;
        second.overflowMethod = UILabelOverflow.ResizeFreely;
        // U+00E0 sorts before U+00E9, so adding it pushes the first label's glyph from column 0 to
        // column 1 and doubles the page width.
        second.text = "\u00e0";
        second.depth = 1;
        UIRenderer.Rebuild();
        var page = first.bitmap!;
        // The glyph is looked up after the second rebuild, so it holds the new column. The lower
        // depth puts the first label at vertex 0, whose coordinate must match that column: 1 / 2
        // where stale geometry would still say 0.
        first.font.GetAtlas(UIFontStyle.Normal, first.fontSize).TryGetGlyph(0xe9, out var glyph);
        Assert.Equal(glyph.x / (float)page.width, UIRenderer.drawList.vertices[0].uv.x, 5);
    }
}
