namespace Vellicor.Desktop.Tests.Screens;

/// <summary>The boot screen as a player meets it, compared with an image reviewed by eye. Its settings are read from
/// a data folder of the test's own.</summary>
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
}
