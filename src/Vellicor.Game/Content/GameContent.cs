namespace Vellicor.Content;

/// <summary>Registers every template and data asset of the game; one line per area.</summary>
public static class GameContent
{
    public static void RegisterAll()
    {
        GameLayers.Register();
        AudioContent.Register();
        DataContent.Register();
        MotorbikeContent.Register();
        EffectContent.Register();
        MotorbikeRaceContent.Register();
        MotorbikeEffectContent.Register();
        CashBlastContent.Register();
        UIContent.Register();
        LocalizationContent.Register();
        RiderContent.Register();
        ControlContent.Register();
        RaceContent.Register();
        ShowroomContent.Register();
    }
}
