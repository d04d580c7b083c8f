namespace Vellicor.Engine.RaylibBackend;

/// <summary>Where the frame image sits in the window: scaled to fit with the aspect kept, centred.</summary>
internal readonly record struct Letterbox(float x, float y, float width, float height)
{
    internal static Letterbox Fit(int windowWidth, int windowHeight, int imageWidth, int imageHeight)
    {
        var scale = Math.Min(windowWidth / (float)imageWidth, windowHeight / (float)imageHeight);
        var w = imageWidth * scale;
        var h = imageHeight * scale;
        return new Letterbox((windowWidth - w) / 2f, (windowHeight - h) / 2f, w, h);
    }

    /// <summary>A window position (origin top left) as image pixels with the origin at the bottom left.</summary>
    internal Vector2 WindowToImage(float windowX, float windowY, int imageWidth, int imageHeight) =>
        new((windowX - x) / width * imageWidth, imageHeight - (windowY - y) / height * imageHeight);
}
