namespace Vellicor.Data;

public partial class GameData
{
    public const string PLAYER_PREFS_CATEGORY = "GameData";

    static string? _ID;
    static string? _playerPrefsCategory;

    /// <summary>The signed-in player's identifier; empty for a guest. Writing it rebuilds the key prefix.</summary>
    public static string? ID
    {
        get => _ID;
        set
        {
            _ID = value;
            _playerPrefsCategory = BuildCategory();
        }
    }

    /// <summary>The prefix of every progress key: "[GameData] ", or "[" + ID + ".GameData] " with an identifier.</summary>
    public static string playerPrefsCategory => _playerPrefsCategory ??= BuildCategory();

    static string BuildCategory()
    {
        var sb = SharedStringBuilder.Get().Append('[');
        if (!string.IsNullOrEmpty(_ID)) sb.Append(_ID).Append('.');
        return sb.Append(PLAYER_PREFS_CATEGORY).Append("] ").ToString();
    }

    internal static void ResetCategoryForTests()
    {
        _ID = null;
        _playerPrefsCategory = null;
    }
}
