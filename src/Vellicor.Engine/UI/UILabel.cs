/*
 * Turns a string into glyph quads in two stages, layout and fill. A change marks the layout dirty,
 * and ProcessText redoes it on demand when a size, a count or the geometry is asked for. Layout
 * parses the text, wraps it at a font size chosen by the overflow mode and cuts the lines that
 * don't fit. OnFill then places glyphs from that layout, taking their images from an atlas that
 * may be larger or smaller than the one measured with, as set by the density from PrepareDraw.
 * Layout and printedFontSize are shared by both stages, so the fill must follow ProcessText.
 */
namespace Vellicor.Engine;

public enum UILabelOverflow { ShrinkContent, ClampContent, ResizeFreely, ResizeHeight, Ellipsis }
public enum UITextAlignment { Automatic, Left, Center, Right }
public enum UILabelEffect { None, Shadow, Outline, Outline8 }

/// <summary>Text in a TTF font: overflow modes, spacing, alignment, outline or shadow, and [RRGGBB]...[-] colours.</summary>
public class UILabel : UIWidget
{
    string labelText = "";
    UIFont? labelFont;
    int size = 26;
    UIFontStyle style = UIFontStyle.Normal;
    UILabelOverflow overflow = UILabelOverflow.ShrinkContent;
    UITextAlignment align = UITextAlignment.Automatic;
    int gapX;
    int gapY;
    UILabelEffect effect = UILabelEffect.None;
    Color outlineColor = Color.black;
    Vector2 outlineDistance = new(1f, 1f);
    bool encoding = true;
    int maxLines;
    int visible = -1;

    [NonSerialized] readonly UITextLayout layout = new();
    [NonSerialized] readonly UIGeometry scratch = new();
    [NonSerialized] bool layoutDirty = true;
    /// <summary>
    /// True while Layout runs, so that a MarkAsChanged arriving then, as when SetSize writes the
    /// base size, doesn't request yet another layout.
    /// </summary>
    [NonSerialized] bool processing;
    [NonSerialized] int printedFontSize;
    [NonSerialized] Vector2 printed;
    [NonSerialized] float density = 1f;
    [NonSerialized] UIFontAtlas? drawnFrom;
    [NonSerialized] int drawnVersion;

    public string text
    {
        get => labelText;
        set => SetAndMark(ref labelText, UIFont.Normalize(value));
    }

    public UIFont? font { get => labelFont; set => SetAndMark(ref labelFont, value); }

    public int fontSize
    {
        get => size;
        // Zero is accepted here, but Layout raises it to 1 before asking for an atlas.
        set => SetAndMark(ref size, Math.Clamp(value, 0, 256));
    }

    public UIFontStyle fontStyle { get => style; set => SetAndMark(ref style, value); }
    public UILabelOverflow overflowMethod { get => overflow; set => SetAndMark(ref overflow, value); }
    public UITextAlignment alignment { get => align; set => SetAndMark(ref align, value); }
    public int spacingX { get => gapX; set => SetAndMark(ref gapX, value); }
    public int spacingY { get => gapY; set => SetAndMark(ref gapY, value); }
    public UILabelEffect effectStyle { get => effect; set => SetAndMark(ref effect, value); }
    public Color effectColor { get => outlineColor; set => SetAndMark(ref outlineColor, value); }
    public Vector2 effectDistance { get => outlineDistance; set => SetAndMark(ref outlineDistance, value); }
    public bool supportEncoding { get => encoding; set => SetAndMark(ref encoding, value); }

    /// <summary>Most lines shown; 0 for no limit, 1 for a single line.</summary>
    public int maxLineCount { get => maxLines; set => SetAndMark(ref maxLines, value); }

    /// <summary>How many characters draw (the typewriter reveals them); -1 draws all.</summary>
    public int visibleCharacters
    {
        get => visible;
        // The reveal count only decides which glyphs are emitted, so the geometry is rebuilt and
        // the layout kept.
        set { if (visible != value) { visible = value; geometryDirty = true; } }
    }

    /// <summary>The size the text is drawn at, after shrinking to fit.</summary>
    public int finalFontSize { get { ProcessText(); return printedFontSize; } }

    public Vector2 printedSize { get { ProcessText(); return printed; } }

    public int characterCount { get { ProcessText(); return layout.count; } }

