/*
 * Starts the game's executable under conditions it must refuse or survive, and checks the exit
 * code together with the lines it prints. Each test prepares a folder of its own, starts the game
 * through GameProcess and waits for its end. Tests that need a running game first wait for a log
 * line, which tells how far the start has come. Folders and files changed on the way are put back
 * or deleted in finally blocks, and FilePrefs, which is static, is reset after use.
 */
namespace Vellicor.Desktop.Tests;

/// <summary>
/// The exit codes a run can end with, from the executable: broken content, an unusable data folder, a failing last
/// save, a second copy on one folder.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public class StartExitCodeTests
{
    /// <summary>
    /// Applies to each wait separately, not to a whole test.
    /// </summary>
    static readonly TimeSpan WAIT = TimeSpan.FromSeconds(30);
    const int NOBODY = 65534;

    /// <summary>
    /// A new temporary folder is open to its owner only. The mode set here, 755 in octal, lets
    /// other users list and enter it while only the owner may write.
    /// </summary>
    static string NewRoot()
    {
        var root = Directory.CreateTempSubdirectory("vellicor-folder").FullName;
        // Readable by the other user the unwritable case runs as.
        File.SetUnixFileMode(root, (UnixFileMode)0b111_101_101);
        return root;
    }

    [Theory]
    [InlineData("circuits/Dunes.json", "cut short", "content/circuits/Dunes.json:", "broken JSON")]
    [InlineData("data/campaign.json", "Atlantis", "content/data/campaign.json:", "mapName is \"Atlantis\", which has no circuit")]
    public void BrokenContentStopsTheStartWithCode65NamingTheFileAsInTheCheckout(string file, string damage, string place, string problem)
    {
        var install = Directory.CreateTempSubdirectory("vellicor-install").FullName;
        try
        {
            // Works on a full copy of the build folder, so the damage does not reach the content
            // other tests run with.
            CopyTree(AppContext.BaseDirectory, install);
            var path = Path.Combine(install, "content", file);
            var text = File.ReadAllText(path);
            // Half a file is no longer valid JSON. The other damage keeps the JSON valid and
            // changes only a map name, so the start gets past parsing and fails on the missing
            // circuit.
            File.WriteAllText(path, damage == "cut short" ? text[..(text.Length / 2)] : text.Replace("\"Sandbay\"", "\"Atlantis\""));
            using var game = GameProcess.StartFrom(install);
            Assert.Equal(65, game.WaitForExit(WAIT));
            var line = Assert.Single(game.lines);
            // The place is escaped because its dots would match any character. After it come the
            // line and column, as in "content/data/campaign.json:12:5: ".
            Assert.Matches(@": " + System.Text.RegularExpressions.Regex.Escape(place) + @"\d+:\d+: ", line);
            Assert.Contains(problem, line);
        }
        finally
        {
            Directory.Delete(install, true);
        }
    }

    static void CopyTree(string from, string to)
    {
        // Folders come first, since File.Copy does not create them. The target itself must exist,
        // and a file already there makes the copy throw.
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        foreach (var f in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(f, Path.Combine(to, Path.GetRelativePath(from, f)));
    }

    [SkippableTheory]
    [InlineData("a file", "it is a file, not a folder")]
    [InlineData("a path under a file", "is a file, not a folder")]
    [InlineData("a folder this user may not write", "this user may not write in it")]
    public void AnUnusableDataFolderStopsTheStartWithOneLineAndCode73(string setting, string reason)
    {
        var root = NewRoot();
        try
        {
            var target = Path.Combine(root, "data");
            // Stays at root/data, while target may move one level below it in the next lines.
            var file = target;
            if (setting != "a folder this user may not write") File.WriteAllText(file, "notes");
            if (setting == "a path under a file") target = Path.Combine(target, "Vellicor");
            using var game = StartOn(setting, target);
            Assert.Equal(73, game.WaitForExit(WAIT));
            var line = Assert.Single(game.lines);
            Assert.Contains(target, line);
            Assert.Contains(reason, line);
            // Whatever stood in the way must be unchanged: the file keeps its text, and the
            // folder, where there is one, stays empty.
            if (File.Exists(file)) Assert.Equal("notes", File.ReadAllText(file));
            else Assert.Empty(Directory.GetFileSystemEntries(target));
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    // A folder this user may not write: root writes anywhere, so root's run tries it as nobody.
    static GameProcess StartOn(string setting, string target)
    {
        // The two cases with a file fail for any user, so they need no change of rights or user.
        if (setting != "a folder this user may not write") return GameProcess.Start("--data-dir", target);
        Directory.CreateDirectory(target);
        if (!Environment.IsPrivilegedProcess)
        {
            // Without the write right the owner cannot create files here, but can still list the
            // folder, which the check for an empty folder needs.
            File.SetUnixFileMode(target, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            return GameProcess.Start("--data-dir", target);
        }
        Skip.IfNot(File.Exists("/usr/bin/setpriv"), "running as root without setpriv, no other user to try the folder as");
        Skip.IfNot(GameProcess.CanRunAs(NOBODY), "the build folder is closed to other users, so nobody cannot start the game");
        return GameProcess.StartAs(NOBODY, "--data-dir", target);
    }

    [SkippableFact]
    public void ASecondCopyOnTheSameFolderExitsWith75AndTouchesNothing()
    {
        Display.Require();
        using var first = GameProcess.Start();
        Assert.True(first.WaitForLine("Remote data loaded", WAIT), string.Join("\n", first.lines));
        // The boot has loaded the player's data, so the close saves the run's session.
        Assert.True(first.WaitForLine("Settings loaded", WAIT), string.Join("\n", first.lines));
        var folder = first.dataDir;
        // Leftovers a start would clean, beside the first copy's files as they stand.
        File.WriteAllText(Path.Combine(folder, "." + FilePrefs.FILE_NAME + ".1.feed.tmp"), "half");
        File.WriteAllText(Path.Combine(folder, "." + KeyValueStore.FILE_NAME + ".1.feed.tmp"), "half");
        // Taken after the leftovers are planted, so a second copy that cleans them up is noticed
        // as well.
        var before = Snapshot(folder);

        // The block ends the second copy before the folder is compared again.
        using (var second = GameProcess.StartIn(folder))
        {
            Assert.Equal(75, second.WaitForExit(WAIT));
            var line = Assert.Single(second.lines);
            Assert.Contains("already running", line);
            Assert.Contains(folder, line);
        }
        // Equal only if the names and their recorded contents all match.
        Assert.Equal(before, Snapshot(folder));

        first.RequestClose();
        Assert.Equal(0, first.WaitForExit(WAIT));
        try
        {
            FilePrefs.ResetForTests(folder);
            // The first copy still saves its session, so the refused start did not disturb it.
            Assert.Equal(1, FilePrefs.GetInt(GameData.playerPrefsCategory + "session", 0));
        }
        finally
        {
            FilePrefs.ResetForTests(null);
        }
    }

    [SkippableFact]
    public void AKilledCopyLeavesNoLockThatBlocksTheNextStart()
    {
        Display.Require();
        using var first = GameProcess.Start();
        Assert.True(first.WaitForLine("Vellicor started", WAIT), string.Join("\n", first.lines));
        // A killed process runs no cleanup of its own, so whatever lock file it leaves behind must
        // not count as a running copy.
        first.Kill();

        using var next = GameProcess.StartIn(first.dataDir);
        Assert.True(next.WaitForLine("Vellicor started", WAIT), string.Join("\n", next.lines));
        next.RequestClose();
        Assert.Equal(0, next.WaitForExit(WAIT));
    }

    [SkippableFact]
    public void WhenTheLastSaveOfTheRunFailsTheExitCodeIs74WithOneLineSayingSo()
    {
        Display.Require();
        using var game = GameProcess.Start();
        Assert.True(game.WaitForLine("Remote data loaded", WAIT), string.Join("\n", game.lines));
        // The folder goes away under the running game, and a file takes its place.
        var moved = game.dataDir + ".moved";
        // The running game keeps the old path, which now leads to a file, so nothing can be saved
        // below it.
        Directory.Move(game.dataDir, moved);
        File.WriteAllText(game.dataDir, "in the way");
        try
        {
            game.RequestClose();
            Assert.Equal(74, game.WaitForExit(WAIT));
            // Other log lines may be printed too; exactly one may begin with "vellicor:".
            var line = Assert.Single(game.lines, l => l.StartsWith("vellicor:", StringComparison.Ordinal));
            Assert.Contains("the last save failed", line);
            Assert.Contains(Path.Combine(game.dataDir, FilePrefs.FILE_NAME), line);
        }
        finally
        {
            // The file has to go first to free the path for the folder. Both steps run before the
            // game object is disposed at the end of the method, so it finds its folder in place
            // again.
            File.Delete(game.dataDir);
            Directory.Move(moved, game.dataDir);
        }
    }

    // The files a start would read, clean or write; the held lock file only by its size and time, as it cannot be read.
    static Dictionary<string, string> Snapshot(string folder)
    {
        // These names are recorded even when there is no such file, as "absent", so a file that a
        // start creates changes the snapshot.
        var files = new[] { FilePrefs.FILE_NAME, FilePrefs.FILE_NAME + FilePrefs.BACKUP_SUFFIX, KeyValueStore.FILE_NAME };
        // Temporary files are found by listing the folder, so one that is deleted or added changes
        // the set of names.
        var all = Directory.GetFiles(folder, ".*.tmp").Select(f => Path.GetFileName(f)).Concat(files)
            .ToDictionary(n => n, n => File.Exists(Path.Combine(folder, n)) ? Convert.ToHexString(File.ReadAllBytes(Path.Combine(folder, n))) : "absent");
        var held = new FileInfo(Path.Combine(folder, DataFolderLock.FILE_NAME));
        // The "O" format keeps the full precision of the time, so a rewrite of the same length
        // still shows. Reading the length throws if there is no lock file, so a copy must have
        // started here before.
        all[held.Name] = $"{held.Length} {held.LastWriteTimeUtc:O}";
        return all;
    }
}
