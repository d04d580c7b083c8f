/*
 * Turns a texture's pixels into PNG or JPEG file bytes in memory. Both encoders first pass through
 * TopDownRgba, which flips the rows and flattens the pixels to four bytes each, the layout that
 * RedGreenBlueAlpha announces to the writer.
 */
using StbImageWriteSharp;

namespace Vellicor.Engine;

/// <summary>PNG and JPEG encoding of textures; the encoders want rows from the top, ours count from the bottom.</summary>
internal static class ImageCodec
{
    internal static byte[] EncodePng(Texture2D texture)
    {
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(TopDownRgba(texture), texture.width, texture.height, ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    internal static byte[] EncodeJpg(Texture2D texture, int quality)
    {
        using var stream = new MemoryStream();
        // Quality is clamped, so 0 encodes as 1 and 150 as 100.
        new ImageWriter().WriteJpg(TopDownRgba(texture), texture.width, texture.height, ColorComponents.RedGreenBlueAlpha,
            stream, Math.Clamp(quality, 1, 100));
        return stream.ToArray();
    }

    static byte[] TopDownRgba(Texture2D texture)
    {
        int w = texture.width, h = texture.height;
        var src = texture.pixelSpan;
        var bytes = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
        {
            // Output row y reads source row h - 1 - y: with w = 2 and h = 3, row 0 starts at
            // source pixel 4 and writes from byte 0.
            var row = (h - 1 - y) * w;
            var o = y * w * 4;
            for (var x = 0; x < w; x++)
            {
                var p = src[row + x];
                bytes[o++] = p.r;
                bytes[o++] = p.g;
                bytes[o++] = p.b;
                bytes[o++] = p.a;
            }
        }
        return bytes;
    }
}
