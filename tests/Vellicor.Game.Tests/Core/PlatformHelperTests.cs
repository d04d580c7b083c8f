/*
 * Checks the helpers that touch the machine around the game: text files, clipboard, sharing,
 * restarting and permissions, along with the gizmo line list and the byte queue. Each test case
 * gets its own temporary folder, which FileWith fills and Dispose removes. Where a helper would
 * sleep, start a program or end the process, the test first puts a recording delegate into the
 * static hook (wait, launcher or exit) and then asserts on what was recorded.
 */
using System.Text;

namespace Vellicor.Game.Tests.Core;

public class PlatformHelperTests : GameTest, IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("vellicor-core").FullName;

    public override void Dispose()
    {
        // Swallowing IOException keeps a folder that cannot be removed from failing a test that
        // passed, and lets base.Dispose still run.
        try { Directory.Delete(folder, true); } catch (IOException) { }
        base.Dispose();
    }

    string FileWith(string content)
    {
        var path = Path.Combine(folder, Guid.NewGuid().ToString("N") + ".txt");
        File.WriteAllText(path, content);
        return path;
    }

    /// <summary>
    /// Line breaks at the end are dropped but blank lines in between are kept: "a\r\nb\r\n\r\n"
    /// gives two lines, "a\n\nb" gives three. An empty file gives one empty line, and a lone \r
    /// does not split.
    /// </summary>
    [Theory]
    [InlineData("a\r\nb\r\n\r\n", new[] { "a", "b" })]
    [InlineData("a\nb\n", new[] { "a", "b" })]
    [InlineData("a\n\nb", new[] { "a", "", "b" })]
    [InlineData("", new[] { "" })]
    [InlineData("a\rb", new[] { "a\rb" })]
    public void FilesReadAsLines(string content, string[] lines) =>
        Assert.Equal(lines, TextFileUtility.ReadLines(FileWith(content)));

    [Fact]
    public void AMissingFileReadsAsNothing() => Assert.Null(TextFileUtility.ReadLines(Path.Combine(folder, "none")));

    [Fact]
    public void LinesAreWrittenWithCrLfAfterEachLine()
    {
        var path = Path.Combine(folder, "out.txt");
        Assert.True(TextFileUtility.WriteLines(path, ["a", "b"], Encoding.ASCII));
        Assert.Equal("a\r\nb\r\n", File.ReadAllText(path));
        // Writing replaces the earlier content, and with no lines and the default encoding the
        // length is 0, so not even a byte order mark is written.
        Assert.True(TextFileUtility.WriteLines(path, []));
        Assert.Equal(0, new FileInfo(path).Length);
    }

    [Fact]
    public void AnUnwritablePathFailsAfterTenTriesWithAWaitAfterEach()
    {
        var waits = new List<int>();
        // Recording the waits instead of sleeping keeps the test fast. The folder "missing" does
        // not exist, so each try fails, and ten entries mean that the last try is followed by a
        // wait too.
        TextFileUtility.wait = waits.Add;
        Assert.False(TextFileUtility.WriteLines(Path.Combine(folder, "missing", "out.txt"), ["a"]));
        Assert.Equal(Enumerable.Repeat(TextFileUtility.RETRY_WAIT_MS, 10), waits);
    }

    [Fact]
    public void ALocalLoadCompletesWithTheTextOrAnError()
    {
        Assert.Equal("hello", TextFileUtility.LoadLocal(FileWith("hello")).text);
        var missing = TextFileUtility.LoadLocal(Path.Combine(folder, "none"));
        Assert.False(missing.success);
        Assert.NotNull(missing.error);
    }

    [Fact]
    public void GizmoLinesLieOnTheGroundAndKeepTheLastColour()
    {
        // The rectangle has no width, so its first side shrinks to a point, yet four lines are
        // still added. No colour has been given so far, hence the default one.
        GizmoDraw.DrawRect(new Rect(1f, 2f, 0f, 3f));
        Assert.Equal(4, GizmoDraw.lines.Count);
        Assert.Equal(0f, Vector3.Distance(GizmoDraw.lines[0].from, GizmoDraw.lines[0].to));
        Assert.Equal(GizmoDraw.lines[2].from, GizmoDraw.lines[3].from);
        Assert.All(GizmoDraw.lines, l => Assert.Equal(GizmoDraw.defaultColor, l.color));
        GizmoDraw.lines.Clear();
        var blue = new Color(0f, 0f, 1f, 1f);
        GizmoDraw.DrawLine(0f, 0f, 1f, 1f, blue);
        // Size 2 around (1, 5, 1) reaches 1 to each side, so x and z run from 0 to 2 while y stays
        // 5. The cross names no colour and takes the blue of the DrawLine before it, whose own
        // line sits at index 0.
        GizmoDraw.DrawCross(new Vector3(1f, 5f, 1f), 2f);
        Assert.Equal(new GizmoLine(new(0f, 5f, 2f), new(2f, 5f, 0f), blue), GizmoDraw.lines[1]);
        Assert.Equal(new GizmoLine(new(0f, 5f, 0f), new(2f, 5f, 2f), blue), GizmoDraw.lines[2]);
    }

    [Fact]
    public void ByteQueueTakesAcrossChunks()
    {
        var queue = new ByteChunkQueue();
        var shared = new byte[] { 1, 2, 3 };
        queue.Append(shared);
        // A count of -1 stands for the whole array: 3 + 5 bytes make 8.
        queue.Append(new byte[] { 4, 5, 6, 7, 8 }, -1);
        Assert.Equal(8, queue.Count());
        // Asking for more than is held gives null and takes nothing, so the count stays 8.
        Assert.Null(queue.Take(9));
        Assert.Equal(8, queue.Count());
        // Append without a count keeps the caller's array, so this later change shows up in Take.
        // Append with the count 2 copies, so the 7 written to copied below is not seen.
        shared[0] = 9;
        Assert.Equal(new byte[] { 9, 2, 3, 4 }, queue.Take(4));
        Assert.Equal(4, queue.Count());
        var copied = new byte[] { 1, 2 };
        queue.Append(copied, 2);
        copied[0] = 7;
        // Crosses a chunk border: 5 to 8 are what is left of the second chunk, then 1 and 2 come
        // from the copied one.
        Assert.Equal(new byte[] { 5, 6, 7, 8, 1, 2 }, queue.Take(6));
        queue.Append([]);
        queue.Append(new byte[] { 1 }, 0);
        Assert.False(queue.HasAtLeast(1));
    }

    [Fact]
    public void TheClipboardCopyGoesThroughThePlatformService()
    {
        var clipboard = new MemoryClipboard();
        Clipboard.current = clipboard;
        ClipboardUtil.CopyText("ID: 1234");
        Assert.Equal("ID: 1234", clipboard.text);
        ClipboardUtil.CopyText("");
        Assert.Equal("", clipboard.text);
        // For an unknown service the callback must not run; a single log line naming the service
        // is the only trace.
        AndroidBridge.WithSystemService("VIBRATOR_SERVICE", _ => Assert.Fail("no such service"));
        Assert.Equal(1, LinesContaining("VIBRATOR_SERVICE"));
    }

    [Fact]
    public void ShareOpensTheFilesFolderAndTheScanIsLogged()
    {
        var opened = new List<string>();
        Desktop.launcher = (program, args) =>
        {
            opened.Add(args[0]);
            return true;
        };
        var picture = FileWith("jpeg");
        AndroidBridge.ShareFile("VELLICOR", "VELLICOR", picture, "image/jpeg");
        Assert.Equal([folder], opened);
        // The containing folder does not exist, so the launcher is not called and opened keeps its
        // one entry.
        AndroidBridge.ShareFile("VELLICOR", "VELLICOR", Path.Combine(folder, "gone", "x.jpg"), "image/jpeg");
        Assert.Single(opened);
        AndroidBridge.ScanMediaFile("/pictures/a b.jpg");
        Assert.Equal(1, LinesContaining("file:///pictures/a b.jpg"));
    }

    [Fact]
    public void RelaunchStartsTheSameProgramWithTheSameArgumentsThenExits()
    {
        // Under the dotnet host the assembly path has to stay the first argument, or the host
        // would not know what to run. The program's own launcher, in the second call, gets the
        // list without its first entry.
        var (runner, hostedArgs) = AndroidBridge.Relaunch("/usr/bin/dotnet", ["/game/Vellicor.dll", "--data-dir", "/d"]);
        Assert.Equal("/usr/bin/dotnet", runner);
        Assert.Equal(["/game/Vellicor.dll", "--data-dir", "/d"], hostedArgs);
        var (program, args) = AndroidBridge.Relaunch("/game/Vellicor", ["/game/Vellicor", "--data-dir", "/d"]);
        Assert.Equal("/game/Vellicor", program);
        Assert.Equal(["--data-dir", "/d"], args);

        var started = new List<string>();
        var exitCode = -1;
        Desktop.launcher = (program, _) =>
        {
            started.Add(program);
            return true;
        };
        // Replacing exit lets the test process outlive RestartApp and shows the exit code, which
        // starts at -1 so that 0 can only come from the call.
        AndroidBridge.exit = code => exitCode = code;
        AndroidBridge.RestartApp();
        Assert.Single(started);
        Assert.Equal(0, exitCode);
    }

    // The command line names the assembly first both under the dotnet host and under the program's own launcher.
    [Theory]
    [InlineData("/usr/bin/dotnet", "/game/Vellicor.dll|--data-dir|/d", "/usr/bin/dotnet", "/game/Vellicor.dll|--data-dir|/d")]
    [InlineData("/game/Vellicor", "/game/Vellicor.dll|--data-dir|/d", "/game/Vellicor", "--data-dir|/d")]
    [InlineData("/game/Vellicor", "/game/Vellicor.dll", "/game/Vellicor", "")]
    [InlineData(null, "/game/Vellicor.dll|--help", "dotnet", "/game/Vellicor.dll|--help")]
    [InlineData("C:/dotnet/dotnet.exe", "C:/game/Vellicor.dll", "C:/dotnet/dotnet.exe", "C:/game/Vellicor.dll")]
    public void RelaunchNeverHandsTheAssemblyToTheProgramsOwnLauncher(string? processPath, string commandLine,
        string program, string arguments)
    {
        var (runner, args) = AndroidBridge.Relaunch(processPath, commandLine.Split('|'));
        Assert.Equal(program, runner);
        // Splitting an empty string would give one empty entry, so an empty expectation is turned
        // into an empty list by hand.
        Assert.Equal(arguments.Length == 0 ? [] : arguments.Split('|'), args);
    }

    [Fact]
    public void PermissionsAreGrantedAtOnce()
    {
        PermissionResult? answer = null;
        AndroidPermissions.RequestPermission("android.permission.CAMERA", r => answer = r);
        // The answer is already there when RequestPermission returns, so the callback ran inside
        // the call and not in a later frame.
        Assert.Equal(PermissionResult.PermissionGranted, answer);
        Assert.True(AndroidPermissions.IsPermissionGranted("android.permission.CAMERA"));
        var check = AndroidPermissions.CheckPermission("android.permission.CAMERA", true);
        // The routine ends at its first MoveNext, so a caller that waits on it loses no frame.
        Assert.False(check.MoveNext());
    }
}
