/*
 * Pins the save file's byte layout and the way FilePrefs loads, saves, backs up and recovers from
 * failed writes. Tests either set values and compare the saved file with expected records, or
 * write a file first and read it through the typed getters. Restart stands for a new run over the
 * same folder. The store loads on its first use, so a test places its files before that and asks
 * for lastLoad after it.
 */
using System.Globalization;
using Vellicor.Data;

namespace Vellicor.Game.Tests.Data;

public sealed class SaveFileFormatTests : PrefsTest
{
    // Three records as another build would write them: an integer, a text with a non-ASCII letter, a float.
    static readonly byte[] fixture =
    [
        0xEF, 0xBB, 0xBF,
        .. "aXtWUFAuU2VwYXJhdG9yfVtHYW1lU2V0dGluZ10gZ3JhcGhpY3N7VlBQLlNlcGFyYXRvcn0yCntWUFAuU2VjdGlvbn0Kc3tWUFAuU2VwYXJhdG9yfVtHYW1lRGF0YV0gY291bnRyeXtWUFAuU2VwYXJhdG9yfcOWc3RlcnJlaWNoCntWUFAuU2VjdGlvbn0KZntWUFAuU2VwYXJhdG9yfVtHYW1lU2V0dGluZ10gQkdNe1ZQUC5TZXBhcmF0b3J9MC41CntWUFAuU2VjdGlvbn0K"u8.ToArray(),
    ];

    [Fact]
    public void WritesTheFixedByteLayoutAndReadsItBack()
    {
        FilePrefs.SetInt("[GameSetting] graphics", 2);
        FilePrefs.SetString("[GameData] country", "Österreich");
        FilePrefs.SetFloat("[GameSetting] BGM", 0.5f);
        FilePrefs.Save();
        Assert.Equal(fixture, File.ReadAllBytes(savePath));
        // Ties the helpers to the fixed bytes: other tests build and compare files with Record, so
        // a mistake shared by Record and the store shows up here.
        Assert.Equal(FileOf(Record("i", "[GameSetting] graphics", "2") + Record("s", "[GameData] country", "Österreich")
            + Record("f", "[GameSetting] BGM", "0.5")), fixture);

        Restart();
        Assert.Equal(2, FilePrefs.GetInt("[GameSetting] graphics", -1));
        Assert.Equal("Österreich", FilePrefs.GetString("[GameData] country"));
        Assert.Equal(0.5f, FilePrefs.GetFloat("[GameSetting] BGM", -1));
        Assert.Equal(SaveLoadOutcome.Clean, FilePrefs.lastLoad);
    }

    [Fact]
    public void ReadsAFileWithoutByteOrderMarkAndWithSpacesAndSignsAroundNumbers()
    {
        // Loading accepts looser spellings than saving writes: " -7 " comes back as "-7",
        // "+9000000000" without its sign, "tRUE" as "True" and " 1.5E+03" as "1500".
        var content = Record("i", "a", " -7 ") + Record("I", "b", "+9000000000") + Record("b", "c", "tRUE")
            + Record("f", "d", " 1.5E+03");
        // File.WriteAllText without an encoding writes UTF-8 with no byte order mark, which is the
        // case wanted here.
        File.WriteAllText(savePath, Convert.ToBase64String(System.Text.Encoding.UTF8.GetBytes(content)));
        Assert.Equal(-7, FilePrefs.GetInt("a", 0));
        Assert.Equal(1500f, FilePrefs.GetFloat("d", 0));
        Assert.Equal(SaveLoadOutcome.Clean, FilePrefs.lastLoad);
        FilePrefs.Save();
        Assert.Equal(Record("i", "a", "-7") + Record("I", "b", "9000000000") + Record("b", "c", "True")
            + Record("f", "d", "1500"), SavedContent());
    }

