namespace Vellicor.Content;

/// <summary>How a label's text looks: size, face, colour and outline.</summary>
public readonly record struct TextStyle(int size, bool bold, Color color, bool outline = false)
{
    public const int SMALL = 20;
    public const int BODY = 26;
    public const int TITLE = 34;
    /// <summary>The race HUD's speed and the countdown start here.</summary>
    public const int HUD = 56;
    /// <summary>Width of a text outline, in pixels.</summary>
    public const int OUTLINE = 2;
    /// <summary>Space kept between a caption and the sides of its button.</summary>
    public const int PADDING = 12;

    public static TextStyle small => new(SMALL, false, Palette.textDim);
    public static TextStyle body => new(BODY, false, Palette.text);
    public static TextStyle button => new(BODY, true, Palette.text);
    public static TextStyle title => new(TITLE, true, Palette.text);
    public static TextStyle number => new(BODY, true, Palette.text);
    public static TextStyle hud => new(HUD, true, Palette.text, true);

    public TextStyle With(Color c) => this with { color = c };
}