    public override int width
    {
        // In this mode the width is a result of the text, so a pending layout has to run before it
        // is read. Layout itself reads base.width and so bypasses this getter.
        get { if (overflow == UILabelOverflow.ResizeFreely) ProcessText(); return base.width; }
        set => base.width = value;
    }

    public override int height
    {
        get { if (overflow is UILabelOverflow.ResizeFreely or UILabelOverflow.ResizeHeight) ProcessText(); return base.height; }
        set => base.height = value;
    }

    public UIFont activeFont => labelFont ?? UIFont.defaultFont;

    /// <summary>
    /// Doesn't run the layout: it uses the size of the last one, or the requested size before there
    /// has been any.
    /// </summary>
    public UIFontAtlas atlas => activeFont.GetAtlas(style, printedFontSize > 0 ? printedFontSize : size);

    public override UIBitmap? bitmap => DrawingAtlas(Math.Max(1, finalFontSize)).bitmap;

    /// <summary>Glyphs are drawn from a page rasterized at the size the text covers on screen, so a UI scaled up to a
    /// large window stays sharp; the layout keeps measuring in UI pixels. Quarter steps keep the pages few.</summary>
    internal override void PrepareDraw(float pixelsPerUnit)
    {
        // Rounds up to the next quarter: 1.3 gives ceil(5.19) / 4 = 1.5. The 0.01 absorbs float
        // noise, so 1.002 stays at 1 rather than jumping to 1.25. A scale that is zero, negative
        // or not finite counts as 1.
        var d = pixelsPerUnit > 0f && float.IsFinite(pixelsPerUnit) ? MathF.Ceiling(pixelsPerUnit * 4f - 0.01f) / 4f : 1f;
        d = Math.Clamp(d, 0.25f, 8f);
        if (d != density)
        {
            density = d;
            geometryDirty = true;
        }
        // Another label's new characters repack the page this one's glyphs were taken from.
        if (drawnFrom is not null && drawnFrom.bitmap.version != drawnVersion) geometryDirty = true;
    }

    /// <summary>
    /// At density 1 this is the layout's own size; at 1.5 a 26 pixel label draws from a 39 pixel
    /// atlas.
    /// </summary>
    UIFontAtlas DrawingAtlas(int designSize) =>
        activeFont.GetAtlas(style, density == 1f ? designSize : (int)MathF.Round(designSize * density));

    public override void MarkAsChanged()
    {
        base.MarkAsChanged();
        if (!processing) layoutDirty = true;
    }

    /// <summary>Sizes a freely resizing label to its text, and a height-resizing one to its text's height.</summary>
    public override void MakePixelPerfect()
    {
        base.MakePixelPerfect();
        ProcessText();
    }

    public void AssumeNaturalSize() => MakePixelPerfect();

    /// <summary>Lays the text out now if anything changed.</summary>
    public void ProcessText()
    {
        if (!layoutDirty) return;
        // Cleared before the work starts, so a ProcessText reached from inside Layout returns at
        // once instead of recursing.
        layoutDirty = false;
        processing = true;
        try { Layout(); }
        finally { processing = false; }
    }

