/*
 * Moves a value by a fixed step per call until it meets its target, and records that it moved for
 * a reader to collect.
 */
namespace Vellicor.Core;

/// <summary>A value that steps towards its target and stops on it.</summary>
[Serializable]
public class floatFollow
{
    public float value;
    public float target;
    [SerializeField] internal bool _isChanged;

    public floatFollow() { }

    public floatFollow(float value) => this.value = value;

    /// <summary>
    /// Reading clears the flag, so only the first reader after a move sees true.
    /// </summary>
    public bool isChanged
    {
        get
        {
            var changed = _isChanged;
            _isChanged = false;
            return changed;
        }
    }

    public float Tick(float step)
    {
        if (value < target)
        {
            value += step;
            _isChanged = true;
            // Stops an overshoot: from 9 towards 10 with a step of 3, 12 becomes 10.
            if (value > target) value = target;
        }
        else if (value > target)
        {
            value -= step;
            _isChanged = true;
            if (value < target) value = target;
        }
        return value;
    }

    public void Reset()
    {
        _isChanged = false;
        value = 0f;
        target = 0f;
    }
}
