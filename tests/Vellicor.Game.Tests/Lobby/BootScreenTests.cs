/*
 * Steps the boot scene in hundredths of a second and checks what each stage of its sequence has
 * done and when. A test loads the scene through LoadInitialize, which can change the screen before
 * any tick is run. StartTime then has to find the sequence before TimeOf can measure from it.
 * Stored settings, guest coins and log lines live in statics shared with the game, so a test
 * plants them before the scene loads and reads them after the step that should have used them.
 */
using Vellicor.Game.Tests.Data;

namespace Vellicor.Game.Tests.Lobby;

/// <summary>The boot screen's sequence, headless with the clock stepped in hundredths of a second.</summary>
public class BootScreenTests : DataTest
{
    /// <summary>
    /// Passed to the host as the frame length, so a limit of 1000 frames in RunUntil means ten
    /// simulated seconds.
    /// </summary>
    const float TICK = 0.01f;
    /// <summary>Each wait ends in the first frame at or past its time, a tick or two late.</summary>
    const float LATE = 3 * TICK;
    /// <summary>
    /// Planted only under the guest key, so finding it in the player's coins shows that the key was
    /// moved before the data was read.
    /// </summary>
    const int GUEST_COINS = 4321;

    /// <summary>
    /// The callback runs once the scene's objects exist and before the caller steps a frame, which
    /// is how a test changes the next scene name or the quit flag in time for the sequence.
    /// </summary>
    UI_Initialize LoadInitialize(Action<UI_Initialize>? beforeStart = null)
    {
        host.LoadScene(GameScenes.INITIALIZE);
        var screen = EngineObject.FindObjectOfType<UI_Initialize>()!;
        beforeStart?.Invoke(screen);
        return screen;
    }

    /// <summary>Engine time of the first frame that meets the condition, from the frame the sequence started in.</summary>
    float TimeOf(Func<bool> condition, float start)
    {
        Assert.True(host.RunUntil(condition, 1000, TICK), "never happened");
        return Time.time - start;
    }

    /// <summary>
    /// Has to run before the first TimeOf. The sequence is null until the screen starts, and the
    /// test fails if ten ticks pass without one.
    /// </summary>
    float StartTime(UI_Initialize screen)
    {
        Assert.True(host.RunUntil(() => screen.sequence != null, 10, TICK));
        return Time.time;
    }

    [Fact]
    public void SettingsThenBannerAt2Point8ThenTheDataStepsAt3ThenTheLobbyNoEarlierThan3Point1()
    {
        FilePrefs.SetInt("[Guest.GameData] " + data.coin.key + intItemData.VALUE_SUFFIX, GUEST_COINS);
        // A name that is not empty, so the empty one found after the data steps proves that the
        // race data was reset.
        GamePlaying.instance.raceData.mapName = "Harbour";
        // The low quality is saved through one instance and a fresh one is then made current, so
        // the current one can only get the value by loading it.
        var stored = DataAsset.CreateInstance<GameSetting>();
        stored.load = true;
        stored.graphics = GraphicsQuality.Low;
        stored.Save();
        var setting = GameSetting.instance = DataAsset.CreateInstance<GameSetting>();
        var playersLevel = GameSetting.RowOf(GraphicsQuality.Low).qualityLevel;
        // If both levels were equal, the later checks could not tell the boot level from the
        // player's.
        Assert.NotEqual(UI_Initialize.BOOT_QUALITY_LEVEL, playersLevel);
        var screen = LoadInitialize();
        var loads = new List<(string, float)>();
        // Subscribed after the boot scene has loaded, so the list holds only the loads that follow
        // it.
        SceneManager.sceneLoaded += (scene, _) => loads.Add((scene.name, Time.time));
        Assert.Equal(UI_Initialize.BOOT_QUALITY_LEVEL, QualitySettings.GetQualityLevel());
        var start = StartTime(screen);
        Assert.True(setting.load);
        Assert.Equal(GraphicsQuality.Low, setting.graphics);
        Assert.False(AdManager.Instance.IsBannerVisible());

        // The banner may appear from 2.80 to 2.83 seconds. At that moment the data must still be
        // unread and the boot quality still in force.
        Assert.InRange(TimeOf(() => AdManager.Instance.IsBannerVisible(), start), 2.8f, 2.8f + LATE);
        Assert.False(data.load);
        Assert.Equal(UI_Initialize.BOOT_QUALITY_LEVEL, QualitySettings.GetQualityLevel());

        Assert.InRange(TimeOf(() => data.load, start), 3f, 3f + LATE);
        // The data was read after the guest keys had moved.
        Assert.Equal(GUEST_COINS, data.coin.value);
        // The settings were loaded at the start, yet the player's quality level is applied only
        // with the data steps.
        Assert.Equal(playersLevel, QualitySettings.GetQualityLevel());
        Assert.Equal("", GamePlaying.instance.raceData.mapName);
        Assert.Equal(3, screen.sequence!.step);

        Assert.True(host.RunUntil(() => loads.Count > 0, 100, TICK));
        // Single also fails if the lobby was loaded twice.
        var (name, at) = Assert.Single(loads);
        Assert.Equal(GameScenes.LOBBY, name);
        Assert.InRange(at - start, 3.1f, 3.1f + LATE);
        Assert.Empty(missingKeys);
        Assert.Empty(missingSprites);
    }

