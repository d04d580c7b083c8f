/*
 * Holds drawn frames to stored PNGs, pixel for pixel. Match finds the image by name, and either
 * rewrites it or loads it and looks for the first difference. On a mismatch it saves the drawn
 * frame under the test output folder and fails with that path.
 */
using System.Runtime.CompilerServices;
using RL = Raylib_cs.Raylib;

namespace Vellicor.Desktop.Tests.Rendering;

/// <summary>Compares a frame with a PNG kept beside the tests; VELLICOR_UPDATE_GOLDEN=1 rewrites it instead.</summary>
internal static class Golden
{
    /// <summary>
    /// CallerFilePath is filled in at compile time with the file that calls Folder, which is this
    /// one, so the images are looked up in the source tree whichever test calls Match.
    /// </summary>
    static string Folder([CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, "Golden");

    internal static void Match(Texture2D actual, string name)
    {
        var path = Path.Combine(Folder(), name + ".png");
        // Update mode returns without comparing, so a run with it set passes whatever was drawn.
        if (Environment.GetEnvironmentVariable("VELLICOR_UPDATE_GOLDEN") == "1")
        {
            TestScenes.Save(actual, path);
            return;
        }
        Assert.True(File.Exists(path), $"No golden image {path}; run with VELLICOR_UPDATE_GOLDEN=1 to make it.");
        var expected = Load(path);
        var mismatch = FirstDifference(expected, actual);
        if (mismatch is null) return;
        var written = Path.Combine(AppContext.BaseDirectory, "golden-actual", name + ".png");
        TestScenes.Save(actual, written);
        Assert.Fail($"{name}: {mismatch}; the drawn frame is at {written}");
    }

    static string? FirstDifference(Color32[,] expected, Texture2D actual)
    {
        int h = expected.GetLength(0), w = expected.GetLength(1);
        // Must come first: the loops below index both images by the expected size.
        if (w != actual.width || h != actual.height) return $"size {actual.width}x{actual.height}, expected {w}x{h}";
        var pixels = actual.GetPixels32();
        var differing = 0;
        string? first = null;
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var a = pixels[y * w + x];
                var e = expected[y, x];
                // Alpha is left out; the colour channels must match exactly.
                if (a.r == e.r && a.g == e.g && a.b == e.b) continue;
                differing++;
                first ??= $"pixel ({x}, {y}) is {a}, expected {e}";
            }
        return first is null ? null : $"{differing} pixels differ, first {first}";
    }

    /// <summary>The PNG's pixels with row 0 at the bottom, as engine textures count them.</summary>
    static unsafe Color32[,] Load(string path)
    {
        var image = RL.LoadImage(path);
        try
        {
            // Converted to four bytes a pixel first, since the cast below reads the data as
            // Color32.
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
}
