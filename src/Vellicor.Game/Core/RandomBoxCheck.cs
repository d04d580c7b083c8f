/*
 * Counts calls and, on each count-th one, compares the next value from the box of rolls with
 * percent.
 */
namespace Vellicor.Core;

/// <summary>A chance gate that rolls on every count-th call, with rolls drawn in advance.</summary>
[Serializable]
public class RandomBoxCheck
{
    public const int DEFAULT_PRESETS = 100;

    public int count;
    [SerializeField] internal int _count;
    /// <summary>
    /// A fraction from 0 to 1: 0.25 passes about a quarter of the rolls.
    /// </summary>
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
        // With count 3, two calls return false and the third rolls; 0 or 1 rolls every time.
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
