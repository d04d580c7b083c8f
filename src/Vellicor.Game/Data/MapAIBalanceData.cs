using System.Text.Json;

namespace Vellicor.Data;

[Serializable]
public class MapAIBalanceData
{
    public string mapName = "";
    public float cornerTopSpeedOffset;
    public float topSpeedOffset;
    public float torqueOffset;
    public float curveResistanceOffset;
    public float brakeTorqueOffset;
    public bool customAIFollowData;
    // The AI follow settings stay as authored; the AI riders read them into their own record.
    public JsonElement? AIFollowFrontData;
    public JsonElement? AIFollowBackwardData;
}
