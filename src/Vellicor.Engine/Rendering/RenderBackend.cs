namespace Vellicor.Engine;

/// <summary>What the drawing backend offers the engine side; absent on the headless host.</summary>
internal interface IRenderBackend
{
    void ReleaseTexture(Texture texture);

    /// <summary>Copies <paramref name="area"/> of the render texture (null: the frame image) into the texture at (x, y).</summary>
    void ReadPixels(RenderTexture? source, RectInt area, Texture2D destination, int x, int y);

    void Blit(Texture? source, RenderTexture? destination, Material? material, int pass);

    void ReleaseMesh(Mesh mesh);
}

internal static class RenderBackend
{
    internal static IRenderBackend? current;
}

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
