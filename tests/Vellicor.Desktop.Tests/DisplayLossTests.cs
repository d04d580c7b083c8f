/*
 * Proves that progress reaches the disk when the X server dies under a running game. The test
 * starts an Xvfb server of its own, runs the real game on it, ends the server and waits for the
 * game to exit. It then reads the saved preferences from the game's data folder inside the test
 * process.
 */
using System.Diagnostics;

namespace Vellicor.Desktop.Tests;

public class DisplayLossTests
{
    [SkippableFact]
    public void WhenTheDisplayGoesAwayTheRunIsSavedBeforeTheProcessEnds()
    {
        Display.Require();
        using var server = OwnXServer.Start();
        Skip.If(server is null, "no Xvfb to start a display of the test's own");
        // Removing WAYLAND_DISPLAY leaves the game only the X display that this test will take
        // away.
        using var game = GameProcess.StartWithEnvironment(("DISPLAY", server!.display), ("WAYLAND_DISPLAY", null));
        Assert.True(game.WaitForLine("Settings loaded", TimeSpan.FromSeconds(30)), string.Join("\n", game.lines));
        // Ends the server early, on purpose; the using above disposes it again, which the ended
        // flag turns into a no-op.
        server.Dispose();
        game.WaitForExit(TimeSpan.FromSeconds(20));
        try
        {
            FilePrefs.ResetForTests(game.dataDir);
            // The fallback is 0, so a value that was never saved fails here.
            Assert.Equal(1, FilePrefs.GetInt(GameData.playerPrefsCategory + "session", 0));
        }
        finally
        {
            // Runs even when the assertion fails, and before the game's disposal deletes the
            // folder that the preferences point to.
            FilePrefs.ResetForTests(null);
        }
    }

    /// <summary>An X server on a free display number, ended when disposed.</summary>
    sealed class OwnXServer : IDisposable
    {
        readonly Process process;
        public string display { get; }

        OwnXServer(Process process, string display)
        {
            this.process = process;
            this.display = display;
        }

        public static OwnXServer? Start()
        {
            for (var n = 150; n < 200; n++)
            {
                // A lock or socket file marks a display number as taken, so the next is tried.
                if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}")) continue;
                Process? p;
                try
                {
                    p = Process.Start(new ProcessStartInfo("Xvfb", $":{n} -screen 0 1280x720x24 -nolisten tcp")
                    {
                        RedirectStandardError = true,
                        RedirectStandardOutput = true,
                    });
                }
                catch (System.ComponentModel.Win32Exception)
                {
                    // The program could not be started at all, so another display number would not
                    // help.
                    return null;
                }
                if (p is null) return null;
                // Both redirected pipes must be drained, or a full one could block the server.
                p.BeginErrorReadLine();
                p.BeginOutputReadLine();
                var ready = Stopwatch.StartNew();
                // The socket's appearance is the sign that clients can connect. The wait also
                // stops if the server exits, and then the loop goes on to the next number.
                while (!p.HasExited && !File.Exists($"/tmp/.X11-unix/X{n}") && ready.Elapsed < TimeSpan.FromSeconds(10))
                    Thread.Sleep(50);
                if (!p.HasExited) return new OwnXServer(p, $":{n}");
            }
            return null;
        }

        bool ended;

        public void Dispose()
        {
            if (ended) return;
            ended = true;
            // A terminated server removes its lock and socket; a killed one would leave them behind.
            if (!process.HasExited) Posix.Kill(process.Id, Posix.SIGTERM);
            // The server has ten seconds to end by itself before it is killed.
            if (!process.WaitForExit(TimeSpan.FromSeconds(10))) process.Kill();
            process.WaitForExit();
            process.Dispose();
        }
    }
}
