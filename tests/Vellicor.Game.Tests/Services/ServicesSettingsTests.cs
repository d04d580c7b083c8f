/*
 * Checks how sections of the services settings file become typed objects. Each test puts the file
 * into a state, has the settings forgotten so that the next read sees it, and then reads sections
 * by class and name. Whatever a section does not supply comes from the field initializers of its
 * class. Absence is silent, while a malformed file or a section that does not fit its class is
 * logged.
 */
namespace Vellicor.Game.Tests.Services;

public class ServicesSettingsTests : ServiceTest
{
    /// <summary>
    /// Its initializers differ from the type defaults 0 and null, so a test can see that a missing
    /// field keeps its initializer.
    /// </summary>
    sealed class SampleSection
    {
        public int count = 3;
        public string label = "x";
    }

    [Fact]
    public void AbsentFileOrSectionGivesTheDefaults()
    {
        // The base constructor has already written a settings file, so it must be deleted and
        // forgotten to reach the absent case.
        File.Delete(Path.Combine(dataFolder, ServicesSettings.FILE_NAME));
        ServicesSettings.Forget();
        var remote = ServicesSettings.Read<RemoteConfigSettings>(RemoteConfigSettings.SECTION);
        var analyticsSettings = ServicesSettings.Read<AnalyticsSettings>(AnalyticsSettings.SECTION);
        Assert.Equal((RemoteConfigOutcome.Success, 0.5f, "remote-config.json"), (remote.outcome, remote.delay, remote.serverFile));
        Assert.Equal(("available", 0.2f), (analyticsSettings.status, analyticsSettings.delay));
        Assert.Equal(3, ServicesSettings.Read<SampleSection>("sample").count);
        Assert.Equal(0, Debug.CountAtLeast(LogLevel.Warning));
    }

    [Fact]
    public void SectionsReadTheirOwnFieldsAndIgnoreUnknownOnes()
    {
        // The text also covers what the reader tolerates: a comment, a trailing comma, an outcome
        // in capitals, and unknown fields and sections, without a warning.
        WriteServices("""
            // hand-edited
            { "remoteConfig": { "outcome": "THROTTLED", "delay": 2.5, "colour": "red" },
              "sample": { "label": "y", },
              "ads": { "anything": true } }
            """);
        var remote = ServicesSettings.Read<RemoteConfigSettings>(RemoteConfigSettings.SECTION);
        var sample = ServicesSettings.Read<SampleSection>("sample");
        Assert.Equal((RemoteConfigOutcome.Throttled, 2.5f), (remote.outcome, remote.delay));
        Assert.Equal((3, "y"), (sample.count, sample.label));
        Assert.Equal(0, Debug.CountAtLeast(LogLevel.Warning));
    }

    /// <summary>
    /// The first text breaks off in mid-object; the second is valid JSON whose root is an array.
    /// </summary>
    [Theory]
    [InlineData("""{ "remoteConfig": { "delay": 0 """, "is malformed")]
    [InlineData("""[1, 2]""", "does not hold one JSON object")]
    public void AMalformedFileGivesEverySectionItsDefaultsWithOneLogLine(string json, string line)
    {
        WriteServices(json);
        Assert.Equal(0.5f, ServicesSettings.Read<RemoteConfigSettings>(RemoteConfigSettings.SECTION).delay);
        Assert.Equal(0.2f, ServicesSettings.Read<AnalyticsSettings>(AnalyticsSettings.SECTION).delay);
        // Two sections were read from the bad file, yet it is reported once and not once for each
        // read.
        Assert.Equal(1, Debug.CountAtLeast(LogLevel.Warning));
        Assert.Equal(1, LinesContaining(line));
    }

    [Fact]
    public void ASectionThatDoesNotFitItsClassGivesItsDefaultsAndTheOthersStillRead()
    {
        // "sometimes" is no known outcome, which invalidates that section alone; the analytics
        // section beside it keeps its values from the file.
        WriteServices("""{ "remoteConfig": { "outcome": "sometimes" }, "analytics": { "status": "missing", "delay": 1 } }""");
        Assert.Equal(RemoteConfigOutcome.Success, ServicesSettings.Read<RemoteConfigSettings>(RemoteConfigSettings.SECTION).outcome);
        Assert.Equal("missing", ServicesSettings.Read<AnalyticsSettings>(AnalyticsSettings.SECTION).status);
        Assert.Equal(1, LinesContaining("the section 'remoteConfig' is not valid"));
    }
}
