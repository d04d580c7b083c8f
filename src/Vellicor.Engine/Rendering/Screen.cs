namespace Vellicor.Engine;

public static class SleepTimeout
{
    public const int NEVER_SLEEP = -1;
    public const int SYSTEM_SETTING = -2;
}

public enum FullScreenMode { ExclusiveFullScreen, FullScreenWindow, MaximizedWindow, Windowed }

/// <summary>The frame image every camera, the UI and the immediate GUI draw into; the window shows it scaled.</summary>
public static partial class Screen
{
    public const int DEFAULT_WIDTH = 1280;
    public const int DEFAULT_HEIGHT = 720;
    public const float DEFAULT_DPI = 96f;

    static int imageWidth = DEFAULT_WIDTH;
    static int imageHeight = DEFAULT_HEIGHT;
    static bool full;

    public static int width => imageWidth;
    public static int height => imageHeight;

    /// <summary>Grows when the image size changes, so the backend remakes the frame image.</summary>
    internal static int sizeVersion { get; private set; }

    /// <summary>Borderless full-screen window; the image size stays as set.</summary>
    public static bool fullScreen
    {
        get => full;
        set => full = value;
    }

    public static FullScreenMode fullScreenMode
    {
        get => full ? FullScreenMode.FullScreenWindow : FullScreenMode.Windowed;
        set => full = value != FullScreenMode.Windowed;
    }

    public static int sleepTimeout { get; set; } = SleepTimeout.SYSTEM_SETTING;

    public static float dpi { get; internal set; } = DEFAULT_DPI;

    public static Rect safeArea => new(0f, 0f, imageWidth, imageHeight);

    /// <summary>Sets the size of the frame image; the full-screen flag only switches the borderless window.</summary>
    public static void SetResolution(int width, int height, bool fullscreen)
    {
        full = fullscreen;
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width == imageWidth && height == imageHeight) return;
        imageWidth = width;
        imageHeight = height;
        sizeVersion++;
    }

    public static void SetResolution(int width, int height, FullScreenMode mode) =>
        SetResolution(width, height, mode != FullScreenMode.Windowed);

    internal static void Reset()
    {
        if (imageWidth != DEFAULT_WIDTH || imageHeight != DEFAULT_HEIGHT) sizeVersion++;
        imageWidth = DEFAULT_WIDTH;
        imageHeight = DEFAULT_HEIGHT;
        full = false;
        sleepTimeout = SleepTimeout.SYSTEM_SETTING;
        dpi = DEFAULT_DPI;
    }
}
