/*
 * Holds the AI tuning offsets of one map, all 0 unless set; either follow record may be null,
 * whatever customAIFollowData says.
 */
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
    public FollowData? AIFollowFrontData;
    public FollowData? AIFollowBackwardData;
}
