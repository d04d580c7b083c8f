namespace Vellicor.Engine.Tests.Platform;

[Collection(PlatformCollection.NAME)]
public sealed class DataFolderTests : PlatformTest
{
    const string HOME = "/home/rider";

    [Theory]
    [InlineData("/cli", "/env", "/xdg", "/cli")]
    [InlineData(null, "/env", "/xdg", "/env")]
    [InlineData("  ", "/env", "/xdg", "/env")]
    [InlineData(null, "", "/xdg", "/xdg/Vellicor")]
    [InlineData(null, null, "relative/xdg", "/home/rider/.local/share/Vellicor")]
    [InlineData(null, null, "", "/home/rider/.local/share/Vellicor")]
    [InlineData(null, null, null, "/home/rider/.local/share/Vellicor")]
    public void ResolutionOrder(string? cli, string? env, string? xdg, string expected)
    {
        var environment = new Dictionary<string, string?> { ["VELLICOR_DATA_DIR"] = env, ["XDG_DATA_HOME"] = xdg };
        Assert.Equal(expected, DataFolder.Resolve(cli, name => environment.GetValueOrDefault(name), HOME));
    }

    [Fact]
    public void EnvironmentFolderIsUsedAndCreatedWhenNoOverride()
    {
        var target = Path.Combine(folder, "from-env", "nested");
        DataFolder.SetOverride(null);
        WithEnvironment(new Dictionary<string, string?> { ["VELLICOR_DATA_DIR"] = target }, () =>
        {
            Assert.Equal(target, DataFolder.path);
            Assert.True(Directory.Exists(target));
            Assert.Equal(Path.Combine(target, "x.json"), DataFolder.Combine("x.json"));
        });
    }

    [Fact]
    public void PathIsResolvedOnceUntilOverridden()
    {
        var first = DataFolder.path;
        WithEnvironment(new Dictionary<string, string?> { ["VELLICOR_DATA_DIR"] = "/elsewhere" }, () =>
            Assert.Equal(first, DataFolder.path));
        var other = Path.Combine(folder, "other");
        DataFolder.SetOverride(other);
        Assert.Equal(other, DataFolder.path);
    }
}
