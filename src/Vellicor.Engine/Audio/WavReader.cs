/*
 * Turns a RIFF/WAVE stream into an AudioClip of float samples. Read walks the chunks, remembers
 * the format chunk, skips chunks it does not know and hands the first data chunk to Decode, which
 * converts the samples and builds the clip. The stream is read forward and left open for the
 * caller. Content that cannot be used is reported as InvalidDataException with the clip's name.
 */
namespace Vellicor.Engine;

internal static class WavReader
{
    const ushort FORMAT_PCM = 1;
    const ushort FORMAT_FLOAT = 3;
    const ushort FORMAT_EXTENSIBLE = 0xFFFE;

    public static AudioClip Read(Stream stream, string name)
    {
        using var reader = new BinaryReader(stream, System.Text.Encoding.ASCII, leaveOpen: true);
        try
        {
            if (Tag(reader) != "RIFF") throw Bad(name, "no RIFF header");
            reader.ReadUInt32();
            if (Tag(reader) != "WAVE") throw Bad(name, "not a WAVE file");
            ushort format = 0, channels = 0, bits = 0;
            uint rate = 0;
            var haveFormat = false;
            // Only a return or an exception leaves this loop: a file without a data chunk runs
            // into the end of the stream and is reported as ending too early.
            while (true)
            {
                var id = Tag(reader);
                var size = reader.ReadUInt32();
                if (id == "fmt ")
                {
                    if (size < 16) throw Bad(name, "format chunk too short");
                    format = reader.ReadUInt16();
                    channels = reader.ReadUInt16();
                    rate = reader.ReadUInt32();
                    reader.ReadUInt32();
                    reader.ReadUInt16();
                    bits = reader.ReadUInt16();
                    var rest = size - 16;
                    // The extensible form keeps the real format code in the first two bytes of its
                    // sub-format GUID, 8 bytes past the basic 16. If the chunk is too short for
                    // that, the code stays FORMAT_EXTENSIBLE and Decode rejects it.
                    if (format == FORMAT_EXTENSIBLE && rest >= 10)
                    {
                        reader.ReadBytes(8);
                        format = reader.ReadUInt16();
                        rest -= 10;
                    }
                    // RIFF pads chunks to an even length without counting the pad byte in size: a
                    // 17-byte chunk takes up 18.
                    Skip(reader, rest + (size & 1));
                    haveFormat = true;
                }
                else if (id == "data")
                {
                    if (!haveFormat) throw Bad(name, "data before format");
                    return Decode(reader, name, format, channels, (int)rate, bits, size);
                }
                else Skip(reader, size + (size & 1));
            }
        }
        catch (EndOfStreamException)
        {
            throw Bad(name, "the file ends too early");
        }
    }

    static AudioClip Decode(BinaryReader reader, string name, ushort format, int channels, int rate, int bits, uint size)
    {
        if (channels < 1 || channels > AudioClip.MAX_CHANNELS) throw Bad(name, $"{channels} channels");
        var bytesPerSample = bits / 8;
        var valid = (format == FORMAT_PCM && bits is 8 or 16 or 24 or 32) || (format == FORMAT_FLOAT && bits == 32);
        if (!valid) throw Bad(name, $"unsupported encoding (format {format}, {bits} bits)");
        // The header may claim more data than a seekable stream holds; the smaller number wins, so
        // a cut-off data chunk still gives a shorter clip.
        var available = reader.BaseStream.CanSeek ? reader.BaseStream.Length - reader.BaseStream.Position : size;
        var bytes = (int)Math.Min(Math.Min(size, available), int.MaxValue);
        var raw = reader.ReadBytes(bytes);
        var frameBytes = bytesPerSample * channels;
        // Only whole frames count: 10 bytes of 16-bit stereo make 2 frames of 4 bytes, so 4
        // samples, and the last 2 bytes are dropped.
        var count = raw.Length / frameBytes * channels;
        var samples = new float[count];
        for (var i = 0; i < count; i++)
        {
            var at = i * bytesPerSample;
            // Integers are divided by their negative full scale, so 16-bit -32768 becomes -1 and
            // 32767 lands just below 1. 8-bit samples are unsigned around 128. For 24 bits the
            // sbyte cast carries the sign of the top byte.
            samples[i] = (format, bits) switch
            {
                (FORMAT_FLOAT, _) => BitConverter.ToSingle(raw, at),
                (_, 8) => (raw[at] - 128) / 128f,
                (_, 16) => BitConverter.ToInt16(raw, at) / 32768f,
                (_, 24) => ((raw[at] | raw[at + 1] << 8 | (sbyte)raw[at + 2] << 16)) / 8388608f,
                _ => BitConverter.ToInt32(raw, at) / 2147483648f,
            };
            if (float.IsNaN(samples[i])) samples[i] = 0f;
        }
        return AudioClipFiles.Build(name, channels, rate, samples);
    }

    static string Tag(BinaryReader reader)
    {
        var b = reader.ReadBytes(4);
        // ReadBytes returns a short array at the end of the stream instead of throwing, so this
        // raises the exception that Read translates.
        if (b.Length < 4) throw new EndOfStreamException();
        return System.Text.Encoding.ASCII.GetString(b);
    }

    static void Skip(BinaryReader reader, long count)
    {
        var s = reader.BaseStream;
        if (s.CanSeek)
        {
            // Seek can move past the end without an error, so the bound is checked first.
            if (s.Position + count > s.Length) throw new EndOfStreamException();
            s.Seek(count, SeekOrigin.Current);
        }
        else if (reader.ReadBytes((int)Math.Min(count, int.MaxValue)).Length < count) throw new EndOfStreamException();
    }

    static InvalidDataException Bad(string name, string why) => new($"{name}: not a usable WAV file ({why}).");
}
