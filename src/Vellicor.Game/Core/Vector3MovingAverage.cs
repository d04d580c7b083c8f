/*
 * Smooths a stream of vectors by averaging the last few samples, held oldest first in a fixed
 * array. Until the array is full, the mean covers only the samples received so far.
 */
namespace Vellicor.Core;

public class Vector3MovingAverage
{
    public Vector3 average = Vector3Math.zero;
    public int size;
    public Vector3[] samples;
    public int count;
    public Vector3 sum = Vector3Math.zero;
    public int sumIndex;

    public Vector3MovingAverage() : this(5) { }

    public Vector3MovingAverage(int size)
    {
        this.size = size;
        samples = new Vector3[size];
    }

    public Vector3 Add(Vector3 sample)
    {
        // The window must hold at least one sample: with a size of 0 the first call would write to
        // index -1 and throw.
        if (count < size)
        {
            samples[count] = sample;
            count++;
            sum = Vector3Math.zero;
            for (sumIndex = 0; sumIndex < count; sumIndex++) sum += samples[sumIndex];
        }
        else
        {
            sum = Vector3Math.zero;
            for (sumIndex = 0; sumIndex < count - 1; sumIndex++)
            {
                samples[sumIndex] = samples[sumIndex + 1];
                sum += samples[sumIndex];
            }
            samples[count - 1] = sample;
            sum += sample;
        }
        average = sum / count;
        return average;
    }

    /// <summary>
    /// Old samples stay in the array, but a count of 0 keeps them out of the next sum.
    /// </summary>
    public void Reset()
    {
        average = Vector3Math.zero;
        count = 0;
    }
}
