/*
 * Pairs a named rank range with an oil amount.
 */
namespace Vellicor.Data;

[Serializable]
public class WorldRecordRewardData
{
    public string name = "";
    public intMinMax rank = new();
    public int oil;
}
