namespace Vellicor.Core;

/// <summary>An integer range whose draw includes the maximum.</summary>
[Serializable]
public class intMinMax
{
    public int min;
    public int max;

    public intMinMax() { }

    public intMinMax(int min, int max)
    {
        this.min = min;
        this.max = max;
    }

    public int random => Random.Range(min, max + 1);

    public bool Contains(int value) => min <= value && value <= max;

    public int Clamp(int value) => value < min ? min : value > max ? max : value;
}

/// <summary>A ring of random integers drawn in advance; unlike <see cref="intMinMax"/> the upper end is excluded.</summary>
[Serializable]
public class intRandomBox
{
    [SerializeField] internal int[]? _presets;
    [SerializeField] internal int _presetReadIndex;
    public int presetMinRange;
    public int presetMaxRange = 100;
    public int presetSize = 100;

    public intRandomBox() => UpdatePreset();

    public intRandomBox(int presetMinRange, int presetMaxRange, int presetSize)
    {
        this.presetMinRange = presetMinRange;
        this.presetMaxRange = presetMaxRange;
        this.presetSize = presetSize;
        UpdatePreset();
    }

    public intRandomBox UpdatePreset()
    {
        if (_presets is null || _presets.Length != presetSize) _presets = new int[presetSize];
        for (var i = 0; i < presetSize; i++) _presets[i] = Random.Range(presetMinRange, presetMaxRange);
        return this;
    }

    public int random
    {
        get
        {
            var value = _presets![_presetReadIndex];
            if (++_presetReadIndex >= presetSize) _presetReadIndex = 0;
            return value;
        }
    }
}

[Serializable]
public class intBeforeNow
{
    public int before;
    [SerializeField] internal int _now;
    [SerializeField] internal bool _isChanged;

    public int now
    {
        get => _now;
        set
        {
            var old = _now;
            before = old;
            _now = value;
            if (!_isChanged) _isChanged = value != old;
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
        before = 0;
        _now = 0;
    }
}

/// <summary>The integer mean of the last few samples, truncated toward zero.</summary>
public class intAverage
{
    public int average;
    public int size;
    public int[] samples;
    public int count;
    public int sum;
    public int sumIndex;

    public intAverage() : this(5) { }

    public intAverage(int size)
    {
        this.size = size;
        samples = new int[size];
    }

    public int Add(int sample)
    {
        if (count < size)
        {
            samples[count] = sample;
            count++;
            sum = 0;
            for (sumIndex = 0; sumIndex < count; sumIndex++) sum += samples[sumIndex];
        }
        else
        {
            sum = 0;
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

    public void Reset()
    {
        average = 0;
        count = 0;
    }
}

/// <summary>A 32-bit flag word.</summary>
public class BitFlags
{
    public int flags;

    public BitFlags() { }

    public BitFlags(int[]? masks)
    {
        if (masks is null) return;
        foreach (var m in masks) flags |= m;
    }

    /// <summary>True when any bit of the mask is set.</summary>
    public bool Check(int mask) => (flags & mask) != 0;

    public void Set(int mask) => flags |= mask;

    public void Clear(int mask) => flags &= ~mask;
}
