using System.Numerics;

namespace Vellicor.Core;

/// <summary>The mean of the last <see cref="size"/> samples; during warm-up, of the samples received so far.</summary>
public abstract class WindowAverage<T> where T : INumber<T>
{
    public T average = T.Zero;
    public int size;
    public T[] samples;
    public int count;
    public T sum = T.Zero;
    public int sumIndex;

    protected WindowAverage(int size)
    {
        this.size = size;
        samples = new T[size];
    }

    public T Add(T sample)
    {
        sum = T.Zero;
        if (count < size)
        {
            samples[count] = sample;
            count++;
            for (sumIndex = 0; sumIndex < count; sumIndex++) sum += samples[sumIndex];
        }
        else
        {
            for (sumIndex = 0; sumIndex < count - 1; sumIndex++)
            {
                samples[sumIndex] = samples[sumIndex + 1];
                sum += samples[sumIndex];
            }
            samples[count - 1] = sample;
            sum += sample;
        }
        // Integer division truncates toward zero, as the integer average wants.
        average = sum / T.CreateTruncating(count);
        return average;
    }

    public void Reset()
    {
        average = T.Zero;
        count = 0;
    }
}
