namespace Vellicor.Control;

/// <summary>
/// Touch positions as fractions of one reference size: (0, 0) bottom left, (1, 1) top right. The reference is the
/// render size at first use until the settings apply a resolution, then the size they asked for.
/// </summary>
public static class ScreenNormalizer
{
    static int width;
    static int height;
    static bool sizeRead;

    static ScreenNormalizer() => EngineWorld.AfterReset += static () => sizeRead = false;

    public static int screenWidth
    {
        get
        {
            EnsureSize();
            return width;
        }
    }

    public static int screenHeight
    {
        get
        {
            EnsureSize();
            return height;
        }
    }

    /// <summary>Lets the settings' resolution change reach the reference size.</summary>
    public static void InstallLinks() => SettingLinks.setScreenSize = SetScreenSize;

    public static void ReadScreenSize()
    {
        sizeRead = true;
        width = Screen.width;
        height = Screen.height;
    }

    /// <summary>The size asked for, not one read back; never below one pixel, so a ratio is always a number.</summary>
    public static void SetScreenSize(int newWidth, int newHeight)
    {
        EnsureSize();
        width = Math.Max(1, newWidth);
        height = Math.Max(1, newHeight);
    }

    /// <summary>Unclamped: a point off the reference size gives a fraction below 0 or above 1.</summary>
    public static Vector2 ToRatio(Vector2 pixels)
    {
        EnsureSize();
        return new Vector2(pixels.x / width, pixels.y / height);
    }

    static void EnsureSize()
    {
        if (!sizeRead) ReadScreenSize();
    }
}
