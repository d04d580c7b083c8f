namespace Vellicor.Engine;

/// <summary>The frame's audio step, and what a world reset clears of audio.</summary>
internal static class AudioPhase
{
    public static void Run()
    {
        // Gains shape only the samples a listener hears.
        if (!Application.skipsUnseenWork) AudioMixer.UpdateGains();
        AudioOutput.Pump(Time.unscaledDeltaTime);
    }

    // The installed device belongs to the host and stays; everything that plays is cleared.
    public static void Reset()
    {
        AudioMixer.ResetState();
        AudioListener.ResetState();
    }
}
