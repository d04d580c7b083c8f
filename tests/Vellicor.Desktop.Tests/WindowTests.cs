using System.Text.RegularExpressions;

namespace Vellicor.Desktop.Tests;

public class WindowTests : IClassFixture<Display.SkipNotice>
{
    [SkippableFact]
    public void OpensItsWindowRunsAndClosesCleanlyWhenAsked()
    {
        Display.Require();
        using var game = GameProcess.Start();
        Assert.True(game.WaitForLine("Vellicor started", TimeSpan.FromSeconds(30)), string.Join("\n", game.lines));
        // The game starts in a race, drawn by the software renderer on a busy machine at well under 60 frames a
        // second: four times the time 120 frames take at 60 per second.
        Thread.Sleep(TimeSpan.FromSeconds(8));
        game.RequestClose();
        var code = game.WaitForExit(TimeSpan.FromSeconds(20));
        Assert.Equal(0, code);
        var closed = game.lines.Select(l => Regex.Match(l, @"closed after (\d+) frames")).FirstOrDefault(m => m.Success);
        Assert.NotNull(closed);
        // Without a sound card the game says so once and plays on silently.
        Assert.True(game.lines.Count(l => l.Contains("sound is off")) <= 1, string.Join("\n", game.lines));
        Assert.DoesNotContain(game.lines, l => l.Contains("ALSA"));
        Assert.True(int.Parse(closed!.Groups[1].Value) >= 120, string.Join("\n", game.lines));
        // The boot scene hands over to "Initialize" one frame after it starts.
        Assert.Contains("Scene Boot loaded at frame 0", game.lines);
        Assert.Contains("Scene Initialize loaded at frame 2", game.lines);
        // The run's sound manager and game data are the boot scene's own, not ones made on first use.
        Assert.Contains("Boot installed AudioController and GameData", game.lines);
        Assert.DoesNotContain(game.lines, l => l.Contains("creating an empty one"));
    }

    [Fact]
    public void WithoutADisplayItExitsWithAMessageNotACrash()
    {
        using var game = GameProcess.StartWithout("DISPLAY", "WAYLAND_DISPLAY");
        var code = game.WaitForExit(TimeSpan.FromSeconds(30));
        Assert.NotEqual(0, code);
        Assert.Contains(game.lines, l => l.Contains("no display"));
        Assert.DoesNotContain(game.lines, l => l.Contains("Unhandled exception"));
    }

    [Theory]
    [InlineData(":4711", null)]         // a display nobody serves
    [InlineData(null, "wayland-4711")]  // Wayland alone: the window library needs X11
    public void WithADisplayItCannotUseItExitsWithAMessageNotACrash(string? display, string? wayland)
    {
        using var game = GameProcess.StartWithEnvironment(("DISPLAY", display), ("WAYLAND_DISPLAY", wayland));
        var code = game.WaitForExit(TimeSpan.FromSeconds(30));
        Assert.True(code is > 0 and < 128, $"exit code {code}:\n" + string.Join("\n", game.lines));
        Assert.Contains(game.lines, l => l.Contains("no display"));
    }

    [Fact]
    public void HelpPrintsTheOptions()
    {
        using var game = GameProcess.Start("--help");
        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(30)));
        Assert.Contains(game.lines, l => l.Contains("--data-dir DIR"));
    }
}
