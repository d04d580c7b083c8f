namespace Vellicor.Core;

/// <summary>A float range with a uniform draw (both ends included) and a clamp.</summary>
[Serializable]
public class floatMinMax
{
    public float min;
    public float max;

    public floatMinMax() { }

    public floatMinMax(float min, float max)
    {
        this.min = min;
        this.max = max;
    }

    public float random => Random.Range(min, max);

    public float Clamp(float value) => value < min ? min : value > max ? max : value;
}
