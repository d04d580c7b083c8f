namespace Vellicor.Core;

public static class ColorUtil
{
    /// <summary>A colour from 0-255 channel values, as the tuning tables write them.</summary>
    public static Color FromBytes(int r, int g, int b, int a) => new(r / 255f, g / 255f, b / 255f, a / 255f);
}
