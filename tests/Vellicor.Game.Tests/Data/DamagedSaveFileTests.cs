/*
 * Checks what FilePrefs makes of a damaged save file. Tests write the save and backup files first,
 * because the first Get loads them, and then look at the values, the reported outcome and the
 * files kept aside. A file that cannot be decoded gives way to the backup; one with some bad
 * records keeps the rest and takes only missing keys from the backup. Without a backup, the whole
 * records of a truncated file are recovered.
 */
using System.Text;
using Vellicor.Data;

namespace Vellicor.Game.Tests.Data;

public sealed class DamagedSaveFileTests : PrefsTest
{
    /// <summary>
    /// Level and country differ between the two contents and BGM is in this one alone, so a value
    /// read back shows which file it came from.
    /// </summary>
    static readonly string good = Record("i", "level", "4") + Record("s", "country", "Chile") + Record("f", "BGM", "0.25");
    static readonly string backup = Record("i", "level", "3") + Record("s", "country", "Peru");

    // Files that do not decode at all: each is kept aside and the backup is loaded in its place.
    public static TheoryData<string> Undecodable() =>
    [
        "empty", "cut inside the Base64", "cut at a Base64 boundary inside a record", "bad Base64", "random bytes",
        "50 MB", "no section marker at the end",
    ];

    static byte[] UndecodableFile(string damage)
    {
        switch (damage)
        {
            case "empty": return [];
            // After the 3 bytes of the byte order mark this leaves 38 Base64 characters, not a
            // multiple of 4. The next case leaves 40, which decode to 30 bytes, but the text then
            // stops inside a record.
            case "cut inside the Base64": return FileOf(good)[..41];
            case "cut at a Base64 boundary inside a record": return FileOf(good)[..(3 + 40)];
            case "bad Base64": return [0xEF, 0xBB, 0xBF, .. "aXtWUFAu*2VwYXJh"u8.ToArray()];
            case "random bytes":
                var noise = new byte[4096];
                // The fixed seed gives the same noise on each run, so a failure can be repeated.
                new System.Random(7).NextBytes(noise);
                return noise;
            case "50 MB":
                var huge = new byte[50 * 1024 * 1024];
                huge.AsSpan().Fill((byte)'A');
                return huge;
            // Serves the last row, whose final record has neither a value nor a closing marker. A
            // misspelled damage name would land here too.
            default: return FileOf(good + "i" + SEP + "coins");
        }
    }

    [Theory]
    [MemberData(nameof(Undecodable))]
    public void AFileThatDoesNotDecodeIsKeptAsideAndTheBackupLoads(string damage)
    {
        var file = UndecodableFile(damage);
        File.WriteAllBytes(savePath, file);
        File.WriteAllBytes(backupPath, FileOf(backup));

        Assert.Equal(3, FilePrefs.GetInt("level", -1));
        Assert.Equal("Peru", FilePrefs.GetString("country"));
        Assert.Equal(SaveLoadOutcome.FromBackup, FilePrefs.lastLoad);
        Assert.True(FilePrefs.restoredFromBackup, damage);
        Assert.True(file.AsSpan().SequenceEqual(File.ReadAllBytes(Assert.Single(corruptFiles))), damage);

        // Saving after a restore writes the new level to the save file but must leave the backup
        // and the file kept aside as they were.
        FilePrefs.SetInt("level", 5);
        FilePrefs.Save();
        Assert.Equal(backup, ContentOf(File.ReadAllBytes(backupPath)));
        Assert.True(file.AsSpan().SequenceEqual(File.ReadAllBytes(Assert.Single(corruptFiles))), damage);
        Assert.StartsWith(Record("i", "level", "5"), SavedContent());
    }

    // Files that decode but hold records that do not: the rest loads, the file is kept aside and the last good backup
    // stays; the backup gives only keys the file lacks, so a repeated key keeps its first value.
    public static TheoryData<string, string, int> DamagedRecords() => new()
    {
        { "one record that does not convert", Record("i", "coins", "lots") + good, 1 },
        { "an unknown type code", good + Record("x", "coins", "1"), 1 },
        { "a type code written in full", Record("int", "coins", "1") + good, 1 },
        { "a repeated key", good + Record("i", "level", "99"), 1 },
        { "a record without separators", good[..20] + SECTION + good, 1 },
        { "an integer too large for 32 bits", good + Record("i", "coins", "4294967296"), 1 },
        { "a boolean that is not one", good + Record("b", "flag", "yes") + Record("b", "other", "maybe"), 2 },
        { "an event state that is neither a digit nor \"-\"", good + Record("s", "[GameData] eventDatas", "1x2"), 1 },
    };

