/*
 * Bounds an integer between two inclusive ends.
 */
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

    /// <summary>
    /// The engine's integer draw leaves out its upper bound, so 1 to 5 is drawn as Range(1, 6).
    /// </summary>
    public int random => Random.Range(min, max + 1);

    public bool Contains(int value) => min <= value && value <= max;

    public int Clamp(int value) => value < min ? min : value > max ? max : value;
}
