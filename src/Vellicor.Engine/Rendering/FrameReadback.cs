/*
 * Hands the read to the current backend when there is one, and otherwise fills the requested
 * rectangle in the destination's own pixel buffer.
 */
namespace Vellicor.Engine;

/// <summary>Reads drawn pixels back; without a backend the image reads as opaque black.</summary>
internal static class FrameReadback
{
    internal static void Read(RenderTexture? source, RectInt area, Texture2D destination, int x, int y)
    {
        if (RenderBackend.current is { } backend)
        {
            backend.ReadPixels(source, area, destination, x, y);
            return;
        }
        var pixels = destination.pixelBuffer;
        var black = new Color32(0, 0, 0, 255);
        for (var row = 0; row < area.height; row++)
        {
            // Rows and columns outside the destination are skipped, so the area may hang over an
            // edge: with x = -1, column 0 is dropped and column 1 lands at tx = 0.
            var ty = y + row;
            if (ty < 0 || ty >= destination.height) continue;
            for (var col = 0; col < area.width; col++)
            {
                var tx = x + col;
                if (tx >= 0 && tx < destination.width) pixels[ty * destination.width + tx] = black;
            }
        }
    }
}