    /// <summary>
    /// The number is the count of skipped records. A repeated key counts as one, and so does
    /// 4294967296, which is 2 to the power 32 and does not fit an int. Two bad booleans count as
    /// two.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedRecords))]
    public void BadRecordsAreSkippedAndTheOthersLoad(string damage, string content, int skipped)
    {
        WriteSave(content);
        File.WriteAllBytes(backupPath, FileOf(backup));

        Assert.Equal(4, FilePrefs.GetInt("level", -1));
        Assert.Equal("Chile", FilePrefs.GetString("country"));
        Assert.Equal(0.25f, FilePrefs.GetFloat("BGM", -1));
        Assert.Equal(SaveLoadOutcome.SkippedRecords, FilePrefs.lastLoad);
        // The backup's two keys, level and country, both loaded from the save itself, so nothing
        // was taken from it and the flag stays false although a record was skipped.
        Assert.False(FilePrefs.restoredFromBackup, damage);
        Assert.Contains(Debug.lines, l => l.text.StartsWith($"{skipped} damaged record", StringComparison.Ordinal));
        Assert.Equal(backup, ContentOf(File.ReadAllBytes(backupPath)));
        Assert.Equal(content, ContentOf(File.ReadAllBytes(Assert.Single(corruptFiles))));
    }

    [Fact]
    public void AKeyTheDamageMadeUnreadableComesFromTheBackup()
    {
        // A broken section marker runs two records into one: the first fails to convert, the second is lost whole.
        WriteSave(Record("i", "level", "4").Replace("{VPP.Section}", "{VPP.Sectoin}") + Record("s", "country", "Chile"));
        File.WriteAllBytes(backupPath, FileOf(backup));
        Assert.Equal(3, FilePrefs.GetInt("level", -1));
        Assert.Equal("Peru", FilePrefs.GetString("country"));
        Assert.True(FilePrefs.restoredFromBackup);
    }

    [Fact]
    public void TheFirstOfARepeatedKeyWinsAndLoadingGoesOnAfterIt()
    {
        // The repeated key has another type as well, yet the first record still decides, and "b"
        // after it is read normally.
        WriteSave(Record("i", "a", "1") + Record("s", "a", "second") + Record("i", "b", "2"));
        Assert.Equal(1, FilePrefs.GetInt("a", 0));
        Assert.Equal(2, FilePrefs.GetInt("b", 0));
    }

    [Fact]
    public void WithoutABackupTheWholeRecordsOfATruncatedFileAreRecovered()
    {
        var file = FileOf(good);
        // Cut in the middle of the last record: the first two survive.
        var cut = file[..(file.Length - 12)];
        // Twelve Base64 characters hold at most 9 bytes, fewer than the 13 of the marker
        // "{VPP.Section}". The cut therefore takes part of the last record's closing marker, and
        // BGM falls back to the default -1.
        File.WriteAllBytes(savePath, cut);

        Assert.Equal(4, FilePrefs.GetInt("level", -1));
        Assert.Equal("Chile", FilePrefs.GetString("country"));
        Assert.Equal(-1f, FilePrefs.GetFloat("BGM", -1));
        Assert.Equal(SaveLoadOutcome.Damaged, FilePrefs.lastLoad);
        Assert.Equal(cut, File.ReadAllBytes(Assert.Single(corruptFiles)));
        Assert.False(File.Exists(backupPath));
    }

    [Fact]
    public void AMissingFileWithABackupLoadsTheBackup()
    {
        File.WriteAllBytes(backupPath, FileOf(backup));
        Assert.Equal(3, FilePrefs.GetInt("level", -1));
        Assert.True(FilePrefs.restoredFromBackup);
        // The flag stays up after the load until it is acknowledged.
        FilePrefs.AcknowledgeRestoredFromBackup();
        Assert.False(FilePrefs.restoredFromBackup);
    }

    [Fact]
    public void ADamagedBackupBesideADamagedFileLeavesBothAndStartsEmpty()
    {
        File.WriteAllBytes(savePath, "not a save"u8.ToArray());
        File.WriteAllBytes(backupPath, "nor this"u8.ToArray());
        // With neither file readable the default is returned. The save is kept aside, while the
        // backup stays under its own name.
        Assert.Equal(-1, FilePrefs.GetInt("level", -1));
        Assert.False(FilePrefs.restoredFromBackup);
        Assert.Equal("nor this", File.ReadAllText(backupPath));
        Assert.Equal("not a save", File.ReadAllText(Assert.Single(corruptFiles)));
    }

    [Fact]
    public void EachDamagedFileIsKeptUnderItsOwnName()
    {
        for (var run = 0; run < 3; run++)
        {
            File.WriteAllBytes(savePath, Encoding.ASCII.GetBytes("damaged " + run));
            // Restart makes the following Get load again, and that load puts the file aside. Three
            // files at the end show that no earlier copy was overwritten.
            Restart();
            FilePrefs.GetInt("level", 0);
        }
        Assert.Equal(3, corruptFiles.Length);
    }
}
