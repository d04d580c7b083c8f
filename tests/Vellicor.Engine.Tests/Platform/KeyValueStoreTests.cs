/*
 * Checks a store of typed values that lives in memory, loads its file on first use and writes it
 * only on Save. ResetState drops the memory without saving, so the tests use it as a restart:
 * whatever is read afterwards came from the file. The rest covers what happens around that file:
 * damage, leftover temporary files and failed writes.
 */
namespace Vellicor.Engine.Tests.Platform;

[Collection(PlatformCollection.NAME)]
public sealed class KeyValueStoreTests : PlatformTest
{
    string storeFile => Path.Combine(folder, KeyValueStore.FILE_NAME);

    [Fact]
    public void ReadsAreTypedLikeTheWrites()
    {
        KeyValueStore.SetInt("laps", 3);
        KeyValueStore.SetFloat("volume", 0.75f);
        KeyValueStore.SetString("rider", "Ana");

        Assert.Equal(3, KeyValueStore.GetInt("laps"));
        // A read of another type gives the default and does not convert: "laps" holds the int 3,
        // yet GetFloat returns -1.
        Assert.Equal(-1f, KeyValueStore.GetFloat("laps", -1f));
        Assert.Equal("none", KeyValueStore.GetString("laps", "none"));
        Assert.Equal(0.75f, KeyValueStore.GetFloat("volume"));
        Assert.Equal(7, KeyValueStore.GetInt("volume", 7));
        Assert.Equal("Ana", KeyValueStore.GetString("rider"));
        Assert.Equal(5, KeyValueStore.GetInt("missing", 5));

        // A write of another type replaces the entry, so "laps" is now a string and GetInt falls
        // back to 9.
        KeyValueStore.SetString("laps", "many");
        Assert.Equal(9, KeyValueStore.GetInt("laps", 9));
    }

    [Fact]
    public void SavedValuesSurviveAReloadWithTheirTypes()
    {
        // These values are easily lost in text: the smallest int, a fraction that needs full float
        // precision, NaN and infinity, which JSON has no number for, and a string with quotes, a
        // line break and an accent.
        KeyValueStore.SetInt("best", int.MinValue);
        KeyValueStore.SetFloat("third", 1f / 3f);
        KeyValueStore.SetFloat("nan", float.NaN);
        KeyValueStore.SetFloat("far", float.NegativeInfinity);
        KeyValueStore.SetString("quote", "say \"hi\"\n\u00e9");
        KeyValueStore.Save();

        KeyValueStore.ResetState();

        Assert.Equal(int.MinValue, KeyValueStore.GetInt("best"));
        Assert.Equal(1f / 3f, KeyValueStore.GetFloat("third"));
        Assert.True(float.IsNaN(KeyValueStore.GetFloat("nan")));
        Assert.Equal(float.NegativeInfinity, KeyValueStore.GetFloat("far"));
        Assert.Equal("say \"hi\"\n\u00e9", KeyValueStore.GetString("quote"));
        // "best" must come back as an int, so reading it as a float gives the default 0.
        Assert.Equal(0f, KeyValueStore.GetFloat("best"));
        // A finished save leaves no temporary file behind.
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
    }

    [Fact]
    public void UnsavedChangesAreForgottenOnReset()
    {
        KeyValueStore.SetInt("kept", 1);
        KeyValueStore.Save();
        KeyValueStore.SetInt("lost", 2);

        KeyValueStore.ResetState();

        Assert.True(KeyValueStore.HasKey("kept"));
        Assert.False(KeyValueStore.HasKey("lost"));
    }

