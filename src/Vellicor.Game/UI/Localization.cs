namespace Vellicor.UIFramework;

/// <summary>
/// The game's string table: for every key (as a rule the English text itself) one text per language, read once from
/// a comma-separated resource on first use. It starts in English; the settings' language setter switches it and
/// hands it the labels' font. Keys and language names compare exactly.
/// </summary>
public static partial class Localization
{
    public const string ASSET_PATH = "Prefab/Manager/Localization";
    public const string DEFAULT_LANGUAGE = "English";
    public const int DEFAULT_LANGUAGE_INDEX = 1;

    /// <summary>The table's source under the content folder.</summary>
    public const string SOURCE_FILE = "localization/Localization.csv";

    const string HEADER_KEY = "KEY";

    static string? currentLanguage;
    static int currentLanguageIndex = -1;
    static string[]? languages;
    static readonly Dictionary<string, string[]> table = new(StringComparer.Ordinal);
    static readonly List<string> fileOrder = new();
    static readonly List<string> missing = new();
    static readonly HashSet<string> missingSeen = new(StringComparer.Ordinal);

    /// <summary>The labels' global font; a label without a per-language font of its own takes it.</summary>
    public static UIFont? font;

    static Localization() => EngineWorld.AfterReset += Forget;

    /// <summary>Lets the settings and the game data reach the table.</summary>
    public static void InstallLinks()
    {
        GameDataLinks.localize = Get;
        SettingLinks.setLocalizationFont = SetFontByName;
        SettingLinks.setLocalizationLanguage = static name => language = name;
    }

    public static string language
    {
        get
        {
            EnsureLoaded();
            return currentLanguage!;
        }
        set
        {
            EnsureLoaded();
            if (value != currentLanguage) SelectLanguage(value, true);
        }
    }

    /// <summary>The language names in header order, for a language picker.</summary>
    public static IReadOnlyList<string> knownLanguages
    {
        get
        {
            EnsureLoaded();
            return languages ?? [];
        }
    }

    public static IReadOnlyDictionary<string, string[]> dictionary
    {
        get
        {
            EnsureLoaded();
            return table;
        }
    }

    /// <summary>Keys asked for that the table lacks, in the order first asked; every screen's texts should be keys.</summary>
    public static IReadOnlyList<string> missingKeys => missing;

    /// <summary>The key's text in the current language; a key the table lacks (or whose row stops short of the
    /// language) comes back as it is, and no key gives an empty text.</summary>
    public static string Get(string? key)
    {
        if (string.IsNullOrEmpty(key)) return "";
        EnsureLoaded();
        if (!table.TryGetValue(key, out var values))
        {
            if (missingSeen.Add(key)) missing.Add(key);
            return key;
        }
        return currentLanguageIndex < values.Length ? values[currentLanguageIndex] : key;
    }

    public static void EnsureLoaded()
    {
        if (currentLanguage is not null) return;
        LoadCsv();
        SelectLanguage(DEFAULT_LANGUAGE, false);
    }

    /// <summary>Reads the resource into the table; false, with nothing changed, when it is missing or its header
    /// names no language.</summary>
    public static bool LoadCsv()
    {
        var asset = Resources.Load<TextAsset>(ASSET_PATH);
        if (asset == null)
        {
            Debug.LogError($"[Localization] {ContentFolder.DisplayPath(SOURCE_FILE)} is missing: every text shows its key.");
            return false;
        }
        var reader = new LocalizationReader(asset!.bytes);
        var header = reader.ReadRow();
        if (header is null || header.Count < 2) return false;
        header[0] = HEADER_KEY;
        languages = header.Skip(1).ToArray();
        table.Clear();
        fileOrder.Clear();
        for (var row = header; row is not null; row = reader.ReadRow())
        {
            if (row.Count < 2) continue;
            // A repeated key keeps its first row.
            if (table.TryAdd(row[0], row.Skip(1).ToArray())) fileOrder.Add(row[0]);
        }
        return true;
    }

    /// <summary>Selects the named language column, else English at column 1; with broadcast set, the labels under
    /// the UI roots localize again.</summary>
    public static void SelectLanguage(string? name, bool broadcast)
    {
        if (string.IsNullOrEmpty(name)) return;
        var index = languages is null ? -1 : Array.IndexOf(languages, name);
        if (index < 0)
        {
            name = DEFAULT_LANGUAGE;
            index = DEFAULT_LANGUAGE_INDEX;
        }
        if (index == currentLanguageIndex) return;
        currentLanguage = name;
        currentLanguageIndex = index;
        if (broadcast) UIRoot.Broadcast(nameof(UILocalize.OnLocalize));
    }

    /// <summary>The font resource of that name (the game data's default font is the shipped regular face with its
    /// bold beside it); none keeps every label's own font.</summary>
    static void SetFontByName(string? name)
    {
        font = string.IsNullOrEmpty(name) ? null : Resources.Load<UIFont>(name!);
        if (font == null && !string.IsNullOrEmpty(name)) Debug.LogWarning($"[Localization] No font '{name}'; labels keep their own.");
    }

    static void Forget()
    {
        currentLanguage = null;
        currentLanguageIndex = -1;
        languages = null;
        table.Clear();
        fileOrder.Clear();
        missing.Clear();
        missingSeen.Clear();
        font = null;
        InstallLinks();
    }
}
