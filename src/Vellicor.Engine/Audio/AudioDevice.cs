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

/// <summary>No sound card (or a test): mixes as much as the frame lasted and throws it away, so playback still advances.</summary>
public sealed class NullAudioDevice : IAudioDevice
{
    public const int BLOCK_FRAMES = 1024;

    readonly float[] block = new float[BLOCK_FRAMES * AudioMixer.CHANNELS];
    double owed;

    public bool audible => false;

    public void Pump(float deltaTime)
    {
        owed += deltaTime * (double)AudioMixer.SAMPLE_RATE;
        while (owed >= 1d)
        {
            var frames = (int)Math.Min(owed, BLOCK_FRAMES);
            AudioMixer.Mix(block.AsSpan(0, frames * AudioMixer.CHANNELS));
            owed -= frames;
        }
    }

    public void Close() { }
}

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
