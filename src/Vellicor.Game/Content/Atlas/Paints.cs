namespace Vellicor.Content;

/// <summary>Gradients for <see cref="SpriteCanvas.Fill(Shape, Paint)"/>.</summary>
public static class Paints
{
    /// <summary>From the top colour at y0 to the bottom colour at y1, held beyond them.</summary>
    public static Paint Vertical(Color top, Color bottom, float y0, float y1) =>
        (_, y) => Color.Lerp(top, bottom, y1 > y0 ? (y - y0) / (y1 - y0) : 0f);

    public static Paint Horizontal(Color left, Color right, float x0, float x1) =>
        (x, _) => Color.Lerp(left, right, x1 > x0 ? (x - x0) / (x1 - x0) : 0f);
}
