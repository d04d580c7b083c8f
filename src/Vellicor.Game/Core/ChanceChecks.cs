namespace Vellicor.Core;

/// <summary>A chance gate that rolls on every count-th call, with rolls drawn in advance.</summary>
[Serializable]
public class RandomBoxCheck
{
    public const int DEFAULT_PRESETS = 100;

    public int count;
    [SerializeField] internal int _count;
    public float percent;
    [SerializeField] internal floatRandomBox _percentRandomBox;

    public RandomBoxCheck() : this(0, 0f, DEFAULT_PRESETS) { }

    public RandomBoxCheck(int count, float percent, int presets)
    {
        this.count = count;
        this.percent = percent;
        _percentRandomBox = new floatRandomBox(0f, 1f, presets);
    }

    public bool Check()
    {
        _count++;
        if (_count < count) return false;
        _count = 0;
        return _percentRandomBox.random <= percent;
    }

    public RandomBoxCheck RefreshPresets()
    {
        _percentRandomBox.UpdatePreset();
        return this;
    }

    public void Reset() => _count = 0;
}

/// <summary>The same gate with a fresh draw for each roll.</summary>
[Serializable]
public class RandomCheck
{
    public int count;
    [SerializeField] internal int _count;
    public float percent;

    public RandomCheck() { }

    public RandomCheck(int count, float percent)
    {
        this.count = count;
        this.percent = percent;
    }

    public bool Check()
    {
        _count++;
        if (_count < count) return false;
        _count = 0;
        return Random.Range(0f, 1f) <= percent;
    }

    public void Reset() => _count = 0;
}

public static class RandomChance
{
    /// <summary>True when p is at least a fresh uniform draw from 0 to 1.</summary>
    public static bool Check(float p) => p >= Random.Range(0f, 1f);
}
