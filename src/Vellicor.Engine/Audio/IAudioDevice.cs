namespace Vellicor.Engine;

/// <summary>Where the mixed stream goes. The device pulls from <see cref="AudioMixer.Mix"/> once per frame.</summary>
public interface IAudioDevice
{
    /// <summary>True when a sound card plays the stream; the null device discards it.</summary>
    bool audible { get; }

    /// <summary>Called once per frame after LateUpdate with the frame's real duration.</summary>
    void Pump(float deltaTime);

    void Close();
}
