using System.Text;

namespace Vellicor.Engine;

/// <summary>Where one glyph sits in a font page and how it is placed on a line (pixels, y down from the line top).</summary>
public struct UIGlyph
{
    public int codepoint;
    public int x, y, width, height;
    public int offsetX, offsetY;
    public int advance;
}

/// <summary>A font page: the glyphs of one font at one size, and their pixels (alpha, rows top to bottom).</summary>
public sealed class UIFontBitmap
{
    public int width;
    public int height;
    public byte[] alpha = [];
    public UIGlyph[] glyphs = [];
}

/// <summary>Turns a TTF font into glyph pixels and metrics.</summary>
public interface IFontRasterizer
{
    UIFontBitmap Rasterize(byte[] fontData, int pixelSize, int[] codepoints);
}

public enum UIFontStyle { Normal, Bold, Italic, BoldAndItalic }

/// <summary>A TTF font with a regular and a bold face; one page per face and size, holding every character asked
/// for so far.</summary>
public sealed class UIFont : EngineObject
{
    public const string REGULAR_FILE = "fonts/DejaVuSans.ttf";
    public const string BOLD_FILE = "fonts/DejaVuSans-Bold.ttf";

    /// <summary>What turns the font files into glyphs: the TTF reader, in the window and headless alike; a world
    /// reset puts it back.</summary>
    public static IFontRasterizer? rasterizer = TrueTypeRasterizer.instance;

    static UIFont? fallback;

    readonly string regularPath;
    readonly string boldPath;
    readonly Dictionary<(bool bold, int size), UIFontAtlas> atlases = new();
    byte[]? regularData, boldData;

    public UIFont(string regularFile, string boldFile)
    {
        regularPath = regularFile;
        boldPath = boldFile;
        name = Path.GetFileNameWithoutExtension(regularFile);
    }

    /// <summary>DejaVu Sans from the content folder.</summary>
    public static UIFont defaultFont => fallback ??= new UIFont(
        Path.Combine(ContentFolder.path, REGULAR_FILE), Path.Combine(ContentFolder.path, BOLD_FILE));

    internal static void ResetRasterizer() => rasterizer = TrueTypeRasterizer.instance;

    public UIFontAtlas GetAtlas(UIFontStyle style, int size)
    {
        var bold = style is UIFontStyle.Bold or UIFontStyle.BoldAndItalic;
        size = Math.Clamp(size, 1, 256);
        if (!atlases.TryGetValue((bold, size), out var atlas))
        {
            atlas = new UIFontAtlas(this, bold, size);
            atlases[(bold, size)] = atlas;
        }
        return atlas;
    }

    internal byte[] Data(bool bold)
    {
        if (bold) return boldData ??= File.ReadAllBytes(boldPath);
        return regularData ??= File.ReadAllBytes(regularPath);
    }

    /// <summary>Text as the labels keep it: composed (NFC), so accents are one character each.</summary>
    public static string Normalize(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        return text.IsNormalized(NormalizationForm.FormC) ? text : text.Normalize(NormalizationForm.FormC);
    }
}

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

/// <summary>Measures text without a font file: every glyph is a solid box half the size wide.</summary>
public sealed class FixedWidthRasterizer : IFontRasterizer
{
    public static readonly FixedWidthRasterizer instance = new();

    public UIFontBitmap Rasterize(byte[] fontData, int pixelSize, int[] codepoints)
    {
        var advance = Math.Max(1, pixelSize / 2);
        var page = new UIFontBitmap { width = 1, height = 1, alpha = [255], glyphs = new UIGlyph[codepoints.Length] };
        for (var i = 0; i < codepoints.Length; i++)
        {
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
