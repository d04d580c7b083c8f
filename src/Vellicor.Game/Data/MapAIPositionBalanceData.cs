/*
 * Pairs a name with an upgrade range, a minimum and a maximum.
 */
namespace Vellicor.Data;

[Serializable]
public class MapAIPositionBalanceData
{
    public string name = "";
    public floatMinMax upgrade = new();
}