    [Fact]
    public void DeletionsAreSaved()
    {
        KeyValueStore.SetInt("a", 1);
        KeyValueStore.SetInt("b", 2);
        KeyValueStore.Save();
        // A deletion has to count as a change. If it did not, the next Save would have nothing to
        // write and "a" would return after the reset.
        KeyValueStore.DeleteKey("a");
        KeyValueStore.Save();
        KeyValueStore.ResetState();
        Assert.False(KeyValueStore.HasKey("a"));
        Assert.True(KeyValueStore.HasKey("b"));

        KeyValueStore.DeleteAll();
        KeyValueStore.Save();
        KeyValueStore.ResetState();
        Assert.False(KeyValueStore.HasKey("b"));
    }

    [Fact]
    public void SaveWithoutChangesWritesNothing()
    {
        // This read loads the store without changing it, so the Save that follows must not create
        // a file.
        Assert.False(KeyValueStore.HasKey("x"));
        KeyValueStore.Save();
        Assert.False(File.Exists(storeFile));
    }

    /// <summary>
    /// Each case breaks a different rule: syntax, an object at the root, an object per entry, a
    /// value present, a numeric int, an int in range (1e20 is far above 2147483647), a known type,
    /// a readable float, and a file that is not empty.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"a\": 5}")]
    [InlineData("{\"a\": {\"type\": \"int\"}}")]
    [InlineData("{\"a\": {\"type\": \"int\", \"value\": \"three\"}}")]
    [InlineData("{\"a\": {\"type\": \"int\", \"value\": 1e20}}")]
    [InlineData("{\"a\": {\"type\": \"bool\", \"value\": true}}")]
    [InlineData("{\"a\": {\"type\": \"float\", \"value\": \"soft\"}}")]
    [InlineData("")]
    public void DamagedFileIsMovedAsideAndStoreStartsEmpty(string damaged)
    {
        File.WriteAllText(storeFile, damaged);

        // The first read triggers the load, which finds the damage, logs one error and moves the
        // file.
        Assert.False(KeyValueStore.HasKey("a"));

        Assert.Equal(1, Debug.CountAtLeast(LogLevel.Error));
        Assert.False(File.Exists(storeFile));
        // The damaged text is kept unchanged under the new name, so it can still be examined.
        Assert.Equal(damaged, File.ReadAllText(storeFile + ".corrupt"));

        // The store must stay usable after the damage: a new value is saved and read back under
        // the old file name.
        KeyValueStore.SetInt("a", 4);
        KeyValueStore.Save();
        KeyValueStore.ResetState();
        Assert.Equal(4, KeyValueStore.GetInt("a"));
    }

    [Fact]
    public void TemporaryFilesACrashLeftAreRemovedWhenTheStoreLoads()
    {
        var leftover = Path.Combine(folder, "." + KeyValueStore.FILE_NAME + ".4242.0badf00d.tmp");
        // This name has the same shape but another file's base name, so the cleanup must match the
        // store's own name and not every .tmp file.
        var other = Path.Combine(folder, ".VandryPlayerPrefs.dat.4242.0badf00d.tmp");
        File.WriteAllText(leftover, "{ half");
        File.WriteAllText(other, "not the store's");
        Assert.False(KeyValueStore.HasKey("a"));
        Assert.False(File.Exists(leftover));
        Assert.True(File.Exists(other));
    }

    [Fact]
    public void ASaveOnAFullDiskIsReportedAndTriedAgainAtTheNextSave()
    {
        // The injected exception makes the write fail. Save does not throw but reports the failure
        // through SaveHealth.
        AtomicFile.injectedFault = _ => new IOException("No space left on device");
        KeyValueStore.SetInt("a", 1);
        KeyValueStore.Save();
        Assert.Contains(KeyValueStore.FILE_NAME, SaveHealth.lastFailure);
        Assert.False(File.Exists(storeFile));

        AtomicFile.injectedFault = null;
        // No value is set between the two saves, so the failed one must have left the change
        // pending for this one to write it.
        KeyValueStore.Save();
        Assert.Null(SaveHealth.lastFailure);
        KeyValueStore.ResetState();
        Assert.Equal(1, KeyValueStore.GetInt("a"));
    }
}
