namespace Vellicor.Control;

/// <summary>An AI rider's pace against the player while ahead of or behind them: the gap it reacts to and the offsets it applies.</summary>
[Serializable]
public class FollowData
{
    public float distance = 1f;
    public float offsetRatio;
    public float topSpeedOffset;
    public float torqueOffset;
    public float curveResistanceOffset;
    public float brakeTorqueOffset;

    public FollowData Copy() => (FollowData)MemberwiseClone();
}
