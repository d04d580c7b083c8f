namespace Vellicor.Content;

/// <summary>The localization table's text and the labels' font as resources, and the table's links to the
/// settings and the game data.</summary>
public static class LocalizationContent
{
    /// <summary>The game data's default font: the shipped regular face, with its bold beside it.</summary>
    public static readonly string DEFAULT_FONT = Path.ChangeExtension(UIFont.REGULAR_FILE, null);

    public static void Register()
    {
        Resources.RegisterAsset(Localization.ASSET_PATH, LoadTable);
        Resources.RegisterAsset(DEFAULT_FONT, static () => UIFont.defaultFont);
        Localization.InstallLinks();
    }

    /// <summary>The file's bytes as they are: the table reads them line by line.</summary>
    static TextAsset? LoadTable()
    {
        var file = ContentFolder.Resolve(Localization.SOURCE_FILE);
        if (file is null) return null;
        var bytes = File.ReadAllBytes(file);
        return new TextAsset(System.Text.Encoding.UTF8.GetString(bytes), bytes) { name = Path.GetFileName(Localization.ASSET_PATH) };
    }
}