    void Layout()
    {
        layout.Parse(labelText, encoding);
        var fontSizeNow = Math.Max(1, size);
        var w = (float)base.width;
        var h = (float)base.height;
        switch (overflow)
        {
            case UILabelOverflow.ResizeFreely:
            {
                // Nothing wraps here, so only line breaks in the text start lines, and the box is
                // rounded up to hold the widest one.
                var a = Prepare(fontSizeNow, float.MaxValue);
                Limit(a, float.MaxValue, float.MaxValue, false);
                SetSize(Mathf.CeilToInt(layout.maxLineWidth), Mathf.CeilToInt(Block(fontSizeNow)));
                break;
            }
            case UILabelOverflow.ResizeHeight:
            {
                var a = Prepare(fontSizeNow, w);
                Limit(a, w, float.MaxValue, false);
                SetSize(base.width, Mathf.CeilToInt(Block(fontSizeNow)));
                break;
            }
            case UILabelOverflow.ShrinkContent:
            {
                // The largest size that fits, found by halving so that few sizes get a font page of their own.
                var s = fontSizeNow;
                if (!Fits(s, w, h))
                {
                    // Size s has already failed, so the search covers 1 to s - 1. From 26 the
                    // first probe is (1 + 25 + 1) / 2 = 13. Rounding up matters: with lo 12 and hi
                    // 13 it probes 13, while rounding down would probe 12 again without end. If no
                    // size fits, 1 is used.
                    int lo = 1, hi = s - 1;
                    while (lo < hi)
                    {
                        var mid = (lo + hi + 1) / 2;
                        if (Fits(mid, w, h)) lo = mid;
                        else hi = mid - 1;
                    }
                    s = lo;
                }
                fontSizeNow = s;
                // The last probe may have left the layout wrapped for another size, so it is
                // prepared again for the chosen one.
                var a = Prepare(s, maxLines == 1 ? float.MaxValue : w);
                Limit(a, w, h, false);
                break;
            }
            default:
            {
                // Clamp and ellipsis keep the requested size and cut the excess. A single line is
                // left unwrapped so that Truncate gets the whole line along with the width limit.
                var a = Prepare(fontSizeNow, maxLines == 1 ? float.MaxValue : w);
                Limit(a, w, h, overflow == UILabelOverflow.Ellipsis);
                break;
            }
        }
        printedFontSize = fontSizeNow;
        printed = new Vector2(layout.maxLineWidth, Block(fontSizeNow));
    }

    bool Fits(int s, float w, float h)
    {
        // A single-line label is measured unwrapped, so text that is too long fails on width and
        // shrinks instead of passing as several lines. Each probe overwrites the shared layout and
        // printedFontSize.
        Prepare(s, maxLines == 1 ? float.MaxValue : w);
        return layout.maxLineWidth <= w && Block(s) <= h && (maxLines == 0 || layout.lineCount <= maxLines);
    }

    UIFontAtlas Prepare(int s, float wrapWidth)
    {
        printedFontSize = s;
        var a = activeFont.GetAtlas(style, s);
        // Glyphs are requested before wrapping, which measures with the same atlas.
        layout.RequestGlyphs(a);
        layout.Wrap(a, gapX, wrapWidth);
        return a;
    }

    void Limit(UIFontAtlas a, float w, float h, bool addEllipsis)
    {
        var fit = layout.lineCount;
        if (h < float.MaxValue)
        {
            // Counts the whole lines that fit the height, with 0.01 of slack for rounding. The
            // maximum below keeps one line even in a box too short for any.
            fit = 0;
            while (fit < layout.lineCount && UITextLayout.BlockHeight(fit + 1, a.size, gapY) <= h + 0.01f) fit++;
        }
        if (maxLines > 0) fit = Math.Min(fit, maxLines);
        layout.Truncate(Math.Max(1, fit), addEllipsis, a, gapX, w);
    }

    float Block(int s) => UITextLayout.BlockHeight(layout.lineCount, s, gapY);

    void SetSize(int w, int h)
    {
        base.width = w;
        base.height = h;
    }

    protected override void OnFill(UIGeometry g)
    {
        ProcessText();
        var a = activeFont.GetAtlas(style, printedFontSize);
        var d = DrawingAtlas(printedFontSize);
        // New glyphs have to be requested before the version is recorded, since adding them can
        // repack the page; a version taken earlier would make PrepareDraw mark this geometry stale
        // again.
        if (!ReferenceEquals(d, a)) layout.RequestGlyphs(d);
        drawnFrom = d;
        drawnVersion = d.bitmap.version;
        scratch.Clear();
        FillGlyphs(scratch, a, d);
        if (effect != UILabelEffect.None)
        {
            Color32 ec = outlineColor;
            float dx = outlineDistance.x, dy = outlineDistance.y;
            // Effect copies go in first and the plain text last, so the text comes after them in
            // quad order. Shadow adds one copy, Outline four at the diagonals and Outline8 four
            // more along the axes.
            g.Append(scratch, dx, -dy, ec);
            if (effect is UILabelEffect.Outline or UILabelEffect.Outline8)
            {
                g.Append(scratch, -dx, dy, ec);
                g.Append(scratch, dx, dy, ec);
                g.Append(scratch, -dx, -dy, ec);
            }
            if (effect == UILabelEffect.Outline8)
            {
                g.Append(scratch, -dx, 0f, ec);
                g.Append(scratch, dx, 0f, ec);
                g.Append(scratch, 0f, dy, ec);
                g.Append(scratch, 0f, -dy, ec);
            }
        }
        g.Append(scratch, 0f, 0f, null);
    }

