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
public class floatRandomBox
{
    [SerializeField] internal float[]? _presets;
    [SerializeField] internal int _presetReadIndex;
    public float presetMinRange;
    public float presetMaxRange = 1f;
    public int presetSize = 100;

    public floatRandomBox() => UpdatePreset();

    public floatRandomBox(float presetMinRange, float presetMaxRange, int presetSize)
    {
        this.presetMinRange = presetMinRange;
        this.presetMaxRange = presetMaxRange;
        this.presetSize = presetSize;
        UpdatePreset();
    }

    public floatRandomBox UpdatePreset()
    {
        if (_presets is null || _presets.Length != presetSize) _presets = new float[presetSize];
        for (var i = 0; i < presetSize; i++) _presets[i] = Random.Range(presetMinRange, presetMaxRange);
        return this;
    }

    public float random
    {
        get
        {
            var value = _presets![_presetReadIndex];
            if (++_presetReadIndex >= presetSize) _presetReadIndex = 0;
            return value;
        }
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

/// <summary>A value that remembers its previous state and whether it changed since the flag was last read.</summary>
[Serializable]
public class floatBeforeNow
{
    public float before;
    [SerializeField] internal float _now;
    [SerializeField] internal bool _isChanged;

    public float now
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
        before = 0f;
        _now = 0f;
    }
}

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

/// <summary>The mean of the last few samples; during warm-up, of the samples received so far.</summary>
public class MovingAverage
{
    public float average;
    public int size;
    public float[] samples;
    public int count;
    public float sum;
    public int sumIndex;

    public MovingAverage() : this(5) { }

    public MovingAverage(int size)
    {
        this.size = size;
        samples = new float[size];
    }

    public float Add(float sample)
    {
        if (count < size)
        {
            samples[count] = sample;
            count++;
            sum = 0f;
            for (sumIndex = 0; sumIndex < count; sumIndex++) sum += samples[sumIndex];
        }
        else
        {
            sum = 0f;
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
        average = 0f;
        count = 0;
    }
}
