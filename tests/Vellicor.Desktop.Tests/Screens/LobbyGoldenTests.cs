namespace Vellicor.Desktop.Tests.Screens;

// The engine tests' UI namespace beside this one would hide the screen class.
using UI = Vellicor.UIFramework.UI;

/// <summary>The boot screen as a player meets it and the free-cash offer over a screen, compared with images
/// reviewed by eye. The settings are read from a data folder of the test's own.</summary>
public class LobbyGoldenTests : IDisposable
{
    readonly string dataFolder = Directory.CreateTempSubdirectory("vellicor-lobby-").FullName;

    public LobbyGoldenTests()
    {
        DataFolder.SetOverride(dataFolder);
        FilePrefs.ResetForTests(dataFolder);
    }

    public void Dispose()
    {
        EngineWorld.Reset();
        FilePrefs.ResetForTests(null);
        DataFolder.SetOverride(null);
        Directory.Delete(dataFolder, true);
        GC.SuppressFinalize(this);
    }

    [SkippableFact]
    public void TheBootScreen()
    {
        var host = ScreenGolden.Open(scene: GameScenes.INITIALIZE);
        ScreenGolden.Match(host, "boot-screen");
        Assert.Equal(GameScenes.INITIALIZE, SceneManager.GetActiveScene().name);
    }

    [SkippableFact]
    public void TheFreeCashOfferOverAScreen()
    {
        var host = ScreenGolden.Open();
        SampleScreens.Register();
        BootScenes.PlaceHub();
        UI.Show<SampleMenu>();
        Assert.NotNull(PopupOfferCash.Open(PopupOfferCash.REASON_SHOPPING));
        ScreenGolden.Match(host, "free-cash-offer");
    }
}
