namespace Vellicor.Engine;

/// <summary>The device the audio step feeds; the window host installs a real one when a sound card opens.</summary>
public static class AudioOutput
{
    static IAudioDevice current = new NullAudioDevice();

    public static IAudioDevice device => current;

    public static void Install(IAudioDevice? device)
    {
        if (ReferenceEquals(current, device)) return;
        current.Close();
        current = device ?? new NullAudioDevice();
    }

    internal static void Pump(float deltaTime) => current.Pump(deltaTime);
}
