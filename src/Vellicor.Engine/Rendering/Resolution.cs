/*
 * Pairs a width with a height, unchecked, and prints them as 1280 x 720.
 */
namespace Vellicor.Engine;

public struct Resolution
{
    public int width;
    public int height;

    public Resolution(int width, int height)
    {
        this.width = width;
        this.height = height;
    }

    public override readonly string ToString() => $"{width} x {height}";
}
