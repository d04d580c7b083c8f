using System.Text;

namespace Vellicor.Data;

public partial class GameData
{
    public const string PLAYER_PREFS_CATEGORY = "GameData";

    static string? _ID;
    static string? _playerPrefsCategory;
    static readonly StringBuilder categoryBuilder = new();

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
        var sb = categoryBuilder.Clear().Append('[');
        if (!string.IsNullOrEmpty(_ID)) sb.Append(_ID).Append('.');
        var text = sb.Append(PLAYER_PREFS_CATEGORY).Append("] ").ToString();
        sb.Clear();
        return text;
    }

    internal static void ResetCategoryForTests()
    {
        _ID = null;
        _playerPrefsCategory = null;
    }
}
