/*
 * Gives save-file tests a fixed clock, the paths of the store's files and a way round the store to
 * its raw bytes. Record builds the text of one entry, and entries are joined by plain
 * concatenation. FileOf and ContentOf turn such text into file bytes and back, and WriteSave and
 * SavedContent apply them to the save path. A save written raw should be in place before the store
 * is first used, or be followed by Restart, so that the store loads it.
 */
using System.Text;
using Vellicor.Data;

namespace Vellicor.Game.Tests.Data;

/// <summary>Save-file tests: the store's files in the test's data folder, and ways to write and read them raw.</summary>
public abstract class PrefsTest : GameTest
{
    protected const string SEP = "{VPP.Separator}";
    protected const string SECTION = "\n{VPP.Section}\n";

    protected static readonly UTF8Encoding utf8WithMark = new(true);

    protected readonly ManualClock clock = new(new DateTime(2024, 3, 10, 12, 0, 0, DateTimeKind.Utc));

    protected PrefsTest() => Clock.current = clock;

    protected string savePath => Path.Combine(dataFolder, FilePrefs.FILE_NAME);
    protected string backupPath => savePath + FilePrefs.BACKUP_SUFFIX;

    protected string[] corruptFiles => Directory.GetFiles(dataFolder, FilePrefs.FILE_NAME + FilePrefs.CORRUPT_SUFFIX + "*");

    protected static string Record(string code, string key, string value) => code + SEP + key + SEP + value + SECTION;

    protected static byte[] FileOf(string content) =>
        [.. utf8WithMark.GetPreamble(), .. utf8WithMark.GetBytes(Convert.ToBase64String(Encoding.UTF8.GetBytes(content)))];

    protected static string ContentOf(byte[] file)
    {
        var text = new UTF8Encoding(false).GetString(file.AsSpan(utf8WithMark.GetPreamble().Length));
        // The mark is three bytes long; a file without it fails here even if the rest decodes.
        Assert.Equal(utf8WithMark.GetPreamble(), file[..3]);
        return Encoding.UTF8.GetString(Convert.FromBase64String(text));
    }

    protected string SavedContent() => ContentOf(File.ReadAllBytes(savePath));

    protected void WriteSave(string content) => File.WriteAllBytes(savePath, FileOf(content));

    /// <summary>Starts a new run over the same folder: the store loads again at its next use.</summary>
    protected void Restart()
    {
        FilePrefs.ResetForTests(dataFolder);
        PrefsFacade.ResetForTests();
    }

    protected int ErrorCount() => Debug.lines.Count(l => l.level == LogLevel.Error);
}
