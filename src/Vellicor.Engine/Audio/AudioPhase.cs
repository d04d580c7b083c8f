namespace Vellicor.Engine;

public static partial class EngineLoop
{
    static partial void AudioPhase()
    {
        AudioMixer.UpdateGains();
        AudioOutput.Pump(Time.unscaledDeltaTime);
    }
}

public static partial class EngineWorld
{
    // The installed device belongs to the host and stays; everything that plays is cleared.
    static partial void ResetAudio()
    {
        AudioMixer.ResetState();
        AudioListener.ResetState();
    }
}
