namespace Vellicor.Engine;

public static partial class Screen
{
    static Resolution window = new(DEFAULT_WIDTH, DEFAULT_HEIGHT);

    /// <summary>The window's drawable size; headless there is no window and it stays the default image size.</summary>
    public static Resolution currentResolution => window;

    internal static void SetWindowSize(int width, int height)
    {
        if (width > 0 && height > 0) window = new Resolution(width, height);
    }
}
