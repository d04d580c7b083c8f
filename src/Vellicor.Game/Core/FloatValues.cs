namespace Vellicor.Core;

/// <summary>A float range with a uniform draw (both ends included) and a clamp.</summary>
[Serializable]
public class floatMinMax
{
    public float min;
    public float max;

    public floatMinMax() { }

    public floatMinMax(float min, float max)
    {
        this.min = min;
        this.max = max;
    }

    public float random => Random.Range(min, max);

    public float Clamp(float value) => value < min ? min : value > max ? max : value;
}

/// <summary>A ring of random floats drawn in advance, handed out in turn until the next refresh.</summary>
[Serializable]
public class floatRandomBox : PresetRing<float>
{
    public float presetMinRange;
    public float presetMaxRange = 1f;

    public floatRandomBox() => UpdatePreset();

    public floatRandomBox(float presetMinRange, float presetMaxRange, int presetSize)
    {
        this.presetMinRange = presetMinRange;
        this.presetMaxRange = presetMaxRange;
        this.presetSize = presetSize;
        UpdatePreset();
    }

    protected override float Draw() => Random.Range(presetMinRange, presetMaxRange);

    public floatRandomBox UpdatePreset()
    {
        Refill();
        return this;
    }
}

/// <summary>A value that steps towards its target and stops on it.</summary>
[Serializable]
public class floatFollow
{
    public float value;
    public float target;
    [SerializeField] internal bool _isChanged;

    public floatFollow() { }

    public floatFollow(float value) => this.value = value;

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

/// <summary>A float that remembers its previous value and whether it changed (exact comparison).</summary>
[Serializable]
public class floatBeforeNow : BeforeNow<float> { }

/// <summary>A value that swings between two turning points.</summary>
[Serializable]
public class floatPingPong
{
    public float value;
    public float rangeMin;
    public float rangeMax;
    public float direction = 1f;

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

public class MovingAverage : WindowAverage<float>
{
    public MovingAverage() : this(5) { }

    public MovingAverage(int size) : base(size) { }
}
