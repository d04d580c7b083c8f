namespace Vellicor.Engine;

/// <summary>A number of particles emitted at a time of the cycle, optionally repeated.</summary>
[Serializable]
public struct Burst
{
    public float time;
    public MinMaxCurve count;
    public int cycleCount;
    public float repeatInterval;
    public float probability;

    public Burst(float time, float count) : this(time, count, 1, 0.01f) { }

    public Burst(float time, MinMaxCurve count, int cycleCount, float repeatInterval)
    {
        this.time = time;
        this.count = count;
        this.cycleCount = cycleCount;
        this.repeatInterval = repeatInterval;
        probability = 1f;
    }
}
