namespace Vellicor.Engine;

/// <summary>One face of a font at one pixel size: glyph metrics and the page they are drawn from.</summary>
public sealed class UIFontAtlas
{
    readonly UIFont font;
    readonly bool bold;
    readonly Dictionary<int, UIGlyph> glyphs = new();
    readonly HashSet<int> wanted = new();
    bool stale = true;
    IFontRasterizer? madeBy;

    public int size { get; }
    public UIBitmap bitmap { get; private set; } = new(1, 1, [new Color32(255, 255, 255, 0)]);

    internal UIFontAtlas(UIFont font, bool bold, int size)
    {
        this.font = font;
        this.bold = bold;
        this.size = size;
        for (var c = 32; c < 127; c++) wanted.Add(c);
    }

    public int lineHeight => size;

    /// <summary>Makes sure every character of the text has a glyph; the page is redrawn only for new characters.</summary>
    public void Request(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length) { cp = char.ConvertToUtf32(text[i], text[i + 1]); i++; }
            if (cp < 32 || glyphs.ContainsKey(cp)) continue;
            if (wanted.Add(cp)) stale = true;
        }
        if (stale) Regenerate();
    }

    public void Request(ReadOnlySpan<int> codepoints)
    {
        foreach (var cp in codepoints)
            if (cp >= 32 && !glyphs.ContainsKey(cp) && wanted.Add(cp)) stale = true;
        if (stale) Regenerate();
    }

    public bool TryGetGlyph(int codepoint, out UIGlyph glyph)
    {
        if (stale || !ReferenceEquals(madeBy, UIFont.rasterizer)) Regenerate();
        return glyphs.TryGetValue(codepoint, out glyph);
    }

    public int Advance(int codepoint) => TryGetGlyph(codepoint, out var g) ? g.advance : 0;

    void Regenerate()
    {
        stale = false;
        // A page drawn by another rasterizer (a test swapped it) is drawn again, so its metrics match the current one.
        madeBy = UIFont.rasterizer;
        var codes = new int[wanted.Count];
        wanted.CopyTo(codes);
        Array.Sort(codes);
        var rasterizer = UIFont.rasterizer ?? FixedWidthRasterizer.instance;
        byte[] data;
        try { data = rasterizer is FixedWidthRasterizer ? [] : font.Data(bold); }
        catch (IOException e)
        {
            Debug.LogError($"Font file of {font.name} could not be read: {e.Message}");
            rasterizer = FixedWidthRasterizer.instance;
            data = [];
        }
        var page = rasterizer.Rasterize(data, size, codes);
        glyphs.Clear();
        foreach (var g in page.glyphs) glyphs[g.codepoint] = g;
        var pixels = new Color32[Math.Max(1, page.width * page.height)];
        for (var i = 0; i < page.alpha.Length && i < pixels.Length; i++) pixels[i] = new Color32(255, 255, 255, page.alpha[i]);
        if (page.width * page.height == 0) bitmap.Replace(1, 1, pixels);
        else bitmap.Replace(page.width, page.height, pixels);
    }
}
