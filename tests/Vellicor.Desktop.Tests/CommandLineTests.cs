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
        Assert.Equal(folder, options?.dataDir);
    }

    [Fact]
    public void OnlyADeveloperBuildListsItsDeveloperOptions()
    {
        Assert.Equal(KelvoManager.IS_DEVELOPER_BUILD, CommandLine.usage.Contains(CommandLine.DEVELOPER_USAGE.Trim()));
        Assert.StartsWith(CommandLine.USAGE, CommandLine.usage);
    }
}
