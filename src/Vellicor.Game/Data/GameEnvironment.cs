namespace Vellicor.Data;

/// <summary>World tuning and the unit texts; for now only the distance text that the event titles show.</summary>
public class GameEnvironment : DataAsset
{
    public const double KM_TO_MILES = 0.6213709712028503;

    /// <summary>A distance in the player's unit: value / divisor kilometres, or miles, with "km" or "mi".</summary>
    public static string GetDistanceText(double value, double divisor, bool withUnit)
    {
        var mph = GameSetting.instance.speedUnit == SpeedUnit.MPH;
        var v = mph ? value * KM_TO_MILES / divisor : value / divisor;
        var text = NumberText.ToShortText(v);
        if (!withUnit) return text;
        return string.Concat(text, mph ? "mi" : "km");
    }
}
