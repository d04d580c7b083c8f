/*
 * Checks how a graphics level becomes engine settings and a render size. ApplyGraphics picks the
 * values for the level and ApplyResolution fits the wanted size to the device through the same
 * rule as FitResolution. The device size is remembered on the setting after the first call, so
 * later calls do not shrink from an already reduced window. Tests that need a certain device write
 * its size into the setting before applying.
 */
namespace Vellicor.Game.Tests.Data;

public class GraphicsSettingTests : SettingsTest
{
    /// <summary>
    /// The last two rows are numbers with no level of their own, and both must get the same result
    /// as High.
    /// </summary>
    [Theory]
    [InlineData(GraphicsQuality.VeryLow, 6, 1280, 720, 1)]
    [InlineData(GraphicsQuality.Low, 7, 1280, 720, 1)]
    [InlineData(GraphicsQuality.Medium, 8, 1280, 720, 0)]
    [InlineData(GraphicsQuality.High, 8, 1920, 1080, 0)]
    [InlineData((GraphicsQuality)4, 8, 1920, 1080, 0)]
    [InlineData((GraphicsQuality)(-1), 8, 1920, 1080, 0)]
    public void EachGraphicsLevelSetsItsRow(GraphicsQuality level, int quality, int width, int height, int beginLevel)
    {
        // A 16:9 device larger than every target, so the expected sizes come through without being
        // adjusted.
        setting.deviceResolutionWidth = 2560;
        setting.deviceResolutionHeight = 1440;
        setting.graphics = level;
        // Starting values that no row expects, so the test fails if ApplyGraphics leaves either
        // one alone.
        DistanceLOD.beginLevel = 5;
        Application.targetFrameRate = 30;
        setting.ApplyGraphics();
        Assert.Equal(quality, QualitySettings.GetQualityLevel());
        Assert.Equal(beginLevel, DistanceLOD.beginLevel);
        Assert.Equal((width, height), (Screen.width, Screen.height));
        Assert.Equal((width, height), screenSizes[^1]);
        Assert.Equal(60, Application.targetFrameRate);
        Assert.Equal(15f, CTime.frameRateLimit, 3);
        Assert.Equal(0, QualitySettings.vSyncCount);
        // Image effects are off at the two lowest levels only.
        Assert.Equal(level is not (GraphicsQuality.VeryLow or GraphicsQuality.Low), QualitySettings.current.imageEffects);
    }

    /// <summary>
    /// The target's short side is kept and the long side follows the device: 2400x1080 at 720 gives
    /// 720 * 2400 / 1080 = 1600. A target side larger than the device's leaves the device size, as
    /// with 1280 against 1000. For 1366x768 the width works out at 1280.6 and is cut to 1280, not
    /// rounded up.
    /// </summary>
    [Theory]
    [InlineData(2400, 1080, 1280, 720, 1600, 720)]
    [InlineData(2560, 1440, 1920, 1080, 1920, 1080)]
    [InlineData(1080, 2400, 720, 1280, 720, 1600)]
    [InlineData(1280, 720, 1280, 720, 1280, 720)]
    [InlineData(1280, 720, 1920, 1080, 1280, 720)]
    [InlineData(1000, 2000, 1280, 720, 1000, 2000)]
    [InlineData(2000, 700, 1280, 720, 2000, 700)]
    [InlineData(1366, 768, 1280, 720, 1280, 720)]
    [InlineData(2400, 1080, 1920, 1080, 2400, 1080)]
    public void TheTargetIsCutToTheDeviceAspect(int w, int h, int targetW, int targetH, int expectW, int expectH) =>
        Assert.Equal((expectW, expectH), GameSetting.FitResolution(w, h, targetW, targetH));

    [Fact]
    public void TheDeviceSizeIsTheWindowsAtTheFirstCallAndLaterCallsStartFromIt()
    {
        setting.ApplyResolution(1920, 1080);
        Assert.Equal((1280, 720), (setting.deviceResolutionWidth, setting.deviceResolutionHeight));
        Assert.Equal((1280, 720), (Screen.width, Screen.height));

        setting.deviceResolutionWidth = 2400;
        setting.deviceResolutionHeight = 1080;
        setting.ApplyResolution(1280, 720);
        Assert.Equal((1600, 720), (Screen.width, Screen.height));
        // Shows that the remembered 2400x1080 is the base, as 900 * 2400 / 1080 = 2000. Starting
        // from the current 1600x720 window, this size could not be reached.
        setting.ApplyResolution(2000, 900);
        Assert.Equal((2000, 900), (Screen.width, Screen.height));
        setting.ResetToDefaults();
        // A reset restores preferences but keeps the measured device size.
        Assert.Equal(2400, setting.deviceResolutionWidth);
    }

    [Fact]
    public void TheRenderSizeLeavesTheFullScreenChoiceAlone()
    {
        setting.deviceResolutionWidth = 2560;
        setting.deviceResolutionHeight = 1440;
        Screen.fullScreen = false;
        setting.ApplyResolution(1920, 1080);
        Assert.False(Screen.fullScreen);
        Screen.fullScreen = true;
        setting.ApplyResolution(1280, 720);
        Assert.True(Screen.fullScreen);
    }

    [Fact]
    public void SaveAndApplyStoresAndAppliesTheLevel()
    {
        // Relaunched first because Save writes nothing on settings that were not loaded. The -1
        // default below tells a missing key from a stored level.
        var s = RelaunchSettings();
        s.graphics = GraphicsQuality.Low;
        s.SaveAndApply();
        Assert.Equal(7, QualitySettings.GetQualityLevel());
        Assert.Equal(1, FilePrefs.GetInt(KEY + "graphics", -1));
        Assert.True(File.Exists(savePath));
    }
}
