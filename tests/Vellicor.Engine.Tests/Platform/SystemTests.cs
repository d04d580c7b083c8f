/*
 * Checks the facts reported about the machine, and the application services built on replaceable
 * parts: the quit handler, language, clock and clipboard. Tests give their own input, such as a
 * text, an id file, a clock or a clipboard, and read the result through the static class. ResetAll
 * is called in mid-test to see which replacements it drops.
 */
namespace Vellicor.Engine.Tests.Platform;

[Collection(PlatformCollection.NAME)]
public sealed class SystemTests : PlatformTest
{
    /// <summary>
    /// The kB figure is divided by 1024 and rounded down: 16314516 / 1024 is 15932.1, so 15932. The
    /// line may stand anywhere and need not end in a line break. A missing or unreadable figure
    /// gives null.
    /// </summary>
    [Theory]
    [InlineData("MemTotal:       16314516 kB\nMemFree: 1 kB\n", 15932)]
    [InlineData("MemFree: 1 kB\nMemTotal: 2048 kB", 2)]
    [InlineData("MemFree: 1 kB\n", null)]
    [InlineData("MemTotal: lots kB\n", null)]
    [InlineData("", null)]
    public void MemTotalIsReadInMegabytes(string meminfo, int? expected) =>
        Assert.Equal(expected, SystemInfo.ParseMemTotalMegabytes(meminfo));

    [Fact]
    public void MachineFactsArePlausible()
    {
        Assert.True(SystemInfo.systemMemorySize > 0);
        Assert.True(SystemInfo.processorCount > 0);
        Assert.False(string.IsNullOrWhiteSpace(SystemInfo.operatingSystem));
    }

    [Fact]
    public void DeviceIdentifierHashesMachineIdAndIsStable()
    {
        var idFile = Path.Combine(folder, "machine-id");
        File.WriteAllText(idFile, "0123456789abcdef0123456789abcdef\n");

        var id = SystemInfo.DeviceIdentifier(idFile);

        Assert.Equal(id, SystemInfo.DeviceIdentifier(idFile));
        Assert.Equal(40, id.Length);
        // The raw machine id must not show up in the identifier.
        Assert.DoesNotContain("0123456789abcdef", id);
    }

    [Fact]
    public void WithoutMachineIdAStoredRandomIdIsKept()
    {
        var missing = Path.Combine(folder, "no-machine-id");

        var first = SystemInfo.DeviceIdentifier(missing);
        // Dropping the memory forces a read from the file, so the random id must have been saved
        // when it was made.
        KeyValueStore.ResetState();
        var again = SystemInfo.DeviceIdentifier(missing);
        // With the stored id deleted, the next call has to make a new one.
        KeyValueStore.DeleteAll();
        var fresh = SystemInfo.DeviceIdentifier(missing);

        Assert.Equal(first, again);
        Assert.NotEqual(first, fresh);
    }
}

[Collection(PlatformCollection.NAME)]
public sealed class ApplicationTests : PlatformTest
{
    [Fact]
    public void QuitCallsTheLoopWhenOneIsWired()
    {
        // With no handler set, Quit only records the request.
        Application.Quit();
        Assert.True(Application.quitRequested);

        var calls = 0;
        Application.quitHandler = () => calls++;
        try
        {
            // The reset clears the request but keeps the handler, as the single call counted below
            // shows. That is why the test removes the handler itself.
            PlatformState.ResetAll();
            Assert.False(Application.quitRequested);
            Application.Quit();
        }
        finally
        {
            Application.quitHandler = null;
        }
        Assert.Equal(1, calls);
    }

    [Fact]
    public void PathsAndLanguage()
    {
        Assert.Equal(folder, Application.persistentDataPath);
        Assert.Equal(ContentFolder.path, Application.dataPath);
        Assert.Equal(Application.dataPath, Application.contentPath);
        Assert.Equal("Desktop", Application.platform);
        Assert.False(string.IsNullOrWhiteSpace(Application.version));

        Application.systemLanguage = SystemLanguage.Korean;
        Assert.Equal(SystemLanguage.Korean, Application.systemLanguage);
        // The reset drops the assigned language, so the detected one is reported again.
        PlatformState.ResetAll();
        Assert.Equal(SystemLanguages.Detect(), Application.systemLanguage);
    }

    [Fact]
    public void ClockCanBeDrivenByHandAndReset()
    {
        // The second argument is the offset of local time from UTC: 90 minutes after midnight it
        // is 01:30 UTC and 03:30 local.
        var clock = new ManualClock(new DateTime(2031, 1, 1, 0, 0, 0, DateTimeKind.Utc), TimeSpan.FromHours(2));
        Clock.current = clock;
        clock.Advance(TimeSpan.FromMinutes(90));

        Assert.Equal(new DateTime(2031, 1, 1, 1, 30, 0), Clock.utcNow);
        Assert.Equal(new DateTime(2031, 1, 1, 3, 30, 0), Clock.now);
        // DateTime equality compares only the ticks, so the kind needs its own check.
        Assert.Equal(DateTimeKind.Utc, Clock.utcNow.Kind);

        PlatformState.ResetAll();
        Assert.Same(SystemClock.instance, Clock.current);
    }

    [Fact]
    public void MemoryClipboardHoldsText()
    {
        Clipboard.current = new MemoryClipboard();
        Clipboard.text = "lap 1:02.345";
        Assert.Equal("lap 1:02.345", Clipboard.text);
        // Null is accepted and reads back as an empty string.
        Clipboard.text = null!;
        Assert.Equal("", Clipboard.text);
    }
}
