/*
 * Checks how progress keys get their category from the player identifier, and how
 * GuestPrefsMigration renames guest keys to the plain category. The category is worked out when a
 * key is used, so changing GameData.ID redirects later writes. Migration tests write a raw save
 * file or set a key, run the migration, and compare the whole stored content, order included. A
 * flag in GameSetting marks the migration as done and turns later runs into no-ops.
 */
using Vellicor.Data;

namespace Vellicor.Game.Tests.Data;

public sealed class KeyCategoryAndMigrationTests : PrefsTest
{
    [Fact]
    public void TheProgressCategoryFollowsThePlayerIdentifier()
    {
        Assert.Equal("[GameData] ", GameData.playerPrefsCategory);
        GameData.ID = "p42";
        Assert.Equal("[p42.GameData] ", GameData.playerPrefsCategory);
        // Empty and null identifiers both drop the prefix together with its dot.
        GameData.ID = "";
        Assert.Equal("[GameData] ", GameData.playerPrefsCategory);
        GameData.ID = null;
        Assert.Equal("[GameData] ", GameData.playerPrefsCategory);
    }

    [Fact]
    public void ChangingThePlayerBetweenLoadAndSaveWritesUnderTheNewCategory()
    {
        var coins = new intItemData { key = "coin", max = -1 };
        // Assigning the value already stores it under the category of that moment. SaveValue then
        // builds its key again under p1, so both keys end up holding 5.
        coins.value = 5;
        GameData.ID = "p1";
        coins.SaveValue();
        Assert.Equal(5, FilePrefs.GetInt("[GameData] coin.value", 0));
        Assert.Equal(5, FilePrefs.GetInt("[p1.GameData] coin.value", 0));
    }

    [Fact]
    public void GuestKeysMoveOnceAndTheFirstInStoreOrderWins()
    {
        // The plain coin.value stands before the guest one, so the 1 stays, with its float type,
        // and the guest's 90 is dropped. The last key merely contains the guest prefix further in
        // and must stay as it is.
        WriteSave(Record("i", "[Guest.GameData] level", "7") + Record("s", "[GameSetting] language", "English")
            + Record("f", "[GameData] coin.value", "1") + Record("i", "[Guest.GameData] coin.value", "90")
            + Record("b", "[Guest.GameData] flag", "True") + Record("i", "x[Guest.GameData] y", "3"));

        GuestPrefsMigration.MigrateGuestKeys();

        Assert.Equal(Record("i", "[GameData] level", "7") + Record("s", "[GameSetting] language", "English")
            + Record("f", "[GameData] coin.value", "1") + Record("b", "[GameData] flag", "True")
            + Record("i", "x[Guest.GameData] y", "3"), SavedContent());
        Assert.True(GameSetting.instance.bugFix_160502_ModifyDataByGuestUserNameToDataByGuestID);
    }

    [Fact]
    public void TheFileIsWrittenAtOnceEvenInsideABracketAndWithNothingToMove()
    {
        PrefsFacade.Batch(() =>
        {
            // The bracket returns false and so asks for no write itself; content found in the file
            // while it is still open can only come from the migration.
            FilePrefs.SetInt("[GameData] level", 2);
            GuestPrefsMigration.MigrateGuestKeys();
            Assert.Equal(Record("i", "[GameData] level", "2"), SavedContent());
            return false;
        });
    }

    [Fact]
    public void WithTheFlagSetNothingIsTouched()
    {
        WriteSave(Record("i", "[Guest.GameData] level", "7"));
        var before = File.ReadAllBytes(savePath);
        GameSetting.instance.bugFix_160502_ModifyDataByGuestUserNameToDataByGuestID = true;
        GuestPrefsMigration.MigrateGuestKeys();
        GuestPrefsMigration.MigrateUserKeys();
        Assert.Equal(7, FilePrefs.GetInt("[Guest.GameData] level", 0));
        Assert.Equal(before, File.ReadAllBytes(savePath));
    }
}
