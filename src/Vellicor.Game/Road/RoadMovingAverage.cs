namespace Vellicor.Road;

/// <summary>The mean of the last few samples, over those received so far while it fills; kept here until the shared value helpers land.</summary>
public sealed class RoadMovingAverage
{
    readonly float[] samples;
    int next;
    int filled;

    public RoadMovingAverage(int window = 5) => samples = new float[Math.Max(1, window)];

    public float Add(float value)
    {
        if (filled < samples.Length) filled++;
        samples[next] = value;
        next = (next + 1) % samples.Length;
        // Summed afresh so rounding never builds up over a long race.
        var sum = 0f;
        for (var i = 0; i < filled; i++) sum += samples[i];
        return sum / filled;
    }
}
