using System.Numerics;

namespace Vellicor.Core;

/// <summary>Values drawn in advance and handed out in turn; the same values come back until the next refill.</summary>
[Serializable]
public abstract class PresetRing<T>
{
    [SerializeField] internal T[]? _presets;
    [SerializeField] internal int _presetReadIndex;
    public int presetSize = 100;

    protected abstract T Draw();

    /// <summary>Redraws every value; the read index is left where it is.</summary>
    protected void Refill()
    {
        if (_presets is null || _presets.Length != presetSize) _presets = new T[presetSize];
        for (var i = 0; i < presetSize; i++) _presets[i] = Draw();
    }

    public T random
    {
        get
        {
            var value = _presets![_presetReadIndex];
            if (++_presetReadIndex >= presetSize) _presetReadIndex = 0;
            return value;
        }
    }
}

/// <summary>A value that remembers the one before the last write and whether it changed since the flag was read.</summary>
[Serializable]
public abstract class BeforeNow<T> where T : IEquatable<T>
{
    public T before = default!;
    [SerializeField] internal T _now = default!;
    [SerializeField] internal bool _isChanged;

    protected virtual bool Differs(T a, T b) => !a.Equals(b);

    public T now
    {
        get => _now;
        set
        {
            var old = _now;
            before = old;
            _now = value;
            if (!_isChanged) _isChanged = Differs(value, old);
        }
    }

    public bool isChanged
    {
        get
        {
            var changed = _isChanged;
            _isChanged = false;
            return changed;
        }
    }

    public void Reset()
    {
        _isChanged = false;
        before = default!;
        _now = default!;
    }
}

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
