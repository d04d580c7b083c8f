namespace Vellicor.Data;

public partial class GameSetting
{
    public const int TARGET_FRAME_RATE = 60;
    public const float FRAME_RATE_LIMIT = 15f;

    /// <summary>What one graphics level sets: the engine quality level, the render size and the finest detail level.</summary>
    public readonly record struct GraphicsRow(int qualityLevel, int width, int height, int beginLevel);

    static readonly GraphicsRow[] graphicsRows =
    [
        new(6, 1280, 720, 1),
        new(7, 1280, 720, 1),
        new(8, 1280, 720, 0),
        new(8, 1920, 1080, 0),
    ];

    /// <summary>The row of a graphics level; anything outside VeryLow..Medium is High.</summary>
    public static GraphicsRow RowOf(GraphicsQuality level) =>
        level is >= GraphicsQuality.VeryLow and <= GraphicsQuality.Medium ? graphicsRows[(int)level] : graphicsRows[^1];

    public void ApplyGraphics()
    {
        var row = RowOf(graphics);
        QualitySettings.SetQualityLevel(row.qualityLevel);
        DistanceLOD.beginLevel = row.beginLevel;
        ApplyResolution(row.width, row.height);
        // The quality levels carry no vertical sync and the window asks for none, so the frame rate alone paces it.
        Application.targetFrameRate = TARGET_FRAME_RATE;
        CTime.frameRateLimit = FRAME_RATE_LIMIT;
    }

    /// <summary>
    /// Renders at the target size cut to the device's aspect, never above the device size; the device size is the
    /// window's drawable size at the first call of the run.
    /// </summary>
    public void ApplyResolution(int targetWidth, int targetHeight)
    {
        if (deviceResolutionWidth == -1)
        {
            var device = Screen.currentResolution;
            deviceResolutionWidth = device.width;
            deviceResolutionHeight = device.height;
        }
        var (width, height) = FitResolution(deviceResolutionWidth, deviceResolutionHeight, targetWidth, targetHeight);
        // Full screen stays the player's choice (F11); the size only sets the frame image.
        Screen.SetResolution(width, height, Screen.fullScreen);
        SettingLinks.setScreenSize?.Invoke(width, height);
    }

    public static (int width, int height) FitResolution(int w, int h, int targetWidth, int targetHeight)
    {
        if (targetWidth >= w || targetHeight >= h) return (w, h);
        if (h - targetHeight < w - targetWidth)
            return ((int)(w - w * (float)(h - targetHeight) / h), targetHeight);
        return (targetWidth, (int)(h - h * (float)(w - targetWidth) / w));
    }
}
