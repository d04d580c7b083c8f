/*
 * Moves a value back and forth, turning round whenever a step reaches or passes an end of the
 * range.
 */
namespace Vellicor.Core;

/// <summary>A value that swings between two turning points.</summary>
[Serializable]
public class floatPingPong
{
    public float value;
    public float rangeMin;
    public float rangeMax;
    public float direction = 1f;

    /// <summary>
    /// Sets both ends evenly around zero: 3 gives -3 to 3.
    /// </summary>
    public float range
    {
        set
        {
            rangeMin = 0f - value;
            rangeMax = value;
        }
    }

    public float Tick(float delta)
    {
        value += direction * delta;
        if (value <= rangeMin)
        {
            direction = -direction;
            // Any overshoot is dropped, not reflected.
            value = rangeMin;
        }
        else if (value >= rangeMax)
        {
            direction = -direction;
            value = rangeMax;
        }
        return value;
    }
}