    /// <summary>Lines are placed in UI pixels by the layout atlas a; glyphs come from the drawing atlas d, stepped in
    /// its own whole pixels so they stay crisp.</summary>
    void FillGlyphs(UIGeometry g, UIFontAtlas a, UIFontAtlas d)
    {
        // Drawing pixels per UI pixel: a 39 pixel atlas over a 26 pixel layout gives 1.5.
        // Positions are multiplied by it, rounded to whole drawing pixels, then divided back when
        // the quad is added.
        var scale = d.size / (float)a.size;
        var r = localRect;
        var p = pivotOffset;
        var blockHeight = UITextLayout.BlockHeight(layout.lineCount, a.size, gapY);
        // The pivot picks the vertical anchor: at the top edge the block hangs from it, at the
        // bottom edge it stands on it, and otherwise it is centred. For a rectangle from -50 to 50
        // and a block of 40, centring puts the top at 20.
        var top = p.y >= 1f ? r.w : p.y <= 0f ? r.y + blockHeight : (r.y + r.w) * 0.5f + blockHeight * 0.5f;
        top = MathF.Round(top);
        var horizontal = align switch
        {
            UITextAlignment.Left => 0f,
            UITextAlignment.Center => 0.5f,
            UITextAlignment.Right => 1f,
            _ => p.x,
        };
        float W = d.bitmap.width, H = d.bitmap.height;
        var white = new Color32(255, 255, 255, 255);
        for (var line = 0; line < layout.lineCount; line++)
        {
            var lineTop = MathF.Round((top - line * (a.size + gapY)) * scale);
            // The share of free width put on the left: a 120 wide line in a 200 wide box starts 40
            // in when centred.
            var x = MathF.Round((r.x + (r.z - r.x - layout.lineWidth[line]) * horizontal) * scale);
            var end = layout.lineEnd[line];
            // Runs one step past the line's last character, a slot used only for the ellipsis,
            // which takes the colour of the character before it.
            for (var k = layout.lineStart[line]; k <= end; k++)
            {
                int cp;
                Color32 c;
                bool tint;
                if (k == end)
                {
                    if (!(layout.ellipsis && line == layout.lineCount - 1)) break;
                    cp = UITextLayout.ellipsisCode;
                    var prev = end > 0 ? end - 1 : 0;
                    tint = !(layout.count > 0 && layout.colored[prev]);
                    c = tint ? white : layout.colors[prev];
                }
                else
                {
                    cp = layout.codes[k];
                    tint = !layout.colored[k];
                    c = tint ? white : layout.colors[k];
                }
                if (cp == '\n') continue;
                // Counted over the text as typed, line breaks and wrapped-away spaces included.
                if (visible >= 0 && k >= visible) return;
                // A glyph the atlas lacks is skipped without moving x, while an empty one such as
                // a space still advances below.
                if (!d.TryGetGlyph(cp, out var glyph)) continue;
                if (glyph.width > 0 && glyph.height > 0)
                {
                    var gx = MathF.Round(x) + glyph.offsetX;
                    var gy = lineTop - glyph.offsetY;
                    // Texture v runs down while y runs up, so the quad's bottom edge takes the
                    // glyph's lower row, glyph.y + glyph.height.
                    g.AddQuad(gx / scale, (gy - glyph.height) / scale, (gx + glyph.width) / scale, gy / scale,
                        new Vector2(glyph.x / W, (glyph.y + glyph.height) / H),
                        new Vector2((glyph.x + glyph.width) / W, glyph.y / H), c, tint);
                }
                // The advance is already in drawing pixels; gapX is in UI pixels and needs
                // scaling.
                x += glyph.advance + gapX * scale;
            }
        }
    }

    /// <summary>The text without colour codes.</summary>
    public static string StripCodes(string text)
    {
        var l = new UITextLayout();
        l.Parse(text, true);
        var sb = new System.Text.StringBuilder(l.count);
        // Codes are whole code points, so one beyond the basic plane becomes two chars.
        for (var i = 0; i < l.count; i++) sb.Append(char.ConvertFromUtf32(l.codes[i]));
        return sb.ToString();
    }

    internal UITextLayout textLayout { get { ProcessText(); return layout; } }
}
