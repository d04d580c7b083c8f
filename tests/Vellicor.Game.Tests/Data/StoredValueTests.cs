/*
 * Checks the single stored values, intItemData and stringItemData, which write themselves to
 * FilePrefs when they are assigned. An assignment clamps the number, remembers the requested
 * change in different, may show a message and then saves, unless a batch is open. Messages are
 * caught through the static MessageRouting hook. Several tests delete the save file first, so that
 * its return or absence tells whether an assignment saved.
 */
using Vellicor.Data;

namespace Vellicor.Game.Tests.Data;

public sealed class StoredValueTests : PrefsTest
{
    readonly List<string> messages = new();

    public StoredValueTests() => MessageRouting.showMessage = (_, message, _, _, _) => messages.Add(message);

    /// <summary>
    /// ResetValue brings the counter to 100, and the expected changes in the tests are counted from
    /// there.
    /// </summary>
    static intItemData Coins(int max = 120, string overMessage = "Too many coins.") =>
        new() { key = "coin", default_ = 100, max = max, overMessage = overMessage };

    int StoredCoins() => FilePrefs.GetInt("[GameData] coin.value", int.MinValue);

    /// <summary>
    /// The change is the one asked for, not the one applied: 150 with a limit of 120 holds 120 but
    /// records 50, and -5 holds 0 but records -105. Reaching the limit exactly shows no message,
    /// and a max of -1 means no upper limit.
    /// </summary>
    [Theory]
    [InlineData(150, 120, 120, 50, 1)]
    [InlineData(-5, 120, 0, -105, 0)]
    [InlineData(110, 120, 110, 10, 0)]
    [InlineData(120, 120, 120, 20, 0)]
    [InlineData(5000, -1, 5000, 4900, 0)]
    public void AssignmentsClampAndRememberTheRequestedChange(int assigned, int max, int held, int different, int popups)
    {
        var coins = Coins(max);
        coins.ResetValue();
        coins.value = assigned;
        Assert.Equal(held, coins.value);
        Assert.Equal(different, coins.different);
        Assert.Equal(popups, messages.Count);
        Assert.Equal(held, StoredCoins());
        Assert.Equal(Record("i", "[GameData] coin.value", held.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            SavedContent());
    }

    [Fact]
    public void TheOverLimitMessageIsTheValuesOwnAndAnEmptyOneShowsNothing()
    {
        var coins = Coins();
        coins.ResetValue();
        coins.value = 121;
        Assert.Equal(["Too many coins."], messages);
        var quiet = Coins(overMessage: "");
        quiet.ResetValue();
        quiet.value = 500;
        Assert.Single(messages);
        // An empty message silences only the popup; the value is still cut to the limit.
        Assert.Equal(120, quiet.value);
    }

    [Fact]
    public void WithoutAHandlerTheMessageIsLogged()
    {
        MessageRouting.showMessage = null;
        var coins = Coins();
        coins.value = 1000;
        Assert.Contains(Debug.lines, l => l.text.Contains("Too many coins."));
    }

    [Fact]
    public void WritingTheHeldValueAgainNeitherSavesNorForgetsTheLastChange()
    {
        var coins = Coins();
        coins.ResetValue();
        coins.value = 90;
        File.Delete(savePath);
        coins.value = 90;
        Assert.False(File.Exists(savePath));
        // Still 90 minus 100 from the first assignment; a repeated value must not turn it into 0.
        Assert.Equal(-10, coins.different);
    }

    [Fact]
    public void LoadingReadsTheStoredValueOrKeepsTheHeldOne()
    {
        var coins = Coins();
        coins.ResetValue();
        coins.different = 7;
        coins.LoadValue();
        // The held 100 stays, but loading clears the remembered change.
        Assert.Equal((100, 0), (coins.value, coins.different));

        FilePrefs.SetInt("[GameData] coin.value", 42);
        // Loading must find its key whatever category is current; it switches the shared category
        // to "[GameData] " and leaves it there.
        PrefsFacade.category = "[GameSetting] ";
        coins.LoadValue();
        Assert.Equal(42, coins.value);
        Assert.Equal("[GameData] ", PrefsFacade.category);
    }

    [Fact]
    public void SavingInsideABracketWaitsForTheBracket()
    {
        var coins = Coins(max: -1);
        var level = new intItemData { key = "level", max = -1 };
        // Both assignments are held back and reach the disk together when the callback has
        // returned.
        PrefsFacade.Batch(() =>
        {
            coins.value = 1;
            level.value = 2;
            Assert.False(File.Exists(savePath));
            return true;
        });
        Assert.Equal(Record("i", "[GameData] coin.value", "1") + Record("i", "[GameData] level.value", "2"), SavedContent());
    }

    [Fact]
    public void StoredTextsSaveOnlyWhenTheyChange()
    {
        var name = new stringItemData { key = "nick" };
        name.value = "Rider";
        Assert.Equal("Rider", FilePrefs.GetString("[GameData] nick.value"));
        File.Delete(savePath);
        name.value = "Rider";
        Assert.False(File.Exists(savePath));
        // The comparison is case-sensitive, so a change of one letter's case is saved.
        name.value = "rider";
        Assert.Equal(Record("s", "[GameData] nick.value", "rider"), SavedContent());
    }
}
