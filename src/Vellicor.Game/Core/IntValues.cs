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
public class intRandomBox : PresetRing<int>
{
    public int presetMinRange;
    public int presetMaxRange = 100;

    public intRandomBox() => UpdatePreset();

    public intRandomBox(int presetMinRange, int presetMaxRange, int presetSize)
    {
        this.presetMinRange = presetMinRange;
        this.presetMaxRange = presetMaxRange;
        this.presetSize = presetSize;
        UpdatePreset();
    }

    protected override int Draw() => Random.Range(presetMinRange, presetMaxRange);

    public intRandomBox UpdatePreset()
    {
        Refill();
        return this;
    }
}

[Serializable]
public class intBeforeNow : BeforeNow<int> { }

/// <summary>The integer mean of the last few samples, truncated toward zero.</summary>
public class intAverage : WindowAverage<int>
{
    public intAverage() : this(5) { }

    public intAverage(int size) : base(size) { }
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
