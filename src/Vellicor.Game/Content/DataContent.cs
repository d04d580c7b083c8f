namespace Vellicor.Content;

/// <summary>The game's data assets by resource path.</summary>
public static class DataContent
{
    public static void Register() => GameDataContent.Register();
}