    [Fact]
    public void TheRestartsSecondPassRunsEveryStepAgainOnANewScreen()
    {
        UI_Initialize.InstallLinks();
        var first = LoadInitialize();
        RunBootThroughItsDataSteps();
        Assert.False(UI_Initialize.skip);
        GameData.RestartGame(true, false, false);
        Assert.True(UI_Initialize.skip);
        // Both flags are cleared after the first pass, so finding them set at the end shows that
        // the second pass loaded the data and the settings again.
        data.load = false;
        GameSetting.instance.load = false;
        // One frame is enough for the restart to replace the scene, so the search below finds the
        // new screen.
        host.Step();
        var second = EngineObject.FindObjectOfType<UI_Initialize>()!;
        // The engine's equality counts a destroyed object as null, although the variable still
        // holds a reference.
        Assert.True(first == null);
        RunBootThroughItsDataSteps();
        Assert.True(data.load && GameSetting.instance.load);
        // The log gathers lines over both passes, so two means one per pass.
        Assert.Equal(2, LinesContaining("SetBannerVisibility True"));
        Assert.Equal(2, LinesContaining("Settings loaded:"));
        // The lobby is due about 0.1 seconds after the data steps, so 0.2 seconds covers it.
        host.RunSeconds(0.2f, TICK);
        Assert.Equal(GameScenes.LOBBY, SceneManager.GetActiveScene().name);
        Assert.True(second == null);
    }

    [Fact]
    public void WithNoNextSceneTheSequenceEndsAfterTheDataStepsAndTheScreenStays()
    {
        var screen = LoadInitialize(s => s.nextLoadLevelName = "");
        // Runs well past 3.1 seconds, when a scene load would otherwise have happened.
        host.RunSeconds(4f, TICK);
        Assert.Equal(BootSequence.FINISHED, screen.sequence!.step);
        Assert.True(data.load);
        Assert.Equal(GameScenes.INITIALIZE, SceneManager.GetActiveScene().name);
        Assert.True(screen != null && screen.gameObject.activeInHierarchy);
        Assert.DoesNotContain(Debug.lines, l => l.level >= LogLevel.Error);
    }

    /// <summary>
    /// Fills are recorded alongside texts, so an unexpected fill would upset both the count and the
    /// comparison of each entry.
    /// </summary>
    sealed class GuiRecorder : IGuiPainter
    {
        public readonly List<(Rect rect, string text, Color color)> labels = new();

        public void FillRect(Rect rect, Color color) => labels.Add((rect, "[fill]", color));

        public void DrawText(Rect rect, string text, Color color, int fontSize, bool centred) => labels.Add((rect, text, color));
    }

    [Fact]
    public void EachGuiPassDrawsOneAlmostClearDotAtTheTopLeftAndLeavesTheGuiColourAsItWas()
    {
        var recorder = new GuiRecorder();
        // The painter is static, so it is cleared in the finally block to keep it from drawing in
        // later tests.
        GUI.painter = recorder;
        try
        {
            LoadInitialize();
            host.RunFrames(3, TICK);
            Assert.Equal(3, recorder.labels.Count);
            Assert.All(recorder.labels, l => Assert.Equal((new Rect(0f, 0f, Screen.width, GUI.fontSize), ".", new Color(0f, 0f, 0f, 0.01f)), l));
            Assert.Equal(Color.white, GUI.color);
        }
        finally
        {
            GUI.painter = null;
        }
    }

    [Fact]
    public void TheBackKeyAndTouchesNeitherQuitNorInterruptTheSequence()
    {
        var screen = LoadInitialize();
        host.RunSeconds(1f, TICK);
        InputFeed.KeyTap(KeyCode.Escape);
        host.RunFrames(3, TICK);
        // Tap steps its four frames at the host's default length rather than TICK, so this test
        // checks only where the sequence ends, not when.
        Tap(new Vector2(640f, 360f));
        Assert.True(screen.touched);
        // A stack holding just the boot screen shows that the back key opened no popup.
        Assert.Equal([screen], UI.stack);
        Assert.False(GameRealtimeManager.instance!.applicationQuit);
        // Together with the first second this passes 3.1 seconds, so the lobby must be loaded
        // unless the input held up the sequence.
        host.RunSeconds(2.5f, TICK);
        Assert.Equal(GameScenes.LOBBY, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void WithTheQuitConfirmationOnTheBackKeyAsksAndYesQuits()
    {
        LoadInitialize(s => s.confirmQuit = true);
        host.RunFrames(2, TICK);
        InputFeed.KeyTap(KeyCode.Escape);
        host.RunFrames(3, TICK);
        var popup = Assert.IsType<UI_Popup>(UI.focus);
        Assert.Equal(UI_Initialize.QUIT_QUESTION, popup.UI_contents!.text);
        // The popup's buttons are told apart by object name, and the one named "2" is the answer
        // that quits.
        popup.UI_OnButtonClick(popup.UI_buttons.First(b => b.gameObject.name == "2").gameObject);
        host.RunFrames(3, TICK);
        Assert.True(GameRealtimeManager.instance!.applicationQuit);
        Assert.True(popup.isClose);
    }
}
