namespace Vellicor.Core;

/// <summary>A ring of random integers drawn in advance; unlike <see cref="intMinMax"/> the upper end is excluded.</summary>
[Serializable]
public class intRandomBox : PresetRing<int>
{
    public int presetMinRange;
    public int presetMaxRange = 100;

    public intRandomBox() => UpdatePreset();

    public intRandomBox(int presetMinRange, int presetMaxRange, int presetSize)
    {
        this.presetMinRange = presetMinRange;
        this.presetMaxRange = presetMaxRange;
        this.presetSize = presetSize;
        UpdatePreset();
    }

    protected override int Draw() => Random.Range(presetMinRange, presetMaxRange);

    public intRandomBox UpdatePreset()
    {
        Refill();
        return this;
    }
}
