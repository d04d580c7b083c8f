using Raylib_cs;

namespace Vellicor.Engine.RaylibBackend;

/// <summary>Feeds the engine's mixed stream to the sound card through one Raylib audio stream.</summary>
internal sealed unsafe class RaylibAudioDevice : IAudioDevice
{
    // Two buffers of this many frames are queued: about 90 ms, enough to ride out a slow frame on software GL.
    public const int BUFFER_FRAMES = 2048;

    readonly float[] buffer = new float[BUFFER_FRAMES * AudioMixer.CHANNELS];
    AudioStream stream;
    bool open;

    RaylibAudioDevice(AudioStream stream)
    {
        this.stream = stream;
        open = true;
    }

    public bool audible => true;

    /// <summary>Opens the sound card, or returns null (and leaves Raylib's audio closed) when there is none.</summary>
    public static RaylibAudioDevice? Open()
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady()) return null;
        // The size must be set before the stream exists; the stream keeps it.
        Raylib.SetAudioStreamBufferSizeDefault(BUFFER_FRAMES);
        var stream = Raylib.LoadAudioStream(AudioMixer.SAMPLE_RATE, 32, AudioMixer.CHANNELS);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            Raylib.CloseAudioDevice();
            return null;
        }
        Raylib.PlayAudioStream(stream);
        return new RaylibAudioDevice(stream);
    }

    public void Pump(float deltaTime)
    {
        if (!open) return;
        // Exactly one buffer per processed buffer: the device's own pace drives the mixer.
        for (var i = 0; i < 2 && Raylib.IsAudioStreamProcessed(stream); i++)
        {
            AudioMixer.Mix(buffer);
            fixed (float* samples = buffer) Raylib.UpdateAudioStream(stream, samples, BUFFER_FRAMES);
        }
    }

    public void Close()
    {
        if (!open) return;
        open = false;
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }
}
