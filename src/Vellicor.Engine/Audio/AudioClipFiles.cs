/*
 * Turns sound files into clips: Load picks the reader by extension, ReadWav hands over to
 * WavReader, and ReadOgg decodes the whole stream into one list that Build checks and copies into
 * a clip. Unsupported formats and undecodable Ogg data surface as InvalidDataException.
 */
using NVorbis;

namespace Vellicor.Engine;

/// <summary>Reads WAV (PCM 8/16/24/32-bit or float) and Ogg Vorbis files into clips.</summary>
public static class AudioClipFiles
{
    /// <summary>Loads a clip by file extension (.wav or .ogg); the clip is named after the file.</summary>
    public static AudioClip Load(string path)
    {
        var extension = Path.GetExtension(path).ToLowerInvariant();
        if (extension is not (".wav" or ".ogg"))
            throw new InvalidDataException($"{path}: unknown sound format '{extension}' (expected .wav or .ogg).");
        using var stream = File.OpenRead(path);
        var name = Path.GetFileNameWithoutExtension(path);
        return extension == ".wav" ? ReadWav(stream, name) : ReadOgg(stream, name);
    }

    public static AudioClip ReadOgg(Stream stream, string name)
    {
        try
        {
            // The stream stays open for whoever passed it in; Load disposes its own.
            using var reader = new VorbisReader(stream, closeOnDispose: false);
            var channels = reader.Channels;
            // Only a starting capacity, capped at 2^26 floats; a longer file still loads because
            // the list grows.
            var samples = new List<float>(checked((int)Math.Max(0, Math.Min(reader.TotalSamples * channels, 1L << 26))));
            var chunk = new float[4096 * channels];
            int read;
            // The count covers all channels together, and the last chunk may be partly filled, so
            // only that many values are taken.
            while ((read = reader.ReadSamples(chunk, 0, chunk.Length)) > 0)
                for (var i = 0; i < read; i++) samples.Add(chunk[i]);
            return Build(name, channels, reader.SampleRate, samples.ToArray());
        }
        catch (Exception e) when (e is not InvalidDataException)
        {
            // Build's own InvalidDataException passes the filter unwrapped and keeps its message.
            throw new InvalidDataException($"{name}: not a readable Ogg Vorbis file ({e.Message}).", e);
        }
    }

    public static AudioClip ReadWav(Stream stream, string name) => WavReader.Read(stream, name);

    internal static AudioClip Build(string name, int channels, int frequency, float[] interleaved)
    {
        if (channels < 1 || channels > AudioClip.MAX_CHANNELS) throw new InvalidDataException($"{name}: {channels} channels is not supported.");
        if (frequency < 1 || frequency > AudioClip.MAX_FREQUENCY) throw new InvalidDataException($"{name}: sample rate {frequency} is not supported.");
        // Integer division drops an incomplete last frame: 7 stereo values make 3 frames, and
        // SetData leaves out the seventh.
        var clip = AudioClip.Create(name, interleaved.Length / channels, channels, frequency, false);
        clip.SetData(interleaved, 0);
        return clip;
    }
}
