namespace Vellicor.UIFramework;

/// <summary>A colour pair read at a fraction, for labels and images that fade between two colours.</summary>
[Serializable]
public class ColorMinMax
{
    public Color min = ColorUtil.black;
    public Color max = ColorUtil.white;

    public ColorMinMax() { }

    public ColorMinMax(Color min, Color max)
    {
        this.min = min;
        this.max = max;
    }

    public Color Evaluate(float t) => ColorUtil.Lerp(min, max, t);
}
