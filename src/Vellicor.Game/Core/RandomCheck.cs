/*
 * Counts calls and, on each count-th one, tests a new random number against percent, a fraction
 * from 0 to 1.
 */
namespace Vellicor.Core;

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
        // Cleared before the roll, so a failed roll starts a new wait too.
        _count = 0;
        return Random.Range(0f, 1f) <= percent;
    }

    public void Reset() => _count = 0;
}
