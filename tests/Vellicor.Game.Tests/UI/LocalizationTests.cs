/*
 * Checks key lookup, language switching and odd tables against small tables put in place of the
 * shipped one. The first class uses the common table from its base, set after the base constructor
 * has loaded the scene; the second sets a different table in each case before anything is looked
 * up. Notices are counted by the listener the base class creates.
 */
namespace Vellicor.Game.Tests.UIFramework;

public class LocalizationTests : LocalizationTest
{
    public LocalizationTests() => UseTable(TABLE);

    [Fact]
    public void KeysAreExactAndAMissingOneComesBackAndIsRecorded()
    {
        // The header row can be looked up like any other, so its key gives the name of the current
        // language.
        Assert.Equal("English", Localization.Get("KEY"));
        Assert.Equal("hi", Localization.Get("hello"));
        Assert.Equal("HELLO", Localization.Get("HELLO"));
        Assert.Equal("Not a key", Localization.Get("Not a key"));
        Assert.Equal("", Localization.Get(""));
        Assert.Equal("", Localization.Get(null));
        Localization.language = "French";
        Assert.Equal(("French", "Bonjour"), (Localization.Get("KEY"), Localization.Get("Hello")));
        // Null and empty keys return an empty text without being recorded.
        Assert.Equal(["HELLO", "Not a key"], Localization.missingKeys);
        Assert.Equal(["French", "English"], Localization.knownLanguages);
    }

    /// <summary>
    /// An unknown name selects English and an empty one keeps the current language, so Klingon
    /// gives a notice from French but none from English.
    /// </summary>
    [Theory]
    [InlineData("English", "English", "English", 0)]
    [InlineData("English", "Klingon", "English", 0)]
    [InlineData("English", "French", "French", 1)]
    [InlineData("French", "French", "French", 0)]
    [InlineData("French", "Klingon", "English", 1)]
    [InlineData("French", "", "French", 0)]
    public void SettingALanguageNotifiesOnlyWhenTheColumnChanges(string from, string to, string expected, int notices)
    {
        Assert.Equal("English", Localization.language);
        Localization.language = from;
        // Taken after the first switch, which may itself have sent a notice.
        var before = notified.count;
        Localization.language = to;
        Assert.Equal(expected, Localization.language);
        Assert.Equal(notices, notified.count - before);
    }

    [Fact]
    public void TheFirstUseSelectsEnglishWithoutANotice()
    {
        Assert.Equal("hi", Localization.Get("hello"));
        Assert.Equal(0, notified.count);
    }
}

public class LocalizationOpenCaseTests : LocalizationTest
{
    /// <summary>
    /// A repeated key keeps its first row, and a missing cell gives back the key. Without an
    /// English column the second language takes its place, so the German text is returned under the
    /// name English.
    /// </summary>
    public static TheoryData<string?, string, string, string> tables => new()
    {
        // table, key, English text, French text
        { null, "Hello", "Hello", "Hello" },
        { "KEY,French,English\nk,premier,first\nk,second,second\n", "k", "first", "premier" },
        { "KEY,French,English\nShort,court\n", "Short", "Short", "court" },
        { "KEY\nHello,Bonjour\n", "Hello", "Hello", "Hello" },
        { "KEY,French,German\nk,fr,de\n", "k", "de", "fr" },
    };

    [Theory]
    [MemberData(nameof(tables))]
    public void TheGameKeepsRunningOnOddTables(string? table, string key, string english, string french)
    {
        UseTable(table);
        Assert.Equal((english, "English"), (Localization.Get(key), Localization.language));
        Localization.language = "French";
        Assert.Equal(french, Localization.Get(key));
        // A missing table logs its error once, however many lookups follow.
        Assert.Equal(table is null ? 1 : 0, Debug.lines.Count(l => l.level == LogLevel.Error));
    }
}
