/*
 * Checks which addresses and folders are handed to the desktop's opener, and in what form. The
 * constructor swaps the process launcher for a delegate that records each call and reports
 * success, so no program starts. A test then calls Desktop or Application and reads the recorded
 * launches. xUnit builds a new instance for each case, so the list begins empty.
 */
namespace Vellicor.Engine.Tests.Platform;

[Collection(PlatformCollection.NAME)]
public sealed class DesktopTests : PlatformTest
{
    readonly List<(string fileName, string[] args)> launches = new();

    /// <summary>
    /// The base constructor runs before this body, so its reset of the platform state comes first
    /// and the fake is installed after it.
    /// </summary>
    public DesktopTests() => Desktop.launcher = (fileName, args) =>
    {
        launches.Add((fileName, args));
        return true;
    };

    [Theory]
    [InlineData("https://example.org/page?q=1")]
    [InlineData("http://example.org")]
    [InlineData("mailto:team@example.org?subject=Hello there")]
    [InlineData("https://example.org/a b;rm -rf ~")]
    [InlineData("https://example.org/$(reboot)|cat&x")]
    public void AllowedSchemesGoToTheOpenerAsOneArgument(string url)
    {
        Assert.True(Desktop.OpenUrl(url));

        var (fileName, args) = Assert.Single(launches);
        Assert.Equal("xdg-open", fileName);
        // The whole address must be one array element, so the space, semicolon and "$(" in the
        // cases arrive as plain text and are not split into further arguments.
        Assert.Equal(new[] { url }, args);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.org")]
    [InlineData("steam://run/1")]
    [InlineData("-oProxyCommand=x")]
    [InlineData("example.org")]
    [InlineData("https://")]
    [InlineData("https://example.org/\nsecond")]
    [InlineData("")]
    [InlineData(null)]
    public void OtherAddressesAreRefusedAndLogged(string? url)
    {
        Assert.False(Desktop.OpenUrl(url));
        Assert.Empty(launches);
        Assert.Equal(1, Debug.CountAtLeast(LogLevel.Warning));
    }

    [Fact]
    public void ExistingFolderOpensByFullPath()
    {
        // The current directory belongs to the whole process, so it is put back in the finally
        // block even when the assertion fails.
        var savedDirectory = Directory.GetCurrentDirectory();
        Directory.CreateDirectory(Path.Combine(folder, "-replays"));
        Directory.SetCurrentDirectory(folder);
        try
        {
            Assert.True(Desktop.OpenFolder("-replays"));
        }
        finally
        {
            Directory.SetCurrentDirectory(savedDirectory);
        }
        // A missing folder gives false and no launch, so the single launch below covers both
        // calls.
        Assert.False(Desktop.OpenFolder(Path.Combine(folder, "missing")));

        var (_, args) = Assert.Single(launches);
        // The full path no longer starts with the dash of "-replays", which a program could read
        // as an option.
        Assert.Equal(new[] { Path.Combine(folder, "-replays") }, args);
    }

    [Fact]
    public void ApplicationOpenUrlUsesTheSameFilter()
    {
        Assert.False(Application.OpenURL("file:///tmp"));
        Assert.True(Application.OpenURL("https://example.org"));
        Assert.Single(launches);
    }
}
