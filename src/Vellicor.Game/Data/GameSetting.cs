namespace Vellicor.Data;

/// <summary>The player's settings; for now only the once-only flag of the guest-key migration.</summary>
public class GameSetting : DataAsset
{
    static GameSetting? _instance;

    public static GameSetting instance
    {
        get => _instance ??= CreateInstance<GameSetting>();
        set => _instance = value;
    }

    public bool bugFix_160502_ModifyDataByGuestUserNameToDataByGuestID;

    // Read by the game data's price and distance texts until the settings are built out.
    public string language = "English";
    public SpeedUnit speedUnit = SpeedUnit.KPH;
}
