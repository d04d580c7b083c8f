/*
 * Tests reading sound files into AudioClip and the clip's own sample access. Wav builds small
 * files in memory, valid or deliberately wrong, and the tests pass them to AudioClipFiles as
 * streams, or through a temporary file where the extension matters. Bad input is expected to fail
 * with an InvalidDataException whose message starts with the given name.
 */
namespace Vellicor.Engine.Tests.Audio;

public class ClipFileTests
{
    static byte[] Wav(ushort format, ushort channels, int rate, ushort bits, byte[] data, bool extraChunk = false)
    {
        var ms = new MemoryStream();
        var w = new BinaryWriter(ms);
        w.Write("RIFF"u8.ToArray());
        // The RIFF size stays 0, so a reader must find its chunks without relying on it.
        w.Write(0);
        w.Write("WAVE"u8.ToArray());
        if (extraChunk)
        {
            w.Write("LIST"u8.ToArray());
            // An odd chunk length of 3 is followed by a pad byte, as RIFF aligns chunks to even
            // offsets. A reader that skips only 3 bytes would miss the format chunk by one.
            w.Write(3);
            w.Write(new byte[] { 1, 2, 3, 0 });
        }
        w.Write("fmt "u8.ToArray());
        w.Write(16);
        w.Write(format);
        w.Write(channels);
        w.Write(rate);
        w.Write(rate * channels * bits / 8);
        w.Write((ushort)(channels * bits / 8));
        w.Write(bits);
        w.Write("data"u8.ToArray());
        w.Write(data.Length);
        w.Write(data);
        return ms.ToArray();
    }

    /// <summary>
    /// Integer samples are little-endian and scaled by half their range: 0x4000 / 32768 = 0.5.
    /// 8-bit samples are unsigned around 128, so 192 gives (192 - 128) / 128 = 0.5. Format 3 holds
    /// floats, taken as they are.
    /// </summary>
    public static TheoryData<ushort, ushort, byte[], float[]> encodings => new()
    {
        { 1, 16, new byte[] { 0x00, 0x40, 0x00, 0xC0 }, new[] { 0.5f, -0.5f } },
        { 1, 8, new byte[] { 192, 64 }, new[] { 0.5f, -0.5f } },
        { 1, 24, new byte[] { 0, 0, 0x40, 0, 0, 0xC0 }, new[] { 0.5f, -0.5f } },
        { 3, 32, BitConverter.GetBytes(0.25f).Concat(BitConverter.GetBytes(-1f)).ToArray(), new[] { 0.25f, -1f } },
    };

    [Theory]
    [MemberData(nameof(encodings))]
    public void ReadsWavEncodings(ushort format, ushort bits, byte[] data, float[] expected)
    {
        var clip = AudioClipFiles.ReadWav(new MemoryStream(Wav(format, 1, 8000, bits, data, extraChunk: true)), "w");
        Assert.Equal(8000, clip.frequency);
        Assert.Equal(expected.Length, clip.samples);
        var read = new float[expected.Length];
        clip.GetData(read, 0);
        for (var i = 0; i < expected.Length; i++) Assert.Equal(expected[i], read[i], 3);
    }

    [Fact]
    public void StereoWavKeepsFramesAndAPartialFrameIsDropped()
    {
        // A 16-bit stereo frame takes 4 bytes, so 9 bytes make two frames and the last byte is
        // left over. The samples property counts frames, not single values.
        var data = new byte[] { 0, 0x40, 0, 0xC0, 0, 0x20, 0, 0xE0, 0x11 };
        var clip = AudioClipFiles.ReadWav(new MemoryStream(Wav(1, 2, 44100, 16, data)), "s");
        Assert.Equal(2, clip.channels);
        Assert.Equal(2, clip.samples);
    }

    /// <summary>
    /// In order: a wrong signature, a file cut off inside its format chunk, an unsupported format,
    /// no channels, a zero rate and an unsupported bit depth.
    /// </summary>
    public static TheoryData<byte[]> badFiles => new()
    {
        "RIFX0000WAVE"u8.ToArray(),
        Wav(1, 1, 8000, 16, new byte[4])[..30],
        Wav(2, 1, 8000, 16, new byte[4]),
        Wav(1, 0, 8000, 16, new byte[4]),
        Wav(1, 1, 0, 16, new byte[4]),
        Wav(1, 1, 8000, 12, new byte[4]),
    };

    [Theory]
    [MemberData(nameof(badFiles))]
    public void BadWavFilesFailWithAClearError(byte[] file)
    {
        var e = Assert.Throws<InvalidDataException>(() => AudioClipFiles.ReadWav(new MemoryStream(file), "broken"));
        Assert.StartsWith("broken:", e.Message);
    }

    [Fact]
    public void GarbageIsNotOgg()
    {
        Assert.Throws<InvalidDataException>(() => AudioClipFiles.ReadOgg(new MemoryStream(new byte[200]), "x"));
    }

    [Fact]
    public void LoadPicksTheReaderByExtension()
    {
        // The upper-case extension must be matched regardless of case.
        var path = Path.Combine(Path.GetTempPath(), $"clip-{Guid.NewGuid():N}.WAV");
        File.WriteAllBytes(path, Wav(1, 1, 8000, 16, new byte[] { 0, 0x40 }));
        try { Assert.Equal(Path.GetFileNameWithoutExtension(path), AudioClipFiles.Load(path).name); }
        finally { File.Delete(path); }
        // The exact exception type shows that the extension is refused before a missing file is
        // reported.
        Assert.Throws<InvalidDataException>(() => AudioClipFiles.Load("/nonexistent/x.mp3"));
    }

    [Fact]
    public void ClipDataRoundTripsAndRejectsBadArguments()
    {
        var clip = AudioClip.Create("c", 4, 2, 100, false);
        Assert.Equal(0.04f, clip.length, 5);
        // Offsets count frames. From frame 1 only three of the five given frames fit, so 1 to 6
        // are stored and the rest is dropped. Reading two frames from frame 3 gives 5 and 6, then
        // zeros past the end.
        Assert.True(clip.SetData(new[] { 1f, 2f, 3f, 4f, 5f, 6f, 7f, 8f, 9f, 10f }, 1));
        var back = new float[4];
        Assert.True(clip.GetData(back, 3));
        Assert.Equal(new[] { 5f, 6f, 0f, 0f }, back);
        Assert.False(clip.SetData(new float[2], 5));
        Assert.Throws<ArgumentOutOfRangeException>(() => AudioClip.Create("bad", 1, 0, 100, false));
        Assert.Throws<ArgumentOutOfRangeException>(() => AudioClip.Create("bad", -1, 1, 100, false));
    }
}
