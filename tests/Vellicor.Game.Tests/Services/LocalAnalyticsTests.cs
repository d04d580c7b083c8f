/*
 * Checks how LocalAnalytics stores its records: as lines of JSON appended to a file and as a list
 * in memory. The two have separate limits, a size at which the file is moved aside and a count
 * beyond which the oldest records leave the memory. Each test creates its own sinks over the
 * test's data folder, and a second sink on the same folder plays the part of the next run.
 */
namespace Vellicor.Game.Tests.Services;

public class LocalAnalyticsTests : ServiceTest
{
    string filePath => Path.Combine(dataFolder, LocalAnalytics.FILE_NAME);

    [Fact]
    public void EveryRecordIsOneLineInTheOrderSentAndRunsAppend()
    {
        var first = new LocalAnalytics();
        first.SetUserId("dev");
        first.LogEvent("cash", [new("position", "buy_\"moto\""), new("cost", "500"), AnalyticsParameter.Number("value", 0.25)]);
        first.SetUserProperty("ramdevice", "16000");
        var nextRun = new LocalAnalytics();
        nextRun.LogEvent("feature_selected_lost_coin_01");
        Assert.Equal(
        [
            """{"userId":"dev"}""",
            """{"event":"cash","parameters":[["position","buy_\u0022moto\u0022"],["cost","500"],["value",0.25]]}""",
            """{"userProperty":"ramdevice","value":"16000"}""",
            """{"event":"feature_selected_lost_coin_01","parameters":[]}""",
        ], File.ReadAllLines(filePath));
        // The file is shared between runs, the memory is not: the second sink knows its own record
        // alone.
        Assert.Single(nextRun.records);
        Assert.Equal([("position", "buy_\"moto\""), ("cost", "500"), ("value", "0.25")], first.records[1].pairs);
    }

    [Fact]
    public void PastOneMegabyteTheFileStartsAfreshKeepingOnePreviousFile()
    {
        var sink = new LocalAnalytics();
        var previous = Path.Combine(dataFolder, LocalAnalytics.PREVIOUS_FILE_NAME);
        AnalyticsParameter[] filler = [new("text", new string('x', 1000))];
        sink.LogEvent("filler", filler);
        // Every filler line has the same length, so one line is enough to work out how many fit;
        // the loop starts at 1 because this one is already written.
        var lineBytes = new FileInfo(filePath).Length;
        var fit = (int)(LocalAnalytics.MAX_FILE_BYTES / lineBytes);
        for (var i = 1; i < fit; i++) sink.LogEvent("filler", filler);
        Assert.Equal(fit * lineBytes, new FileInfo(filePath).Length);
        var full = File.ReadAllText(filePath);

        // "filled" is as long as "filler", so this line also takes lineBytes. It is the first that
        // no longer fits, which moves the full file aside and opens a new one.
        sink.LogEvent("filled", filler);
        Assert.Equal(full, File.ReadAllText(previous));
        Assert.Equal(lineBytes, new FileInfo(filePath).Length);
        Assert.StartsWith("""{"event":"filled",""", File.ReadAllText(filePath));

        // Only one previous file is kept, however often the file starts afresh.
        for (var i = 0; i < 2 * fit; i++) sink.LogEvent("filler", filler);
        // The file held one "filled" line, so 2 * fit more make two full files and one line over.
        // The second move replaces the previous file that contained "filled".
        Assert.DoesNotContain("filled", File.ReadAllText(previous));
        Assert.All(Directory.GetFiles(dataFolder, "analytics*"), f => Assert.InRange(new FileInfo(f).Length, 1, LocalAnalytics.MAX_FILE_BYTES));
        Assert.Equal(2, Directory.GetFiles(dataFolder, "analytics*").Length);
    }

    [Fact]
    public void TheMemoryKeepsTheLastTenThousand()
    {
        var sink = new LocalAnalytics();
        // Five more than fit, so n0 to n4 are dropped and n5 becomes the oldest.
        for (var i = 0; i < LocalAnalytics.MAX_KEPT + 5; i++) sink.LogEvent("n" + i);
        Assert.Equal(LocalAnalytics.MAX_KEPT, sink.records.Count);
        Assert.Equal(("n5", "n10004"), (sink.records[0].name, sink.records[^1].name));
    }

    [Fact]
    public void AFileThatCannotBeWrittenIsReportedOnceAndTheMemoryStillKeepsEverything()
    {
        // A directory with the file's name makes each write fail.
        Directory.CreateDirectory(filePath);
        var sink = new LocalAnalytics();
        sink.LogEvent("a");
        sink.LogEvent("b");
        Assert.Equal(2, sink.records.Count);
        // Both events failed to be written, but the log tells of it once.
        Assert.Equal(1, LinesContaining("Analytics could not be written"));
    }
}
