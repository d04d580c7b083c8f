namespace Vellicor.Core;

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
