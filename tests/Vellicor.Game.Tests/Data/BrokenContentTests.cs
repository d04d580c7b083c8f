/*
 * Damages one chosen spot in a copy of the shipped content and checks that loading reports exactly
 * that spot. The constructor copies the content folders to a temporary folder and points
 * ContentFolder at it; Dispose undoes both. In the theory, a row of Broken names a change, Break
 * finds it in its switch, Edit rewrites the JSON file, and the load must throw a ContentException
 * that AssertPointsAt compares with the file on disk. Rows and switch cases are tied by the change
 * text alone, so edit both together.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vellicor.Game.Tests.Data;

/// <summary>
/// Broken copies of the shipped content stop the start with the file, the JSON path of the record and field, and the
/// line and column where the offending value stands in that file.
/// </summary>
public class BrokenContentTests : GameTest
{
    static readonly JsonSerializerOptions indented = new() { WriteIndented = true };

    /// <summary>
    /// xUnit builds a new instance for each test case, so the GUID gives each case a folder of its
    /// own and damage done by one cannot reach another.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "vellicor-content-" + Guid.NewGuid().ToString("N"));

    public BrokenContentTests()
    {
        // ContentFolder.path still has to name the shipped content during this loop, so Override
        // comes after the copying. GetFiles does not descend, so files in deeper folders are not
        // copied.
        foreach (var sub in new[] { "data", "circuits", "riders", MotorbikeParameters.FOLDER, TireLook.FOLDER })
        {
            Directory.CreateDirectory(Path.Combine(folder, sub));
            foreach (var file in Directory.GetFiles(Path.Combine(ContentFolder.path, sub)))
                File.Copy(file, Path.Combine(folder, sub, Path.GetFileName(file)));
        }
        ContentFolder.Override(folder);
    }

    public override void Dispose()
    {
        // The override is lifted first, so that ContentFolder no longer points at the folder once
        // it is deleted and base.Dispose runs.
        ContentFolder.Override(null);
        Directory.Delete(folder, true);
        base.Dispose();
    }

    // Written back indented, as an author's file would be, so a wrong line shows.
    void Edit(string file, Action<JsonObject> change)
    {
        var path = Path.Combine(folder, file);
        // JsonNode.Parse throws on comments by default. Skipping them also drops them from the
        // rewritten file, so reported lines count in the rewritten text, not in the shipped one.
        var root = JsonNode.Parse(File.ReadAllText(path), null, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip })!.AsObject();
        change(root);
        File.WriteAllText(path, root.ToJsonString(indented));
    }

    static JsonObject Race(JsonObject campaign, int group, string tier, int i) => campaign["campaignGroupDatas"]![group]![tier]![i]!.AsObject();

    /// <summary>The error's line and column in its file show the given text.</summary>
    void AssertPointsAt(ContentException e, string shown)
    {
        // Line and column count from 1, hence the subtractions below: column 9 skips 8 characters.
        // A line of 0 would otherwise fail as index -1 and hide the message.
        Assert.True(e.line > 0, e.Message);
        var line = File.ReadAllLines(e.file)[e.line - 1];
        Assert.True(line[(e.column - 1)..].StartsWith(shown, StringComparison.Ordinal), $"{e.Message}\nline {e.line}: {line}");
        Assert.StartsWith($"{e.file}:{e.line}:{e.column}: {e.path} ", e.Message);
    }

    /// <summary>
    /// A missing field has no place of its own, so "no title" expects the path of the field but the
    /// opening brace of its record. The shown text is compared as a prefix, so one quote is enough
    /// for the repeated event, whose name comes from the content.
    /// </summary>
    public static TheoryData<string, string, string, string> Broken() => new()
    {
        // file, change, JSON path of the error, text at its line and column
        { "data/catalogue.json", "motorbike ID", "$.motorbikeDatas[2].ID", "7" },
        { "data/catalogue.json", "iOS helmet", "$.helmetDatas[2].platform", "\"iOS\"" },
        { "data/catalogue.json", "no motorbike name", "$.motorbikeDatas[4].name", "\"\"" },
        { "data/offers.json", "max try", "$.oilDatas[2].maxTry", "12" },
        { "data/campaign.json", "misspelled field", "$.campaignGroupDatas[0].amateurs[0].lapCont", "3" },
        { "data/campaign.json", "misspelled kind", "$.campaignGroupDatas[1].pros[3].raceRule", "\"NCP\"" },
        { "data/campaign.json", "laps as text", "$.campaignGroupDatas[2].championships[1].lapCount", "\"two\"" },
        { "data/campaign.json", "no title", "$.campaignGroupDatas[0].amateurs[1].title", "{" },
        { "data/campaign.json", "unknown map", "$.campaignGroupDatas[0].amateurs[3].mapName", "\"Atlantis\"" },
        { "data/balance.json", "torque range", "$.gameSpeedData.torqueRange", "{" },
        { "data/balance.json", "follow distance", "$.mapAIBalanceDatas[3].AIFollowFrontData.distance", "0" },
        { "data/events.json", "repeated event", "$.eventDatas[2].name", "\"" },
        { "circuits/index.json", "index entry", "$.circuits[5].laps", "0" },
        { "circuits/index.json", "index of a missing file", "$.circuits[2].mapName", "\"Sandbayy\"" },
        { "circuits/index.json", "misspelled league", "$.circuits[9].league", "\"pros\"" },
        { "circuits/Canyon.json", "misspelled landscape", "$.landscape", "\"desret\"" },
        { "circuits/Canyon.json", "arc too tight", "$.segments[3].radius", "9" },
        { "data/game-playing.json", "misspelled race type", "$.raceType", "\"WorldRecords\"" },
    };

    void Break(string file, string change)
    {
        Edit(file, root =>
        {
            switch (change)
            {
                case "motorbike ID": root["motorbikeDatas"]![2]!["ID"] = 7; break;
                case "iOS helmet": root["helmetDatas"]![2]!["platform"] = "iOS"; break;
                case "no motorbike name": root["motorbikeDatas"]![4]!["name"] = ""; break;
                case "max try": root["oilDatas"]![2]!["maxTry"] = 12; break;
                case "misspelled field": Race(root, 0, "amateurs", 0)["lapCont"] = 3; break;
                case "misspelled kind": Race(root, 1, "pros", 3)["raceRule"] = "NCP"; break;
                case "laps as text": Race(root, 2, "championships", 1)["lapCount"] = "two"; break;
                case "no title": Race(root, 0, "amateurs", 1).Remove("title"); break;
                case "unknown map": Race(root, 0, "amateurs", 3)["mapName"] = "Atlantis"; break;
                case "torque range": root["gameSpeedData"]!["torqueRange"] = new JsonObject { ["min"] = 50, ["max"] = 50 }; break;
                case "follow distance":
                    root["mapAIBalanceDatas"]![3]!["customAIFollowData"] = true;
                    root["mapAIBalanceDatas"]![3]!["AIFollowFrontData"] = new JsonObject { ["distance"] = 0, ["offsetRatio"] = -0.1 };
                    break;
                // The name is read out as a string because a JsonNode that already has a parent
                // cannot be assigned to a second place.
                case "repeated event": root["eventDatas"]![2]!["name"] = root["eventDatas"]![0]!["name"]!.GetValue<string>(); break;
                case "index entry": root["circuits"]![5]!["laps"] = 0; break;
                case "index of a missing file": root["circuits"]![2]!["mapName"] = "Sandbayy"; break;
                case "misspelled league": root["circuits"]![9]!["league"] = "pros"; break;
                case "misspelled landscape": root["landscape"] = "desret"; break;
                case "misspelled race type": root["raceType"] = "WorldRecords"; break;
                case "arc too tight": root["segments"]![3]!["radius"] = 9; break;
            }
        });
    }

    [Theory]
    [MemberData(nameof(Broken))]
    public void BrokenContentStopsTheStartNamingFilePathLineAndColumn(string file, string change, string path, string shown)
    {
        Break(file, change);
        // Tables, circuits and the GamePlaying settings are read in turn, and the first error ends
        // the lambda, so one theory covers files that are read at different stages.
        var e = Assert.Throws<ContentException>(() =>
        {
            if (Resources.Load<GameData>(GameData.ASSET_PATH) is { } data) CircuitCheck.Run(data);
            _ = GamePlaying.instance;
        });
        Assert.Equal(Path.Combine(folder, file), e.file);
        Assert.Equal(path, e.path);
        AssertPointsAt(e, shown);
        // LoadTables hands the error back as text instead of throwing, and that text must be the
        // exception's message unchanged.
        Assert.Equal(e.Message, DataContent.LoadTables());
    }

    [Fact]
    public void ACircuitFileCutShortIsNamedWithTheLineWhereItBreaksOff()
    {
        var path = Path.Combine(folder, "circuits/Dunes.json");
        var text = File.ReadAllText(path);
        File.WriteAllText(path, text[..(text.Length / 2)]);
        var message = DataContent.LoadTables();
        Assert.NotNull(message);
        Assert.StartsWith(path + ":", message);
        Assert.Contains("broken JSON", message);
        // The break is expected on the last line of the kept half: with 10 newlines in it, Split
        // gives 11 pieces, so the message must contain ":11:".
        Assert.Contains($":{text[..(text.Length / 2)].Split('\n').Length}:", message);
    }

    [Fact]
    public void TheShippedContentPassesAndAMessageSaysWhatIsWrongInWords()
    {
        Assert.Null(DataContent.LoadTables());
        // The first load succeeded, so Resources is reset before the edit; otherwise the second
        // call could answer from tables already loaded.
        Resources.Reset();
        Edit("data/catalogue.json", root => root["tireDatas"]![1]!["ID"] = 5);
        Assert.EndsWith(": $.tireDatas[1].ID is 5; every ID must equal its position 1", DataContent.LoadTables());
    }

    [Fact]
    public void ATableGivenInTwoFilesIsRejected()
    {
        // Even an empty array counts as giving the table; the error stands at this file and names
        // the other one at its end.
        Edit("data/balance.json", root => root["countrys"] = new JsonArray());
        var e = Assert.Throws<ContentException>(() => Resources.Load<GameData>(GameData.ASSET_PATH));
        Assert.Equal("$.countrys", e.path);
        Assert.Equal(Path.Combine(folder, "data/balance.json"), e.file);
        Assert.EndsWith("is also given in " + Path.Combine(folder, "data/GameData.json"), e.Message);
    }
}
