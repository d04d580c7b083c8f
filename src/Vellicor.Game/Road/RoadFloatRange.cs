namespace Vellicor.Road;

/// <summary>A float range with a draw that includes both ends; stands in until the shared value helpers land.</summary>
[Serializable]
public struct RoadFloatRange
{
    public float min;
    public float max;

    public RoadFloatRange(float min, float max)
    {
        this.min = min;
        this.max = max;
    }

    public readonly float Random() => Vellicor.Engine.Random.Range(min, max);
}
