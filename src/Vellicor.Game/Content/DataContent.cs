namespace Vellicor.Content;

/// <summary>The game's data assets by resource path.</summary>
public static class DataContent
{
    public static void Register() => GameDataContent.Register();

    /// <summary>
    /// Loads the design tables and the tuning before the first scene, so a broken table stops the start with its
    /// message instead of leaving a run without data; null when everything loaded.
    /// </summary>
    public static string? LoadTables()
    {
        try
        {
            if (Resources.Load<GameData>(GameData.ASSET_PATH) is null) return $"{GameData.ASSET_PATH}: the game data is missing.";
            _ = GameEnvironment.instance;
            return null;
        }
        catch (ContentException e)
        {
            return e.Message;
        }
    }
}
