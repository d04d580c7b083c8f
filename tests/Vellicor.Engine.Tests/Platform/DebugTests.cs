/*
 * Checks the Debug log along its three outlets: the stored lines, the Logged listeners and the
 * console. The minimum level holds back only console output, so stored lines and listeners still
 * get everything. Lines, listeners, levels and the console streams are static state, so the tests
 * that change settings put them back in finally blocks, and the class shares a collection whose
 * tests xUnit does not run in parallel.
 */
namespace Vellicor.Engine.Tests.Platform;

[Collection(PlatformCollection.NAME)]
public sealed class DebugTests : PlatformTest
{
    sealed class Named
    {
        public string name = "Rider";
    }

    [Fact]
    public void EachCallKeepsItsLevelTextAndTime()
    {
        var clock = new ManualClock(new DateTime(2030, 5, 1, 12, 0, 0, DateTimeKind.Utc));
        // A hand-driven clock makes the time stamps exact: lines logged before Advance carry the
        // start time, later ones are two seconds on.
        Clock.current = clock;

        Debug.Log(1.5f);
        Debug.LogFormat("{0} laps in {1}", 3, 61.25);
        Debug.LogWarning("slow");
        clock.Advance(TimeSpan.FromSeconds(2));
        Debug.LogError("broken", new Named());
        Debug.LogException(new InvalidOperationException("boom"));
        // A true condition logs nothing, which is why eight calls leave seven lines.
        Debug.Assert(true, "fine");
        Debug.Assert(false, "checked");
        Debug.Log(null, "context");

        var lines = Debug.lines;
        Assert.Equal(
            new[] { LogLevel.Info, LogLevel.Info, LogLevel.Warning, LogLevel.Error, LogLevel.Exception, LogLevel.Error, LogLevel.Info },
            lines.Select(line => line.level));
        Assert.Equal("1.5", lines[0].text);
        Assert.Equal("3 laps in 61.25", lines[1].text);
        // A context object with a name is shown by that name, while a string context is shown as
        // it stands. A null message becomes the word Null.
        Assert.Equal("broken (Rider)", lines[3].text);
        Assert.Contains("InvalidOperationException: boom", lines[4].text);
        Assert.Contains("checked", lines[5].text);
        Assert.Equal("Null (context)", lines[6].text);
        Assert.Equal(clock.now - TimeSpan.FromSeconds(2), lines[0].time);
        Assert.Equal(clock.now, lines[3].time);

        // Levels are ordered Info, Warning, Error, Exception. Here that is one warning, two errors
        // (the failed assertion counts as one) and one exception, giving 4, 3 and 1.
        Assert.Equal(4, Debug.CountAtLeast(LogLevel.Warning));
        Assert.Equal(3, Debug.CountAtLeast(LogLevel.Error));
        Assert.Equal(1, Debug.CountAtLeast(LogLevel.Exception));
    }

    [Fact]
    public void ListenersHearEveryLineAndABrokenOneDoesNotStopLogging()
    {
        var heard = new List<LogLine>();
        Action<LogLine> listen = heard.Add;
        Action<LogLine> broken = _ => throw new InvalidOperationException();
        Debug.Logged += listen;
        // Throws on each line. The second message must still reach the first listener, and neither
        // Log call may pass the exception on to its caller.
        Debug.Logged += broken;
        try
        {
            Debug.minimumLevel = LogLevel.Error;
            Debug.Log("quiet on the console");
            Debug.LogWarning("still heard");
        }
        finally
        {
            Debug.Logged -= listen;
            Debug.Logged -= broken;
            Debug.minimumLevel = LogLevel.Info;
        }
        Assert.Equal(new[] { "quiet on the console", "still heard" }, heard.Select(line => line.text));
        // Both messages are below the minimum level and are stored all the same.
        Assert.Equal(2, Debug.lines.Count);
    }

    [Fact]
    public void ListIsBoundedAndClears()
    {
        for (var i = 0; i < Debug.MAX_LINES + 10; i++) Debug.Log(i);

        Assert.Equal(Debug.MAX_LINES, Debug.lines.Count);
        // Messages run from 0 to MAX_LINES + 9, so the ten oldest, 0 to 9, are dropped and 10
        // comes first.
        Assert.Equal("10", Debug.lines[0].text);

        Debug.ClearLines();
        Assert.Empty(Debug.lines);
    }

    [Fact]
    public void OtherThreadsCanLogTogether()
    {
        var threads = Enumerable.Range(0, 4).Select(t => new Thread(() =>
        {
            for (var i = 0; i < 200; i++) Debug.LogWarning(t);
        })).ToList();
        threads.ForEach(thread => thread.Start());
        // All threads must end before counting; 4 threads with 200 warnings each make 800, so one
        // line lost in a race fails the test.
        threads.ForEach(thread => thread.Join());

        Assert.Equal(800, Debug.CountAtLeast(LogLevel.Warning));
    }

    [Fact]
    public void WarningsGoToErrorStreamAndBelowMinimumStaySilent()
    {
#pragma warning disable RS0030 // the console is what this test watches
        var savedOut = Console.Out;
        var savedError = Console.Error;
        var output = new StringWriter();
        var errors = new StringWriter();
        // Both streams are swapped before echoing is turned on, so the lines land in the writers
        // and not on the real console.
        Console.SetOut(output);
        Console.SetError(errors);
        try
        {
            Debug.echoToConsole = true;
            Debug.minimumLevel = LogLevel.Info;
            Debug.Log("info line");
            Debug.LogWarning("warning line");
            // Raised between the two warnings, so the same kind of message is seen once on each
            // side of the limit.
            Debug.minimumLevel = LogLevel.Error;
            Debug.LogWarning("hidden warning");
        }
        finally
        {
            Console.SetOut(savedOut);
            Console.SetError(savedError);
#pragma warning restore RS0030
            Debug.minimumLevel = LogLevel.Info;
            Debug.echoToConsole = false;
        }
        Assert.Contains("info line", output.ToString());
        // Covers both warnings: neither the shown nor the hidden one may reach standard output.
        Assert.DoesNotContain("warning", output.ToString());
        Assert.Contains("warning line", errors.ToString());
        Assert.DoesNotContain("hidden", errors.ToString());
        // The hidden warning is missing only from the console, so three lines are stored.
        Assert.Equal(3, Debug.lines.Count);
    }
}
