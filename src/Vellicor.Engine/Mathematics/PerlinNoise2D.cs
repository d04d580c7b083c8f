/*
 * Turns a 2D position into a smooth value from 0 to 1. Sample finds the lattice cell, takes a
 * hashed gradient at its four corners and blends them with faded weights.
 */
namespace Vellicor.Engine;

// Gradient noise on an integer lattice hashed without tables, so it is the same on every run and machine.
internal static class PerlinNoise2D
{
    public static float Sample(float x, float y)
    {
        // Floor, unlike a plain cast, rounds down below zero: -0.25 lies in cell -1 at offset
        // 0.75.
        var fx = MathF.Floor(x);
        var fy = MathF.Floor(y);
        var ix = (int)fx;
        var iy = (int)fy;
        var dx = x - fx;
        var dy = y - fy;
        var n00 = Gradient(Hash(ix, iy), dx, dy);
        var n10 = Gradient(Hash(ix + 1, iy), dx - 1f, dy);
        var n01 = Gradient(Hash(ix, iy + 1), dx, dy - 1f);
        var n11 = Gradient(Hash(ix + 1, iy + 1), dx - 1f, dy - 1f);
        var u = Fade(dx);
        var v = Fade(dy);
        var nx0 = n00 + (n10 - n00) * u;
        var nx1 = n01 + (n11 - n01) * u;
        var n = nx0 + (nx1 - nx0) * v;
        // At a lattice point the blend is 0, so the result is 0.5.
        return Mathf.Clamp01(0.5f + 0.5f * n);
    }

    /// <summary>
    /// Runs from 0 to 1 with zero slope at both ends, which hides the seams between cells; 0.5
    /// stays 0.5.
    /// </summary>
    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static uint Hash(int x, int y)
    {
        // Negative coordinates and large products must wrap instead of throwing.
        unchecked
        {
            var h = (uint)x * 374761393u + (uint)y * 668265263u;
            h = (h ^ (h >> 13)) * 1274126177u;
            return h ^ (h >> 16);
        }
    }

    private static float Gradient(uint hash, float x, float y) => (hash & 7) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        3 => -x - y,
        4 => x,
        5 => -x,
        6 => y,
        _ => -y,
    };
}
