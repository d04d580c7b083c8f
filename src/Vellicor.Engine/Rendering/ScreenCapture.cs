namespace Vellicor.Engine;

/// <summary>Reads the drawn frame; call it from a routine waiting for the end of the frame.</summary>
public static class ScreenCapture
{
    /// <summary>The frame image, or a rectangle of it (pixels, origin bottom left), as a new texture.</summary>
    public static Texture2D ReadFrame(RectInt? area = null)
    {
        var rect = Clip(area ?? new RectInt(0, 0, Screen.width, Screen.height));
        var texture = new Texture2D(Math.Max(1, rect.width), Math.Max(1, rect.height), TextureFormat.RGBA32, false)
        {
            name = "Capture",
        };
        if (rect.width > 0 && rect.height > 0) FrameReadback.Read(null, rect, texture, 0, 0);
        MakeOpaque(texture.pixelBuffer);
        texture.Apply();
        return texture;
    }

    public static Texture2D CaptureScreenshotAsTexture() => ReadFrame();

    /// <summary>Writes the frame as PNG, or as JPEG at quality 75 when the path ends in .jpg or .jpeg.</summary>
    public static void CaptureScreenshot(string path)
    {
        var frame = ReadFrame();
        var jpeg = path.EndsWith(".jpg", StringComparison.OrdinalIgnoreCase)
            || path.EndsWith(".jpeg", StringComparison.OrdinalIgnoreCase);
        File.WriteAllBytes(path, jpeg ? frame.EncodeToJPG(75) : frame.EncodeToPNG());
        EngineObject.DestroyImmediate(frame);
    }

    // The window shows the frame opaque whatever alpha the draws left in it; a saved picture must look the same.
    static void MakeOpaque(Span<Color32> pixels)
    {
        for (var i = 0; i < pixels.Length; i++) pixels[i].a = 255;
    }

    static RectInt Clip(RectInt r)
    {
        var x0 = Math.Clamp(r.xMin, 0, Screen.width);
        var y0 = Math.Clamp(r.yMin, 0, Screen.height);
        var x1 = Math.Clamp(r.xMax, 0, Screen.width);
        var y1 = Math.Clamp(r.yMax, 0, Screen.height);
        return new RectInt(x0, y0, x1 - x0, y1 - y0);
    }
}
