namespace Vellicor.Content;

/// <summary>The game's data assets by resource path.</summary>
public static class DataContent
{
    public static void Register() =>
        Resources.RegisterAsset(GameData.ASSET_PATH, static () => DataAsset.CreateInstance<GameData>());
}
