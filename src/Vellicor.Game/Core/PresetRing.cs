namespace Vellicor.Core;

/// <summary>Values drawn in advance and handed out in turn; the same values come back until the next refill.</summary>
[Serializable]
public abstract class PresetRing<T>
{
    [SerializeField] internal T[]? _presets;
    [SerializeField] internal int _presetReadIndex;
    public int presetSize = 100;

    protected abstract T Draw();

    /// <summary>Redraws every value; the read index is left where it is.</summary>
    protected void Refill()
    {
        if (_presets is null || _presets.Length != presetSize) _presets = new T[presetSize];
        for (var i = 0; i < presetSize; i++) _presets[i] = Draw();
    }

    public T random
    {
        get
        {
            var value = _presets![_presetReadIndex];
            if (++_presetReadIndex >= presetSize) _presetReadIndex = 0;
            return value;
        }
    }
}
