namespace Vellicor.Content;

/// <summary>Registers every template and data asset of the game; one line per area.</summary>
public static class GameContent
{
    public static void RegisterAll()
    {
        AudioContent.Register();
        DataContent.Register();
        RiderContent.Register();
    }
}
