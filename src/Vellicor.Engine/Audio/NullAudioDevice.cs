namespace Vellicor.Engine;

/// <summary>No sound card (or a test): plays as much as the frame lasted without making samples, so playback still
/// advances (clips end, fades and delays run) at no mixing cost.</summary>
public sealed class NullAudioDevice : IAudioDevice
{
    public const int BLOCK_FRAMES = 1024;

    double owed;

    public bool audible => false;

    public void Pump(float deltaTime)
    {
        owed += deltaTime * (double)AudioMixer.SAMPLE_RATE;
        while (owed >= 1d)
        {
            var frames = (int)Math.Min(owed, BLOCK_FRAMES);
            AudioMixer.Skip(frames);
            owed -= frames;
        }
    }

    public void Close() { }
}
