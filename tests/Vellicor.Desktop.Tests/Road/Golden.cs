/*
 * Reduces an image to a GRID by GRID table of mean colours and compares it with a stored text
 * file. Check first saves the image under /tmp, then either writes the golden and returns, or
 * reads it back and fails on the worst difference.
 */
using System.Globalization;

namespace Vellicor.Desktop.Tests.Road;

/// <summary>
/// A rendered image against its golden: the PNG is kept for people, and a grid of mean colours beside it is what
/// the test compares, so small raster differences between drivers do not fail it. A missing golden is written.
/// </summary>
public static class Golden
{
    const int GRID = 24;
    const float TOLERANCE = 0.06f;

    /// <summary>
    /// The compiler fills in the path of the calling source file, here this one, so goldens live
    /// beside the source and not in the build output.
    /// </summary>
    static string Folder([System.Runtime.CompilerServices.CallerFilePath] string source = "") =>
        Path.Combine(Path.GetDirectoryName(source)!, "Goldens");

    public static void Check(Texture2D image, string name)
    {
        var folder = Folder();
        Directory.CreateDirectory(folder);
        Directory.CreateDirectory("/tmp/vellicor-road");
        File.WriteAllBytes(Path.Combine("/tmp/vellicor-road", name + ".png"), image.EncodeToPNG());
        var grid = Grid(image);
        var gridFile = Path.Combine(folder, name + ".grid");
        // In this branch the test passes without comparing anything, so new goldens have to be
        // looked at by a person.
        if (!File.Exists(gridFile) || Environment.GetEnvironmentVariable("VELLICOR_UPDATE_GOLDENS") == "1")
        {
            File.WriteAllBytes(Path.Combine(folder, name + ".png"), image.EncodeToPNG());
            // One line per cell, such as "0.420 0.440 0.460". The invariant culture keeps the
            // decimal point the same on any machine.
            File.WriteAllLines(gridFile, grid.Select(c => string.Join(" ", c.Select(v => v.ToString("F3", CultureInfo.InvariantCulture)))));
            return;
        }
        var expected = File.ReadAllLines(gridFile)
            .Select(l => l.Split(' ').Select(v => float.Parse(v, CultureInfo.InvariantCulture)).ToArray()).ToArray();
        Assert.Equal(expected.Length, grid.Length);
        var worst = 0f;
        for (var i = 0; i < grid.Length; i++)
        for (var c = 0; c < 3; c++)
            worst = MathF.Max(worst, MathF.Abs(grid[i][c] - expected[i][c]));
        Assert.True(worst <= TOLERANCE, $"{name} differs from its golden by {worst:F3} in one cell (see /tmp/vellicor-road/{name}.png)");
    }

    static float[][] Grid(Texture2D image)
    {
        var cells = new float[GRID * GRID][];
        for (var gy = 0; gy < GRID; gy++)
        for (var gx = 0; gx < GRID; gx++)
        {
            float r = 0, g = 0, b = 0;
            // Each cell ends where the next begins, so no pixel is missed or counted twice when
            // the size does not divide evenly: at width 256 the first cells cover 0 to 9 and 10 to
            // 20.
            int x0 = gx * image.width / GRID, x1 = (gx + 1) * image.width / GRID;
            int y0 = gy * image.height / GRID, y1 = (gy + 1) * image.height / GRID;
            for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
            {
                var p = image.GetPixel(x, y);
                r += p.r;
                g += p.g;
                b += p.b;
            }
            var n = Math.Max(1, (x1 - x0) * (y1 - y0));
            cells[gy * GRID + gx] = [r / n, g / n, b / n];
        }
        return cells;
    }
}
