/*
 * Checks how the data folder is chosen, created, tested for writing and locked. Resolve is tried
 * as a plain function with its inputs passed in, while the path tests go through the static
 * DataFolder with a changed environment or an override. The usability and lock tests work on real
 * files and folders beneath the test's own folder.
 */
namespace Vellicor.Engine.Tests.Platform;

[Collection(PlatformCollection.NAME)]
public sealed class DataFolderTests : PlatformTest
{
    const string HOME = "/home/rider";

    /// <summary>
    /// The override wins, then VELLICOR_DATA_DIR, then XDG_DATA_HOME, then the home folder. Blank
    /// values are passed over and so is a relative XDG path. Only the last two get the Vellicor
    /// subfolder; the first two are used as given.
    /// </summary>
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
        // An override would come before the environment, so it is cleared first.
        DataFolder.SetOverride(null);
        WithEnvironment(new Dictionary<string, string?> { ["VELLICOR_DATA_DIR"] = target }, () =>
        {
            Assert.Equal(target, DataFolder.path);
            // Neither from-env nor nested existed, so reading the path has to create the whole
            // chain.
            Assert.True(Directory.Exists(target));
            Assert.Equal(Path.Combine(target, "x.json"), DataFolder.Combine("x.json"));
        });
    }

    [Fact]
    public void PathIsResolvedOnceUntilOverridden()
    {
        // This read fixes the path, so the changed environment below must have no effect. Only
        // SetOverride may replace a path that has already been read.
        var first = DataFolder.path;
        WithEnvironment(new Dictionary<string, string?> { ["VELLICOR_DATA_DIR"] = "/elsewhere" }, () =>
            Assert.Equal(first, DataFolder.path));
        var other = Path.Combine(folder, "other");
        DataFolder.SetOverride(other);
        Assert.Equal(other, DataFolder.path);
    }

    // What stands at (or above) the chosen folder, and the reason the start gives; null where the folder is usable.
    [Theory]
    [InlineData("a file", "it is a file, not a folder")]
    [InlineData("a path under a file", "is a file, not a folder")]
    [InlineData("a folder not yet there", null)]
    [InlineData("a folder this user may not write", "this user may not write in it")]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void AFolderIsUsableOnlyWhenAFileCanBeWrittenInIt(string setting, string? reason)
    {
        var target = Path.Combine(folder, "data");
        if (setting.StartsWith("a file", StringComparison.Ordinal) || setting.StartsWith("a path", StringComparison.Ordinal))
            File.WriteAllText(target, "notes");
        // Must follow the write above, so that the file stands at data and the path tried is
        // data/Vellicor beneath it.
        if (setting.StartsWith("a path", StringComparison.Ordinal)) target = Path.Combine(target, "Vellicor");
        if (setting.EndsWith("may not write", StringComparison.Ordinal))
        {
            // Root writes anywhere; the executable's tests try this one as another user.
            if (Environment.IsPrivilegedProcess) return;
            Directory.CreateDirectory(target);
            // Read and execute let the user list and enter the folder, but without write no file
            // can be made in it.
            File.SetUnixFileMode(target, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        }

        var problem = DataFolder.Unwritable(target);

        if (reason is null)
        {
            Assert.Null(problem);
            // Listing throws if the folder is missing, so this shows both that the check created
            // it and that it left no trial file behind.
            Assert.Empty(Directory.GetFileSystemEntries(target));
        }
        else Assert.EndsWith(reason, problem);
        // The check must not overwrite a file that stands in the folder's place.
        if (File.Exists(target)) Assert.Equal("notes", File.ReadAllText(target));
        // Gives write permission back, so the folder does not stay read-only after the test.
        if (Directory.Exists(target)) File.SetUnixFileMode(target, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    [Fact]
    public void OneProcessHoldsTheFolderLockUntilItLetsGo()
    {
        using (var first = DataFolderLock.TryTake(folder))
        {
            Assert.NotNull(first);
            // The lock refuses a second taker even within the same process. Leaving the using
            // block releases it, which the next attempt relies on.
            Assert.Null(DataFolderLock.TryTake(folder));
        }
        using var again = DataFolderLock.TryTake(folder);
        Assert.NotNull(again);
        // A missing folder throws, so it cannot be mistaken for the null that means the lock is
        // held.
        Assert.Throws<DirectoryNotFoundException>(() => DataFolderLock.TryTake(Path.Combine(folder, "missing")));
    }
}
