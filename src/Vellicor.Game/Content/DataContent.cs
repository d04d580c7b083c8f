namespace Vellicor.Content;

/// <summary>The game's data assets by resource path.</summary>
public static class DataContent
{
    public static void Register() => GameDataContent.Register();

    /// <summary>
    /// Loads the design tables, the tuning and the race context and reads every circuit before the first scene, so
    /// broken content stops the start with its message instead of failing later in the run; null when everything is
    /// sound.
    /// </summary>
    public static string? LoadTables()
    {
        try
        {
            if (Resources.Load<GameData>(GameData.ASSET_PATH) is not { } data) return $"{GameData.ASSET_PATH}: the game data is missing.";
            _ = GameEnvironment.instance;
            _ = GamePlaying.instance;
            CircuitCheck.Run(data);
            return null;
        }
        catch (ContentException e)
        {
            return e.Message;
        }
    }
}
