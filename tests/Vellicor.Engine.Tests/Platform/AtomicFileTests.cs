/*
 * Checks that AtomicFile replaces a file completely or leaves the old one alone, and that no
 * temporary file stays behind either way. Failures are forced at two points, while the text is
 * encoded and while the finished file is put in place. The log that TryWriteAllText writes to is
 * static, so the class sits in an xUnit collection, whose tests run one after another.
 */
using System.Text;

namespace Vellicor.Engine.Tests.Platform;

[Collection(PlatformCollection.NAME)]
public sealed class AtomicFileTests : PlatformTest
{
    string target => Path.Combine(folder, "save.json");

    /// <summary>
    /// Searches subfolders too, so a temporary file left inside a folder that blocks the target is
    /// also found.
    /// </summary>
    string[] strayFiles => Directory.GetFiles(folder, "*.tmp", SearchOption.AllDirectories);

    [Fact]
    public void ReplacesContentWholeAndLeavesNoTemporaryFile()
    {
        AtomicFile.WriteAllText(target, "old", Encoding.UTF8);
        AtomicFile.WriteAllText(target, "nouveau é");
        AtomicFile.WriteAllBytes(Path.Combine(folder, "raw.bin"), new byte[] { 1, 2, 3 });

        Assert.Equal("nouveau é", File.ReadAllText(target));
        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(Path.Combine(folder, "raw.bin")));
        Assert.Empty(strayFiles);
    }

    [Fact]
    public void DefaultEncodingWritesNoByteOrderMark()
    {
        AtomicFile.WriteAllText(target, "{}");
        // Raw bytes are compared because ReadAllText would silently drop a byte order mark.
        Assert.Equal("{}"u8.ToArray(), File.ReadAllBytes(target));
    }

    [Fact]
    public void FailureWhileWritingKeepsOldFileAndRemovesTemporary()
    {
        File.WriteAllText(target, "old");
        // Plain ASCII encoding would write a question mark for ï; the exception fallback makes the
        // write fail instead.
        var strict = Encoding.GetEncoding("us-ascii", EncoderFallback.ExceptionFallback, DecoderFallback.ExceptionFallback);

        Assert.Throws<EncoderFallbackException>(() => AtomicFile.WriteAllText(target, "naïve", strict));

        Assert.Equal("old", File.ReadAllText(target));
        Assert.Empty(strayFiles);
    }

    [Fact]
    public void FailureWhileRenamingRemovesTemporary()
    {
        var blocked = Path.Combine(folder, "blocked");
        // A folder already holds the target's name, so the text can be written but not moved into
        // place.
        Directory.CreateDirectory(blocked);

        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllText(blocked, "text"));

        Assert.True(Directory.Exists(blocked));
        Assert.Empty(strayFiles);
    }

    [Fact]
    public void TryWriteReportsAndLogsFailure()
    {
        var missingFolder = Path.Combine(folder, "missing", "file.txt");

        Assert.False(AtomicFile.TryWriteAllText(missingFolder, "text"));
        Assert.True(AtomicFile.TryWriteAllText(target, "text"));
        // The count covers both calls, so the successful write must have logged no error.
        Assert.Equal(1, Debug.CountAtLeast(LogLevel.Error));
        Assert.Contains("file.txt", Debug.lines[0].text);
    }

    [Fact]
    public void TemporaryNameIsHiddenBesideTargetAndUnique()
    {
        var a = AtomicFile.TempName("save.json");
        var b = AtomicFile.TempName("save.json");
        Assert.StartsWith($".save.json.{Environment.ProcessId}.", a);
        Assert.EndsWith(".tmp", a);
        Assert.NotEqual(a, b);
    }
}
