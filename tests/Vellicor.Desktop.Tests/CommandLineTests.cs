/*
 * Checks CommandLine.Parse through tables of arguments, each with the expected value and the exact
 * error text, and then the usage text. Parse runs in this process without a window, so no display
 * is needed. Two checks also tie constants to the rest of the game: the race count to the level
 * map, and the developer text to the build flag.
 */
using Vellicor.App;

namespace Vellicor.Desktop.Tests;

public class CommandLineTests
{
    [Theory]
    [InlineData(new[] { "--data-dir=/srv/rides" }, "/srv/rides", null)]
    [InlineData(new[] { "--data-dir", "/srv/rides", "--help" }, "/srv/rides", null)]
    [InlineData(new[] { "--data-dir=" }, null, "--data-dir needs a folder")]
    [InlineData(new[] { "--data-dir=  " }, null, "--data-dir needs a folder")]
    [InlineData(new[] { "--data-dir" }, null, "--data-dir needs a folder")]
    [InlineData(new[] { "--data-dir", "" }, null, "--data-dir needs a folder")]
    [InlineData(new[] { "--data" }, null, "unknown option '--data'")]
    public void TheDataFolderOptionNeedsAFolderInEitherForm(string[] args, string? folder, string? error)
    {
        var options = CommandLine.Parse(args, out var problem);
        Assert.Equal(error, problem);
        // A refused command line gives null options, so the expected folder is null in the rows
        // that expect an error.
        Assert.Equal(folder, options?.dataDir);
    }

    [Theory]
    [InlineData(new string[0], null, null)]
    [InlineData(new[] { "--race", "1" }, 1, null)]
    [InlineData(new[] { "--race=28", "--data-dir", "/srv/rides" }, 28, null)]
    [InlineData(new[] { "--race", "0" }, null, "--race needs a race number from 1 to 28")]
    [InlineData(new[] { "--race=29" }, null, "--race needs a race number from 1 to 28")]
    [InlineData(new[] { "--race", "+3" }, null, "--race needs a race number from 1 to 28")]
    [InlineData(new[] { "--race", "two" }, null, "--race needs a race number from 1 to 28")]
    [InlineData(new[] { "--race" }, null, "--race needs a race number from 1 to 28")]
    public void TheRaceOptionNamesARaceOfTheLevelMap(string[] args, int? race, string? error)
    {
        var options = CommandLine.Parse(args, out var problem);
        Assert.Equal(error, problem);
        // Null stands both for a refusal and for no race named; the error compared above tells the
        // two apart.
        Assert.Equal(race, options?.race);
        Assert.Equal(CommandLine.RACE_COUNT, Vellicor.Data.GameDataCheck.LEVEL_MAP.Sum(t => t.count));
    }

    [Fact]
    public void OnlyADeveloperBuildListsItsDeveloperOptions()
    {
        // Trim drops the blank lines at the start of the developer text, so the words themselves
        // are looked for.
        Assert.Equal(KelvoManager.IS_DEVELOPER_BUILD, CommandLine.usage.Contains(CommandLine.DEVELOPER_USAGE.Trim()));
        Assert.StartsWith(CommandLine.USAGE, CommandLine.usage);
    }
}
