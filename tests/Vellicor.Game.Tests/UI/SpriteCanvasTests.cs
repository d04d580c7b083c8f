/*
 * Draws shapes and text on a SpriteCanvas and reads single pixels back, with ranges where an edge
 * covers a pixel in part.
 */
namespace Vellicor.Game.Tests.UIFramework;

public class SpriteCanvasTests : GameTest
{
    [Fact]
    public void ShapesCoverTheirInsideFullyTheirOutsideNotAndTheirEdgeInPart()
    {
        var c = new SpriteCanvas(32, 32);
        c.Fill(Shapes.Circle(16f, 16f, 10.25f), ColorUtil.red);
        Assert.Equal(ColorUtil.red, c[16, 16]);
        Assert.Equal(0f, c[1, 1].a);
        // The circle ends at x 26.25, so it covers about a quarter of the pixel from 26 to 27.
        Assert.InRange(c[26, 16].a, 0.2f, 0.3f);
        // Laid over: a half-clear blue over the red keeps the red showing through.
        c.Fill(Shapes.Rect(0f, 0f, 32f, 32f), new Color(0f, 0f, 1f, 0.5f));
        // Over opaque red the halves mix and alpha stays 1; over a clear pixel blue stays full and
        // only alpha is 0.5.
        Assert.Equal((0.5f, 0.5f, 1f), (c[16, 16].r, c[16, 16].b, c[16, 16].a));
        Assert.Equal((0f, 1f, 0.5f), (c[1, 1].r, c[1, 1].b, c[1, 1].a));
    }

    [Fact]
    public void TextIsDrawnInTheGameFontAroundItsCentre()
    {
        var c = new SpriteCanvas(96, 40);
        c.Text("GO", 28, true, 48f, 20f, ColorUtil.white);
        var inked = new List<int>();
        for (var y = 0; y < 40; y++)
            for (var x = 0; x < 96; x++)
                if (c[x, y].a > 0.5f) inked.Add(x);
        Assert.NotEmpty(inked);
        Assert.InRange((inked.Min() + inked.Max()) / 2f, 44f, 52f);
        Assert.True(inked.Min() > 10 && inked.Max() < 86);
    }
}
