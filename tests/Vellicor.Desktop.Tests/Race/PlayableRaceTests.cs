/*
 * Runs the game as a separate process and judges it by the lines it logs, its exit code and the
 * preferences it leaves behind. One test holds the Up key through the X test extension and follows
 * the logged speed. The other lets the AI ride the player's motorbike and compares the logged
 * distance with the saved mileage. FilePrefs is static state of the test process, so it is pointed
 * at the game's folder only before the game starts and after it exits.
 */
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Vellicor.Desktop.Tests.Race;

/// <summary>The game run as a new player runs it, straight into the race named on the command line.</summary>
public class PlayableRaceTests
{
    /// <summary>
    /// A keysym names a key independently of the keyboard, so it has to be translated to a keycode
    /// of the connected display before it can be sent.
    /// </summary>
    const ulong XK_UP = 0xff52;
    static readonly TimeSpan START = TimeSpan.FromSeconds(60);

    [DllImport("libX11.so.6")] static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport("libX11.so.6")] static extern int XCloseDisplay(IntPtr display);
    [DllImport("libX11.so.6")] static extern int XFlush(IntPtr display);
    [DllImport("libX11.so.6")] static extern byte XKeysymToKeycode(IntPtr display, ulong keysym);
    [DllImport("libXtst.so.6")] static extern int XTestFakeKeyEvent(IntPtr display, uint keycode, bool down, ulong delay);
    [DllImport("libXtst.so.6")] static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);

    static string Log(GameProcess game) => string.Join("\n", game.lines);

    /// <summary>
    /// Takes the last logged speed, so "[Race] speed 57 km/h" as the newest match gives 57. It
    /// returns 0 while no speed has been logged.
    /// </summary>
    static int LastSpeed(GameProcess game)
    {
        var speeds = game.lines.Select(l => Regex.Match(l, @"\[Race\] speed (-?\d+) km/h")).Where(m => m.Success).ToList();
        return speeds.Count == 0 ? 0 : int.Parse(speeds[^1].Groups[1].Value);
    }

    [SkippableFact]
    public void ItCountsDownAndTheMotorbikeGainsSpeedWithUpHeldAfterGo()
    {
        Display.Require();
        using var game = GameProcess.Start("--race", "1");
        Assert.True(game.WaitForLine("[Race] 3", START), Log(game));
        Assert.True(game.WaitForLine("[Race] GO!", START), Log(game));
        // A null name makes Xlib use the DISPLAY environment variable.
        var display = XOpenDisplay(IntPtr.Zero);
        Skip.If(display == IntPtr.Zero, "no X display to press keys on");
        var key = XKeysymToKeycode(display, XK_UP);
        try
        {
            // With no window manager the keys go to the window under the pointer.
            try { XTestFakeMotionEvent(display, -1, 400, 300, 0); }
            catch (DllNotFoundException) { Skip.If(true, "the X test extension's library is missing"); }
            XTestFakeKeyEvent(display, key, true, 0);
            // Xlib buffers requests, so without the flush the key press could stay unsent while
            // the loop below waits.
            XFlush(display);
            var clock = System.Diagnostics.Stopwatch.StartNew();
            while (LastSpeed(game) < 40 && clock.Elapsed < TimeSpan.FromSeconds(40)) Thread.Sleep(100);
        }
        finally
        {
            // The press belongs to the X server and not to the game, so the key has to be released
            // even when the wait fails.
            XTestFakeKeyEvent(display, key, false, 0);
            XFlush(display);
            XCloseDisplay(display);
        }
        Assert.True(LastSpeed(game) >= 40, Log(game));
        game.RequestClose();
        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(30)));
    }

    [SkippableFact]
    public void AnAIRiddenPlayerReachesTheFinishAndTheSaveKeepsTheMileageOfTheRace()
    {
        Display.Require();
        var dataDir = Directory.CreateTempSubdirectory("vellicor-race").FullName;
        try
        {
            FilePrefs.ResetForTests(dataDir);
            FilePrefs.SetInt(GameSetting.PLAYER_PREFS_CATEGORY + "administratorUserAI", 1);
            // The setting must be on disk before the game starts, because the other process can
            // only read it from there.
            FilePrefs.Save();
            FilePrefs.ResetForTests(null);
            using var game = GameProcess.StartIn(dataDir, "--race", "1");
            Assert.True(game.WaitForLine("[Race] finish", TimeSpan.FromSeconds(240)), Log(game));
            var finish = game.lines.Select(l => Regex.Match(l, @"\[Race\] finish (\d+), ridden (\d+) m")).First(m => m.Success);
            var ridden = int.Parse(finish.Groups[2].Value);
            Assert.True(ridden > 1000, Log(game));
            game.RequestClose();
            Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(30)));

            // Loads the folder afresh after the game has exited, so the value comes from what the
            // game wrote. The folder was new, so the mileage is that of this race alone, and the
            // default of -1 tells a missing entry from a mileage of zero.
            FilePrefs.ResetForTests(dataDir);
            Assert.Equal(ridden, FilePrefs.GetInt(GameData.playerPrefsCategory + "mileage.value", -1));
        }
        finally
        {
            FilePrefs.ResetForTests(null);
            // A folder that cannot be deleted is left behind, so that the cleanup does not hide
            // the test's own result.
            try { Directory.Delete(dataDir, true); } catch (IOException) { }
        }
    }
}
