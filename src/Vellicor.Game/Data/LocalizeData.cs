/*
 * Groups a language with its shown text, speed unit and help mail address.
 */
namespace Vellicor.Data;

[Serializable]
public class LocalizeData
{
    public string language = "";
    public string showText = "";
    public SpeedUnit speedUnit;
    public string helpMailURL = "";
}
