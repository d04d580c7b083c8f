/*
 * Checks which values survive the end of a run, and when the window counts as paused. The process
 * tests start the game, wait until it has loaded its settings, end it by a window close or a
 * signal, and then read the saved files through FilePrefs. FilePrefs is static state shared with
 * other tests, so both reset it in a finally block. The lifecycle tests feed WindowLifecycle
 * directly and need no window.
 */
using Vellicor.Engine.RaylibBackend;

namespace Vellicor.Desktop.Tests;

public class SettingsOnCloseTests
{
    const string KEY = GameSetting.PLAYER_PREFS_CATEGORY;

    [SkippableFact]
    public void ClosingTheWindowSavesTheSettingsAndProgressOfTheRun()
    {
        Display.Require();
        var dataDir = Directory.CreateTempSubdirectory("vellicor-settings").FullName;
        try
        {
            // What the player set in an earlier run; the speed unit was never stored, so German's kilometres apply.
            FilePrefs.ResetForTests(dataDir);
            FilePrefs.SetString(KEY + "language", "German");
            FilePrefs.SetInt(KEY + "graphics", (int)GraphicsQuality.Low);
            FilePrefs.SetFloat(KEY + "BGM", 0.3f);
            FilePrefs.SetInt(KEY + "controller", (int)ControllerType.Touch1);
            // The game is another process and sees only what is on disk, so this has to come
            // before the start.
            FilePrefs.Save();

            using var game = GameProcess.StartIn(dataDir);
            Assert.True(game.WaitForLine("Settings loaded", TimeSpan.FromSeconds(30)), string.Join("\n", game.lines));
            Assert.Contains(game.lines, l => l.Contains("Settings loaded: German, graphics Low, render size 1280 x 720"));
            // The log line does not prove that the window can be closed yet, so the request is
            // repeated until it succeeds.
            Assert.True(SpinUntil(() => X11Close.RequestClose(WindowHost.TITLE, game.processId), TimeSpan.FromSeconds(10)), "no game window to close");
            Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(20)));

            // Reads the folder anew, so the checks see what the game left there and not the values
            // set above in this process.
            FilePrefs.ResetForTests(dataDir);
            Assert.Equal("German", FilePrefs.GetString(KEY + "language"));
            // The fallback -1 differs from the expected value, so a lost key fails the check.
            Assert.Equal((int)GraphicsQuality.Low, FilePrefs.GetInt(KEY + "graphics", -1));
            Assert.Equal(0.3f, FilePrefs.GetFloat(KEY + "BGM", -1f));
            Assert.Equal((int)ControllerType.Touch1, FilePrefs.GetInt(KEY + "controller", -1));
            // Written by the quit: keys the earlier run never stored, and the progress beside them.
            Assert.Equal((int)SpeedUnit.KPH, FilePrefs.GetInt(KEY + "speedUnit", -1));
            Assert.Equal(0, FilePrefs.GetInt(KEY + "automaticDriving", -1));
            Assert.True(FilePrefs.HasKey(GameData.playerPrefsCategory + "coin.value"));
        }
        finally
        {
            FilePrefs.ResetForTests(null);
            // A folder that cannot be removed does not fail the test.
            try { Directory.Delete(dataDir, true); } catch (IOException) { }
        }
    }

    [SkippableTheory]
    [InlineData(15)] // SIGTERM: the desktop session ends
    [InlineData(1)] // SIGHUP: the terminal it was started from closes
    [InlineData(2)] // SIGINT
    [InlineData(3)] // SIGQUIT
    public void ATerminatingSignalQuitsInOrderAndSavesTheProgress(int signal)
    {
        Display.Require();
        using var game = GameProcess.Start();
        Assert.True(game.WaitForLine("Settings loaded", TimeSpan.FromSeconds(30)), string.Join("\n", game.lines));
        game.Signal(signal);
        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(20)));
        try
        {
            FilePrefs.ResetForTests(game.dataDir);
            // The first run in its folder counts as session 1; the fallback 0 would show that
            // nothing was saved.
            Assert.Equal(1, FilePrefs.GetInt(GameData.playerPrefsCategory + "session", 0));
        }
        finally
        {
            FilePrefs.ResetForTests(null);
        }
    }

    /// <summary>
    /// Tries about every 100 ms and returns at the first success. The time is checked only between
    /// tries, so a slow call can overrun the limit, and a zero timeout returns false without
    /// trying.
    /// </summary>
    static bool SpinUntil(Func<bool> done, TimeSpan timeout)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed < timeout)
        {
            if (done()) return true;
            Thread.Sleep(100);
        }
        return false;
    }

    [Theory]
    [InlineData(new[] { false, false }, new int[] { -1, -1 })]
    [InlineData(new[] { true, false, true }, new int[] { 0, 1, 0 })]
    [InlineData(new[] { true, true, true }, new int[] { 0, 0, 0 })]
    public void FocusLossPausesOnlyAfterTheWindowHasHadFocus(bool[] focused, int[] pauses)
    {
        // -1: no report; 0: running; 1: paused.
        var lifecycle = new WindowLifecycle();
        for (var i = 0; i < focused.Length; i++)
        {
            // The second argument says whether the window is minimised; here only the focus
            // changes.
            var pause = lifecycle.PauseFor(focused[i], false);
            Assert.Equal(pauses[i], pause is null ? -1 : pause.Value ? 1 : 0);
        }
    }

    [Fact]
    public void MinimisingPausesAFocusedWindow()
    {
        var lifecycle = new WindowLifecycle();
        // The first and last calls have the same arguments. Only the focused, visible state
        // between them makes the last one report a pause.
        Assert.Null(lifecycle.PauseFor(true, true));
        Assert.False(lifecycle.PauseFor(true, false));
        Assert.True(lifecycle.PauseFor(true, true));
    }
}
