/*
 * Tests PrefsFacade, the layer that puts a category before key names and stores values, lists and
 * dictionaries in FilePrefs. Values are written through the facade and read back raw from the
 * store or file, or the other way round, so the key layout itself is pinned down. Batch brackets
 * put off writing until the outermost one closes, and its result decides whether a write happens.
 * Lists and dictionaries change the category while an element is handled, and must restore it even
 * when a callback throws. Two small conversions, DigitValue and BoolInt, are checked at the end.
 */
using Vellicor.Data;

namespace Vellicor.Game.Tests.Data;

public sealed class PrefsFacadeTests : PrefsTest
{
    /// <summary>
    /// Being a record, it compares by value, which lets a loaded list be compared with freshly made
    /// elements.
    /// </summary>
    sealed record Helmet(int id, string name);

    [Fact]
    public void KindsTheStoreLacksAreStoredAsTextAndInteger()
    {
        PrefsFacade.category = "[GameSetting] ";
        PrefsFacade.Set("sound", true);
        // The store has no long of its own that the facade uses, so the number is kept as text;
        // the bool above becomes the integer 1. Either can therefore also be read back as its
        // stored kind.
        PrefsFacade.Set("ticks", -638_000_000_000_000_000L);
        PrefsFacade.Set("name", "12x");
        FilePrefs.Save();

        Assert.Equal(Record("i", "[GameSetting] sound", "1") + Record("s", "[GameSetting] ticks", "-638000000000000000")
            + Record("s", "[GameSetting] name", "12x"), SavedContent());
        Assert.True(PrefsFacade.GetBool("sound", false));
        Assert.Equal(1, PrefsFacade.GetInt("sound", 0));
        Assert.Equal(-638_000_000_000_000_000L, PrefsFacade.GetLong("ticks", 0));
        // The text 12x is not a whole number, so the default comes back and not the leading 12.
        Assert.Equal(-5L, PrefsFacade.GetLong("name", -5));
        Assert.Equal("-638000000000000000", PrefsFacade.GetString("ticks", ""));
    }

    [Fact]
    public void FileOnlyKindsAreNotReadByTheFacade()
    {
        WriteSave(Record("b", "flag", "True") + Record("I", "big", "7") + Record("i", "two", "2") + Record("f", "half", "0.5"));
        // The file holds True and 7 under these keys, but in kinds the facade does not read, so
        // the passed defaults come back. An integer such as 2 does count as true.
        Assert.False(PrefsFacade.GetBool("flag", false));
        Assert.Equal(-1L, PrefsFacade.GetLong("big", -1));
        Assert.True(PrefsFacade.GetBool("two", false));
        Assert.True(PrefsFacade.GetBool("half", true));
        Assert.False(PrefsFacade.GetBool("missing", false));
    }

    [Fact]
    public void WithoutACategoryTheKeyIsTheNameAlone()
    {
        PrefsFacade.Set("deviceUniqueID", "abc");
        Assert.Equal("abc", FilePrefs.GetString("deviceUniqueID"));
        // The same name now stands for a different key, so the value stored without a category is
        // out of reach.
        PrefsFacade.category = "[GameData] ";
        Assert.Equal("none", PrefsFacade.GetString("deviceUniqueID", "none"));
        Assert.False(PrefsFacade.HasKey("deviceUniqueID"));
    }

    [Fact]
    public void NestedBracketsWriteOnceWhenTheOuterOneCloses()
    {
        var written = new List<bool>();
        PrefsFacade.Batch(() =>
        {
            PrefsFacade.Set("a", 1);
            // Save inside a bracket only defers. The file is looked for here and again after the
            // inner bracket closes, when the depth is back to 1 and still not 0.
            PrefsFacade.Save();
            written.Add(File.Exists(savePath));
            PrefsFacade.Batch(() =>
            {
                PrefsFacade.Set("b", 2);
                Assert.Equal(2, PrefsFacade.batchDepth);
                return true;
            });
            written.Add(File.Exists(savePath));
            return true;
        });
        Assert.Equal([false, false], written);
        Assert.Equal(Record("i", "a", "1") + Record("i", "b", "2"), SavedContent());
        Assert.Equal(0, PrefsFacade.batchDepth);
    }

    [Fact]
    public void AFalseOuterResultWritesNothingButKeepsTheChangesForTheNextSave()
    {
        PrefsFacade.Batch(() =>
        {
            PrefsFacade.Set("coins", 10);
            // The inner true does not force a write; the outer result decides. The value stays in
            // memory, readable at once, and goes out with the next Save.
            PrefsFacade.Batch(() => true);
            return false;
        });
        Assert.False(File.Exists(savePath));
        Assert.Equal(10, PrefsFacade.GetInt("coins", 0));
        PrefsFacade.Save();
        Assert.Equal(Record("i", "coins", "10"), SavedContent());
    }

    [Fact]
    public void AThrowingChangeStillWritesAndNeverLeavesSavingOff()
    {
        // The exception leaves both brackets with its own message, yet the depth returns to 0 and
        // the change made before it is written.
        var thrown = Assert.Throws<InvalidOperationException>(() => PrefsFacade.Batch(() =>
        {
            PrefsFacade.Set("coins", 10);
            PrefsFacade.Batch(() => throw new InvalidOperationException("inner"));
            return true;
        }));
        Assert.Equal("inner", thrown.Message);
        Assert.Equal(0, PrefsFacade.batchDepth);
        Assert.Equal(Record("i", "coins", "10"), SavedContent());

        // A depth left above zero would silently defer this save, so a second change proves that
        // saving still works.
        PrefsFacade.Set("coins", 11);
        PrefsFacade.Save();
        Assert.Equal(Record("i", "coins", "11"), SavedContent());
    }

