using Vellicor.Data;

// The game shares one engine world and one save store; tests that touch them must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Vellicor.Game.Tests;

/// <summary>
/// A fresh engine world and an empty data folder of its own per test, so no test reads or writes a real save; a
/// logged exception fails the test unless it expects one.
/// </summary>
public abstract class GameTest : IDisposable
{
    protected readonly HeadlessHost host;
    protected readonly string dataFolder;
    protected int expectedExceptions;

    protected GameTest()
    {
        Debug.echoToConsole = false;
        host = HeadlessHost.Create();
        dataFolder = Directory.CreateTempSubdirectory("vellicor-game-").FullName;
        DataFolder.SetOverride(dataFolder);
        ResetGameStatics(dataFolder);
    }

    public virtual void Dispose()
    {
        var exceptions = Debug.lines.Where(l => l.level == LogLevel.Exception).Select(l => l.text).ToList();
        EngineWorld.Reset();
        ResetGameStatics(null);
        DataFolder.SetOverride(null);
        try
        {
            Directory.Delete(dataFolder, recursive: true);
        }
        catch (IOException)
        {
        }
        Assert.True(exceptions.Count == expectedExceptions,
            $"Expected {expectedExceptions} logged exceptions, got {exceptions.Count}:\n" + string.Join("\n", exceptions));
        GC.SuppressFinalize(this);
    }

    static void ResetGameStatics(string? folder)
    {
        FilePrefs.ResetForTests(folder);
        PrefsFacade.ResetForTests();
        GameData.ResetCategoryForTests();
        GameSetting.instance = DataAsset.CreateInstance<GameSetting>();
        MessageRouting.showMessage = null;
    }
}
