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