    [Theory]
    [InlineData(0.5f, "0.5")]
    [InlineData(1f, "1")]
    [InlineData(1f / 3f, "0.3333333")]
    [InlineData(0.00001f, "1E-05")]
    [InlineData(12345678f, "1.234568E+07")]
    [InlineData(-2.25f, "-2.25")]
    [InlineData(0.0001f, "0.0001")]
    public void FloatsAreWrittenWithSevenDigitsWhateverTheMachineCulture(float value, string text)
    {
        var before = CultureInfo.CurrentCulture;
        // German writes a decimal comma, so any formatting or parsing that followed the current
        // culture would give "0,5" or misread "0.5".
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            FilePrefs.SetFloat("f", value);
            FilePrefs.Save();
            Assert.Equal(Record("f", "f", text), SavedContent());
            Restart();
            // Compared with the parsed text, not with the value, because seven digits lose
            // precision: 12345678 is written as 1.234568E+07 and comes back as 12345680.
            Assert.Equal(float.Parse(text, CultureInfo.InvariantCulture), FilePrefs.GetFloat("f", float.NaN));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void TypedReadsNeverConvertBetweenKinds()
    {
        WriteSave(Record("i", "int", "5") + Record("f", "float", "2") + Record("s", "text", "5") + Record("b", "bool", "True")
            + Record("I", "long", "5"));
        // A key of another kind counts as absent, even where the text would parse: the long and
        // the text both hold 5, yet GetInt returns the default.
        foreach (var key in new[] { "float", "text", "bool", "long", "missing" }) Assert.Equal(-1, FilePrefs.GetInt(key, -1));
        foreach (var key in new[] { "int", "text", "bool", "long" }) Assert.Equal(-1f, FilePrefs.GetFloat(key, -1f));
        foreach (var key in new[] { "int", "float", "bool", "long" }) Assert.Equal("none", FilePrefs.GetString(key, "none"));
        Assert.Equal("", FilePrefs.GetString("int"));
        Assert.Equal(5, FilePrefs.GetInt("int", -1));
    }

    [Fact]
    public void ReplacingAValueKeepsItsPlaceAndTakesTheNewKind()
    {
        FilePrefs.SetInt("first", 1);
        FilePrefs.SetInt("second", 2);
        FilePrefs.SetInt("third", 3);
        FilePrefs.SetString("second", "two");
        FilePrefs.DeleteKey("third");
        FilePrefs.SetFloat("fourth", 4);
        FilePrefs.Save();
        // The second record keeps its position while its type code turns from i to s; the deleted
        // third leaves no gap, and the new key goes to the end.
        Assert.Equal(Record("i", "first", "1") + Record("s", "second", "two") + Record("f", "fourth", "4"), SavedContent());
        Assert.False(FilePrefs.HasKey("third"));
    }

    [Fact]
    public void EntriesOnlyAFileCanHoldAreWrittenBackUnchanged()
    {
        var content = Record("I", "long", "-9000000000") + Record("b", "flag", "False") + Record("s", "empty", "");
        WriteSave(content);
        FilePrefs.Save();
        Assert.Equal(content, SavedContent());
        // An empty text is a stored value, so the default must not replace it.
        Assert.Equal("", FilePrefs.GetString("empty", "default"));
    }

    [Fact]
    public void AnEmptyStoreIsTheByteOrderMarkAlone()
    {
        FilePrefs.Save();
        // With no records the file is still written, and it later loads as Clean, not as NoFile.
        Assert.Equal(new byte[] { 0xEF, 0xBB, 0xBF }, File.ReadAllBytes(savePath));
        Restart();
        Assert.False(FilePrefs.HasKey("anything"));
        Assert.Equal(SaveLoadOutcome.Clean, FilePrefs.lastLoad);
    }

    [Fact]
    public void FirstStartHasNoFileAndNoBackupUntilTheFirstSave()
    {
        Assert.Equal(7, FilePrefs.GetInt("level", 7));
        Assert.Equal(SaveLoadOutcome.NoFile, FilePrefs.lastLoad);
        Assert.False(File.Exists(savePath));
        Assert.False(File.Exists(backupPath));
        FilePrefs.SetInt("level", 3);
        FilePrefs.Save();
        Assert.Equal(Record("i", "level", "3"), SavedContent());
        // The first save replaced nothing, so there was no earlier file to keep as a backup.
        Assert.False(File.Exists(backupPath));
    }

    [Fact]
    public void TheBackupIsTheFileAsTheRunFoundItHoweverOftenItSaves()
    {
        var start = Record("i", "coins", "10");
        WriteSave(start);
        for (var i = 0; i < 5; i++)
        {
            FilePrefs.SetInt("coins", 100 + i);
            FilePrefs.Save();
        }
        // Five saves wrote 100 to 104, but the backup still holds the 10 this run started from. A
        // backup renewed at every save would hold 103.
        Assert.Equal(start, ContentOf(File.ReadAllBytes(backupPath)));
        Restart();
        Assert.Equal(104, FilePrefs.GetInt("coins", 0));
        // Nothing was saved since the restart, so it is the start of a run that renews the backup,
        // here with the 104 the last run left.
        Assert.Equal(Record("i", "coins", "104"), ContentOf(File.ReadAllBytes(backupPath)));
    }

    [Fact]
    public void MarkersInsideValuesCannotSurviveAndSayWhy()
    {
        // A separator inside a value looks like the end of the text when the file is read, so only
        // "left" comes back; the warning names the key that lost its rest.
        FilePrefs.SetString("name", "left" + SEP + "right");
        FilePrefs.Save();
        Restart();
        Assert.Equal("left", FilePrefs.GetString("name"));
        Assert.Contains(Debug.lines, l => l.level == LogLevel.Warning && l.text.Contains("\"name\""));
    }

    [Fact]
    public void AFailedWriteIsLoggedAndTheValuesWaitForTheNextSave()
    {
        FilePrefs.SetInt("coins", 1);
        FilePrefs.Save();
        // A directory standing at the save path makes the write fail. It is made under another
        // name and moved in once the file is gone.
        Directory.CreateDirectory(savePath + ".blocker");
        File.Delete(savePath);
        Directory.Move(savePath + ".blocker", savePath);
        FilePrefs.SetInt("coins", 2);
        FilePrefs.Save();
        Assert.Equal(1, ErrorCount());
        Assert.Equal(2, FilePrefs.GetInt("coins", 0));

        Directory.Delete(savePath);
        // No setter ran since the failure, so this write proves that the failed save left its
        // values pending.
        FilePrefs.Save();
        Assert.Equal(Record("i", "coins", "2"), SavedContent());
        Assert.Empty(Directory.GetFiles(dataFolder, "*.tmp"));
    }

    [Fact]
    public void ASaveOnAFullDiskKeepsTheValuesAndReportsUntilAWriteWorks()
    {
        FilePrefs.SetInt("coins", 1);
        FilePrefs.Save();
        // The hook is static and answers each write with this exception until it is set back to
        // null below.
        AtomicFile.injectedFault = _ => new IOException("No space left on device");
        FilePrefs.SetInt("coins", 2);
        FilePrefs.Save();
        Assert.Equal($"{savePath}: No space left on device", SaveHealth.lastFailure);
        Assert.Equal(2, FilePrefs.GetInt("coins", 0));
        // The failed write leaves the previous file whole: disk still says 1 while memory says 2.
        Assert.Equal(Record("i", "coins", "1"), SavedContent());

        AtomicFile.injectedFault = null;
        FilePrefs.Save();
        Assert.Null(SaveHealth.lastFailure);
        Assert.Equal(Record("i", "coins", "2"), SavedContent());
    }

    [Fact]
    public void TemporaryFilesLeftByACrashAreRemovedAtStart()
    {
        // Both names have the form of a temporary file, but only the first carries the save file's
        // name, so the clean-up must leave the other alone.
        var stale = Path.Combine(dataFolder, "." + FilePrefs.FILE_NAME + ".123.abc.tmp");
        var other = Path.Combine(dataFolder, ".settings.json.1.2.tmp");
        File.WriteAllText(stale, "half");
        File.WriteAllText(other, "not ours");
        FilePrefs.GetInt("x", 0);
        Assert.False(File.Exists(stale));
        Assert.True(File.Exists(other));
    }
}
