using System.Text;

namespace Vellicor.Game.Tests.Data;

/// <summary>One damaged record across three starts: its value comes back from the backup, and the backup outlives it.</summary>
public sealed class DamagedRecordTests : DataTest
{
    const int EARNED = 987654;

    string savePath => Path.Combine(folder, FilePrefs.FILE_NAME);
    string backupPath => savePath + FilePrefs.BACKUP_SUFFIX;
    string[] setAside => Directory.GetFiles(folder, FilePrefs.FILE_NAME + FilePrefs.CORRUPT_SUFFIX + "*");

    static string Base64Of(byte[] file) => Encoding.ASCII.GetString(file, 3, file.Length - 3);

    static string Decoded(string base64) => Encoding.UTF8.GetString(Convert.FromBase64String(base64));

    static byte[] FileOf(string base64) => SaveFileCodec.FileBytes(base64);

    // The coin count written with a letter in it.
    static string WithLetter(string base64) =>
        SaveFileCodec.EncodeContent(Decoded(base64).Replace($"coin.value{{VPP.Separator}}{EARNED}", "coin.value{VPP.Separator}98x7654"));

    // One Base64 character of the coin count changed so that the file still decodes.
    static string WithFlippedCharacter(string base64)
    {
        var at = Encoding.UTF8.GetByteCount(Decoded(base64)[..Decoded(base64).IndexOf(EARNED.ToString(), StringComparison.Ordinal)]);
        const string ALPHABET = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789+/";
        var chars = base64.ToCharArray();
        var i = at / 3 * 4 + 1;
        foreach (var c in ALPHABET)
        {
            chars[i] = c;
            var flipped = new string(chars);
            var read = SaveFileCodec.Read(FileOf(flipped), new OrderedDictionary<string, PrefsValue>());
            if (read is { decoded: true, skipped: 1 }) return flipped;
        }
        throw new InvalidOperationException("no flip damages the coin count");
    }

    [Theory]
    [InlineData("a coin count with a letter in it")]
    [InlineData("one flipped Base64 character")]
    public void ADamagedRecordComesBackFromTheBackupAndTheBackupOutlivesIt(string damage)
    {
        GameData.Load();
        data.coin.value = EARNED;
        // Start 1 loads that file cleanly and keeps it as the backup; after the run the file is damaged.
        Relaunch();
        Assert.Equal(EARNED, data.coin.value);
        var good = File.ReadAllBytes(backupPath);
        var base64 = Base64Of(File.ReadAllBytes(savePath));
        var damaged = FileOf(damage.StartsWith("a coin") ? WithLetter(base64) : WithFlippedCharacter(base64));
        File.WriteAllBytes(savePath, damaged);

        // Start 2: the coins come from the backup, the damaged file is kept aside, the lobby is told.
        Relaunch();
        Assert.Equal(EARNED, data.coin.value);
        Assert.Equal(SaveLoadOutcome.SkippedRecords, FilePrefs.lastLoad);
        Assert.True(FilePrefs.restoredFromBackup);
        Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(setAside)));
        Assert.Equal(good, File.ReadAllBytes(backupPath));
        data.coin.value += 10;

        // Start 3: the file the game wrote loads cleanly and becomes the backup, with the coins in it.
        Relaunch();
        Assert.Equal(EARNED + 10, data.coin.value);
        Assert.Equal(SaveLoadOutcome.Clean, FilePrefs.lastLoad);
        Assert.False(FilePrefs.restoredFromBackup);
        Assert.Equal(File.ReadAllBytes(savePath), File.ReadAllBytes(backupPath));
        Assert.Single(setAside);
    }
}
