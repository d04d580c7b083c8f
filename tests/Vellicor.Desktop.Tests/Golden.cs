using System.Runtime.CompilerServices;
using RL = Raylib_cs.Raylib;

namespace Vellicor.Desktop.Tests;

/// <summary>
/// Compares a frame with a PNG kept in a "Golden" folder beside the calling test; VELLICOR_UPDATE_GOLDEN=1 rewrites
/// it instead. By default every pixel must match; a channel tolerance and a share of pixels allowed past it absorb
/// small raster differences. On a mismatch the drawn frame is written beside the test binaries.
/// </summary>
internal static class Golden
{
    internal static void Match(Texture2D actual, string name, int channelTolerance = 0, double differingShare = 0,
        [CallerFilePath] string caller = "")
    {
        var path = Path.Combine(Path.GetDirectoryName(caller)!, "Golden", name + ".png");
        if (Environment.GetEnvironmentVariable("VELLICOR_UPDATE_GOLDEN") == "1")
        {
            Save(actual, path);
            return;
        }
        Assert.True(File.Exists(path), $"No golden image {path}; run with VELLICOR_UPDATE_GOLDEN=1 to make it.");
        var mismatch = Difference(Load(path), actual, channelTolerance, differingShare);
        if (mismatch is null) return;
        var written = Path.Combine(AppContext.BaseDirectory, "golden-actual", name + ".png");
        Save(actual, written);
        Assert.Fail($"{name}: {mismatch}; the drawn frame is at {written}");
    }

    static string? Difference(Color32[,] expected, Texture2D actual, int channelTolerance, double differingShare)
    {
        int h = expected.GetLength(0), w = expected.GetLength(1);
        if (w != actual.width || h != actual.height) return $"size {actual.width}x{actual.height}, expected {w}x{h}";
        var pixels = actual.GetPixels32();
        int differing = 0, worst = 0;
        string? first = null;
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var a = pixels[y * w + x];
                var e = expected[y, x];
                var d = Math.Max(Math.Abs(a.r - e.r), Math.Max(Math.Abs(a.g - e.g), Math.Abs(a.b - e.b)));
                worst = Math.Max(worst, d);
                if (d <= channelTolerance) continue;
                differing++;
                first ??= $"pixel ({x}, {y}) is {a}, expected {e}";
            }
        if (first is null || differing <= differingShare * w * h) return null;
        return $"{differing} of {w * h} pixels differ by more than {channelTolerance} (worst {worst}), first {first}";
    }

    /// <summary>The PNG's pixels with row 0 at the bottom, as engine textures count them.</summary>
    static unsafe Color32[,] Load(string path)
    {
        var image = RL.LoadImage(path);
        try
        {
            RL.ImageFormat(ref image, Raylib_cs.PixelFormat.UncompressedR8G8B8A8);
            var result = new Color32[image.Height, image.Width];
            var data = (Color32*)image.Data;
            for (var y = 0; y < image.Height; y++)
                for (var x = 0; x < image.Width; x++)
                    result[image.Height - 1 - y, x] = data[y * image.Width + x];
            return result;
        }
        finally { RL.UnloadImage(image); }
    }

    static void Save(Texture2D image, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, image.EncodeToPNG());
    }
}
