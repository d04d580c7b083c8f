namespace Vellicor.Engine;

/// <summary>Sound samples held in memory: interleaved floats in -1..1, made in code or read from WAV or OGG.</summary>
public sealed class AudioClip : EngineObject
{
    public const int MAX_CHANNELS = 8;
    public const int MAX_FREQUENCY = 384_000;

    internal readonly float[] data;

    AudioClip(string name, int lengthSamples, int channels, int frequency)
    {
        this.name = name;
        samples = lengthSamples;
        this.channels = channels;
        this.frequency = frequency;
        data = new float[(long)lengthSamples * channels];
    }

    /// <summary>Samples per channel.</summary>
    public int samples { get; }
    public int channels { get; }
    public int frequency { get; }
    public float length => frequency == 0 ? 0f : samples / (float)frequency;

    /// <summary>A silent clip to fill with <see cref="SetData"/>; every clip is held whole, so the stream flag changes nothing.</summary>
    public static AudioClip Create(string name, int lengthSamples, int channels, int frequency, bool stream)
    {
        if (lengthSamples < 0) throw new ArgumentOutOfRangeException(nameof(lengthSamples), "A clip cannot have a negative length.");
        if (channels < 1 || channels > MAX_CHANNELS)
            throw new ArgumentOutOfRangeException(nameof(channels), $"A clip has 1 to {MAX_CHANNELS} channels.");
        if (frequency < 1 || frequency > MAX_FREQUENCY)
            throw new ArgumentOutOfRangeException(nameof(frequency), $"A clip's frequency lies in 1..{MAX_FREQUENCY} Hz.");
        return new AudioClip(name, lengthSamples, channels, frequency);
    }

    /// <summary>Copies interleaved samples in from the given sample frame; what passes the clip's end is dropped.</summary>
    public bool SetData(float[] source, int offsetSamples)
    {
        if (source is null || offsetSamples < 0 || offsetSamples > samples) return false;
        var start = offsetSamples * channels;
        var count = Math.Min(source.Length, data.Length - start);
        Array.Copy(source, 0, data, start, count);
        return true;
    }

    /// <summary>Copies interleaved samples out from the given sample frame, wrapping round to the start as a loop would.</summary>
    public bool GetData(float[] target, int offsetSamples)
    {
        if (target is null || offsetSamples < 0 || data.Length == 0) return false;
        var index = (int)((long)offsetSamples * channels % data.Length);
        for (var i = 0; i < target.Length; i++)
        {
            target[i] = data[index];
            if (++index == data.Length) index = 0;
        }
        return true;
    }
}
