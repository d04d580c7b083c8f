namespace Vellicor.Core;

[Serializable]
public class Vector3BeforeNow
{
    const float CHANGE_SQR = 9.99999944e-11f;

    public Vector3 before = Vector3Math.zero;
    [SerializeField] internal Vector3 _now = Vector3Math.zero;
    [SerializeField] internal bool _isChanged;

    public Vector3 now
    {
        get => _now;
        set
        {
            var old = _now;
            before = old;
            _now = value;
            if (!_isChanged)
            {
                float dx = value.x - old.x, dy = value.y - old.y, dz = value.z - old.z;
                _isChanged = dx * dx + dy * dy + dz * dz >= CHANGE_SQR;
            }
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
}

/// <summary>A ring of random vectors drawn in advance within a box.</summary>
[Serializable]
public class Vector3RandomBox
{
    [SerializeField] internal Vector3[]? _presets;
    [SerializeField] internal int _presetReadIndex;
    public Vector3 presetMinRange = Vector3Math.zero;
    public Vector3 presetMaxRange = Vector3Math.one;
    public int presetSize = 100;

    public Vector3RandomBox() => RefreshPresets();

    public Vector3RandomBox(Vector3 presetMinRange, Vector3 presetMaxRange, int presetSize)
    {
        this.presetMinRange = presetMinRange;
        this.presetMaxRange = presetMaxRange;
        this.presetSize = presetSize;
        RefreshPresets();
    }

    public Vector3RandomBox RefreshPresets()
    {
        if (_presets is null || _presets.Length != presetSize) _presets = new Vector3[presetSize];
        for (var i = 0; i < presetSize; i++) _presets[i] = Vector3Math.RandomInBox(presetMinRange, presetMaxRange, false);
        return this;
    }

    public Vector3 random
    {
        get
        {
            var value = _presets![_presetReadIndex];
            if (++_presetReadIndex >= presetSize) _presetReadIndex = 0;
            return value;
        }
    }
}

public class Vector3MovingAverage
{
    public Vector3 average = Vector3Math.zero;
    public int size;
    public Vector3[] samples;
    public int count;
    public Vector3 sum = Vector3Math.zero;
    public int sumIndex;

    public Vector3MovingAverage() : this(5) { }

    public Vector3MovingAverage(int size)
    {
        this.size = size;
        samples = new Vector3[size];
    }

    public Vector3 Add(Vector3 sample)
    {
        if (count < size)
        {
            samples[count] = sample;
            count++;
            sum = Vector3Math.zero;
            for (sumIndex = 0; sumIndex < count; sumIndex++) sum += samples[sumIndex];
        }
        else
        {
            sum = Vector3Math.zero;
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
        average = Vector3Math.zero;
        count = 0;
    }
}

/// <summary>Turns its object continuously, on engine time.</summary>
public class ViewRotate : GameBehaviour
{
    public bool worldRotation;
    public bool rotateAround;
    public Transform? rotateAroundTarget;
    public Vector3 rotateAroundPoint = Vector3Math.zero;
    public Vector3 rotateAroundAxis = Vector3Math.up;
    public float angle = 10f;

    protected override void Start()
    {
        if (rotateAroundTarget != null) rotateAroundPoint = rotateAroundTarget!.localPosition;
    }

    protected override void Update()
    {
        var step = angle * Time.deltaTime;
        if (rotateAround) transform.RotateAround(rotateAroundPoint, rotateAroundAxis, step);
        else transform.Rotate(rotateAroundAxis * step, worldRotation ? Space.World : Space.Self);
    }
}
