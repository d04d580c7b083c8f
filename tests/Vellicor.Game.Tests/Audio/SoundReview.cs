namespace Vellicor.Game.Tests.Audio;

/// <summary>
/// Writes sounds out for review by ear and eye: each as a 16-bit WAV file, and all of them on one spectrogram sheet,
/// a strip per sound (time across the whole sound, frequency up to half the rate on a root scale, brighter louder).
/// </summary>
public static class SoundReview
{
    public const int STRIP_WIDTH = 1024;
    public const int STRIP_HEIGHT = 96;
    const int GAP = 4;
    public const int STRIP_STEP = STRIP_HEIGHT + GAP;
    public const int PAGE = 12;
    const int FFT_SIZE = 512;

    public static void WriteWav(string path, float[] samples, int rate)
    {
        using var stream = File.Create(path);
        using var w = new BinaryWriter(stream);
        var bytes = samples.Length * 2;
        w.Write("RIFF"u8);
        w.Write(36 + bytes);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(rate);
        w.Write(rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(bytes);
        foreach (var s in samples) w.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue));
    }

    /// <summary>The sheet, strips from the top in the given order.</summary>
    public static Texture2D Sheet(IReadOnlyList<float[]> sounds, int rate)
    {
        var height = sounds.Count * STRIP_STEP;
        var sheet = new Texture2D(STRIP_WIDTH, height);
        for (var k = 0; k < sounds.Count; k++) Strip(sheet, sounds[k], rate, height - (k + 1) * STRIP_STEP);
        return sheet;
    }

    static void Strip(Texture2D sheet, float[] samples, int rate, int bottom)
    {
        var bins = FFT_SIZE / 2;
        for (var x = 0; x < STRIP_WIDTH; x++)
        {
            var start = (int)((long)x * Math.Max(0, samples.Length - FFT_SIZE) / STRIP_WIDTH);
            var m = Spectrum.Magnitudes(samples, start, FFT_SIZE);
            for (var y = 0; y < STRIP_HEIGHT; y++)
            {
                // A root scale gives the low engine notes room without losing the squeals at the top.
                var bin = (int)(Math.Pow(y / (double)STRIP_HEIGHT, 2.0) * bins);
                var db = 20.0 * Math.Log10(m[bin] / (FFT_SIZE / 4.0) + 1e-9);
                var v = (float)Math.Clamp((db + 80.0) / 80.0, 0.0, 1.0);
                sheet.SetPixel(x, bottom + y, new Color(v, v * v, 0.25f + 0.5f * v * (1f - v), 1f));
            }
        }
    }
}
