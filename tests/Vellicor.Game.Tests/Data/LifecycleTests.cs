/*
 * Checks what GameRealtimeManager does when the game pauses, resumes and quits, plus its timed
 * garbage collection and its main-thread test. LoadEverything brings settings, progress and the
 * manager up and then empties the store, so a test counts only the writes it causes. InScene
 * decides whether the manager sees a race or another scene. Events come through EngineLoop or
 * direct calls, and the results are read from FilePrefs.writeCount, the sound volume and
 * relaunched settings.
 */
namespace Vellicor.Game.Tests.Data;

public class LifecycleTests : SettingsTest
{
    GameRealtimeManager manager => GameRealtimeManager.instance!;
    AudioController sound => AudioController.instance!;

    void LoadEverything()
    {
        RelaunchSettings();
        GameData.Load();
        // Reading the property makes sure the manager exists before the events are sent. The store
        // is reset afterwards, and its file deleted, so nothing the loads wrote is left to be
        // found or counted.
        _ = manager;
        FilePrefs.ResetForTests(folder);
        if (File.Exists(savePath)) File.Delete(savePath);
    }

    void InScene(string name) => host.LoadScene(SceneOf(() => { }, name));

    [Fact]
    public void PausingOutsideARaceMutesAndSavesSettingsAndProgressInOneWrite()
    {
        LoadEverything();
        InScene("Lobby");
        setting.graphics = GraphicsQuality.Medium;
        data.coin.value = 1234;
        // This frame lets the save caused by the coin change land before the baseline count is
        // taken.
        host.RunFrames(1);
        // A stored count saves itself when it changes; the pause adds exactly one write for everything.
        var before = FilePrefs.writeCount;

        EngineLoop.SetPaused(true);
        Assert.Equal(0f, sound.allVolume);
        Assert.Equal(before + 1, FilePrefs.writeCount);
        Assert.Equal(GraphicsQuality.Medium, RelaunchSettings().graphics);
        Assert.True(FilePrefs.HasKey(GameData.playerPrefsCategory + "coin.value"));
        Assert.Equal(SleepTimeout.NEVER_SLEEP, Screen.sleepTimeout);
    }

    [Fact]
    public void ResumingUnmutesAndWritesNothing()
    {
        LoadEverything();
        InScene("Lobby");
        EngineLoop.SetPaused(true);
        var writes = FilePrefs.writeCount;
        EngineLoop.SetPaused(false);
        Assert.Equal(1f, sound.allVolume);
        Assert.Equal(writes, FilePrefs.writeCount);
        Assert.False(manager.applicationPause);
    }

    [Fact]
    public void PausingInARaceSavesButLeavesTheVolume()
    {
        LoadEverything();
        InScene(GameScenes.IN_GAME_PREFIX + "Test");
        // Half volume is neither the muted 0 nor the restored 1, so a change in either direction
        // would show.
        sound.allVolume = 0.5f;
        EngineLoop.SetPaused(true);
        Assert.Equal(0.5f, sound.allVolume);
        Assert.Equal(1, FilePrefs.writeCount);
    }

    [Fact]
    public void RepeatedPauseReportsWriteOnce()
    {
        LoadEverything();
        InScene("Lobby");
        // Two pause messages arrive with no resume between them; the second finds the game already
        // paused and must not write again.
        manager.SendMessage("OnApplicationPause", true);
        manager.SendMessage("OnApplicationPause", true);
        Assert.Equal(1, FilePrefs.writeCount);
    }

    [Fact]
    public void PausingBeforeTheLoadsKeepsWhatTheFileHolds()
    {
        FilePrefs.SetInt(KEY + "graphics", (int)GraphicsQuality.VeryLow);
        FilePrefs.Save();
        FilePrefs.ResetForTests(folder);
        // Neither settings nor progress has been loaded in this run. Saving now would put defaults
        // over the stored VeryLow, and the absent BGM key confirms that the settings were not
        // written.
        _ = manager;
        EngineLoop.SetPaused(true);
        Assert.Equal(GraphicsQuality.VeryLow, RelaunchSettings().graphics);
        Assert.False(FilePrefs.HasKey(KEY + "BGM"));
    }

    [Fact]
    public void AnOrderlyQuitShowsTheWaitOverlayOnceThenSavesOnceAndEnds()
    {
        LoadEverything();
        InScene("Lobby");
        var overlays = 0;
        SettingLinks.showWait = () => overlays++;
        setting.country = "Norway";
        manager.ApplicationQuit();
        // A second request while the first is under way must not start another overlay or another
        // save.
        manager.ApplicationQuit();
        Assert.Equal(1, overlays);
        Assert.False(EngineLoop.quitPending);
        // The overlay's frame: the routine resumes before drawing and the quit follows at its end.
        host.RunFrames(1);
        Assert.True(EngineLoop.hasQuit);
        host.RunFrames(2);
        Assert.Equal(1, overlays);
        Assert.Equal(1, FilePrefs.writeCount);
        Assert.True(GameRealtimeManager.isQuitting);
        Assert.Equal("Norway", RelaunchSettings().country);
    }

    [Fact]
    public void TheWindowsCloseRequestSavesToo()
    {
        LoadEverything();
        setting.BGM = 0.4f;
        // This goes through the engine's quit request and not through ApplicationQuit, yet the
        // changed volume must still reach the file in one write.
        EngineLoop.RequestQuit();
        host.RunFrames(1);
        Assert.Equal(1, FilePrefs.writeCount);
        Assert.Equal(0.4f, RelaunchSettings().BGM);
    }

    [Fact]
    public void MemoryIsCollectedEveryFiveSeconds()
    {
        _ = manager;
        host.RunFrames(1);
        // The interval is approached from both sides: none at 4.9 s, one at 5.1 s and a second by
        // 10.1 s.
        host.RunSeconds(4.9f);
        Assert.Equal(0, manager.garbageCollections);
        host.RunSeconds(0.2f);
        Assert.Equal(1, manager.garbageCollections);
        host.RunSeconds(5f);
        Assert.Equal(2, manager.garbageCollections);
    }

    [Fact]
    public void ItKnowsTheMainThread()
    {
        Assert.True(manager.currentThreadIsMainThread);
        // Starting from true means the final false must have been set by the thread, and Join
        // makes sure it has been set before it is checked.
        var elsewhere = true;
        var thread = new Thread(() => elsewhere = manager.currentThreadIsMainThread);
        thread.Start();
        thread.Join();
        Assert.False(elsewhere);
    }
}