    [Fact]
    public void ListsStoreTheirCountAndFieldsUnderIndexedKeys()
    {
        PrefsFacade.category = "[GameData] ";
        var helmets = new List<Helmet> { new(4, "red"), new(9, "blue") };
        // While an element is handled the category includes the list name and index, so ID becomes
        // purchaseHelmets.1.ID for the second helmet. The callback need not know its position.
        PrefsFacade.SaveList("purchaseHelmets", helmets, h =>
        {
            PrefsFacade.Set("ID", h.id);
            PrefsFacade.Set("name", h.name);
        });
        Assert.Equal("[GameData] ", PrefsFacade.category);
        Assert.Equal(2, FilePrefs.GetInt("[GameData] purchaseHelmets.Count", 0));
        Assert.Equal(9, FilePrefs.GetInt("[GameData] purchaseHelmets.1.ID", 0));
        Assert.Equal("red", FilePrefs.GetString("[GameData] purchaseHelmets.0.name"));
        Assert.False(File.Exists(savePath));

        // Saving a shorter list lowers Count but does not delete keys beyond it, so the 9 at index
        // 1 remains. Loading stops at Count and ignores it, and the name red is still there from
        // the first save.
        PrefsFacade.SaveList("purchaseHelmets", helmets.Take(1).ToList(), h => PrefsFacade.Set("ID", h.id));
        Assert.Equal(9, FilePrefs.GetInt("[GameData] purchaseHelmets.1.ID", 0));
        // The stale element shows that the target list is emptied before loading, as it also is
        // when no count was ever stored.
        var loaded = new List<Helmet> { new(0, "stale") };
        PrefsFacade.LoadList("purchaseHelmets", loaded, () => new Helmet(PrefsFacade.GetInt("ID", -1), PrefsFacade.GetString("name", "")));
        Assert.Equal([new Helmet(4, "red")], loaded);
        Assert.Equal("[GameData] ", PrefsFacade.category);

        PrefsFacade.LoadList("neverSaved", loaded, () => new Helmet(0, ""));
        Assert.Empty(loaded);
    }

    [Fact]
    public void NestedListsAndAThrowingElementKeepTheCategory()
    {
        PrefsFacade.category = "[GameData] ";
        var rows = new List<int[]> { new[] { 1, 2 }, new[] { 3 } };
        // The inner list builds on the category of the outer element, so the lone 3 of the second
        // row lands at rows.1.cells.0.v.
        PrefsFacade.SaveList("rows", rows, row => PrefsFacade.SaveList("cells", row, c => PrefsFacade.Set("v", c)));
        Assert.Equal(3, FilePrefs.GetInt("[GameData] rows.1.cells.0.v", 0));
        Assert.Equal(2, FilePrefs.GetInt("[GameData] rows.0.cells.1.v", 0));

        // The count of two saved above is what makes the loader reach its callback, so the throw
        // happens while the category is changed.
        Assert.Throws<FormatException>(() =>
            PrefsFacade.LoadList("rows", new List<int>(), () => throw new FormatException()));
        Assert.Throws<FormatException>(() =>
            PrefsFacade.SaveList("rows", rows, _ => throw new FormatException()));
        Assert.Equal("[GameData] ", PrefsFacade.category);
    }

    [Fact]
    public void DictionariesSkipEntriesWithoutAKeyAndKeepTheFirstOfAKey()
    {
        PrefsFacade.category = "[GameData] ";
        FilePrefs.SetInt("[GameData] oils.Count", 3);
        FilePrefs.SetString("[GameData] oils.0.Key.k", "gold");
        FilePrefs.SetInt("[GameData] oils.0.Value.v", 1);
        // Entry 1 has a value but no key, so the key callback returns null and the entry is
        // skipped. Entry 2 repeats gold and loses to the first, which keeps 1. The old entry goes
        // because the dictionary is cleared.
        FilePrefs.SetInt("[GameData] oils.1.Value.v", 2);
        FilePrefs.SetString("[GameData] oils.2.Key.k", "gold");
        FilePrefs.SetInt("[GameData] oils.2.Value.v", 3);
        var oils = new Dictionary<string, int> { ["old"] = 0 };
        PrefsFacade.LoadDictionary("oils", oils, () => PrefsFacade.HasKey("k") ? PrefsFacade.GetString("k", "") : null,
            () => PrefsFacade.GetInt("v", 0));
        Assert.Equal(new Dictionary<string, int> { ["gold"] = 1 }, oils);

        PrefsFacade.SaveDictionary("copy", oils, k => PrefsFacade.Set("k", k), v => PrefsFacade.Set("v", v));
        Assert.Equal("gold", FilePrefs.GetString("[GameData] copy.0.Key.k"));
        Assert.Equal(1, FilePrefs.GetInt("[GameData] copy.0.Value.v", 0));
        Assert.Equal("[GameData] ", PrefsFacade.category);
    }

    /// <summary>
    /// A dash means -1, a digit means itself, and other characters tried here count as 0.
    /// </summary>
    [Theory]
    [InlineData('-', -1)]
    [InlineData('0', 0)]
    [InlineData('1', 1)]
    [InlineData('7', 7)]
    [InlineData('9', 9)]
    [InlineData('a', 0)]
    [InlineData('.', 0)]
    public void DigitValueReadsOneCharacterOfAProgressText(char c, int value) => Assert.Equal(value, DigitValue.FromChar(c));

    [Fact]
    public void BoolIntMapsBothWays()
    {
        Assert.Equal([1, 0], new[] { BoolInt.ToInt(true), BoolInt.ToInt(false) });
        // Nonzero counts as true, negative numbers included.
        Assert.Equal([true, false, true], new[] { BoolInt.ToBool(1), BoolInt.ToBool(0), BoolInt.ToBool(-3) });
    }
}
