/*
 * Checks how ContentReader turns JSON into records and how it reports a bad file by name, line,
 * column and path. The parsing cases start from one sound text, TRACK, and damage copies of it by
 * string replacement or cutting, so the expected positions depend on its exact layout. Parse and
 * Error are given a text and a file name, while Read finds the file through ContentFolder, whose
 * static override has to be put back after use.
 */
namespace Vellicor.Engine.Tests.Core;

public class ContentReaderTests : EngineTest
{
    public enum Surface { Asphalt, Gravel }

    public sealed class Track
    {
        public string title = "";
        public int laps = 1;
        public Surface surface;
        public Corner[] corners = [];
    }

    public sealed class Corner
    {
        public float radius;
        public Surface surface;
    }

    const string TRACK = """
        {
          // comments and trailing commas are allowed
          "title": "Coast",
          "laps": 3,
          "surface": "gravel",
          "corners": [
            {"radius": 40},
            {"radius": 25, "surface": "Asphalt"},
          ],
        }
        """;

    [Fact]
    public void ASoundFileReadsWithKindsByNameInAnyCase()
    {
        var track = ContentReader.Parse<Track>(TRACK, "tracks/coast.json");
        Assert.Equal(("Coast", 3, Surface.Gravel), (track.title, track.laps, track.surface));
        Assert.Equal(Surface.Asphalt, track.corners[1].surface);
    }

    // Each broken copy of the file: what was changed, and the path, line, column and words of the error.
    public static TheoryData<string, string, string, int, int, string> Broken() => new()
    {
        { "\"laps\": 3", "\"lapz\": 3", "$.lapz", 4, 11, "is not a field of Track" },
        { "\"laps\": 3", "\"laps\": \"three\"", "$.laps", 4, 11, "is \"three\", not a whole number" },
        { "\"gravel\"", "\"gravle\"", "$.surface", 5, 14, "is \"gravle\", not one of Asphalt, Gravel" },
        { "\"gravel\"", "1", "$.surface", 5, 14, "is a number, not one of Asphalt, Gravel" },
        { "{\"radius\": 25, ", "{\"radius\": 25, \"radios\": 2, ", "$.corners[1].radios", 8, 30, "is not a field of Corner" },
        { "{\"radius\": 40}", "{\"radius\": [40]}", "$.corners[0].radius", 7, 16, "is a list, not a number" },
        { "\"corners\": [", "\"corners\": 4,\n\"x\": [", "$.corners", 6, 14, "is 4, not a list" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void ABrokenValueIsNamedByFileLineColumnAndPath(string from, string to, string path, int line, int column, string problem)
    {
        // The text to replace must occur in TRACK exactly as written; otherwise Replace changes
        // nothing, the sound file parses and Throws fails.
        var e = Assert.Throws<ContentException>(() => ContentReader.Parse<Track>(TRACK.Replace(from, to), "tracks/coast.json"));
        Assert.Equal(path, e.path);
        Assert.Equal((line, column), (e.line, e.column));
        Assert.Equal(problem, e.problem);
        Assert.Equal($"content/tracks/coast.json:{line}:{column}: {path} {problem}", e.Message);
    }

    [Fact]
    public void AFileCutShortIsBrokenJsonAtItsEnd()
    {
        var cut = TRACK[..TRACK.IndexOf("{\"radius\": 25", StringComparison.Ordinal)];
        var e = Assert.Throws<ContentException>(() => ContentReader.Parse<Track>(cut, "tracks/coast.json"));
        Assert.StartsWith("broken JSON", e.problem);
        Assert.Equal(8, e.line);
    }

    [Theory]
    [InlineData("null")]
    [InlineData("")]
    public void AFileWithoutARecordIsRefused(string json)
    {
        var e = Assert.Throws<ContentException>(() => ContentReader.Parse<Track>(json, "tracks/empty.json"));
        Assert.StartsWith("content/tracks/empty.json", e.Message);
    }

    [Fact]
    public void ACheckAfterReadingPointsAtTheValueOrAtTheRecordThatLacksIt()
    {
        // Error returns the exception instead of throwing it, and finds the position by following
        // the path through the text again.
        var e = ContentReader.Error("tracks/coast.json", TRACK, "$.corners[1].radius", "is too tight");
        Assert.Equal((8, 16), (e.line, e.column));
        var missing = ContentReader.Error("tracks/coast.json", TRACK, "$.corners[0].surface", "is missing");
        Assert.Equal((7, 5), (missing.line, missing.column));
        var named = ContentReader.Error("tracks/coast.json", TRACK, "$['title']", "is odd");
        Assert.Equal((3, 12), (named.line, named.column));
    }

    [Fact]
    public void FilesAreNamedAsInTheCheckoutAndATestFolderByItsFullPath()
    {
        Assert.Equal("content/data/campaign.json", ContentFolder.DisplayPath("data/campaign.json"));
        var folder = Directory.CreateTempSubdirectory("vellicor-content").FullName;
        File.WriteAllText(Path.Combine(folder, "track.json"), "{\n  \"laps\": true\n}");
        ContentFolder.Override(folder);
        try
        {
            var e = Assert.Throws<ContentException>(() => ContentReader.Read<Track>("track.json"));
            Assert.Equal(Path.Combine(folder, "track.json"), e.file);
            Assert.Equal((2, 11), (e.line, e.column));
            // Throws accepts only the exact type, so a missing file has to surface as a
            // ContentException and not as an IO exception.
            Assert.Throws<ContentException>(() => ContentReader.Read<Track>("missing.json"));
        }
        finally
        {
            // The override is static and would otherwise send later tests to a deleted folder.
            ContentFolder.Override(null);
            Directory.Delete(folder, true);
        }
    }
}
