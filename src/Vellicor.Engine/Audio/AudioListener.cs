namespace Vellicor.Engine;

/// <summary>The ears of the scene: spatial sources are attenuated and panned from the last enabled listener.</summary>
public sealed class AudioListener : Behaviour
{
    static readonly List<AudioListener> enabledListeners = new();
    static float volumeField = 1f;

    /// <summary>Master volume of every sound, 0 to 1.</summary>
    public static float volume
    {
        get => volumeField;
        set => volumeField = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
    }

    /// <summary>While set every source holds its position and the mixer outputs silence.</summary>
    public static bool pause { get; set; }

    internal static AudioListener? active => enabledListeners.Count == 0 ? null : enabledListeners[^1];

    internal override void EngineEnable()
    {
        enabledListeners.Remove(this);
        enabledListeners.Add(this);
    }

    internal override void EngineDisable() => enabledListeners.Remove(this);

    internal override void EngineDestroy() => enabledListeners.Remove(this);

    internal static void ResetState()
    {
        enabledListeners.Clear();
        volumeField = 1f;
        pause = false;
    }
}
