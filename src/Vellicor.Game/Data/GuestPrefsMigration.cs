namespace Vellicor.Data;

/// <summary>Moves progress stored under a guest category to the plain category, once.</summary>
public static class GuestPrefsMigration
{
    const string GUEST_PREFIX = "[Guest.";

    public static void MigrateGuestKeys()
    {
        var setting = GameSetting.instance;
        if (setting.bugFix_160502_ModifyDataByGuestUserNameToDataByGuestID) return;
        var moved = new OrderedDictionary<string, PrefsValue>(StringComparer.Ordinal);
        foreach (var (key, value) in FilePrefs.table)
        {
            var newKey = key.StartsWith(GUEST_PREFIX, StringComparison.Ordinal) ? "[" + key[GUEST_PREFIX.Length..] : key;
            moved.TryAdd(newKey, value);
        }
        FilePrefs.ReplaceTable(moved);
        FilePrefs.Save();
        setting.bugFix_160502_ModifyDataByGuestUserNameToDataByGuestID = true;
    }

    /// <summary>Nothing to move: its flag is only stored with the settings.</summary>
    public static void MigrateUserKeys()
    {
    }
}
