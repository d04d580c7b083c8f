/*
 * Groups small vector helpers with a component that spins its object. The change tracker and the
 * random box each supply one step, a comparison or a draw, to a generic base class. The moving
 * average stands alone and keeps its own window of samples. ViewRotate is driven by the engine,
 * which calls Start once before the first Update.
 */
namespace Vellicor.Core;

/// <summary>A vector that remembers its previous value; a change is a move of about 1e-5 or more.</summary>
[Serializable]
public class Vector3BeforeNow : BeforeNow<Vector3>
{
    /// <summary>
    /// Compared with a squared length, which spares a square root: a move of 0.00001 on one axis
    /// counts as a change, one of 0.000005 gives 2.5e-11 and does not.
    /// </summary>
    const float CHANGE_SQR = 9.99999944e-11f;

    protected override bool Differs(Vector3 a, Vector3 b)
    {
        float dx = a.x - b.x, dy = a.y - b.y, dz = a.z - b.z;
        return dx * dx + dy * dy + dz * dz >= CHANGE_SQR;
    }
}

/// <summary>A ring of random vectors drawn in advance within a box.</summary>
[Serializable]
public class Vector3RandomBox : PresetRing<Vector3>
{
    public Vector3 presetMinRange = Vector3Math.zero;
    public Vector3 presetMaxRange = Vector3Math.one;

    public Vector3RandomBox() => RefreshPresets();

    public Vector3RandomBox(Vector3 presetMinRange, Vector3 presetMaxRange, int presetSize)
    {
        this.presetMinRange = presetMinRange;
        this.presetMaxRange = presetMaxRange;
        this.presetSize = presetSize;
        RefreshPresets();
    }

    protected override Vector3 Draw() => Vector3Math.RandomInBox(presetMinRange, presetMaxRange, false);

    /// <summary>
    /// Returns the box itself, so a refresh can be chained with a read.
    /// </summary>
    public Vector3RandomBox RefreshPresets()
    {
        Refill();
        return this;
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
            // The sum is rebuilt from the window on each call, so rounding errors do not build up
            // over a long run.
            sum = Vector3Math.zero;
            for (sumIndex = 0; sumIndex < count - 1; sumIndex++)
            {
                // Must run upwards, so each sample is copied before it is overwritten: a full
                // window of 1, 2, 3 that receives 4 becomes 2, 3, 4, with a mean of 3.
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
        // The target's position is read once, so the pivot stays put if the target moves later.
        if (rotateAroundTarget != null) rotateAroundPoint = rotateAroundTarget!.localPosition;
    }

    protected override void Update()
    {
        var step = angle * Time.deltaTime;
        if (rotateAround) transform.RotateAround(rotateAroundPoint, rotateAroundAxis, step);
        else transform.Rotate(rotateAroundAxis * step, worldRotation ? Space.World : Space.Self);
    }
}
