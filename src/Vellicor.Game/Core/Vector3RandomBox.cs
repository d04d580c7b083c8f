/*
 * Plugs a vector draw into the shared preset ring, so that callers take values drawn earlier
 * within the two corners of a box.
 */
namespace Vellicor.Core;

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
        // Comes after the assignments, so the refill sees the caller's size and corners rather
        // than the defaults.
        RefreshPresets();
    }

    protected override Vector3 Draw() => Vector3Math.RandomInBox(presetMinRange, presetMaxRange, false);

    public Vector3RandomBox RefreshPresets()
    {
        Refill();
        return this;
    }
}
