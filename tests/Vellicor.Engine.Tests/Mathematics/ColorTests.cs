/*
 * Checks colour conversions by known values: HSV to RGB and back, hex text to bytes, casts between
 * the float and byte colour types, and gamma to linear and back. Float results are compared
 * through MathAssert.Near, while byte colours and parse outcomes must match exactly.
 */
namespace Vellicor.Engine.Tests.Mathematics;

public class ColorTests
{
    [Theory]
    [InlineData(0f, 1f, 1f, 1f, 0f, 0f)]
    [InlineData(1f / 3f, 1f, 1f, 0f, 1f, 0f)]
    [InlineData(2f / 3f, 1f, 0.5f, 0f, 0f, 0.5f)]
    [InlineData(0.5f, 0.5f, 1f, 0.5f, 1f, 1f)]
    [InlineData(0.9f, 0f, 0.3f, 0.3f, 0.3f, 0.3f)]
    public void HsvRoundTrips(float h, float s, float v, float r, float g, float b)
    {
        var c = Color.HSVToRGB(h, s, v);
        MathAssert.Near(new Color(r, g, b), c);
        Color.RGBToHSV(c, out var h2, out var s2, out var v2);
        // Hue is lost when saturation is 0. The last row gives grey (0.3, 0.3, 0.3), which would
        // come out the same for any hue, so h2 can't be held to 0.9.
        if (s > 0f) MathAssert.Near(h, h2);
        MathAssert.Near(s, s2);
        MathAssert.Near(v, v2);
    }

    [Theory]
    [InlineData("#ff8000", 255, 128, 0, 255)]
    [InlineData("00ff0080", 0, 255, 0, 128)]
    [InlineData(" #0A0b0C ", 10, 11, 12, 255)]
    public void ParsesHex(string text, byte r, byte g, byte b, byte a)
    {
        Assert.True(Color.TryParseHex(text, out var c));
        Assert.Equal(new Color32(r, g, b, a), (Color32)c);
    }

    [Theory]
    [InlineData("")]
    [InlineData("#fff")]
    [InlineData("gg0000")]
    [InlineData("#ff00000")]
    [InlineData("+f0000")]
    [InlineData(null)]
    public void RejectsBadHex(string? text)
    {
        Assert.False(Color.TryParseHex(text, out _));
        // FromHex must throw for the same texts that TryParseHex turns down, null included; a null
        // raises FormatException here, not ArgumentNullException.
        Assert.Throws<FormatException>(() => Color.FromHex(text!));
    }

    [Fact]
    public void ConversionsAndBlends()
    {
        // Channels are clamped before scaling to bytes: -1 becomes 0, 2 becomes 255, and 0.5 * 255
        // = 127.5 rounds up to 128.
        Color32 c32 = new Color(1f, 0.5f, -1f, 2f);
        Assert.Equal(new Color32(255, 128, 0, 255), c32);
        Color back = new Color32(255, 0, 51, 0);
        MathAssert.Near(new Color(1f, 0f, 0.2f, 0f), back);
        MathAssert.Near(new Color(0.5f, 0f, 0.5f, 1f), Color.Lerp(Color.red, Color.blue, 0.5f));
        MathAssert.Near(Color.blue, Color.Lerp(Color.red, Color.blue, 4f));
        MathAssert.Near(0.587f, Color.green.grayscale);
        MathAssert.Near(0.2140411f, Color.gray.linear.r, 1e-5f);
        MathAssert.Near(0.5f, Color.gray.linear.gamma.r, 1e-5f);
        Assert.Equal(1f, new Color(0.1f, 0.2f, 0.3f).a);
        Assert.True(Color.grey == Color.gray);
    }
}
