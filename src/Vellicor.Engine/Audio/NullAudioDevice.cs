namespace Vellicor.Engine;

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
